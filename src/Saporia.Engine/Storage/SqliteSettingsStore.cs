using Microsoft.Data.Sqlite;
using Saporia.Engine.Core;

namespace Saporia.Engine.Storage;

/// <summary>
/// Stored settings in an SQLite file. Reads come from the in-memory copy; each write goes to the file at once in
/// its own small transaction (write-ahead log, normal sync), so a killed process keeps everything written before.
/// <see cref="Flush"/> folds the log into the file and syncs it.
/// Only a file SQLite finds damaged is moved aside. Any other fault (a full disk, a lock held by another process,
/// a read-only folder, an I/O error) leaves the file where it is: the game plays on from memory, says so once in
/// the log and in <see cref="SaveProblem"/>, keeps every change it could not write, and writes them all when the
/// fault clears.
/// </summary>
public sealed class SqliteSettingsStore : MemorySettingsStore
{
    private readonly Func<string, ISettingsFile> opener;
    private readonly EngineLog log;
    private readonly Dictionary<string, SettingEntry?> pending = new(StringComparer.Ordinal);
    private readonly bool neverWrite;
    private ISettingsFile? file;
    private bool pendingWipe;
    private long nextAttempt;

    private SqliteSettingsStore(string path, EngineLog log, Func<string, ISettingsFile> opener, ISettingsFile? file,
        IEnumerable<SettingEntry> entries, string? problem, bool neverWrite = false)
    {
        Path = path;
        this.log = log;
        this.opener = opener;
        this.file = file;
        this.neverWrite = neverWrite;
        SaveProblem = problem;
        foreach (var entry in entries) values[entry.Key] = entry;
    }

    /// <summary>The database file.</summary>
    public string Path { get; }

    /// <summary>Why changes are not reaching the file right now, or null while they are.</summary>
    public string? SaveProblem { get; private set; }

    /// <summary>True while every change so far is in the file.</summary>
    public bool IsPersistent => SaveProblem == null && file != null;

    /// <summary>How long after a failed write the store tries the file again.</summary>
    public TimeSpan RetryInterval { get; set; } = TimeSpan.FromSeconds(3);

    /// <summary>Opens (or creates) the store at <paramref name="path"/>; never throws for a damaged or unreadable file.</summary>
    public static SqliteSettingsStore Open(string path, EngineLog log, IClock? clock = null) =>
        Open(System.IO.Path.GetFullPath(path), log, clock ?? new SystemClock(), p => SettingsDatabase.Open(p));

    internal static SqliteSettingsStore Open(string path, EngineLog log, IClock clock, Func<string, ISettingsFile> opener)
    {
        var skipped = Skipped(log, path);
        Exception fault;
        try
        {
            return OpenInPlace(path, log, opener, skipped);
        }
        catch (Exception e) when (SettingsDatabase.IsDamage(e))
        {
            return ReplaceDamaged(path, log, clock, opener, e);
        }
        catch (Exception e) when (IsFault(e))
        {
            fault = e;
        }
        if (SettingsDatabase.IsReadOnly(fault) && SharedMemoryIndex.Remove(path))
        {
            try { return OpenInPlace(path, log, opener, skipped); }
            catch (Exception e) when (IsFault(e)) { fault = e; }
        }
        var kept = SettingsSnapshot.Read(path, skipped);
        log.Write(kept == null
            ? $"Settings file {path} could not be read ({Describe(fault)}); playing from defaults, progress is not being saved"
            : $"Settings file {path} cannot be written ({Describe(fault)}); playing the saved progress from memory, progress is not being saved until it can be");
        return new SqliteSettingsStore(path, log, opener, null, kept ?? [], Reason(fault));
    }

    /// <summary>
    /// The saved progress, read but never written: another running game owns the file. <paramref name="reason"/>
    /// is what the player is told.
    /// </summary>
    public static SqliteSettingsStore OpenReadOnly(string path, EngineLog log, string reason)
    {
        path = System.IO.Path.GetFullPath(path);
        var kept = SettingsSnapshot.Read(path, Skipped(log, path)) ?? [];
        log.Write($"Settings file {path} is not written by this run: {reason}");
        return new SqliteSettingsStore(path, log, p => SettingsDatabase.Open(p), null, kept, reason, neverWrite: true);
    }

    private static SqliteSettingsStore OpenInPlace(string path, EngineLog log, Func<string, ISettingsFile> opener, Action<string, string> skipped)
    {
        var file = opener(path);
        try
        {
            return new SqliteSettingsStore(path, log, opener, file, file.ReadAll(skipped), null);
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    private static SqliteSettingsStore ReplaceDamaged(string path, EngineLog log, IClock clock, Func<string, ISettingsFile> opener, Exception damage)
    {
        var movedTo = DamagedFile.MoveAside(path, clock.Now);
        try
        {
            var fresh = OpenInPlace(path, log, opener, Skipped(log, path));
            log.Write($"Settings file {path} could not be read ({Describe(damage)}); moved to {movedTo ?? "nowhere (move failed)"}, starting with defaults");
            return fresh;
        }
        catch (Exception again) when (IsFault(again) || SettingsDatabase.IsDamage(again))
        {
            log.Write($"Settings file {path} could not be read ({Describe(damage)}) nor created ({Describe(again)}); starting with defaults, progress is not being saved");
            return new SqliteSettingsStore(path, log, opener, null, [], Reason(again));
        }
    }

    private static Action<string, string> Skipped(EngineLog log, string path) =>
        (key, why) => log.Write($"Settings file {path}: skipped \"{LogText.Clip(key)}\", {why}; its default applies");

    private static bool IsFault(Exception e) => e is SqliteException or IOException or UnauthorizedAccessException or InvalidDataException;

    private static string Describe(Exception e) => e.Message.TrimEnd('.');

    /// <summary>What the player is told: the cause in plain words, then SQLite's own.</summary>
    private static string Reason(Exception e)
    {
        var cause = e switch
        {
            SqliteException { SqliteErrorCode: 13 } => "the disk is full",
            SqliteException { SqliteErrorCode: 5 or 6 } => "another program holds the save",
            SqliteException { SqliteErrorCode: 8 or 14 } or UnauthorizedAccessException => "the save folder cannot be written",
            SqliteException { SqliteErrorCode: 10 } or IOException => "the disk reported an error",
            _ => "the save cannot be written",
        };
        return $"{cause} ({Describe(e)})";
    }

    public override void SetInt(string key, int value)
    {
        base.SetInt(key, value);
        Write(key, SettingKind.Int, value);
    }

    public override void SetFloat(string key, float value)
    {
        base.SetFloat(key, value);
        Write(key, SettingKind.Float, (double)value);
    }

    public override void SetString(string key, string value)
    {
        base.SetString(key, value);
        Write(key, SettingKind.Text, value);
    }

    public override void DeleteKey(string key)
    {
        base.DeleteKey(key);
        if (!TryDirect(Op.Delete, key)) Queue(key, null);
    }

    public override void DeleteAll()
    {
        base.DeleteAll();
        if (TryDirect(Op.DeleteAll)) return;
        pending.Clear();
        pendingWipe = true;
        WritePending(force: false);
    }

    /// <summary>Writes what waits (even before the retry time) and folds the log into the file.</summary>
    public override void Flush()
    {
        WritePending(force: true);
        TryDirect(Op.Checkpoint);
    }

    public override void Dispose()
    {
        Flush();
        if (pending.Count > 0 || pendingWipe)
            log.Write($"Settings file {Path}: {pending.Count} change(s) could not be saved ({SaveProblem})");
        file?.Dispose();
        file = null;
    }

    private enum Op { Upsert, Delete, DeleteAll, Checkpoint }

    private void Write(string key, SettingKind kind, object value)
    {
        if (!TryDirect(Op.Upsert, key, kind, value)) Queue(key, new SettingEntry(key, kind, value));
    }

    /// <summary>Runs one write on the file while nothing waits; false when it must wait (a fault is then noted).</summary>
    private bool TryDirect(Op op, string key = "", SettingKind kind = SettingKind.Int, object? value = null)
    {
        if (file == null || SaveProblem != null) return false;
        try
        {
            switch (op)
            {
                case Op.Upsert: file.Upsert(key, kind, value!); break;
                case Op.Delete: file.Delete(key); break;
                case Op.DeleteAll: file.Apply(true, []); break;
                case Op.Checkpoint: file.Checkpoint(); break;
            }
            return true;
        }
        catch (Exception e) when (IsFault(e))
        {
            Failed(e);
            return false;
        }
    }

    private void Queue(string key, SettingEntry? entry)
    {
        pending[key] = entry;
        WritePending(force: false);
    }

    private void WritePending(bool force)
    {
        if (neverWrite || (pending.Count == 0 && !pendingWipe) || (!force && Environment.TickCount64 < nextAttempt)) return;
        try
        {
            file ??= opener(Path);
            file.Apply(pendingWipe, pending.Select(p => new PendingChange(p.Key, p.Value)));
            var count = pending.Count;
            pending.Clear();
            pendingWipe = false;
            if (SaveProblem != null) log.Write($"Settings file {Path} can be written again: {count} waiting change(s) saved");
            SaveProblem = null;
        }
        catch (Exception e) when (IsFault(e))
        {
            Failed(e);
        }
    }

    private void Failed(Exception e)
    {
        nextAttempt = Environment.TickCount64 + (long)RetryInterval.TotalMilliseconds;
        if (SettingsDatabase.IsReadOnly(e) && file != null)
        {
            // A leftover read-only index of the write-ahead log blocks writes for good: close, drop it, reopen next time.
            file.Dispose();
            file = null;
            SharedMemoryIndex.Remove(Path);
        }
        if (SaveProblem != null) return;
        SaveProblem = Reason(e);
        // One line per spell of trouble: a full disk would otherwise log every frame.
        log.Write($"Settings write to {Path} failed ({Describe(e)}); changes are kept in memory and written when the file can be written again");
    }
}
