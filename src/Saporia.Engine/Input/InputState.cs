using System.Numerics;

namespace Saporia.Engine.Input;

/// <summary>
/// What the player's hands do, fed by the desktop app (mouse, keys, gamepad) or scripted by tests: the primary
/// touch in screen pixels (origin top left) and a movement stick from keys or a gamepad, each axis -1..1.
/// "Went down" and "released" last for the frame in which they happen. A press and release within one frame (a fast
/// click, a trackpad tap) are both kept: that frame reports down and up together; a press that follows a release in
/// the same frame is held over to the next frame, so a release never ends the touch that began after it.
/// A second finger (for pinching) is tracked beside the primary one; the desktop's mouse wheel is
/// <see cref="ScrollDelta"/>, notches turned this frame (positive away from the player).
/// </summary>
public sealed class InputState
{
    public Vector2 ScreenSize { get => screenSize; set { if (value != screenSize) Note($"screen {F(value.X)} {F(value.Y)}"); screenSize = value; } }
    public bool TouchDown { get; private set; }
    public bool TouchHeld { get; private set; }
    public bool TouchUp { get; private set; }
    public Vector2 TouchPosition { get; private set; }
    /// <summary>Movement from keys or a gamepad stick (x right, y up), a second source beside the touch.</summary>
    public Vector2 MoveAxis { get => moveAxis; set { if (value != moveAxis) Note($"axis {F(value.X)} {F(value.Y)}"); moveAxis = value; } }
    /// <summary>Fingers on the screen: the primary touch (also on the frame it lifts) and a second finger.</summary>
    public int TouchCount => (TouchHeld || TouchUp ? 1 : 0) + (SecondTouchPosition != null ? 1 : 0);
    /// <summary>Where the second finger is, or null while only one (or none) is down.</summary>
    public Vector2? SecondTouchPosition { get; private set; }
    /// <summary>Mouse-wheel notches turned this frame.</summary>
    public float ScrollDelta { get => scrollDelta; set { if (value != scrollDelta) Note($"scroll {F(value)}"); scrollDelta = value; } }

    private Vector2 screenSize = new(1080, 1920);
    private Vector2 moveAxis;
    private float scrollDelta;

    /// <summary>Receives every change from outside the frame step, one line each, while a run is recorded.</summary>
    internal Action<string>? Recorder { get; set; }
    /// <summary>True inside a frame step: what the game itself does to the input is not a recorded event.</summary>
    internal bool Stepping { get; set; }

    private void Note(string line)
    {
        if (Recorder != null && !Stepping) Recorder(line);
    }

    private void Note(string kind, Vector2 at) => Note($"{kind} {F(at.X)} {F(at.Y)}");

    private static string F(float v) => v.ToString("R", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Touch <paramref name="index"/>'s position: 0 the primary finger, 1 the second (the primary's when there is none).</summary>
    public Vector2 GetTouch(int index) => index == 1 && SecondTouchPosition is { } second ? second : TouchPosition;

    /// <summary>A second finger goes down or moves (only beside a held primary touch).</summary>
    public void PressSecond(Vector2 position)
    {
        Note("second", position);
        if (TouchHeld) SecondTouchPosition = position;
    }

    public void ReleaseSecond()
    {
        Note("unsecond");
        SecondTouchPosition = null;
    }

    /// <summary>Keys pressed this frame, by name ("Escape", "F1", "D"); the desktop app fills it.</summary>
    public HashSet<string> KeysPressed { get; } = [];

    public bool WasKeyPressed(string key) => KeysPressed.Contains(key);

    private Vector2? pendingPress;

    public void Press(Vector2 position)
    {
        Note("press", position);
        if (TouchUp && !TouchHeld)
        {
            pendingPress = position;
            return;
        }
        TouchPosition = position;
        if (TouchHeld) return;
        TouchHeld = true;
        TouchDown = true;
    }

    /// <summary>A press and release inside one frame: the frame reports the touch going down and coming up.</summary>
    public void Tap(Vector2 position)
    {
        Press(position);
        Release(position);
    }

    public void Move(Vector2 position)
    {
        Note("move", position);
        if (pendingPress == null) TouchPosition = position;
    }

    public void Release(Vector2 position)
    {
        Note("release", position);
        // A second whole click inside one frame merges into the first.
        if (pendingPress != null)
        {
            pendingPress = null;
            return;
        }
        TouchPosition = position;
        if (!TouchHeld) return;
        TouchHeld = false;
        TouchUp = true;
        SecondTouchPosition = null;
    }

    public void Release() => Release(TouchPosition);

    /// <summary>Drops every touch and the stick, as when the game pauses or a pop-up takes the screen.</summary>
    public void ResetInputAxes()
    {
        Note("reset");
        if (TouchHeld) { TouchHeld = false; TouchUp = true; }
        SecondTouchPosition = null;
        MoveAxis = Vector2.Zero;
    }

    internal void EndFrame()
    {
        TouchDown = false;
        TouchUp = false;
        KeysPressed.Clear();
        ScrollDelta = 0f;
        if (pendingPress is not { } press) return;
        pendingPress = null;
        Press(press);
    }
}
