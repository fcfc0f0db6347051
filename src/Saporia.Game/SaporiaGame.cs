using Saporia.Engine.Core;

namespace Saporia.Game;

/// <summary>Installs the game into a world: its scenes, templates and services.</summary>
public static class SaporiaGame
{
    /// <summary>The scene a fresh launch opens; the platform demo until the game has its own.</summary>
    public static string FirstScene => "PlatformDemo";

    public static void Install(World world)
    {
    }
}
