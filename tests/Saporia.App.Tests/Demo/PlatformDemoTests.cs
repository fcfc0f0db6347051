/*
 * Plays the platform demo without a window and checks its zone, character animation, coins, agent
 * and camera. Every test opens its own GameHost, looks objects up by name or component, moves the
 * world on in frames and then reads their state. Input is set straight on world.Input, and it
 * takes a step of the world before the game can react to it.
 */
using System.Numerics;
using Saporia.Demo;
using Saporia.Engine.Animation;
using Saporia.Engine.Core;
using Saporia.Engine.Hosting;
using Saporia.Engine.Particles;
using Saporia.Engine.Rendering;
using Saporia.Engine.UI;

namespace Saporia.App.Tests.Demo;

public class PlatformDemoTests
{
    private static GameHost OpenDemo() =>
        new(new GameDefinition("Demo", PlatformDemo.Register, PlatformDemo.SceneName), new WorldOptions());

    /// <summary>Holds the stick toward <paramref name="goal"/> (undoing the 30-degree view turn) until the character is there.</summary>
    private static void WalkTo(World world, Vector3 goal, float maxSeconds = 8f)
    {
        // Running out of time is not reported here; the caller's next assertion fails instead.
        var character = world.Find(PlatformDemo.CharacterName)!.transform;
        for (var t = 0f; t < maxSeconds; t += GameHost.HeadlessFrameTime)
        {
            // The direction is worked out afresh each frame, so drift is corrected on the way.
            // Height is dropped because the stick moves on the ground plane.
            var d = goal - character.position;
            d.Y = 0;
            // Stopping within 0.2 also keeps Normalize away from a zero vector, which would give
            // NaN.
            if (d.Length() < 0.2f) break;
            var (sin, cos) = MathF.SinCos(30f * MathUtil.Deg2Rad);
            // Turns the world direction into stick space: a goal straight along +Z gives about
            // (-0.5, 0.87), and one along +X gives (0.87, 0.5).
            world.Input.MoveAxis = Vector2.Normalize(new Vector2(d.X * cos - d.Z * sin, d.X * sin + d.Z * cos));
            world.Step(GameHost.HeadlessFrameTime);
        }
        // The axis keeps its value until it is changed, so it is zeroed and one more frame is run
        // to let the character see the released stick.
        world.Input.MoveAxis = Vector2.Zero;
        world.Step(GameHost.HeadlessFrameTime);
    }

    [Fact]
    public void Walking_onto_the_zone_lights_it_up_and_counts_each_entry()
    {
        using var host = OpenDemo();
        var world = host.World;
        var zone = world.Find(PlatformDemo.ZoneName)!;
        var pad = zone.GetComponent<DemoZone>()!;
        var look = zone.GetComponent<ModelRenderer>()!;
        // The resting colour is taken before the walk, to be compared both with the lit colour and
        // with the colour after leaving.
        var idle = look.ColorOf(look.Definition.Parts[0]);
        host.RunFrames(10);

        WalkTo(world, zone.transform.position);
        Assert.Equal(1, pad.enterCount);
        Assert.True(pad.occupied);
        Assert.NotEqual(idle, look.ColorOf(look.Definition.Parts[0]));
        Assert.True(world.Log.Contains("Zone entered: 1"));

        var confetti = zone.GetComponentInChildren<ParticleEmitter>()!;
        Assert.True(confetti.particleCount >= 50, $"only {confetti.particleCount} confetti after the burst");
        Assert.Contains(RenderScene.Of(world).Emitters, e => e == confetti);
        Assert.Equal("Zone: 1", zone.GetComponentInChildren<WorldLabel>()!.text);

        // The way out is about 4.2 units long. The zone has to be left before a return can count
        // as a second entry.
        WalkTo(world, zone.transform.position + new Vector3(-3, 0, -3));
        Assert.False(pad.occupied);
        Assert.Equal(idle, look.ColorOf(look.Definition.Parts[0]));
        WalkTo(world, zone.transform.position);
        Assert.Equal(2, pad.enterCount);
        Assert.Equal("Zone: 2", zone.GetComponentInChildren<WorldLabel>()!.text);
    }

    [Fact]
    public void The_character_is_a_rig_that_stands_still_when_idle_and_swings_its_legs_when_walking()
    {
        using var host = OpenDemo();
        var world = host.World;
        var character = world.Find(PlatformDemo.CharacterName)!;
        var rig = character.GetComponentInChildren<HumanoidRig>()!;
        Assert.Contains(RenderScene.Of(world).Rigs, r => r == rig);
        var leg = rig[HumanBone.UpperLegL];
        var animator = character.GetComponent<Animator>()!;
        // Half a second without input lets the idle pose settle, so the rotation taken as rest
        // below is a standing one.
        host.RunSeconds(0.5f);
        Assert.Equal(HumanoidController.Idle, animator.GetInteger(HumanoidController.State));
        var swing = 0f;
        var rest = leg.localRotation;
        world.Input.MoveAxis = new Vector2(0, 1);
        for (var i = 0; i < 60; i++)
        {
            world.Step(GameHost.HeadlessFrameTime);
            // The largest angle is kept because a leg swings back through its rest pose, so the
            // last frame alone could show almost no movement.
            swing = MathF.Max(swing, AngleBetween(rest, leg.localRotation));
        }
        Assert.NotEqual(HumanoidController.Idle, animator.GetInteger(HumanoidController.State));
        Assert.True(swing > 15f, $"the leg swung only {swing} degrees");
    }

    /// <summary>
    /// A quaternion and its negative are the same rotation, hence the absolute value; the clamp
    /// stops a dot product rounded above 1 from making Acos return NaN. A dot of 0.9914 gives 2 ×
    /// 7.5 = 15 degrees.
    /// </summary>
    private static float AngleBetween(Quaternion a, Quaternion b) =>
        2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(a, b)), 0f, 1f)) * MathUtil.Rad2Deg;

    [Fact]
    public void Ten_seconds_of_the_demo_pile_coins_move_the_agent_and_keep_the_camera_on_the_character()
    {
        using var host = OpenDemo();
        var world = host.World;
        var agent = world.Find("Agent")!.transform;
        var start = agent.position;
        host.RunSeconds(10);

        Assert.True(world.Find("CoinPile")!.GetComponent<CoinDropper>()!.CoinCount > 10);
        Assert.True(Vector3.Distance(start, agent.position) > 0.5f);
        var camera = Camera.Main(world)!;
        var onScreen = camera.WorldToViewportPoint(world.Find(PlatformDemo.CharacterName)!.transform.position);
        Assert.InRange(onScreen.X, 0.3f, 0.7f);
        Assert.InRange(onScreen.Y, 0.45f, 0.8f);
        // An exception that was logged and not thrown would slip past the checks above, so the log
        // is searched as well.
        Assert.DoesNotContain(world.Log.Recent, line => line.Contains("Exception", StringComparison.Ordinal));
    }
}
