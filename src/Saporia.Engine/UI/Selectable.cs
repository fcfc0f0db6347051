using System.Numerics;
using Saporia.Engine.Core;

namespace Saporia.Engine.UI;

/// <summary>The shared part of buttons, toggles and sliders: whether touches count, and the pressed look of the graphic.</summary>
public abstract class Selectable : Component, IPointerHandler
{
    public bool interactable = true;
    /// <summary>The graphic tinted while pressed or locked; the first element on this object when not set.</summary>
    public UiElement? targetGraphic;
    public Color pressedColor = new(0.82f, 0.82f, 0.82f);
    public Color disabledColor = new(0.78f, 0.78f, 0.78f, 0.6f);

    public bool isPressed { get; private set; }

    /// <summary>Interactable, enabled and inside no canvas group that locks it.</summary>
    public bool IsInteractable()
    {
        if (!interactable || !isActiveAndEnabled) return false;
        for (var t = transform; t != null; t = t.parent)
        {
            // Indexed: every button asks this each frame, and walking the list through its interface would allocate.
            var components = t.gameObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is CanvasGroup { enabled: true, interactable: false }) return false;
            if (t.gameObject.GetComponent<Canvas>() != null) break;
        }
        return true;
    }

    bool IPointerHandler.AcceptsPointer => isActiveAndEnabled;

    protected override void Awake() => targetGraphic ??= GetComponent<UiElement>();

    protected override void LateUpdate() => RefreshTint();

    protected override void OnDisable()
    {
        isPressed = false;
        RefreshTint();
    }

    void IPointerHandler.OnPointerDown(Vector2 screenPosition)
    {
        if (!IsInteractable()) return;
        isPressed = true;
        RefreshTint();
        PointerDown(screenPosition);
    }

    void IPointerHandler.OnDrag(Vector2 screenPosition)
    {
        if (isPressed && IsInteractable()) Drag(screenPosition);
    }

    void IPointerHandler.OnPointerUp(Vector2 screenPosition)
    {
        if (!isPressed) return;
        isPressed = false;
        RefreshTint();
        PointerUp(screenPosition);
    }

    void IPointerHandler.OnPointerClick(Vector2 screenPosition)
    {
        if (IsInteractable()) Click(screenPosition);
    }

    protected virtual void PointerDown(Vector2 screenPosition) { }
    protected virtual void Drag(Vector2 screenPosition) { }
    protected virtual void PointerUp(Vector2 screenPosition) { }
    protected virtual void Click(Vector2 screenPosition) { }

    /// <summary>Sets the graphic's tint from the current state; called on each change and after every frame's late step.</summary>
    public void RefreshTint()
    {
        if (targetGraphic == null) return;
        targetGraphic.tint = !IsInteractable() ? disabledColor : isPressed ? pressedColor : Color.white;
    }
}
