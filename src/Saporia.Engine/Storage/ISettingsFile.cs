namespace Saporia.Engine.Storage;

/// <summary>One change waiting to reach the file: a value to write, or (with no value) a key to delete.</summary>
internal readonly record struct PendingChange(string Key, SettingEntry? Entry);

/// <summary>
/// The file under the stored settings. Every call may throw <see cref="Microsoft.Data.Sqlite.SqliteException"/>
/// (disk full, locked, read-only, I/O); the store keeps what it could not write and tries again later.
/// </summary>
internal interface ISettingsFile : IDisposable
{
    /// <summary>Every readable row; a row that cannot be read as its kind is reported and left out.</summary>
    List<SettingEntry> ReadAll(Action<string, string> unreadable);
    void Upsert(string key, SettingKind kind, object value);
    void Delete(string key);
    /// <summary>Writes the changes in one transaction, after wiping every key when <paramref name="wipeFirst"/>.</summary>
    void Apply(bool wipeFirst, IEnumerable<PendingChange> changes);
    void Checkpoint();
}
