using System.Globalization;
using Saporia.Engine.Core;

namespace Saporia.Engine.Sdk;

/// <summary>The SDK's own count of application launches, kept in a small file of its own in the save folder.</summary>
public static class LaunchCounter
{
    public const string FileName = "sdk-launches.txt";

    /// <summary>Adds this launch to the count in <paramref name="folder"/> and returns the new count (1 without a folder).</summary>
    public static int CountLaunch(string? folder, EngineLog log)
    {
        if (folder == null) return 1;
        var path = Path.Combine(folder, FileName);
        var count = 0;
        try
        {
            if (File.Exists(path) && !int.TryParse(File.ReadAllText(path).Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out count))
                log.Write($"Launch count file {path} is damaged; counting from this launch");
            count = Math.Max(0, count) + 1;
            Directory.CreateDirectory(folder);
            File.WriteAllText(path, count.ToString(CultureInfo.InvariantCulture));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"Launch count file {path} could not be used ({e.Message.TrimEnd('.')})");
            count = Math.Max(1, count);
        }
        return count;
    }
}
