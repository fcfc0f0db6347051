/*
 * Checks the settings store against real files: a test writes through one store, opens the same
 * path again and reads back what reached the disk. The tests make their own temporary folder, so
 * no saved state passes between them. The EngineLog handed to Open is part of the check: it stays
 * empty after ordinary use and gets one line when a damaged file is moved aside. A fixed clock
 * makes the name of the moved file predictable.
 */
using Saporia.Engine.Core;
using Saporia.Engine.Storage;

namespace Saporia.Engine.Tests.Storage;

public class SqliteSettingsStoreTests
{
    /// <summary>
    /// Fixes the time that ends up in the damaged file's name: 31 January 2027, 09:00:00 becomes
    /// 20270131-090000.
    /// </summary>
    private static readonly DateTime FoundAt = new(2027, 1, 31, 9, 0, 0);

    private sealed class FixedClock(DateTime now) : IClock
    {
        public DateTime Now => now;
    }

    [Fact]
    public void Settings_survive_a_reopen_with_their_kinds_deletions_and_replacements()
    {
        using var folder = new TempFolder();
        var path = folder.File(SaveFolder.SettingsFileName);
        var log = new EngineLog();
        using (var store = SqliteSettingsStore.Open(path, log))
        {
            // The writes cover a plain value, a replaced one, a deleted one and one whose kind
            // changes from int to text.
            store.SetInt("levelNumber", 3);
            store.SetFloat("musicVolume", 0.8f);
            store.SetFloat("musicVolume", 0.35f);
            store.SetString("lastPlayed", "638734968000000000");
            store.SetInt("LVL3Cookerraw", 7);
            store.DeleteKey("LVL3Cookerraw");
            store.SetInt("kindChanges", 1);
            store.SetString("kindChanges", "now text");
            store.SetInt("gems", 10);
            store.SetInt("gems", 90);
        }
        var reopened = SqliteSettingsStore.Open(path, log);

        Assert.True(reopened.IsPersistent);
        Assert.Equal(3, reopened.GetInt("levelNumber"));
        Assert.Equal(0.35f, reopened.GetFloat("musicVolume"));
        // Single also proves that the second write replaced the first entry instead of adding
        // another with the same key.
        Assert.Equal(0.35f, Assert.Single(reopened.Entries(), e => e.Key == "musicVolume").Value);
        reopened.SetFloat("musicVolume", 0.5f);
        reopened.SetFloat("musicVolume", 0.6f);
        Assert.Equal(0.6f, reopened.GetFloat("musicVolume"));
        Assert.Equal(0.6f, Assert.Single(reopened.Entries(), e => e.Key == "musicVolume").Value);
        Assert.Equal("638734968000000000", reopened.GetString("lastPlayed"));
        Assert.Equal(90, reopened.GetInt("gems"));
        Assert.False(reopened.HasKey("LVL3Cookerraw"));
        Assert.Equal(-1, reopened.GetInt("LVL3Cookerraw", -1));
        Assert.Equal("now text", reopened.GetString("kindChanges"));
        // The key now holds text, so asking for an int gives the caller's default of 5, not the
        // old 1.
        Assert.Equal(5, reopened.GetInt("kindChanges", 5));
        Assert.Empty(log.Recent);

        reopened.DeleteAll();
        // Closed here by hand so that the next open reads what DeleteAll left in the file, not
        // what this store holds in memory.
        reopened.Dispose();
        using var emptied = SqliteSettingsStore.Open(path, log);
        Assert.Empty(emptied.Entries());
    }

    [Fact]
    public void Writes_reach_the_file_before_the_store_is_closed()
    {
        using var folder = new TempFolder();
        var path = folder.File(SaveFolder.SettingsFileName);
        var log = new EngineLog();
        var store = SqliteSettingsStore.Open(path, log);
        store.SetInt("coins", 42);
        // The wipe falls between two writes, so the order counts: coins must be gone and afterWipe
        // must remain.
        store.DeleteAll();
        store.SetString("afterWipe", "kept");

        // A second reader of the same file, as after a crash and a relaunch, while the first is still open.
        using var second = SqliteSettingsStore.Open(path, log);
        Assert.False(second.HasKey("coins"));
        Assert.Equal("kept", second.GetString("afterWipe"));
        store.Dispose();
    }

    [Theory]
    [InlineData("this is not a database, just words")]
    [InlineData("SQLite format 3\0 with a header and then nothing that makes sense")]
    public void A_damaged_file_is_moved_aside_and_the_game_starts_with_defaults(string garbage)
    {
        using var folder = new TempFolder();
        var path = folder.File(SaveFolder.SettingsFileName);
        // The padding makes the file over 5000 characters long, so it is damaged by its content
        // and not merely short.
        File.WriteAllText(path, garbage + new string('x', 5000));
        var log = new EngineLog();

        using var store = SqliteSettingsStore.Open(path, log, new FixedClock(FoundAt));

        Assert.Equal(0, store.GetInt("levelNumber"));
        Assert.Empty(store.Entries());
        var movedTo = path + ".damaged-20270131-090000";
        Assert.True(File.Exists(movedTo));
        // The damaged content is kept under the new name, so nothing of the player's file is lost.
        Assert.StartsWith(garbage, File.ReadAllText(movedTo));
        var line = Assert.Single(log.Recent);
        Assert.Contains(movedTo, line);
        store.SetInt("levelNumber", 1);
        // Opens the path while the first store is still open, which shows that a working database
        // has taken the damaged file's place.
        using var reopened = SqliteSettingsStore.Open(path, new EngineLog());
        Assert.Equal(1, reopened.GetInt("levelNumber"));
    }
}
