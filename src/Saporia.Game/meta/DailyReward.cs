namespace Saporia.Game.Meta;

/// <summary>What a calendar day gives.</summary>
public enum DailyRewardType
{
    Coins = 0,
    Gems = 1,
    BoosterX2 = 2,
    RollerBlades = 3,
    Magnet = 4,
    Skin = 5,
}

/// <summary>One day of the calendar: the kind, its amount (coins, gems, minutes or a skin number), its unit text and icon.</summary>
public sealed record DailyReward(DailyRewardType type, int reward, string unit, string sprite);
