using System.Numerics;
using Saporia.Engine.Core;

namespace Saporia.Engine.Movement;

/// <summary>
/// A smooth road through <see cref="points"/> (local to its object): a Catmull-Rom curve that passes through every
/// point, measured by length so that a fraction of 0.5 is half-way along the road, not half-way through the points.
/// </summary>
public sealed class SplinePath : Component
{
    /// <summary>Pieces each span between two points is measured in.</summary>
    private const int SamplesPerSpan = 16;

    public List<Vector3> points = [];

    private float[] lengths = [];
    private Vector3[] samples = [];
    private int measuredCount = -1;

    /// <summary>The road's length in world units (the object's scale ignored).</summary>
    public float Length
    {
        get
        {
            Measure();
            return lengths.Length == 0 ? 0f : lengths[^1];
        }
    }

    /// <summary>The world position at <paramref name="fraction"/> of the road's length (clamped to 0 … 1).</summary>
    public Vector3 Evaluate(float fraction) => transform.TransformPoint(LocalAt(fraction));

    /// <summary>The world direction of travel at <paramref name="fraction"/>, of unit length (forward for a road of one point).</summary>
    public Vector3 Direction(float fraction)
    {
        var length = Length;
        if (length <= 0f) return transform.forward;
        var step = 0.5f / length;
        var a = Evaluate(MathF.Max(0f, fraction - step));
        var b = Evaluate(MathF.Min(1f, fraction + step));
        var d = b - a;
        return d.LengthSquared() < 1e-10f ? transform.forward : Vector3.Normalize(d);
    }

    /// <summary>Call after changing <see cref="points"/> in place.</summary>
    public void Invalidate() => measuredCount = -1;

    private Vector3 LocalAt(float fraction)
    {
        Measure();
        if (samples.Length == 0) return Vector3.Zero;
        if (samples.Length == 1) return samples[0];
        var target = MathUtil.Clamp01(fraction) * lengths[^1];
        var i = Array.BinarySearch(lengths, target);
        if (i >= 0) return samples[i];
        i = ~i;
        if (i >= samples.Length) return samples[^1];
        var span = lengths[i] - lengths[i - 1];
        var t = span <= 0f ? 0f : (target - lengths[i - 1]) / span;
        return Vector3.Lerp(samples[i - 1], samples[i], t);
    }

    private void Measure()
    {
        if (measuredCount == points.Count) return;
        measuredCount = points.Count;
        if (points.Count < 2)
        {
            samples = [.. points];
            lengths = points.Count == 0 ? [] : [0f];
            return;
        }
        var spans = points.Count - 1;
        samples = new Vector3[spans * SamplesPerSpan + 1];
        lengths = new float[samples.Length];
        for (var s = 0; s < spans; s++)
            for (var k = 0; k < SamplesPerSpan; k++)
                samples[s * SamplesPerSpan + k] = CatmullRom(s, k / (float)SamplesPerSpan);
        samples[^1] = points[^1];
        for (var i = 1; i < samples.Length; i++) lengths[i] = lengths[i - 1] + Vector3.Distance(samples[i - 1], samples[i]);
    }

    // The ends repeat their neighbour's step, so the road leaves its first point and reaches its last one straight.
    private Vector3 CatmullRom(int span, float t)
    {
        var p1 = points[span];
        var p2 = points[span + 1];
        var p0 = span > 0 ? points[span - 1] : 2f * p1 - p2;
        var p3 = span + 2 < points.Count ? points[span + 2] : 2f * p2 - p1;
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }
}
