/*
 * Checks how many particles an emitter holds over simulated time, and how they move, age and look.
 * Most tests use Burst, which sets up a one-shot emitter that gives out all its particles at the
 * start; tests of a steady rate set up their own emitter. Time advances through `world.Step` and
 * `RunSeconds`, so expected counts follow from rate, duration and lifetime. `particles` and
 * `particleCount` are read between those calls.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Particles;

namespace Saporia.Engine.Tests.Particles;

public class ParticleEmitterTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Builds an emitter with no steady rate that emits `count` particles at time 0 and does not
    /// repeat. The 0.5 s duration is shorter than the 1 s lifetime, so emission ends while
    /// particles are still alive. `setup` runs last and can override any of these values.
    /// </summary>
    private static ParticleEmitter Burst(World world, int count, Action<ParticleEmitter>? setup = null)
    {
        return new GameObject(world, "Confetti").AddComponent<ParticleEmitter>(e =>
        {
            e.rateOverTime = 0f;
            e.bursts = [new ParticleBurst(0f, count)];
            e.loop = false;
            e.duration = 0.5f;
            e.startLifetime = 1f;
            setup?.Invoke(e);
        });
    }

    [Theory]
    [InlineData(30, 1000, 30)]
    [InlineData(30, 10, 10)]
    [InlineData(0, 1000, 0)]
    public void A_burst_emits_its_count_up_to_the_particle_limit(int burst, int max, int expected)
    {
        using var world = new World();
        var emitter = Burst(world, burst, e => e.maxParticles = max);
        world.Step(Frame);
        Assert.Equal(expected, emitter.particleCount);
        // The count must hold after the first frame: the burst may not fire again, nor may
        // particles held back by the limit appear later.
        world.RunSeconds(0.3f);
        Assert.Equal(expected, emitter.particleCount);
    }

    [Fact]
    public void Particles_die_at_the_end_of_their_lifetime_and_a_one_shot_then_stops()
    {
        using var world = new World();
        var emitter = Burst(world, 20, e => e.destroyWhenDone = true);
        // At 0.9 s the 0.5 s of emission is over but the particles have 0.1 s left, so the emitter
        // still plays without emitting.
        world.RunSeconds(0.9f);
        Assert.Equal(20, emitter.particleCount);
        Assert.True(emitter.isPlaying);
        Assert.False(emitter.isEmitting);
        world.RunSeconds(0.2f);
        Assert.Equal(0, emitter.particleCount);
        Assert.False(emitter.isPlaying);
        // Destruction may take one more frame after the last particle has died.
        world.Step(Frame);
        Assert.True(emitter.gameObject.IsDestroyed);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 20)]
    public void Stop_ends_emission_and_clears_the_particles_only_when_asked(bool clear, int left)
    {
        using var world = new World();
        var emitter = new GameObject(world, "Smoke").AddComponent<ParticleEmitter>(e => { e.rateOverTime = 60f; e.startLifetime = 5f; });
        world.RunSeconds(20f / 60f);
        // 60 per second over 20 frames makes 20; one less is allowed for rounding of the summed
        // frame times.
        Assert.InRange(emitter.particleCount, 19, 20);
        var before = emitter.particleCount;
        emitter.Stop(clear);
        Assert.False(emitter.isPlaying);
        world.RunSeconds(1f);
        // `left` counts only for the clearing case. Otherwise the count measured before the stop
        // is used, as it may be 19, and the 5 s lifetime keeps any from dying during the wait.
        Assert.Equal(clear ? left : before, emitter.particleCount);
        emitter.Play();
        world.Step(Frame);
        Assert.True(emitter.particleCount > (clear ? 0 : before));
    }

    [Fact]
    public void A_looping_rate_emits_evenly_across_cycles()
    {
        using var world = new World();
        var emitter = new GameObject(world, "Sparkles").AddComponent<ParticleEmitter>(e =>
        {
            e.rateOverTime = 30f;
            e.duration = 0.25f;
            e.bursts = [new ParticleBurst(0f, 2)];
            // Far longer than the run, so no particle dies and the count equals all that were
            // emitted.
            e.startLifetime = 10f;
        });
        world.RunSeconds(0.9f);
        // 27 from the rate and 2 at the start of each of the four cycles begun.
        Assert.InRange(emitter.particleCount, 26 + 8, 27 + 8);
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles_and_another_seed_differs()
    {
        // Runs the same burst in a new world with the given seed. Speed range, cone and radius
        // give the randomness something to act on, and the positions are copied out before the
        // world is disposed.
        static Vector3[] Run(int seed)
        {
            using var world = new World(new WorldOptions { Seed = seed });
            var emitter = Burst(world, 25, e =>
            {
                e.startSpeed = new FloatRange(2f, 6f);
                e.coneAngle = 40f;
                e.radius = 0.5f;
                e.gravityModifier = 1f;
            });
            world.RunSeconds(0.5f);
            return emitter.particles.ToArray().Select(p => p.position).ToArray();
        }
        Assert.Equal(Run(7), Run(7));
        Assert.NotEqual(Run(7), Run(8));
    }

    [Theory]
    [InlineData(SimulationSpace.Local, true)]
    [InlineData(SimulationSpace.World, false)]
    public void Local_particles_follow_the_emitter_and_world_particles_stay(SimulationSpace space, bool follow)
    {
        using var world = new World();
        // With no start speed a particle stays where it was born, so any shift seen later comes
        // from the emitter's move.
        var emitter = Burst(world, 5, e => { e.simulationSpace = space; e.startSpeed = 0f; });
        world.Step(Frame);
        emitter.transform.position = new Vector3(10f, 0f, 0f);
        world.Step(Frame);
        // Positions are kept in simulation space. The matrix brings both cases into world space,
        // where a local particle has moved along to x = 10 and a world one is still at 0.
        var p = Vector3.Transform(emitter.particles[0].position, emitter.SimulationToWorld);
        Assert.Equal(follow ? 10f : 0f, p.X, 3);
    }

    [Fact]
    public void Colour_and_size_follow_their_keys_over_life_and_gravity_pulls_down()
    {
        using var world = new World();
        var emitter = Burst(world, 1, e =>
        {
            e.startLifetime = 2f;
            e.startSize = 0.5f;
            e.startSpeed = 0f;
            e.gravityModifier = 1f;
            e.startColor = new Color(1f, 0.5f, 0f);
            e.colorOverLifetime = new ColorGradient((0f, Color.white), (1f, Color.white.WithAlpha(0f)));
            e.sizeOverLifetime = ParticleCurve.Linear(1f, 3f);
        });
        // The first frame lets the burst out; one more second then brings the particle to half of
        // its 2 s life.
        world.Step(Frame);
        world.RunSeconds(1f);
        var p = emitter.particles[0];
        Assert.Equal(0.5f, p.NormalizedAge, 2);
        // Halfway, alpha has fallen from 1 to 0.5. Green is the start colour's 0.5 times white's
        // 1, and size is 0.5 times the curve's 2, which gives 1.
        Assert.Equal(0.5f, p.color.a, 2);
        Assert.Equal(0.5f, p.color.g, 2);
        Assert.Equal(1f, p.size, 2);
        // Free fall for one second covers about 4.9 m; the range leaves room for the error of
        // stepping by frames.
        Assert.InRange(p.position.Y, -5.5f, -4.3f);
    }
}
