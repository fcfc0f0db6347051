using Raylib_cs;
using Saporia.Diagnostics;
using Saporia.Engine.Core;
using Saporia.Rendering;
using Saporia.Ui;

namespace Saporia.Desktop;

/// <summary>Draws one window frame of a world: its cameras, preview pictures and icons, world labels and canvases.</summary>
internal sealed class WindowPainter : IDisposable
{
    private readonly FontLibrary fonts;

    public WindowPainter(World world)
    {
        Renderer = new SceneRenderer();
        fonts = FontLibrary.FromContent(world.ContentRoot, world.Log.Write);
        Ui = new UiPainter(fonts);
        Renderer.Drawing3D += (camera, w) => Ui.DrawWorldLabels(w, CameraMatrices.ToCamera3D(camera));
    }

    public SceneRenderer Renderer { get; }
    public UiPainter Ui { get; }
    public FrameProfiler Profiler => Renderer.Profiler;

    /// <summary>Draws the frame between BeginDrawing and EndDrawing; <paramref name="overlay"/> (if any) goes on top, before the frame is shown.</summary>
    public void Paint(World world, int width, int height, Action? overlay = null)
    {
        Raylib.BeginDrawing();
        Renderer.Render(world, width, height);
        Rendering.Previews.PreviewDesk.For(Renderer).Update(world, Ui);
        Profiler.Mark(FramePhase.PreviewCameras);
        Ui.Draw(world, width, height);
        overlay?.Invoke();
        Profiler.Mark(FramePhase.Ui);
        Raylib.EndDrawing();
        Profiler.Mark(FramePhase.Present);
    }

    public void Dispose()
    {
        Ui.Dispose();
        fonts.Dispose();
        Renderer.Dispose();
    }
}
