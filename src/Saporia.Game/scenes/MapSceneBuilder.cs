/*
 * Assembles the map scene in code, with Build as the only entry point and the private methods each
 * making one part. The parts are wired by direct reference: BuildDock, BuildCamera and the popup
 * methods return what they made, and Build passes it to IslandManager, which is therefore created
 * after them, and then to MapHelper. Creation order matters twice over, since references must
 * exist before they are handed on and later canvas children draw over earlier ones.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Movement;
using Saporia.Engine.Navigation;
using Saporia.Engine.Physics;
using Saporia.Engine.Rendering;
using Saporia.Engine.UI;
using Saporia.Game.Core;
using Saporia.Game.Hud;
using Saporia.Game.Models;
using Saporia.Game.Progression.Map;
using Saporia.Game.Services.Localization;

namespace Saporia.Game.Scenes;

/// <summary>"MapScene": the sea, the island of the stored island number, the dock with the boat and the world entry, the character and the map's cards.</summary>
public static class MapSceneBuilder
{
    /// <summary>
    /// Shares the constant with MapSceneButton, so the button and the scene cannot drift apart in
    /// name.
    /// </summary>
    public const string Name = MapSceneButton.SceneName;
    /// <summary>Where the dock meets the island's right shore.</summary>
    public static readonly Vector3 DockPosition = new(20.5f, 0f, 0f);
    private const float WaveSpacing = 10f;
    private static readonly Vector2 BottomCentre = new(0.5f, 0f);

    public static void Build(World world)
    {
        // Model registration comes first because the renderers created below refer to models by
        // their GameModels and MapModels entries.
        GameModels.Register(world);
        MapModels.Register(world);
        SceneParts.Sun(world);
        var canvas = new GameObject(world, "MapCanvas");
        canvas.AddComponent<Canvas>(c => c.sortingOrder = 20);
        canvas.AddComponent<RectTransform>(r => r.Stretch());
        var sea = BuildSea(world);
        // The walkable ground stays in the scene: every island has the same shore, only its look slides in.
        var floor = new GameObject(world, "IslandFloor");
        // Taking 1.5 off the full size leaves a margin of 0.75 on each side, which keeps walkers
        // off the very edge of the shore.
        floor.AddComponent<NavSurface>(n => { n.center = Vector3.Zero; n.size = 2f * MapModels.IslandHalfSize - new Vector2(1.5f, 1.5f); });
        var (entry, spawn, boat) = BuildDock(world);
        // The pill goes first so that the cards' dimming covers it too.
        WorldPill(world, canvas.transform);
        var restaurantPopup = RestaurantPopup(world, canvas.transform);
        var worldPopup = WorldPopup(world, canvas.transform);
        // The entry was made with the dock, before any popup existed, so its card can only be
        // attached here.
        entry.uiPopup = worldPopup.GetComponent<MapUIPopup>();
        // Spawned once the floor, dock and boat surfaces are in the scene, so there is ground to
        // walk on from the start.
        var player = MainPlayerTemplate.Spawn(world);
        player.gameObject.AddComponent<MapPlayer>();
        var cameraRoot = BuildCamera(world);
        var manager = new GameObject(world, "IslandManager").AddComponent<IslandManager>(m =>
        {
            m.islandPrefabs = IslandTemplates.LoadAll(world);
            m.worldEntry = entry;
            m.nextWorldUI = worldPopup.GetComponent<NextWorldUI>();
            m.nextWorldPlayerSpawn = spawn;
            m.water = sea;
            m.cameraRoot = cameraRoot;
            m.restaurantPopup = restaurantPopup;
            m.boat = boat;
            // The dock is looked up by the name BuildDock gives it; rename one without the other
            // and the lookup finds nothing, which the ! only hides from the compiler. The boat is
            // not among these parts, as the manager receives it separately.
            m.dockParts = [world.Find("Dock")!.transform, entry.transform];
        });
        BuildHelper(world, manager, spawn);
    }

    /// <summary>
    /// Returns the parent of the surface and all the waves, so moving that one transform moves the
    /// whole sea.
    /// </summary>
    private static Transform BuildSea(World world)
    {
        var sea = new GameObject(world, "Water");
        var surface = new GameObject(world, "Surface", sea.transform);
        surface.transform.localScale = new Vector3(600f, 1f, 300f);
        surface.AddComponent<ModelRenderer>(m => { m.model = MapModels.Sea; m.castShadows = false; });
        // Both bounds are inclusive: x takes 32 values from -120 to 190 and z takes 16 from -70 to
        // 65, which makes 512 wave objects. Narrowing the spacing raises that number quickly.
        for (var x = -120f; x <= 190f; x += WaveSpacing)
            for (var z = -70f; z <= 70f; z += 9f)
            {
                var wave = new GameObject(world, "Wave", sea.transform);
                // Every other row shifts by half a step, so the waves do not line up in columns.
                wave.transform.localPosition = new Vector3(x + (MathF.Abs(z) % 18f < 1f ? 0f : WaveSpacing / 2f), 0f, z);
                wave.AddComponent<ModelRenderer>(m => { m.model = MapModels.Wave; m.castShadows = false; });
            }
        return sea.transform;
    }

    /// <summary>
    /// Dock, boat, booth, spawn point and boat route are all placed relative to DockPosition, so
    /// changing that one value moves them together. The island floor does not follow it.
    /// </summary>
    private static (WorldEntry Entry, Transform Spawn, BoatVoyage Boat) BuildDock(World world)
    {
        var dock = new GameObject(world, "Dock");
        dock.transform.position = DockPosition;
        dock.AddComponent<ModelRenderer>(m => m.model = MapModels.Dock);
        // This surface runs from x 16.5 to 26.5 in the world (20.5 + 1, give or take 5). The
        // boat's runs from 24.8 to 29.2 around x 27, so the two overlap by 1.7 and the character
        // can step aboard. Berthing the boat further out than that would open a gap.
        dock.AddComponent<NavSurface>(n => { n.center = new Vector3(1f, 0f, 0f); n.size = new Vector2(10f, 2.6f); });
        var boat = new GameObject(world, "Boat");
        boat.transform.position = DockPosition + new Vector3(6.5f, 0f, 0f);
        boat.AddComponent<ModelRenderer>(m => m.model = MapModels.Boat);
        boat.AddComponent<NavSurface>(n => { n.center = Vector3.Zero; n.size = new Vector2(4.4f, 1.8f); });
        // The trigger has the same 4.4 by 1.8 footprint as the walkable deck and reaches from the
        // boat's origin to 1 above it. Resize the two together.
        boat.AddComponent<BoxCollider>(c => { c.isTrigger = true; c.center = new Vector3(0f, 0.5f, 0f); c.size = new Vector3(4.4f, 1f, 1.8f); });
        boat.AddComponent<BoatDeck>();
        // The route starts at the boat's current position, so the boat has to be placed before
        // this line runs.
        var voyage = boat.AddComponent<BoatVoyage>(v => v.route = BoatRoute(world, boat.transform.position));
        var booth = new GameObject(world, "WorldEntry");
        booth.transform.position = DockPosition + new Vector3(1.5f, 0.3f, 0f);
        booth.AddComponent<ModelRenderer>(m => { m.model = MapModels.Booth; m.colors = [Color.white, Color.FromHex("#3FA7F5")]; m.castShadows = false; });
        booth.AddComponent<BoxCollider>(c => { c.isTrigger = true; c.center = new Vector3(0f, 0.5f, 0f); c.size = new Vector3(1.8f, 1f, 1.8f); });
        var sign = new GameObject(world, "WorldText", booth.transform);
        sign.transform.localPosition = new Vector3(0f, 2.7f, 0f);
        var label = sign.AddComponent<WorldLabel>(l => { l.size = 1.5f; l.color = Color.white; l.outlineColor = Color.FromHex("#1E74C8"); });
        // Starts hidden; the entry below receives the object itself, so it can be switched on
        // later without a search.
        var ready = new GameObject(world, "WorldComplete", booth.transform, active: false);
        ready.transform.localPosition = new Vector3(0f, 4.1f, 0f);
        ready.AddComponent<WorldLabel>(l => { l.text = "GO!"; l.size = 1.1f; l.color = Color.FromHex("#4CD964"); l.outlineColor = Color.white; });
        var entry = booth.AddComponent<WorldEntry>(e => { e.worldText = label; e.worldCompleteCanvas = ready; });
        var spawn = new GameObject(world, "NextWorldPlayerSpawn");
        // Shares the booth's x and z, 22 and 0, but at dock height. The 1.5 is written out in both
        // places, so shift both to keep them together.
        spawn.transform.position = DockPosition + new Vector3(1.5f, 0f, 0f);
        return (entry, spawn.transform, voyage);
    }

    /// <summary>Out to sea and round, far enough east that the island is out of the boat's view at the turn.</summary>
    private static SplinePath BoatRoute(World world, Vector3 berth)
    {
        var route = new GameObject(world, "BoatRoute");
        route.transform.position = berth;
        // Points are offsets from the berth, where the route object stands. The first and last are
        // both zero, so the trip ends exactly where it began; the furthest, 32 to the east, lies
        // at world x 59.
        return route.AddComponent<SplinePath>(p => p.points =
        [
            Vector3.Zero, new(12f, 0f, 0f), new(26f, 0f, -3f), new(32f, 0f, -11f), new(27f, 0f, -19f),
            new(15f, 0f, -17f), new(6f, 0f, -8f), new(2.5f, 0f, -2f), Vector3.Zero,
        ]);
    }

    /// <summary>
    /// The follower sits on the root and the camera hangs below it, so following moves the root and
    /// leaves the camera's own offset alone. No target is set here; IslandManager gets the
    /// follower.
    /// </summary>
    private static SmoothFollower BuildCamera(World world)
    {
        var root = new GameObject(world, "CameraRoot");
        var follower = root.AddComponent<SmoothFollower>(f => f.smoothDampTime = 0.35f);
        var cam = SceneParts.OverviewCamera(world, root.transform, MapCam.IslandSize);
        // One colour for both ends of the sky and the background, so no gradient or seam shows
        // beyond the sea.
        cam.skyTop = cam.skyBottom = cam.backgroundColor = Color.FromHex("#3FB6E8");
        cam.gameObject.AddComponent<MapCam>(m => m.cam = cam);
        return follower;
    }

    /// <summary>
    /// Both arrows are created inactive and without a parent, and MapHelper holds the references to
    /// them.
    /// </summary>
    private static void BuildHelper(World world, IslandManager manager, Transform spawn)
    {
        var marker = new GameObject(world, "MarkerArrow", null, active: false);
        marker.AddComponent<ModelRenderer>(m => { m.model = MapModels.Marker; m.castShadows = false; });
        var arrow = new GameObject(world, "CamArrow", null, active: false);
        arrow.AddComponent<ModelRenderer>(m => { m.model = MapModels.Arrow; m.castShadows = false; });
        new GameObject(world, "MapHelper").AddComponent<MapHelper>(h =>
        {
            h.islandManager = manager;
            h.markerArrow = marker;
            h.camArrow = arrow;
            h.nextWorldPlayerSpawn = spawn;
        });
    }

    private static MapUIPopup RestaurantPopup(World world, Transform canvas)
    {
        var (host, card, title, state) = CardHost(world, canvas, "RestaurantPopup", "State");
        var content = host.AddComponent<RestaurantCard>(c => { c.titleText = title; c.stateText = state; });
        // The card's component must exist before its button, because the button calls
        // content.Enter; the button is then stored back on the component. Its caption is
        // translated once, while the scene is being built, and nothing here refreshes it.
        content.enterButton = MenuCards.PillButton(card.transform, "EnterButton", BottomCentre, new Vector2(0f, 60f), new Vector2(440f, 130f),
            HudColors.Confirm, Localization.GetTranslation("play").ToUpperInvariant(), content.Enter);
        // The shade is found by name under the host. If there is no such child the ?. leaves it
        // null and the card is still built.
        return host.AddComponent<MapUIPopup>(p => { p.popup = card; p.shade = host.transform.Find("Shade")?.gameObject; });
    }

    /// <summary>
    /// Follows the same steps as RestaurantPopup. The host carries both NextWorldUI and MapUIPopup,
    /// which is why Build can get the first from the second with GetComponent.
    /// </summary>
    private static MapUIPopup WorldPopup(World world, Transform canvas)
    {
        var (host, card, title, desc) = CardHost(world, canvas, "NextWorldPopup", "Desc");
        var ui = host.AddComponent<NextWorldUI>(n => { n.titleText = title; n.descText = desc; });
        ui.mainButton = MenuCards.PillButton(card.transform, "TravelButton", BottomCentre, new Vector2(0f, 60f), new Vector2(460f, 130f),
            HudColors.Info, Localization.GetTranslation("travel").ToUpperInvariant(), ui.Travel);
        return host.AddComponent<MapUIPopup>(p => { p.popup = card; p.shade = host.transform.Find("Shade")?.gameObject; });
    }

    /// <summary>A map card on its own host: a title, one line under it, room for a button along the bottom.</summary>
    private static (GameObject Host, GameObject Card, Text Title, Text Line) CardHost(World world, Transform canvas, string name, string lineName)
    {
        // The host stretches over the whole canvas so that the shade inside it can too. The shade
        // is added before the card, which puts the card on top of the dimming.
        var host = new GameObject(world, name, canvas);
        host.AddComponent<RectTransform>(r => r.Stretch());
        // The character walks off the booth to close a map card, so its dimming lets touches through.
        DialogBuilder.Shade(host.transform, blocksTouches: false, active: false);
        var (card, title) = MenuCards.Card(host.transform, "Card", new Vector2(860f, 480f));
        var line = DialogBuilder.Line(card.transform, lineName, new Vector2(0f, 40f), new Vector2(760f, 80f), 54f);
        return (host, card, title, line);
    }

    /// <summary>
    /// The text starts empty and is left to WorldPillLabel. The panel's radius of 48 is half the
    /// height of 96, which rounds the ends fully; change both together.
    /// </summary>
    private static void WorldPill(World world, Transform canvas)
    {
        var pill = HudBuilder.Node(world, "WorldLabel", canvas, new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(360f, 96f));
        HudBuilder.Panel(pill, HudColors.Info, 48f);
        var text = HudBuilder.Label(HudBuilder.Fill(world, "Text", pill.transform, 8f), "", 58f);
        pill.AddComponent<WorldPillLabel>(l => l.label = text);
    }
}
