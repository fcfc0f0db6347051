/*
 * Builds kitchen stations in code for tests, without loading a level. MakeFood gives the menu
 * entry, ItemTemplate and MakeStack give the items and piles, and MakeCooker and MakeDrinkMachine
 * wire these into stations. The helpers work on the world passed in and keep no state between
 * calls. A test that wants a loaded cooker calls MakeCooker first and then FillRaw, which copies
 * boxes from that cooker's own raw template.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Game.Core;
using Saporia.Game.Economy;
using Saporia.Game.Restaurant;

namespace Saporia.Game.Tests.Kitchen;

/// <summary>Small stations built by hand: a menu entry, item templates, a cooker facing +Z with its belt, a drink machine.</summary>
internal static class KitchenRig
{
    public static Food MakeFood(World world, string name, FoodType type)
    {
        var go = GameObject.CreateTemplate(world, name);
        return go.AddComponent<Food>(f => { f.foodType = type; f.icon = "food_" + name; });
    }

    /// <summary>
    /// Without a food the item keeps the default FoodType and gets no FoodLinker, which is how raw
    /// boxes are made. With one, the type is copied from it and the linker points back at that same
    /// menu entry.
    /// </summary>
    public static GameObject ItemTemplate(World world, string name, ItemType type, Food? food = null)
    {
        var go = GameObject.CreateTemplate(world, name);
        go.AddComponent<StackItem>(i => { i.itemType = type; i.foodType = food?.foodType ?? default; i.height = 0.4f; });
        if (food != null) go.AddComponent<FoodLinker>(l => l.food = food);
        return go;
    }

    public static Stack MakeStack(World world, string name, Transform parent, Vector3 at, int size)
    {
        var go = new GameObject(world, name, parent);
        // The position is local to the parent, so a station's piles move along with the station.
        go.transform.localPosition = at;
        return go.AddComponent<Stack>(s => s.numHigh = size);
    }

    public static StackItem Box(World world, GameObject template) =>
        world.Instantiate(template).GetComponent<StackItem>()!;

    /// <summary>A cooker at the origin (or under <paramref name="parent"/>): boxes enter at z 1 and leave as food past z -3.</summary>
    public static Cooker MakeCooker(World world, Food food, int rawSize = 10, int cookedSize = 10, int level = 0,
        Transform? parent = null, string name = "Cooker", bool active = true)
    {
        var go = new GameObject(world, name, parent, active);
        var belt = new GameObject(world, "Belt", go.transform).AddComponent<ScrollTexture>();
        var roller = new GameObject(world, "Roller", go.transform).transform;
        var start = new GameObject(world, "StartPos", go.transform).transform;
        // Along local z the raw pile stands at 2, the belt's start at 1 and the cooked pile at -4.
        // These children exist before the Cooker is added, because its callback hands them over as
        // finished references.
        start.localPosition = new Vector3(0, 0.5f, 1);
        var raw = MakeStack(world, "RawStack", go.transform, new Vector3(0, 0, 2), rawSize);
        var cooked = MakeStack(world, "CookedStack", go.transform, new Vector3(0, 0, -4), cookedSize);
        return go.AddComponent<Cooker>(c =>
        {
            c.level = level;
            c.scrollTex = belt;
            c.treadWheels = [roller];
            c.startPos = start;
            c.rawStack = raw;
            c.cookedStack = cooked;
            c.rawItemPrefab = ItemTemplate(world, "RawBox", ItemType.Raw);
            c.cookedItemPrefab = ItemTemplate(world, food.name, ItemType.Cooked, food);
        });
    }

    public static DrinkMachine MakeDrinkMachine(World world, Food food, int size = 4, string name = "DrinkMachine", bool active = true)
    {
        var go = new GameObject(world, name, null, active);
        var cups = MakeStack(world, "Cups", go.transform, Vector3.Zero, size);
        return go.AddComponent<DrinkMachine>(d =>
        {
            d.filledStack = cups;
            d.filledItemPrefab = ItemTemplate(world, food.name, ItemType.Cooked, food);
        });
    }

    public static Upgradable Pad(World world, string name, int currIdx = 0)
    {
        var go = new GameObject(world, name);
        return go.AddComponent<Upgradable>(u => u.currIdx = currIdx);
    }

    public static void FillRaw(World world, Cooker cooker, int n)
    {
        // With n = 3 the pile gets three separate copies, with n = 0 it stays as it was. Both
        // rawStack and rawItemPrefab must be set, as MakeCooker does.
        for (var i = 0; i < n; i++) cooker.rawStack!.AddItem(Box(world, cooker.rawItemPrefab!));
    }

    /// <summary>A whole main player, standing out of everyone's way, whose speed-up boost is <paramref name="speedUp"/>.</summary>
    public static MainPlayer SpeedUpPlayer(World world, float speedUp)
    {
        var player = MainPlayerTemplate.Spawn(world);
        player.speedUpMultiplier = speedUp;
        // MakeCooker without a parent puts its station at the origin, so this spot is about 85
        // units away from it.
        player.transform.position = new Vector3(60f, 0f, 60f);
        return player;
    }
}
