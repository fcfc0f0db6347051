using Raylib_cs;

namespace Saporia.Desktop;

/// <summary>Opens the portrait window: 9:16 at about 90 % of the monitor's height unless a size is given, with MSAA when asked and the driver offers it.</summary>
internal static class WindowSetup
{
    public const string Title = "Saporia";

    public static bool Open((int Width, int Height)? size, out bool multisampled, bool vsync = true, bool multisample = true)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = (vsync ? ConfigFlags.VSyncHint : 0) | ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow;
        var (w, h) = size ?? (540, 960);
        multisampled = multisample;
        Raylib.SetConfigFlags(flags | (multisample ? ConfigFlags.Msaa4xHint : 0));
        Raylib.InitWindow(w, h, Title);
        if (!Raylib.IsWindowReady())
        {
            // Virtual displays often have no multisampled framebuffer: try again without.
            multisampled = false;
            Raylib.SetConfigFlags(flags);
            Raylib.InitWindow(w, h, Title);
            if (!Raylib.IsWindowReady()) return false;
        }
        if (size == null) FitToMonitor();
        Raylib.SetExitKey(KeyboardKey.Null);
        // The window paces itself between frames (looking at the mouse meanwhile), so raylib does not wait.
        Raylib.SetTargetFPS(0);
        return true;
    }

    private static void FitToMonitor()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var monitorHeight = Raylib.GetMonitorHeight(monitor);
        var monitorWidth = Raylib.GetMonitorWidth(monitor);
        if (monitorHeight <= 0 || monitorWidth <= 0) return;
        var h = (int)(monitorHeight * 0.9f);
        var w = h * 9 / 16;
        Raylib.SetWindowSize(w, h);
        Raylib.SetWindowPosition((monitorWidth - w) / 2, (monitorHeight - h) / 2);
    }
}
