using Saporia.Engine.Sdk;
using Saporia.Engine.UI;
using Saporia.Game.Core;
using Saporia.Game.Services.Localization;

namespace Saporia.Game.Economy;

/// <summary>
/// The character's upgrade pad that also makes it walk faster, with a caption of what the next level brings.
/// After the last level it hides its versions and caption altogether.
/// </summary>
public class MainPlayerUpgradable2 : MainPlayerUpgradable
{
    /// <summary>Walking speed of level 0 under the fluid-gameplay cohort; later levels are the scene's plus two.</summary>
    public const float FluiditySpeedBase = 7f;

    public WorldLabel? descText;
    public List<float> speedUpgradesABFluidity = [];

    private bool fluidityApplied;

    public override void Load()
    {
        base.Load();
        if (!ABTestManager.GameplayFluidity || fluidityApplied) return;
        fluidityApplied = true;
        for (var i = 0; i < speedUpgrades.Count; i++) speedUpgrades[i] += 2f;
        if (speedUpgrades.Count > 0) speedUpgrades[0] = FluiditySpeedBase;
    }

    public int GetNextStackSize() => At(stackUpgrades, currIdx + 1);

    public float GetNextSpeed() => At(speedUpgrades, currIdx + 1);

    public int GetUpgradeLevel() => currIdx;

    public bool CanBuy() => canUpgrade && currIdx + 1 < LevelCount && LevelReached;

    public override void Refresh()
    {
        costCanvas?.SetLevel(currIdx + 1);
        WriteCaption();
        if (!canUpgrade)
        {
            ShowLabel(false);
            SetVolume(false);
            return;
        }
        if (currIdx + 1 >= LevelCount)
        {
            ShowLabel(false);
            SetVolume(false);
            descText?.transform.parent?.gameObject.SetActive(false);
            HideAll();
            return;
        }
        ShowLabel(true);
        if (!LevelReached)
        {
            costCanvas?.SetLockedMessage(Localization.GetTranslation("reach_the_next_level"));
            SetVolume(false);
            return;
        }
        costCanvas?.SetCost(amtLeft);
        SetVolume(true);
    }

    public override void Upgrade()
    {
        base.Upgrade();
        World.GetService<IPublisherSdk>()?.LogEvent("MainPlayerUpgrade:Level " + SaveKeys.Decimal(currIdx));
    }

    /// <summary>Names the next level's gain: speed while it walks faster, else capacity while it carries more; else keeps the last text.</summary>
    private void WriteCaption()
    {
        string? gain = GetSpeed() < GetNextSpeed() ? "speed" : GetStackSize() < GetNextStackSize() ? "stack" : null;
        if (gain == null || descText == null) return;
        descText.text = "<b>" + Localization.GetTranslation("upgrade_player") + "</b> \n<i> +1 " + Localization.GetTranslation(gain) + "</i>";
    }
}
