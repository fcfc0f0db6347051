/*
 * Builds the special-offer pop-up in code and wires it to a SpecialOfferPopUp, which gets the
 * panel, both price layouts, their labels and the offers. The root stays inactive until every
 * field is set, the buttons are bound and the Popup is attached; activating it is the last step,
 * because the pop-up decides on waking whether it stays. Build returns nothing.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.UI;
using Saporia.Game.Hud;
using Saporia.Game.Monetization;
using Saporia.Game.Services.Localization;
using Saporia.Game.Services.UI;
using static Saporia.Game.Meta.ShopWidgets;

namespace Saporia.Game.Meta;

/// <summary>Builds the special-offer pop-up of the restaurant scene with its list of offers: the starter pack, then three discounts of it.</summary>
public static class OfferPopUpBuilder
{
    public const int SortingOrder = 70;

    /// <summary>
    /// The last number of each entry is the discount in percent, from 0 for the full-price pack up
    /// to 66.
    /// </summary>
    public static readonly IReadOnlyList<SpecialOffer> Offers =
    [
        new(ProductIds.StarterPack, 1, 0),
        new(ProductIds.StarterPackTwenty, 2, 20),
        new(ProductIds.StarterPackFifty, 3, 50),
        new(ProductIds.StarterPackSixtySix, 4, 66),
    ];

    public static void Build(World world)
    {
        var root = new GameObject(world, "SpecialOfferPopUp", null, active: false);
        root.AddComponent<Canvas>(c => c.sortingOrder = SortingOrder);
        // The content goes on the card, while the panel is what both SpecialOfferPopUp and Popup
        // receive as their pop-up object.
        var (panel, card) = DimmedCard(root, "PopUp", new Vector2(880f, 900f));
        Label(card, "Title", new Vector2(0f, 340f), new Vector2(800f, 120f), Localization.GetTranslation("special_offer"), 84f, HudColors.CoinDeep);
        Picture(card, "Gem", new Vector2(-150f, 140f), 170f, "gem");
        // Written once from a constant source, so the gem amount on the card is the same whichever
        // offer is shown; only the price labels start empty.
        Label(card, "Gems", new Vector2(40f, 140f), new Vector2(260f, 120f), MyIAPManager.StarterPackGems.ToString(System.Globalization.CultureInfo.InvariantCulture), 96f, HudColors.Gem);
        Label(card, "NoAds", new Vector2(0f, 10f), new Vector2(700f, 90f), "+ " + Localization.GetTranslation("no_ads"), 60f, Ink);

        // Shares its position with the Discount group below. Both are handed to the pop-up, and
        // Build hides neither.
        var noDiscount = Node(card, "NoDiscount", new Vector2(0f, -120f), new Vector2(700f, 120f));
        var noDiscountPrice = HudBuilder.Label(noDiscount, "", 80f, color: HudColors.Confirm);
        var discount = Node(card, "Discount", new Vector2(0f, -120f), new Vector2(700f, 120f));
        var oldPrice = Label(discount, "OldPrice", new Vector2(-220f, 0f), new Vector2(220f, 100f), "", 56f, Color.FromHex("#9A8070"));
        var newPrice = Label(discount, "NewPrice", new Vector2(20f, 0f), new Vector2(240f, 110f), "", 80f, HudColors.Confirm);
        var percentage = Label(discount, "Percentage", new Vector2(250f, 0f), new Vector2(180f, 100f), "", 64f, HudColors.Warn);

        var popUp = root.AddComponent<SpecialOfferPopUp>(p =>
        {
            p.PopUp = panel;
            p.NoDiscount = noDiscount;
            p.Discount = discount;
            p.NoDiscountPriceLabel = noDiscountPrice;
            // Mind the names: DiscountPriceLabel receives the old price on the left, and
            // NewPriceLabel the price beside it.
            p.DiscountPriceLabel = oldPrice;
            p.NewPriceLabel = newPrice;
            p.PercentageLabel = percentage;
            // The spread makes a new collection, so adding or removing entries on the pop-up
            // leaves the shared Offers list alone.
            p.SpecialOffers = [.. Offers];
        });
        Button(card, "Buy", new Vector2(0f, -270f), new Vector2(460f, 130f), HudColors.Confirm, Localization.GetTranslation("buy"), 60f, popUp.OnClickPurchase);
        Button(card, "NoThanks", new Vector2(0f, -390f), new Vector2(360f, 90f), HudColors.Warn, Localization.GetTranslation("no_thanks"), 44f, popUp.OnClickNoThanks);
        root.AddComponent<Popup>(p => p.popup = panel);
        // Waking decides whether an offer is armed this launch; an unarmed pop-up removes itself.
        root.SetActive(true);
    }
}
