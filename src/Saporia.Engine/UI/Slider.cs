using System.Numerics;
using Saporia.Engine.Core;

namespace Saporia.Engine.UI;

/// <summary>
/// A bar with a value between <see cref="minValue"/> and <see cref="maxValue"/>, left to right. The fill child
/// stretches from the left to the value and the handle child sits at it; dragging along the bar sets the value.
/// </summary>
public sealed class Slider : Selectable
{
    public float minValue;
    public float maxValue = 1f;
    public bool wholeNumbers;
    public RectTransform? fillRect;
    public RectTransform? handleRect;
    public UiEvent<float> onValueChanged = new();

    [SerializeField] private float current;

    public float value
    {
        get => current;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction of the range, 0..1.</summary>
    public float normalizedValue
    {
        get => MathUtil.InverseLerp(minValue, maxValue, current);
        set => this.value = MathUtil.Lerp(minValue, maxValue, value);
    }

    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    protected override void Awake()
    {
        base.Awake();
        Set(current, notify: false, force: true);
    }

    protected override void PointerDown(Vector2 screenPosition) => Drag(screenPosition);

    protected override void Drag(Vector2 screenPosition)
    {
        // The track is the rectangle the handle (or else the fill) moves in; the slider's own one otherwise.
        var track = handleRect?.ParentRectTransform() ?? fillRect?.ParentRectTransform() ?? GetComponent<RectTransform>();
        var canvas = track?.canvas;
        if (track == null || canvas == null) return;
        var local = track.CanvasToLocal(World.Ui.ScreenToCanvas(canvas, screenPosition));
        var r = track.rect;
        normalizedValue = r.width <= 0 ? 0f : Math.Clamp((local.X - r.xMin) / r.width, 0f, 1f);
    }

    private void Set(float newValue, bool notify, bool force = false)
    {
        var low = MathF.Min(minValue, maxValue);
        var high = MathF.Max(minValue, maxValue);
        newValue = Math.Clamp(newValue, low, high);
        if (wholeNumbers) newValue = MathF.Round(newValue);
        if (newValue == current && !force) return;
        current = newValue;
        PlaceChildren();
        if (notify) onValueChanged.Invoke(newValue);
    }

    private void PlaceChildren()
    {
        var t = normalizedValue;
        if (fillRect != null)
        {
            fillRect.anchorMin = fillRect.anchorMin with { X = 0f };
            fillRect.anchorMax = fillRect.anchorMax with { X = t };
        }
        if (handleRect != null)
        {
            handleRect.anchorMin = handleRect.anchorMin with { X = t };
            handleRect.anchorMax = handleRect.anchorMax with { X = t };
        }
    }
}
