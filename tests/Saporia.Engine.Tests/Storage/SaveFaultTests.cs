/*
 * Puts the settings store, the save folder lock and the log file through failures and checks what
 * survives. Some tests swap in FailingFile through the store's opener argument, so faults can be
 * switched on and off. Others use a real SQLite file in a temporary folder and disturb it through
 * a second connection. In the write-fault tests the store keeps answering from memory, reports
 * itself as not persistent, and catches up when a later change or Flush succeeds.
 */
using Microsoft.Data.Sqlite;
using Saporia.Engine.Core;
using Saporia.Engine.Storage;

namespace Saporia.Engine.Tests.Storage;

/// <summary>Faults of the disk and of other processes under the saved game: nothing is lost, nothing blocks.</summary>
public class SaveFaultTests
{
    /// <summary>
    /// Gives the same moment on each call, so nothing taken from it varies between runs.
    /// </summary>
    private sealed class FixedClock : IClock
    {
        public DateTime Now => new(2027, 1, 31, 9, 0, 0);
    }

    /// <summary>A settings file in memory that fails every call with <see cref="Fault"/> while one is set.</summary>
    private sealed class FailingFile : ISettingsFile
    {
        /// <summary>
        /// Stands for what is on disk. Tests read it directly, even during a fault, to compare it
        /// with what the store answers.
        /// </summary>
        public readonly Dictionary<string, SettingEntry> Rows = new(StringComparer.Ordinal);
        public SqliteException? Fault;

        public List<SettingEntry> ReadAll(Action<string, string> unreadable) { Check(); return [.. Rows.Values]; }
        public void Upsert(string key, SettingKind kind, object value) { Check(); Rows[key] = new SettingEntry(key, kind, value); }
        public void Delete(string key) { Check(); Rows.Remove(key); }

        /// <summary>
        /// The fault check comes first, so a failing batch changes nothing. The wipe must precede
        /// the changes or it would erase them, and a change without an entry means its key is
        /// deleted.
        /// </summary>
        public void Apply(bool wipeFirst, IEnumerable<PendingChange> changes)
        {
            Check();
            if (wipeFirst) Rows.Clear();
            foreach (var c in changes)
                if (c.Entry is { } e) Rows[c.Key] = e;
                else Rows.Remove(c.Key);
        }

        public void Checkpoint() => Check();
        public void Dispose() { }

        private void Check()
        {
            if (Fault != null) throw Fault;
        }
    }

    /// <summary>
    /// The opener ignores the path and hands back the given file. A zero retry interval lets the
    /// next change try the file again without waiting.
    /// </summary>
    private static SqliteSettingsStore OpenOn(FailingFile file, EngineLog log, string path = "/saves/settings.db")
    {
        var store = SqliteSettingsStore.Open(path, log, new FixedClock(), _ => file);
        store.RetryInterval = TimeSpan.Zero;
        return store;
    }

    [Theory]
    [InlineData(13, "database or disk is full")]
    [InlineData(5, "database is locked")]
    [InlineData(10, "disk I/O error")]
    public void Changes_made_while_the_file_fails_are_played_from_memory_and_written_once_it_works(int code, string message)
    {
        var file = new FailingFile();
        var log = new EngineLog();
        using var store = OpenOn(file, log);
        store.SetInt("gems", 5);

        file.Fault = new SqliteException(message, code);
        store.SetInt("gems", 6);
        store.SetString("idle_timer", "42");
        store.DeleteKey("gone");
        // Fifty more failing writes, yet the log may hold only one line with the message, so
        // repeated failures must not flood it.
        for (var i = 0; i < 50; i++) store.SetInt("CoinCount", i);

        Assert.Equal(6, store.GetInt("gems"));
        Assert.Equal(49, store.GetInt("CoinCount"));
        Assert.False(store.IsPersistent);
        Assert.Contains(message, store.SaveProblem);
        // The file still has the 5 written before the fault, while the store already answers 6.
        Assert.Equal(5, file.Rows["gems"].Value);
        Assert.Single(log.Recent, l => l.Contains(message));

        file.Fault = null;
        // Clearing the fault writes nothing by itself. This next change brings the waiting ones
        // with it: gems 6, the last CoinCount 49 and idle_timer.
        store.SetInt("levelNumber", 2);

        Assert.True(store.IsPersistent);
        Assert.Null(store.SaveProblem);
        Assert.Equal(6, file.Rows["gems"].Value);
        Assert.Equal(49, file.Rows["CoinCount"].Value);
        Assert.Equal("42", file.Rows["idle_timer"].Value);
        Assert.Equal(2, file.Rows["levelNumber"].Value);
        Assert.Contains(log.Recent, l => l.Contains("can be written again"));
    }

    [Fact]
    public void A_file_that_cannot_be_opened_for_a_reason_other_than_damage_stays_where_it_is_and_is_still_played()
    {
        using var folder = new TempFolder();
        var path = folder.File(SaveFolder.SettingsFileName);
        // Written and closed first, so the file on disk is sound and the later failure comes from
        // the opener alone.
        using (var healthy = SqliteSettingsStore.Open(path, new EngineLog()))
        {
            healthy.SetInt("levelNumber", 4);
            healthy.SetInt("gems", 30);
        }
        var log = new EngineLog();
        var attempts = 0;
        // Only the first call to the opener throws; later calls open the real database. Code 13 is
        // SQLite's "full" error, which says nothing about damage.
        using var store = SqliteSettingsStore.Open(path, log, new FixedClock(), p =>
            ++attempts == 1 ? throw new SqliteException("database or disk is full", 13) : SettingsDatabase.Open(p));
        store.RetryInterval = TimeSpan.Zero;

        Assert.Equal(4, store.GetInt("levelNumber"));
        Assert.Equal(30, store.GetInt("gems"));
        Assert.NotNull(store.SaveProblem);
        // A file set aside as damaged would match this pattern. Doing that here would take a good
        // save away from the player.
        Assert.Empty(Directory.GetFiles(folder.Path, "*.damaged-*"));
        Assert.Contains(log.Recent, l => l.Contains("cannot be written") && l.Contains("disk is full"));

        store.SetInt("gems", 31);
        // Closed by hand so that the reopened store reads what reached the disk. The using
        // disposes it again at the end, so a second Dispose must be harmless.
        store.Dispose();
        using var reopened = SqliteSettingsStore.Open(path, new EngineLog());
        Assert.Equal(31, reopened.GetInt("gems"));
        Assert.Equal(4, reopened.GetInt("levelNumber"));
    }

    [Fact]
    public void A_write_lock_held_by_another_process_neither_blocks_nor_loses_the_change()
    {
        using var folder = new TempFolder();
        var path = folder.File(SaveFolder.SettingsFileName);
        var log = new EngineLog();
        using var store = SqliteSettingsStore.Open(path, log);
        store.RetryInterval = TimeSpan.Zero;
        store.SetInt("gems", 1);

        // Without pooling, closing this connection really lets go of the file.
        using (var other = new SqliteConnection($"Data Source={path};Pooling=False"))
        {
            other.Open();
            using var hold = other.CreateCommand();
            // Takes SQLite's write lock at once without changing anything, so the store's next
            // write finds the database locked.
            hold.CommandText = "BEGIN IMMEDIATE";
            hold.ExecuteNonQuery();
            store.SetInt("gems", 2);
            Assert.False(store.IsPersistent);
            Assert.Equal(2, store.GetInt("gems"));
            hold.CommandText = "ROLLBACK";
            hold.ExecuteNonQuery();
        }
        // No new change is made after the lock is released; Flush has to write the waiting value
        // itself.
        store.Flush();

        Assert.True(store.IsPersistent);
        using var reader = SqliteSettingsStore.Open(path, new EngineLog());
        Assert.Equal(2, reader.GetInt("gems"));
        Assert.Contains(log.Recent, l => l.Contains("locked"));
    }

    [Theory]
    [InlineData("0", "1000000000000")]
    [InlineData("0", "'lots'")]
    [InlineData("1", "1e300")]
    [InlineData("2", "x'00ff'")]
    public void A_row_that_does_not_fit_its_kind_is_skipped_by_name_and_the_rest_loads(string kind, string value)
    {
        using var folder = new TempFolder();
        var path = folder.File(SaveFolder.SettingsFileName);
        using (var first = SqliteSettingsStore.Open(path, new EngineLog()))
        {
            first.SetInt("levelNumber", 3);
            first.SetInt("CoinCount", 10);
        }
        using (var tool = new SqliteConnection($"Data Source={path};Pooling=False"))
        {
            tool.Open();
            using var write = tool.CreateCommand();
            // Plain SQL goes round the store's own typing, which is how a misfit row can get into
            // the table.
            write.CommandText = $"INSERT OR REPLACE INTO settings(key, kind, value) VALUES ('CoinCount', {kind}, {value})";
            write.ExecuteNonQuery();
        }
        var log = new EngineLog();

        using var store = SqliteSettingsStore.Open(path, log);

        Assert.Equal(3, store.GetInt("levelNumber"));
        // The skipped row counts as absent, so callers get their default, and the store can still
        // be written.
        Assert.False(store.HasKey("CoinCount"));
        Assert.True(store.IsPersistent);
        Assert.Single(log.Recent, l => l.Contains("\"CoinCount\"") && l.Contains("skipped"));
    }

    [Fact]
    public void A_save_folder_is_claimed_by_one_game_at_a_time()
    {
        using var folder = new TempFolder();
        using (var first = SaveFolderLock.TryTake(folder.Path))
        {
            Assert.True(first is { IsHeld: true });
            // A second claim gets null at once instead of waiting or throwing, even within the
            // same process. Leaving the block frees the folder for the next claim.
            Assert.Null(SaveFolderLock.TryTake(folder.Path));
        }
        using var after = SaveFolderLock.TryTake(folder.Path);
        Assert.True(after is { IsHeld: true });
    }

    [Fact]
    public void A_log_file_on_a_full_disk_stops_taking_lines_without_stopping_the_game()
    {
        // On Linux this device refuses each write as if the disk were full. Where it doesn't
        // exist, the test ends here without checking anything.
        if (!File.Exists("/dev/full")) return;
        using var log = new EngineLog();
        log.OpenFile("/dev/full");

        log.Write("first line");
        log.Write("second line");

        // The log must still hold in memory the line that the file could not take.
        Assert.True(log.Contains("second line"));
    }
}
