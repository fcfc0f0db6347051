using Saporia.Engine.UI;
using Saporia.Game.Hud;
using Saporia.Game.Services.UI;

namespace Saporia.Game.Core;

/// <summary>The gem balance on the HUD.</summary>
public sealed class GemCount : HudProfileCounter
{
    public Text? gemText;

    protected override Text? Label { get => gemText; set => gemText = value; }

    // Gems on their way in a fly-in arrive on the counter with their icons.
    protected override int Read(PlayerProfile profile) =>
        profile.gems - (GetComponentInParent<RectTransform>() is { } rect ? OldGenericRewardAnimator.Instance?.InFlightTo(rect) ?? 0 : 0);
}
