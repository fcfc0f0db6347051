using System.Globalization;
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Tweening;
using Saporia.Engine.UI;
using Saporia.Game.Hud;
using Saporia.Game.Services.Localization;
using static Saporia.Game.Meta.ShopWidgets;

namespace Saporia.Game.Meta;

/// <summary>
/// The offer cards of the booster and VIP coins pop-ups: a cream card that slides up from below, with a "Free" button
/// the first time and a video button and a gem price afterwards.
/// </summary>
public static class OfferCard
{
    public const float SlideTime = 0.5f;
    public static readonly Vector2 Below = new(0f, -750f), Shown = new(0f, 200f);
    private static readonly Vector2 CardSize = new(900f, 760f);

    /// <summary>A canvas of its own with the card, non-interactive until shown.</summary>
    public static GameObject Build(World world, string name, int sortingOrder)
    {
        var root = new GameObject(world, name);
        // Scaled by the window's smaller side like the HUD, so a landscape window does not blow the card and the booster
        // buttons on this canvas up over the HUD.
        root.AddComponent<Canvas>(c => { c.sortingOrder = sortingOrder; c.matchSmallerSide = true; });
        var card = Node(root, "Popup", Shown, CardSize);
        Card(card, CardColor, 60f).raycastTarget = true;
        return card;
    }

    /// <summary>The first-time group (free) and the default group (video, gems), at <paramref name="y"/> on the card.</summary>
    public static (GameObject First, GameObject Default, Button Video) Ways(GameObject card, float y, int gemPrice, Action free, Action video, Action gems)
    {
        var first = Node(card, "FirstTime", new Vector2(0f, y), new Vector2(800f, 200f));
        Button(first, "Free", Vector2.Zero, new Vector2(420f, 150f), HudColors.Confirm, Localization.GetTranslation("free"), 64f, free);
        var later = Node(card, "Default", new Vector2(0f, y), new Vector2(800f, 200f));
        var rv = Button(later, "Video", new Vector2(-200f, 0f), new Vector2(360f, 150f), HudColors.Info, "", 10f, video);
        Picture(rv.gameObject, "Play", new Vector2(-110f, 0f), 80f, "arrow").transform.localEulerAngles = new Vector3(0f, 0f, -90f);
        Label(rv.gameObject, "Caption", new Vector2(40f, 0f), new Vector2(220f, 90f), Localization.GetTranslation("watch"), 56f);
        var price = Button(later, "Gems", new Vector2(200f, 0f), new Vector2(360f, 150f), HudColors.Gem, "", 10f, gems);
        Picture(price.gameObject, "Gem", new Vector2(-90f, 0f), 80f, "gem");
        Label(price.gameObject, "Price", new Vector2(40f, 0f), new Vector2(200f, 90f), gemPrice.ToString(CultureInfo.InvariantCulture), 64f);
        return (first, later, rv);
    }

    /// <summary>The cross in the card's top right corner.</summary>
    public static void Close(GameObject card, Action close)
    {
        var button = Button(card, "Close", new Vector2(390f, 330f), new Vector2(110f, 110f), HudColors.Warn, "", 10f, close);
        Picture(button.gameObject, "Cross", Vector2.Zero, 64f, "cross");
    }

    /// <summary>Slides the card up from below; it takes touches once it has arrived.</summary>
    public static void SlideIn(GameObject card)
    {
        card.SetActive(true);
        var rect = card.GetComponent<RectTransform>()!;
        var group = card.GetComponent<CanvasGroup>() ?? card.AddComponent<CanvasGroup>();
        card.World.Tweens.Kill(rect);
        rect.anchoredPosition = Below;
        group.interactable = false;
        rect.AnchorPosTo(ShownOn(card), SlideTime).SetEase(Ease.OutCubic).OnComplete(() => group.interactable = true);
    }

    /// <summary>
    /// Where the card rests: a little above the middle, lowered on a short (landscape) canvas so its top stays on it,
    /// never so low that it reaches the banner ad.
    /// </summary>
    public static Vector2 ShownOn(GameObject card)
    {
        var height = card.GetComponent<RectTransform>()?.canvas?.size.Y ?? 0f;
        if (height <= 0f) return Shown;
        var highest = height / 2f - Services.UI.FitInCanvas.EdgeMargin - CardSize.Y / 2f;
        var lowest = -height / 2f + Services.UI.FitInCanvas.BottomMargin + CardSize.Y / 2f;
        return new Vector2(0f, MathF.Max(lowest, MathF.Min(Shown.Y, highest)));
    }

    /// <summary>Slides the card down and switches it off, unless <paramref name="reopened"/> says it was shown again meanwhile.</summary>
    public static void SlideOut(GameObject card, Func<bool> reopened)
    {
        if (!card.activeSelf) return;
        var rect = card.GetComponent<RectTransform>()!;
        card.World.Tweens.Kill(rect);
        if (card.GetComponent<CanvasGroup>() is { } group) group.interactable = false;
        rect.AnchorPosTo(Below, SlideTime).SetEase(Ease.InCubic).OnComplete(() => { if (!reopened()) card.SetActive(false); });
    }
}
