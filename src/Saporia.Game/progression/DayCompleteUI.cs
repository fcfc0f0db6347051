/*
 * Builds and drives the end-of-day panel. Build assembles the card, the bar and a fixed row of
 * beads once; Show then fits them to the restaurant's number of days and slides the card in, and
 * Hide slides it out. The card's CanvasGroup blocks input while it moves, and Awake keeps card and
 * shade hidden until the first Show.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Tweening;
using Saporia.Engine.UI;
using Saporia.Game.Hud;
using Saporia.Game.Services.Localization;

namespace Saporia.Game.Progression;

/// <summary>The pop-up at the end of a day: the restaurant's days as slots, those done ticked, and the button to the next day.</summary>
public class DayCompleteUI : Component
{
    /// <summary>
    /// Build makes this many beads; Show hides those past the restaurant's last day.
    /// </summary>
    public const int MaxSlots = 7;
    private const float SlotPitch = 112f;
    private const float SlideTime = 0.5f;
    /// <summary>
    /// Measured from the bottom of the canvas to the card's bottom edge, since Build anchors and
    /// pivots the card there. At -900 a card 640 high has its top 260 below the edge, fully out of
    /// view.
    /// </summary>
    private static readonly Vector2 Below = new(0f, -900f);
    private static readonly Vector2 Shown = new(0f, 600f);

    public Text? titleText;
    public Slider? slider;
    public List<Image> dayImgs = [];
    public string incompleteDaySprite = "circle";
    public string completeDaySprite = "check";
    public RectTransform? popup;
    public Button? nextButton;
    public GameObject? shade;

    protected override void Awake()
    {
        popup?.gameObject.SetActive(false);
        shade?.SetActive(false);
    }

    /// <summary>
    /// currDay counts from 1 and is the day just finished, so it is ticked too.
    /// </summary>
    public void Show(int currDay, int maxDays)
    {
        maxDays = Math.Max(1, maxDays);
        if (titleText != null)
            titleText.text = currDay < maxDays
                ? Localization.GetTranslation("day") + " " + Core.SaveKeys.Decimal(currDay) + " " + Localization.GetTranslation("complete")
                : Localization.GetTranslation("restaurant_complete");
        // A restaurant of one day has nothing to stretch between: its bar is simply full.
        if (slider != null)
        {
            // The first day sits at 0 and the last at 1: day 3 of 7 gives 2 / 6, about 0.33.
            slider.value = maxDays > 1 ? (currDay - 1) / (float)(maxDays - 1) : 1f;
            // Seven days give 7 * 112 - 47 = 737, while the outer bead centres are 672 apart. The
            // bar thus runs 32.5 past each centre and ends within the bead, whose radius is 48.
            if (slider.GetComponent<RectTransform>() is { } track) track.sizeDelta = track.sizeDelta with { X = maxDays * SlotPitch - 47f };
        }
        for (var k = 0; k < dayImgs.Count; k++)
        {
            var done = k < currDay;
            dayImgs[k].sprite = done ? completeDaySprite : incompleteDaySprite;
            dayImgs[k].color = done ? Color.white : Color.FromHex("#E4DCEE");
            // The mark's parent is the bead itself, so colouring, hiding and moving it carries the
            // mark along.
            var bead = dayImgs[k].transform.parent!;
            if (bead.gameObject.GetComponent<Image>() is { } backing) backing.color = done ? HudColors.Confirm : Color.FromHex("#B9AFCB");
            bead.gameObject.SetActive(k < maxDays);
            // Centres the row on the card: with 7 days the beads run from -336 through 0 to 336,
            // with 2 they stand at -56 and 56.
            if (bead.gameObject.GetComponent<RectTransform>() is { } slot) slot.anchoredPosition = new Vector2((k - (maxDays - 1) / 2f) * SlotPitch, 40f);
        }
        shade?.SetActive(true);
        if (popup == null) return;
        popup.gameObject.SetActive(true);
        var group = popup.GetComponent<CanvasGroup>() ?? popup.gameObject.AddComponent<CanvasGroup>();
        // No button of the card can be pressed until the slide has finished.
        group.interactable = false;
        // Starts from below each time, wherever the last slide left the card.
        popup.anchoredPosition = Below;
        popup.AnchorPosTo(Shown, SlideTime).SetEase(Ease.OutCubic).OnComplete(() => group.interactable = true);
    }

    public void Hide()
    {
        shade?.SetActive(false);
        if (popup == null) return;
        var panel = popup;
        if (panel.GetComponent<CanvasGroup>() is { } group) group.interactable = false;
        // The card is switched off only at the end of the slide, or it would vanish at once
        // instead of moving out.
        panel.AnchorPosTo(Below, SlideTime).SetEase(Ease.InCubic).OnComplete(() => panel.gameObject.SetActive(false));
    }

    public static DayCompleteUI Build(World world)
    {
        var root = DialogBuilder.Canvas(world, nameof(DayCompleteUI), 55, shade: true);
        var (card, title) = DialogBuilder.Card(root.transform, "Card", new Vector2(900, 640), HudColors.Confirm, 80f);
        var rect = card.GetComponent<RectTransform>()!;
        // Below and Shown are offsets from this bottom-centre anchor, so changing it moves both
        // resting places.
        rect.anchorMin = rect.anchorMax = rect.pivot = new Vector2(0.5f, 0f);
        var track = HudBuilder.Node(world, "Slider", card.transform, new Vector2(0.5f, 0.5f), new Vector2(0, 40), new Vector2(600, 26));
        HudBuilder.Panel(track, Color.FromHex("#E4DCEE"), 13f, outline: false, shadow: false);
        var fill = HudBuilder.Node(world, "Fill", track.transform, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(0, 26));
        HudBuilder.Panel(fill, HudColors.Confirm, 13f, outline: false, shadow: false);
        var fillRect = fill.GetComponent<RectTransform>()!;
        // Both anchors lie on the track's left edge, giving the fill the track's height and no
        // width until the slider sets it.
        fillRect.anchorMin = new Vector2(0f, 0f);
        fillRect.anchorMax = new Vector2(0f, 1f);
        // The bar only displays progress, so the player cannot drag it.
        var slider = track.AddComponent<Slider>(s => { s.fillRect = fillRect; s.interactable = false; });
        var slots = new List<Image>();
        for (var k = 0; k < MaxSlots; k++)
        {
            // A bead on the bar: a round backing with the day's mark inside.
            var bead = HudBuilder.Node(world, "Day" + (k + 1), card.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(96, 96));
            HudBuilder.Panel(bead, HudColors.Confirm, 48f);
            // The mark must stay a direct child of its bead, because Show finds the bead through
            // the mark's parent.
            slots.Add(HudBuilder.Fill(world, "Mark", bead.transform, 20f).AddComponent<Image>(i => { i.sprite = "circle"; i.raycastTarget = false; }));
        }
        var ui = root.AddComponent<DayCompleteUI>(d =>
        {
            d.titleText = title;
            d.slider = slider;
            d.dayImgs = slots;
            d.popup = rect;
            d.shade = root.transform.Find("Shade")!.gameObject;
        });
        ui.nextButton = DialogBuilder.Button(card.transform, "NextDayButton", new Vector2(0, -180), new Vector2(520, 140), HudColors.Confirm, Localization.GetTranslation("next_day"), () => { });
        return ui;
    }
}
