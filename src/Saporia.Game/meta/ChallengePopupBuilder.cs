/*
 * Builds the challenges popup and its HUD button in code and links them to the components that run
 * them. Build lays out the panel, adds a ChallengePopupUI pointing at the nodes just made, then
 * adds the rows and the buttons that call it. Row does the same for one ChallengeUI. Texts that
 * depend on the day's challenges start empty and are filled when ChallengePopupUI.Refresh passes
 * each challenge to its row. HudOpener is shared with DailyRewardsBuilder, which gives it another
 * position, caption and press handler.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.UI;
using Saporia.Game.Hud;
using Saporia.Game.Services.UI;
using Saporia.Game.Services.Localization;
using static Saporia.Game.Meta.ShopWidgets;

namespace Saporia.Game.Meta;

/// <summary>The HUD's challenges button (with its badge) and the popup it opens: a title, the time left, the streak and three rows.</summary>
public static class ChallengePopupBuilder
{
    /// <summary>
    /// One less than the 59 of DailyRewardsBuilder, so the two canvases never tie in the sorting.
    /// </summary>
    public const int SortingOrder = 58;
    private static readonly Vector2 PanelSize = new(960f, 1300f);
    /// <summary>
    /// At 880 wide in a 960 panel a row leaves 40 on either side; its height of 300 is tied to the
    /// 330 step used in Build.
    /// </summary>
    private static readonly Vector2 RowSize = new(880f, 300f);

    /// <summary>
    /// The gem counter is only the target the collected gems fly to. With null the popup still
    /// works and rewards are still paid, just without that flight.
    /// </summary>
    public static ChallengePopupUI Build(Transform hud, RectTransform? gemCounter)
    {
        var world = hud.gameObject.World;
        var root = new GameObject(world, "DailyChallenges");
        root.AddComponent<Canvas>(c => { c.sortingOrder = SortingOrder; c.matchSmallerSide = true; });
        var panel = Node(root, "Panel", Vector2.Zero, PanelSize);
        // The card takes pointer hits itself, so a tap between the rows stops at the panel instead
        // of reaching what lies behind it.
        Card(panel, CardColor, 60f).raycastTarget = true;
        var popup = panel.AddComponent<Popup>(p => p.popup = panel);
        panel.AddComponent<FitInCanvas>();
        Label(panel, "Title", new Vector2(0f, 560f), new Vector2(700f, 110f), Localization.GetTranslation("daily_challenges"), 76f, Ink);
        var time = Label(panel, "TimeLeft", new Vector2(0f, 470f), new Vector2(600f, 70f), "", 48f, Ink);
        // The streak and no-streak nodes share one place; ChallengePopupUI.Refresh shows one and
        // hides the other.
        var streakOn = Node(panel, "Streak", new Vector2(0f, 390f), new Vector2(600f, 70f));
        var streakText = Label(streakOn, "Text", Vector2.Zero, new Vector2(600f, 70f), "", 48f, HudColors.Warn);
        var streakOff = Node(panel, "NoStreak", new Vector2(0f, 390f), new Vector2(700f, 70f));
        Label(streakOff, "Text", Vector2.Zero, new Vector2(700f, 70f), Localization.GetTranslation("challenge_no_streak"), 40f, Ink);

        // Added before the rows, the close button and the HUD opener, because those need its list
        // and its Hide and Show methods.
        var ui = root.AddComponent<ChallengePopupUI>(u =>
        {
            u.popup = popup;
            u.timeText = time;
            u.streak = streakOn;
            u.noStreak = streakOff;
            u.streakText = streakText;
        });
        // Rows 0, 1 and 2 land at y 200, -130 and -460, with a gap of 30 between them. The third
        // ends at -460 - 150 = -610, inside the panel's lower edge at -650; a fourth would be
        // centred at -790, so a larger count needs a taller panel or a smaller step.
        for (var k = 0; k < ChallengeManager.ChallengesPerDay; k++)
            ui.challengeUIs.Add(Row(panel, "Row" + (k + 1), new Vector2(0f, 200f - 330f * k), gemCounter));
        var close = Button(panel, "Close", new Vector2(410f, 590f), new Vector2(110f, 110f), HudColors.Warn, "", 10f, ui.Hide);
        Picture(close.gameObject, "Cross", Vector2.Zero, 64f, "cross");

        // The opener hangs under the HUD and not under this canvas, so it stays in view while the
        // popup is hidden. The y of -30 leaves 20 between this 150 high button and the daily
        // rewards one at -200.
        var (opener, badge) = HudOpener(hud, "ShowDailyChallengesButton", -30f, "star", 96f, Localization.GetTranslation("tasks"), ui.Show);
        ui.showDailyChallengesButton = opener;
        ui.notifIcon = badge;
        return ui;
    }

    /// <summary>A round green button on the left edge of the HUD with an icon, a caption and a red "!" badge.</summary>
    internal static (GameObject Opener, GameObject Badge) HudOpener(Transform parent, string name, float y, string icon, float iconSize, string caption, Action press)
    {
        var world = parent.gameObject.World;
        // The anchor is the middle of the left edge, so y counts from half height and the button
        // keeps to that edge at any screen width.
        var opener = HudBuilder.Node(world, name, parent, new Vector2(0f, 0.5f), new Vector2(30f, y), new Vector2(150f, 150f));
        // World labels (the wheel's pad, pad prices) fade while they pass under it, as under the rest of the HUD.
        world.FindObjectOfType<HudLabelClearance>()?.keepClear.Add(opener.GetComponent<RectTransform>()!);
        // Registering is optional: a parent without a HudSideColumn skips it and the button is
        // still built.
        parent.gameObject.GetComponent<HudSideColumn>()?.buttons.Add(opener.GetComponent<RectTransform>()!);
        var body = Button(opener, "Body", Vector2.Zero, new Vector2(150f, 150f), HudColors.Confirm, "", 10f, press);
        Picture(body.gameObject, "Icon", new Vector2(0f, 14f), iconSize, icon);
        Label(body.gameObject, "Caption", new Vector2(0f, -52f), new Vector2(150f, 46f), caption, 32f);
        // A child of the opener beside the body, so callers can switch it alone. Centred 56 out
        // with a half size of 26, it reaches 82 and overhangs the button's edge at 75 by 7.
        var badge = Node(opener, "Badge", new Vector2(56f, 56f), new Vector2(52f, 52f));
        badge.AddComponent<Image>(i =>
        {
            i.sprite = "circle";
            i.color = HudColors.Warn;
            i.outlineColor = HudColors.Outline;
            i.outlineWidth = 5f;
            // The badge lets taps through, so pressing its corner still presses the button under
            // it.
            i.raycastTarget = false;
        });
        Label(badge, "Mark", Vector2.Zero, new Vector2(52f, 52f), "!", 38f);
        return (opener, badge);
    }

    private static ChallengeUI Row(GameObject panel, string name, Vector2 at, RectTransform? gemCounter)
    {
        var row = Node(panel, name, at, RowSize);
        Card(row, Tile, 40f);
        var description = Label(row, "Description", new Vector2(0f, 90f), new Vector2(820f, 80f), "", 50f, Ink);

        // The in-progress, collect and collected groups all use this same place and size;
        // ChallengeUI.Refresh must keep at most one active or they overlap.
        var inProgress = Node(row, "InProgress", new Vector2(0f, -40f), new Vector2(820f, 160f));
        var track = Node(inProgress, "Slider", new Vector2(-80f, 0f), new Vector2(600f, 60f));
        HudBuilder.Panel(track, Color.FromHex("#E4DCEE"), 30f, outline: false, shadow: false);
        var fill = HudBuilder.Node(panel.World, "Fill", track.transform, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(0f, 60f));
        HudBuilder.Panel(fill, HudColors.Confirm, 30f, outline: false, shadow: false);
        var fillRect = fill.GetComponent<RectTransform>()!;
        // Both anchors lie on the track's left edge and span its height, so the fill has no width
        // until the slider gets a value.
        fillRect.anchorMin = new Vector2(0f, 0f);
        fillRect.anchorMax = new Vector2(0f, 1f);
        // Display only: the player can't drag it, and ChallengeUI.Refresh sets its value.
        var slider = track.AddComponent<Slider>(s => { s.fillRect = fillRect; s.interactable = false; });
        var progress = Label(track, "Progress", Vector2.Zero, new Vector2(600f, 60f), "", 40f);
        Picture(inProgress, "Gem", new Vector2(300f, 0f), 70f, "gem");
        var sliderGems = Label(inProgress, "Reward", new Vector2(370f, 0f), new Vector2(100f, 70f), "", 48f, HudColors.GemDeep);

        var collect = Node(row, "Collect", new Vector2(0f, -40f), new Vector2(820f, 160f));
        // Added before its fields are known because the collect button needs ui.Collect as its
        // handler; the fields are set at the end of the method, before Build hands the row on.
        var ui = row.AddComponent<ChallengeUI>();
        // The caption gets the button's right half, so "Einsammeln" or "受け取る" stays as big as the reward beside it.
        var button = Button(collect, "CollectButton", Vector2.Zero, new Vector2(460f, 120f), HudColors.Confirm, "", 10f, ui.Collect);
        // Inside the 460 wide button the gem spans -205 to -135, the reward -135 to -35 and the
        // caption -25 to 215, so widening one part means moving its neighbours.
        Picture(button.gameObject, "Gem", new Vector2(-170f, 0f), 70f, "gem");
        var buttonGems = Label(button.gameObject, "Reward", new Vector2(-85f, 0f), new Vector2(100f, 80f), "", 56f);
        Label(button.gameObject, "Caption", new Vector2(95f, 0f), new Vector2(240f, 70f), Localization.GetTranslation("collect"), 46f);

        var collected = Node(row, "Collected", new Vector2(0f, -40f), new Vector2(820f, 160f));
        Label(collected, "Text", Vector2.Zero, new Vector2(600f, 90f), Localization.GetTranslation("collected"), 56f, HudColors.Confirm);

        ui.descriptionText = description;
        ui.inProgressGroup = inProgress;
        ui.collectGroup = collect;
        ui.collectedGroup = collected;
        ui.progressSlider = slider;
        ui.progressTextSlider = progress;
        ui.gemTextSlider = sliderGems;
        ui.gemTextButton = buttonGems;
        ui.gems = gemCounter;
        return ui;
    }
}
