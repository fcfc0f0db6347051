using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Movement;

namespace Saporia.Demo;

/// <summary>The demo's stick: keys or a gamepad first, else a mouse drag read as a floating joystick.</summary>
public sealed class DemoStickInput : Component, IMoveInput
{
    /// <summary>Drag distance in pixels that counts as a full stick.</summary>
    public float dragRadius = 90f;

    private Vector2 dragStart;
    private Vector2 stick;

    public float Horizontal => stick.X;
    public float Vertical => stick.Y;

    protected override void Update()
    {
        var input = World.Input;
        if (input.TouchDown) dragStart = input.TouchPosition;
        if (input.MoveAxis != Vector2.Zero) { stick = input.MoveAxis; return; }
        if (!input.TouchHeld) { stick = Vector2.Zero; return; }
        var drag = (input.TouchPosition - dragStart) / dragRadius;
        drag.Y = -drag.Y;
        var length = drag.Length();
        stick = length < 0.1f ? Vector2.Zero : length > 1f ? drag / length : drag;
    }
}
