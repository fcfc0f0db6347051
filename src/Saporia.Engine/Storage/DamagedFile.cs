namespace Saporia.Engine.Storage;

/// <summary>Moves a damaged database (and its log files) out of the way under a name carrying the time it was found.</summary>
internal static class DamagedFile
{
    private static readonly string[] Companions = ["", "-wal", "-shm"];

    /// <summary>The new path of the main file, or null when it could not be moved (or did not exist).</summary>
    public static string? MoveAside(string path, DateTime now)
    {
        var stamp = now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        var target = $"{path}.damaged-{stamp}";
        for (var n = 2; Companions.Any(c => File.Exists(target + c)); n++) target = $"{path}.damaged-{stamp}-{n}";
        string? moved = null;
        foreach (var suffix in Companions)
        {
            try
            {
                if (!File.Exists(path + suffix)) continue;
                File.Move(path + suffix, target + suffix);
                if (suffix == "") moved = target;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Left in place: the fresh open below then fails too and the game runs from memory.
            }
        }
        return moved;
    }
}
