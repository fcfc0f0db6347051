namespace Saporia.Engine.Storage;

/// <summary>
/// Claims a save folder for one running game: an exclusively opened lock file, released when the game ends or
/// its process dies. A second game on the same folder finds the claim and must not write the save.
/// </summary>
public sealed class SaveFolderLock : IDisposable
{
    public const string FileName = "saporia.lock";

    private readonly FileStream? stream;

    private SaveFolderLock(FileStream? stream) => this.stream = stream;

    /// <summary>False when another game holds the folder.</summary>
    public bool IsHeld => stream != null;

    /// <summary>
    /// Takes the folder. Returns null when another game holds it; a lock that cannot be made at all (a read-only
    /// folder) is an empty claim: nothing can be written there by anyone this way.
    /// </summary>
    public static SaveFolderLock? TryTake(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return new SaveFolderLock(stream);
        }
        catch (IOException) when (File.Exists(path) && IsClaimed(path))
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new SaveFolderLock(null);
        }
    }

    /// <summary>True when the lock file exists and someone else has it open exclusively (a read also fails then).</summary>
    private static bool IsClaimed(string path)
    {
        try
        {
            using var probe = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            return false;
        }
        catch (IOException)
        {
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }

    public void Dispose() => stream?.Dispose();
}
