using Saporia.Game.Core;

namespace Saporia.Game.Meta;

public sealed partial class BoosterManager
{
    /// <summary>The holder's list for the running cohorts, each later test overriding the one before.</summary>
    private void ChooseTemplates()
    {
        if (BoosterHolder.Instance is not { } holder) return;
        var list = ABTestManager.TestingBoosterSet2 ? holder.boosterPrefabs2
            : ABTestManager.TestingUpgradePlayerBooth ? holder.boosterPrefabs3 : holder.boosterPrefabs;
        if (ABTestManager.TestingMouseTrap) list = holder.boosterPrefabs4;
        if (ABTestManager.TestingNewBoosters) list = holder.boosterPrefabs5;
        if (ABTestManager.TestingSpeedUpBooster) list = holder.boosterPrefabs6;
        boosters = [.. list];
        if (ABTestManager.TestingRVBuy)
        {
            var upgrade = boosters.FindIndex(t => t.GetComponent<UpgradeBooster>() != null);
            if (upgrade >= 0) boosters.RemoveAt(upgrade);
        }
        // The cheese trap waits for a scene that lays traps.
        if (Restaurant.CheeseTrapManager.Instance == null) boosters.RemoveAll(t => t.GetComponent<CheeseTrapBooster>() != null);
    }

    /// <summary>Beside each table and at the start coins: the places of the level the character walks past.</summary>
    public static List<System.Numerics.Vector3> SpawnPointsOf(Level level)
    {
        var side = new System.Numerics.Vector3(1.7f, 0f, 0f);
        var candidates = level.tables.Select(t => t.transform.position + side).ToList();
        if (level.startCoins != null) candidates.Add(level.startCoins.transform.position + side);
        var nav = level.World.Navigation;
        var walkable = nav.HasArea ? candidates.Where(nav.IsWalkable).ToList() : candidates;
        return (walkable.Count > 0 ? walkable : candidates).Select(p => p with { Y = 0f }).ToList();
    }
}
