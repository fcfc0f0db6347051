namespace Saporia.Engine.Storage;

/// <summary>
/// The "-shm" file beside a database in write-ahead-log mode: an index SQLite rebuilds from the log when it is
/// missing. A leftover copy that cannot be written would keep the database read-only for good.
/// </summary>
internal static class SharedMemoryIndex
{
    /// <summary>Deletes the index when it exists but cannot be opened for writing; true when it was removed.</summary>
    public static bool Remove(string databasePath)
    {
        var index = databasePath + "-shm";
        if (!File.Exists(index) || IsWritable(index)) return false;
        try
        {
            File.Delete(index);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static bool IsWritable(string path)
    {
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite | FileShare.Delete);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
