/*
 * Assembles the gem shop's object tree in code and hands the finished pieces to the components
 * that run it. Ensure is the way in: it returns the ShopManager already running in the world or
 * builds a new one, with Header, Pages and VideoRow filling the panel. ShopManager is attached
 * last, because it needs the panel, shade, counter and both pages. From then on the builder keeps
 * no state: clicks find the manager through ShopManager.Instance, and purchases go through
 * MyIAPManager.
 */
using System.Globalization;
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.UI;
using Saporia.Game.Core;
using Saporia.Game.Hud;
using Saporia.Game.Monetization;
using Saporia.Game.Services.Localization;
using Saporia.Game.Services.UI;
using static Saporia.Game.Meta.ShopWidgets;

namespace Saporia.Game.Meta;

/// <summary>
/// Builds the gem shop once per run: a dimmed full-screen canvas with the panel that slides up, its gem counter, the
/// five gem packs, the no-ads and starter-pack offers (or the permanent boosters), and the two video buttons.
/// </summary>
public static class ShopBuilder
{
    public const int SortingOrder = 60;
    /// <summary>
    /// Children made with Node are placed from the panel's centre, so x runs from -500 to 500 and y
    /// from -820 to 820. ShopManager.Below moves the panel by 1800, more than its height; keep that
    /// in mind when making it taller.
    /// </summary>
    private static readonly Vector2 PanelSize = new(1000f, 1640f);

    /// <summary>
    /// Can be called repeatedly: a second call in the same world gets the first shop back. An
    /// instance left from another world does not count, so a new world gets its own shop.
    /// </summary>
    public static ShopManager Ensure(World world)
    {
        if (ShopManager.Instance is { } running && running.World == world) return running;
        var root = new GameObject(world, "GemShop");
        root.AddComponent<Canvas>(c => c.sortingOrder = SortingOrder);
        // The shade is the panel's sibling, not its parent, so the panel can slide while the shade
        // stays put. It is created first to lie behind the panel, and ShopManager switches it off
        // once the slide has ended.
        var shade = Shade(root, "Shade");
        var panel = Node(root, "Panel", Vector2.Zero, PanelSize);
        Card(panel, CardColor, 60f).raycastTarget = true;
        MyIAPManager.Get(world);
        var gemCounter = Header(panel);
        var (defaultPage, secondaryPage, noAds) = Pages(panel);
        VideoRow(panel);
        // The group is passed in the initializer because ShopUI refreshes in OnEnable, and with a
        // null group that first refresh would change nothing.
        panel.AddComponent<ShopUI>(u => u.noAdsGroup = noAds);
        // These fields are set in the initializer because OnSingletonAwake already hands popup to
        // the slide and hides the shade. Assigned after AddComponent returns, they would come too
        // late for that.
        return root.AddComponent<ShopManager>(m =>
        {
            m.popup = panel;
            m.shade = shade;
            m.gemCounter = gemCounter;
            m.DefaultStorePage = defaultPage;
            m.SecondaryStorePage = secondaryPage;
        });
    }

    /// <summary>
    /// Returns the rect of the number itself, not of the counter's plate: PlayGemsAnimation uses it
    /// as the target of flying gems.
    /// </summary>
    private static RectTransform Header(GameObject panel)
    {
        // Translations are read once, while building; nothing in this builder sets these labels
        // again if the language changes later.
        Label(panel, "Title", new Vector2(0f, 730f), new Vector2(520f, 130f), Localization.GetTranslation("shop"), 96f);
        var counter = Node(panel, "GemCounter", new Vector2(-330f, 730f), new Vector2(250f, 96f));
        HudBuilder.Panel(counter, HudColors.Panel, 48f);
        HudBuilder.Icon(panel.World, "Icon", counter.transform, new Vector2(0f, 0.5f), new Vector2(-52f, 0f), 112f, "gem", HudColors.Gem);
        var number = HudBuilder.Node(panel.World, "Count", counter.transform, new Vector2(1f, 0.5f), new Vector2(-18f, 2f), new Vector2(170f, 86f));
        var text = HudBuilder.Label(number, "0", 66f);
        number.AddComponent<Pulse>();
        number.AddComponent<HudCountUp>(c => c.label = text);
        number.AddComponent<GemCount>(c => c.gemText = text);
        // The manager is looked up at click time, since it does not exist yet while the header is
        // being built.
        var close = Button(panel, "Close", new Vector2(430f, 750f), new Vector2(120f, 120f), HudColors.Warn, "", 10f, () => ShopManager.Instance?.HideUI());
        Picture(close.gameObject, "Cross", Vector2.Zero, 70f, "cross");
        return number.GetComponent<RectTransform>()!;
    }

    /// <summary>
    /// Lays out the upper grid and two alternative pages below it, and returns the three objects
    /// that are switched on and off later.
    /// </summary>
    private static (GameObject Default, GameObject Secondary, GameObject NoAds) Pages(GameObject panel)
    {
        var packs = new[] { GemPack.S, GemPack.M, GemPack.L, GemPack.XL, GemPack.XXL };
        // Three columns 315 apart, rows 350 apart. Pack 4, for example, has 4 % 3 = 1 and 4 / 3 =
        // 1, which puts it at x = 0, y = 80. The five packs leave the sixth cell, (315, 80), to
        // the no-ads tile; a sixth pack would land on top of it.
        for (var i = 0; i < packs.Length; i++)
            GemPackTile(panel, packs[i], new Vector2(-315f + 315f * (i % 3), 430f - 350f * (i / 3)));
        var noAds = NoAdsTile(panel, new Vector2(315f, 80f));
        var defaultPage = Node(panel, "DefaultStorePage", new Vector2(0f, -250f), new Vector2(940f, 260f));
        StarterPackTile(defaultPage);
        // Shares its position and size with the default page. ShopManager.Refresh shows one of the
        // two and hides the other, so they do not overlap on screen.
        var secondaryPage = Node(panel, "SecondaryStorePage", new Vector2(0f, -250f), new Vector2(940f, 260f));
        PermanentTiles(secondaryPage);
        return (defaultPage, secondaryPage, noAds);
    }

    private static void GemPackTile(GameObject panel, GemPack pack, Vector2 at)
    {
        var tile = OfferTile(panel, "Pack_" + pack.ItemId, at, new Vector2(290f, 330f));
        // The gem grows with the pack's place in GemPack.All: 130 for the first, 138 for the
        // second, 146 for the third. Reordering that list changes the picture sizes here.
        Picture(tile, "Gem", new Vector2(0f, 60f), 130f + 8f * GemPack.All.ToList().IndexOf(pack), "gem");
        Label(tile, "Amount", new Vector2(0f, -40f), new Vector2(260f, 80f), pack.Gems.ToString("N0", CultureInfo.InvariantCulture), 64f, HudColors.Gem);
        PriceButton(tile, pack.ProductId, new Vector2(0f, -120f), new Vector2(240f, 84f));
    }

    /// <summary>
    /// The cross is created after the "AD" text so that it lies over it. The tile is returned for
    /// ShopUI, which hides it once no-ads is owned.
    /// </summary>
    private static GameObject NoAdsTile(GameObject panel, Vector2 at)
    {
        var tile = OfferTile(panel, "NoAds", at, new Vector2(290f, 330f));
        Label(tile, "Ad", new Vector2(0f, 70f), new Vector2(200f, 120f), "AD", 96f, HudColors.Warn);
        Picture(tile, "Cross", new Vector2(0f, 70f), 150f, "cross", HudColors.Warn.WithAlpha(0.85f));
        Label(tile, "Title", new Vector2(0f, -40f), new Vector2(270f, 80f), Localization.GetTranslation("no_ads"), 52f, Ink);
        PriceButton(tile, ProductIds.NoAds, new Vector2(0f, -120f), new Vector2(240f, 84f));
        return tile;
    }

    private static void StarterPackTile(GameObject page)
    {
        var tile = OfferTile(page, "StarterPack", Vector2.Zero, new Vector2(940f, 260f));
        Label(tile, "Title", new Vector2(-170f, 70f), new Vector2(560f, 90f), Localization.GetTranslation("starter_pack"), 64f, HudColors.CoinDeep);
        Picture(tile, "Gem", new Vector2(-390f, -40f), 110f, "gem");
        Label(tile, "Gems", new Vector2(-250f, -40f), new Vector2(180f, 90f), MyIAPManager.StarterPackGems.ToString(CultureInfo.InvariantCulture), 64f, HudColors.Gem);
        Label(tile, "NoAds", new Vector2(-20f, -40f), new Vector2(260f, 90f), "+ " + Localization.GetTranslation("no_ads"), 50f, Ink);
        var buy = PriceButton(tile, ProductIds.StarterPack, new Vector2(310f, -20f), new Vector2(260f, 110f));
        AddGlare(buy);
    }

    private static void PermanentTiles(GameObject page)
    {
        // Entries are 300 wide and 320 apart, which leaves gaps of 20 and exactly fills the page's
        // width of 940 (320 + 150 = 470 on either side).
        GameObject Entry(string name, string key, string product, float x)
        {
            var tile = OfferTile(page, name, new Vector2(x, 0f), new Vector2(300f, 260f));
            Label(tile, "Title", new Vector2(0f, 70f), new Vector2(280f, 110f), Localization.GetTranslation(key), 44f, Ink);
            Label(tile, "Forever", new Vector2(0f, 5f), new Vector2(280f, 60f), "∞", 56f, HudColors.InfoDeep);
            PriceButton(tile, product, new Vector2(0f, -75f), new Vector2(240f, 84f));
            return tile;
        }
        var stack = Entry("PermanentStack", "infinite", ProductIds.PermanentStack, -320f);
        var magnet = Entry("PermanentMagnet", "magnet", ProductIds.PermanentMagnet, 0f);
        var multiplier = Entry("PermanentMultiplier", "double_coins", ProductIds.PermanentMultiplier, 320f);
        // The view receives the whole tiles, not their buttons, so it can act on each offer as a
        // unit.
        page.AddComponent<PermanentIAPView>(v =>
        {
            v.PermanentStack = stack;
            v.PermanentMagnet = magnet;
            v.PermanentMultiplier = multiplier;
        });
    }

    /// <summary>A light streak that sweeps across the best offer's button every two seconds.</summary>
    private static void AddGlare(Button button)
    {
        var streak = Node(button.gameObject, "Glare", Vector2.Zero, new Vector2(36f, 100f));
        streak.transform.localEulerAngles = new Vector3(0f, 0f, -20f);
        var glare = streak.AddComponent<Image>(i => { i.color = Color.white.WithAlpha(0.55f); i.cornerRadius = 12f; i.raycastTarget = false; });
        // ShopWidgets.Button puts a ButtonUI on every button it makes, so the lookup finds one.
        // The streak is assigned before EnableGlare is called, so that it is there when the glare
        // starts.
        var ui = button.GetComponent<ButtonUI>()!;
        ui.glare = glare;
        ui.EnableGlare();
    }

    /// <summary>
    /// Makes the buy button of an offer. The caption starts with the publisher SDK's localized
    /// price, or stays empty when there is no SDK or it returns null.
    /// </summary>
    private static Button PriceButton(GameObject tile, string productId, Vector2 at, Vector2 size)
    {
        var world = tile.World;
        var button = Button(tile, "Buy", at, size, HudColors.Confirm, world.GetService<Engine.Sdk.IPublisherSdk>()?.GetLocalizedPrice(productId) ?? "", 50f,
            () =>
            {
                // Set before the purchase starts: when PlayGemsAnimation is given no origin, it
                // lets the gems burst from this tile.
                if (ShopManager.Instance is { } shop) shop.purchaseOrigin = tile.GetComponent<RectTransform>();
                MyIAPManager.Get(world).Purchase(productId);
            });
        var caption = button.GetComponentInChildren<Text>()!;
        // IAPCost gets the same product id as the click handler, so the price shown and the
        // product bought belong together.
        caption.gameObject.AddComponent<IAPCost>(c => { c.productID = productId; c.costText = caption; });
        return button;
    }

    private static void VideoRow(GameObject panel)
    {
        // Button requires a click action, so an empty one is passed; the button itself is handed
        // to RVShopButton below. The same goes for the daily button and DailyRVShopButton.
        var video = Button(panel, "RVShopButton", new Vector2(-240f, -560f), new Vector2(460f, 200f), HudColors.Info, "", 56f, () => { });
        var videoLabel = video.GetComponentInChildren<Text>()!;
        videoLabel.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(40f, 0f);
        // The arrow points up; turned a quarter it is the play sign of a video.
        Picture(video.gameObject, "Play", new Vector2(-165f, 0f), 90f, "arrow").transform.localEulerAngles = new Vector3(0f, 0f, -90f);
        video.gameObject.AddComponent<RVShopButton>(b => { b.button = video; b.gemsText = videoLabel; });

        var daily = Button(panel, "DailyRVShopButton", new Vector2(240f, -560f), new Vector2(460f, 200f), HudColors.Confirm, "", 52f, () => { });
        // Fetched while the caption is the button's only text; the "free" and timer labels are
        // added afterwards.
        var amount = daily.GetComponentInChildren<Text>()!;
        amount.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(0f, 40f);
        var rvDock = Node(daily.gameObject, "RVDock", new Vector2(0f, -45f), new Vector2(420f, 80f));
        HudBuilder.Label(rvDock, Localization.GetTranslation("free"), 50f);
        // Sits in the same row as RVDock and overlaps it. DailyRVShopButton receives both docks,
        // and the lock, as separate objects.
        var timerDock = Node(daily.gameObject, "TimerDock", new Vector2(30f, -45f), new Vector2(340f, 80f));
        var timer = HudBuilder.Label(timerDock, "", 50f);
        var locked = Node(daily.gameObject, "LockedDock", new Vector2(-170f, -45f), new Vector2(70f, 70f));
        Picture(locked, "Lock", Vector2.Zero, 64f, "lock");
        daily.gameObject.AddComponent<DailyRVShopButton>(b =>
        {
            b.Button = daily;
            b.AmountTExt = amount;
            b.TimerTExt = timer;
            b.RVDock = rvDock;
            b.TimerDock = timerDock;
            b.LockedDock = locked;
        });
    }
}
