using Saporia.Game.Core;

namespace Saporia.Game.Meta;

/// <summary>Puts roller skates on the character's feet: it runs faster for a while.</summary>
public sealed class RollerBladeBooster : Booster
{
    public float timer = 300f;

    public override void GiveBooster()
    {
        MainPlayer.Instance?.EnableRollerSkatesForTime(timer);
        ReportTimed(timer, boosterName, "roller_blades", BoostType.None);
    }
}
