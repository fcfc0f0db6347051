using Microsoft.Data.Sqlite;
using Saporia.Engine.Core;

namespace Saporia.Engine.Storage;

/// <summary>
/// Stored settings in an SQLite file. Reads come from the in-memory copy; each write goes to the file at once in
/// its own small transaction (write-ahead log, normal sync), so a killed process keeps everything written before.
/// <see cref="Flush"/> folds the log into the file and syncs it. A file that cannot be read is moved aside and the
/// game starts from defaults.
/// </summary>
public sealed class SqliteSettingsStore : MemorySettingsStore
{
    private readonly SettingsDatabase? database;
    private readonly EngineLog log;
    private bool writeFailureLogged;

    private SqliteSettingsStore(SettingsDatabase? database, EngineLog log, string path)
    {
        this.database = database;
        this.log = log;
        Path = path;
        if (database != null)
            foreach (var entry in database.ReadAll()) values[entry.Key] = entry;
    }

    /// <summary>The database file.</summary>
    public string Path { get; }

    /// <summary>False when neither the file nor a fresh one could be opened: the game then runs from memory only.</summary>
    public bool IsPersistent => database != null;

    /// <summary>Opens (or creates) the store at <paramref name="path"/>; never throws for a damaged or unreadable file.</summary>
    public static SqliteSettingsStore Open(string path, EngineLog log, IClock? clock = null)
    {
        path = System.IO.Path.GetFullPath(path);
        try
        {
            return new SqliteSettingsStore(SettingsDatabase.Open(path), log, path);
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException or InvalidDataException)
        {
            var movedTo = DamagedFile.MoveAside(path, (clock ?? new SystemClock()).Now);
            try
            {
                var fresh = new SqliteSettingsStore(SettingsDatabase.Open(path), log, path);
                log.Write($"Settings file {path} could not be read ({Describe(e)}); moved to {movedTo ?? "nowhere (move failed)"}, starting with defaults");
                return fresh;
            }
            catch (Exception again) when (again is SqliteException or IOException or UnauthorizedAccessException or InvalidDataException)
            {
                log.Write($"Settings file {path} could not be read ({Describe(e)}) nor created ({Describe(again)}); starting with defaults, progress will not be saved");
                return new SqliteSettingsStore(null, log, path);
            }
        }
    }

    private static string Describe(Exception e) => e is SqliteException s ? s.Message.TrimEnd('.') : e.Message.TrimEnd('.');

    public override void SetInt(string key, int value)
    {
        base.SetInt(key, value);
        Write(WriteOp.Upsert, key, SettingKind.Int, value);
    }

    public override void SetFloat(string key, float value)
    {
        base.SetFloat(key, value);
        Write(WriteOp.Upsert, key, SettingKind.Float, (double)value);
    }

    public override void SetString(string key, string value)
    {
        base.SetString(key, value);
        Write(WriteOp.Upsert, key, SettingKind.Text, value);
    }

    public override void DeleteKey(string key)
    {
        base.DeleteKey(key);
        Write(WriteOp.Delete, key);
    }

    public override void DeleteAll()
    {
        base.DeleteAll();
        Write(WriteOp.DeleteAll);
    }

    public override void Flush() => Write(WriteOp.Checkpoint);

    public override void Dispose()
    {
        if (database == null) return;
        Write(WriteOp.Checkpoint);
        database.Dispose();
    }

    private enum WriteOp { Upsert, Delete, DeleteAll, Checkpoint }

    private void Write(WriteOp op, string key = "", SettingKind kind = SettingKind.Int, object? value = null)
    {
        if (database == null) return;
        try
        {
            switch (op)
            {
                case WriteOp.Upsert: database.Upsert(key, kind, value!); break;
                case WriteOp.Delete: database.Delete(key); break;
                case WriteOp.DeleteAll: database.DeleteAll(); break;
                case WriteOp.Checkpoint: database.Checkpoint(); break;
            }
        }
        catch (SqliteException e)
        {
            // Keep playing from memory; one line is enough, a full disk would otherwise log every frame.
            if (writeFailureLogged) return;
            writeFailureLogged = true;
            log.Write($"Settings write to {Path} failed ({Describe(e)}); later changes may be lost");
        }
    }
}
