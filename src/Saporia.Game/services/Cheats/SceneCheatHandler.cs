using Saporia.Engine.UI;

namespace Saporia.Game.Services.Cheats;

/// <summary>"Reload" the restaurant, or "Reset" the level's progress and reload it.</summary>
public sealed class SceneCheatHandler : CheatHandler
{
    protected override Text? Label => null;
    protected override string Describe(CheatsManager cheats) => "";
    protected override void Less(CheatsManager cheats) => cheats.Reload();
    protected override void More(CheatsManager cheats) => cheats.ResetCurrentLevel();
}
