using System.Numerics;

namespace Saporia.Desktop.Pointer;

/// <summary>The left button as the window saw it at one look: went down, came up (since the look before), is down now, and where.</summary>
internal readonly record struct WindowButton(bool Pressed, bool Released, bool Down, Vector2 At);

/// <summary>
/// Where the pointer was, in window pixels, when the display's own button events were read, and whether the window could
/// take them: <see cref="Focused"/>, and <see cref="Uncovered"/> when the pointer is over the window itself rather than
/// over another window in front of it (the window's own enter and leave notices).
/// </summary>
internal readonly record struct RawPointer(Vector2 At, Vector2 WindowSize, bool Focused, bool Uncovered = true)
{
    /// <summary>A press counts for the game only when the window has focus and the pointer is over it.</summary>
    public bool TakesPress => Focused && Uncovered && At.X >= 0 && At.Y >= 0 && At.X < WindowSize.X && At.Y < WindowSize.Y;
}

/// <summary>A press (<see cref="Down"/>) or release of the game's touch at <see cref="At"/> (window pixels).</summary>
internal readonly record struct TouchChange(bool Down, Vector2 At);
