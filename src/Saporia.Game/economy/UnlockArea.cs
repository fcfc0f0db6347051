using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Physics;
using Saporia.Engine.Tweening;
using Saporia.Game.Core;
using Saporia.Game.Monetization;
using Saporia.Game.Restaurant;
using Saporia.Game.Services;

namespace Saporia.Game.Economy;

/// <summary>
/// A pad on the floor guarding one object of the level. Coins paid in count down what is owed, across restarts;
/// when nothing is owed the pad goes and the object scales in. A pad guarding a wheel of fortune is paid again
/// for every spin and saves nothing.
/// </summary>
public partial class UnlockArea : Component, ICoinCollector
{
    public const string CookerBurgerArea = "CookerUnlockAreaBurger";

    public GameObject? visualRoot;
    public CostCanvas? costCanvas;
    public GameObject? unlockedGO;
    public UpgradeGroup? upgradeGroup;
    public int cost;
    public int amtLeft;
    public string savePrefix = "";
    public bool reportToTutorial;
    public bool AutoUnlock;
    public IUnlockWheel? WheelController;
    public GameObject? UnlockWithRV;
    public bool shouldUseRV;
    public int Spins;
    public SphereCollider? spherCollider;

    /// <summary>Whether the pad has been bought (ordinary pads only).</summary>
    public bool IsUnlocked { get; private set; }

    protected override void Start()
    {
        spherCollider = GetComponent<SphereCollider>();
        WheelController = unlockedGO?.GetComponent<IUnlockWheel>();
        if (WheelController != null)
        {
            StartWheel();
            return;
        }
        savePrefix = SaveKeys.LevelPrefix(this);
        unlockedGO?.SetActive(false);
        visualRoot?.SetActive(true);
        LoadCosts();
        amtLeft = cost;
        Load();
        UpdateCostText();
        costCanvas?.SetUnlock();
        if (AutoUnlock) Unlock(true);
    }

    public void SetCost(int c)
    {
        cost = c;
        amtLeft = c;
        UpdateCostText();
    }

    public void LoadCosts()
    {
        var price = CostInfo.UnlockPrice(CostInfo.KindUnder(gameObject));
        if (price is { } p) SetCost(p);
    }

    public void Load()
    {
        var settings = World.Settings;
        if (settings.HasKey(savePrefix + SaveKeys.Unlocked) && settings.GetInt(savePrefix + SaveKeys.Unlocked, 0) == 1) Unlock(false);
        if (settings.HasKey(savePrefix + SaveKeys.AmountLeft)) amtLeft = settings.GetInt(savePrefix + SaveKeys.AmountLeft, 0);
    }

    public void Clear()
    {
        var prefix = savePrefix.Length > 0 ? savePrefix : SaveKeys.LevelPrefix(this);
        World.Settings.DeleteKey(prefix + SaveKeys.Unlocked);
        World.Settings.DeleteKey(prefix + SaveKeys.AmountLeft);
    }

    public void UpdateCostText() => costCanvas?.SetCost(amtLeft);

    public bool AddCoins(int amount)
    {
        if (WheelController is { IsSpinning: true }) return false;
        if (shouldUseRV)
        {
            if (WheelController != null) RequestSpinVideo();
            return true;
        }
        amtLeft -= amount;
        var paidOff = amtLeft <= 0;
        if (paidOff) Unlock(true);
        else
        {
            UpdateCostText();
            costCanvas?.Pulse();
        }
        if (WheelController == null) World.Settings.SetInt(savePrefix + SaveKeys.AmountLeft, amtLeft);
        return paidOff;
    }

    public virtual void Unlock(bool scaleIn)
    {
        if (WheelController != null)
        {
            SpinGuardedWheel();
            return;
        }
        // A pad that loaded as bought and unlocks itself again plays its arrival, but its group advances once and
        // its stations keep what they saved.
        var again = IsUnlocked;
        World.Settings.SetInt(savePrefix + SaveKeys.Unlocked, 1);
        IsUnlocked = true;
        visualRoot?.SetActive(false);
        var volume = GetComponent<Collider>();
        if (volume != null) volume.enabled = false;
        unlockedGO?.SetActive(true);
        if (scaleIn) ShowBought(clearCookers: !again);
        if (scaleIn && !again) MainPlayer.Instance?.CelebrateBriefly();
        if (!again) upgradeGroup?.Next();
        KelmiraHelper.ShowUnPausedInterstitial(World, null, false, AdPlacements.UnlockArea);
        HapticManager.Instance?.HapticMedium();
        if (ABTestManager.TestingNewOnboarding) ReportStaffHints();
        if (reportToTutorial && scaleIn) Progression.Tutorial.Instance?.ReportUnlock(this);
        if (ABTestManager.TestingDailyChallenges && scaleIn && unlockedGO?.GetComponentInChildren<ITable>(includeInactive: true) != null)
            World.GetService<IChallengeReports>()?.ReportUnlockTable();
    }

    /// <summary>Buying the first waiter or unloader ends its hint for good.</summary>
    private void ReportStaffHints()
    {
        if (unlockedGO == null) return;
        if (unlockedGO.GetComponentInChildren<Waiter>(includeInactive: true) != null) WaiterHelper.Instance?.ReportUnlock();
        if (unlockedGO.GetComponentInChildren<Unloader>(includeInactive: true) != null) UnloaderHelper.Instance?.ReportUnlock();
    }

    /// <summary>Shows or hides the price and opens or closes the pad.</summary>
    public void SetCanUnlock(bool value)
    {
        costCanvas?.gameObject.SetActive(value);
        var volume = GetComponent<Collider>();
        if (volume != null) volume.enabled = value;
    }

    public bool UseRV() => shouldUseRV;

    public int GetAmountLeft() => amtLeft;

    public bool CanTrigger() => true;

    public void EnterArea() => costCanvas?.EnterArea();

    public void LeaveArea() => costCanvas?.LeaveArea();

    /// <summary>The bought object scales in with a little overshoot and streamers burst from the pad.</summary>
    private void ShowBought(bool clearCookers)
    {
        if (unlockedGO == null) return;
        if (clearCookers)
            foreach (var guarded in unlockedGO.GetComponentsInChildren<IClearedOnUnlock>(includeInactive: true)) guarded.Clear();
        // The very first cooker of the game is already in view when play starts; it just appears.
        if (!(SaveKeys.LevelNumber(World) == 0 && name == CookerBurgerArea))
        {
            var t = unlockedGO.transform;
            t.localScale = Vector3.Zero;
            t.ScaleTo(1f, 1f).SetEase(Ease.OutBack);
        }
        PadEffects.SpawnStreamers(World, transform.position, new Vector3(0.9f));
    }
}
