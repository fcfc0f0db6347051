using System.Numerics;
using System.Runtime.InteropServices;
using static Saporia.Desktop.Pointer.X11Native;

namespace Saporia.Desktop.Pointer;

/// <summary>
/// Mouse buttons straight from the X server: a connection of its own asks the input extension for the raw button
/// events of every pointer on the root window. The server queues them while the game draws, so every press and release
/// is there at the next look, however short the click.
/// </summary>
internal sealed unsafe class X11RawButtons : IRawButtonSource
{
    private const int MajorWanted = 2;
    /// <summary>2.1 sends raw events for the master pointer too, so one physical click arrives once.</summary>
    private const int MinorWanted = 2;
    private const int MapSize = 32;

    private nint display;
    private readonly nuint root;
    private readonly int opcode;
    private readonly byte[] buttonMap;

    private X11RawButtons(nint display, nuint root, int opcode, byte[] buttonMap)
    {
        this.display = display;
        this.root = root;
        this.opcode = opcode;
        this.buttonMap = buttonMap;
    }

    /// <summary>
    /// Opens the source, or returns null with <paramref name="why"/> when it cannot be had: not X11, the libraries are
    /// missing, the display cannot be reached, or its server has no input extension 2.0.
    /// </summary>
    /// <param name="displayName">The X display (":0"); null for the one the window opened on (DISPLAY).</param>
    public static X11RawButtons? TryOpen(out string why, string? displayName = null)
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(displayName ?? Environment.GetEnvironmentVariable("DISPLAY")))
        {
            why = "not an X11 display";
            return null;
        }
        try
        {
            return Open(displayName, out why);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            why = $"the X input libraries are missing ({e.GetType().Name})";
            return null;
        }
    }

    private static X11RawButtons? Open(string? displayName, out string why)
    {
        var display = XOpenDisplay(displayName);
        if (display == 0)
        {
            why = "the display could not be opened";
            return null;
        }
        int major = MajorWanted, minor = MinorWanted;
        if (XQueryExtension(display, "XInputExtension", out var opcode, out _, out _) == 0 || XIQueryVersion(display, ref major, ref minor) != 0 || major < 2)
        {
            XCloseDisplay(display);
            why = "the X server has no XInput2";
            return null;
        }
        var root = XDefaultRootWindow(display);
        var bits = stackalloc byte[4];
        bits[XI_RawButtonPress / 8] |= 1 << (XI_RawButtonPress % 8);
        bits[XI_RawButtonRelease / 8] |= 1 << (XI_RawButtonRelease % 8);
        // Before 2.1 raw events came from the physical devices only; from 2.1 the master pointer repeats them.
        var mask = new XIEventMask { DeviceId = minor >= 1 ? XIAllMasterDevices : XIAllDevices, MaskLen = 4, Mask = bits };
        // The client library's own answer to a refused request ends the process: catch it for this one request.
        refused = false;
        var previous = XSetErrorHandler(&OnRefused);
        XISelectEvents(display, root, &mask, 1);
        XSync(display, 0);
        XSetErrorHandler((delegate* unmanaged<nint, nint, int>)previous);
        if (refused)
        {
            XCloseDisplay(display);
            why = "the X server refused raw button events";
            return null;
        }
        why = $"XInput {major}.{minor}";
        return new X11RawButtons(display, root, opcode, ButtonMap(display));
    }

    private static bool refused;

    [UnmanagedCallersOnly]
    private static int OnRefused(nint display, nint error)
    {
        refused = true;
        return 0;
    }

    /// <summary>The pointer's button map (a left-handed map swaps 1 and 3): raw events carry the button before it.</summary>
    private static byte[] ButtonMap(nint display)
    {
        var map = new byte[MapSize];
        fixed (byte* p = map)
        {
            var count = XGetPointerMapping(display, p, MapSize);
            for (var i = Math.Max(count, 0); i < MapSize; i++) map[i] = (byte)(i + 1);
        }
        return map;
    }

    public bool Drain(List<RawButtonEvent> into)
    {
        if (display == 0) return false;
        XEvent e;
        while (XPending(display) > 0)
        {
            XNextEvent(display, &e);
            var cookie = (XGenericEventCookie*)&e;
            if (cookie->Head.Type != GenericEvent || cookie->Head.Extension != opcode || XGetEventData(display, cookie) == 0) continue;
            var down = cookie->Head.EvType == XI_RawButtonPress;
            if (down || cookie->Head.EvType == XI_RawButtonRelease)
            {
                var raw = (XIRawEventHead*)cookie->Data;
                if (ToButton(raw->Detail) is { } button) into.Add(new RawButtonEvent(button, down));
            }
            XFreeEventData(display, cookie);
        }
        return true;
    }

    /// <summary>Buttons 1-3 as the pointer maps them; the wheel (4-7) and side buttons are not clicks.</summary>
    private PointerButton? ToButton(int physical)
    {
        var logical = physical >= 1 && physical <= MapSize ? buttonMap[physical - 1] : physical;
        return logical switch
        {
            1 => PointerButton.Left,
            2 => PointerButton.Middle,
            3 => PointerButton.Right,
            _ => null,
        };
    }

    public bool TryPointer(out Vector2 onScreen)
    {
        onScreen = default;
        if (display == 0 || XQueryPointer(display, root, out _, out _, out var x, out var y, out _, out _, out _) == 0) return false;
        onScreen = new Vector2(x, y);
        return true;
    }

    public void Dispose()
    {
        if (display == 0) return;
        XCloseDisplay(display);
        display = 0;
    }
}
