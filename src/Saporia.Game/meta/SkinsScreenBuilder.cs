using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Rendering;
using Saporia.Engine.UI;
using Saporia.Game.Hud;
using Saporia.Game.Services.Localization;
using Saporia.Game.Services.Previews;
using Saporia.Game.Services.UI;
using static Saporia.Game.Meta.ShopWidgets;

namespace Saporia.Game.Meta;

/// <summary>
/// Builds the skin screen each time it opens: a dimmed canvas with the sliding panel (title, close, the Skins and
/// Emotes tabs, the emote lists, the carousel's picture, the select button and the skin shop), and far below the play
/// area the two carousels with the camera that films them into the panel's picture.
/// </summary>
public static class SkinsScreenBuilder
{
    public const int SortingOrder = 55;
    public const int PictureWidth = 720;
    public const int PictureHeight = 600;
    /// <summary>The rings are scaled up so a dozen skins fit round the rim; their skins are scaled back to full size.</summary>
    public const float RingScale = 3.2f;
    /// <summary>Where the carousel's picture begins, as a share of the screen height from the top.</summary>
    public const float DriveFromShare = 0.2f;
    /// <summary>A hidden carousel drops this far, out of its camera's sight.</summary>
    public const float HiddenDrop = 12f;
    private static readonly Vector2 PanelSize = new(1000f, 1640f);
    /// <summary>The panel sits a little high, clear of the banner at the bottom of the screen.</summary>
    private static readonly Vector2 PanelRest = new(0f, 70f);
    private static readonly Color PanelColour = Color.FromHex("#FFE7B8");

    public static SkinsContainer Build(World world)
    {
        ScreenModels.Register(world);
        var root = new GameObject(world, "SkinsContainer");
        var (rings, picture) = BuildRings(world, root.transform);
        var canvas = new GameObject(world, "Canvas", root.transform);
        canvas.AddComponent<Canvas>(c => c.sortingOrder = SortingOrder);
        canvas.AddComponent<RectTransform>(r => r.Stretch());
        HudBuilder.Fill(world, "Shade", canvas.transform).AddComponent<Image>(i => { i.color = Color.FromHex("#1E1430").WithAlpha(0.6f); i.raycastTarget = true; });
        var panel = HudBuilder.Node(world, "Panel", canvas.transform, Centre, Vector2.Zero, PanelSize);
        var body = Node(panel, "Body", PanelRest, PanelSize);
        Card(body, PanelColour, 60f).raycastTarget = true;

        var view = Node(body, "RingView", new Vector2(0f, 130f), new Vector2(PictureWidth * 1.25f, PictureHeight * 1.25f));
        var viewImage = view.AddComponent<Image>(i => { i.cornerRadius = 40f; i.raycastTarget = false; });
        PreviewPictures.Of(world).Show(viewImage, picture);

        var skins = rings.GetComponent<Skins>()!;
        Label(body, "Title", new Vector2(0f, 730f), new Vector2(560f, 120f), Localization.GetTranslation("skins"), 88f);
        var close = Button(body, "Close", new Vector2(420f, 740f), new Vector2(120f, 120f), HudColors.Warn, "", 10f, () => SkinManager.Instance?.HideUI());
        Picture(close.gameObject, "Cross", Vector2.Zero, 70f, "cross");
        var tabs = Tabs(body, "Tabs", new Vector2(0f, 615f), ["skins", "emotes"], 380f, [skins.ShowSkins, skins.ShowEmotes]);
        tabs.SelectOption(0);
        var emoteTabs = Tabs(body, "EmoteTabs", new Vector2(0f, 510f), ["celebrate", "defeat", "idle"], 280f,
            [() => skins.ShowEmotesCelebrate(false), () => skins.ShowEmotesDefeat(false), () => skins.ShowEmotesIdle(false)]);
        emoteTabs.SelectOption(0);

        var select = Button(body, "Select", new Vector2(0f, -320f), new Vector2(460f, 120f), HudColors.Confirm, Localization.GetTranslation("select"), 58f, skins.Select);
        var tick = Picture(select.gameObject, "Tick", new Vector2(-180f, 0f), 70f, "check").gameObject;
        tick.SetActive(false);
        skins.skinsUI = body.AddComponent<SkinsUI>(u =>
        {
            u.selectButtonUI = select.GetComponent<ButtonUI>();
            u.emotesNavBar = emoteTabs;
            u.selectCheckBox = tick;
        });

        var original = Node(body, "OriginalSkinShop", new Vector2(0f, -600f), new Vector2(960f, 380f));
        var fresh = Node(body, "NewSkinShop", new Vector2(0f, -600f), new Vector2(960f, 380f));
        SkinShopBuilder.Build(original, newShop: false);
        SkinShopBuilder.Build(fresh, newShop: true);

        root.AddComponent<SkinShopCleanerEvent>();
        return root.AddComponent<SkinsContainer>(c =>
        {
            c.popup = panel;
            c.skinsRingContainer = rings;
            c.OriginalSkinShop = original;
            c.NewSkinShop = fresh;
        });
    }

    private static NavBar Tabs(GameObject panel, string name, Vector2 at, string[] keys, float width, Action[] actions)
    {
        var row = Node(panel, name, at, new Vector2(width * keys.Length, 100f));
        var bar = row.AddComponent<NavBar>(b => { b.selectedColor = Color.white; b.unselectedColor = Color.FromHex("#FFE0B0"); });
        for (var i = 0; i < keys.Length; i++)
        {
            var index = i;
            var action = actions[i];
            var tab = Button(row, keys[i], new Vector2((i - (keys.Length - 1) / 2f) * width, 0f), new Vector2(width - 20f, 90f), HudColors.Info, Localization.GetTranslation(keys[i]), 44f,
                () => { bar.SelectOption(index); action(); });
            bar.options.Add(tab);
        }
        return bar;
    }

    /// <summary>The carousels and their camera; answers the node that holds them and the picture the camera draws.</summary>
    private static (GameObject Rings, OffscreenTarget Picture) BuildRings(World world, Transform parent)
    {
        var holder = new GameObject(world, "SkinsRingContainer", parent, active: false);
        var picture = new OffscreenTarget(PictureWidth, PictureHeight);
        var camObject = new GameObject(world, "RingCamera", holder.transform);
        camObject.transform.localPosition = new Vector3(0f, 3.0f, -11.5f);
        camObject.transform.localEulerAngles = new Vector3(11f, 0f, 0f);
        camObject.AddComponent<Camera>(c =>
        {
            c.fieldOfView = 30f;
            c.nearClipPlane = 0.5f;
            c.farClipPlane = 30f;
            c.clearFlags = CameraClear.SkyGradient;
            c.skyTop = Color.FromHex("#C9B8FF");
            c.skyBottom = Color.FromHex("#FFF1D6");
            c.targetTexture = picture;
        });
        var skinsRing = Ring(world, holder.transform, "SkinsRing");
        var emotesRing = Ring(world, holder.transform, "EmotesRing");
        var skins = holder.AddComponent<Skins>(s =>
        {
            s.skinsScrollRing = skinsRing;
            s.emotesScrollRing = emotesRing;
            s.skinLocalScale = new Vector3(1f / RingScale);
        });
        // The carousel's picture starts just under the tabs: a drag anywhere below them turns it.
        holder.AddComponent<SkinsTouches>(t => { t.skins = skins; t.driveFromShare = DriveFromShare; });
        holder.SetActive(true);
        return (holder, picture);
    }

    private static ScrollRing Ring(World world, Transform parent, string name)
    {
        var node = new GameObject(world, name, parent);
        node.transform.localPosition = new Vector3(0f, -HiddenDrop, 0f);
        node.transform.localScale = new Vector3(RingScale);
        var rim = node.AddComponent<ModelRenderer>(r => { r.model = ScreenModels.Ring; r.castShadows = false; });
        return node.AddComponent<ScrollRing>(r =>
        {
            r.ringMaterial = rim;
            r.angleSpacing = 30f;
            r.autoRotateSpeed = 8f;
            r.hiddenDrop = HiddenDrop;
        });
    }
}
