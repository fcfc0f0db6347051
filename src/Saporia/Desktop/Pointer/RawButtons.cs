using System.Numerics;

namespace Saporia.Desktop.Pointer;

/// <summary>The mouse buttons the game tells apart.</summary>
internal enum PointerButton { Left, Middle, Right }

/// <summary>One press or release of a mouse button, as the display queued it.</summary>
internal readonly record struct RawButtonEvent(PointerButton Button, bool Down);

/// <summary>
/// Every mouse-button press and release in the order they happened, taken from the display itself rather than from the
/// window's last look at the button, so a click that begins and ends while a frame draws is still seen.
/// </summary>
internal interface IRawButtonSource : IDisposable
{
    /// <summary>
    /// Adds what the display queued since the last call to <paramref name="into"/>, in order, without waiting. False once
    /// the source can give nothing more (the connection went away); the window then relies on its own looks alone.
    /// </summary>
    bool Drain(List<RawButtonEvent> into);

    /// <summary>Where the pointer is on the screen (pixels from the top left of the whole display).</summary>
    bool TryPointer(out Vector2 onScreen);
}
