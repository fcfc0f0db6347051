namespace Saporia.Game.Meta;

/// <summary>What a daily challenge counts. The numbers are the type's own; the catalogue order differs.</summary>
public enum ChallengeType
{
    ServeTable = 0,
    Playtime = 1,
    EarnCoins = 2,
    SpendCoin = 3,
    UnloadBox = 4,
    CookFood = 5,
    UseBooster = 6,
    Upgrade = 7,
    UnlockTables = 8,
}
