using System.Numerics;

namespace Saporia.Engine.Input;

/// <summary>
/// What the player's hands do, fed by the desktop app (mouse, keys, gamepad) or scripted by tests: the primary
/// touch in screen pixels (origin top left) and a movement stick from keys or a gamepad, each axis -1..1.
/// "Went down" and "released" last for the frame in which they happen.
/// </summary>
public sealed class InputState
{
    public Vector2 ScreenSize { get; set; } = new(1080, 1920);
    public bool TouchDown { get; private set; }
    public bool TouchHeld { get; private set; }
    public bool TouchUp { get; private set; }
    public Vector2 TouchPosition { get; private set; }
    /// <summary>Movement from keys or a gamepad stick (x right, y up), a second source beside the touch.</summary>
    public Vector2 MoveAxis { get; set; }
    public int TouchCount => TouchHeld || TouchUp ? 1 : 0;

    /// <summary>Keys pressed this frame, by name ("Escape", "F1", "D"); the desktop app fills it.</summary>
    public HashSet<string> KeysPressed { get; } = [];

    public bool WasKeyPressed(string key) => KeysPressed.Contains(key);

    public void Press(Vector2 position)
    {
        TouchPosition = position;
        if (TouchHeld) return;
        TouchHeld = true;
        TouchDown = true;
    }

    public void Move(Vector2 position) => TouchPosition = position;

    public void Release(Vector2 position)
    {
        TouchPosition = position;
        if (!TouchHeld) return;
        TouchHeld = false;
        TouchUp = true;
    }

    public void Release() => Release(TouchPosition);

    /// <summary>Drops every touch and the stick, as when the game pauses or a pop-up takes the screen.</summary>
    public void ResetInputAxes()
    {
        if (TouchHeld) { TouchHeld = false; TouchUp = true; }
        MoveAxis = Vector2.Zero;
    }

    internal void EndFrame()
    {
        TouchDown = false;
        TouchUp = false;
        KeysPressed.Clear();
    }
}
