/*
 * Registers the drive-through station and its cars as templates that are put together in code.
 * Register stores the models and the car builders first and the station's builder last, because
 * Build loads the cars back by name. Build places the counter, booth, window, food pile, drop
 * zone, road and path under one root, then hands the pieces to a DriveThru component on that root.
 * The drop zone's pool and DriveThru share one Stack, so what is dropped and what is served are
 * the same pile.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Movement;
using Saporia.Engine.Navigation;
using Saporia.Engine.Physics;
using Saporia.Engine.Rendering;
using Saporia.Game.Core;
using Saporia.Game.Models;
using static Saporia.Game.Restaurant.KitchenTemplates;

namespace Saporia.Game.Restaurant;

/// <summary>
/// "Stations/DriveThru": the serving counter at the origin's +X side, the booth in the wall 1.3 units out, and the
/// car lane 4.3 units out, its road running along Z with the window half-way. Place it against a side wall with
/// +X pointing out of the building. Cars: "Cars/Sedan", "Cars/Van", "Cars/Buggy", "Cars/Taxi".
/// </summary>
public static class DriveThruTemplate
{
    public const string Path = "Stations/DriveThru";
    public const float WallX = 1.3f;
    public const float LaneX = 4.3f;
    /// <summary>
    /// Sets both the road's scale and the ends of the cars' path, so the two change together.
    /// </summary>
    public const float RoadHalfLength = 17f;

    /// <summary>
    /// Each name becomes the asset key "Cars/" + Name, written in Register and read in Build. Sedan
    /// and Taxi share a model and differ by colour.
    /// </summary>
    private static readonly (string Name, string Model, string Colour)[] Cars =
    [
        ("Sedan", DriveThruModels.Sedan, "#4FA6E0"),
        ("Van", DriveThruModels.Van, "#FFB84D"),
        ("Buggy", DriveThruModels.Buggy, "#E8587A"),
        ("Taxi", DriveThruModels.Sedan, "#FFD23F"),
    ];

    public static void Register(World world)
    {
        // The station's key stands for the whole set, so a repeated call registers nothing twice.
        if (world.Assets.Exists(Path)) return;
        DriveThruModels.Register(ModelLibrary.Of(world));
        foreach (var (name, model, colour) in Cars) world.Assets.Register("Cars/" + name, w => Car(w, name, model, colour));
        world.Assets.Register(Path, Build);
    }

    private static GameObject Build(World world)
    {
        CoinTemplates.Register(world);
        var root = GameObject.CreateTemplate(world, "DriveThru");
        var counter = Child(root, "Counter", new Vector3(0.75f, 0f, 0f), DriveThruModels.Counter);
        // Spans X 0.2 to 1.3, so the counter's solid box ends exactly at WallX.
        Solid(counter, new Vector3(0f, 0.5f, 0f), new Vector3(1.1f, 1f, 2.8f));
        var booth = Child(root, "Booth", new Vector3(WallX, 0f, 0f), DriveThruModels.Booth);
        Solid(booth, new Vector3(0f, 1.2f, 0f), new Vector3(0.7f, 2.4f, 3f));
        // The panes' own X runs along the wall, so sliding them apart opens the window.
        var window = Child(root, "Window", new Vector3(WallX + 0.38f, 1.4f, 0f));
        window.transform.localEulerAngles = new Vector3(0f, 90f, 0f);
        var left = Child(window, "LeftPane", Vector3.Zero);
        // Each glass is offset from a pivot resting at zero, so the closed window is both pivots
        // at local zero.
        Child(left, "Glass", new Vector3(-0.36f, 0f, 0f), DriveThruModels.Pane);
        var right = Child(window, "RightPane", Vector3.Zero);
        Child(right, "Glass", new Vector3(0.36f, 0f, 0f), DriveThruModels.Pane);

        // 2 rows by 3 columns by 6 high gives the 36 of maxNumItems; change them together.
        var pile = Child(root, "FoodStack", new Vector3(0.75f, 1.03f, 0f)).AddComponent<Stack>(s =>
        {
            s.numRows = 2;
            s.numCols = 3;
            s.numHigh = 6;
            s.maxNumItems = 36;
            s.itemHeight = 0.45f;
            s.itemWidth = 0.5f;
            s.itemLength = 0.6f;
        });
        var drop = Child(root, "DropZone", Vector3.Zero);
        // Covers X -1.6 to 0.8, which reaches 1.8 in front of the counter's inner face at 0.2.
        drop.AddComponent<BoxCollider>(c => { c.isTrigger = true; c.center = new Vector3(-0.4f, 1f, 0f); c.size = new Vector3(2.4f, 2f, 3.2f); });
        var pool = drop.AddComponent<DriveThruPool>(p => p.stack = pile);

        var lane = Child(root, "Lane", new Vector3(LaneX, 0.004f, 0f));
        var look = Child(lane, "Road", Vector3.Zero, "road");
        look.transform.localEulerAngles = new Vector3(0f, 90f, 0f);
        // The quarter turn lays the model's X along Z, so the X scale is the road's length: 34 /
        // 70 + 0.05, about 0.54.
        look.transform.localScale = new Vector3(2f * RoadHalfLength / 70f + 0.05f, 1f, 0.95f);
        look.GetComponent<ModelRenderer>()!.castShadows = false;
        // Runs from Z -17 to 17 with the middle point level with the window; both ends swing 0.7
        // further out.
        var path = Child(root, "Path", Vector3.Zero).AddComponent<SplinePath>(p => p.points =
        [
            new Vector3(LaneX + 0.7f, 0f, -RoadHalfLength),
            new Vector3(LaneX, 0f, -6f),
            new Vector3(LaneX, 0f, 0f),
            new Vector3(LaneX, 0f, 6f),
            new Vector3(LaneX + 0.7f, 0f, RoadHalfLength),
        ]);

        var rows = new List<GameObject>();
        // BuildBubble receives the list that DriveThru later gets as its order rows.
        var bubble = TableDressing.BuildBubble(root.transform, TableDressing.BubbleHeight + 0.6f, rows);
        bubble.transform.localPosition = new Vector3(WallX, TableDressing.BubbleHeight + 0.6f, 0f);
        root.AddComponent<DriveThru>(d =>
        {
            d.stack = pile;
            d.tablePool = pool;
            d.uiRoot = bubble;
            d.orderUIRows = rows;
            d.path = path;
            d.leftWindow = left.transform;
            d.rightWindow = right.transform;
            d.coinPrefab = world.Assets.Load(CoinTemplates.CoinPath);
            // OfType drops a null result, so a car that fails to load is left out of the list.
            d.carPrefabs = [.. Cars.Select(c => world.Assets.Load("Cars/" + c.Name)).OfType<GameObject>()];
        });
        return root;
    }

    private static GameObject Car(World world, string name, string model, string colour)
    {
        var root = GameObject.CreateTemplate(world, name);
        // Following starts switched off, so other code has to start the car.
        var follower = root.AddComponent<SplineFollower>(f => { f.speed = 7f; f.follow = false; });
        var body = Child(root, "Body", Vector3.Zero, model);
        // The colour is set on this renderer, not on the model, which lets templates share one
        // model.
        body.GetComponent<ModelRenderer>()!.colors = [Color.FromHex(colour)];
        var wheels = new List<Transform>();
        foreach (var (x, z) in new[] { (-0.92f, 1.15f), (0.92f, 1.15f), (-0.92f, -1.15f), (0.92f, -1.15f) })
        {
            var wheel = Child(root, "Wheel", new Vector3(x, 0.35f, z), DriveThruModels.Wheel);
            // Wheels at negative X are mirrored, so one model serves both sides.
            if (x < 0f) wheel.transform.localScale = new Vector3(-1f, 1f, 1f);
            wheels.Add(wheel.transform);
        }
        root.AddComponent<CarCustomer>(c =>
        {
            c.splineFollower = follower;
            c.carBody = body.transform;
            c.wheels = wheels;
            c.shakeAmount = 0.035f;
        });
        return root;
    }

    /// <summary>
    /// Gives the collider and the carved navigation obstacle the same local box, so walkers are
    /// routed around exactly what blocks them.
    /// </summary>
    private static void Solid(GameObject go, Vector3 centre, Vector3 size)
    {
        go.AddComponent<BoxCollider>(c => { c.center = centre; c.size = size; });
        go.AddComponent<NavObstacle>(o => { o.center = centre; o.size = size; o.carve = true; });
    }
}
