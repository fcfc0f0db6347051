/*
 * Connects a ShopItem to its widgets: Setup draws the item's state, and a tap hands the purchase
 * to the item, which reports back through callbacks. Assign shopItem before calling Setup, since
 * Awake only wires the click. PurchaseResult handles the outcome of a purchase, RVResult the
 * progress of items paid with videos. Ownership and video counts live in the item's stored
 * settings, not here, while Update keeps the price colour in step with the player's gems.
 */
using System.Globalization;
using Saporia.Engine.Core;
using Saporia.Engine.Sdk;
using Saporia.Engine.UI;
using Saporia.Game.Core;
using Saporia.Game.Services.Localization;
using Saporia.Game.Services.Previews;

namespace Saporia.Game.Meta;

/// <summary>
/// Shows and sells one shop item: its picture, name, currency and price, an owned overlay once a unique item is
/// bought; the price turns red while the player cannot afford it.
/// </summary>
public class ShopButton : Component
{
    /// <summary>
    /// The widgets are optional: code that uses one checks for null first, so a layout may leave
    /// out, say, the currency picture or the overlay.
    /// </summary>
    public Image? iconImage;
    public Text? itemNameText;
    public Image? currencyImage;
    public Text? costText;
    public GameObject? purchasedOverlay;
    public string gemSprite = "gem";
    public string coinSprite = "coin";
    public string rvSprite = "arrow";
    public ShopItem? shopItem;
    /// <summary>
    /// When set, the name becomes itemValue plus this key's translation; when empty, the item's own
    /// name is shown.
    /// </summary>
    public string translationText = "";
    public int itemValue;
    public Button? button;
    public Shop3dRend? shop3dRend;

    public static readonly Color Affordable = Color.white;
    public static readonly Color TooDear = Color.FromHex("#FF5A4E");

    protected override void Awake()
    {
        // A button assigned beforehand wins over one on the same object.
        button ??= GetComponent<Button>();
        button?.onClick.AddListener(Buy);
    }

    /// <summary>
    /// Can be called again to redraw after the item changes; without an item it leaves the widgets
    /// as they are.
    /// </summary>
    public virtual void Setup()
    {
        if (shopItem == null) return;
        SetupShop3dRend();
        if (itemNameText != null)
            itemNameText.text = string.IsNullOrEmpty(translationText) ? shopItem.itemName
                : itemValue.ToString(CultureInfo.CurrentCulture) + " " + Localization.GetTranslation(translationText);
        if (currencyImage != null) currencyImage.sprite = GetCurrencySprite();
        ShowCost();
        // Items that are not unique never count as owned here, so they stay buyable after a
        // purchase.
        var owned = shopItem.unique && shopItem.HasBought();
        purchasedOverlay?.SetActive(owned);
        if (button != null) button.interactable = !owned;
    }

    /// <summary>The item's picture: its icon under the new shop, else a live model when it offers one.</summary>
    public virtual void SetupShop3dRend()
    {
        if (shopItem == null) return;
        var offersModel = shopItem.GetComponent<I_UI3DRendItem>() != null;
        // The live model needs three things: the old shop, an item with an I_UI3DRendItem
        // component, and a renderer to draw it. If one is missing, the icon is shown.
        if (ABTestManager.TestingNewSkinShop || !offersModel || shop3dRend == null)
        {
            ShowIcon();
            if (shop3dRend != null && (!offersModel || ABTestManager.TestingNewSkinShop)) HidePreview();
            return;
        }
        if (iconImage != null) iconImage.enabled = false;
        shop3dRend.shopItemObject = shopItem.gameObject;
    }

    private void ShowIcon()
    {
        if (iconImage == null || shopItem == null) return;
        iconImage.enabled = true;
        iconImage.sprite = shopItem.icon;
    }

    private void HidePreview()
    {
        if (shop3dRend == null) return;
        shop3dRend.uI3DRenderer?.rawImage?.gameObject.SetActive(false);
        shop3dRend.enabled = false;
    }

    /// <summary>
    /// Video items, money items and a missing item fall through to rvSprite. For money, ShowCost
    /// then hides the picture, provided there is a cost text.
    /// </summary>
    public string GetCurrencySprite() => shopItem?.currencyType switch
    {
        ShopItem.CurrencyType.Gem => gemSprite,
        ShopItem.CurrencyType.Coin => coinSprite,
        _ => rvSprite,
    };

    private void ShowCost()
    {
        if (costText == null || shopItem == null) return;
        var price = shopItem.GetCost();
        switch (shopItem.currencyType)
        {
            case ShopItem.CurrencyType.RV:
                // Shows videos watched out of videos needed: a price of 3 with 2 left gives "1/3".
                // Before the first video the count left defaults to the price, giving "0/3".
                costText.text = (price - shopItem.GetCostLeft()).ToString(CultureInfo.CurrentCulture) + "/" + price.ToString(CultureInfo.CurrentCulture);
                break;
            case ShopItem.CurrencyType.Money:
                // Money prices are in hundredths, so 499 becomes "$4.99"; the invariant culture
                // keeps the point as separator.
                costText.text = "$" + (price / 100f).ToString("F2", CultureInfo.InvariantCulture);
                if (currencyImage != null) currencyImage.enabled = false;
                break;
            default:
                costText.text = price.ToString("N0", CultureInfo.CurrentCulture);
                break;
        }
    }

    /// <summary>
    /// The item keeps both callbacks and may call them later, after a video or a store answer. An
    /// owned unique item returns without calling either.
    /// </summary>
    public virtual void Buy() =>
        shopItem?.Buy(PurchaseResult, shopItem.currencyType == ShopItem.CurrencyType.RV ? RVResult : null);

    public void PurchaseResult(string result)
    {
        if (World.IsDevelopmentBuild) Log(result);
        if (result == ShopItem.Success && shopItem is { unique: true })
        {
            purchasedOverlay?.SetActive(true);
            if (button != null) button.interactable = false;
            // The last video reports success here and not through RVResult. By then the item has
            // reset its count left to the full price, and the label follows.
            if (shopItem.currencyType == ShopItem.CurrencyType.RV) ShowCost();
        }
        else if (result == ShopItem.InsufficientFunds)
        {
            // Coin items report a shortage with the same code as gem items, so either kind opens
            // the gem shop when purchases are enabled.
            if (World.GetService<IPublisherSdk>() is { PurchasesEnabled: true }) World.GetService<IGemShop>()?.ShowUI();
            else ShowNotEnough();
        }
        else if (result != ShopItem.Success) purchasedOverlay?.SetActive(false);
    }

    /// <summary>A watched video moves the count on the price.</summary>
    public void RVResult(bool watched)
    {
        // The item stores the new count before it calls back, so ShowCost reads the updated value.
        if (watched) ShowCost();
    }

    /// <summary>
    /// Checks gem prices only: other currencies and a missing item count as affordable. Having
    /// exactly the price is enough.
    /// </summary>
    public bool HasEnoughToBuy() =>
        shopItem is not { currencyType: ShopItem.CurrencyType.Gem } item || item.GetCost() <= PlayerProfile.Get(World).gems;

    public void ShowNotEnough()
    {
        if (World.IsDevelopmentBuild) Log("Not enough gems");
    }

    /// <summary>
    /// Runs each frame because the gem balance can change while the button is on screen. Under the
    /// new skin shop the price is not turned red.
    /// </summary>
    protected override void Update()
    {
        if (costText == null) return;
        var affordable = HasEnoughToBuy();
        if (affordable) costText.color = Affordable;
        else if (!ABTestManager.TestingNewSkinShop) costText.color = TooDear;
    }
}
