using Saporia.Engine.UI;
using Saporia.Game.Hud;

namespace Saporia.Game.Core;

/// <summary>The star balance on the HUD.</summary>
public sealed class StarCount : HudProfileCounter
{
    public Text? starText;

    protected override Text? Label { get => starText; set => starText = value; }

    protected override int Read(PlayerProfile profile) => profile.stars;
}
