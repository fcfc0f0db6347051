using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.UI;
using Saporia.Game.Hud;
using static Saporia.Game.Meta.ShopWidgets;

namespace Saporia.Game.Monetization;

/// <summary>The VIP coins card: the plain total, an arrow to the multiplied total, "X"+m, and the ways to take it.</summary>
public static class RVCoinsUIBuilder
{
    public const int SortingOrder = 57;
    private static readonly Vector2 CardSize = new(900f, 760f);

    public static RVCoinsUIManager Build(World world)
    {
        var root = new GameObject(world, "VIPCoinsUI");
        root.AddComponent<Canvas>(c => c.sortingOrder = SortingOrder);
        var card = Node(root, "Popup", RVCoinsUIManager.Shown, CardSize);
        Card(card, CardColor, 60f).raycastTarget = true;
        var title = Label(card, "Title", new Vector2(0f, 300f), new Vector2(800f, 110f), "VIP coins", 76f, Ink);
        Picture(card, "CoinA", new Vector2(-330f, 150f), 90f, "coin");
        var plain = Label(card, "Total", new Vector2(-200f, 150f), new Vector2(200f, 100f), "", 68f, HudColors.CoinDeep);
        Picture(card, "Arrow", new Vector2(0f, 150f), 80f, "arrow", Ink).transform.localEulerAngles = new Vector3(0f, 0f, -90f);
        Picture(card, "CoinB", new Vector2(110f, 150f), 90f, "coin");
        var multiplied = Label(card, "Multiplied", new Vector2(260f, 150f), new Vector2(240f, 100f), "", 76f, HudColors.CoinDeep);
        var times = Label(card, "Multiplier", new Vector2(0f, 30f), new Vector2(300f, 110f), "", 92f, HudColors.Warn);

        var ui = root.AddComponent<RVCoinsUIManager>();
        var first = Node(card, "FirstTime", new Vector2(0f, -190f), new Vector2(800f, 200f));
        Button(first, "Free", Vector2.Zero, new Vector2(420f, 150f), HudColors.Confirm, "Free", 64f, ui.BuyFree);
        var later = Node(card, "Default", new Vector2(0f, -190f), new Vector2(800f, 200f));
        var video = Button(later, "Video", new Vector2(-200f, 0f), new Vector2(360f, 150f), HudColors.Info, "", 10f, ui.ShowRV);
        Picture(video.gameObject, "Play", new Vector2(-110f, 0f), 80f, "arrow").transform.localEulerAngles = new Vector3(0f, 0f, -90f);
        Label(video.gameObject, "Caption", new Vector2(40f, 0f), new Vector2(220f, 90f), "Watch", 56f);
        var gems = Button(later, "Gems", new Vector2(200f, 0f), new Vector2(360f, 150f), HudColors.Gem, "", 10f, ui.BuyWithGems);
        Picture(gems.gameObject, "Gem", new Vector2(-90f, 0f), 80f, "gem");
        Label(gems.gameObject, "Price", new Vector2(40f, 0f), new Vector2(200f, 90f), RVCoinsUIManager.GemPrice.ToString(System.Globalization.CultureInfo.InvariantCulture), 64f);
        Button(card, "NoThanks", new Vector2(0f, -330f), new Vector2(320f, 80f), HudColors.Brown, "No thanks", 40f, ui.Close);
        var close = Button(card, "Close", new Vector2(390f, 330f), new Vector2(110f, 110f), HudColors.Warn, "", 10f, ui.CloseRV);
        Picture(close.gameObject, "Cross", Vector2.Zero, 64f, "cross");

        ui.popup = card;
        ui.titleText = title;
        ui.coinCountText = plain;
        ui.multipliedCoinCountText = multiplied;
        ui.multiplierText = times;
        ui.rvButton = video;
        ui.firstTimeGroup = first;
        ui.defaultGroup = later;
        return ui;
    }
}
