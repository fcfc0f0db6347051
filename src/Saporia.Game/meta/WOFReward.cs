namespace Saporia.Game.Meta;

/// <summary>What a wheel segment pays.</summary>
public enum WOFReward
{
    Coins = 0,
    Gems = 1,
    Magnet = 2,
    Infinite = 3,
    Multiplier = 4,
}
