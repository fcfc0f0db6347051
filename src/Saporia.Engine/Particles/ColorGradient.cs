/*
 * Keys are sorted once at construction, so Evaluate can walk them in order and mix the pair around
 * the asked time; ParticleEmitter multiplies the result into each particle's start colour.
 */
using Saporia.Engine.Core;

namespace Saporia.Engine.Particles;

/// <summary>Colour keys over 0..1, mixed linearly between keys and held beyond the ends.</summary>
public sealed class ColorGradient
{
    private readonly (float time, Color color)[] keys;

    public ColorGradient(params (float time, Color color)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A gradient needs at least one key");
        this.keys = [.. keys.OrderBy(k => k.time)];
    }

    public IReadOnlyList<(float time, Color color)> Keys => keys;

    /// <summary>White that fades to transparent.</summary>
    public static ColorGradient FadeOut(float from = 0.7f) => new((0f, Color.white), (from, Color.white), (1f, Color.white.WithAlpha(0f)));

    public Color Evaluate(float t)
    {
        if (t <= keys[0].time) return keys[0].color;
        for (var i = 1; i < keys.Length; i++)
        {
            if (t > keys[i].time) continue;
            var (t0, c0) = keys[i - 1];
            var (t1, c1) = keys[i];
            // Earlier keys were passed, so t lies after t0 and at or before t1. FadeOut() at 0.85
            // mixes by (0.85 - 0.7) / (1 - 0.7) = 0.5.
            return Color.Lerp(c0, c1, t1 > t0 ? (t - t0) / (t1 - t0) : 1f);
        }
        return keys[^1].color;
    }
}
