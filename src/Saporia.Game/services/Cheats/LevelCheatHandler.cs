using System.Globalization;
using Saporia.Engine.UI;

namespace Saporia.Game.Services.Cheats;

/// <summary>"Level 3" with previous and next: the new level is built on the next reload.</summary>
public sealed class LevelCheatHandler : CheatHandler
{
    public Text? LevelText;

    protected override Text? Label => LevelText;
    protected override string Describe(CheatsManager cheats) => "Level " + cheats.GetCurrentLevel().ToString(CultureInfo.InvariantCulture);
    protected override void Less(CheatsManager cheats) => cheats.AddLevel(-1);
    protected override void More(CheatsManager cheats) => cheats.AddLevel(1);
}
