namespace Saporia.Desktop.Pointer;

/// <summary>
/// Joins the two views of the left button into one list of touch presses and releases. The window only knows the
/// button's state at each look, so a click that starts and ends between two looks (a tap while a frame draws) never
/// shows there; the display's own queue of button events keeps every one. The display's events lead: the display hands
/// them out as it hands the window its own, so by the time the window has seen a change, the queue has it too, in the
/// same look or the one before. A change the window saw that the queue did not have by then is the window's alone (a
/// device that sends no such events, or no queue at all) and is taken from the window; a change both saw counts once.
/// </summary>
internal sealed class ClickMerger
{
    /// <summary>True while the game's touch is down.</summary>
    public bool Held { get; private set; }

    private bool queuePressedBefore;
    private bool queueReleasedBefore;

    /// <summary>
    /// One look: <paramref name="window"/> is the window's view of the button, <paramref name="queued"/> the display's
    /// events read just after it (empty when there is no queue), <paramref name="pointer"/> where those happened.
    /// What the game's touch does is added to <paramref name="changes"/> in order.
    /// </summary>
    public void Look(WindowButton window, IReadOnlyList<RawButtonEvent> queued, RawPointer pointer, List<TouchChange> changes)
    {
        var queuePressed = false;
        var queueReleased = false;
        foreach (var e in queued)
        {
            if (e.Button != PointerButton.Left) continue;
            if (e.Down && !Held && pointer.TakesPress)
            {
                Change(true, pointer.At, changes);
                queuePressed = true;
            }
            else if (!e.Down && Held)
            {
                // A release always ends the touch, wherever the pointer went meanwhile.
                Change(false, pointer.At, changes);
                queueReleased = true;
            }
        }
        var pressSeen = queuePressed || queuePressedBefore;
        if (window.Pressed && !Held && !pressSeen) Change(true, window.At, changes);
        if (window.Released && Held && !queueReleased && !queueReleasedBefore) Change(false, window.At, changes);
        // A touch the window no longer holds, with no fresh press behind it, was pressed where the window never got it
        // (over another window) or its release was lost: it ends rather than stays stuck.
        else if (Held && !window.Down && !pressSeen) Change(false, window.At, changes);
        queuePressedBefore = queuePressed;
        queueReleasedBefore = queueReleased;
    }

    private void Change(bool down, System.Numerics.Vector2 at, List<TouchChange> changes)
    {
        Held = down;
        changes.Add(new TouchChange(down, at));
    }
}
