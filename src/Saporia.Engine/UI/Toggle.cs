/*
 * Keeps one on/off state and mirrors it onto the graphic's enabled flag; clicks and code go
 * through isOn, which updates the graphic before it notifies listeners.
 */
using System.Numerics;
using Saporia.Engine.Core;

namespace Saporia.Engine.UI;

/// <summary>An on/off switch: a click flips it; <see cref="graphic"/> (the check mark) shows while it is on.</summary>
public sealed class Toggle : Selectable
{
    public UiElement? graphic;
    public UiEvent<bool> onValueChanged = new();

    [SerializeField] private bool on = true;

    public bool isOn
    {
        get => on;
        set
        {
            if (on == value) return;
            on = value;
            ShowGraphic();
            onValueChanged.Invoke(value);
        }
    }

    public void SetIsOnWithoutNotify(bool value)
    {
        on = value;
        ShowGraphic();
    }

    protected override void Awake()
    {
        base.Awake();
        // The serialized state may differ from the graphic's own enabled flag, so it is applied
        // once here, without raising the event.
        ShowGraphic();
    }

    protected override void Click(Vector2 screenPosition) => isOn = !isOn;

    private void ShowGraphic()
    {
        if (graphic != null) graphic.enabled = on;
    }
}
