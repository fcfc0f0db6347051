using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Sdk;
using Saporia.Engine.Tweening;
using Saporia.Engine.UI;
using Saporia.Game.Core;
using Saporia.Game.Hud;
using Saporia.Game.Restaurant;
using Saporia.Game.Services.Localization;

namespace Saporia.Game.Economy;

/// <summary>
/// The offer that slides in when the idle booth's coins are taken with a video ready: watch it and every coin
/// counts three times, or take them as they are. However it ends, the coins are paid exactly once.
/// </summary>
public class RVOfflineCoinsCanvas : SceneSingleton<RVOfflineCoinsCanvas>
{
    public const string Placement = "Offline";
    public const int VideoMultiplier = 3;
    private const float SlideTime = 0.5f;
    private static readonly Vector2 Below = new(0f, -750f);
    private static readonly Vector2 Shown = new(0f, 125f);

    public RectTransform? popup;
    public Text? titleText;
    public Text? descriptionText;
    public Button? rvButton;
    [NonCopied] public CoinGroup? coinGroup;
    public Text? coinCountText;
    public Text? multipliedCoinCountText;
    [NonCopied] public bool showing;

    private Action? onPaid;

    private IPublisherSdk? Sdk => World.GetService<IPublisherSdk>();

    /// <summary>Offers the group; ignored while an offer is already up. <paramref name="paid"/> runs once the coins are paid.</summary>
    public void ShowUI(CoinGroup group, Action? paid = null)
    {
        if (showing) return;
        coinGroup = group;
        onPaid = paid;
        showing = true;
        var sum = group.coins.Sum(c => c.value);
        if (coinCountText != null) coinCountText.text = SaveKeys.Decimal(sum);
        if (multipliedCoinCountText != null) multipliedCoinCountText.text = SaveKeys.Decimal(VideoMultiplier * sum);
        if (rvButton != null) rvButton.interactable = Sdk?.IsRewardedVideoAvailable == true;
        Sdk?.LogEvent("ShowIdleCoinsMultiplier:");
        if (popup == null) return;
        popup.gameObject.SetActive(true);
        var fade = Group;
        fade.interactable = false;
        World.Tweens.Kill(popup);
        popup.anchoredPosition = Below;
        popup.AnchorPosTo(Shown, SlideTime).SetEase(Ease.OutCubic).OnComplete(() => fade.interactable = true);
    }

    private CanvasGroup Group => popup!.GetComponent<CanvasGroup>() ?? popup.gameObject.AddComponent<CanvasGroup>();

    /// <summary>The decline button: the coins as they are.</summary>
    public void Close()
    {
        CollectCoins(1);
        HideUI();
    }

    public void ShowRV()
    {
        var sdk = Sdk;
        if (sdk == null || !sdk.IsRewardedVideoAvailable || coinGroup == null) return;
        sdk.ShowRewardedVideo(Placement, watched =>
        {
            CollectCoins(watched ? VideoMultiplier : 1);
            if (watched) sdk.LogEvent("IdleCoinsMultiplier");
            HideUI();
        });
    }

    /// <summary>The close cross: no video, but the coins are not thrown away.</summary>
    public void CloseRV()
    {
        CollectCoins(1);
        HideUI();
    }

    /// <summary>Every coin flies home worth <paramref name="multiplier"/> times its value; only the first call pays.</summary>
    public void CollectCoins(int multiplier)
    {
        var group = coinGroup;
        coinGroup = null;
        if (group == null || !group.IsAlive) return;
        group.CollectAll(multiplier);
        var paid = onPaid;
        onPaid = null;
        paid?.Invoke();
    }

    public void HideUI()
    {
        showing = false;
        if (popup == null || !popup.gameObject.activeSelf) return;
        var panel = popup;
        Group.interactable = false;
        World.Tweens.Kill(panel);
        panel.AnchorPosTo(Below, SlideTime).SetEase(Ease.InCubic).OnComplete(() => { if (!showing) panel.gameObject.SetActive(false); });
    }

    /// <summary>The offer's canvas: the waiting coins, what a video makes of them, and the two ways out.</summary>
    public static RVOfflineCoinsCanvas Build(World world)
    {
        var root = DialogBuilder.Canvas(world, nameof(RVOfflineCoinsCanvas), 45, shade: false);
        var (card, title) = DialogBuilder.Card(root.transform, "Offer", new Vector2(900, 760), HudColors.CoinDeep, 84f);
        var rect = card.GetComponent<RectTransform>()!;
        rect.anchorMin = rect.anchorMax = rect.pivot = new Vector2(0.5f, 0f);
        title.text = Localization.GetTranslation("idle_coins");
        var description = DialogBuilder.Line(card.transform, "Description", new Vector2(0, 190), new Vector2(800, 80), 48f);
        description.text = Localization.GetTranslation("idle_coins_desc");
        HudBuilder.Icon(world, "Coin", card.transform, new Vector2(0.5f, 0.5f), new Vector2(-250, 50), 120f, "coin", HudColors.CoinDeep);
        var count = DialogBuilder.Line(card.transform, "Count", new Vector2(-100, 50), new Vector2(180, 110), 86f, HudColors.CoinDeep);
        DialogBuilder.Line(card.transform, "Arrow", new Vector2(30, 50), new Vector2(80, 100), 80f).text = ">";
        var tripled = DialogBuilder.Line(card.transform, "Tripled", new Vector2(190, 50), new Vector2(240, 120), 100f, HudColors.Confirm);
        var canvas = root.AddComponent<RVOfflineCoinsCanvas>(c =>
        {
            c.popup = rect;
            c.titleText = title;
            c.descriptionText = description;
            c.coinCountText = count;
            c.multipliedCoinCountText = tripled;
        });
        canvas.rvButton = DialogBuilder.Button(card.transform, "VideoButton", new Vector2(0, -110), new Vector2(640, 140), HudColors.Confirm, "x3", canvas.ShowRV, DialogBuilder.VideoIcon);
        DialogBuilder.Button(card.transform, "NoThanksButton", new Vector2(0, -270), new Vector2(480, 110), HudColors.Info, Localization.GetTranslation("no_thanks"), canvas.Close);
        card.SetActive(false);
        return canvas;
    }
}
