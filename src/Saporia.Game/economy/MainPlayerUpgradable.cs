using Saporia.Engine.Core;

namespace Saporia.Game.Economy;

/// <summary>The main character's own upgrade pad (capacity and walking speed).</summary>
public class MainPlayerUpgradable : Component
{
    public int currIdx;
    public List<int> stackUpgrades = [];
    public List<float> speedUpgrades = [];

    /// <summary>Reads the saved level of the pad (shared by every level, keyed by the pad's name).</summary>
    public void Load()
    {
        var key = name + "currIdx";
        if (World.Settings.HasKey(key)) currIdx = World.Settings.GetInt(key, 0);
    }

    public int GetStackSize() => stackUpgrades.Count == 0 ? 0 : stackUpgrades[Math.Clamp(currIdx, 0, stackUpgrades.Count - 1)];

    public float GetSpeed() => speedUpgrades.Count == 0 ? 0f : speedUpgrades[Math.Clamp(currIdx, 0, speedUpgrades.Count - 1)];
}
