/*
 * Checks that loading the translation sheet survives a missing or damaged content file by using
 * the built-in copy, and that an unknown key yields an empty string and a single log line.
 */
using Saporia.Engine.Core;
using Saporia.Game.Services.Localization;

namespace Saporia.Game.Tests.Services;

public class SheetFallbackTests
{
    /// <summary>
    /// The cases are no file at all, text that does not parse, and valid JSON whose selected index
    /// 0 points into an empty version list.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{ this is not json")]
    [InlineData("{\"selectedSheetIndex\": 0, \"sheetVersions\": []}")]
    public void A_missing_or_damaged_sheet_falls_back_to_the_copy_built_into_the_game(string? content)
    {
        // A new GUID folder per case keeps parallel runs from seeing each other's LocData.json.
        var folder = Path.Combine(Path.GetTempPath(), "saporia-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            if (content != null) File.WriteAllText(Path.Combine(folder, "LocData.json"), content);
            // Declared inside the try so that the world is disposed before the finally block
            // deletes its content folder.
            using var world = new World(new WorldOptions { ContentRoot = folder });

            var sheet = SaporiaGame.LoadSheet(world);

            var english = sheet!.SelectedSheet!.translationRows.Single(r => r.key == "level").translations[0];
            Assert.Equal("Level", english);
            Assert.Single(world.Log.Recent, l => l.Contains("using the copy built into the game"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_missing_key_is_reported_once_however_often_it_is_asked_for()
    {
        using var world = Support.TestGame.Create();
        for (var i = 0; i < 20; i++) Assert.Equal("", Localization.GetTranslation("no-such-key"));
        Assert.Single(world.Log.Recent, l => l.Contains("no-such-key"));
    }
}
