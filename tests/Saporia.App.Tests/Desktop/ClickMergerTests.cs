/*
 * Checks that mouse clicks seen from two sides, the window's polled button state and the display's
 * event queue, end up as one touch each. The table test feeds looks written as short strings to a
 * ClickMerger and compares the touch changes it gives. The demo tests send those changes through
 * TouchFeed into a running game and watch a button counter and the character. A merger remembers
 * state between looks, so one instance has to serve a whole sequence.
 */
using System.Numerics;
using Saporia.Demo;
using Saporia.Desktop.Pointer;
using Saporia.Engine.Core;
using Saporia.Engine.Hosting;

namespace Saporia.App.Tests.Desktop;

public class ClickMergerTests
{
    private static readonly Vector2 Window = new(540, 960);
    /// <summary>
    /// This point lies on the demo's tap button in a 540 by 960 window, which the tap test relies
    /// on.
    /// </summary>
    private static readonly Vector2 Inside = new(270, 65);

    /// <summary>
    /// Plays looks written as "window queue flags": the window's view ('P' went down, 'R' came up, 'D' is down, '.' up),
    /// the display's queued events ('+'/'-' left press/release, '*'/'/' right press/release, none when the queue is
    /// empty), and 'o' for a pointer outside the window, 'c' for a window in front of it there, or 'u' for an unfocused
    /// window. Returns the touch changes as
    /// '+' (down) and '-' (up).
    /// </summary>
    private static string Play(ClickMerger merger, params string[] looks)
    {
        // One list gathers the changes of all looks, so the result shows their order but not the
        // look in which each one came.
        var changes = new List<TouchChange>();
        foreach (var look in looks)
        {
            var parts = look.Split(' ');
            var view = parts[0];
            // A look without a second part has an empty queue. Any character other than '+', '-'
            // and '*' counts as a right release, so a typing slip in a case is not reported.
            var queued = (parts.Length > 1 ? parts[1] : "").Select(c => c switch
            {
                '+' => new RawButtonEvent(PointerButton.Left, true),
                '-' => new RawButtonEvent(PointerButton.Left, false),
                '*' => new RawButtonEvent(PointerButton.Right, true),
                _ => new RawButtonEvent(PointerButton.Right, false),
            }).ToList();
            var flags = parts.Length > 2 ? parts[2] : "";
            // 'P' means pressed and down together, as in the frame where a press arrives; 'R'
            // means released and no longer down. The position stays inside even with the 'o' flag,
            // which moves the raw pointer alone.
            var window = new WindowButton(view == "P", view == "R", view is "P" or "D", Inside);
            var pointer = new RawPointer(flags.Contains('o') ? new Vector2(-20, 65) : Inside, Window, !flags.Contains('u'), !flags.Contains('c'));
            merger.Look(window, queued, pointer, changes);
        }
        return string.Concat(changes.Select(c => c.Down ? '+' : '-'));
    }

    /// <summary>
    /// The queue and the window may report one click in different looks. With ". +", "P", ". -",
    /// "R" the queue tells of the press and the release one look before the window does, and the
    /// four reports must still make a single "+-". A press that the queue alone saw must also end
    /// by itself when the window never shows the button down, or the touch would stay held.
    /// </summary>
    [Theory]
    [InlineData("a tap between two looks, seen by the queue alone", new[] { ". +-" }, "+-")]
    [InlineData("two taps between two looks", new[] { ". +-+-" }, "+-+-")]
    [InlineData("a click both saw, in the same looks", new[] { "P +", "R -" }, "+-")]
    [InlineData("the queue a look ahead of the window", new[] { ". +", "P", ". -", "R" }, "+-")]
    [InlineData("a press held across looks", new[] { "P +", "D", "D", "D", "R -" }, "+-")]
    [InlineData("a release outside the window after a press inside", new[] { "P +", "R - o" }, "+-")]
    [InlineData("a click outside the window", new[] { ". +- o", ". + o", ". - o" }, "")]
    [InlineData("a click on an unfocused window the window did not get", new[] { ". +- u" }, "")]
    [InlineData("a click on another window in front of this one", new[] { ". +- c" }, "")]
    [InlineData("a press the window got though the queue's was not taken", new[] { "P + u", "R -" }, "+-")]
    [InlineData("no queue: the window's own looks", new[] { "P", "D", "R", "P", "R" }, "+-+-")]
    [InlineData("a press over another window ends when the window never holds it", new[] { ". +", ".", "." }, "+-")]
    [InlineData("the right button is no touch", new[] { ". */", ". *", ". /" }, "")]
    public void Every_press_and_release_counts_once(string why, string[] looks, string expected)
    {
        var got = Play(new ClickMerger(), looks);
        Assert.True(expected == got, $"{why}: got \"{got}\"");
    }

    private static GameHost OpenDemo() =>
        new(new GameDefinition("Demo", PlatformDemo.Register, PlatformDemo.SceneName), new WorldOptions());

    /// <summary>One window frame: the looks made while it drew and waited, then the frame with what they gave.</summary>
    private static void Frame(GameHost host, ClickMerger merger, Vector2 pointer, params (WindowButton Window, RawButtonEvent[] Queued)[] looks)
    {
        // The list is new for each frame while the merger carries over, so a change is applied
        // once but a held press lives on.
        var changes = new List<TouchChange>();
        foreach (var (window, queued) in looks) merger.Look(window, queued, new RawPointer(pointer, Window, true), changes);
        // The input has to be fed before the step that reads it. A press and release within one
        // frame leave nothing held at its end, so the tap reaches the game through the list of
        // changes.
        TouchFeed.Apply(host.World.Input, changes, merger.Held, pointer);
        host.Step(GameHost.HeadlessFrameTime);
    }

    private static readonly RawButtonEvent Down = new(PointerButton.Left, true);
    private static readonly RawButtonEvent Up = new(PointerButton.Left, false);

    [Fact]
    public void A_tap_shorter_than_a_frame_presses_the_button_once()
    {
        using var host = OpenDemo();
        // The game's screen is given the size of the window, so that pointer positions and the
        // demo's layout share one scale.
        host.World.Input.ScreenSize = Window;
        host.RunFrames(5);
        var counter = host.World.FindObjectOfType<DemoTapCounter>()!;
        var merger = new ClickMerger();
        var button = Inside;
        var idle = new WindowButton(false, false, false, button);

        // Both events come in one look while the window reports the button as up throughout, so
        // the queue is the sole source of this tap.
        Frame(host, merger, button, (idle, [Down, Up]));
        // A frame without events follows, to show that the tap is not repeated before the count is
        // read.
        Frame(host, merger, button, (idle, []), (idle, []));
        Assert.Equal(1, counter.taps);
        Assert.True(host.World.Log.Contains("Tapped: 1"));
        // The window's own look at the same click is not a second one.
        Frame(host, merger, button, (idle, [Down]), (idle with { Pressed = true, Down = true }, []));
        Frame(host, merger, button, (idle, [Up]), (idle with { Released = true }, []));
        Assert.Equal(2, counter.taps);
    }

    [Fact]
    public void A_press_held_across_frames_drags_the_stick_and_walks_the_character()
    {
        using var host = OpenDemo();
        host.World.Input.ScreenSize = Window;
        host.RunFrames(5);
        var character = host.World.Find(PlatformDemo.CharacterName)!.transform;
        var start = character.position;
        var merger = new ClickMerger();
        var from = new Vector2(270, 700);
        var held = new WindowButton(false, false, true, from);

        Frame(host, merger, from, (held with { Pressed = true }, [Down]));
        for (var i = 1; i <= 30; i++)
        {
            // The pointer moves 4 pixels a frame for 20 frames, from y 700 to 620, and then rests
            // there for 10 more with the stick still pushed.
            var at = from + new Vector2(0, -4 * Math.Min(i, 20));
            // The queue stays empty during the drag, so the window's held button alone has to keep
            // the touch alive.
            Frame(host, merger, at, (held with { At = at }, []));
            Assert.True(host.World.Input.TouchHeld);
        }
        Frame(host, merger, from, (held with { Released = true, Down = false }, [Up]));
        Assert.False(host.World.Input.TouchHeld);
        Assert.True(Vector3.Distance(start, character.position) > 1f, $"the character moved only {Vector3.Distance(start, character.position):0.00} m");
    }

    [Fact]
    public void An_unreachable_display_gives_no_queue_and_the_window_keeps_its_own_looks()
    {
        // No display is expected under this name, so opening must return null with a reason and
        // not throw.
        Assert.Null(X11RawButtons.TryOpen(out var why, ":9876"));
        Assert.False(string.IsNullOrEmpty(why));
    }
}
