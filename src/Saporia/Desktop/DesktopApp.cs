using Saporia.Engine.Hosting;

namespace Saporia.Desktop;

/// <summary>The window: runs the host's world in real time, feeds it input and draws it.</summary>
public static class DesktopApp
{
    public static int Run(GameHost host, AppOptions options)
    {
        Console.Error.WriteLine("The desktop window is not built yet; use --headless.");
        return 1;
    }
}
