/*
 * Loops an endless up-and-down tween on the first child while the component is enabled, and passes
 * a player's entry into the trigger to the Tutorial above it. Start begins the loop, OnDisable
 * kills it and OnEnable restarts it.
 */
using Saporia.Engine.Core;
using Saporia.Engine.Physics;
using Saporia.Engine.Tweening;

namespace Saporia.Game.Progression;

/// <summary>A tutorial marker: its first child bobs up and down; a player walking into its volume moves the tutorial on.</summary>
public sealed class TutArrow : Component
{
    public const float BobHeight = 0.5f;
    public const float BobSeconds = 0.5f;

    public GameObject? visible;
    public bool shouldReport = true;

    private Tween? bob;
    private float baseY;
    private bool hasBase;

    protected override void Start() => StartBob();

    protected override void OnEnable()
    {
        // On a first enable with visible unset, this leaves the bob to Start.
        if (visible != null) StartBob();
    }

    protected override void OnDisable()
    {
        bob?.Kill();
        bob = null;
    }

    private void StartBob()
    {
        if (transform.childCount == 0) return;
        visible = transform.GetChild(0).gameObject;
        var t = visible.transform;
        // The rest height is read once, because a bob killed at +0.3 leaves the child there, and
        // re-reading would shift the centre up by 0.3.
        if (!hasBase)
        {
            baseY = t.localPosition.Y;
            hasBase = true;
        }
        bob?.Kill();
        bob = World.Tweens.Sequence()
            .Append(t.LocalMoveYTo(baseY + BobHeight, BobSeconds).SetEase(Ease.OutSine))
            .Append(t.LocalMoveYTo(baseY, BobSeconds).SetEase(Ease.Linear))
            .Append(t.LocalMoveYTo(baseY - BobHeight, BobSeconds).SetEase(Ease.OutSine))
            .Append(t.LocalMoveYTo(baseY, BobSeconds).SetEase(Ease.Linear))
            .SetLoops(-1)
            .SetTarget(t);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (Map.MapBooth.IsPlayer(other)) GetComponentInParent<Tutorial>()?.Next();
    }
}
