using System.Globalization;
using Saporia.Engine.Core;
using Saporia.Engine.UI;
using Saporia.Game.Core;
using Saporia.Game.Services.UI;

namespace Saporia.Game.Hud;

/// <summary>
/// A HUD label that follows one balance of the profile: it shows it on the first frame, and after that counts to
/// each new value and pulses. Gems and stars change from many places, so the label looks every frame.
/// </summary>
public abstract class HudProfileCounter : Component
{
    private bool shownOnce;
    private int shown;
    private HudCountUp? countUp;
    private Pulse? pulse;

    protected abstract Text? Label { get; set; }

    protected abstract int Read(PlayerProfile profile);

    protected override void Start()
    {
        Label ??= GetComponent<Text>();
        countUp = GetComponent<HudCountUp>();
        pulse = GetComponent<Pulse>();
        Refresh();
    }

    protected override void Update() => Refresh();

    private void Refresh()
    {
        var value = Read(PlayerProfile.Get(World));
        if (shownOnce && value == shown) return;
        var changed = shownOnce;
        shownOnce = true;
        shown = value;
        if (countUp != null) countUp.Show(value, animate: changed);
        else if (Label != null) Label.text = value.ToString(CultureInfo.InvariantCulture);
        if (changed) pulse?.SinglePulse();
    }
}
