using Saporia.Engine.UI;
using Saporia.Game.Hud;

namespace Saporia.Game.Core;

/// <summary>The gem balance on the HUD.</summary>
public sealed class GemCount : HudProfileCounter
{
    public Text? gemText;

    protected override Text? Label { get => gemText; set => gemText = value; }

    protected override int Read(PlayerProfile profile) => profile.gems;
}
