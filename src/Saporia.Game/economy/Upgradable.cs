using System.Globalization;
using Saporia.Engine.Core;
using Saporia.Engine.UI;
using Saporia.Game.Core;
using Saporia.Game.Monetization;
using Saporia.Game.Services;
using Saporia.Game.Services.Localization;

namespace Saporia.Game.Economy;

/// <summary>
/// A pad beside a station selling its next level. The station's levels are versions under one parent, one shown
/// at a time; stations read their level from <see cref="currIdx"/>. The amount owed counts down across restarts.
/// </summary>
public class Upgradable : UpgradeTrack
{
    /// <summary>A pad just enabled or upgraded takes no coins for this long, so a character still on it does not buy on.</summary>
    public const float TriggerDelay = 1f;

    public float enableTime;
    public int maxUpgradeLevel = 5;
    public string displayName = "";
    public bool customSavePrefix;
    public WorldLabel? UpgradeText;
    public string upgradeMachinekey = "";
    public string machineTypeKey = "";

    protected override void OnEnable() => enableTime = Time.time;

    protected override void Start()
    {
        LoadCosts();
        Load();
        ShowCurrent();
    }

    public void LoadCosts()
    {
        var prices = CostInfo.UpgradePrices(CostInfo.KindUnder(gameObject));
        if (prices != null) SetCosts(prices);
    }

    public void SetCosts(IReadOnlyList<int> prices)
    {
        if (prices.Count == 0) return;
        for (var i = 0; i < upgradeLevels.Count; i++)
            if (upgradeLevels[i] != null) upgradeLevels[i].cost = prices[Math.Min(prices.Count - 1, i)];
        Refresh();
    }

    public void Load() => LoadProgress(customSavePrefix ? savePrefix : SaveKeys.LevelPrefix(this));

    public override void Refresh()
    {
        costCanvas?.SetLevel(currIdx + 1);
        if (UpgradeText != null) UpgradeText.text = Caption();
        if (!canUpgrade)
        {
            costCanvas?.Hide();
            SetVolume(false);
            return;
        }
        if (!HasUpgrade())
        {
            // Nothing left to buy: a pad that never had a second level is not shown at all; one bought to its top
            // reads as done, without the ring and level that would make it look like an offer.
            ShowLabel(LevelCount > 1);
            costCanvas?.ShowDone(Localization.GetTranslation("max"));
            SetVolume(false);
            return;
        }
        costCanvas?.Show();
        costCanvas?.SetCost(amtLeft);
        SetVolume(true);
    }

    /// <summary>One level up: paid for, bought for a video or given by a booster.</summary>
    public override void Upgrade()
    {
        enableTime = Time.time;
        base.Upgrade();
        PadEffects.SpawnStreamers(World, transform.position, System.Numerics.Vector3.One);
        GetComponent<Services.UI.Pulse>()?.SinglePulse();
        HapticManager.Instance?.HapticMedium();
        KelmiraHelper.ShowUnPausedInterstitial(World, null, false, AdPlacements.Upgradable);
        if (ABTestManager.TestingDailyChallenges) World.GetService<IChallengeReports>()?.ReportUpgrade();
        Progression.Tutorial.Instance?.ReportUpgrade();
    }

    public void Clear()
    {
        var prefix = savePrefix.Length > 0 ? savePrefix : SaveKeys.LevelPrefix(this);
        World.Settings.DeleteKey(prefix + SaveKeys.CurrentIndex);
        World.Settings.DeleteKey(prefix + SaveKeys.AmountLeft);
    }

    /// <summary>Whether a further level may be bought: it exists and is not above <see cref="maxUpgradeLevel"/>.</summary>
    public override bool HasUpgrade() => currIdx + 1 < LevelCount && currIdx + 1 <= maxUpgradeLevel;

    public bool GetCanUpgrade() => canUpgrade;

    /// <summary>Sets the prefix of the saved keys; only before the pad's first frame.</summary>
    public void SetCustomSavePrefix(string prefix)
    {
        savePrefix = prefix;
        customSavePrefix = true;
    }

    public override bool CanTrigger() => Time.time - enableTime > TriggerDelay;

    protected override void ShowOwed()
    {
        costCanvas?.SetCost(amtLeft);
        costCanvas?.Pulse();
    }

    private string Caption()
    {
        var format = Localization.GetTranslation(upgradeMachinekey);
        var machine = Localization.GetTranslation(machineTypeKey);
        try { return string.Format(CultureInfo.InvariantCulture, format, machine); }
        catch (FormatException) { return format; }
    }
}
