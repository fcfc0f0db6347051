using Saporia.Game.Core;

namespace Saporia.Game.Restaurant;

/// <summary>How fast the speed-up booster makes stations run.</summary>
internal static class SpeedUp
{
    /// <summary>The main player's speed-up factor, or 1 without a main player.</summary>
    public static float Player => MainPlayer.Instance?.speedUpMultiplier ?? 1f;

    /// <summary>The factor for stations that only speed up in the speed-up-booster cohort (drink machines, trucks).</summary>
    public static float InCohort => ABTestManager.TestingSpeedUpBooster ? Player : 1f;
}
