/*
 * Builds the world map's islands in code and registers each as a numbered asset whose factory is
 * Build. LoadAll makes sure the names are registered, then loads them in island order. Build lays
 * the ground and palms, has Restaurant make one building per plot, and hands the list to an Island
 * component, which numbers and reveals the buildings when it awakes.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Physics;
using Saporia.Engine.Rendering;
using Saporia.Engine.UI;
using Saporia.Game.Models;
using Saporia.Game.Services.UI;

namespace Saporia.Game.Progression.Map;

/// <summary>The islands of the world map, five restaurants each, cycling through the island looks.</summary>
public static class IslandTemplates
{
    public const string Folder = "Map/Island";
    public const int IslandCount = 6;
    /// <summary>
    /// Must equal the number of plots: Build makes one restaurant per plot but spaces the islands'
    /// first levels by this number, so a mismatch would skip levels or give two islands the same
    /// one.
    /// </summary>
    public const int RestaurantsPerIsland = 5;
    /// <summary>Where the restaurants stand on every island, left to right: a gentle wave across the lawn.</summary>
    private static readonly Vector3[] Plots =
    [
        new(-12f, 0f, 2.5f), new(-6f, 0f, -1.5f), new(0f, 0f, 2.5f), new(6f, 0f, -1.5f), new(12f, 0f, 2.5f),
    ];
    private static readonly Vector3[] Palms =
    [
        new(-15f, 0f, -4f), new(-9f, 0f, 6.5f), new(-2.5f, 0f, -5.5f), new(3f, 0f, 6.8f), new(9f, 0f, -6f), new(15f, 0f, 5f),
    ];

    public static void Register(World world)
    {
        for (var k = 0; k < IslandCount; k++)
        {
            // The factory lambda captures this copy; capturing k itself would leave every factory
            // with its final value, 6.
            var index = k;
            // The check lets Register run again without registering a name twice.
            if (!world.Assets.Exists(Folder + index)) world.Assets.Register(Folder + index, w => Build(w, index));
        }
    }

    /// <summary>The island templates in order.</summary>
    public static List<GameObject> LoadAll(World world)
    {
        Register(world);
        return [.. Enumerable.Range(0, IslandCount).Select(k => world.Assets.Load(Folder + k)!)];
    }

    private static GameObject Build(World world, int number)
    {
        // Looks repeat after the third: island 4 takes look 4 % 3 = 1, Blossom.
        var look = IslandLook.All[number % IslandLook.All.Length];
        var root = GameObject.CreateTemplate(world, "Island" + number + look.Name);
        var ground = new GameObject(world, "Ground", root.transform);
        ground.AddComponent<ModelRenderer>(m => { m.model = MapModels.IslandGround; m.colors = [.. look.Ground.Select(Color.FromHex)]; m.castShadows = false; });
        for (var i = 0; i < Palms.Length; i++)
        {
            var palm = new GameObject(world, "Palm" + (i + 1), root.transform);
            palm.transform.localPosition = Palms[i];
            palm.transform.localEulerAngles = new Vector3(0f, 37f * i, 0f);
            palm.AddComponent<ModelRenderer>(m => { m.model = MapModels.Palm; m.colors = [.. look.Palm.Select(Color.FromHex)]; });
        }
        var restaurants = new List<IslandRestaurant>();
        for (var i = 0; i < Plots.Length; i++) restaurants.Add(Restaurant(world, root.transform, i, look));
        root.AddComponent<Island>(island =>
        {
            // List order is level order, since Island gives entry i the level startingLevel + i.
            // Island 4 starts at 20, so its signs read 21 to 25.
            island.islandRestaurants = restaurants;
            island.startingLevel = number * RestaurantsPerIsland;
        });
        return root;
    }

    private static IslandRestaurant Restaurant(World world, Transform island, int i, IslandLook look)
    {
        // A child of the island, not of the restaurant, so the bare plot shows while its
        // restaurant is hidden, and its flattening scale leaves the building alone.
        var plot = new GameObject(world, "Plot" + (i + 1), island);
        plot.transform.localPosition = Plots[i];
        plot.AddComponent<ModelRenderer>(m => { m.model = "cylinder"; m.colors = [Color.FromHex("#E9D9B0")]; m.castShadows = false; });
        plot.transform.localScale = new Vector3(4.2f, 0.05f, 3.6f);
        // Restaurants of later levels stay hidden until their level comes.
        var go = new GameObject(world, "Restaurant" + (i + 1), island, active: false);
        go.transform.localPosition = Plots[i];
        var building = new GameObject(world, "Building", go.transform);
        building.AddComponent<ModelRenderer>(m =>
        {
            m.model = MapModels.Building;
            // Each list wraps by its own length: with three walls and five roofs, restaurant 3
            // reuses wall 0 but has roof 3 to itself.
            m.colors = [Color.FromHex(look.Walls[i % look.Walls.Length]), Color.FromHex(look.Roofs[i % look.Roofs.Length])];
        });
        // Unlock finds this through the inactive parent; the sign hangs under the building and so
        // scales with it, while door, booth and spawn do not.
        building.AddComponent<ScaleIn>(s => s.duration = 0.8f);
        var sign = new GameObject(world, "LevelSign", building.transform);
        sign.transform.localPosition = new Vector3(0f, 3.05f, -0.2f);
        var label = sign.AddComponent<WorldLabel>(l => { l.size = 0.9f; l.color = Color.white; l.outlineColor = Color.FromHex(look.Roofs[i % look.Roofs.Length]); });
        var door = new GameObject(world, "DoorsDestination", go.transform);
        door.transform.localPosition = new Vector3(0f, 0f, -1.1f);
        var booth = new GameObject(world, "Booth", go.transform);
        booth.transform.localPosition = new Vector3(0f, 0f, -3.2f);
        booth.AddComponent<ModelRenderer>(m => { m.model = MapModels.Booth; m.castShadows = false; });
        booth.AddComponent<BoxCollider>(c => { c.isTrigger = true; c.center = new Vector3(0f, 0.5f, 0f); c.size = new Vector3(1.8f, 1f, 1.8f); });
        var spawn = new GameObject(world, "PlayerSpawn", go.transform);
        // Same spot as the booth, so the character starts within its trigger.
        spawn.transform.localPosition = new Vector3(0f, 0f, -3.2f);
        var restaurant = go.AddComponent<IslandRestaurant>(r =>
        {
            r.doorsDestination = door.transform;
            r.playerSpawn = spawn.transform;
            r.levelLabel = label;
        });
        // Added last because it needs the finished restaurant component.
        booth.AddComponent<MapBooth>(b => b.restaurant = restaurant);
        return restaurant;
    }
}
