using Saporia.Engine.Core;
using Saporia.Game.Core;
using Saporia.Game.Economy;

namespace Saporia.Game.Restaurant;

/// <summary>
/// The hire-staff hints: once the player has the coins and more than one table, the sign stands over the pad of the
/// first staff member of its kind; buying one ends the hint for good.
/// </summary>
public abstract class StaffHelper : HelperBase
{
    /// <summary>Coins the player must hold before being told to hire.</summary>
    public const int CoinsToShow = 20;

    private Level? padLevel;
    private UnlockArea? pad;

    protected abstract bool Guards(GameObject unlocked);

    protected override void Start()
    {
        Setup();
        if (!ABTestManager.TestingNewOnboarding)
        {
            enabled = false;
            return;
        }
        shouldHelp = World.Settings.GetInt(playerPrefKey, 0) == 0;
        enabled = shouldHelp;
    }

    protected override void LateUpdate()
    {
        if (!shouldHelp) return;
        ConditionalShow();
        if (IsShowing) UpdateCamArrow(IndicatorPosition);
    }

    public void ConditionalShow()
    {
        if (SlotHeldByOther)
        {
            visualRoot?.SetActive(false);
            return;
        }
        if (CheckShouldShow())
        {
            PlaceIndicator(pad!.transform.position);
            Show();
            TakeSlot();
            return;
        }
        visualRoot?.SetActive(false);
        ReleaseSlot();
    }

    /// <summary>Enough coins, more than one open table, and a pad for this staff member whose price is on show.</summary>
    public bool CheckShouldShow()
    {
        if (!shouldHelp || (CoinCount.Instance?.Count ?? 0) < CoinsToShow) return false;
        var level = Level.CurrentLevel;
        if (level == null || level.tables.Count(t => t.gameObject.activeInHierarchy) <= 1) return false;
        var area = FindPad(level);
        return area is { IsUnlocked: false, costCanvas: { } price } && price.gameObject.activeInHierarchy;
    }

    public void ReportUnlock()
    {
        camArrow?.SetActive(false);
        visualRoot?.SetActive(false);
        enabled = false;
        shouldHelp = false;
        World.Settings.SetInt(playerPrefKey, 1);
        ReleaseSlot();
    }

    private UnlockArea? FindPad(Level level)
    {
        if (padLevel == level && pad is { IsAlive: true }) return pad;
        padLevel = level;
        pad = level.GetComponentsInChildren<UnlockArea>(includeInactive: true)
            .FirstOrDefault(a => !a.IsUnlocked && a.unlockedGO != null && Guards(a.unlockedGO));
        return pad;
    }
}
