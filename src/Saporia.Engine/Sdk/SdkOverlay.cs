/*
 * Shows the local SDK's ad, store, banner and debug state on one canvas that persists across
 * scenes. Awake builds the four screens once, and Refresh then switches them on or off and fills
 * in their text, at the end of Awake and again in each LateUpdate. Button presses go to the SDK
 * and change nothing here directly; the result appears at the next Refresh. Only the list of debug
 * actions is rebuilt later, when the number of actions differs from the number last built.
 */
using System.Globalization;
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.UI;
using static Saporia.Engine.Sdk.OverlayWidgets;

namespace Saporia.Engine.Sdk;

/// <summary>
/// Draws the stand-in SDK's screens over the game: the ad card, the test store's dialog, the banner strip and the
/// debug screen (F1 opens and closes it). It only mirrors the SDK's state each frame; its buttons call the SDK back.
/// </summary>
public sealed class SdkOverlay : Component
{
    public const int SortingOrder = 1000;
    public const string ObjectName = "PublisherSdkOverlay";
    /// <summary>
    /// May be null: Refresh then hides all four screens, and the buttons do nothing.
    /// </summary>
    public LocalPublisherSdk? sdk;

    public static SdkOverlay Install(World world, LocalPublisherSdk sdk)
    {
        var go = new GameObject(world, ObjectName);
        world.DontDestroyOnLoad(go);
        return go.AddComponent<SdkOverlay>(o => o.sdk = sdk);
    }

    private GameObject adCard = null!, store = null!, banner = null!, debug = null!;
    private Text adTitle = null!, adCountdown = null!, storeProduct = null!, storePrice = null!, internetCaption = null!;
    private Transform debugList = null!;

    /// <summary>Where a game grafts its own panels into the debug screen (between the title and the bottom buttons).</summary>
    public Transform DebugExtensions { get; private set; } = null!;
    /// <summary>
    /// The number of actions the list was last built for. It starts at -1, which no count can
    /// equal, so the first opening always builds the list.
    /// </summary>
    private int debugButtons = -1;

    /// <summary>The banner strip's height in canvas units.</summary>
    public const float BannerHeight = 160f;

    /// <summary>How many screen pixels the banner takes at the bottom of the screen now (0 while it is hidden).</summary>
    public int BannerPixels => banner != null && banner.activeInHierarchy && GetComponent<Canvas>() is { } canvas ? (int)MathF.Ceiling(BannerHeight * canvas.scaleFactor) : 0;

    protected override void Awake()
    {
        var canvas = gameObject.AddComponent<Canvas>(c => { c.sortingOrder = SortingOrder; c.matchSmallerSide = true; });
        var root = canvas.transform;

        adCard = AddFullScreen(root, "AdCard", BackdropColor);
        var adPanel = AddPanel(adCard.transform, "Panel", Vector2.Zero, new Vector2(900, 700), PanelColor).transform;
        AddLabel(adPanel, "Label", new Vector2(0, 270), new Vector2(820, 90), 44f, CloseColor).text = AdCard.Label;
        adTitle = AddLabel(adPanel, "Title", new Vector2(0, 170), new Vector2(820, 110), 52f, InkColor);
        adCountdown = AddLabel(adPanel, "Countdown", new Vector2(0, 10), new Vector2(820, 200), 120f, InfoColor);
        // The ad is looked up when the button is pressed, not when it is built, because these
        // buttons are made once and serve each later ad. With no ad up, the press does nothing.
        // The store buttons below work the same way with CurrentPurchase.
        AddButton(adPanel, "Watch", "Watch", new Vector2(-280, -230), new Vector2(250, 130), ConfirmColor, () => sdk?.CurrentAd?.Watch());
        AddButton(adPanel, "Skip", "Skip", new Vector2(0, -230), new Vector2(250, 130), InfoColor, () => sdk?.CurrentAd?.Skip());
        AddButton(adPanel, "Fail", "Fail", new Vector2(280, -230), new Vector2(250, 130), CloseColor, () => sdk?.CurrentAd?.Fail());

        store = AddFullScreen(root, "StoreDialog", BackdropColor);
        var storePanel = AddPanel(store.transform, "Panel", Vector2.Zero, new Vector2(900, 760), PanelColor).transform;
        AddLabel(storePanel, "Title", new Vector2(0, 270), new Vector2(820, 120), 64f, InkColor).text = StoreDialog.DialogTitle;
        storeProduct = AddLabel(storePanel, "Product", new Vector2(0, 120), new Vector2(820, 100), 48f, InkColor);
        storePrice = AddLabel(storePanel, "Price", new Vector2(0, -10), new Vector2(820, 120), 88f, InfoColor);
        AddButton(storePanel, "Confirm", "Buy", new Vector2(-280, -250), new Vector2(250, 140), ConfirmColor, () => sdk?.CurrentPurchase?.Confirm());
        AddButton(storePanel, "Cancel", "Cancel", new Vector2(0, -250), new Vector2(250, 140), InfoColor, () => sdk?.CurrentPurchase?.Cancel());
        AddButton(storePanel, "Decline", "Decline", new Vector2(280, -250), new Vector2(250, 140), CloseColor, () => sdk?.CurrentPurchase?.Decline());

        banner = AddBox(root, "Banner", new Vector2(0.5f, 0f), new Vector2(0, BannerHeight / 2f), new Vector2(1080, BannerHeight));
        // The strip runs the whole width of any window.
        var strip = banner.GetComponent<RectTransform>()!;
        // The box was made 1080 wide; moving its anchors to the left and right bottom corners
        // makes its width follow the parent's. The x of sizeDelta then counts as an addition to
        // that width, hence 0, while y remains the full height of 160.
        strip.anchorMin = Vector2.Zero;
        strip.anchorMax = new Vector2(1f, 0f);
        strip.sizeDelta = new Vector2(0f, BannerHeight);
        banner.AddComponent<Image>(i => i.color = new Color(0.15f, 0.15f, 0.2f, 0.9f));
        AddLabel(banner.transform, "Text", Vector2.Zero, new Vector2(1000, 140), 44f, Color.white).text = "Banner ad";

        debug = AddFullScreen(root, "DebugScreen", BackdropColor);
        AddLabel(debug.transform, "Title", new Vector2(0, 820), new Vector2(1000, 120), 64f, Color.white).text = "Publisher SDK";
        // The actions and the game's own panels sit in separate boxes, because BuildDebugButtons
        // destroys everything under this one. A panel placed here instead of under DebugExtensions
        // would vanish at the next rebuild.
        debugList = AddBox(debug.transform, "Actions", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1080, 1920)).transform;
        DebugExtensions = AddBox(debug.transform, "Extensions", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1080, 1920)).transform;
        // Created without a caption; Refresh writes it from the current state. Pressing asks the
        // SDK for the opposite of that state.
        var internet = AddButton(debug.transform, "Internet", "", new Vector2(0, -650), new Vector2(600, 140), InfoColor,
            () => sdk?.SetInternetReachable(!sdk.IsInternetReachable));
        internetCaption = internet.GetComponentInChildren<Text>()!;
        AddButton(debug.transform, "Close", "Close", new Vector2(0, -820), new Vector2(420, 140), CloseColor, () => sdk?.ToggleDebugScreen());
        // Gives the new screens their proper visibility and text now instead of at the first
        // LateUpdate. It must come last, since Refresh uses the objects built above.
        Refresh();
    }

    protected override void Update()
    {
        // SdkHotkeys listens for the same key. With both installed on one SDK, a single press
        // would toggle the screen twice and leave it as it was.
        if (World.Input.WasKeyPressed("F1")) sdk?.ToggleDebugScreen();
    }

    protected override void LateUpdate() => Refresh();

    private void Refresh()
    {
        // Held in a local so that the visibility and the text come from the same ad.
        var ad = sdk?.CurrentAd;
        adCard.SetActive(ad != null);
        if (ad != null)
        {
            adTitle.text = ad.Title;
            // Rounded up, so 2.1 seconds left reads "3" and "0" appears only once no time remains.
            adCountdown.text = ((int)MathF.Ceiling(ad.SecondsLeft)).ToString(CultureInfo.InvariantCulture);
        }
        var purchase = sdk?.CurrentPurchase;
        store.SetActive(purchase != null);
        if (purchase != null)
        {
            storeProduct.text = purchase.ProductId;
            storePrice.text = purchase.Price;
        }
        banner.SetActive(sdk?.IsBannerShown == true);
        debug.SetActive(sdk?.IsDebugScreenShown == true);
        // A missing SDK counts as online here, whereas the two lines above treat it as false.
        internetCaption.text = sdk?.IsInternetReachable == false ? "Internet: OFF (tap to go online)" : "Internet: on (tap to go offline)";
        // The list is built only while the screen is open, and activeSelf already reflects the
        // line above, so opening the screen fills it in the same pass. The count is the only sign
        // of change: new actions are noticed because they make it differ.
        if (sdk != null && debug.activeSelf && sdk.DebugActions.Count != debugButtons) BuildDebugButtons(sdk);
    }

    private void BuildDebugButtons(LocalPublisherSdk owner)
    {
        // Iterates over a copy, since destroying a child may alter the collection being walked.
        foreach (var child in debugList.Children.ToArray()) World.Destroy(child.gameObject);
        var actions = owner.DebugActions;
        for (var i = 0; i < actions.Count; i++)
        {
            var entry = actions[i];
            // Two columns, filled left to right, with rows 170 apart going down; the integer
            // division gives the row. Action 3 lands in the right column of the second row: x =
            // 260, y = 640 - 1 * 170 = 470. Buttons are 140 high, which leaves a gap of 30.
            var position = new Vector2(i % 2 == 0 ? -260 : 260, 640 - i / 2 * 170);
            // The callback captures entry, which is new in each turn of the loop. Capturing i
            // would make every button use its final value, one past the last action.
            AddButton(debugList, entry.Label, entry.Label, position, new Vector2(480, 140), InfoColor, () => owner.RunDebugAction(entry));
        }
        debugButtons = actions.Count;
    }
}
