namespace Saporia.Diagnostics;

/// <summary>
/// The window's profiler switches: F3 shows the overlay, --profile FILE writes every frame; either turns the
/// profiler on. It also notes the first frame of each scene, so the log tells how long start-up took.
/// </summary>
internal sealed class WindowProfiling : IDisposable
{
    private readonly FrameProfiler profiler;
    private readonly ProfilerOverlay overlay;
    private readonly ProfileLog? log;
    private string lastScene = "";

    /// <param name="describe">The quality level and renderer, for the overlay's first line and the log's summary.</param>
    public WindowProfiling(FrameProfiler profiler, string? path, Func<string> describe)
    {
        this.profiler = profiler;
        overlay = new ProfilerOverlay(profiler, describe);
        if (path != null) log = new ProfileLog(path, describe);
        profiler.Enabled = log != null;
    }

    public void ToggleOverlay()
    {
        overlay.Visible = !overlay.Visible;
        profiler.Enabled = overlay.Visible || log != null;
    }

    public void BeginFrame() => profiler.BeginFrame();

    public void DrawOverlay() => overlay.Draw();

    public void EndFrame(string scene)
    {
        profiler.EndFrame();
        if (log == null) return;
        log.Write(profiler);
        if (scene == lastScene) return;
        lastScene = scene;
        log.SceneShown(scene);
    }

    public void Dispose() => log?.Dispose();
}
