using Saporia.Engine.Core;

namespace Saporia.Engine.Movement;

/// <summary>Movement from the keys or a gamepad stick the desktop app puts in the world's input.</summary>
public sealed class AxisMoveInput : Component, IMoveInput
{
    public float Horizontal => Math.Clamp(World.Input.MoveAxis.X, -1f, 1f);
    public float Vertical => Math.Clamp(World.Input.MoveAxis.Y, -1f, 1f);
}
