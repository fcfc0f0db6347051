using System.Numerics;
using Saporia.Engine.Core;

namespace Saporia.Engine.Tweening;

/// <summary>What a <see cref="TransformSlide"/> moves.</summary>
internal enum SlideChannel : byte { Position, LocalPosition, LocalScale, LocalRotation }

/// <summary>
/// A move of a transform's position, local position, local scale or local rotation that no caller holds on to (see
/// <see cref="TransformTweens.SlideTo"/>): once it has ended and left the engine's list, the engine keeps it for the
/// next slide instead of making another.
/// </summary>
internal sealed class TransformSlide : Tween
{
    private Transform transform = null!;
    private SlideChannel channel;
    private Vector3 from;
    private Vector3 to;
    private Quaternion turnFrom;
    private Quaternion turnTo;

    internal TransformSlide(TweenEngine engine) : base(engine, 0f) { }

    internal void Setup(Transform target, SlideChannel what, Vector3 endValue, float duration, Ease ease)
    {
        ResetForReuse(duration);
        transform = target;
        channel = what;
        to = endValue;
        Target = target;
        Ease = ease;
    }

    internal void Setup(Transform target, Quaternion endRotation, float duration, Ease ease)
    {
        Setup(target, SlideChannel.LocalRotation, Vector3.Zero, duration, ease);
        turnTo = endRotation;
    }

    private protected override void Capture()
    {
        if (channel == SlideChannel.LocalRotation) turnFrom = transform.localRotation;
        else from = channel switch
        {
            SlideChannel.Position => transform.position,
            SlideChannel.LocalPosition => transform.localPosition,
            _ => transform.localScale,
        };
    }

    private protected override void Render(float linear, float eased, int loop, bool fire)
    {
        if (channel == SlideChannel.LocalRotation)
        {
            transform.localRotation = Quaternion.Slerp(turnFrom, turnTo, eased);
            return;
        }
        var value = from + (to - from) * eased;
        switch (channel)
        {
            case SlideChannel.Position: transform.position = value; break;
            case SlideChannel.LocalPosition: transform.localPosition = value; break;
            default: transform.localScale = value; break;
        }
    }

    internal void Release() => transform = null!;
}
