using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Tweening;
using Saporia.Engine.UI;

namespace Saporia.Game.Services;

/// <summary>An on/off switch of the settings drop-down: a pill that is green with its knob on the right when on, grey with the knob on the left when off.</summary>
public sealed class SettingsSwitch : Component
{
    private const float SlideTime = 0.12f;

    public Image? track;
    public RectTransform? knob;
    public float knobTravel = 26f;
    public Color onColor = Color.FromHex("#4CD964");
    public Color offColor = Color.FromHex("#B9B1AA");

    private bool? shown;

    public void Show(bool on)
    {
        if (shown == on) return;
        var first = shown == null;
        shown = on;
        if (track != null) track.color = on ? onColor : offColor;
        if (knob == null) return;
        var to = new Vector2(on ? knobTravel : -knobTravel, 0f);
        World.Tweens.Kill(knob);
        if (first) knob.anchoredPosition = to;
        else knob.AnchorPosTo(to, SlideTime).SetEase(Ease.OutCubic).SetUpdate(unscaled: true);
    }
}
