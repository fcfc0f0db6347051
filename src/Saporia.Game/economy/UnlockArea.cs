using Saporia.Engine.Core;

namespace Saporia.Game.Economy;

/// <summary>A pad that unlocks a station. (Stand-in: only what the player reads.)</summary>
public class UnlockArea : Component
{
    /// <summary>Paid by watching a rewarded video instead of coins.</summary>
    public bool shouldUseRV;
}
