/*
 * Builds the demo scene in code: Register files Build under the scene name, and Build creates the
 * objects in a world. BuildLight runs first and also registers the models that later steps name.
 * The character is made before the camera and the zone, as both are given its transform. From then
 * on the components do the work: the stick input serves the character, the zone and the camera
 * watch it, and the agent walks its own route.
 */
using System.Numerics;
using Saporia.Engine.Animation;
using Saporia.Engine.Core;
using Saporia.Engine.Movement;
using Saporia.Engine.Navigation;
using Saporia.Engine.Physics;
using Saporia.Engine.Rendering;
using Saporia.Engine.UI;

namespace Saporia.Demo;

/// <summary>A scene that exercises the platform layer: a character, boxes, a trigger zone, tweens, a UI button, coins and an agent.</summary>
public static class PlatformDemo
{
    public const string SceneName = "PlatformDemo";
    public const string CharacterName = "Character";
    public const string ZoneName = "Zone";

    private static readonly Color FloorLight = Color.FromHex("#F2CF9B");
    private static readonly Color FloorDark = Color.FromHex("#E5BA80");
    private static readonly Color KitchenLight = Color.FromHex("#FFF6E8");
    private static readonly Color KitchenDark = Color.FromHex("#8FD0E8");

    public static void Register(World world) => world.Scenes.Register(SceneName, Build);

    private static void Build(World world)
    {
        BuildLight(world);
        BuildGround(world);
        BuildWalls(world);
        // Yaw 210 is the camera's 30 plus 180, so the character starts out facing the camera.
        var character = Humanoid(world, CharacterName, new Vector3(0, 0, -3), 210f, c => c.hair = Color.FromHex("#5A3A24"));
        character.AddComponent<DemoStickInput>();
        // The 30 degrees match the camera root's yaw in BuildCamera; change them together, or the
        // stick no longer lines up with the view.
        character.AddComponent<CharacterMover>(m => { m.yawDegrees = 30f; m.speed = 4.5f; });
        BuildCamera(world, character.transform);
        BuildProps(world);
        var zone = Model(world, ZoneName, "zone_pad", new Vector3(3.2f, 0, 3.5f));
        var confetti = DemoEffects.Confetti(world, zone.transform);
        var label = DemoEffects.Label(world, zone.transform, 2.3f, "Zone: 0");
        // The zone's default half size of 1.2 matches the 2.4 wide pad, so a resized pad needs a
        // new halfSize too.
        zone.AddComponent<DemoZone>(z => { z.watched = character.transform; z.confetti = confetti; z.label = label; });
        var dropper = new GameObject(world, "CoinPile");
        dropper.transform.position = new Vector3(-3.2f, 0, 1.5f);
        dropper.AddComponent<CoinDropper>();
        BuildAgent(world);
        BuildButton(world);
    }

    private static void BuildButton(World world)
    {
        var canvas = new GameObject(world, "Canvas").AddComponent<Canvas>();
        var go = new GameObject(world, "TapButton", canvas.transform);
        go.AddComponent<RectTransform>(r =>
        {
            r.anchorMin = r.anchorMax = new Vector2(0.5f, 1f);
            r.anchoredPosition = new Vector2(0, -130);
            r.sizeDelta = new Vector2(420, 130);
        });
        go.AddComponent<Image>(i => { i.color = Color.FromHex("#4CD964"); i.cornerRadius = 40; });
        go.AddComponent<Button>();
        var labelObject = new GameObject(world, "Label", go.transform);
        labelObject.AddComponent<RectTransform>(r => r.Stretch());
        var label = labelObject.AddComponent<Text>(t => { t.fontSize = 60; t.color = Color.white; });
        // The counter looks for the Button on its own object when it starts, so both must sit on
        // the same one.
        go.AddComponent<DemoTapCounter>(c => c.label = label);
    }

    /// <summary>A bare rig that animates from its own speed, coloured by <paramref name="dress"/>.</summary>
    private static GameObject Humanoid(World world, string name, Vector3 position, float yaw, Action<RigColors> dress)
    {
        var go = new GameObject(world, name);
        go.transform.position = position;
        go.transform.eulerAngles = new Vector3(0, yaw, 0);
        HumanoidRig.Build(go.transform, new RigProportions { height = 1.5f });
        go.AddComponent(dress);
        go.AddComponent<Animator>(a => a.controller = HumanoidController.Create());
        // Measures movement from the transform, so player and agent animate by the same rule: at
        // full pace 4.5 is a run and 2.2 a walk, with the run limit at 3.2.
        go.AddComponent<DemoGait>();
        return go;
    }

    private static GameObject Model(World world, string name, string model, Vector3 position, Transform? parent = null, float yaw = 0f)
    {
        var go = new GameObject(world, name, parent);
        // Set after parenting and in world space, so the position passed in is a world position
        // even for a child.
        go.transform.position = position;
        go.transform.eulerAngles = new Vector3(0, yaw, 0);
        go.AddComponent<ModelRenderer>(r => r.model = model);
        return go;
    }

    private static void BuildLight(World world)
    {
        var sun = new GameObject(world, "Sun");
        sun.transform.eulerAngles = DirectionalLight.DefaultEuler;
        sun.AddComponent<DirectionalLight>();
        var library = ModelLibrary.Of(world);
        DemoModels.Register(library);
        // DemoZone recolours slot 0, the outer pad; the inner square has its own colour, and its
        // top at 0.07 clears the pad's 0.06.
        library.Register(new ModelDefinition("zone_pad",
        [
            new ModelPart { Shape = PrimitiveShape.RoundedBox, Position = new Vector3(0, 0.03f, 0), Size = new Vector3(2.4f, 0.06f, 2.4f), Slot = 0, Rounding = 0.5f },
            new ModelPart { Shape = PrimitiveShape.RoundedBox, Position = new Vector3(0, 0.04f, 0), Size = new Vector3(1.9f, 0.06f, 1.9f), Color = Color.FromHex("#FFFFFF"), Rounding = 0.5f },
        ], [Color.FromHex("#7FD4FF")]));
    }

    private static void BuildGround(World world)
    {
        var grass = Model(world, "Grass", "cube", new Vector3(0, -0.16f, 2));
        grass.transform.localScale = new Vector3(40, 0.2f, 44);
        grass.GetComponent<ModelRenderer>()!.colors = [Color.FromHex("#9BDB7C")];
        var road = Model(world, "Road", "cube", new Vector3(0, -0.05f, -11.5f));
        road.transform.localScale = new Vector3(40, 0.1f, 3.2f);
        road.GetComponent<ModelRenderer>()!.colors = [Color.FromHex("#9AA3B5")];
        var floor = new GameObject(world, "Floor");
        // Smaller than the 12 by 16 tiled area, leaving a 0.3 margin along each edge.
        floor.AddComponent<NavSurface>(n => n.size = new Vector2(11.4f, 15.4f));
        var grout = Model(world, "FloorBase", "cube", new Vector3(0, -0.06f, 0), floor.transform);
        // The scale also applies to the collider added below: its 0.1 offset becomes 0.01, so its
        // centre is at -0.05 and its top at 0, level with the tiles.
        grout.transform.localScale = new Vector3(12.1f, 0.1f, 16.1f);
        // The floor's top is the ground coins land on.
        grout.AddComponent<BoxCollider>(b => { b.size = new Vector3(1, 1, 1); b.center = new Vector3(0, 0.1f, 0); });
        grout.GetComponent<ModelRenderer>()!.colors = [Color.FromHex("#C99A66")];
        for (var x = -6; x < 6; x++)
            for (var z = -8; z < 8; z++)
            {
                var kitchen = z >= 4;
                // The low bit gives a checkerboard and holds for negative sums as well: -13 & 1 is
                // 1, so odd.
                var even = ((x + z) & 1) == 0;
                var tile = Model(world, "Tile", "floor_tile", new Vector3(x + 0.5f, 0, z + 0.5f), floor.transform);
                tile.GetComponent<ModelRenderer>()!.colors = [kitchen ? (even ? KitchenLight : KitchenDark) : (even ? FloorLight : FloorDark)];
            }
    }

    private static void BuildWalls(World world)
    {
        var walls = new GameObject(world, "Walls");
        // The wall is 0.3 thick, so a centre at 8.15 puts its inner face at 8, the edge of the
        // tiles.
        for (var x = -6; x < 6; x++) Model(world, "Wall", "wall", new Vector3(x + 0.5f, 0, 8.15f), walls.transform);
        for (var z = -8; z < 8; z++)
        {
            // Leaves out two segments, which makes an opening from z = -2 to 0.
            if (z is -2 or -1) continue;
            Model(world, "Wall", "wall", new Vector3(-6.15f, 0, z + 0.5f), walls.transform, 90f);
        }
    }

    private static void BuildCamera(World world, Transform target)
    {
        var root = new GameObject(world, "CameraRoot");
        root.transform.eulerAngles = new Vector3(0, 30, 0);
        // Centre the view a little ahead of the character, so it stands below the middle of the portrait screen.
        var ahead = Vector3.Transform(Vector3.UnitZ, MathUtil.FromEuler(0, 30, 0)) * 1.2f;
        root.transform.position = target.position + ahead;
        root.AddComponent<SmoothFollower>(f => { f.target = target; f.offset = ahead; f.smoothDampTime = 0.25f; });
        // Takes its base yaw from the root's starting angles: with the target at x = 5, yaw is 30
        // - 5 * 0.8 = 26.
        root.AddComponent<CameraYawShift>(f => f.target = target);
        var cam = new GameObject(world, "Main Camera", root.transform) { tag = Camera.MainTag };
        cam.transform.localEulerAngles = new Vector3(50, 0, 0);
        // Backs the camera 17 units off along its own line of sight, about 13 up and 10.9 back, so
        // the root stays in the centre of the view. The pitch of 50 must match the line above.
        cam.transform.localPosition = -Vector3.Transform(Vector3.UnitZ, MathUtil.FromEuler(50, 0, 0)) * 17f;
        cam.AddComponent<Camera>(c => c.fieldOfView = 38f);
    }

    private static void BuildProps(World world)
    {
        var props = new GameObject(world, "Props");
        Model(world, "Table", "table_round", new Vector3(2.5f, 0, -1.5f), props.transform);
        Model(world, "Table", "table_round", new Vector3(-2.5f, 0, -4.5f), props.transform);
        for (var i = 0; i < 4; i++)
            Model(world, "Box", "box_raw", new Vector3(4.6f, i * 0.5f, 6.2f), props.transform, i * 7f);
        for (var i = 0; i < 3; i++)
            Model(world, "Crate", "crate", new Vector3(-4.8f + i * 0.95f, 0, 6.8f), props.transform, i * 5f);
        // Sits on the middle crate of the row: x is -4.8 + 0.95, and 0.8 is a crate's height.
        Model(world, "Crate", "crate", new Vector3(-3.85f, 0.8f, 6.8f), props.transform, 12f);
        var spinner = Model(world, "Spinner", "coin", new Vector3(0, 1.2f, 5.5f), props.transform);
        spinner.transform.localScale = new Vector3(2.2f, 2.2f, 2.2f);
        // Stands the coin on edge, so Bobber's turn about the world's vertical shows its two faces
        // by turns.
        spinner.transform.localEulerAngles = new Vector3(90, 0, 0);
        spinner.AddComponent<Bobber>();
        foreach (var (x, z) in new[] { (-8.5f, -3f), (-8.8f, 3.5f), (8f, -5f), (8.5f, 2f), (7.5f, 8.5f), (-8f, 9f) })
            Model(world, "Tree", "tree", new Vector3(x, 0, z), props.transform);
    }

    private static void BuildAgent(World world)
    {
        // Stands on the straight line between the agent's two points, both at z = 1.2, so the
        // route has to bend round it.
        var obstacle = Model(world, "Obstacle", "crate", new Vector3(1.5f, 0, 1.2f));
        obstacle.AddComponent<NavObstacle>(o => { o.size = new Vector3(0.8f, 0.8f, 0.8f); o.center = new Vector3(0, 0.4f, 0); o.carve = true; });
        var agent = Humanoid(world, "Agent", new Vector3(-1, 0, 1.2f), 90f,
            c => { c.shirt = Color.FromHex("#FF7AA8"); c.pants = Color.FromHex("#5B4BB7"); c.skin = Color.FromHex("#E8B48A"); });
        agent.AddComponent<NavAgent>(a => { a.speed = 2.2f; a.angularSpeed = 540f; a.radius = 0.35f; });
        // The agent starts at pointA facing +X, and towardB is true by default, so its first leg
        // goes to pointB.
        agent.AddComponent<PingPongWalker>(w => { w.pointA = new Vector3(-1, 0, 1.2f); w.pointB = new Vector3(4, 0, 1.2f); });
    }
}
