/*
 * Each frame, checks whether the current step's condition is met, moves on through Next, then
 * shows or hides the edge arrow. Steps without a case here advance from outside the poll:
 * TutArrow's trigger calls Next, and ReportUnlock, ReportPay and ReportUpgrade do so for purchases
 * and payments.
 */
using System.Numerics;
using Saporia.Game.Core;
using Saporia.Game.Restaurant;
using Saporia.Game.Services;

namespace Saporia.Game.Progression;

public partial class Tutorial
{
    protected override void Update()
    {
        if (tutIdx >= tutorialGOs.Count) return;
        PollStep();
        // PollStep may have raised tutIdx to the list's end, so the index is checked again before
        // it is used.
        if (tutIdx < tutorialGOs.Count) UpdateArrow();
    }

    private void PollStep()
    {
        var coins = CoinCount.Instance?.Count ?? 0;
        switch (tutIdx)
        {
            case TutorialLayout.CollectCoins:
                NoteRaw();
                // The comparison is strict: with a threshold of 15, the step passes at 16 coins.
                if (coins > StartCoinsCollected) Next();
                break;
            case TutorialLayout.UnlockFirst:
                NoteRaw();
                break;
            case TutorialLayout.TruckPile:
                NoteRaw();
                if (hasPickedUpRaw) Next();
                break;
            case TutorialLayout.FeedCooker:
                if (Level.CurrentLevel is { } fed && AnyCookerFed(fed)) Next();
                break;
            case TutorialLayout.TakeFood:
                if (playerStack?.HasItemOfType(ItemType.Cooked) == true) Next();
                break;
            case TutorialLayout.UpgradeAffordable:
                // Two active tables are needed as well as coins covering what is left to pay on
                // the pad.
                if (Level.CurrentLevel is { } level && level.GetNumActiveTables() >= 2 && TutorialLayout.FirstCookerUpgrade(level) is { } up && coins >= up.amtLeft) Next();
                break;
        }
    }

    // Asked every frame of that step: a plain loop.
    private static bool AnyCookerFed(Level level)
    {
        // Cooked items count too, since a cooker's raw stack may already be empty.
        foreach (var c in level.cookers)
            if (c.IsActive() && (c.rawStack?.Count > 0 || c.cookedStack?.Count > 0)) return true;
        return false;
    }

    private void NoteRaw()
    {
        rawCount = playerStack?.CountOfType(ItemType.Raw) ?? 0;
        // Set here and not cleared, so raw food picked up during the first two steps still passes
        // TruckPile after it has been put down.
        if (rawCount > 0) hasPickedUpRaw = true;
    }

    /// <summary>The edge arrow points at the step while it is off screen; the level-complete hint ends the tutorial.</summary>
    private void UpdateArrow()
    {
        if (!stepShouldShowCamArrow || CompleteHelper.showingCompleteHelper)
        {
            if (wasShowingArrow) arrow?.SetActive(false);
            wasShowingArrow = false;
            if (CompleteHelper.showingCompleteHelper)
            {
                // This ending bypasses Finish, so FinishedEvent is not logged; deactivating the
                // object stops these updates and makes Running false.
                HideAll();
                gameObject.SetActive(false);
            }
            return;
        }
        if (arrow == null || tutorialGOs[tutIdx] is not { } step) return;
        // Aims one unit above the step's origin, which TutorialLayout puts at its first marker.
        var target = step.transform.position + Vector3.UnitY;
        var margin = ABTestManager.TestingNewOnboarding ? NewOnboardingMargin : DefaultMargin;
        if (ViewportBox.Sees(World, target, margin))
        {
            arrow.SetActive(false);
            wasShowingArrow = false;
            return;
        }
        arrow.SetActive(true);
        ViewportBox.TurnToward(arrow.transform, target);
        wasShowingArrow = true;
    }
}
