using Saporia.Engine.Core;
using Saporia.Game.Core;

namespace Saporia.Game.Economy;

/// <summary>
/// The main character's own upgrade pad: a larger carry stack per level. Its progress is kept under the pad's name
/// alone, so it carries over from restaurant to restaurant, and on level number n it sells at most level n.
/// </summary>
public class MainPlayerUpgradable : UpgradeTrack
{
    public const string ReachNextLevel = "Reach the next level";

    public List<float> speedUpgrades = [];
    public List<int> stackUpgrades = [];

    /// <summary>Reads the saved progress; the main player calls it when it sets the pads up, before their first frame.</summary>
    public virtual void Load() => LoadProgress(name);

    protected override void Start()
    {
        if (savePrefix.Length == 0) Load();
        ShowCurrent();
    }

    public int GetStackSize() => At(stackUpgrades, currIdx);

    public float GetSpeed() => At(speedUpgrades, currIdx);

    public override bool HasUpgrade() => currIdx < LevelCount;

    /// <summary>Whether this restaurant still sells the next level: one level per restaurant completed.</summary>
    protected bool LevelReached => currIdx < SaveKeys.LevelNumber(World);

    public override void Refresh()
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

    public override bool CanTrigger() => true;

    protected static T At<T>(List<T> values, int index) where T : struct =>
        values.Count == 0 ? default : values[Math.Clamp(index, 0, values.Count - 1)];
}
