using Saporia.Game.Core;

namespace Saporia.Game.Meta;

/// <summary>Speeds the whole restaurant's work up for a while.</summary>
public sealed class SpeedUpBooster : Booster
{
    public const float speedMultiplier = 1.65f;
    public float time = 180f;

    public override void GiveBooster()
    {
        ReportTimed(time, boosterName, boosterName, BoostType.SpeedUp);
        MainPlayer.Instance?.SetSpeedUpMultiplier(speedMultiplier, time);
    }
}
