/*
 * Offers one starter pack from an ordered list, with the position in that list saved between
 * launches. Awake destroys the object unless this launch qualifies; otherwise it survives scene
 * loads. Update then waits for the required level and for an ad, and starts ShowRoutine, which
 * ends in Show. Hide destroys the object, so a dismissed offer cannot return in the same launch.
 */
using System.Collections;
using System.Globalization;
using Saporia.Engine.Core;
using Saporia.Engine.Sdk;
using Saporia.Engine.UI;
using Saporia.Game.Core;
using Saporia.Game.Monetization;
using Saporia.Game.Services.UI;

namespace Saporia.Game.Meta;

/// <summary>
/// The special starter-pack offers, one per launch at most and never on the first: armed at the offer's level, it
/// shows five seconds after the first ad of the launch has played. Each shown offer moves the list on by one.
/// </summary>
public sealed class SpecialOfferPopUp : Component
{
    public const float DelayAfterAd = 5f;

    private static SpecialOfferPopUp? instance;

    static SpecialOfferPopUp() => Statics.Register(() => instance = null);

    /// <summary>
    /// A destroyed holder counts as none, so a stale reference does not block a new pop-up.
    /// </summary>
    public static SpecialOfferPopUp? Instance => instance is { IsAlive: true } ? instance : null;

    public GameObject? PopUp;
    public GameObject? NoDiscount;
    public GameObject? Discount;
    public Text? NoDiscountPriceLabel;
    public Text? DiscountPriceLabel;
    public Text? NewPriceLabel;
    public Text? PercentageLabel;
    public bool CanTryShow;
    public bool AlreadyTriggered;
    public int ShowIndex;
    /// <summary>
    /// Must be filled before Awake runs. The saved counter is an index into this list, so
    /// reordering it changes which offer a returning player gets.
    /// </summary>
    public List<SpecialOffer> SpecialOffers = [];

    public SpecialOffer? CurrentOffer => ShowIndex >= 0 && ShowIndex < SpecialOffers.Count ? SpecialOffers[ShowIndex] : null;

    protected override void Awake()
    {
        var sdk = World.GetService<IPublisherSdk>();
        var launch = sdk?.LaunchCount ?? 1;
        // Without an SDK the launch counts as the first. SessionShown holds the last launch that
        // armed an offer, so a second pop-up in that launch is refused even if nothing was shown.
        if (Instance != null || sdk == null || !ABTestManager.TestingSpecialOffers || sdk.IsPremium || launch <= 1
            || launch == World.Settings.GetInt(SaveKeys.SessionShown, 0))
        {
            World.Destroy(gameObject);
            return;
        }
        ShowIndex = World.Settings.GetInt(SaveKeys.SpecialOfferCounter, 0);
        if (CurrentOffer == null)
        {
            World.Destroy(gameObject);
            return;
        }
        World.DontDestroyOnLoad(gameObject);
        World.Settings.SetInt(SaveKeys.SessionShown, launch);
        instance = this;
        PopUp?.SetActive(false);
    }

    protected override void Update()
    {
        // The level is checked first, so ads seen below it do not arm the offer: with
        // ShowFromLevel 5, an ad at level 4 is ignored.
        if (AlreadyTriggered || CurrentOffer is not { } offer || SaveKeys.LevelNumber(World) < offer.ShowFromLevel) return;
        if (CanTryShow)
        {
            CanTryShow = false;
            AlreadyTriggered = true;
            StartCoroutine(ShowRoutine());
        }
        else if (KelmiraHelper.IsInAd) CanTryShow = true;
    }

    private IEnumerator ShowRoutine()
    {
        // The delay counts from when the ad was noticed, not from its end; the loop after it holds
        // the offer back while an ad is still open.
        yield return new WaitForSeconds(DelayAfterAd);
        while (KelmiraHelper.IsInAd) yield return null;
        Show();
    }

    public void Show()
    {
        if (CurrentOffer is not { } offer) return;
        // Saved on showing, bought or not. ShowIndex itself stays put so OnClickPurchase still
        // sells the offer on screen: index 0 saves 1, and a later launch reads 1.
        World.Settings.SetInt(SaveKeys.SpecialOfferCounter, ShowIndex + 1);
        var iap = MyIAPManager.Get(World);
        var first = ShowIndex == 0;
        NoDiscount?.SetActive(first);
        Discount?.SetActive(!first);
        if (first) SetText(NoDiscountPriceLabel, iap.GetPrice(offer.PurchaseItem));
        else
        {
            SetText(NewPriceLabel, iap.GetPrice(offer.PurchaseItem));
            SetText(PercentageLabel, "-" + offer.PercentageValue.ToString(CultureInfo.InvariantCulture) + "%");
            // Later offers show the first offer's price as the one to compare with, so entry 0
            // serves as the undiscounted reference.
            SetText(DiscountPriceLabel, iap.GetPrice(SpecialOffers[0].PurchaseItem));
        }
        if (GetComponent<Popup>() is { } slide) slide.Show();
        else PopUp?.SetActive(true);
    }

    public bool IsShowing => PopUp is { activeSelf: true };

    public void OnClickPurchase()
    {
        if (CurrentOffer is { } offer) MyIAPManager.Get(World).Purchase(offer.PurchaseItem);
    }

    public void OnClickNoThanks() => Hide();

    public void Hide()
    {
        if (instance == this) instance = null;
        World.Destroy(gameObject);
    }

    private static void SetText(Text? label, string text)
    {
        if (label != null) label.text = text;
    }
}
