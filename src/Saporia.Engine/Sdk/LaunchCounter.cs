using System.Globalization;
using Saporia.Engine.Core;

namespace Saporia.Engine.Sdk;

/// <summary>The SDK's own counts (application launches, games played), each kept in a small file of its own in the save folder.</summary>
public static class LaunchCounter
{
    public const string FileName = "sdk-launches.txt";
    public const string GamesFileName = "sdk-games.txt";

    /// <summary>Adds this launch to the count in <paramref name="folder"/> and returns the new count (1 without a folder).</summary>
    public static int CountLaunch(string? folder, EngineLog log) => folder == null ? 1 : Add(folder, FileName, 1, log, "Launch count");

    /// <summary>Adds <paramref name="by"/> (0 only reads) to the count kept in <paramref name="fileName"/> and returns the new count.</summary>
    public static int Add(string folder, string fileName, int by, EngineLog log, string what)
    {
        var path = Path.Combine(folder, fileName);
        var count = 0;
        try
        {
            if (File.Exists(path) && !int.TryParse(File.ReadAllText(path).Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out count))
                log.Write($"{what} file {path} is damaged; counting from now");
            count = Math.Max(0, count) + by;
            if (by == 0) return count;
            Directory.CreateDirectory(folder);
            File.WriteAllText(path, count.ToString(CultureInfo.InvariantCulture));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"{what} file {path} could not be used ({e.Message.TrimEnd('.')})");
            count = Math.Max(by, count);
        }
        return count;
    }
}
