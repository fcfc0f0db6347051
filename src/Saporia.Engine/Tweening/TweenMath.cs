/*
 * Supplies the blend, add and subtract functions through which Tweener handles each value type
 * without knowing its arithmetic. Each Subtract must undo its Add, so that Add(from, Subtract(to,
 * from)) gives back to, up to rounding; incremental loops step by that difference.
 */
using System.Numerics;
using Saporia.Engine.Core;

namespace Saporia.Engine.Tweening;

/// <summary>The value kinds a tween can drive.</summary>
internal static class TweenMath
{
    public static readonly ValueOps<float> Float = new(
        static (a, b, t) => a + (b - a) * t, static (a, b) => a + b, static (a, b) => a - b);

    /// <summary>
    /// Widening to double keeps b - a from overflowing int. Rounding halves away from zero takes 0
    /// to 5 at t = 0.5 from 2.5 to 3.
    /// </summary>
    public static readonly ValueOps<int> Int = new(
        static (a, b, t) => (int)Math.Round(a + ((double)b - a) * t, MidpointRounding.AwayFromZero), static (a, b) => a + b, static (a, b) => a - b);

    public static readonly ValueOps<Vector2> Vector2 = new(
        static (a, b, t) => a + (b - a) * t, static (a, b) => a + b, static (a, b) => a - b);

    public static readonly ValueOps<Vector3> Vector3 = new(
        static (a, b, t) => a + (b - a) * t, static (a, b) => a + b, static (a, b) => a - b);

    // Slerp takes the shorter way round; a relative rotation is applied after the start rotation.
    public static readonly ValueOps<Quaternion> Quaternion = new(
        static (a, b, t) => System.Numerics.Quaternion.Slerp(a, b, t),
        static (a, b) => a * b,
        static (a, b) => System.Numerics.Quaternion.Inverse(b) * a);

    /// <summary>
    /// Nothing here clamps the channels, so overshoot can leave 0..1.
    /// </summary>
    public static readonly ValueOps<Color> Color = new(
        static (a, b, t) => new Color(a.r + (b.r - a.r) * t, a.g + (b.g - a.g) * t, a.b + (b.b - a.b) * t, a.a + (b.a - a.a) * t),
        static (a, b) => new Color(a.r + b.r, a.g + b.g, a.b + b.b, a.a + b.a),
        static (a, b) => new Color(a.r - b.r, a.g - b.g, a.b - b.b, a.a - b.a));
}
