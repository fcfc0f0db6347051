using System.Globalization;
using Saporia.Engine.UI;
using Saporia.Game.Restaurant;

namespace Saporia.Game.Services.Cheats;

/// <summary>"Cheese trap" with "Off" (take it away) and "Trap" (lay one for the booster's time), for restaurants with mice.</summary>
public sealed class CheeseTrapCheatHandler : CheatHandler
{
    public Text? TrapText;

    protected override Text? Label => TrapText;

    protected override string Describe(CheatsManager cheats) => CheeseTrapManager.Instance is { } traps
        ? traps.isCheeseTrapAvailable() ? "Cheese trap  " + traps.SecondsLeft.ToString("0", CultureInfo.InvariantCulture) + " s" : "Cheese trap"
        : "No mice here";

    protected override void Less(CheatsManager cheats) => CheeseTrapManager.Instance?.RemoveTrap();

    protected override void More(CheatsManager cheats) => CheeseTrapManager.Instance?.EnableTrap(CheeseTrapManager.BoosterSeconds);
}
