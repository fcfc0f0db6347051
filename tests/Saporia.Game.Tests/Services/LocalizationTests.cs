/*
 * Checks the shipped translation sheet for gaps, and the lookup rules with small sheets made on
 * the spot. The first tests compare the sheet with the source code and with its English column.
 * The later ones set the device culture or register their own data, then call LocalizationIO.Use
 * to load it. Localization keeps its sheet and culture in static state, so a test creates its
 * world or calls Use before it looks anything up.
 */
using System.Text.RegularExpressions;
using Saporia.Engine.Core;
using Saporia.Game.Services.Localization;
using Saporia.Game.Tests.Support;

namespace Saporia.Game.Tests.Services;

public partial class LocalizationTests
{
    // Keys the game's own code looks up, and those every part of the game relies on the sheet holding.
    private static readonly string[] requiredKeys =
    [
        "level", "infinite", "tip", "unlock", "max", "gems", "day", "complete", "restaurant_complete", "speed", "stack",
        "upgrade", "upgrade_player", "to_level", "reach_the_next_level", "unlock_new_cooker_to_serve",
        "unlock_new_drink_machine_to_serve", "new_items_in", "selected", "select", "locked", "keep_playing_to_unlock_more_tasks",
    ];

    /// <summary>
    /// Finds keys written as a literal in the call, in lower case with underscores. A key passed in
    /// a variable or set on a component is missed, which is why requiredKeys lists keys by hand.
    /// </summary>
    [GeneratedRegex("GetTranslation\\(\"([a-z_]+)\"")]
    private static partial Regex LookupInCode();

    private static string SourceRoot()
    {
        // Climbs from the test's output folder to the folder that holds the solution file, so the
        // test needs the source tree around it. If no parent has the file, dir ends as null and
        // the return below throws.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Saporia.slnx"))) dir = dir.Parent;
        return Path.Combine(dir!.FullName, "src");
    }

    [Fact]
    public void Every_key_in_code_is_in_every_column_and_no_cell_is_empty()
    {
        using var world = TestGame.Create();
        var sheet = LocalizationIO.Sheet!;
        Assert.Equal(15, sheet.languageCodes.Length);
        var keys = sheet.translationRows.Select(r => r.key).ToHashSet();
        var used = Directory.EnumerateFiles(SourceRoot(), "*.cs", SearchOption.AllDirectories)
            .SelectMany(f => LookupInCode().Matches(File.ReadAllText(f)).Select(m => m.Groups[1].Value));
        Assert.All(used.Concat(requiredKeys).Distinct(), k => Assert.Contains(k, keys));
        Assert.All(sheet.translationRows, row =>
        {
            // A translation is picked by the position of its language, so a short row would leave
            // the last languages without text.
            Assert.Equal(sheet.languageCodes.Length, row.translations.Length);
            Assert.All(row.translations, t => Assert.False(string.IsNullOrWhiteSpace(t), row.key));
        });
        Assert.True(Localization.IsValid);
    }

    [GeneratedRegex("\\{[A-Za-z0-9_]+\\}")]
    private static partial Regex Placeholder();

    [Fact]
    public void Every_translation_keeps_the_placeholders_of_the_english_text_whole()
    {
        using var world = TestGame.Create();
        var sheet = LocalizationIO.Sheet!;
        var english = Array.IndexOf(sheet.languageCodes, "EN");
        Assert.All(sheet.translationRows, row =>
        {
            // Placeholders are sorted before comparing: a translation may move them around in the
            // sentence, but it must hold the same ones the same number of times. English with {0}
            // and {1} accepts "{1} {0}" but not "{0} {0}".
            var wanted = Placeholder().Matches(row.translations[english]).Select(m => m.Value).Order().ToList();
            for (var i = 0; i < row.translations.Length; i++)
                Assert.True(wanted.SequenceEqual(Placeholder().Matches(row.translations[i]).Select(m => m.Value).Order()),
                    $"{row.key} in {sheet.languageCodes[i]}: \"{row.translations[i]}\"");
        });
    }

    [Fact]
    public void The_gems_word_is_appended_to_every_label_of_the_list()
    {
        using var world = TestGame.Create();
        Engine.UI.Text Label(string text) => new GameObject(world, "Label").AddComponent<Engine.UI.Text>(t => t.text = text);
        var labels = new List<Engine.UI.Text> { Label("50"), Label("120") };
        // The key and the labels are set in the callback, before the step that lets the component
        // write to them.
        new GameObject(world, "Offer").AddComponent<GemsTranslator>(g => { g.key = "gems"; g.texts = labels; });
        world.Step(1f / 60f);
        var word = Localization.GetTranslation("gems");
        Assert.Equal(["50 " + word, "120 " + word], labels.Select(l => l.text));
    }

    /// <summary>
    /// A full culture name is reduced to a sheet column. Chinese keeps two columns, so "zh-Hant-TW"
    /// must give ZH-TW and not ZH-CN, and Swedish, which is not offered, gives EN. Hebrew is
    /// reported as right to left, while Arabic is expected not to be.
    /// </summary>
    [Theory]
    [InlineData("de-DE", "DE", "Level", false)]
    [InlineData("fr-FR", "FR", "Niveau", false)]
    [InlineData("sv-SE", "EN", "Level", false)]
    [InlineData("zh-Hant-TW", "ZH-TW", "關卡", false)]
    [InlineData("zh-CN", "ZH-CN", "关卡", false)]
    [InlineData("he-IL", "HE", "שלב", true)]
    [InlineData("ar-SA", "AR", "\uFEEF\uFEEE\uFE98\uFEB4\uFEE3", false)]
    public void Language_follows_the_device(string culture, string code, string level, bool rightToLeft)
    {
        using var world = TestGame.Create();
        Localization.SystemCultureName = culture;
        Assert.Equal(code, Localization.LanguageCode);
        Assert.Equal(level, Localization.GetTranslation("level"));
        Assert.Equal(rightToLeft, Localization.IsRightToLeftLanguage);
        // Choosing English for Swedish must be silent. The warning is for a language the game
        // knows but the loaded sheet lacks, as with Japanese in the next test.
        Assert.DoesNotContain(world.Log.Recent, l => l.Contains("not defined", StringComparison.Ordinal));
    }

    [Fact]
    public void A_missing_language_falls_back_to_english_and_a_missing_key_reads_empty()
    {
        using var world = new World();
        // The selected index, 3, points past the single sheet in the list, and lookups must still
        // work.
        world.Assets.RegisterObject(LocalizationIO.AssetPath, new LocalizationData
        {
            selectedSheetIndex = 3,
            sheetVersions = [new LocalizationSheet { name = "Main", languageCodes = ["EN", "DE"], translationRows = [new LocalizationRow { key = "hello", translations = ["Hello {0}", "Hallo {0}"] }] }],
        });
        LocalizationIO.Use(world);
        Localization.SystemCultureName = "ja-JP";
        Assert.Equal("Hello {0}", Localization.GetTranslation("hello"));
        Assert.Contains("JA is not defined in the localization registry. Switching to English as default.", world.Log.Recent);
        Assert.Equal("", Localization.GetTranslation("nope"));
        Assert.Equal("", Localization.GetTranslation("nope"));
        // The missing key was asked for twice but is logged once, so a label that asks again does
        // not flood the log.
        Assert.Equal(1, world.Log.Recent.Count(l => l == "Key: <color=cyan>nope</color> does not exist."));
        // Naming a language reads its column directly, whatever the current language fell back to.
        Assert.Equal("Hallo {0}", Localization.GetTranslation("hello", "DE"));

        // The replacement text takes the place of {0}, so "Hello {0}" with "Mia" becomes "Hello
        // Mia".
        var label = new GameObject(world, "Label").AddComponent<Translator>(t => { t.key = "hello"; t.replacementText = "Mia"; });
        world.Step(1f / 60f);
        Assert.Equal("Hello Mia", label.CurrentText);
    }

    [Fact]
    public void A_broken_or_missing_sheet_logs_one_error_and_translates_nothing()
    {
        using var world = new World();
        // Key "a" appears twice, which makes the whole sheet invalid. Lookups then give an empty
        // text, not the first "A".
        world.Assets.RegisterObject(LocalizationIO.AssetPath, new LocalizationData
        {
            selectedSheetIndex = 0,
            sheetVersions = [new LocalizationSheet { name = "Bad", languageCodes = ["EN"], translationRows = [new LocalizationRow { key = "a", translations = ["A"] }, new LocalizationRow { key = "a", translations = ["B"] }] }],
        });
        LocalizationIO.Use(world);
        Assert.False(Localization.IsValid);
        Assert.Single(world.Log.Recent, l => l == "No valid Localization dataset could be load.");
        Assert.Equal("", Localization.GetTranslation("a"));
    }

    [Fact]
    public void The_debugger_widest_text_counts_wide_and_narrow_letters()
    {
        Assert.Equal(7, Localization.RoughWidth("Mix"));
        // Three wide letters must outweigh six narrow ones, so a W has to count for more than two
        // of i. Plain text length would get this the wrong way round.
        Assert.True(Localization.RoughWidth("WWW") > Localization.RoughWidth("iiiiii"));
    }
}
