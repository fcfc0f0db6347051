using Saporia.Engine.Core;
using Saporia.Engine.Physics;
using Saporia.Game.Core;

namespace Saporia.Game.Economy;

/// <summary>
/// What every upgrade pad shares: its levels as versions under one parent, one shown at a time, the amount owed
/// on the next level, counted down across restarts, and the stored progress under <see cref="savePrefix"/>.
/// </summary>
public abstract class UpgradeTrack : Component, ICoinCollector
{
    public List<UpgradeLevel> upgradeLevels = [];
    public int currIdx;
    public CostCanvas? costCanvas;
    public int amtLeft;
    public bool canUpgrade = true;
    public string savePrefix = "";

    protected int LevelCount => upgradeLevels.Count;

    /// <summary>Whether a further level may be bought now.</summary>
    public abstract bool HasUpgrade();

    /// <summary>Shows the pad's state: level, price or why there is none, and whether standing on it pays.</summary>
    public abstract void Refresh();

    public abstract bool CanTrigger();

    public bool AddCoins(int amount)
    {
        if (!TakesCoins()) return false;
        amtLeft -= amount;
        var upgraded = amtLeft <= 0;
        if (upgraded) Upgrade();
        else ShowOwed();
        World.Settings.SetInt(savePrefix + SaveKeys.AmountLeft, amtLeft);
        return upgraded;
    }

    /// <summary>One level up: the next version shows, the next level's price is owed, the level is stored.</summary>
    public virtual void Upgrade()
    {
        currIdx++;
        if (currIdx < LevelCount)
        {
            HideAll();
            upgradeLevels[currIdx]?.root?.SetActive(true);
            if (LevelAt(currIdx + 1) is { } next) amtLeft = next.cost;
            Refresh();
        }
        World.Settings.SetInt(savePrefix + SaveKeys.CurrentIndex, currIdx);
    }

    public UpgradeLevel? GetCurrent() => LevelCount == 0 ? null : upgradeLevels[Math.Clamp(currIdx, 0, LevelCount - 1)];

    public int GetUpgradeNum() => currIdx;

    public void SetCanUpgrade(bool value)
    {
        canUpgrade = value;
        Refresh();
    }

    public void HideAll() => SetRootsShown(false);

    public void ShowAll() => SetRootsShown(true);

    public int GetAmountLeft() => amtLeft;

    public void EnterArea() => costCanvas?.EnterArea();

    public void LeaveArea() => costCanvas?.LeaveArea();

    /// <summary>Whether coins paid in count at all; by default while a further level may be bought.</summary>
    protected virtual bool TakesCoins() => HasUpgrade();

    /// <summary>After a payment that did not finish the level.</summary>
    protected virtual void ShowOwed() => costCanvas?.SetCost(amtLeft);

    /// <summary>Reads the stored level and amount owed under <paramref name="prefix"/>; a fresh pad owes the next level's price.</summary>
    protected void LoadProgress(string prefix)
    {
        savePrefix = prefix;
        var settings = World.Settings;
        if (settings.HasKey(savePrefix + SaveKeys.CurrentIndex)) currIdx = settings.GetInt(savePrefix + SaveKeys.CurrentIndex, 0);
        if (settings.HasKey(savePrefix + SaveKeys.AmountLeft)) amtLeft = settings.GetInt(savePrefix + SaveKeys.AmountLeft, 0);
        else if (LevelAt(currIdx + 1) is { } next) amtLeft = next.cost;
    }

    /// <summary>Shows only the current version, then the pad's state.</summary>
    protected void ShowCurrent()
    {
        HideAll();
        GetCurrent()?.root?.SetActive(true);
        Refresh();
    }

    protected void ShowLabel(bool shown) => costCanvas?.gameObject.SetActive(shown);

    protected void SetVolume(bool on)
    {
        var volume = GetComponent<Collider>();
        if (volume != null) volume.enabled = on;
    }

    private UpgradeLevel? LevelAt(int index) => index >= 0 && index < LevelCount ? upgradeLevels[index] : null;

    private void SetRootsShown(bool shown)
    {
        foreach (var level in upgradeLevels) level?.root?.SetActive(shown);
    }
}
