using System.Numerics;

namespace Saporia.Engine.UI;

/// <summary>
/// A button: pointer down and up, and a click when the touch comes up on it. Pressed, it sinks to
/// <see cref="pressScale"/> of its size and springs back with a little overshoot when let go (in unscaled time,
/// so it answers while the game is paused).
/// </summary>
public sealed class Button : Selectable
{
    public UiEvent onClick = new();
    public UiEvent onPointerDown = new();
    public UiEvent onPointerUp = new();
    /// <summary>Scale while held; 1 turns the press-in off (for buttons that animate themselves).</summary>
    public float pressScale = 0.92f;

    private const float Stiffness = 900f;
    private const float Damping = 24f;
    private Vector3 restScale;
    private float factor = 1f;
    private float velocity;
    private bool springing;

    protected override void PointerDown(Vector2 screenPosition)
    {
        if (!springing) restScale = transform.localScale;
        springing = pressScale != 1f;
        onPointerDown.Invoke();
    }

    protected override void PointerUp(Vector2 screenPosition) => onPointerUp.Invoke();

    protected override void Click(Vector2 screenPosition) => onClick.Invoke();

    protected override void Update()
    {
        if (!springing) return;
        var target = isPressed ? pressScale : 1f;
        var dt = MathF.Min(Time.unscaledDeltaTime, 1f / 30f);
        velocity += (Stiffness * (target - factor) - Damping * velocity) * dt;
        factor += velocity * dt;
        if (!isPressed && MathF.Abs(factor - 1f) < 0.001f && MathF.Abs(velocity) < 0.01f)
        {
            factor = 1f;
            velocity = 0f;
            springing = false;
        }
        transform.localScale = restScale * factor;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (!springing) return;
        springing = false;
        factor = 1f;
        velocity = 0f;
        transform.localScale = restScale;
    }
}
