using System.Numerics;
using Saporia.Engine.Core;

namespace Saporia.Engine.Particles;

/// <summary>
/// A particle effect: emits by bursts and by a rate over each cycle of <see cref="duration"/> seconds, then moves,
/// fades and shrinks its particles each frame, using the world's seeded random. Live particles sit packed at the
/// front of a fixed array of <see cref="maxParticles"/> (no allocation per frame); the renderer reads
/// <see cref="particles"/> and places them with <see cref="SimulationToWorld"/>. Shape radius, speed and size follow
/// the object's scale, so a bigger copy makes a bigger effect.
/// </summary>
public sealed class ParticleEmitter : Component
{
    private const float Gravity = 9.81f;

    private Particle[] buffer = [];
    private int count;
    private float cycleTime;
    private float rateCarry;
    private bool playing;
    private bool emitting;
    private bool played;

    public bool playOnAwake = true;
    public bool loop = true;
    public float duration = 5f;
    public float rateOverTime = 10f;
    public List<ParticleBurst> bursts = [];
    public FloatRange startLifetime = 1f;
    public FloatRange startSpeed = 5f;
    public FloatRange startSize = 0.2f;
    /// <summary>Degrees.</summary>
    public FloatRange startRotation = 0f;
    /// <summary>Degrees per second.</summary>
    public FloatRange rotationSpeed = 0f;
    public Color startColor = Color.white;
    /// <summary>With <see cref="randomBetweenColors"/>, each particle takes a random mix of the two start colours.</summary>
    public Color startColor2 = Color.white;
    public bool randomBetweenColors;
    /// <summary>Multiplies the start colour over each particle's life.</summary>
    public ColorGradient? colorOverLifetime;
    /// <summary>Multiplies the start size over each particle's life.</summary>
    public ParticleCurve? sizeOverLifetime;
    public ParticleShape shape = ParticleShape.Cone;
    /// <summary>Half-angle of the cone in degrees.</summary>
    public float coneAngle = 25f;
    public float radius;
    /// <summary>Share of the world's gravity (9.81 down) the particles feel.</summary>
    public float gravityModifier;
    /// <summary>Share of speed lost per second (confetti floats down).</summary>
    public float drag;
    public int maxParticles = 1000;
    public SimulationSpace simulationSpace = SimulationSpace.Local;
    public ParticleLook look = ParticleLook.Square;
    /// <summary>Destroy the object once the effect has stopped and its last particle died (one-shot effects).</summary>
    public bool destroyWhenDone;

    /// <summary>The live particles, in no particular order.</summary>
    public ReadOnlySpan<Particle> particles => buffer.AsSpan(0, count);
    public int particleCount => count;
    /// <summary>From <see cref="Play"/> until <see cref="Stop"/>, or until a one-shot cycle ended and its particles died.</summary>
    public bool isPlaying => playing;
    public bool isEmitting => emitting;
    /// <summary>Seconds into the current cycle.</summary>
    public float time => cycleTime;

    /// <summary>Maps particle positions to the world: identity in world space, the emitter's matrix in local space.</summary>
    public Matrix4x4 SimulationToWorld => simulationSpace == SimulationSpace.World ? Matrix4x4.Identity : transform.localToWorldMatrix;

    protected override void OnEnable()
    {
        Rendering.RenderScene.Of(World).Add(this);
        Reserve();
        if (playOnAwake) Play(restart: true);
    }

    protected override void OnDisable() => Rendering.RenderScene.Of(World).Remove(this);

    /// <summary>Starts a cycle from its beginning (or carries on if already playing, unless told to restart).</summary>
    public void Play(bool restart = false)
    {
        if (playing && emitting && !restart) return;
        EnsureBuffer();
        if (restart) count = 0;
        playing = true;
        emitting = true;
        played = true;
        cycleTime = 0f;
        rateCarry = 0f;
    }

    /// <summary>Stops emitting; the particles already out live on unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        playing = false;
        emitting = false;
        if (clear) count = 0;
    }

    public void Clear() => count = 0;

    /// <summary>Emits <paramref name="particleCount"/> particles now, playing or not.</summary>
    public void Emit(int particleCount)
    {
        EnsureBuffer();
        for (var i = 0; i < particleCount && HasRoom(); i++) Spawn();
    }

    protected override void Update()
    {
        var dt = Time.deltaTime;
        if (count > 0) Simulate(dt);
        if (emitting) EmitOver(dt);
        if (!emitting && count == 0 && playing) playing = false;
        if (destroyWhenDone && played && !playing && count == 0) World.Destroy(gameObject);
    }

    /// <summary>Keeps the buffer no larger than <see cref="maxParticles"/>; it grows as particles are born, not up front.</summary>
    private void EnsureBuffer()
    {
        var size = Math.Max(0, maxParticles);
        if (buffer.Length <= size) return;
        Resize(size);
    }

    /// <summary>
    /// Sizes the buffer once for the most particles its rate and bursts can keep alive together, so an effect's first
    /// play (a guest's first meal's crumbs) does not grow it frame after frame. Extra emits still grow it.
    /// </summary>
    private void Reserve()
    {
        var size = Math.Max(0, maxParticles);
        var life = MathF.Max(0f, startLifetime.max);
        var burst = 0;
        for (var i = 0; i < bursts.Count; i++) burst += Math.Max(0, bursts[i].count);
        // A looping effect's bursts from the cycles before are still alive while their particles last.
        var cyclesAlive = loop ? (int)MathF.Ceiling(life / MathF.Max(duration, 0.01f)) + 1 : 1;
        var peak = (long)MathF.Ceiling(MathF.Max(0f, rateOverTime) * life) + (long)burst * cyclesAlive;
        var want = (int)Math.Min(size, Math.Max(16L, peak));
        if (buffer.Length < want) Resize(want);
    }

    /// <summary>Whether one more particle fits, growing the buffer by doubling while under <see cref="maxParticles"/>.</summary>
    private bool HasRoom()
    {
        if (count < buffer.Length) return true;
        var size = Math.Max(0, maxParticles);
        if (buffer.Length >= size) return false;
        // A burst of two dozen sparks should not cost a thousand particles' worth of memory.
        Resize(Math.Min(size, Math.Max(16, buffer.Length * 2)));
        return true;
    }

    private void Resize(int size)
    {
        var resized = new Particle[size];
        count = Math.Min(count, size);
        Array.Copy(buffer, resized, count);
        buffer = resized;
    }

    private void EmitOver(float dt)
    {
        var cycle = MathF.Max(duration, 0.01f);
        var remaining = dt;
        while (true)
        {
            var end = MathF.Min(cycleTime + remaining, cycle);
            foreach (var burst in bursts)
                if (burst.time >= cycleTime && burst.time < end) Emit(burst.count);
            rateCarry += rateOverTime * (end - cycleTime);
            var due = (int)rateCarry;
            rateCarry -= due;
            Emit(due);
            remaining -= end - cycleTime;
            cycleTime = end;
            if (cycleTime < cycle) return;
            if (!loop)
            {
                emitting = false;
                return;
            }
            cycleTime = 0f;
            if (remaining <= 0f) return;
        }
    }

    private void Simulate(float dt)
    {
        var gravity = new Vector3(0f, -Gravity * gravityModifier, 0f);
        if (simulationSpace == SimulationSpace.Local && gravityModifier != 0f) gravity = transform.InverseTransformDirection(gravity) / ScaleFactor();
        var keep = drag > 0f ? MathF.Max(0f, 1f - drag * dt) : 1f;
        for (var i = count - 1; i >= 0; i--)
        {
            ref var p = ref buffer[i];
            p.age += dt;
            if (p.age >= p.lifetime)
            {
                buffer[i] = buffer[--count];
                continue;
            }
            p.velocity = (p.velocity + gravity * dt) * keep;
            p.position += p.velocity * dt;
            p.rotation += p.rotationSpeed * dt;
            var t = p.age / p.lifetime;
            p.color = colorOverLifetime == null ? p.startColor : p.startColor * colorOverLifetime.Evaluate(t);
            p.size = sizeOverLifetime == null ? p.startSize : p.startSize * sizeOverLifetime.Evaluate(t);
        }
    }

    private void Spawn()
    {
        var (position, direction) = PickStart();
        var scale = ScaleFactor();
        var speed = startSpeed.Pick(Random);
        ref var p = ref buffer[count++];
        if (simulationSpace == SimulationSpace.World)
        {
            p.position = transform.TransformPoint(position);
            p.velocity = transform.TransformDirection(direction) * speed * scale;
        }
        else
        {
            p.position = position;
            p.velocity = direction * speed;
        }
        p.lifetime = MathF.Max(startLifetime.Pick(Random), 1e-3f);
        p.age = 0f;
        p.startSize = startSize.Pick(Random) * scale;
        p.startColor = randomBetweenColors ? Color.Lerp(startColor, startColor2, Random.value) : startColor;
        p.rotation = startRotation.Pick(Random);
        p.rotationSpeed = rotationSpeed.Pick(Random);
        p.color = colorOverLifetime == null ? p.startColor : p.startColor * colorOverLifetime.Evaluate(0f);
        p.size = sizeOverLifetime == null ? p.startSize : p.startSize * sizeOverLifetime.Evaluate(0f);
    }

    private (Vector3 position, Vector3 direction) PickStart()
    {
        switch (shape)
        {
            case ParticleShape.Sphere:
            {
                var d = RandomDirection();
                return (d * radius * MathF.Cbrt(Random.value), d);
            }
            case ParticleShape.Circle:
            {
                var angle = Random.value * MathF.Tau;
                var d = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
                return (d * radius, d);
            }
            default:
            {
                var disc = Random.insideUnitCircle * radius;
                var cosTheta = 1f - Random.value * (1f - MathF.Cos(coneAngle * MathUtil.Deg2Rad));
                var sinTheta = MathF.Sqrt(MathF.Max(0f, 1f - cosTheta * cosTheta));
                var phi = Random.value * MathF.Tau;
                return (new Vector3(disc.X, 0f, disc.Y), new Vector3(sinTheta * MathF.Cos(phi), cosTheta, sinTheta * MathF.Sin(phi)));
            }
        }
    }

    private Vector3 RandomDirection()
    {
        var y = Random.Range(-1f, 1f);
        var r = MathF.Sqrt(MathF.Max(0f, 1f - y * y));
        var phi = Random.value * MathF.Tau;
        return new Vector3(r * MathF.Cos(phi), y, r * MathF.Sin(phi));
    }

    private float ScaleFactor()
    {
        var s = transform.lossyScale;
        return (MathF.Abs(s.X) + MathF.Abs(s.Y) + MathF.Abs(s.Z)) / 3f;
    }
}
