/*
 * Supplies the profile's gem count and the step to CheatHandler, which does the display and
 * wiring.
 */
using System.Globalization;
using Saporia.Engine.UI;

namespace Saporia.Game.Services.Cheats;

/// <summary>"Gems  12" with a million less and a million more.</summary>
public sealed class GemCheatHandler : CheatHandler
{
    public Text? CoinText;

    protected override Text? Label => CoinText;
    protected override string Describe(CheatsManager cheats) => "Gems  " + cheats.GetCurrentGems().ToString(CultureInfo.InvariantCulture);
    protected override void Less(CheatsManager cheats) => cheats.AddGems(-CheatsManager.CurrencyStep);
    /// <summary>
    /// Near the top only the remaining room is added: from 2,147,000,000 gems, 483,647 more.
    /// </summary>
    protected override void More(CheatsManager cheats) => cheats.AddGems(CheatsManager.CurrencyStep);
}
