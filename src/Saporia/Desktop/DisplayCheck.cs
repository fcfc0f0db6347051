namespace Saporia.Desktop;

/// <summary>Opening a window without a display crashes inside the native library, so the app asks first.</summary>
internal static class DisplayCheck
{
    public static bool HasDisplay(out string problem)
    {
        problem = "";
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return true;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) return true;
        problem = "No display found (neither DISPLAY nor WAYLAND_DISPLAY is set). Run with --headless, or under a virtual display: xvfb-run -a Saporia ...";
        return false;
    }
}
