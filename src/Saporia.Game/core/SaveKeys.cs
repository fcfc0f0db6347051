using System.Globalization;
using Saporia.Engine.Core;

namespace Saporia.Game.Core;

/// <summary>
/// Every key of the stored settings, written once here. Saved games on players' devices hold these exact strings:
/// a key renamed here loses that part of everyone's progress. Stations and pads store under "LVL" + level number +
/// object name + a field's suffix.
/// </summary>
public static class SaveKeys
{
    public const string Coins = "CoinCount";
    public const string Level = "levelNumber";
    public const string Gems = "gems";
    public const string Stars = "stars";
    public const string PermanentMagnet = "permanent_magnet";
    public const string PermanentStack = "permanent_stack";
    public const string PermanentMultiplier = "permanent_multiplier";
    public const string BoughtNoAds = "boughtNoAds";
    public const string HasPlayed = "hasPlayed";
    public const string DailyRewardSessions = "DR_SESSIONS";
    public const string PrepareLevelStartValue = "prepare_level_start_value";
    public const string LastShownIdle = "last_shown_idle";
    public const string IdleTimer = "idle_timer";
    public const string GeneratorSavedLevel = "LevelGeneratorSavedLevel";
    public const string PlayerStackLevel = "player_stack_level";

    public const string Muted = "isMuted";
    public const string Haptic = "haptic";
    public const string Joystick = "joystick";
    /// <summary>The graphics quality level (0 Low, 1 High), decided at the first launch.</summary>
    public const string GraphicsQuality = "graphicsQuality";

    /// <summary>Set once a level has been played, so its first play is told apart from a resumed one.</summary>
    public static string Started(int level) => "started" + Decimal(level);
    public static string PlayTime(int level) => "playtime" + Decimal(level);
    public static string AnalyticsPlayTime(int level) => "level_analytics_playtime" + Decimal(level);
    public static string LevelStars(int level) => "Level" + Decimal(level) + "Stars";

    // The suffixes after a station's or pad's prefix.
    public const string Unlocked = "unlocked";
    public const string AmountLeft = "amtLeft";
    public const string CurrentIndex = "currIdx";
    public const string Raw = "raw";
    public const string Cooked = "cooked";
    public const string Filled = "filled";
    public const string Unloaded = "unloaded";

    /// <summary>The level in play, or the stored one before a level manager exists.</summary>
    public static int LevelNumber(World world) => LevelManager.Instance?.LevelNumber ?? StoredLevel(world);

    /// <summary>The stored level number, whatever the level manager holds.</summary>
    public static int StoredLevel(World world) => world.Settings.GetInt(Level, 0);

    public static string LevelPrefix(World world, string objectName) =>
        "LVL" + Decimal(LevelNumber(world)) + objectName;

    /// <summary>The prefix of an object named by its own name on the level in play.</summary>
    public static string LevelPrefix(Component owner) => LevelPrefix(owner.World, owner.name);

    public static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
