/*
 * Builds the skin shop's node tree in code. Build lays out the title, the timer and the stock
 * area, makes one item object per stock entry through Item, and hands the groups to a RotatingShop
 * with the button from ButtonTemplate. Items carry what is sold and for how much, while the
 * template carries only the look and its wiring. The newShop flag changes nothing but object names
 * and the shop's id.
 */
using System.Globalization;
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.UI;
using Saporia.Game.Hud;
using Saporia.Game.Models;
using Saporia.Game.Services.Localization;
using Saporia.Game.Services.Previews;
using static Saporia.Game.Meta.ShopWidgets;

namespace Saporia.Game.Meta;

/// <summary>
/// The skin shop page inside the skin screen: its title and rotation timer, the rotating stock of three skins, and
/// the items themselves. Most skins cost gems; one stock holds a skin for videos and one a skin for money.
/// </summary>
public static class SkinShopBuilder
{
    /// <summary>The stocks, by skin index; the last of each is its rare item.</summary>
    private static readonly int[][] Stocks = [[1, 2, 3], [4, 5, 6], [7, 8, 9], [10, 11, 5]];
    private const int VideoSkin = 8;
    private const int VideosForVideoSkin = 3;
    private const int MoneySkin = 11;
    /// <summary>
    /// In cents, so 199 stands for 1.99.
    /// </summary>
    private const int MoneyPriceCents = 199;
    private static readonly Vector2 ButtonSize = new(290f, 290f);

    public static RotatingShop Build(GameObject page, bool newShop)
    {
        var world = page.World;
        Card(page, Color.FromHex("#FFF3DC"), 40f);
        Label(page, "Title", new Vector2(-230f, 150f), new Vector2(460f, 70f), Localization.GetTranslation("skin_shop"), 50f, Ink).outlineWidth = 0f;
        // Starts empty; the label goes to the RotatingShop below as its timerText.
        var timer = Label(page, "Timer", new Vector2(230f, 150f), new Vector2(460f, 60f), "", 36f, Ink);
        timer.outlineWidth = 0f;
        var items = Node(page, "Items", Vector2.Zero, Vector2.One);
        // The items are data for the buttons, so their parent node stays inactive.
        items.SetActive(false);
        var groups = new List<RotatingShopGroup>();
        // Gives four groups of three. Skin 5 is in two stocks and so gets two separate item
        // objects with the same name.
        foreach (var stock in Stocks)
            groups.Add(new RotatingShopGroup { shopItems = [.. stock.Select(i => Item(world, items.transform, i, newShop))] });
        var stockNode = Node(page, "Stock", new Vector2(0f, -30f), new Vector2(960f, 300f));
        var template = ButtonTemplate(world, newShop ? "NewSkinShopButton" : "SkinShopButton");
        return stockNode.AddComponent<RotatingShop>(r =>
        {
            r.id = newShop ? "new-skins-" : "skins-";
            r.timerText = timer;
            r.rotatingShopGroups = groups;
            r.buttonPrefab = template;
        });
    }

    /// <summary>
    /// The skin index picks name, icon and price: skin 8 costs 3 videos, skin 11 costs 199 cents,
    /// and another such as skin 4 costs 100 gems. A skin added to Stocks also needs an entry in
    /// SkinLooks.Names, which is read by the same index.
    /// </summary>
    private static ShopItem Item(World world, Transform parent, int skin, bool newShop)
    {
        var go = new GameObject(world, "SkinItem" + skin.ToString(CultureInfo.InvariantCulture) + (newShop ? "New" : ""), parent);
        return go.AddComponent<SkinShopItem>(s =>
        {
            s.skinIdx = skin;
            s.itemName = SkinLooks.Names[skin];
            s.icon = CharacterModels.IconOf(skin);
            s.unique = true;
            (s.currencyType, s.cost) = skin switch
            {
                VideoSkin => (ShopItem.CurrencyType.RV, VideosForVideoSkin),
                MoneySkin => (ShopItem.CurrencyType.Money, MoneyPriceCents),
                _ => (ShopItem.CurrencyType.Gem, 100),
            };
            // Only the money skin gets a product id; gem and video skins keep the field's default.
            if (skin == MoneySkin) s.productId = Monetization.ProductIds.RareSkin;
        });
    }

    /// <summary>
    /// Works from the inside out, because each component is handed to a later one: the preview
    /// picture to the renderer, the renderer to the Shop3dRend, and that to the shop button. Texts
    /// start empty, and the icon and currency pictures start with placeholder sprites.
    /// </summary>
    private static GameObject ButtonTemplate(World world, string name)
    {
        var root = GameObject.CreateTemplate(world, name);
        // With both anchors and the pivot at one point, sizeDelta is the button's real size, 290
        // by 290.
        root.AddComponent<RectTransform>(r => { r.anchorMin = r.anchorMax = r.pivot = Centre; r.sizeDelta = ButtonSize; });
        var face = Card(root, Color.white, 36f);
        face.raycastTarget = true;
        var icon = Picture(root, "Icon", new Vector2(0f, 40f), 190f, "circle");
        // Same place and size as the icon, so the rendered model and the flat icon share one spot.
        var preview = Picture(root, "Preview", new Vector2(0f, 40f), 190f, "circle");
        var nameText = Label(root, "Name", new Vector2(0f, -70f), new Vector2(270f, 50f), "", 34f, Ink);
        nameText.outlineWidth = 0f;
        var priceRow = Node(root, "Price", new Vector2(0f, -118f), new Vector2(250f, 64f));
        Card(priceRow, HudColors.Confirm, 30f);
        var currency = Picture(priceRow, "Currency", new Vector2(-90f, 0f), 54f, "gem");
        var cost = Label(priceRow, "Cost", new Vector2(20f, 0f), new Vector2(180f, 60f), "", 40f);
        // As large as the button, so the tint and check cover it whole; inactive until the skin is
        // owned.
        var owned = Node(root, "Owned", Vector2.Zero, ButtonSize);
        Card(owned, Color.FromHex("#2A2440").WithAlpha(0.3f), 36f);
        Picture(owned, "Check", new Vector2(0f, 10f), 120f, "check", HudColors.Confirm);
        owned.SetActive(false);
        var button = root.AddComponent<Button>(b => b.targetGraphic = face);
        var renderer = root.AddComponent<ShopUI3DRenderer>(r => { r.rawImage = preview; r.SetRenderTextureSize(256, 256); });
        var rend = root.AddComponent<Shop3dRend>(r => r.uI3DRenderer = renderer);
        // SkinShopButton reaches the preview through shop3dRend to hide the model's outline, so
        // that field must be set for it to work.
        var shopButton = root.AddComponent<SkinShopButton>(s =>
        {
            s.iconImage = icon;
            s.itemNameText = nameText;
            s.currencyImage = currency;
            s.costText = cost;
            s.purchasedOverlay = owned;
            s.button = button;
            s.shop3dRend = rend;
        });
        root.AddComponent<Services.UI.ButtonUI>(b => b.buttonImage = face);
        return root;
    }
}
