/*
 * Builds the booster and reward screens in a chosen language and checks their texts and layout.
 * InLanguage prepares a BoosterRig with the localization sheet and a culture, ScreenLabels opens
 * the screens on that rig and gathers their labels, and Ink works out where a label's letters
 * fall. The tests then look for leftover English, text that spills or collides, cards hidden
 * behind others, wrong reading direction and panels off the screen. ScreenLabels also leaves its
 * screens standing in the world, and the window size test relies on that.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using Saporia.Engine.Core;
using Saporia.Engine.UI;
using Saporia.Game.Meta;
using Saporia.Game.Monetization;
using Saporia.Game.Restaurant;
using Saporia.Game.Services.Localization;
using Saporia.Game.Tests.Boosters;
using Saporia.Game.Tests.Support;

namespace Saporia.Game.Tests.Meta;

/// <summary>
/// The words of the boosters and rewards screens under every language: each booster's offer and countdown row, the
/// HUD video buttons, the VIP coins card, the tasks with and without a streak, the calendar, the day banner and the wheel's pad.
/// </summary>
public partial class RewardTextsTests
{
    /// <summary>Every label of those screens with its text filled as a player meets it.</summary>
    private static List<Text> ScreenLabels(BoosterRig rig, out List<WorldLabel> worldLabels)
    {
        var world = rig.World;
        var hud = new GameObject(world, "Hud");
        hud.AddComponent<Canvas>();
        var tasks = ChallengePopupBuilder.Build(hud.transform, null);
        var calendar = DailyRewardsBuilder.Build(world, hud.transform);
        RVCoinsUIBuilder.Build(world);
        // Both templates are registered before the wheel is loaded, since the load looks the wheel
        // up by its path.
        WheelOfFortuneTemplate.Register(world);
        CoinTemplates.Register(world);
        var wheel = world.Instantiate(world.Assets.Load(WheelOfFortuneTemplate.Path)!);
        world.Step(1f / 60f);

        var labels = new List<Text>();
        // The two prefab lists can name the same booster, so the names are made distinct and each
        // offer is opened once.
        foreach (var name in BoosterHolder.Instance!.boosterPrefabs6.Concat(BoosterHolder.Instance.boosterPrefabs)
                     .Select(t => t.GetComponent<Booster>()!.boosterName).Distinct())
        {
            // One card serves all boosters and its labels are overwritten by the next offer, so
            // their texts are copied before the card is hidden.
            rig.Ui.ShowUI(rig.Spawn(name));
            labels.Add(Clone(rig.Ui.titleText!));
            labels.Add(Clone(rig.Ui.descriptionText!));
            rig.Ui.HideUI(true);
        }
        foreach (var (title, type) in new[] { ("magnet", BoostType.Magnet), ("earnings_2x", BoostType.Multiplier), ("roller_blades", BoostType.None),
                     ("infinite_stack", BoostType.InfiniteStack), ("Speed Up", BoostType.SpeedUp), ("Cheese Trap", BoostType.None) })
            rig.Ui.ReportTimer(60f, title, type);
        Saporia.Game.Progression.DayStartUI.Build(world).Show(3);
        tasks.Show();
        // This copy carries the wording for a streak of three, while the live label, gathered
        // below, keeps the text it shows now.
        labels.Add(Clone(tasks.streakText!, ChallengePopupUI.StreakText(3)));
        calendar.GetComponent<DailyRewardsPanel>()!.Refresh();
        // The sweep includes inactive objects, so it also meets the copies made above. A label can
        // therefore be in the list twice, and callers that care remove the doubles.
        labels.AddRange(world.FindObjectsOfType<Text>(includeInactive: true));
        worldLabels = wheel.GetComponentsInChildren<WorldLabel>(includeInactive: true);
        return labels;
    }

    /// <summary>A detached copy of a label holding the text it shows now, so a later state cannot overwrite it.</summary>
    private static Text Clone(Text label, string? text = null)
    {
        // The copy is inactive, which keeps it out of the collision check, and its name ends in
        // "Seen", by which the Hebrew test tells it apart. It shares the parent because its
        // anchors are relative to the parent's box.
        var copy = new GameObject(label.World, label.gameObject.name + "Seen", active: false);
        copy.transform.SetParent(label.transform.parent, false);
        var rect = copy.AddComponent<RectTransform>();
        var source = label.GetComponent<RectTransform>()!;
        (rect.anchorMin, rect.anchorMax, rect.sizeDelta) = (source.anchorMin, source.anchorMax, source.sizeDelta);
        // Only the text and what decides its fitting are taken over. Reading direction is not, so
        // a copy says nothing about right-to-left.
        return copy.AddComponent<Text>(t => { t.text = text ?? label.text; t.fontSize = label.fontSize; t.minFontSize = label.minFontSize; t.autoSize = label.autoSize; t.wrap = label.wrap; });
    }

    private static BoosterRig InLanguage(string culture)
    {
        // The language is set up in the rig's prepare step: the sheet is registered first, then
        // localization is attached to the world, then the culture is chosen.
        return new BoosterRig(prepare: world =>
        {
            world.Assets.RegisterObject(LocalizationIO.AssetPath, SaporiaGame.LoadSheet(world)!);
            LocalizationIO.Use(world);
            Localization.SystemCultureName = culture;
        });
    }

    // Three Latin letters in a row, outside the names every language writes in Latin.
    [GeneratedRegex("(?<![A-Za-z])(?!VIP(?![A-Za-z]))[A-Za-z]{3,}")]
    private static partial Regex LatinWord();

    [Theory]
    [InlineData("ru-RU")]
    [InlineData("zh-CN")]
    [InlineData("zh-TW")]
    [InlineData("ja-JP")]
    [InlineData("ko-KR")]
    [InlineData("th-TH")]
    [InlineData("ar-SA")]
    [InlineData("he-IL")]
    public void No_english_word_is_left_on_the_booster_and_reward_screens_of_a_language_written_in_another_script(string culture)
    {
        using var rig = InLanguage(culture);
        var labels = ScreenLabels(rig, out var worldLabels);
        // A label fails on one run of three Latin letters: "Speed Up" is caught by "Speed", while
        // "VIP" and "x2" pass. "VIPs" is caught, because the exception ends where another letter
        // follows.
        var english = labels.Select(l => l.text).Concat(worldLabels.Select(l => l.text)).Where(t => LatinWord().IsMatch(t)).Distinct();
        Assert.Empty(english);
    }

    /// <summary>Where a label's letters land on the canvas once fitted (min, max), by its alignment inside its box.</summary>
    private static (Vector2 Min, Vector2 Max, bool Fits) Ink(Text label, ITextMeasurer measurer, List<TextLine> lines)
    {
        var rect = label.GetComponent<RectTransform>()!;
        // Fit returns the font size it settled on and fills the list with the wrapped lines. The
        // caller reuses that list, so it has to be read before the next label is measured.
        var size = TextLayout.Fit(label, rect.size, measurer, lines);
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetCanvasCorners(corners);
        // Corners 0 and 2 lie opposite each other, so their minimum and maximum span the whole
        // box.
        var (min, max) = (Vector2.Min(corners[0], corners[2]), Vector2.Max(corners[0], corners[2]));
        // The block is as wide as its longest line and as high as all lines together: two lines at
        // size 30 with a spacing of 1 are 60 high.
        var ink = new Vector2(lines.Max(l => l.width), lines.Count * size * label.lineSpacing);
        var box = max - min;
        // This compares in the label's own units, before scaling, and forgives half a unit of
        // rounding.
        var fits = ink.X <= rect.size.X + 0.5f && ink.Y <= rect.size.Y + 0.5f;
        // Canvas units run upwards; the painter lays a block out from the box's top, middle or bottom.
        var scale = box / rect.size;
        ink *= scale;
        // The alignment number holds the column as its remainder by 3 and the row as its quotient,
        // so 5 means right column, middle row. In a box from 100 to 300, ink 80 wide starts at
        // 100, 160 or 220 for left, centre or right.
        var x = ((int)label.alignment % 3) switch { 0 => min.X, 1 => min.X + (box.X - ink.X) / 2f, _ => max.X - ink.X };
        var y = ((int)label.alignment / 3) switch { 0 => max.Y - ink.Y, 1 => min.Y + (box.Y - ink.Y) / 2f, _ => min.Y };
        return (new Vector2(x, y), new Vector2(x, y) + ink, fits);
    }

    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    [InlineData("fr-FR")]
    [InlineData("es-ES")]
    [InlineData("it-IT")]
    [InlineData("pt-BR")]
    [InlineData("ru-RU")]
    [InlineData("id-ID")]
    [InlineData("zh-CN")]
    [InlineData("ja-JP")]
    [InlineData("ko-KR")]
    [InlineData("th-TH")]
    [InlineData("ar-SA")]
    [InlineData("he-IL")]
    public void Every_label_of_those_screens_fits_its_box_at_its_smallest_size_and_clears_its_neighbours(string culture)
    {
        using var rig = InLanguage(culture);
        var measurer = new EstimatedTextMeasurer();
        var lines = new List<TextLine>();
        var faults = new List<string>();
        var shown = new List<(Text Label, Vector2 Min, Vector2 Max)>();
        // Empty labels draw nothing and are skipped, and Distinct drops those gathered twice.
        foreach (var label in ScreenLabels(rig, out _).Where(l => l.text.Length > 0).Distinct())
        {
            var (min, max, fits) = Ink(label, measurer, lines);
            if (!fits) faults.Add($"{label.gameObject.name} \"{label.text}\" spills out of its box");
            // Spilling is checked for hidden labels as well, but only visible ones can collide, as
            // hidden states may share the same place.
            if (label.gameObject.activeInHierarchy) shown.Add((label, min, max));
        }
        // Only siblings are compared, and the name order keeps a pair from being reported from
        // both sides. Half a unit of overlap is allowed: a label ending at 100 clears one starting
        // at 99.6, but not one starting at 99. Faults are collected so that a failure lists them
        // together.
        foreach (var a in shown)
            foreach (var b in shown.Where(b => b.Label != a.Label && b.Label.transform.parent == a.Label.transform.parent
                         && string.CompareOrdinal(a.Label.gameObject.name, b.Label.gameObject.name) < 0))
                if (a.Min.X < b.Max.X - 0.5f && b.Min.X < a.Max.X - 0.5f && a.Min.Y < b.Max.Y - 0.5f && b.Min.Y < a.Max.Y - 0.5f)
                    faults.Add($"\"{a.Label.text}\" runs into \"{b.Label.text}\"");
        Assert.Empty(faults);
    }

    [Fact]
    public void The_offer_cards_draw_over_everything_else_on_their_canvas()
    {
        using var rig = new BoosterRig();
        var cards = new[] { rig.Ui.popup!, RVCoinsUIBuilder.Build(rig.World).popup! };
        Assert.All(cards, card =>
        {
            var root = card.transform.parent!;
            // Later siblings are painted over earlier ones, so the card has to be its parent's
            // last child.
            Assert.Same(card.transform, root.GetChild(root.childCount - 1));
        });
    }

    [Fact]
    public void In_hebrew_every_label_of_those_screens_reads_right_to_left()
    {
        using var rig = InLanguage("he-IL");
        var labels = ScreenLabels(rig, out var worldLabels);
        static bool Hebrew(string text) => text.Any(c => c is >= '\u0590' and <= '\u05FF');
        // Labels without Hebrew letters, such as plain numbers, are left out, and so are the
        // copies, which do not carry the reading direction of their source.
        Assert.All(labels.Where(l => Hebrew(l.text) && !l.gameObject.name.EndsWith("Seen", StringComparison.Ordinal)), l => Assert.True(l.rightToLeft, l.text));
        Assert.All(worldLabels.Where(l => Hebrew(l.text)), l => Assert.True(l.rightToLeft, l.text));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void On_a_portrait_or_landscape_window_the_panels_lie_whole_on_screen_above_the_banner_and_the_countdown_rows_clear_the_booster_buttons(int width, int height)
    {
        using var rig = InLanguage("de-DE");
        // The window size is set before the screens are built, so they are laid out for it. The
        // call below is made only for the screens it leaves behind.
        rig.World.Input.ScreenSize = new Vector2(width, height);
        ScreenLabels(rig, out _);
        var calendar = rig.World.FindObjectOfType<DailyRewardsPanel>(includeInactive: true)!;
        calendar.gameObject.SetActive(true);
        calendar.Show();
        rig.Ui.ShowUI(rig.Spawn("magnet"));
        // A second of running lets the opening panels come to rest before their corners are
        // measured.
        rig.Scene.Run(1f);

        Span<Vector2> corners = stackalloc Vector2[4];
        foreach (var panel in new[] { rig.World.FindObjectOfType<ChallengePopupUI>()!.popup!.popup!, calendar.popup!.popup!, rig.Ui.popup! })
        {
            var rect = panel.GetComponent<RectTransform>()!;
            var canvas = rect.canvas!.size;
            rect.GetCanvasCorners(corners);
            foreach (var c in corners)
                // Clear of the banner ad along the bottom, too.
                Assert.True(c.X >= -0.5f && c.Y >= Saporia.Game.Services.UI.FitInCanvas.BottomMargin - 0.5f && c.X <= canvas.X + 0.5f && c.Y <= canvas.Y + 0.5f,
                    $"{panel.name} of {panel.transform.parent!.name} reaches {c} on {canvas}");
        }
        // The exact count comes first, because the check over the rows would pass on an empty
        // list. The buttons are held to be non-empty for the same reason.
        Assert.Equal(5, rig.Ui.boosterTimerUIs.Count);
        var buttons = rig.Ui.sideButtons.Where(b => b.gameObject.activeInHierarchy).Select(UiBounds.Of).ToList();
        Assert.NotEmpty(buttons);
        Assert.All(rig.Ui.boosterTimerUIs, row =>
        {
            var bounds = UiBounds.Of(row.GetComponent<RectTransform>()!);
            Assert.DoesNotContain(buttons, b => UiBounds.Overlap(bounds, b));
            Assert.True(bounds.Min.X >= 0f, $"{row.titleText!.text} leaves the screen");
        });
    }
}
