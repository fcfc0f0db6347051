using Saporia.Game.Core;

namespace Saporia.Game.Meta;

/// <summary>Pulls every coin pile to the character for a while.</summary>
public sealed class MagnetBooster : Booster
{
    public float time = 300f;

    public override void GiveBooster()
    {
        MainPlayer.Instance?.EnableMagnetForTime(time);
        ReportTimed(time, boosterName, "magnet", BoostType.Magnet);
    }
}
