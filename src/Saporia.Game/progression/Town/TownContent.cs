using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Physics;
using Saporia.Engine.Rendering;
using Saporia.Game.Models;
using Saporia.Game.Progression.Map;
using Saporia.Game.Services.Previews;
using Saporia.Game.Services.UI;

namespace Saporia.Game.Progression.Town;

/// <summary>
/// What the town holds: eight restaurant plots along the north side of the main street, one per level, each with
/// three looks (a free café, a diner for gems or a video, a bistro for more gems), and six task buildings on the
/// south side, each in two looks, unlocked level by level and paid in stars.
/// </summary>
public static class TownContent
{
    public const int PlotCount = 8;
    public const float PlotSpacing = 8f;
    public const float NorthRow = 7f;
    public const float SouthRow = -7f;
    /// <summary>A building of about five units fits the build card's picture at this scale.</summary>
    public const float PreviewScale = 0.24f;

    /// <summary>The restaurant looks: shape, gem price, whether a video unlocks it, and the wall and roof colours per plot.</summary>
    private static readonly (string Model, int Cost, bool Video)[] RestaurantLooks =
        [(TownModels.Cafe, 0, false), (TownModels.Diner, 10, true), (TownModels.Bistro, 25, false)];
    private static readonly string[] Roofs = ["#F26B5B", "#3E8EDE", "#8A6FE0", "#2FB39A", "#F59E2E", "#E8587A", "#4FB5C9", "#6A8CE8"];

    /// <summary>The tasks in list order: translation key, model, stars, the level from which it is offered, and the colours of its two looks.</summary>
    private static readonly (string Key, string Model, int Stars, int Level, string[] LookA, string[] LookB)[] Tasks =
    [
        ("task_fountain", TownModels.Fountain, 1, 1, ["#D9DDE6", "#5BC8F5"], ["#F4E3C3", "#7ED6C2"]),
        ("task_park", TownModels.Park, 1, 1, ["#A8733F", "#4FB35A", "#6FCB68"], ["#A8733F", "#E07A4F", "#F7C35A"]),
        ("task_bakery", TownModels.Bakery, 2, 2, ["#FFF6D8", "#F59E2E"], ["#FFEDEF", "#E8587A"]),
        ("task_gazebo", TownModels.Gazebo, 2, 3, ["#FFFFFF", "#E8587A"], ["#FFFFFF", "#3E8EDE"]),
        ("task_lighthouse", TownModels.Lighthouse, 3, 4, ["#FFFFFF", "#F2554B"], ["#FFFFFF", "#3E8EDE"]),
        ("task_statue", TownModels.Statue, 3, 5, ["#D9DDE6", "#FFC629"], ["#F4E3C3", "#B9A4F2"]),
    ];

    public static (List<BuildGroup> Restaurants, List<BuildGroup> Tasks) Build(World world, Transform parent)
    {
        var restaurants = new List<BuildGroup>();
        for (var i = 0; i < PlotCount; i++) restaurants.Add(RestaurantPlot(world, parent, i));
        var tasks = new List<BuildGroup>();
        for (var j = 0; j < Tasks.Length; j++) tasks.Add(TaskPlot(world, parent, j));
        return (restaurants, tasks);
    }

    public static float PlotX(int i, int count) => (i - (count - 1) / 2f) * PlotSpacing;

    private static BuildGroup RestaurantPlot(World world, Transform parent, int i)
    {
        var plot = Plot(world, parent, "Restaurant" + (i + 1), new Vector3(PlotX(i, PlotCount), 0f, NorthRow), 1f);
        for (var k = 0; k < RestaurantLooks.Length; k++)
        {
            var (model, cost, video) = RestaurantLooks[k];
            var option = Option(world, plot.transform, "Look" + (k + 1), model, [null, Roofs[(i + k) % Roofs.Length]], cost, video);
            var door = new GameObject(world, "Door", option.transform) { tag = BuildGroup.DoorTag };
            door.transform.localPosition = new Vector3(0f, 0.8f, -1.9f);
            door.AddComponent<Rigidbody>(b => { b.isKinematic = true; b.useGravity = false; });
            var destination = new GameObject(world, "DoorsDestination", option.transform);
            destination.transform.localPosition = new Vector3(0f, 0f, -1.2f);
            var spawn = new GameObject(world, "PlayerSpawn", option.transform);
            spawn.transform.localPosition = new Vector3(0f, 0f, -5f);
            option.gameObject.AddComponent<IslandRestaurant>(r => { r.doorsDestination = destination.transform; r.playerSpawn = spawn.transform; r.level = i; });
        }
        return Group(plot, "", 0, 0, Driveway(world, plot.transform));
    }

    private static BuildGroup TaskPlot(World world, Transform parent, int j)
    {
        var (key, model, stars, level, lookA, lookB) = Tasks[j];
        var plot = Plot(world, parent, "Task" + (j + 1), new Vector3(PlotX(j, Tasks.Length) * 1.2f, 0f, SouthRow), -1f);
        Option(world, plot.transform, "Look1", model, [.. lookA], 0, false);
        Option(world, plot.transform, "Look2", model, [.. lookB], 8, true);
        return Group(plot, key, stars, level, Driveway(world, plot.transform));
    }

    /// <summary>An empty plot: a sand square with a cross, where a building will stand.</summary>
    private static GameObject Plot(World world, Transform parent, string name, Vector3 position, float facing)
    {
        var plot = new GameObject(world, name, parent);
        plot.transform.position = position;
        // South-side plots face north, toward the street, like the north side faces south.
        if (facing < 0f) plot.transform.localEulerAngles = new Vector3(0f, 180f, 0f);
        var ground = new GameObject(world, "Ground", plot.transform);
        ground.AddComponent<ModelRenderer>(m => { m.model = TownModels.Plot; m.castShadows = false; });
        return plot;
    }

    private static BuildOption Option(World world, Transform plot, string name, string model, string?[] colours, int cost, bool video)
    {
        var go = new GameObject(world, name, plot);
        var look = new GameObject(world, "Model", go.transform);
        var defaults = ModelLibrary.Of(world).Get(model).SlotColors;
        look.AddComponent<ModelRenderer>(m =>
        {
            m.model = model;
            m.colors = [.. defaults.Select((c, s) => s < colours.Length && colours[s] != null ? Color.FromHex(colours[s]!) : c)];
        });
        look.AddComponent<ScaleIn>(s => s.duration = 0.7f);
        // Its picture on the build card: shrunk to the preview's size, front turned a little toward the camera.
        go.AddComponent<UI3DRendererCamPositioning>(p =>
        {
            p.cameraLocalOffset = new Vector3(0f, 0.9f, -3.4f);
            p.cameraLocalRotation = new Vector3(14f, 0f, 0f);
            p.useScale = true;
            p.goScale = new Vector3(PreviewScale);
            p.useRot = true;
            p.goRot = new Vector3(0f, 25f, 0f);
        });
        return go.AddComponent<BuildOption>(o => { o.cost = cost; o.canUnlockWithRV = video; });
    }

    /// <summary>The short road from the plot to the street, shown once something is built.</summary>
    private static GameObject Driveway(World world, Transform plot)
    {
        var road = new GameObject(world, "Driveway", plot, active: false);
        road.transform.localPosition = new Vector3(0f, 0f, -4f);
        road.transform.localEulerAngles = new Vector3(0f, 90f, 0f);
        road.transform.localScale = new Vector3(3f, 1f, 2.2f);
        road.AddComponent<ModelRenderer>(m => { m.model = TownModels.Road; m.castShadows = false; });
        road.AddComponent<ScaleIn>(s => s.duration = 0.5f);
        return road;
    }

    private static BuildGroup Group(GameObject plot, string description, int stars, int unlockLevel, GameObject road) =>
        plot.AddComponent<BuildGroup>(g =>
        {
            g.description = description;
            g.cost = stars;
            g.unlockLevel = unlockLevel;
            g.roads = [road];
        });
}
