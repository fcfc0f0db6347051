using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Tweening;
using Saporia.Game.Core;

namespace Saporia.Game.Progression;

/// <summary>
/// The "Level N" sign that greets the player as a restaurant opens. It floats behind the spawn, where the opening view
/// shows it whole, and shrinks away once the player sets off (or after a few seconds), so it never stands in front of
/// the kitchen during play; the HUD's level pill keeps the number on screen.
/// </summary>
public sealed class LevelSign : Component
{
    public const float ShowSeconds = 5f;
    /// <summary>How far the character walks from its start before the sign goes.</summary>
    public const float LeaveDistance = 2.5f;
    private const float ShrinkTime = 0.35f;

    private Vector3? start;
    private float shownFor;
    private bool leaving;

    protected override void Update()
    {
        if (leaving) return;
        shownFor += Time.deltaTime;
        var player = MainPlayer.Instance?.transform.position;
        if (player is { } at) start ??= at;
        var walked = player is { } p && start is { } s && Vector3.Distance(p with { Y = 0f }, s with { Y = 0f }) > LeaveDistance;
        if (!walked && shownFor < ShowSeconds) return;
        leaving = true;
        transform.ScaleTo(0f, ShrinkTime).SetEase(Ease.InBack).OnComplete(() => gameObject.SetActive(false));
    }
}
