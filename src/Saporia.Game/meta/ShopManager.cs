using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.UI;
using Saporia.Game.Core;
using Saporia.Game.Services.UI;

namespace Saporia.Game.Meta;

/// <summary>
/// The gem shop, kept for the whole run: a full-screen panel that slides up from below, dims the game behind it
/// and closes with its cross or Escape. Gems bought or won in it fly into its own gem counter.
/// </summary>
public sealed class ShopManager : PersistentSingleton<ShopManager>, IGemShop
{
    public static readonly Vector2 Below = new(0f, -1800f);
    public const int IconSize = 100;
    public const float FlyInCircle = 200f;

    private static RVShopScriptable? dailyGems;

    static ShopManager() => Statics.Register(() => dailyGems = null);

    /// <summary>The daily free gems of this run, shared by their button and the shop button's badge.</summary>
    public static RVShopScriptable DailyGems => dailyGems ??= new RVShopScriptable();

    public GameObject? popup;
    public GameObject? shade;
    public string GemIcon = "gem";
    public string CoinIcon = "coin";
    public GameObject? DefaultStorePage;
    public GameObject? SecondaryStorePage;
    public RectTransform? gemCounter;
    /// <summary>The offer last tapped: bought gems burst out of it.</summary>
    public RectTransform? purchaseOrigin;

    private Popup? slide;

    public bool IsShown => slide?.IsShown ?? false;

    protected override void OnSingletonAwake()
    {
        slide = gameObject.AddComponent<Popup>(p => { p.popup = popup; p.below = Below; });
        slide.Hidden += () => shade?.SetActive(false);
        shade?.SetActive(false);
        // Pop-ups asking for more gems than the player has open the shop through this role.
        World.SetService<IGemShop>(this);
    }

    protected override void Update()
    {
        if (IsShown && World.Input.WasKeyPressed("Escape")) HideUI();
    }

    public void ShowUI()
    {
        if (slide == null) return;
        shade?.SetActive(true);
        slide.Show();
        Refresh();
    }

    public void HideUI()
    {
        if (popup is not { activeSelf: true }) return;
        slide?.Hide();
    }

    public void Refresh()
    {
        GetComponentInChildren<ShopUI>(includeInactive: true)?.Refresh();
        var profile = PlayerProfile.Get(World);
        var allOwned = profile.PermanentMagnetActive && profile.PermanentStackActive && profile.PermanentMultiplierActive;
        var secondary = ABTestManager.TestingPermannetBoosters && !allOwned;
        DefaultStorePage?.SetActive(!secondary);
        SecondaryStorePage?.SetActive(secondary);
    }

    /// <summary>Flies <paramref name="amount"/> gems (or coins) into the shop's gem counter, while the shop is open.</summary>
    public void PlayGemsAnimation(RectTransform? origin, int amount, bool useGem)
    {
        if (gemCounter == null || popup is not { activeSelf: true }) return;
        origin ??= purchaseOrigin is { IsAlive: true } ? purchaseOrigin : popup.GetComponent<RectTransform>();
        OldGenericRewardAnimator.Ensure(World).AnimateCurrency(amount, amount, origin, gemCounter, false, true, null,
            new Vector2(IconSize, IconSize), 0f, FlyInCircle, null, null, useGem ? GemIcon : CoinIcon);
    }
}
