using Saporia.Game.Restaurant;

namespace Saporia.Game.Meta;

/// <summary>Lays the cheese trap that catches the mice for a while.</summary>
public sealed class CheeseTrapBooster : Booster
{
    public float timer = CheeseTrapManager.BoosterSeconds;

    public override void GiveBooster()
    {
        CheeseTrapManager.Instance?.EnableTrap(timer);
        ReportTimed(timer, boosterName, "Cheese Trap", BoostType.None);
    }
}
