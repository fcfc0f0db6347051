/*
 * Keeps settings as key, kind and value rows in one SQLite file. Open sets up the connection,
 * checks the file and creates the table before the constructor prepares the two statements, which
 * need that table to compile. Upsert and Delete bind values to those shared statements and run
 * them through Step; Apply runs the same two inside one transaction. ReadAll turns rows back into
 * entries and reports the ones it cannot use. Failed raw calls become SqliteException through
 * Failure, so IsDamage and IsReadOnly can sort them by primary error code.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Saporia.Engine.Storage;

/// <summary>
/// The settings table of one SQLite file. Writes go through statements prepared once and stepped directly, with a
/// short busy timeout: a file locked by another process fails a write at once instead of stalling the frame.
/// </summary>
internal sealed class SettingsDatabase : ISettingsFile
{
    /// <summary>How long a write waits for another process's lock before it gives up for now.</summary>
    public const int BusyTimeoutMilliseconds = 20;

    private readonly SqliteConnection connection;
    private readonly sqlite3 handle;
    private readonly sqlite3_stmt upsert;
    private readonly sqlite3_stmt delete;

    private SettingsDatabase(SqliteConnection connection)
    {
        this.connection = connection;
        handle = connection.Handle!;
        // Governs the raw calls below, which bypass the command timeout set in Open.
        raw.sqlite3_busy_timeout(handle, BusyTimeoutMilliseconds);
        // One statement serves new and existing keys: on a conflict, "excluded" is the row that
        // was to be inserted. The numbers ?1 to ?3 must match the bind indexes in Upsert.
        upsert = Prepare("INSERT INTO settings(key, kind, value) VALUES (?1, ?2, ?3) " +
                         "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value");
        delete = Prepare("DELETE FROM settings WHERE key = ?1");
    }

    /// <exception cref="SqliteException">The file cannot be opened, read or created.</exception>
    /// <exception cref="InvalidDataException">The file opened but its pages are damaged.</exception>
    public static SettingsDatabase Open(string path, bool readOnly = false)
    {
        // SQLite creates a missing file but not its folder, so the path needs a directory part.
        if (!readOnly) Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // No pooling: a damaged file must be closed for real before it can be moved aside.
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = readOnly ? SqliteOpenMode.ReadOnly : SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
            DefaultTimeout = 1,
        };
        var connection = new SqliteConnection(builder.ToString());
        try
        {
            connection.Open();
            if (!readOnly)
            {
                Execute(connection, "PRAGMA journal_mode = WAL");
                // With the log on, NORMAL does not sync at each commit: a killed process loses
                // nothing committed, but a power cut can lose the latest commits until a
                // checkpoint.
                Execute(connection, "PRAGMA synchronous = NORMAL");
            }
            using (var check = connection.CreateCommand())
            {
                check.CommandText = "PRAGMA quick_check";
                // A sound file gives the single row "ok"; otherwise the first row describes a
                // problem and ends up in the exception message.
                var verdict = check.ExecuteScalar() as string;
                if (verdict != "ok") throw new InvalidDataException($"integrity check says \"{verdict}\"");
            }
            // The value column has no declared type, so SQLite keeps each value in the storage
            // class it was bound with; ReadEntry relies on that.
            if (!readOnly) Execute(connection, "CREATE TABLE IF NOT EXISTS settings (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value) WITHOUT ROWID");
            return new SettingsDatabase(connection);
        }
        catch
        {
            // The connection gets an owner only when the constructor succeeds. Until then it must
            // be closed here, or the caller could not move a damaged file aside.
            connection.Dispose();
            throw;
        }
    }

    /// <summary>True for the faults that mean the file itself is damaged, as opposed to the disk, a lock or rights.</summary>
    public static bool IsDamage(Exception e) =>
        e is InvalidDataException || e is SqliteException { SqliteErrorCode: raw.SQLITE_CORRUPT or raw.SQLITE_NOTADB };

    /// <summary>True when SQLite refused a write because the file or its shared-memory index is read-only.</summary>
    public static bool IsReadOnly(Exception e) => e is SqliteException { SqliteErrorCode: raw.SQLITE_READONLY };

    public List<SettingEntry> ReadAll(Action<string, string> unreadable)
    {
        var entries = new List<SettingEntry>();
        using var select = connection.CreateCommand();
        select.CommandText = "SELECT name FROM sqlite_master WHERE type = 'table' AND name = 'settings'";
        // Without a settings table the result is an empty list, not a failed query.
        if (select.ExecuteScalar() == null) return entries;
        select.CommandText = "SELECT key, kind, value FROM settings";
        using var reader = select.ExecuteReader();
        while (reader.Read())
        {
            var key = reader.GetString(0);
            // A row with a null value is dropped without a report.
            if (reader.IsDBNull(2)) continue;
            try
            {
                if (ReadEntry(reader, key) is { } entry) entries.Add(entry);
                else unreadable(key, "unknown kind " + reader.GetValue(1));
            }
            catch (Exception e) when (e is OverflowException or InvalidCastException or FormatException)
            {
                unreadable(key, $"{reader.GetDataTypeName(2)} value {Quote(reader.GetValue(2))} does not fit its kind {(SettingKind)reader.GetInt32(1)}");
            }
        }
        return entries;
    }

    private static SettingEntry? ReadEntry(SqliteDataReader reader, string key)
    {
        var stored = reader.GetDataTypeName(2);
        // A known kind whose storage class does not match falls through to the throwing arm; a
        // number outside 0 to 2 gives null. ReadAll reports both and carries on. A stored
        // 3000000000 of kind Int overflows the checked cast and is reported too.
        return reader.GetInt64(1) switch
        {
            (long)SettingKind.Int when stored == "INTEGER" => new SettingEntry(key, SettingKind.Int, checked((int)reader.GetInt64(2))),
            (long)SettingKind.Float when stored is "REAL" or "INTEGER" => new SettingEntry(key, SettingKind.Float, FiniteFloat(reader.GetDouble(2))),
            (long)SettingKind.Text when stored == "TEXT" => new SettingEntry(key, SettingKind.Text, reader.GetString(2)),
            >= 0 and <= 2 => throw new InvalidCastException(),
            _ => null,
        };
    }

    /// <summary>
    /// A double too large for a float, such as 1e300, becomes infinity in the cast and is rejected
    /// here.
    /// </summary>
    private static float FiniteFloat(double value)
    {
        var f = (float)value;
        return float.IsFinite(f) ? f : throw new OverflowException();
    }

    private static string Quote(object value)
    {
        var text = Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
        return text.Length > 40 ? text[..40] + "…" : text;
    }

    /// <summary>
    /// The runtime type of the value picks the storage class, and ReadEntry later expects it to
    /// agree with the kind. Anything but int, double or float must be a string, or the cast throws.
    /// Outside Apply, each call commits by itself.
    /// </summary>
    public void Upsert(string key, SettingKind kind, object value)
    {
        raw.sqlite3_bind_text(upsert, 1, key);
        raw.sqlite3_bind_int(upsert, 2, (int)kind);
        switch (value)
        {
            case int i: raw.sqlite3_bind_int(upsert, 3, i); break;
            case double d: raw.sqlite3_bind_double(upsert, 3, d); break;
            case float f: raw.sqlite3_bind_double(upsert, 3, f); break;
            default: raw.sqlite3_bind_text(upsert, 3, (string)value); break;
        }
        Step(upsert);
    }

    /// <summary>
    /// Deleting a key that is not there succeeds and changes nothing.
    /// </summary>
    public void Delete(string key)
    {
        raw.sqlite3_bind_text(delete, 1, key);
        Step(delete);
    }

    public void Apply(bool wipeFirst, IEnumerable<PendingChange> changes)
    {
        // Takes the write lock up front, so another writer's lock fails the batch before any
        // change. It stands outside the try because a failed BEGIN leaves nothing to roll back.
        Exec("BEGIN IMMEDIATE");
        try
        {
            // Shares the transaction with the changes: if one of them fails, the old rows come
            // back.
            if (wipeFirst) Exec("DELETE FROM settings");
            foreach (var change in changes)
            {
                if (change.Entry is { } entry) Upsert(change.Key, entry.Kind, entry.Value);
                else Delete(change.Key);
            }
            Exec("COMMIT");
        }
        catch
        {
            // Called raw, with its result ignored, because SQLite may already have rolled back
            // after a full disk or I/O error; a throw here would hide the first fault.
            raw.sqlite3_exec(handle, "ROLLBACK");
            throw;
        }
    }

    /// <summary>
    /// Must not run inside a transaction, where SQLite refuses a checkpoint.
    /// </summary>
    public void Checkpoint() => Exec("PRAGMA wal_checkpoint(FULL)");

    public void Dispose()
    {
        // Statements go first, since an unfinalized one can keep the database open after its
        // connection is closed.
        upsert.Dispose();
        delete.Dispose();
        connection.Dispose();
    }

    private sqlite3_stmt Prepare(string sql)
    {
        var rc = raw.sqlite3_prepare_v2(handle, sql, out var statement);
        if (rc != raw.SQLITE_OK) throw Failure(rc);
        return statement;
    }

    private void Step(sqlite3_stmt statement)
    {
        var rc = raw.sqlite3_step(statement);
        // Reset and clear run even after a failure, so the shared statement holds no lock or old
        // value when next used.
        raw.sqlite3_reset(statement);
        raw.sqlite3_clear_bindings(statement);
        if (rc != raw.SQLITE_DONE && rc != raw.SQLITE_ROW) throw Failure(rc);
    }

    private void Exec(string sql)
    {
        var rc = raw.sqlite3_exec(handle, sql);
        if (rc != raw.SQLITE_OK) throw Failure(rc);
    }

    /// <summary>
    /// Masking keeps the primary code that IsDamage and IsReadOnly compare: 1544, a read-only
    /// variant, becomes 8. Call it before any other call on the handle replaces the error text.
    /// </summary>
    private SqliteException Failure(int rc) =>
        new(raw.sqlite3_errmsg(handle).utf8_to_string() ?? raw.sqlite3_errstr(rc).utf8_to_string(), rc & 0xff, raw.sqlite3_extended_errcode(handle));

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
