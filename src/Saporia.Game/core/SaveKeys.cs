using System.Globalization;
using Saporia.Engine.Core;

namespace Saporia.Game.Core;

/// <summary>The stored-settings key scheme of stations and pads: "LVL" + level number + object name + the field's suffix.</summary>
public static class SaveKeys
{
    /// <summary>The graphics quality level (0 Low, 1 High), decided at the first launch.</summary>
    public const string GraphicsQuality = "graphicsQuality";

    /// <summary>The level in play, or the stored one before a level manager exists.</summary>
    public static int LevelNumber(World world) =>
        LevelManager.Instance?.LevelNumber ?? world.Settings.GetInt("levelNumber", 0);

    public static string LevelPrefix(World world, string objectName) =>
        "LVL" + Decimal(LevelNumber(world)) + objectName;

    /// <summary>The prefix of an object named by its own name on the level in play.</summary>
    public static string LevelPrefix(Component owner) => LevelPrefix(owner.World, owner.name);

    public static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
