/*
 * Sets up a small restaurant for the staff tests and steps it with a fixed frame. The constructor
 * creates the world, a walkable floor and a level; Cooker, Truck and Table then place stations and
 * enter them in the level's lists, and Hire puts staff under a pad. Ready fills a cooker's pile
 * directly, and Run lets the scene play. Tests hold the scene in a using declaration, because
 * disposing it disposes the world.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Navigation;
using Saporia.Engine.Physics;
using Saporia.Game.Core;
using Saporia.Game.Economy;
using Saporia.Game.Restaurant;
using Saporia.Game.Services;
using Saporia.Game.Tests.Support;

namespace Saporia.Game.Tests.Staff;

/// <summary>A floor, a level object with stations from the game's templates, and staff hired under their pads.</summary>
internal sealed class StaffScene : IDisposable
{
    public const float Frame = 1f / 50f;

    public StaffScene(ABTestRemoteConfig? record = null)
    {
        World = TestGame.Create(record: record);
        new GameObject(World, "Floor").AddComponent<NavSurface>(s => s.size = new Vector2(80f, 80f));
        Kitchen = new GameObject(World, "Kitchen");
        Level = new GameObject(World, "Level").AddComponent<Level>(l => l.cookerParents = [Kitchen]);
    }

    public World World { get; }
    public Level Level { get; }
    public GameObject Kitchen { get; }

    public Cooker Cooker(string food, Vector3 at)
    {
        var go = World.Instantiate(World.Assets.Load("Stations/Cooker_" + food)!, Kitchen.transform);
        go.transform.position = at;
        var cooker = go.GetComponent<Cooker>()!;
        // The list keeps the order of calls, and a waiter with no free cooker falls back to the
        // first one in it.
        Level.cookers.Add(cooker);
        return cooker;
    }

    public Truck Truck(Vector3 at)
    {
        var route = World.Instantiate(World.Assets.Load("Stations/Truck")!);
        // The Truck component sits on a child of the template, so the whole route is moved and the
        // truck goes with it.
        route.transform.position = at;
        var truck = route.GetComponentInChildren<Truck>()!;
        Level.trucks.Add(truck);
        return truck;
    }

    /// <summary>A table with an order of <paramref name="count"/> × <paramref name="food"/> and a pool that takes only that.</summary>
    public Table Table(Food food, int count, Vector3 at)
    {
        var go = new GameObject(World, "Table" + Level.tables.Count);
        go.transform.position = at;
        var table = go.AddComponent<Table>();
        // The Food object itself is the key. OrderPool counts this entry down as food arrives, and
        // tests read it back with the same object.
        table.GetOrders()[food] = count;
        var stack = new GameObject(World, "Top", go.transform).AddComponent<Stack>(s => s.numHigh = 10);
        go.AddComponent<OrderPool>(p => { p.table = table; p.stack = stack; p.poolType = PoolType.Sink; p.itemType = ItemType.Cooked; });
        // The trigger reaches one unit to each side and from the ground up to height 2.
        go.AddComponent<BoxCollider>(c => { c.isTrigger = true; c.size = new Vector3(2f, 2f, 2f); c.center = new Vector3(0f, 1f, 0f); });
        Level.tables.Add(table);
        return table;
    }

    public Food Food(string name) => World.Assets.Load("Foods/" + name)!.GetComponent<Food>()!;

    /// <summary>A staff member from its template, under a pad at level <paramref name="upgrade"/>.</summary>
    public T Hire<T>(string path, Vector3 at, int upgrade = 0) where T : StaffMember
    {
        // The pad gets its level before the staff member is created beneath it, so the level is
        // there from the member's first frame.
        var pad = new GameObject(World, "StaffPad").AddComponent<Upgradable>(u => u.currIdx = upgrade);
        var go = World.Instantiate(World.Assets.Load(path)!, pad.transform);
        go.transform.position = at;
        return go.GetComponent<T>()!;
    }

    /// <summary>
    /// Skips the cooking and adds finished items straight to the pile. AddItem's answer is not
    /// looked at, so count has to fit the free room in the pile.
    /// </summary>
    public void Ready(Cooker cooker, int count)
    {
        var template = cooker.cookedItemPrefab!;
        for (var i = 0; i < count; i++) cooker.cookedStack!.AddItem(World.Instantiate(template).GetComponent<StackItem>()!);
    }

    public void Run(float seconds) => World.RunSeconds(seconds, Frame);

    public void Dispose() => World.Dispose();
}
