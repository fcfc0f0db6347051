using System.Numerics;
using Saporia.Engine.Core;

namespace Saporia.Engine.Tweening;

/// <summary>
/// Tweens of a transform's position, rotation and scale. Each is aimed at the transform, so
/// <c>world.Tweens.Kill(transform)</c> stops it and the object's destruction ends it.
/// </summary>
public static class TransformTweens
{
    public static Tweener<Vector3> MoveTo(this Transform t, Vector3 endValue, float duration) =>
        Tweens(t).To(() => t.position, v => t.position = v, endValue, duration).SetTarget(t);

    public static Tweener<float> MoveXTo(this Transform t, float endValue, float duration) =>
        Tweens(t).To(() => t.position.X, x => t.position = t.position with { X = x }, endValue, duration).SetTarget(t);

    public static Tweener<float> MoveYTo(this Transform t, float endValue, float duration) =>
        Tweens(t).To(() => t.position.Y, y => t.position = t.position with { Y = y }, endValue, duration).SetTarget(t);

    public static Tweener<float> MoveZTo(this Transform t, float endValue, float duration) =>
        Tweens(t).To(() => t.position.Z, z => t.position = t.position with { Z = z }, endValue, duration).SetTarget(t);

    public static Tweener<Vector3> LocalMoveTo(this Transform t, Vector3 endValue, float duration) =>
        Tweens(t).To(() => t.localPosition, v => t.localPosition = v, endValue, duration).SetTarget(t);

    /// <summary>
    /// Moves the local position like <see cref="LocalMoveTo"/>, but gives no tween back: for moves made by the dozen
    /// (items settling into a stack), which then cost no memory. Kill it through the transform.
    /// </summary>
    public static void SlideLocalTo(this Transform t, Vector3 endValue, float duration, Ease ease = Ease.OutQuad) =>
        Tweens(t).Slide(t, SlideChannel.LocalPosition, endValue, duration, ease);

    /// <summary>
    /// Moves the world position like <see cref="MoveTo"/> without giving a tween back, at no cost in memory; after
    /// <paramref name="delay"/> seconds it starts from wherever the transform then is, so two slides make a path.
    /// </summary>
    public static void SlideTo(this Transform t, Vector3 endValue, float duration, Ease ease = Ease.OutQuad, float delay = 0f) =>
        Tweens(t).Slide(t, SlideChannel.Position, endValue, duration, ease, delay);

    /// <summary>Turns to local Euler angles (degrees) the shorter way like <see cref="LocalRotateTo"/>, without giving a tween back, at no cost in memory.</summary>
    public static void SlideLocalRotationTo(this Transform t, Vector3 euler, float duration, Ease ease = Ease.OutQuad) =>
        Tweens(t).Turn(t, MathUtil.FromEuler(euler), duration, ease);

    /// <summary>Tweens the local scale like <see cref="ScaleTo(Transform, Vector3, float)"/> without giving a tween back, at no cost in memory.</summary>
    public static void SlideScaleTo(this Transform t, Vector3 endValue, float duration, Ease ease = Ease.OutQuad) =>
        Tweens(t).Slide(t, SlideChannel.LocalScale, endValue, duration, ease);

    public static Tweener<float> LocalMoveXTo(this Transform t, float endValue, float duration) =>
        Tweens(t).To(() => t.localPosition.X, x => t.localPosition = t.localPosition with { X = x }, endValue, duration).SetTarget(t);

    public static Tweener<float> LocalMoveYTo(this Transform t, float endValue, float duration) =>
        Tweens(t).To(() => t.localPosition.Y, y => t.localPosition = t.localPosition with { Y = y }, endValue, duration).SetTarget(t);

    public static Tweener<float> LocalMoveZTo(this Transform t, float endValue, float duration) =>
        Tweens(t).To(() => t.localPosition.Z, z => t.localPosition = t.localPosition with { Z = z }, endValue, duration).SetTarget(t);

    /// <summary>Turns to world Euler angles (degrees) the shorter way; relative, turns by them about its own axes, whole turns included.</summary>
    public static Tween RotateTo(this Transform t, Vector3 euler, float duration) =>
        Rotation(t, local: false, MathUtil.FromEuler(euler), euler, duration);

    /// <summary>Turns to local Euler angles (degrees) the shorter way; relative, turns by them about its own axes, whole turns included.</summary>
    public static Tween LocalRotateTo(this Transform t, Vector3 euler, float duration) =>
        Rotation(t, local: true, MathUtil.FromEuler(euler), euler, duration);

    public static Tween RotateQuaternionTo(this Transform t, Quaternion endValue, float duration) =>
        Rotation(t, local: false, endValue, null, duration);

    public static Tween LocalRotateQuaternionTo(this Transform t, Quaternion endValue, float duration) =>
        Rotation(t, local: true, endValue, null, duration);

    private static Tween Rotation(Transform t, bool local, Quaternion end, Vector3? euler, float duration) =>
        Tweens(t).Add(new RotationTween(Tweens(t), t, local, end, euler, duration)).SetTarget(t);

    /// <summary>Tweens the local scale.</summary>
    public static Tweener<Vector3> ScaleTo(this Transform t, Vector3 endValue, float duration) =>
        Tweens(t).To(() => t.localScale, v => t.localScale = v, endValue, duration).SetTarget(t);

    public static Tweener<Vector3> ScaleTo(this Transform t, float endValue, float duration) => t.ScaleTo(new Vector3(endValue), duration);

    /// <summary>
    /// Flies to a world position in <paramref name="numJumps"/> hops, each an arc <paramref name="jumpPower"/> high
    /// above the straight line; the travel along the line is linear unless an ease is set.
    /// </summary>
    public static Tween JumpTo(this Transform t, Vector3 endPosition, float jumpPower, int numJumps, float duration)
    {
        var hops = Math.Max(1, numJumps);
        Vector3 Arc(float time)
        {
            var f = time * hops;
            f -= MathF.Floor(f);
            if (time >= 1f) f = 0f;
            return new Vector3(0f, jumpPower * 4f * f * (1f - f), 0f);
        }
        var engine = Tweens(t);
        return engine.Add(new OffsetTween(engine, () => t.position, v => t.position = v, endPosition, Arc, duration))
            .SetEase(Ease.Linear).SetTarget(t);
    }

    /// <summary>
    /// Swings the local scale out by <paramref name="punch"/> and back, <paramref name="vibrato"/> swings that die
    /// away to the start scale; <paramref name="elasticity"/> (0..1) is how far it swings back past the start.
    /// </summary>
    public static Tween PunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        var swings = Math.Max(1, vibrato);
        var back = Math.Clamp(elasticity, 0f, 1f);
        Vector3 Swing(float time)
        {
            var s = MathF.Sin(MathF.PI * swings * time);
            if (s < 0f) s *= back;
            return punch * (s * (1f - time));
        }
        var engine = Tweens(t);
        return engine.Add(new OffsetTween(engine, () => t.localScale, v => t.localScale = v, null, Swing, duration))
            .SetEase(Ease.Linear).SetTarget(t);
    }

    public static Tween ShakePosition(this Transform t, float duration, float strength = 1f, int vibrato = 10) =>
        t.ShakePosition(duration, new Vector3(strength), vibrato);

    /// <summary>
    /// Jitters the local position around where it was, <paramref name="vibrato"/> changes of direction that fade
    /// out, each at most <paramref name="strength"/> along each axis; it ends where it started. Random from the world's seed.
    /// </summary>
    public static Tween ShakePosition(this Transform t, float duration, Vector3 strength, int vibrato = 10)
    {
        var n = Math.Max(1, vibrato);
        var points = new Vector3[n + 1];
        var random = t.gameObject.World.Random;
        for (var i = 1; i < n; i++)
        {
            var direction = random.insideUnitSphere;
            direction = direction.LengthSquared() < 1e-6f ? Vector3.UnitX : Vector3.Normalize(direction);
            points[i] = direction * strength * (1f - (float)i / n);
        }
        Vector3 Jitter(float time)
        {
            var f = Math.Clamp(time, 0f, 1f) * n;
            var i = Math.Min((int)f, n - 1);
            return Vector3.Lerp(points[i], points[i + 1], f - i);
        }
        var engine = Tweens(t);
        return engine.Add(new OffsetTween(engine, () => t.localPosition, v => t.localPosition = v, null, Jitter, duration))
            .SetEase(Ease.Linear).SetTarget(t);
    }

    private static TweenEngine Tweens(Transform t) => t.gameObject.World.Tweens;
}
