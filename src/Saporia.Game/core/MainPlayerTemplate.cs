using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Navigation;
using Saporia.Engine.Movement;
using Saporia.Engine.Physics;
using Saporia.Engine.Rendering;
using Saporia.Engine.UI;
using Saporia.Game.Meta;
using Saporia.Game.Models;
using Saporia.Game.Services;

namespace Saporia.Game.Core;

/// <summary>
/// The main character as a template built in code ("Characters/MainPlayer"): body, trigger volume, carried
/// stack in front of its hands, "full" marker, mover fed by the floating joystick; and its placement in a scene.
/// </summary>
public static class MainPlayerTemplate
{
    public const string Path = "Characters/MainPlayer";
    public const float StackItemHeight = 0.5f;
    /// <summary>The carried pile stands at chest height just in front of the character.</summary>
    public static readonly Vector3 StackOffset = new(0f, 0.75f, 0.5f);

    public static void Register(World world) => world.Assets.Register(Path, Build);

    /// <summary>Puts the main character (with its joystick) into the restaurant scene.</summary>
    public static MainPlayer Spawn(World world, GameObject? hud = null)
    {
        if (!world.Assets.Exists(Path)) Register(world);
        if (JoystickManager.Instance == null) new GameObject(world, "JoystickManager").AddComponent<JoystickManager>();
        var template = world.Assets.Load(Path)!;
        var go = world.Instantiate(template);
        go.name = "MainPlayer";
        var main = go.GetComponent<MainPlayer>()!;
        // The carried pile stands where the worn skin's hands hold it.
        if (main.skinLoader?.skin is { stackAnchor: { } anchor }) main.player.stack.transform.position = anchor.position;
        main.player.itemsCount = hud?.GetComponent<ItemsCount>();
        PlayerHelperArrow.Build(world, go.transform);
        var input = go.GetComponent<MobileInput>()!;
        JoystickView.Build(world, input);
        if (NewBoostersABManager.Instance is { } boosters) boosters.playerStack = main.player.stack;
        world.AddDumpSection("mainPlayer", () => MainPlayer.Instance is { IsAlive: true } p
            ? new { position = new[] { p.transform.position.X, p.transform.position.Y, p.transform.position.Z }, carried = p.player.stack.Count, capacity = p.player.stack.maxNumItems }
            : null);
        return main;
    }

    /// <summary>The body a carrying character moves with: kinematic, with the trigger volume that touches coins, pads and piles.</summary>
    public static void AddCarrierBody(GameObject root)
    {
        root.AddComponent<Rigidbody>(b =>
        {
            b.isKinematic = true;
            b.useGravity = false;
        });
        root.AddComponent<CapsuleCollider>(c =>
        {
            c.isTrigger = true;
            c.center = new Vector3(0f, 0.9f, 0f);
            c.radius = 0.5f;
            c.height = 1.8f;
        });
    }

    // The boost markers float over the head: "x2" lower, the speed-up bolt above it.
    private const float MarkerHeight = 2.5f;
    private const float SpeedMarkerHeight = 3.1f;

    private static void AddSpeedUpMarker(GameObject root)
    {
        var world = root.World;
        BoosterModels.Register(ModelLibrary.Of(world));
        var marker = new GameObject(world, "SpeedUpIndicator", root.transform);
        var bolt = new GameObject(world, "Bolt", marker.transform);
        bolt.transform.localPosition = new Vector3(0f, SpeedMarkerHeight, 0f);
        bolt.transform.localScale = new Vector3(0.6f);
        bolt.AddComponent<ModelRenderer>(r => { r.model = BoosterModels.SpeedUp; r.castShadows = false; });
        marker.AddComponent<SpeedUpIndicator>(i => i.visual = bolt);
    }

    private static GameObject Build(World world)
    {
        var root = GameObject.CreateTemplate(world, "MainPlayer");
        root.tag = "Player";
        root.layer = GameLayers.Player;
        var turn = new GameObject(world, "Turn", root.transform);
        var model = new GameObject(world, "Model", turn.transform);
        var skinLoader = model.AddComponent<SkinLoader>();
        var stackNode = new GameObject(world, "Stack", turn.transform) { layer = GameLayers.PlayerBones };
        stackNode.transform.localPosition = StackOffset;
        var stack = stackNode.AddComponent<Stack>(s =>
        {
            s.numRows = 1;
            s.numCols = 1;
            s.numHigh = MainPlayer.BaseStackSize;
            s.itemHeight = StackItemHeight;
        });
        var full = new GameObject(world, "MaxIndicator", root.transform, active: false);
        full.AddComponent<WorldLabel>(l =>
        {
            l.text = "MAX";
            l.size = 0.45f;
            l.color = Color.FromHex("#FF5A4E");
            l.outlineColor = Color.white;
        });

        var doubled = new GameObject(world, "CoinMultiplier", root.transform, active: false);
        doubled.transform.localPosition = new Vector3(0f, MarkerHeight, 0f);
        doubled.AddComponent<WorldLabel>(l =>
        {
            l.text = "x2";
            l.size = 0.5f;
            l.color = Color.FromHex("#FFC629");
            l.outlineColor = Color.white;
        });
        AddSpeedUpMarker(root);

        AddCarrierBody(root);
        var animation = root.AddComponent<HumanoidAnimationControl>();
        root.AddComponent<MobileInput>();
        root.AddComponent<CharacterMover>(m =>
        {
            m.speed = 5f;
            m.model = turn.transform;
            // Seated guests are solid: the character slides around them.
            m.bodyRadius = 0.35f;
        });
        // Walking guests and staff step around the character instead of through it.
        root.AddComponent<NavObstacle>(o => { o.shape = NavObstacleShape.Cylinder; o.radius = 0.35f; o.center = new Vector3(0f, 0.9f, 0f); });
        root.AddComponent<Player>(p =>
        {
            p.stack = stack;
            p.maxIndicator = full;
            p.humanoidAnimationControl = animation;
        });
        root.AddComponent<MainPlayer>(m =>
        {
            m.model = model.transform;
            m.humanoidAnimationControl = animation;
            m.skinLoader = skinLoader;
            m.rollerSkateMovementSpeed = 8f;
            m.coinMultiplierUI = doubled;
        });
        return root;
    }
}
