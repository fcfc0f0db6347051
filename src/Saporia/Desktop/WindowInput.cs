using System.Numerics;
using Raylib_cs;
using Saporia.Engine.Input;

namespace Saporia.Desktop;

/// <summary>Feeds the world's input from the window: the mouse as the primary touch, keys and a gamepad stick as the movement axis.</summary>
internal static class WindowInput
{
    private const float StickDeadZone = 0.18f;

    public static void Feed(InputState input, int width, int height)
    {
        input.ScreenSize = new Vector2(width, height);
        var mouse = Raylib.GetMousePosition();
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) input.Press(mouse);
        else if (Raylib.IsMouseButtonDown(MouseButton.Left)) input.Move(mouse);
        else if (Raylib.IsMouseButtonReleased(MouseButton.Left) || input.TouchHeld) input.Release(mouse);

        input.MoveAxis = MoveAxis();
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
            input.KeysPressed.Add(KeyName((KeyboardKey)key));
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
