using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Movement;
using Saporia.Game.Core;

namespace Saporia.Game.Autoplay;

/// <summary>
/// Plays a finger on the screen: it goes down where the floating joystick will anchor and drags as far from
/// the anchor, and in the direction, that makes the joystick ask for the wanted walk. A press that landed on the
/// UI (the joystick did not take it) lifts and tries the next anchor.
/// </summary>
public sealed class VirtualFinger
{
    /// <summary>Anchors as fractions of the screen, clear of the HUD's buttons.</summary>
    private static readonly Vector2[] Anchors = [new(0.5f, 0.72f), new(0.5f, 0.6f), new(0.3f, 0.8f), new(0.7f, 0.8f)];

    private int anchor;
    private bool held;
    private bool fresh;

    public bool IsDown => held;

    /// <summary>Moves the finger so that the joystick asks for <paramref name="direction"/> on the floor (length up to 1).</summary>
    public void Steer(World world, MobileInput stick, Vector3 direction)
    {
        var input = world.Input;
        if (!held || !input.TouchHeld)
        {
            input.Press(Anchors[anchor] * input.ScreenSize);
            held = fresh = true;
            return;
        }
        if (!stick.isPressingDown)
        {
            // The joystick refused this touch (it began on the UI) or let it go (an ad, a new scene): lift and press again.
            if (fresh) anchor = (anchor + 1) % Anchors.Length;
            Lift(world);
            return;
        }
        fresh = false;
        var centre = new Vector2(stick.joystickCenterPos.X, stick.joystickCenterPos.Y);
        var radius = stick.screenPercent * input.ScreenSize.Y;
        var mover = stick.GetComponent<CharacterMover>();
        var yaw = mover == null ? 0f : mover.yawDegrees + (mover.frame?.eulerAngles.Y ?? 0f);
        input.Move(centre + radius * ToScreen(direction, yaw));
    }

    public void Lift(World world)
    {
        if (held) world.Input.Release();
        held = fresh = false;
    }

    /// <summary>
    /// The drag (screen axes, y down, length up to 1) that the joystick, and a mover turned by <paramref name="moverYaw"/>
    /// degrees, turn into this floor direction: both turn the same way, so their angles add up.
    /// </summary>
    public static Vector2 ToScreen(Vector3 direction, float moverYaw = 0f)
    {
        var (sin, cos) = MathF.SinCos((MobileInput.CameraTurnDegrees + moverYaw) * MathUtil.Deg2Rad);
        var dx = direction.X * cos - direction.Z * sin;
        var up = direction.X * sin + direction.Z * cos;
        var drag = new Vector2(dx, -up);
        return drag.Length() > 1f ? Vector2.Normalize(drag) : drag;
    }
}
