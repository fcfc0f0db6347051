/*
 * Builds a tiny but complete restaurant in a fresh test world, so that dining tests can seat
 * guests, serve items and let time pass. The constructor assembles an inactive level with cookers,
 * drink machines and tables, then activates it and steps once. Each name passed in becomes a Food
 * and an item template; Foods is the index through which Item later finds the template to copy.
 * Guests are spawned separately and stay unseated until a test hands them to a table.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Game.Core;
using Saporia.Game.Models;
using Saporia.Game.Restaurant;
using Saporia.Game.Tests.Support;

namespace Saporia.Game.Tests.Dining;

/// <summary>A small restaurant for tests: a level with tables, cookers and drink machines of the named foods, the menu, the pool and the balance.</summary>
public sealed class DiningRoom : IDisposable
{
    public World World { get; }
    public Level Level { get; }
    public List<Table> Tables { get; } = [];
    public Dictionary<string, Food> Foods { get; } = [];

    public DiningRoom(string[] foods, string[] drinks, int tables = 1, ABTestRemoteConfig? record = null, int seed = 1)
    {
        World = TestGame.Create(record: record ?? new ABTestRemoteConfig());
        World.Random.Reseed(seed);
        // The root stays inactive until the table, cooker and machine lists below are assigned, so
        // the level becomes active with its lists already filled.
        var root = new GameObject(World, "Level", active: false);
        var cookers = new GameObject(World, "Cookers", root.transform);
        var machines = new GameObject(World, "DrinkMachines", root.transform);
        foreach (var name in foods) new GameObject(World, "Cooker" + name, cookers.transform).AddComponent<Cooker>(c => c.cookedItemPrefab = ItemTemplate(name));
        foreach (var name in drinks) new GameObject(World, "Machine" + name, machines.transform).AddComponent<DrinkMachine>(m => m.filledItemPrefab = ItemTemplate(name));
        for (var i = 0; i < tables; i++)
        {
            var t = new GameObject(World, "Table" + i, root.transform);
            // Tables stand 4 units apart along x, so three of them are at 0, 4 and 8.
            t.transform.position = new Vector3(i * 4f, 0f, 0f);
            Tables.Add(t.AddComponent<Table>());
        }
        Level = root.AddComponent<Level>(l =>
        {
            l.tables = [.. Tables];
            l.cookerParents = [cookers];
            l.drinkMachinesParents = [machines];
        });
        root.SetActive(true);
        new GameObject(World, "FoodManager").AddComponent<FoodManager>();
        new GameObject(World, "Balance").AddComponent<CoinCount>();
        World.Step(1f / 60f);
    }

    private GameObject ItemTemplate(string name)
    {
        var food = new GameObject(World, name).AddComponent<Food>(f => f.icon = "food_" + name);
        // The parse is case-sensitive and an unmatched name falls back to Burger, so two foods can
        // share a type. Tell them apart by their Food object, as TemplateOf does.
        food.foodType = Enum.TryParse<FoodType>(name, out var type) ? type : FoodType.Burger;
        Foods[name] = food;
        var item = GameObject.CreateTemplate(World, name + "Item");
        item.AddComponent<StackItem>(i => { i.itemType = ItemType.Cooked; i.foodType = food.foodType; });
        item.AddComponent<FoodLinker>(l => l.food = food);
        return item;
    }

    /// <summary>A cooked item of <paramref name="food"/> lying in the room.</summary>
    public StackItem Item(string food) => World.Instantiate(TemplateOf(food)).GetComponent<StackItem>()!;

    /// <summary>
    /// Inactive cookers and machines are searched too, so items can still be made after a test has
    /// switched a cooker off. A name that was not given to the constructor throws.
    /// </summary>
    private GameObject TemplateOf(string food) =>
        World.FindObjectsOfType<Cooker>(includeInactive: true).Select(c => c.cookedItemPrefab).Concat(World.FindObjectsOfType<DrinkMachine>(includeInactive: true).Select(m => m.filledItemPrefab))
            .First(t => t!.GetComponent<FoodLinker>()!.food == Foods[food])!;

    /// <summary>Customers standing at the spawn, not yet queued anywhere.</summary>
    public List<Customer> Guests(int count, bool vip = false)
    {
        CustomerModels.Register(World);
        var path = vip ? CustomerManager.VIPFolder + CustomerModels.VIPNames[0] : CustomerManager.CustomersFolder + CustomerModels.CustomerNames[0];
        var list = new List<Customer>();
        for (var i = 0; i < count; i++)
            list.Add(World.Instantiate(World.Assets.Load(path)!, new Vector3(i, 0f, -6f), Quaternion.Identity).GetComponent<Customer>()!);
        return list;
    }

    public void Run(float seconds) => World.RunSeconds(seconds);

    public void Dispose() => World.Dispose();
}
