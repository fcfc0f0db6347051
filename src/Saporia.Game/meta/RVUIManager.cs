/*
 * Runs one booster offer from the moment a pickup is touched until it is granted or dismissed.
 * ShowUI stores the pickup in booster and fills the card; the card's buttons then call BuyFree,
 * BuyWithGems, ShowRV or CloseRV. Those paths end in HideUI, which clears booster and showing, so
 * anything needed later must be captured first. The video path does this, because its result may
 * arrive after the offer has changed.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Sdk;
using Saporia.Engine.Tweening;
using Saporia.Engine.UI;
using Saporia.Game.Core;
using Saporia.Game.Monetization;
using Saporia.Game.Services.Localization;
using Saporia.Game.Services.Previews;

namespace Saporia.Game.Meta;

/// <summary>
/// The booster offer popup (free the first time, then a video or 25 gems) and the list of countdown rows of the
/// boosts that run.
/// </summary>
public sealed partial class RVUIManager : SceneSingleton<RVUIManager>
{
    public const int GemPrice = 25;
    public const float GrowTime = 0.25f, VanishTime = 0.5f, PickupScale = 1.5f;

    public GameObject? popup;
    public Text? titleText, descriptionText, imgDescText;
    public Button? rvButton;
    public GameObject? firstTimeGroup, defaultGroup;
    public Image? rawImg;
    public Booster? booster;

    private bool showing;
    private IPublisherSdk? Sdk => World.GetService<IPublisherSdk>();
    /// <summary>
    /// A missing SDK counts as no video ready.
    /// </summary>
    private bool VideoReady => Sdk is { IsRewardedVideoAvailable: true };
    private string Name => booster?.boosterName ?? "";

    protected override void Start()
    {
        popup?.SetActive(false);
        timersParent?.SetActive(false);
    }

    public void ShowUI(Booster offered)
    {
        // The character's second collider entering the same pickup keeps the offer as it is.
        if (popup == null || (showing && booster == offered)) return;
        booster = offered;
        showing = true;
        if (titleText != null) titleText.text = Translated(offered.boosterName);
        if (descriptionText != null) descriptionText.text = offered.OfferText();
        OfferCard.SlideIn(popup);
        if (offered.visualGO != null) offered.visualGO.transform.ScaleTo(Vector3.One * PickupScale, GrowTime);
        BoosterManager.Instance?.ReportBoosterUIOpen();
        // BuyFree sets this flag under the same key, so both must build it alike or the free offer
        // would keep coming back.
        var used = World.Settings.GetInt(SaveKeys.HasUsedBooster + offered.boosterName, 0) != 0;
        defaultGroup?.SetActive(used);
        firstTimeGroup?.SetActive(!used);
        ShowPreview(offered);
        if (rvButton != null) rvButton.interactable = VideoReady;
        Sdk?.LogEvent("ShowBooster:" + offered.boosterName);
    }

    /// <summary>
    /// Must run after ShowUI has filled descriptionText: with a picture, the offer text moves
    /// beside it and the description is emptied.
    /// </summary>
    private void ShowPreview(Booster offered)
    {
        var picture = offered.GetRT();
        rawImg?.gameObject.SetActive(picture != null);
        if (picture == null)
        {
            if (imgDescText != null) imgDescText.text = "";
            return;
        }
        PreviewPictures.Of(World).Show(rawImg, picture);
        if (descriptionText != null) descriptionText.text = "";
        if (imgDescText != null) imgDescText.text = offered.OfferText();
    }

    public void HideUI(bool destroyBooster)
    {
        // The lambda reads the field when it is called, not now, so it sees true if another offer
        // has opened by then.
        if (popup != null) OfferCard.SlideOut(popup, () => showing);
        var visual = booster?.visualGO;
        if (booster is { IsAlive: true } pickup && visual != null)
        {
            // Stops the growth begun in ShowUI, which would otherwise go on scaling the same
            // transform.
            World.Tweens.Kill(visual.transform);
            // The callback uses the captured pickup because booster is null by then, and checks
            // again that it lives since VanishTime has passed.
            if (destroyBooster) visual.transform.ScaleTo(Vector3.Zero, VanishTime).OnComplete(() => { if (pickup.IsAlive) World.Destroy(pickup.gameObject); });
            else if (visual.transform.localScale.X > 1f) visual.transform.ScaleTo(Vector3.One, GrowTime);
        }
        else if (destroyBooster && booster is { IsAlive: true } bare) World.Destroy(bare.gameObject);
        booster = null;
        showing = false;
        BoosterManager.Instance?.ReportBoosterUIClose();
    }

    public void BuyFree()
    {
        if (booster is not { } b) return;
        b.GiveBooster();
        World.Settings.SetInt(SaveKeys.HasUsedBooster + b.boosterName, 1);
        Sdk?.LogEvent("FreeBooster:" + b.boosterName);
        HideUI(true);
    }

    public void BuyWithGems()
    {
        if (booster is not { } b) return;
        if (!PlayerProfile.Get(World).UseGems(GemPrice))
        {
            // Too few gems: returning before HideUI leaves the offer set, so the player can still
            // choose another way.
            ShopManager.Instance?.ShowUI();
            return;
        }
        b.GiveBooster();
        Sdk?.LogResourceEvent(false, "Gems", GemPrice, "Booster", b.boosterName);
        Sdk?.LogEvent("BuyGemsBooster:" + b.boosterName);
        HideUI(true);
    }

    /// <summary>
    /// Releases the pickup from the manager (the next one comes after the usual wait) and plays the video; the use is
    /// counted by the booster itself, once, and only when the video was watched.
    /// </summary>
    public void ShowRV()
    {
        if (booster is not { } b) return;
        BoosterManager.Instance?.ReleasePickup();
        if (!VideoReady) return;
        if (rvButton != null) rvButton.interactable = false;
        // The callback keeps b, so the reward goes to the booster the video was started for,
        // whatever booster holds by then.
        KelmiraHelper.ShowUnPausedRewardedVideo(World, ok => HandleRVReward(ok, b), AdPlacements.BoosterUIPrefix + b.boosterName);
    }

    public void HandleRVReward(bool shouldReward) => HandleRVReward(shouldReward, booster);

    /// <summary>
    /// An unwatched video grants nothing but still removes the pickup. If a different offer is open
    /// by now, only the old pickup is destroyed and the card stays.
    /// </summary>
    private void HandleRVReward(bool shouldReward, Booster? offered)
    {
        if (shouldReward && offered is { IsAlive: true })
        {
            offered.GiveBooster();
            Sdk?.LogEvent("RVBooster:" + offered.boosterName);
        }
        if (booster == offered) HideUI(true);
        else if (offered is { IsAlive: true }) World.Destroy(offered.gameObject);
    }

    public void CloseRV() => HideUI(true);

    /// <summary>The translation of a key; a name without one reads as words ("infinite_stack" shows "Infinite stack").</summary>
    public static string Translated(string key)
    {
        if (Localization.KeyExist(key)) return Localization.GetTranslation(key);
        var words = key.Replace('_', ' ');
        // A key without an underscore comes back unchanged: an untranslated "speed" stays "speed",
        // with no capital.
        return words.Length > 0 && key.Contains('_') ? char.ToUpperInvariant(words[0]) + words[1..] : key;
    }
}
