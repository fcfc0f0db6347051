using Saporia.Engine.Core;
using Saporia.Engine.Physics;
using Saporia.Game.Core;

namespace Saporia.Game.Economy;

/// <summary>
/// The main character's own upgrade pad: a larger carry stack per level. Its progress is kept under the pad's name
/// alone, so it carries over from restaurant to restaurant, and on level number n it sells at most level n.
/// </summary>
public class MainPlayerUpgradable : Component, ICoinCollector
{
    public const string ReachNextLevel = "Reach the next level";

    public List<UpgradeLevel> upgradeLevels = [];
    public int currIdx;
    public CostCanvas? costCanvas;
    public int amtLeft;
    public bool canUpgrade = true;
    public string savePrefix = "";
    public List<float> speedUpgrades = [];
    public List<int> stackUpgrades = [];

    protected int LevelCount => upgradeLevels.Count;

    /// <summary>Reads the saved progress; the main player calls it when it sets the pads up, before their first frame.</summary>
    public virtual void Load()
    {
        savePrefix = name;
        var settings = World.Settings;
        if (settings.HasKey(savePrefix + SaveKeys.CurrentIndex)) currIdx = settings.GetInt(savePrefix + SaveKeys.CurrentIndex, 0);
        if (settings.HasKey(savePrefix + SaveKeys.AmountLeft)) amtLeft = settings.GetInt(savePrefix + SaveKeys.AmountLeft, 0);
        else if (currIdx + 1 < LevelCount) amtLeft = upgradeLevels[currIdx + 1].cost;
    }

    protected override void Start()
    {
        if (savePrefix.Length == 0) Load();
        HideAll();
        GetCurrent()?.root?.SetActive(true);
        Refresh();
    }

    public int GetStackSize() => At(stackUpgrades, currIdx);

    public float GetSpeed() => At(speedUpgrades, currIdx);

    public int GetUpgradeNum() => currIdx;

    public UpgradeLevel? GetCurrent() => LevelCount == 0 ? null : upgradeLevels[Math.Min(LevelCount - 1, Math.Max(0, currIdx))];

    public bool HasUpgrade() => currIdx < LevelCount;

    public void SetCanUpgrade(bool value)
    {
        canUpgrade = value;
        Refresh();
    }

    /// <summary>Whether this restaurant still sells the next level: one level per restaurant completed.</summary>
    protected bool LevelReached => currIdx < SaveKeys.LevelNumber(World);

    public virtual void Refresh()
    {
        costCanvas?.SetLevel(currIdx + 1);
        if (!canUpgrade)
        {
            ShowLabel(false);
            SetVolume(false);
            return;
        }
        if (currIdx + 1 < LevelCount && LevelReached)
        {
            ShowLabel(true);
            costCanvas?.SetCost(amtLeft);
            SetVolume(true);
            return;
        }
        SetVolume(false);
        if (currIdx + 1 >= LevelCount) ShowLabel(false);
        else
        {
            ShowLabel(true);
            costCanvas?.SetLockedMessage(ReachNextLevel);
        }
    }

    public bool AddCoins(int amount)
    {
        if (currIdx >= LevelCount) return false;
        amtLeft -= amount;
        var upgraded = amtLeft <= 0;
        if (upgraded) Upgrade();
        else costCanvas?.SetCost(amtLeft);
        World.Settings.SetInt(savePrefix + SaveKeys.AmountLeft, amtLeft);
        return upgraded;
    }

    public virtual void Upgrade()
    {
        currIdx++;
        if (currIdx < LevelCount)
        {
            HideAll();
            upgradeLevels[currIdx]?.root?.SetActive(true);
            if (currIdx + 1 < LevelCount) amtLeft = upgradeLevels[currIdx + 1].cost;
            Refresh();
        }
        World.Settings.SetInt(savePrefix + SaveKeys.CurrentIndex, currIdx);
    }

    public void HideAll() => SetRootsShown(false);

    public void ShowAll() => SetRootsShown(true);

    public bool CanTrigger() => true;

    public int GetAmountLeft() => amtLeft;

    public void EnterArea() => costCanvas?.EnterArea();

    public void LeaveArea() => costCanvas?.LeaveArea();

    protected void ShowLabel(bool shown) => costCanvas?.gameObject.SetActive(shown);

    protected void SetVolume(bool on)
    {
        var volume = GetComponent<Collider>();
        if (volume != null) volume.enabled = on;
    }

    protected static T At<T>(List<T> values, int index) where T : struct =>
        values.Count == 0 ? default : values[Math.Clamp(index, 0, values.Count - 1)];

    private void SetRootsShown(bool shown)
    {
        foreach (var level in upgradeLevels) level?.root?.SetActive(shown);
    }
}
