using Saporia.Engine.Core;

namespace Saporia.Game.Meta;

/// <summary>One segment of the wheel: what it pays, how many coins or gems, and where it sits (degrees round the wheel).</summary>
public sealed class WheelOfFortuneReward : Component
{
    public WOFReward RewardType;
    public int Value;
    public int Angle;
}
