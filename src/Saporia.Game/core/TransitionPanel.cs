using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Tweening;
using Saporia.Engine.UI;

namespace Saporia.Game.Core;

/// <summary>One panel of the transition screen: slides from off screen to cover it, and back.</summary>
public sealed class TransitionPanel : Component
{
    /// <summary>Anchored positions of the panel's rectangle while it covers the screen and while it waits off screen.</summary>
    public Vector2 coveredPosition;
    public Vector2 uncoveredPosition;
    public float duration = 0.4f;

    private RectTransform? rect;

    /// <summary>True once a forward play was asked and no backward play since.</summary>
    public bool Covering { get; private set; }

    protected override void Awake()
    {
        rect = GetComponent<RectTransform>();
        if (rect != null) rect.anchoredPosition = uncoveredPosition;
    }

    public void PlayForward() => Slide(true, coveredPosition, Ease.OutCubic);

    public void PlayBackwards() => Slide(false, uncoveredPosition, Ease.InCubic);

    private void Slide(bool covering, Vector2 to, Ease ease)
    {
        Covering = covering;
        if (rect == null) return;
        World.Tweens.Kill(rect);
        // The screen also runs while the game is paused behind it, so it keeps real time.
        rect.AnchorPosTo(to, duration).SetEase(ease).SetUpdate(unscaled: true);
    }
}
