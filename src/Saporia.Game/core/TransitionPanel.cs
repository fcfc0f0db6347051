using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Tweening;

namespace Saporia.Game.Core;

/// <summary>One panel of the transition screen: slides from off screen to cover it, and back.</summary>
public sealed class TransitionPanel : Component
{
    public Vector3 coveredPosition;
    public Vector3 uncoveredPosition;
    public float duration = 0.4f;

    /// <summary>True once a forward play was asked and no backward play since.</summary>
    public bool Covering { get; private set; }

    protected override void Awake() => transform.localPosition = uncoveredPosition;

    public void PlayForward() => Slide(true, coveredPosition, Ease.OutCubic);

    public void PlayBackwards() => Slide(false, uncoveredPosition, Ease.InCubic);

    private void Slide(bool covering, Vector3 to, Ease ease)
    {
        Covering = covering;
        World.Tweens.Kill(transform);
        transform.LocalMoveTo(to, duration).SetEase(ease).SetUpdate(unscaled: true);
    }
}
