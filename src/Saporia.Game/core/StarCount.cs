using Saporia.Engine.Core;
using Saporia.Engine.UI;
using Saporia.Game.Hud;

namespace Saporia.Game.Core;

/// <summary>
/// The star balance on the HUD. Stars are spent on town tasks and nowhere else, so the counter shows only where the
/// town is played; in a restaurant without it the balance would be a number that never changes and buys nothing.
/// </summary>
public sealed class StarCount : HudProfileCounter
{
    public Text? starText;
    /// <summary>The counter's pill, hidden with the balance.</summary>
    public GameObject? counter;

    protected override void Start()
    {
        counter?.SetActive(ABTestManager.TestingTown);
        base.Start();
    }

    protected override Text? Label { get => starText; set => starText = value; }

    protected override int Read(PlayerProfile profile) => profile.stars;
}
