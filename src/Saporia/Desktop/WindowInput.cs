using System.Numerics;
using Raylib_cs;
using Saporia.Desktop.Pointer;
using Saporia.Engine.Input;

namespace Saporia.Desktop;

/// <summary>
/// Feeds the world's input from the window: the mouse as the primary touch, keys and a gamepad stick as the movement
/// axis. The window is asked for its events several times a frame while the frame waits (see <see cref="WaitUntil"/>),
/// and every press, release and key seen on the way is kept for the next frame, so a click shorter than a frame counts.
/// Where the display keeps its own queue of button events (<see cref="IRawButtonSource"/>), a click that begins and ends
/// between two looks, while a frame draws, counts too.
/// </summary>
internal sealed class WindowInput : IDisposable
{
    private const float StickDeadZone = 0.18f;
    private const double PollInterval = 0.002;

    private readonly List<TouchChange> clicks = [];
    private readonly List<string> keys = [];
    private readonly ClickMerger merger = new();
    private readonly List<RawButtonEvent> queued = [];
    private IRawButtonSource? buttons;
    private float wheel;

    /// <param name="buttons">The display's own queue of button events, or null to rely on the window's looks alone.</param>
    public WindowInput(IRawButtonSource? buttons) => this.buttons = buttons;

    public void Feed(InputState input, int width, int height)
    {
        input.ScreenSize = new Vector2(width, height);
        TouchFeed.Apply(input, clicks, merger.Held, Raylib.GetMousePosition());
        input.MoveAxis = MoveAxis();
        input.ScrollDelta += wheel;
        wheel = 0f;
        foreach (var key in keys) input.KeysPressed.Add(key);
        keys.Clear();
    }

    /// <summary>True when F11 was pressed since the last frame (the window toggles fullscreen itself).</summary>
    public bool TakeFullscreenToggle() => keys.Remove(nameof(KeyboardKey.F11));

    /// <summary>True when F3 was pressed since the last frame (the frame profiler's overlay).</summary>
    public bool TakeProfilerToggle() => keys.Remove(nameof(KeyboardKey.F3));

    /// <summary>Drops what was kept, for frames whose input is played by a script instead.</summary>
    public void Forget()
    {
        clicks.Clear();
        keys.Clear();
        wheel = 0f;
    }

    /// <summary>Waits until <paramref name="time"/> (the window's clock), asking the window for its events every two milliseconds.</summary>
    public void WaitUntil(double time)
    {
        while (Raylib.GetTime() < time)
        {
            Raylib.WaitTime(Math.Min(PollInterval, time - Raylib.GetTime()));
            PollNow();
        }
    }

    /// <summary>Has the window look at its events now, keeping what changed.</summary>
    public void PollNow()
    {
        Raylib.PollInputEvents();
        AfterPoll();
    }

    /// <summary>Keeps what changed at the window's last look at its events; called once after each look.</summary>
    public void AfterPoll()
    {
        var window = new WindowButton(Raylib.IsMouseButtonPressed(MouseButton.Left), Raylib.IsMouseButtonReleased(MouseButton.Left),
            Raylib.IsMouseButtonDown(MouseButton.Left), Raylib.GetMousePosition());
        queued.Clear();
        if (buttons != null && !buttons.Drain(queued)) Dispose();
        merger.Look(window, queued, queued.Count > 0 ? Pointer(window.At) : default, clicks);
        wheel += Raylib.GetMouseWheelMove();
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
            keys.Add(KeyName((KeyboardKey)key));
    }

    /// <summary>Where the pointer is now, in window pixels, for the display's button events of this look.</summary>
    private RawPointer Pointer(Vector2 fallback)
    {
        var size = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var at = buttons != null && buttons.TryPointer(out var onScreen) ? onScreen - Raylib.GetWindowPosition() : fallback;
        return new RawPointer(at, size, Raylib.IsWindowFocused(), Raylib.IsCursorOnScreen());
    }

    public void Dispose()
    {
        buttons?.Dispose();
        buttons = null;
    }

    private static Vector2 MoveAxis()
    {
        var keys = new Vector2(
            Held(KeyboardKey.D, KeyboardKey.Right) - Held(KeyboardKey.A, KeyboardKey.Left),
            Held(KeyboardKey.W, KeyboardKey.Up) - Held(KeyboardKey.S, KeyboardKey.Down));
        if (keys != Vector2.Zero) return Vector2.Normalize(keys);
        if (!Raylib.IsGamepadAvailable(0)) return Vector2.Zero;
        // Gamepads report down as positive y; the game's stick has up positive.
        var stick = new Vector2(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY));
        var length = stick.Length();
        if (length < StickDeadZone) return Vector2.Zero;
        return length > 1f ? stick / length : stick;
    }

    private static float Held(KeyboardKey a, KeyboardKey b) => Raylib.IsKeyDown(a) || Raylib.IsKeyDown(b) ? 1f : 0f;

    /// <summary>The name the game uses for a key: "Escape", "F1", "D", "Space", digits as "0".."9".</summary>
    public static string KeyName(KeyboardKey key) => key switch
    {
        >= KeyboardKey.Zero and <= KeyboardKey.Nine => ((int)key - (int)KeyboardKey.Zero).ToString(System.Globalization.CultureInfo.InvariantCulture),
        _ => key.ToString(),
    };
}
