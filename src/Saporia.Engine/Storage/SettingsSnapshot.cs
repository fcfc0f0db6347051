using Microsoft.Data.Sqlite;

namespace Saporia.Engine.Storage;

/// <summary>
/// Reads a settings file that cannot be opened in place (a full disk, a read-only folder, a lock): a copy of it
/// and its write-ahead log in the temp folder is opened instead, so the player's progress is still played.
/// </summary>
internal static class SettingsSnapshot
{
    /// <summary>The readable rows, an empty list when there is no file, or null when even a copy cannot be read.</summary>
    public static List<SettingEntry>? Read(string path, Action<string, string> unreadable)
    {
        if (!File.Exists(path)) return [];
        var folder = Path.Combine(Path.GetTempPath(), "saporia-snapshot-" + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(folder);
            var copy = Path.Combine(folder, Path.GetFileName(path));
            File.Copy(path, copy);
            if (File.Exists(path + "-wal")) File.Copy(path + "-wal", copy + "-wal");
            using var database = SettingsDatabase.Open(copy);
            return database.ReadAll(unreadable);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or SqliteException or InvalidDataException)
        {
            return null;
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
    }
}
