/*
 * Offers the coins earned while away as a choice of three payouts, and builds the dialog that
 * shows them. Build wires the card and its buttons, and Show stores the amount in Prize, opens the
 * card and starts a coroutine that waits for a video. Each button copies Prize, calls Hide and
 * then pays through Pay, directly or from the video callback. IsShowing ties this together: Show
 * sets it, Hide clears it, and the buttons, the Escape key and the coroutine do nothing without
 * it.
 */
using System.Collections;
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Sdk;
using Saporia.Engine.UI;
using Saporia.Game.Core;
using Saporia.Game.Hud;
using Saporia.Game.Meta;
using Saporia.Game.Services.Localization;
using Saporia.Game.Services.UI;

namespace Saporia.Game.Economy;

/// <summary>
/// "Welcome back": the coins earned while away, paid at once, doubled for a video or tripled for gems. Each way
/// pays once; the character stands still while it is up.
/// </summary>
public class IdleEarningsPopUp : SceneSingleton<IdleEarningsPopUp>, IIdleEarningsPopup
{
    public const int GemPrice = 20;
    public const int VideoMultiplier = 2;
    public const int GemMultiplier = 3;
    private static readonly Vector2 IconSize = new(100f, 100f);

    public GameObject? PopUp;
    public string coinIcon = "coin";
    public int Prize;
    public Text? amountText;
    public Button? rvButton;
    /// <summary>The spot on the HUD the coins fly to.</summary>
    public RectTransform? coinCounter;
    public GameObject? shade;
    private Popup? slide;
    private Routine? videoWatch;

    public static IdleEarningsPopUp? instance => Instance;

    public bool IsShowing { get; private set; }

    protected override void OnSingletonAwake()
    {
        World.SetService<IIdleEarningsPopup>(this);
        slide = PopUp?.GetComponent<Popup>();
    }

    protected override void OnSingletonDestroy()
    {
        // Removes the service only while it still points at this pop-up, so a newer one that
        // registered in its place stays reachable.
        if (World.GetService<IIdleEarningsPopup>() == this) World.RemoveService<IIdleEarningsPopup>();
    }

    private IPublisherSdk? Sdk => World.GetService<IPublisherSdk>();

    public void Show(int amount)
    {
        Prize = amount;
        IsShowing = true;
        shade?.SetActive(true);
        if (slide != null) slide.Show();
        else PopUp?.SetActive(true);
        if (amountText != null) amountText.text = "+" + SaveKeys.Decimal(amount);
        // The button must be off and IsShowing already true before the coroutine starts, because
        // its loop ends as soon as either condition fails.
        if (rvButton != null) rvButton.interactable = false;
        // Ends the watch of an earlier Show, so that showing twice does not leave two loops
        // polling.
        StopCoroutine(videoWatch);
        videoWatch = StartCoroutine(WaitForVideo());
    }

    protected override void Update()
    {
        // Escape counts as "no thanks": it pays the plain prize rather than dropping it.
        if (IsShowing && World.Input.WasKeyPressed("Escape")) OnClick_NoThanks();
    }

    private IEnumerator WaitForVideo()
    {
        // Asks once a frame until a video is ready or the pop-up closes. Once switched on, the
        // button stays on until the next Show.
        while (IsShowing && rvButton != null && !rvButton.interactable)
        {
            if (Sdk?.IsRewardedVideoAvailable == true) rvButton.interactable = true;
            yield return null;
        }
    }

    public void OnClick_RV()
    {
        var sdk = Sdk;
        // Without a publisher SDK the pop-up stays open, leaving the other two choices.
        if (!IsShowing || sdk == null) return;
        // The pop-up closes first, so a second tap or a late second answer cannot pay again.
        var prize = Prize;
        Hide();
        // The callback uses the copied prize, so a later Show that changes Prize cannot alter this
        // payout. With a prize of 30 it pays 60 when watched and 30 when not.
        sdk.ShowRewardedVideo("", watched => Pay(watched ? VideoMultiplier * prize : prize));
    }

    public void OnClick_Gems()
    {
        if (!IsShowing) return;
        var profile = PlayerProfile.Get(World);
        // Exactly 20 gems are enough. With fewer, the gem shop is asked to open and the pop-up
        // keeps its prize, so the player can try again or choose another way.
        if (profile.gems < GemPrice)
        {
            World.GetService<IGemShop>()?.ShowUI();
            return;
        }
        profile.AddGems(-GemPrice);
        var prize = Prize;
        Hide();
        // A prize of 30 pays 90 here.
        Pay(GemMultiplier * prize);
    }

    public void OnClick_NoThanks()
    {
        if (!IsShowing) return;
        var prize = Prize;
        Hide();
        Pay(prize);
    }

    public void Hide()
    {
        // Clearing the flag is what blocks a second payout, so each handler calls this before it
        // pays.
        IsShowing = false;
        shade?.SetActive(false);
        if (slide != null) slide.Hide();
        else PopUp?.SetActive(false);
    }

    // The coins count into the balance at once; the icons flying to the counter only show it.
    private void Pay(int coins)
    {
        var balance = CoinCount.Instance;
        if (balance == null || coins <= 0) return;
        // Credited before the check below, so a missing counter or card costs only the animation
        // and not the coins.
        balance.AddCoins(coins);
        if (coinCounter == null || PopUp == null) return;
        // One icon per coin up to MaxIcons, so a small prize never shows more icons than coins.
        OldGenericRewardAnimator.Ensure(World).AnimateCurrency(coins, Math.Min(coins, OldGenericRewardAnimator.MaxIcons),
            PopUp.GetComponent<RectTransform>(), coinCounter, true, true, null, IconSize, 0f, 150f, null, icon: coinIcon);
    }

    /// <summary>The pop-up's canvas, hidden: the prize, the video and gem buttons and "no thanks".</summary>
    public static IdleEarningsPopUp Build(World world, RectTransform? coinCounter)
    {
        var root = DialogBuilder.Canvas(world, nameof(IdleEarningsPopUp), 60, shade: true);
        // Found by its name, "Shade", among the canvas's children; if the lookup gave null, the
        // next access would throw.
        var shade = root.transform.Find("Shade")!.gameObject;
        shade.SetActive(false);
        var (card, title) = DialogBuilder.Card(root.transform, "Card", new Vector2(880, 1000), HudColors.CoinDeep);
        title.text = Localization.GetTranslation("welcome_back");
        DialogBuilder.Line(card.transform, "Description", new Vector2(0, 270), new Vector2(780, 80), 50f).text = Localization.GetTranslation("idle_earnings_desc");
        HudBuilder.Icon(world, "Coin", card.transform, new Vector2(0.5f, 0.5f), new Vector2(-170, 120), 150f, "coin", HudColors.CoinDeep);
        var amount = DialogBuilder.Line(card.transform, "Amount", new Vector2(60, 120), new Vector2(300, 150), 120f, HudColors.CoinDeep);
        var popup = card.AddComponent<Popup>(p => p.popup = card);
        var manager = root.AddComponent<IdleEarningsPopUp>(m =>
        {
            m.PopUp = card;
            m.shade = shade;
            m.amountText = amount;
            m.coinCounter = coinCounter;
        });
        manager.slide = popup;
        // The buttons come after the component because their click handlers are methods of that
        // instance.
        manager.rvButton = DialogBuilder.Button(card.transform, "VideoButton", new Vector2(0, -60), new Vector2(640, 140), HudColors.Confirm, "x" + SaveKeys.Decimal(VideoMultiplier), manager.OnClick_RV, DialogBuilder.VideoIcon);
        var gems = DialogBuilder.Button(card.transform, "GemsButton", new Vector2(0, -230), new Vector2(640, 140), HudColors.Gem,
            "x" + SaveKeys.Decimal(GemMultiplier), manager.OnClick_Gems, "gem");
        // The price sits on the gem, the reward in the middle.
        HudBuilder.Label(HudBuilder.Node(world, "Price", gems.transform, new Vector2(0f, 0.5f), new Vector2(120, -34), new Vector2(100, 60)), SaveKeys.Decimal(GemPrice), 52f);
        DialogBuilder.Button(card.transform, "NoThanksButton", new Vector2(0, -390), new Vector2(480, 110), HudColors.Info, Localization.GetTranslation("no_thanks"), manager.OnClick_NoThanks);
        return manager;
    }
}
