using Microsoft.Data.Sqlite;

namespace Saporia.Engine.Storage;

/// <summary>The settings table of one SQLite file, with its statements prepared once and reused for every write.</summary>
internal sealed class SettingsDatabase : IDisposable
{
    private readonly SqliteConnection connection;
    private readonly SqliteCommand upsert;
    private readonly SqliteCommand delete;
    private readonly SqliteCommand deleteAll;
    private readonly SqliteCommand checkpoint;

    private SettingsDatabase(SqliteConnection connection)
    {
        this.connection = connection;
        upsert = Prepare("INSERT INTO settings(key, kind, value) VALUES ($key, $kind, $value) " +
                         "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value", "$key", "$kind", "$value");
        delete = Prepare("DELETE FROM settings WHERE key = $key", "$key");
        deleteAll = Prepare("DELETE FROM settings");
        checkpoint = Prepare("PRAGMA wal_checkpoint(FULL)");
    }

    public static SettingsDatabase Open(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // No pooling: a damaged file must be closed for real before it can be moved aside.
        var builder = new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadWriteCreate, Pooling = false };
        var connection = new SqliteConnection(builder.ToString());
        try
        {
            connection.Open();
            Execute(connection, "PRAGMA journal_mode = WAL");
            Execute(connection, "PRAGMA synchronous = NORMAL");
            using (var check = connection.CreateCommand())
            {
                check.CommandText = "PRAGMA quick_check";
                var verdict = check.ExecuteScalar() as string;
                if (verdict != "ok") throw new InvalidDataException($"integrity check says \"{verdict}\"");
            }
            Execute(connection, "CREATE TABLE IF NOT EXISTS settings (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value) WITHOUT ROWID");
            return new SettingsDatabase(connection);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    public List<SettingEntry> ReadAll()
    {
        var entries = new List<SettingEntry>();
        using var select = connection.CreateCommand();
        select.CommandText = "SELECT key, kind, value FROM settings";
        using var reader = select.ExecuteReader();
        while (reader.Read())
        {
            var key = reader.GetString(0);
            if (reader.IsDBNull(2)) continue;
            switch ((SettingKind)reader.GetInt32(1))
            {
                case SettingKind.Int: entries.Add(new SettingEntry(key, SettingKind.Int, reader.GetInt32(2))); break;
                case SettingKind.Float: entries.Add(new SettingEntry(key, SettingKind.Float, (float)reader.GetDouble(2))); break;
                case SettingKind.Text: entries.Add(new SettingEntry(key, SettingKind.Text, reader.GetString(2))); break;
            }
        }
        return entries;
    }

    public void Upsert(string key, SettingKind kind, object value)
    {
        upsert.Parameters[0].Value = key;
        upsert.Parameters[1].Value = (int)kind;
        upsert.Parameters[2].Value = value;
        upsert.ExecuteNonQuery();
    }

    public void Delete(string key)
    {
        delete.Parameters[0].Value = key;
        delete.ExecuteNonQuery();
    }

    public void DeleteAll() => deleteAll.ExecuteNonQuery();

    public void Checkpoint() => checkpoint.ExecuteNonQuery();

    public void Dispose()
    {
        upsert.Dispose();
        delete.Dispose();
        deleteAll.Dispose();
        checkpoint.Dispose();
        connection.Dispose();
    }

    private SqliteCommand Prepare(string sql, params string[] parameters)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var name in parameters) command.Parameters.Add(new SqliteParameter { ParameterName = name, Value = DBNull.Value });
        command.Prepare();
        return command;
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
