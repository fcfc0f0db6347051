using Saporia.Game.Core;

namespace Saporia.Game.Meta;

/// <summary>The character and the cookers carry without limit for a while.</summary>
public sealed class InfiniteStackBooster : Booster
{
    public float timer = 300f;

    public override void GiveBooster()
    {
        NewBoostersABManager.Instance?.EnableInfiniteStack(timer);
        ReportTimed(timer, boosterName, "infinite_stack", BoostType.InfiniteStack);
    }
}
