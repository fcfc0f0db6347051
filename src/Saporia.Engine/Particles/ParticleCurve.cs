namespace Saporia.Engine.Particles;

/// <summary>Value keys over 0..1, straight lines between keys and held beyond the ends.</summary>
public sealed class ParticleCurve
{
    private readonly (float time, float value)[] keys;

    public ParticleCurve(params (float time, float value)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A curve needs at least one key");
        this.keys = [.. keys.OrderBy(k => k.time)];
    }

    public static ParticleCurve Linear(float from, float to) => new((0f, from), (1f, to));

    /// <summary>Grows quickly, holds, then shrinks away: the pop of a sparkle.</summary>
    public static ParticleCurve PopInOut => new((0f, 0.2f), (0.15f, 1.1f), (0.3f, 1f), (0.75f, 1f), (1f, 0f));

    public float Evaluate(float t)
    {
        if (t <= keys[0].time) return keys[0].value;
        for (var i = 1; i < keys.Length; i++)
        {
            if (t > keys[i].time) continue;
            var (t0, v0) = keys[i - 1];
            var (t1, v1) = keys[i];
            return t1 > t0 ? v0 + (v1 - v0) * (t - t0) / (t1 - t0) : v1;
        }
        return keys[^1].value;
    }
}
