using System.Numerics;
using Saporia.Engine.Core;

namespace Saporia.Demo;

/// <summary>
/// Walks the demo character from the movement stick or a mouse drag (a floating joystick), turned 30 degrees to
/// match the camera, leaning into the walk and kept inside the floor.
/// </summary>
public sealed class DemoMover : Component
{
    public float speed = 4.5f;
    public float turnDegreesPerSecond = 720f;
    /// <summary>Drag distance in pixels that counts as a full stick.</summary>
    public float dragRadius = 90f;
    public float cameraYaw = 30f;
    public Vector2 minXZ = new(-5.5f, -7.5f);
    public Vector2 maxXZ = new(5.5f, 7.5f);

    private Vector2 dragStart;
    public Vector3 velocity { get; private set; }

    protected override void Update()
    {
        var stick = Stick();
        var turn = MathUtil.FromEuler(0, cameraYaw, 0);
        var direction = Vector3.Transform(new Vector3(stick.X, 0, stick.Y), turn);
        velocity = direction * speed;
        var p = transform.position + velocity * Time.deltaTime;
        p.X = Math.Clamp(p.X, minXZ.X, maxXZ.X);
        p.Z = Math.Clamp(p.Z, minXZ.Y, maxXZ.Y);
        transform.position = p;
        if (direction.LengthSquared() > 0.01f)
        {
            var face = MathUtil.LookRotation(direction, Vector3.UnitY);
            transform.rotation = MathUtil.RotateTowards(transform.rotation, face, turnDegreesPerSecond * Time.deltaTime);
        }
    }

    private Vector2 Stick()
    {
        var input = World.Input;
        if (input.MoveAxis != Vector2.Zero) return input.MoveAxis;
        if (input.TouchDown) dragStart = input.TouchPosition;
        if (!input.TouchHeld) return Vector2.Zero;
        var drag = (input.TouchPosition - dragStart) / dragRadius;
        drag.Y = -drag.Y;
        var length = drag.Length();
        return length < 0.1f ? Vector2.Zero : length > 1f ? drag / length : drag;
    }
}
