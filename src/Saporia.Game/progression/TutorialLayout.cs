using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Physics;
using Saporia.Game.Core;
using Saporia.Game.Economy;
using Saporia.Game.Models;
using Saporia.Game.Restaurant;

namespace Saporia.Game.Progression;

/// <summary>
/// Lays the tutorial's markers over the restaurant's own objects: the start coins, the first cooker's and table's
/// pads, the truck's pile, the cooker's two ends, the first table, the next pads and the cooker's upgrade.
/// </summary>
public static class TutorialLayout
{
    public const int CollectCoins = 0;
    public const int UnlockFirst = 1;
    public const int TruckPile = 2;
    public const int FeedCooker = 3;
    public const int TakeFood = 4;
    public const int ServeTable = 5;
    public const int WaitForPay = 6;
    public const int UnlockMore = 7;
    public const int UpgradeAffordable = 8;
    public const int UpgradeCooker = 9;
    /// <summary>How near the table the player walks before the tutorial sees the food served.</summary>
    public const float ArrivalRadius = 1.6f;

    /// <summary>The first cooker's upgrade pad (its price is what step 8 waits for).</summary>
    public static Upgradable? FirstCookerUpgrade(Level level) =>
        level.cookers.FirstOrDefault()?.GetComponentInParent<Upgradable>()
        ?? level.cookerParents.FirstOrDefault()?.GetComponentInChildren<Upgradable>(includeInactive: true);

    /// <summary>Builds the tutorial under <paramref name="level"/>; null when the level lacks what the walk-through shows.</summary>
    public static Tutorial? Build(Level level)
    {
        var world = level.World;
        var cooker = level.cookers.FirstOrDefault();
        var table = level.tables.FirstOrDefault();
        var truck = level.trucks.FirstOrDefault();
        if (level.PrepareLevel || cooker == null || table == null || truck?.unloadedRawStack == null || level.startCoins == null) return null;
        var root = new GameObject(world, "Tutorial", level.transform);
        var steps = new List<GameObject>
        {
            Step(root, "CollectCoins", [level.startCoins.transform.position], arrow: true),
            Step(root, "UnlockCookerAndTable", Pads(cooker.GetComponentInParent<UnlockArea>(), table.GetComponentInParent<UnlockArea>()), arrow: true),
            Step(root, "TruckPile", [truck.unloadedRawStack.transform.position], arrow: true),
            Step(root, "FeedCooker", [cooker.rawStack?.transform.position ?? cooker.transform.position], arrow: true),
            Step(root, "TakeFood", [cooker.cookedStack?.transform.position ?? cooker.transform.position], arrow: true),
            Step(root, "ServeTable", [table.transform.position], arrow: true, arrival: true),
            Step(root, "WaitForPay", [table.transform.position], arrow: false),
            Step(root, "UnlockMore", Pads(StaffPad<Waiter>(level), level.tables.Skip(1).FirstOrDefault()?.GetComponentInParent<UnlockArea>()), arrow: true),
            Step(root, "EarnForUpgrade", [], arrow: false),
            Step(root, "UpgradeCooker", FirstCookerUpgrade(level) is { } up ? [up.transform.position] : [], arrow: true),
        };
        return root.AddComponent<Tutorial>(t => t.tutorialGOs = steps);
    }

    /// <summary>The pads' positions; each is told to report its purchase to the tutorial.</summary>
    private static List<Vector3> Pads(params UnlockArea?[] pads)
    {
        var spots = new List<Vector3>();
        foreach (var pad in pads)
        {
            if (pad == null) continue;
            pad.reportToTutorial = true;
            spots.Add(pad.transform.position);
        }
        return spots;
    }

    private static UnlockArea? StaffPad<T>(Level level) where T : class =>
        level.GetComponentsInChildren<UnlockArea>(includeInactive: true)
            .FirstOrDefault(a => a.unlockedGO?.GetComponentInChildren<T>(includeInactive: true) != null);

    /// <summary>A step: one bobbing marker per spot; the first carries the step's arrow (and its arrival volume).</summary>
    private static GameObject Step(GameObject root, string name, List<Vector3> spots, bool arrow, bool arrival = false)
    {
        var world = root.World;
        var step = new GameObject(world, name, root.transform);
        if (spots.Count > 0) step.transform.position = spots[0];
        for (var i = 0; i < spots.Count; i++)
        {
            var marker = new GameObject(world, "Marker" + i, step.transform);
            marker.transform.position = spots[i];
            var visible = new GameObject(world, "Visible", marker.transform);
            Restaurant.HintMarker.PointerSign(world, visible.transform, GuideArrowModels.PlayerArrow);
            if (i > 0 || !arrow) continue;
            marker.AddComponent<TutArrow>();
            if (arrival) marker.AddComponent<SphereCollider>(c => { c.isTrigger = true; c.radius = ArrivalRadius; });
        }
        return step;
    }
}
