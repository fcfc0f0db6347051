namespace Saporia.Game.Meta;

/// <summary>Keys the countdown rows and their icons; boosts without a row of their own share <see cref="None"/>.</summary>
public enum BoostType
{
    None = 0,
    Multiplier = 1,
    InfiniteStack = 2,
    Magnet = 3,
    SpeedUp = 4,
}
