using Saporia.Engine.Core;
using Saporia.Game.Core;
using Saporia.Game.Economy;

namespace Saporia.Game.Autoplay;

/// <summary>Counts pads bought: an unlock pad that opens, an upgrade or player pad that goes up a level.</summary>
public sealed class PadWatch
{
    private readonly Dictionary<ICoinCollector, int> stages = [];

    /// <summary>Forgets every pad, so the stations that load their saved state next are not counted as bought.</summary>
    public void Reset() => stages.Clear();

    /// <summary>Looks at every pad and returns how many were bought since the last look.</summary>
    public int Look(World world)
    {
        var bought = 0;
        foreach (var pad in world.FindObjectsOfType<ICoinCollector>(includeInactive: true))
        {
            var stage = Stage(pad);
            if (stages.TryGetValue(pad, out var before) && stage > before) bought += stage - before;
            stages[pad] = stage;
        }
        return bought;
    }

    private static int Stage(ICoinCollector pad) => pad switch
    {
        UnlockArea u => u.IsUnlocked ? 1 : 0,
        Upgradable u => u.currIdx,
        MainPlayerUpgradable m => m.currIdx,
        _ => 0,
    };
}
