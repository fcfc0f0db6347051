using System.Numerics;
using Saporia.Engine.Core;

namespace Saporia.Engine.Tweening;

/// <summary>
/// A move of a transform's local position that no caller holds on to (see <see cref="TransformTweens.SlideLocalTo"/>):
/// once it has ended and left the engine's list, the engine keeps it for the next slide instead of making another.
/// </summary>
internal sealed class LocalSlide : Tween
{
    private Transform transform = null!;
    private Vector3 from;
    private Vector3 to;

    internal LocalSlide(TweenEngine engine) : base(engine, 0f) { }

    internal void Setup(Transform target, Vector3 endValue, float duration)
    {
        ResetForReuse(duration);
        transform = target;
        to = endValue;
        Target = target;
    }

    private protected override void Capture() => from = transform.localPosition;

    private protected override void Render(float linear, float eased, int loop, bool fire) =>
        transform.localPosition = from + (to - from) * eased;

    internal void Release() => transform = null!;
}
