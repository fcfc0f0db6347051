using Saporia.Game.Core;

namespace Saporia.Game.Meta;

/// <summary>Doubles what tables pay for a while.</summary>
public sealed class CoinDoublerBooster : Booster
{
    public float time = 180f;

    public override void GiveBooster()
    {
        ReportTimed(time, boosterName, boosterName, BoostType.Multiplier);
        MainPlayer.Instance?.EnableDoubleEarnings(time);
    }
}
