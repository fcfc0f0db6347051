using System.Globalization;
using Saporia.Engine.Core;

namespace Saporia.Game.Core;

/// <summary>The stored-settings key scheme of stations and pads: "LVL" + level number + object name + the field's suffix.</summary>
public static class SaveKeys
{
    /// <summary>The level in play, or the stored one before a level manager exists.</summary>
    public static int LevelNumber(World world) =>
        LevelManager.Instance?.LevelNumber ?? world.Settings.GetInt("levelNumber", 0);

    public static string LevelPrefix(World world, string objectName) =>
        "LVL" + Decimal(LevelNumber(world)) + objectName;

    /// <summary>The prefix of an object named by its own name on the level in play.</summary>
    public static string LevelPrefix(Component owner) => LevelPrefix(owner.World, owner.name);

    /// <summary>1 while a generated level's choices are stored, 0 once it is completed.</summary>
    public const string LevelGeneratorSavedLevel = "LevelGeneratorSavedLevel";
    public const string GenTemplateIdx = "currTemplateIdx";
    /// <summary>The generated level's cooker choices in spawn-point order, joined with ",".</summary>
    public const string GenCookerPrefabsIdxs = "currCookerPrefabsIdxs";
    public const string GenDrinkPrefabIdx = "currDrinkPrefabIdx";
    public const string GenDiningMatIdx = "currDiningMatIdx";
    public const string GenKitchenMatIdx = "currKitchenMatIdx";
    public const string GenTableGroupIdx = "currTableGroupIdx";

    public static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
