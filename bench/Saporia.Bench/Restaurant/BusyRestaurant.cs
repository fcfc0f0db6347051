/*
 * Assembles the world that RestaurantBench times, with no input or network player needed to keep
 * it busy. Create registers the scripted SDK, installs the game and its A/B settings, and then has
 * Build lay out the scene. Build fills an inactive level tree first, activates it, and only then
 * adds the player and the helper components that drive and observe it.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Navigation;
using Saporia.Engine.Sdk;
using Saporia.Game;
using Saporia.Game.Core;
using Saporia.Game.Restaurant;
using Saporia.Game.Services;

namespace Saporia.Bench.Restaurant;

/// <summary>
/// The busy restaurant, built in code from the game's own templates: eight round tables, three cookers, two
/// trucks, the pool, the customers and the effects, the main character fed by <see cref="ScriptedFeeder"/>, and
/// a <see cref="CoinFountain"/> that keeps a hundred coins flying to the character.
/// </summary>
public static class BusyRestaurant
{
    public const int Tables = 8;
    public const int CoinsInFlight = 100;
    /// <summary>
    /// Each name completes a "Stations/Cooker_" asset path, so an entry needs a matching template.
    /// </summary>
    public static readonly string[] Foods = ["Burger", "Fries", "Pizza"];

    /// <summary>
    /// The caller owns the returned world and disposes it. Making a world resets the game's
    /// singletons, so finish with one before creating the next.
    /// </summary>
    public static World Create(int coinsInFlight = CoinsInFlight)
    {
        // The fixed seed and clock let a second world replay the same frames, which the allocation
        // probe's separate run relies on.
        var world = new World(new WorldOptions { Seed = 1, ClockStart = new DateTime(2027, 3, 1, 12, 0, 0, DateTimeKind.Local) });
        world.SetService<IPublisherSdk>(new ScriptedSdk());
        SaporiaGame.Install(world);
        RemoteConfigsLoader.InitializeABTest(world);
        Build(world, coinsInFlight);
        return world;
    }

    private static void Build(World world, int coinsInFlight)
    {
        new GameObject(world, "Floor").AddComponent<NavSurface>(s => s.size = new Vector2(70f, 70f));
        // Stays inactive until the stations are placed and Level has its lists, so that the tree
        // wakes complete.
        var root = new GameObject(world, "Level", active: false);
        var kitchen = new GameObject(world, "Kitchen", root.transform);
        var spawn = new GameObject(world, "CustomerSpawn", root.transform).transform;
        spawn.position = new Vector3(0f, 0f, 22f);
        var tables = new List<Table>();
        for (var i = 0; i < Tables; i++)
        {
            var table = world.Instantiate(world.Assets.Load(TableTemplates.RoundTable)!, root.transform);
            // Four tables to a row, 7 units apart both ways: i = 5 is column 1, row 1, at x =
            // -3.5, z = 13.
            table.transform.position = new Vector3(-10.5f + i % 4 * 7f, 0f, 6f + i / 4 * 7f);
            tables.Add(table.GetComponent<Table>()!);
        }
        for (var i = 0; i < Foods.Length; i++)
        {
            var cooker = world.Instantiate(world.Assets.Load("Stations/Cooker_" + Foods[i])!, kitchen.transform);
            cooker.transform.position = new Vector3(-8f + i * 8f, 0f, -8f);
            // Fully upgraded cookers keep eight tables busy.
            cooker.GetComponent<Cooker>()!.level = 4;
        }
        var trucks = new List<Truck>();
        foreach (var x in new[] { -24f, 24f })
        {
            var route = world.Instantiate(world.Assets.Load("Stations/Truck")!, root.transform);
            route.transform.position = new Vector3(x, 0f, -14f);
            // The root is still inactive here, so the search must include inactive objects.
            trucks.Add(route.GetComponentInChildren<Truck>(includeInactive: true)!);
        }
        var level = root.AddComponent<Level>(l =>
        {
            l.tables = tables;
            l.cookerParents = [kitchen];
            l.trucks = trucks;
            l.customerSpawnPos = spawn;
            l.maxCustomerPerTableList = [3];
        });
        root.SetActive(true);
        new GameObject(world, "Balance").AddComponent<CoinCount>();
        DiningSceneParts.Build(world);
        var player = MainPlayerTemplate.Spawn(world);
        player.transform.position = new Vector3(0f, 0f, -2f);
        // The feeder's Start reads MainPlayer.Instance and takes the player's position as its
        // first goal.
        new GameObject(world, "Script").AddComponent<ScriptedFeeder>(f => f.level = level);
        // Added even for a count of 0, because RestaurantBench looks the fountain up to report its
        // coins.
        new GameObject(world, "Fountain").AddComponent<CoinFountain>(f => f.count = coinsInFlight);
        new GameObject(world, "Ad pacing").AddComponent<AdPacing>();
    }
}
