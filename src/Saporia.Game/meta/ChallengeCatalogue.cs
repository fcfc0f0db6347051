/*
 * Builds the task list that ChallengeManager draws from; saved days hold positions in it, so
 * reordering entries would turn a saved task into another.
 */
namespace Saporia.Game.Meta;

/// <summary>The nine daily tasks, in the order whose indices the day's save string holds.</summary>
public static class ChallengeCatalogue
{
    /// <summary>
    /// The upper bound is exclusive before rounding: tables roll 100 to 149 and 149 becomes 150,
    /// while boosters, with step 1, stop at 4.
    /// </summary>
    public static List<Challenge> Build() =>
    [
        new(ChallengeType.ServeTable, 100, 150, 5, "Serve {X} tables"),
        new(ChallengeType.EarnCoins, 1200, 2500, 100, "Earn {X} coins"),
        new(ChallengeType.Playtime, 40, 50, 5, "Play for {X} minutes"),
        new(ChallengeType.SpendCoin, 1000, 2500, 100, "Spend {X} coins"),
        new(ChallengeType.UseBooster, 2, 5, 1, "Use {X} boosters"),
        new(ChallengeType.UnloadBox, 800, 1400, 100, "Unload {X} boxes"),
        new(ChallengeType.CookFood, 800, 1400, 100, "Cook {X} pieces of food"),
        new(ChallengeType.Upgrade, 15, 40, 5, "Upgrade {X} times"),
        new(ChallengeType.UnlockTables, 8, 14, 1, "Unlock {X} tables"),
    ];
}
