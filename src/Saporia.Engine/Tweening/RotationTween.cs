using System.Numerics;
using Saporia.Engine.Core;

namespace Saporia.Engine.Tweening;

/// <summary>
/// Turns a transform to a rotation the shorter way round; when relative, by Euler angles about its own axes,
/// whole turns included (a wheel spun five times turns five times).
/// </summary>
internal sealed class RotationTween : Tween
{
    private readonly Transform transform;
    private readonly bool local;
    private readonly Quaternion endRotation;
    private readonly Vector3? endEuler;
    private Quaternion start;
    private Quaternion end;

    public RotationTween(TweenEngine engine, Transform transform, bool local, Quaternion endRotation, Vector3? endEuler, float duration)
        : base(engine, duration)
    {
        this.transform = transform;
        this.local = local;
        this.endRotation = endRotation;
        this.endEuler = endEuler;
    }

    private protected override void Capture()
    {
        start = local ? transform.localRotation : transform.rotation;
        end = IsRelative ? start * endRotation : endRotation;
    }

    private protected override void Render(float linear, float eased, int loop, bool fire)
    {
        Quaternion q;
        if (IsRelative && endEuler.HasValue)
        {
            var turns = LoopType == LoopType.Incremental ? loop + eased : eased;
            q = start * MathUtil.FromEuler(endEuler.Value * turns);
        }
        else
        {
            q = Quaternion.Slerp(start, end, eased);
        }
        if (local) transform.localRotation = q;
        else transform.rotation = q;
    }
}
