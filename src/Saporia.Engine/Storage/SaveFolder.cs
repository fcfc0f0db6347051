namespace Saporia.Engine.Storage;

/// <summary>Where a player's saved game, log and analytics live, and the names of the files in it.</summary>
public static class SaveFolder
{
    public const string AppName = "Saporia";
    public const string SettingsFileName = "settings.db";
    public const string LogFileName = "saporia.log";

    /// <summary>The folder to use: <paramref name="explicitFolder"/> when given (the command line's choice), else the user's data folder.</summary>
    public static string Resolve(string? explicitFolder) =>
        Path.GetFullPath(string.IsNullOrWhiteSpace(explicitFolder) ? UserDataFolder() : explicitFolder);

    /// <summary>
    /// The per-user data folder of this platform: %APPDATA%/Saporia on Windows, ~/Library/Application Support/Saporia
    /// on macOS, and $XDG_DATA_HOME/Saporia (or ~/.local/share/Saporia) elsewhere.
    /// </summary>
    public static string UserDataFolder()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), AppName);
        if (OperatingSystem.IsMacOS())
            return Path.Combine(home, "Library", "Application Support", AppName);
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // An XDG path must be absolute to count; a relative one is ignored as the XDG rules say.
        var root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "share");
        return Path.Combine(root, AppName);
    }
}
