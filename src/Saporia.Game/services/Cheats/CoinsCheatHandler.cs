/*
 * Supplies the coin balance and step to CheatHandler, which refreshes the label and wires the
 * buttons.
 */
using System.Globalization;
using Saporia.Engine.UI;

namespace Saporia.Game.Services.Cheats;

/// <summary>"Coins 350" with a million less and a million more.</summary>
public sealed class CoinsCheatHandler : CheatHandler
{
    public Text? CoinText;

    protected override Text? Label => CoinText;
    protected override string Describe(CheatsManager cheats) => "Coins " + cheats.GetCurrentCoins().ToString(CultureInfo.InvariantCulture);
    /// <summary>
    /// With 350 coins this spends just 350, because AddCoins limits the change to stop at 0.
    /// </summary>
    protected override void Less(CheatsManager cheats) => cheats.AddCoins(-CheatsManager.CurrencyStep);
    protected override void More(CheatsManager cheats) => cheats.AddCoins(CheatsManager.CurrencyStep);
}
