using Saporia.Engine.Core;

namespace Saporia.Game.Economy;

/// <summary>A pad that unlocks a station. (Stand-in: only what the player and the level's exit read.)</summary>
public class UnlockArea : Component
{
    /// <summary>Paid by watching a rewarded video instead of coins.</summary>
    public bool shouldUseRV;
    public GameObject? unlockedGO;
    public int cost;
    public int amtLeft;
    /// <summary>False while the pad is hidden and cannot be paid into.</summary>
    public bool canUnlock = true;

    public void SetCost(int c)
    {
        cost = c;
        amtLeft = c;
    }

    public void SetCanUnlock(bool value) => canUnlock = value;
}
