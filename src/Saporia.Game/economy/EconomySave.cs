using System.Globalization;
using Saporia.Engine.Core;
using Saporia.Game.Core;

namespace Saporia.Game.Economy;

/// <summary>Stored-settings prefixes of pads: "LVL" + level number + object name, or the object name alone.</summary>
internal static class EconomySave
{
    public static int LevelNumber(World world) =>
        LevelManager.Instance?.LevelNumber ?? world.Settings.GetInt("levelNumber", 0);

    public static string LevelPrefix(Component pad) =>
        "LVL" + LevelNumber(pad.World).ToString(CultureInfo.InvariantCulture) + pad.name;

    public static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
