using System.Globalization;
using Saporia.Engine.Core;
using Saporia.Engine.Tweening;
using Saporia.Engine.UI;

namespace Saporia.Game.Hud;

/// <summary>A number label that counts up (or down) to a new value over a short time instead of jumping.</summary>
public sealed class HudCountUp : Component
{
    public Text? label;
    public float duration = 0.45f;

    private float value;
    private Tweener<float>? tween;

    /// <summary>The value the label is heading for.</summary>
    public int Target { get; private set; }

    protected override void Awake() => label ??= GetComponent<Text>();

    public void Show(int target, bool animate)
    {
        Target = target;
        tween?.Kill();
        tween = null;
        if (!animate || !IsAlive)
        {
            value = target;
            Write((int)value);
            return;
        }
        tween = World.Tweens.To(() => value, v => { value = v; Write((int)MathF.Round(v)); }, target, duration)
            .SetEase(Ease.OutCubic)
            .SetTarget(this)
            .OnComplete(() => Write(target));
    }

    private void Write(int number)
    {
        if (label == null) return;
        var text = number.ToString(CultureInfo.InvariantCulture);
        if (label.text != text) label.text = text;
    }
}
