using System.Numerics;

namespace Saporia.Engine.Tweening;

/// <summary>
/// Moves a vector from its start towards an end (eased) plus an offset drawn over the tween's plain time:
/// the arc of a jump, the swing of a punch, the jitter of a shake.
/// </summary>
internal sealed class OffsetTween : Tween
{
    private readonly Func<Vector3> getter;
    private readonly Action<Vector3> setter;
    private readonly Vector3? endValue;
    private readonly Func<float, Vector3> offset;
    private Vector3 start;
    private Vector3 end;

    /// <param name="endValue">Where to travel; none to stay at the start and only add the offset.</param>
    public OffsetTween(TweenEngine engine, Func<Vector3> getter, Action<Vector3> setter, Vector3? endValue, Func<float, Vector3> offset, float duration)
        : base(engine, duration)
    {
        this.getter = getter;
        this.setter = setter;
        this.endValue = endValue;
        this.offset = offset;
    }

    private protected override void Capture()
    {
        start = getter();
        end = endValue is { } e ? (IsRelative ? start + e : e) : start;
    }

    private protected override void Render(float linear, float eased, int loop, bool fire) =>
        setter(start + (end - start) * eased + offset(linear));
}
