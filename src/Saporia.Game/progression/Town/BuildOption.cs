using Saporia.Engine.Core;

namespace Saporia.Game.Progression.Town;

/// <summary>One look a town building can take: free, or a price in gems, perhaps also for watching a video.</summary>
public sealed class BuildOption : Component
{
    /// <summary>Gems; 0 or less is free.</summary>
    public int cost;
    public bool canUnlockWithRV;
}
