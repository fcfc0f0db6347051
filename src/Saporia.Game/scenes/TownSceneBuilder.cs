/*
 * Fills a world with the town scene: ground, plots, camera, player, and a canvas with counters,
 * buttons and two cards. Build first makes the scene objects and keeps the references the helpers
 * return, then wires them into BuildTown and BuildManager, which run the scene from there. The
 * camera's follower, pan and focus parts share one root object, with the camera below it. The
 * cards and buttons call methods on BuildUI, TaskUI, PlayButton and BuildManager, so those
 * components are either made before their buttons or looked up at the moment of the click.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Movement;
using Saporia.Engine.Rendering;
using Saporia.Engine.UI;
using Saporia.Game.Core;
using Saporia.Game.Hud;
using Saporia.Game.Models;
using Saporia.Game.Progression.Map;
using Saporia.Game.Progression.Town;
using Saporia.Game.Services;
using Saporia.Game.Services.Localization;
using Saporia.Game.Services.Previews;
using Saporia.Game.Services.UI;

namespace Saporia.Game.Scenes;

/// <summary>"TownScene": the town's street with its plots, the pannable camera, the character waiting to walk into its restaurant, and the town's buttons and cards.</summary>
public static class TownSceneBuilder
{
    /// <summary>
    /// Holds the same string as PlaceholderScenes.Town, so both constants name one scene.
    /// </summary>
    public const string Name = "TownScene";
    /// <summary>
    /// Orthographic size the camera opens with. This and FocusSize lie inside the pan's zoom limits
    /// of 7 to 22; a size outside them would jump to the nearest limit at the first zoom.
    /// </summary>
    public const float StartSize = 15f;
    public const float FocusSize = 8f;
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 BottomCentre = new(0.5f, 0f);

    public static void Build(World world)
    {
        GameModels.Register(world);
        TownModels.Register(world);
        SceneParts.Sun(world);
        BuildGround(world);
        var town = new GameObject(world, "Town");
        var (restaurants, tasks) = TownContent.Build(world, town.transform);
        // The camera's first follow target. BuildTown receives the same transform below, so moving
        // this point also moves what the camera follows, until a drag gives the follower another
        // target.
        var focusPoint = new GameObject(world, "CompletedFocusPoint");
        var (follower, pan, focus) = BuildCamera(world, focusPoint.transform);
        var player = MainPlayerTemplate.Spawn(world);
        // In the town the character only walks into its restaurant when play is pressed.
        if (player.GetComponent<MobileInput>() is { } stick) stick.enabled = false;
        // Switched off as a component, apart from the object itself, so activating the player
        // later does not bring the mover back; it has to be enabled on its own.
        if (player.GetComponent<CharacterMover>() is { } mover) mover.enabled = false;
        player.gameObject.SetActive(false);

        var canvas = new GameObject(world, "TownCanvas");
        // Lower than TransitionScreenBuilder.SortingOrder, which is 100, so the transition bands
        // cover the town's UI.
        canvas.AddComponent<Canvas>(c => c.sortingOrder = 20);
        canvas.AddComponent<RectTransform>(r => r.Stretch());
        Counters(world, canvas.transform);
        // The task count label sits on the Tasks button but is handed to the task card, so the
        // buttons must be built first.
        var (buttons, taskCount) = MainButtons(world, canvas.transform);
        var buildUI = BuildCard(world, canvas.transform);
        var taskUI = TaskCard(world, canvas.transform, taskCount);
        var buildTown = town.AddComponent<BuildTown>(t =>
        {
            t.restaurantBuildGroups = restaurants;
            t.buildGroups = tasks;
            t.focusOn = focus;
            t.completedFocusPoint = focusPoint.transform;
        });
        var manager = new GameObject(world, "BuildManager").AddComponent<BuildManager>(m =>
        {
            m.buildTown = buildTown;
            m.taskUI = taskUI;
            m.buildUI = buildUI;
            m.buttonGroup = buttons;
            m.follower = follower;
            m.focusOn = focus;
            m.cameraPan = pan;
        });
        // The town and the manager refer to each other. The manager takes the town in its setup,
        // so the link back can only be set here, once both exist.
        buildTown.buildManager = manager;
    }

    private static void BuildGround(World world)
    {
        var lawn = new GameObject(world, "Lawn");
        lawn.transform.localScale = new Vector3(140f, 1f, 70f);
        lawn.AddComponent<ModelRenderer>(m => { m.model = TownModels.Lawn; m.castShadows = false; });
        var street = new GameObject(world, "Street");
        street.transform.localScale = new Vector3(80f, 1f, 3.2f);
        street.AddComponent<ModelRenderer>(m => { m.model = TownModels.Road; m.castShadows = false; });
        // Fourteen trees, 6.5 units apart, from x = -42 (i = 0) to x = 42.5 (i = 13). Even ones
        // stand at z = 13.5 and odd ones at z = -13, so neighbours alternate between the two sides
        // of the street.
        for (var i = 0; i < 14; i++)
        {
            var tree = new GameObject(world, "Tree" + (i + 1));
            var x = -42f + i * 6.5f;
            tree.transform.position = new Vector3(x, 0f, i % 2 == 0 ? 13.5f : -13f);
            tree.AddComponent<ModelRenderer>(m => m.model = "decor_tree");
        }
    }

    /// <summary>
    /// Returns the three parts that BuildManager steers; the camera itself is reached through its
    /// main tag.
    /// </summary>
    private static (SmoothFollower Follower, CameraPan Pan, FocusOn Focus) BuildCamera(World world, Transform start)
    {
        // Follower, pan and focus must share this object: CameraPan finds the follower with
        // GetComponent on its own object, and both move this root, with the camera carried along
        // as its child.
        var root = new GameObject(world, "CameraRoot");
        var follower = root.AddComponent<SmoothFollower>(f => { f.target = start; f.smoothDampTime = 0.35f; });
        var pan = root.AddComponent<CameraPan>(p =>
        {
            // Limits on where a drag can take the camera's root in world units. They apply to
            // drags only, so a followed target may lie outside them.
            p.minX = -34f; p.maxX = 34f; p.minZ = -10f; p.maxZ = 10f;
            // Flips the drag, so the camera moves against the finger and the ground seems to move
            // with it.
            p.invert = true;
            p.zoomEnabled = true;
            // Limits for the orthographic size, since the overview camera is orthographic; a
            // smaller size is a closer view.
            p.zoomMin = 7f; p.zoomMax = 22f;
        });
        var focus = root.AddComponent<FocusOn>(f => { f.smoothPosition = follower; f.focusOrthoSize = FocusSize; f.focusDuration = 0.6f; });
        SceneParts.OverviewCamera(world, root.transform, StartSize);
        // Puts the root at its starting target at once, so the scene does not open with the camera
        // gliding there.
        follower.SnapToTarget();
        return (follower, pan, focus);
    }

    private static void Counters(World world, Transform canvas)
    {
        var stars = HudCanvasBuilder.Counter(world, canvas, "StarCounter", 300, "star", HudColors.Panel, HudColors.StarDeep);
        var gems = HudCanvasBuilder.Counter(world, canvas, "GemCounter", 700, "gem", HudColors.Panel, HudColors.Gem);
        // Each count component goes on the object of the very text it writes to.
        stars.gameObject.AddComponent<StarCount>(c => c.starText = stars);
        gems.gameObject.AddComponent<GemCount>(c => c.gemText = gems);
    }

    private static (GameObject Group, Text TaskCount) MainButtons(World world, Transform canvas)
    {
        var group = HudBuilder.Node(world, "ButtonGroup", canvas, BottomCentre, new Vector2(0f, 120f), new Vector2(1000f, 180f));
        // The PlayButton component needs a host of its own because the pill button takes play.Play
        // as its click handler when it is made. The finished button and its label are then handed
        // back to the component.
        var playHost = new GameObject(world, "PlayButtonHost", group.transform);
        var play = playHost.AddComponent<PlayButton>();
        var playButton = MenuCards.PillButton(group.transform, "PlayButton", Centre, new Vector2(150f, 0f), new Vector2(520f, 160f), HudColors.Confirm, "", play.Play);
        play.button = playButton;
        play.levelNumText = playButton.GetComponentInChildren<Text>(includeInactive: true);
        Text? count = null;
        // The manager is looked up on each click, not now, because Build creates it after these
        // buttons. With no manager the click does nothing.
        var tasks = MenuCards.PillButton(group.transform, "TasksButton", Centre, new Vector2(-330f, 0f), new Vector2(300f, 140f), HudColors.Info,
            Localization.GetTranslation("tasks"), () => BuildManager.Instance?.ShowTasks());
        // Pinned to the button's top right corner. The label inside starts at "0" and is returned
        // so that the task card can be given it.
        var badge = HudBuilder.Node(world, "TaskCount", tasks.transform, new Vector2(1f, 1f), new Vector2(-10f, 10f), new Vector2(84f, 84f));
        HudBuilder.Panel(badge, HudColors.Warn, 42f);
        count = HudBuilder.Label(HudBuilder.Fill(world, "Count", badge.transform, 6f), "0", 48f);
        return (group, count);
    }

    private static BuildUI BuildCard(World world, Transform canvas)
    {
        var host = new GameObject(world, "BuildPopup", canvas);
        host.AddComponent<RectTransform>(r => r.Stretch());
        // The shade starts inactive and is handed to the Popup below together with the card.
        var shade = DialogBuilder.Shade(host.transform, blocksTouches: true, active: false);
        // The card rests along the bottom, so the plot it builds stays in sight above it.
        var (card, title) = MenuCards.Card(host.transform, "Card", new Vector2(1000f, 760f));
        title.text = Localization.GetTranslation("build");
        // Added before any button on the card, since their handlers are methods of this component.
        var ui = host.AddComponent<BuildUI>();
        // Options are added in slot order, so the position in buildButtons matches the number each
        // one passes to Select.
        for (var k = 0; k < 3; k++) ui.buildButtons.Add(OptionButton(world, card.transform, k, ui));
        // At 272 units the ring is just larger than the 270 unit options. It starts hidden in the
        // card's centre, and BuildUI holds it as selectedIcon.
        var ring = HudBuilder.Node(world, "SelectedIcon", card.transform, Centre, Vector2.Zero, new Vector2(272f, 272f), active: false);
        ring.AddComponent<Image>(i => { i.sprite = "ring"; i.color = HudColors.Confirm; i.raycastTarget = false; });
        ui.selectedIcon = ring;
        // The gem, free and video buttons share one position and size, so they overlap if more
        // than one is shown. BuildUI gets a reference to each of them.
        ui.buildButton = MenuCards.PillButton(card.transform, "BuildGems", BottomCentre, new Vector2(0f, 170f), new Vector2(440f, 140f), HudColors.Gem, "", ui.Build, icon: "gem");
        // The price is the gem button's own label, created empty. The search includes inactive
        // children, so it is found even while hidden.
        ui.costTexts = [ui.buildButton.GetComponentInChildren<Text>(includeInactive: true)!];
        // Calls the same ui.Build as the gem button, so whether the build costs anything has to be
        // decided inside Build, not by which button was pressed.
        ui.buildButtonFree = MenuCards.PillButton(card.transform, "BuildFree", BottomCentre, new Vector2(0f, 170f), new Vector2(440f, 140f), HudColors.Confirm,
            Localization.GetTranslation("free").ToUpperInvariant(), ui.Build);
        var video = MenuCards.PillButton(card.transform, "BuildVideo", BottomCentre, new Vector2(0f, 170f), new Vector2(440f, 140f), HudColors.Info,
            Localization.GetTranslation("watch").ToUpperInvariant(), ui.BuildWithRV);
        ui.buildGroupRVIAP = video.gameObject;
        CloseButton(world, card.transform, ui.Hide);
        ui.buildPopup = host.AddComponent<Popup>(p => { p.popup = card; p.shade = shade; });
        return ui;
    }

    private static BuildButton OptionButton(World world, Transform card, int k, BuildUI ui)
    {
        // Centres lie at x = -300, 0 and 300 for k = 0, 1 and 2; with a width of 270 that leaves
        // 30 units between neighbours.
        var node = HudBuilder.Node(world, "Option" + (k + 1), card, Centre, new Vector2((k - 1) * 300f, 90f), new Vector2(270f, 270f));
        var face = HudBuilder.Panel(node, Color.FromHex("#E6F4FF"), 40f);
        // The face takes the presses for the whole option, while the picture on top is set not to,
        // so it cannot block them.
        face.raycastTarget = true;
        var picture = HudBuilder.Fill(world, "Picture", node.transform, 14f).AddComponent<Image>(i => { i.color = Color.white; i.raycastTarget = false; });
        // Renders the option's 3D model into a 256 by 256 texture for the picture image, which
        // therefore has to exist first.
        var renderer = picture.gameObject.AddComponent<ShopUI3DRenderer>(r => { r.rawImage = picture; r.SetRenderTextureSize(256, 256); });
        var priceNode = HudBuilder.Node(world, "Price", node.transform, BottomCentre, new Vector2(0f, -40f), new Vector2(240f, 70f));
        var price = HudBuilder.Label(priceNode, "", 48f);
        var index = k;
        node.AddComponent<Button>(b => b.targetGraphic = face).onClick.AddListener(() => ui.Select(index));
        node.AddComponent<ButtonUI>(b => b.buttonImage = face);
        return node.AddComponent<BuildButton>(b => { b.rawImage = picture; b.ui3DRenderer = renderer; b.priceText = price; });
    }

    private static TaskUI TaskCard(World world, Transform canvas, Text taskCount)
    {
        var host = new GameObject(world, "TaskPopup", canvas);
        host.AddComponent<RectTransform>(r => r.Stretch());
        var shade = DialogBuilder.Shade(host.transform, blocksTouches: true, active: false);
        var (card, title) = MenuCards.Card(host.transform, "Card", new Vector2(900f, 1200f));
        // MenuCards.Card rests its card along the bottom, as the build card wants; the task card
        // is moved to the middle instead.
        Recentre(card);
        title.text = Localization.GetTranslation("tasks");
        // Hung from the card's top edge, 170 units down to clear the title. TaskUI uses it as the
        // parent for its rows, which are 800 wide against the list's 820.
        var root = HudBuilder.Node(world, "List", card.transform, new Vector2(0.5f, 1f), new Vector2(0f, -170f), new Vector2(820f, 10f));
        var ui = host.AddComponent<TaskUI>(t =>
        {
            t.root = root.transform;
            t.taskCountText = taskCount;
            // Both row kinds are templates that TaskUI keeps as its prefabs, not rows placed on
            // the card here.
            t.buttonPrefab = TaskButtonTemplate(world);
            t.textPrefab = TextLineTemplate(world);
        });
        CloseButton(world, card.transform, ui.Hide);
        ui.taskPopup = host.AddComponent<Popup>(p => { p.popup = card; p.shade = shade; });
        return ui;
    }

    private static GameObject TaskButtonTemplate(World world)
    {
        var template = GameObject.CreateTemplate(world, "TaskButton");
        // Anchored and pivoted at the top middle, so a row's position is measured down from the
        // list's top. The text line template uses the same rectangle; change both together to keep
        // the rows alike.
        template.AddComponent<RectTransform>(r => { r.anchorMin = r.anchorMax = r.pivot = new Vector2(0.5f, 1f); r.sizeDelta = new Vector2(800f, 130f); });
        var face = HudBuilder.Panel(template, Color.FromHex("#E6F4FF"), 40f);
        face.raycastTarget = true;
        var descNode = HudBuilder.Node(world, "Description", template.transform, new Vector2(0f, 0.5f), new Vector2(30f, 0f), new Vector2(560f, 100f));
        var desc = HudBuilder.Label(descNode, "", 46f, TextAnchor.MiddleLeft, DialogBuilder.Ink);
        desc.outlineColor = Color.white;
        var starsNode = HudBuilder.Node(world, "Stars", template.transform, new Vector2(1f, 0.5f), new Vector2(-110f, 0f), new Vector2(90f, 100f));
        var stars = HudBuilder.Label(starsNode, "1", 56f, color: HudColors.StarDeep);
        stars.outlineColor = Color.white;
        HudBuilder.Icon(world, "StarIcon", template.transform, new Vector2(1f, 0.5f), new Vector2(-30f, 0f), 80f, "star", HudColors.StarDeep);
        // Added before the Button, because the click listener is this component's Click method.
        var button = template.AddComponent<TaskButton>(t => { t.descriptionText = desc; t.starsText = stars; });
        template.AddComponent<Button>(b => b.targetGraphic = face).onClick.AddListener(button.Click);
        template.AddComponent<ButtonUI>(b => b.buttonImage = face);
        return template;
    }

    private static GameObject TextLineTemplate(World world)
    {
        var template = GameObject.CreateTemplate(world, "TaskLine");
        template.AddComponent<RectTransform>(r => { r.anchorMin = r.anchorMax = r.pivot = new Vector2(0.5f, 1f); r.sizeDelta = new Vector2(800f, 130f); });
        // The label goes straight on the template object, so a line has no child nodes, unlike a
        // task button.
        var text = HudBuilder.Label(template, "", 42f, color: MenuCards.TitleColor);
        text.outlineColor = Color.white;
        return template;
    }

    private static void CloseButton(World world, Transform card, Action onClick)
    {
        // Hangs on the card's top right corner, pushed out 10 units both ways. The handler is the
        // Hide method of the card's own UI component.
        MenuCards.PillButton(card, "Close", new Vector2(1f, 1f), new Vector2(10f, 10f), new Vector2(110f, 110f), HudColors.Warn, "", onClick, icon: "cross");
    }

    /// <summary>The card rests in the middle of the screen, where the sliding panel brings it.</summary>
    private static void Recentre(GameObject card)
    {
        var rect = card.GetComponent<RectTransform>()!;
        // Anchors and pivot all move to the centre, so the zero offset below places the card's
        // middle on its parent's middle.
        rect.anchorMin = rect.anchorMax = rect.pivot = Centre;
        rect.anchoredPosition = Vector2.Zero;
    }
}
