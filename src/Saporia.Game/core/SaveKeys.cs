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
    public const string HasShownFirstAd = "hasShownFirstAd";
    /// <summary>The latest purchase transactions already granted, one per line, so a repeated completion grants nothing.</summary>
    public const string GrantedTransactions = "iap_granted_transactions";
    public const string DailyRVShop = "DailyRVShop";
    /// <summary>Set to 1 once the first waiter (or unloader) is bought: its hint never shows again, on any level.</summary>
    public const string WaiterHelperHasUnlocked = "waiterHelperHasUnlocked";
    public const string UnloaderHelperHasUnlocked = "unloaderHelperHasUnlocked";
    /// <summary>1 once the tutorial has started: a tutorial left half-way never comes back.</summary>
    public const string TutorialShown = "tutorialShown";

    // The daily challenges: the streak, the next reset, today's catalogue indices, and each task's keys under
    // "C-" + the reset's date + its type's name.
    /// <summary>Prefix of a booster's flag, + its name: 1 once its free take was used.</summary>
    public const string HasUsedBooster = "hasUsedBooster-";
    /// <summary>1 once the VIP coins multiplier was taken free.</summary>
    public const string HasUsedVIPCoinsMultiplier = "hasUsedVIPCoinsMultiplier";
    /// <summary>1 once any spin of a wheel's spin pad has ended.</summary>
    public const string UsedFreeSpin = "usedFreeSpin";
    public const string ChallengeStreak = "challengeStreak";
    public const string ChallengeTime = "challenge-time";
    public const string CurrChallenges = "currChallengesSaveStr";
    public const string ChallengeCurrValue = "currValue";
    public const string ChallengeHasCollected = "hasCollected";
    public const string ChallengeTargetValue = "targetValue";
    public const string SpecialOfferCounter = "SpecialOfferCounter";
    public const string SessionShown = "Session_Shown";
    public const string HasPlayed = "hasPlayed";
    public const string DailyRewardSessions = "DR_SESSIONS";
    /// <summary>Running sum of every claimed daily reward's amount.</summary>
    public const string MyRewardKey = "MY_REWARD_KEY";
    /// <summary>The calendar's last claimed local day ("yyyy-MM-dd") and that day's index in the week.</summary>
    public const string DailyRewardLastDay = "DR_LAST_DAY";
    public const string DailyRewardLastIndex = "DR_LAST_INDEX";
    public const string PrepareLevelStartValue = "prepare_level_start_value";
    public const string LastShownIdle = "last_shown_idle";
    public const string IdleTimer = "idle_timer";
    /// <summary>1 while a generated level's choices are stored, 0 once it is completed.</summary>
    public const string GeneratorSavedLevel = "LevelGeneratorSavedLevel";
    /// <summary>The island the world map shows; it grows by one with every travel.</summary>
    public const string IslandNumber = "islandNumber";
    // A town building's suffixes after its prefix.
    public const string TownIsBuilt = "isBuilt";
    public const string TownSelectedIdx = "selectedIdx";
    public const string TownPaid = "paid";

    /// <summary>
    /// A town building's prefix: "Island" + island + building number. The town itself (island 0) keeps the numbers
    /// side by side; other islands put "_" between them, so island 1's building 12 never meets island 11's building 2.
    /// </summary>
    public static string TownPrefix(int island, int build) =>
        "Island" + Decimal(island) + (island == 0 ? "" : "_") + Decimal(build);

    public const string PlayerStackLevel = "player_stack_level";
    public const string LastCoinAddTime = "lastCoinAddTime";
    public const string NumIdleCoins = "numIdleCoins";
    /// <summary>The idle booth's pad stores its level under this prefix, the same on every level.</summary>
    public const string IdleBoothPrefix = "IdleBooth";
    public const string CurrDayIdx = "currDayIdx";
    public const string CurrRestaurantIdx = "currRestaurantIdx";
    public const string CurrCustomersServed = "currCustomersServed";

    public const string SkinIndex = "skinIndex";
    public const string SkinProgressionTarget = "Current_Skin_ID_Progression";
    public const string SkinProgression = "Current_Skin_Progression";
    public static string SkinUnlocked(int index) => "skin" + Decimal(index) + "Unlocked";
    public const string CelebrateIndex = "celebrateIndex";
    public const string DefeatIndex = "defeatIndex";
    public const string IdleIndex = "idleIndex";
    /// <summary>An emote list's unlock flag: "celebrate", "defeat" or "idle" + entry + "Unlocked".</summary>
    public static string EmoteUnlocked(string list, int index) => list + Decimal(index) + "Unlocked";
    public static string ShopItemBought(string item) => "bought-shop-item-" + item;
    public static string ShopItemCostLeft(string item) => "cost-left-" + item;
    public static string RotatingShopTime(string shopId) => shopId + "rotating-shop-time";
    /// <summary>The furthest rotation a rotating shop has shown, so a clock moved back cannot bring an old stock back.</summary>
    public static string RotatingShopRotation(string shopId) => shopId + "rotating-shop-rotation";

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

    /// <summary>
    /// The highest level number a save may hold: far past every layout (later levels repeat or are generated),
    /// and low enough that the shown number and every per-level key stay plain.
    /// </summary>
    public const int MaxLevelNumber = 99_999;

    /// <summary>The stored level number, whatever the level manager holds; a value another tool wrote out of range reads clamped.</summary>
    public static int StoredLevel(World world) => Math.Clamp(world.Settings.GetInt(Level, 0), 0, MaxLevelNumber);

    public static string LevelPrefix(World world, string objectName) =>
        "LVL" + Decimal(LevelNumber(world)) + objectName;

    /// <summary>The prefix of an object named by its own name on the level in play.</summary>
    public static string LevelPrefix(Component owner) => LevelPrefix(owner.World, owner.name);

    // The generated level's choices, global rather than per level.
    public const string GenTemplateIdx = "currTemplateIdx";
    /// <summary>The generated level's cooker choices in spawn-point order, joined with ",".</summary>
    public const string GenCookerPrefabsIdxs = "currCookerPrefabsIdxs";
    public const string GenDrinkPrefabIdx = "currDrinkPrefabIdx";
    public const string GenDiningMatIdx = "currDiningMatIdx";
    public const string GenKitchenMatIdx = "currKitchenMatIdx";
    public const string GenTableGroupIdx = "currTableGroupIdx";

    public static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
