using System.Numerics;
using Saporia.Engine.Input;

namespace Saporia.Desktop.Pointer;

/// <summary>Hands a frame's worth of touch changes to the game's input, then follows the pointer while the touch is held.</summary>
internal static class TouchFeed
{
    /// <summary>
    /// Plays <paramref name="changes"/> (and empties it); a held touch then moves to <paramref name="pointer"/>, and a
    /// touch the game still holds though the button is up ends there.
    /// </summary>
    public static void Apply(InputState input, List<TouchChange> changes, bool held, Vector2 pointer)
    {
        foreach (var (down, at) in changes)
        {
            if (down) input.Press(at);
            else input.Release(at);
        }
        var sawRelease = changes.Count > 0 && !changes[^1].Down;
        changes.Clear();
        if (held) input.Move(pointer);
        else if (input.TouchHeld && !sawRelease) input.Release(pointer);
    }
}
