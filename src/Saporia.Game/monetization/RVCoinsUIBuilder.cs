/*
 * Builds the VIP coins popup in code and hands its parts to the RVCoinsUIManager that drives it.
 * Texts that depend on the coin group start empty, and ShowUI fills them each time an offer opens.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.UI;
using Saporia.Game.Hud;
using Saporia.Game.Services.Localization;
using static Saporia.Game.Meta.ShopWidgets;

namespace Saporia.Game.Monetization;

/// <summary>The VIP coins card: the plain total, an arrow to the multiplied total, "X"+m, and the ways to take it.</summary>
public static class RVCoinsUIBuilder
{
    public const int SortingOrder = 57;

    public static RVCoinsUIManager Build(World world)
    {
        var card = Meta.OfferCard.Build(world, "VIPCoinsUI", SortingOrder);
        // The manager sits on the card's parent, so switching off the card as its popup leaves the
        // manager's own object active.
        var root = card.transform.parent!.gameObject;
        var title = Label(card, "Title", new Vector2(0f, 300f), new Vector2(800f, 110f), Localization.GetTranslation("vip_coins"), 76f, Ink);
        Picture(card, "CoinA", new Vector2(-330f, 150f), 90f, "coin");
        var plain = Label(card, "Total", new Vector2(-200f, 150f), new Vector2(200f, 100f), "", 68f, HudColors.CoinDeep);
        Picture(card, "Arrow", new Vector2(0f, 150f), 80f, "arrow", Ink).transform.localEulerAngles = new Vector3(0f, 0f, -90f);
        Picture(card, "CoinB", new Vector2(110f, 150f), 90f, "coin");
        var multiplied = Label(card, "Multiplied", new Vector2(260f, 150f), new Vector2(240f, 100f), "", 76f, HudColors.CoinDeep);
        var times = Label(card, "Multiplier", new Vector2(0f, 30f), new Vector2(300f, 110f), "", 92f, HudColors.Warn);

        // Added before the buttons, because their callbacks are methods of this instance.
        var ui = root.AddComponent<RVCoinsUIManager>();
        // ShowUI shows the first group until the free multiplier has been used and the later one
        // from then on.
        var (first, later, video) = Meta.OfferCard.Ways(card, -190f, RVCoinsUIManager.GemPrice, ui.BuyFree, ui.ShowRV, ui.BuyWithGems);
        Button(card, "NoThanks", new Vector2(0f, -330f), new Vector2(320f, 80f), HudColors.Brown, Localization.GetTranslation("no_thanks"), 40f, ui.Close);
        // The cross ends in the same Close as "NoThanks": the coins are collected at their plain
        // value.
        Meta.OfferCard.Close(card, ui.CloseRV);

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
