/*
 * Keeps 128 bits of state in four words, which Reseed fills from the seed and NextUInt steps once
 * per call. Floats, ranges, points, picks and shuffles all draw on that one sequence, so an added,
 * dropped or reordered draw shifts the later results for the same seed.
 */
using System.Numerics;

namespace Saporia.Engine.Core;

/// <summary>The world's one seeded random source (xoshiro128**): the same seed gives the same game.</summary>
public sealed class GameRandom
{
    private uint s0, s1, s2, s3;

    public GameRandom(int seed) => Reseed(seed);

    public void Reseed(int seed)
    {
        // Casting through uint maps a negative seed to its 32-bit pattern: -1 enters as
        // 4294967295.
        var x = (ulong)(uint)seed + 0x9E3779B97F4A7C15UL;
        s0 = (uint)SplitMix(ref x);
        s1 = (uint)SplitMix(ref x);
        s2 = (uint)SplitMix(ref x);
        s3 = (uint)SplitMix(ref x);
    }

    private static ulong SplitMix(ref ulong x)
    {
        var z = x += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    public uint NextUInt()
    {
        var result = BitOperations.RotateLeft(s1 * 5, 7) * 9;
        var t = s1 << 9;
        s2 ^= s0; s3 ^= s1; s1 ^= s2; s0 ^= s3;
        s2 ^= t;
        s3 = BitOperations.RotateLeft(s3, 11);
        return result;
    }

    /// <summary>A float in [0, 1).</summary>
    public float value => (NextUInt() >> 8) * (1f / 16777216f);

    /// <summary>An int in [min, maxExclusive); min when the range is empty.</summary>
    public int Range(int min, int maxExclusive) =>
        maxExclusive <= min ? min : min + (int)(((ulong)NextUInt() * (ulong)(maxExclusive - min)) >> 32);

    /// <summary>A float in [min, max].</summary>
    public float Range(float min, float max) => min + (max - min) * value;

    public Vector2 insideUnitCircle
    {
        get
        {
            var angle = value * MathF.Tau;
            // The square root spreads points evenly by area: a draw of 0.25 gives radius 0.5, the
            // circle holding a quarter of the area.
            var r = MathF.Sqrt(value);
            return new Vector2(MathF.Cos(angle) * r, MathF.Sin(angle) * r);
        }
    }

    public Vector3 insideUnitSphere
    {
        get
        {
            Vector3 v;
            // Retries points from the enclosing cube until one lies inside the sphere, so the
            // number of draws used varies, three per try.
            do v = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
            while (v.LengthSquared() > 1f);
            return v;
        }
    }

    /// <summary>
    /// For an empty list Range returns 0 and the indexer throws.
    /// </summary>
    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public void Shuffle<T>(IList<T> items)
    {
        for (var i = items.Count - 1; i > 0; i--)
        {
            // The upper bound includes i itself, so an item may stay where it is.
            var j = Range(0, i + 1);
            (items[i], items[j]) = (items[j], items[i]);
        }
    }
}
