using System.Globalization;
using Saporia.Engine.Core;
using Saporia.Engine.Physics;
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
public class Upgradable : Component, ICoinCollector
{
    /// <summary>A pad just enabled or upgraded takes no coins for this long, so a character still on it does not buy on.</summary>
    public const float TriggerDelay = 1f;

    public List<UpgradeLevel> upgradeLevels = [];
    public int currIdx;
    public CostCanvas? costCanvas;
    public int amtLeft;
    public bool canUpgrade = true;
    public string savePrefix = "";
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
        HideAll();
        GetCurrent()?.root?.SetActive(true);
        Refresh();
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

    public void Load()
    {
        if (!customSavePrefix) savePrefix = SaveKeys.LevelPrefix(this);
        var settings = World.Settings;
        if (settings.HasKey(savePrefix + SaveKeys.CurrentIndex)) currIdx = settings.GetInt(savePrefix + SaveKeys.CurrentIndex, 0);
        if (settings.HasKey(savePrefix + SaveKeys.AmountLeft)) amtLeft = settings.GetInt(savePrefix + SaveKeys.AmountLeft, 0);
        else if (LevelAt(currIdx + 1) is { } next) amtLeft = next.cost;
    }

    public void Refresh()
    {
        costCanvas?.SetLevel(currIdx + 1);
        if (UpgradeText != null) UpgradeText.text = Caption();
        var volume = GetComponent<Collider>();
        if (!canUpgrade)
        {
            costCanvas?.Hide();
            SetVolume(volume, false);
            return;
        }
        if (!HasUpgrade())
        {
            costCanvas?.gameObject.SetActive(true);
            costCanvas?.SetLockedMessage(Localization.GetTranslation("max"));
            SetVolume(volume, false);
            return;
        }
        costCanvas?.Show();
        costCanvas?.SetCost(amtLeft);
        SetVolume(volume, true);
    }

    public bool AddCoins(int amount)
    {
        if (!HasUpgrade()) return false;
        amtLeft -= amount;
        var upgraded = amtLeft <= 0;
        if (upgraded) Upgrade();
        else
        {
            costCanvas?.SetCost(amtLeft);
            costCanvas?.Pulse();
        }
        World.Settings.SetInt(savePrefix + SaveKeys.AmountLeft, amtLeft);
        return upgraded;
    }

    /// <summary>One level up: paid for, bought for a video or given by a booster.</summary>
    public virtual void Upgrade()
    {
        currIdx++;
        enableTime = Time.time;
        if (currIdx < upgradeLevels.Count)
        {
            HideAll();
            upgradeLevels[currIdx]?.root?.SetActive(true);
            if (LevelAt(currIdx + 1) is { } next) amtLeft = next.cost;
            Refresh();
        }
        World.Settings.SetInt(savePrefix + SaveKeys.CurrentIndex, currIdx);
        PadEffects.SpawnStreamers(World, transform.position, System.Numerics.Vector3.One);
        GetComponent<Services.UI.Pulse>()?.SinglePulse();
        HapticManager.Instance?.HapticMedium();
        KelmiraHelper.ShowUnPausedInterstitial(World, null, false, "upgradable");
        if (ABTestManager.TestingDailyChallenges) World.GetService<IChallengeReports>()?.ReportUpgrade();
    }

    public void Clear()
    {
        var prefix = savePrefix.Length > 0 ? savePrefix : SaveKeys.LevelPrefix(this);
        World.Settings.DeleteKey(prefix + SaveKeys.CurrentIndex);
        World.Settings.DeleteKey(prefix + SaveKeys.AmountLeft);
    }

    /// <summary>Whether a further level may be bought: it exists and is not above <see cref="maxUpgradeLevel"/>.</summary>
    public bool HasUpgrade() => currIdx + 1 < upgradeLevels.Count && currIdx + 1 <= maxUpgradeLevel;

    public UpgradeLevel? GetCurrent() => upgradeLevels.Count == 0 ? null : upgradeLevels[Math.Clamp(currIdx, 0, upgradeLevels.Count - 1)];

    public int GetUpgradeNum() => currIdx;

    public bool GetCanUpgrade() => canUpgrade;

    public void SetCanUpgrade(bool value)
    {
        canUpgrade = value;
        Refresh();
    }

    /// <summary>Sets the prefix of the saved keys; only before the pad's first frame.</summary>
    public void SetCustomSavePrefix(string prefix)
    {
        savePrefix = prefix;
        customSavePrefix = true;
    }

    public void HideAll() => SetRootsShown(false);

    public void ShowAll() => SetRootsShown(true);

    public bool CanTrigger() => Time.time - enableTime > TriggerDelay;

    public int GetAmountLeft() => amtLeft;

    public void EnterArea() => costCanvas?.EnterArea();

    public void LeaveArea() => costCanvas?.LeaveArea();

    private UpgradeLevel? LevelAt(int index) => index >= 0 && index < upgradeLevels.Count ? upgradeLevels[index] : null;

    private void SetRootsShown(bool shown)
    {
        foreach (var level in upgradeLevels) level?.root?.SetActive(shown);
    }

    private string Caption()
    {
        var format = Localization.GetTranslation(upgradeMachinekey);
        var machine = Localization.GetTranslation(machineTypeKey);
        try { return string.Format(CultureInfo.InvariantCulture, format, machine); }
        catch (FormatException) { return format; }
    }

    private static void SetVolume(Collider? volume, bool on)
    {
        if (volume != null) volume.enabled = on;
    }
}
