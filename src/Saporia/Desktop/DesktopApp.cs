using Raylib_cs;
using Saporia.Audio;
using Saporia.CommandLine;
using Saporia.Diagnostics;
using Saporia.Engine.Audio;
using Saporia.Engine.Hosting;
using Saporia.Engine.Rendering;
using Saporia.Game.Services;
using Saporia.Rendering;
using Saporia.Ui;

namespace Saporia.Desktop;

/// <summary>The window: runs the host's world in real time, feeds it input and draws it.</summary>
public static class DesktopApp
{
    /// <summary>A restored or dragged window reports one huge frame; the world never sees more than this.</summary>
    public const float MaxFrameTime = 0.1f;
    /// <summary>The frame rate the window keeps when the display does not pace it.</summary>
    private const double FrameSeconds = 1.0 / 60.0;

    public static int Run(GameHost host, AppOptions options) => Run(host, options, null);

    /// <summary>
    /// Runs the window; <paramref name="afterFrame"/> (if any) is called with each frame's number once it is shown, for
    /// scripted window checks. <paramref name="feedInput"/> (if any) plays the touches in place of the mouse, as the autoplay does.
    /// <paramref name="replay"/> (if any) shows a recorded run: its events replace the mouse, keys, focus and window size,
    /// its frame times replace the real ones, and the window closes after its last frame.
    /// </summary>
    public static int Run(GameHost host, AppOptions options, Action<int>? afterFrame, Action<Engine.Core.World>? feedInput = null, ReplayFeed? replay = null)
    {
        if (!DisplayCheck.HasDisplay(out var problem))
        {
            Console.Error.WriteLine(problem);
            return 1;
        }
        var world = host.World;
        // A level already known skips multisampling from the start; the first launch opens with it and may turn it off.
        var knownQuality = options.Quality ?? GraphicsQualitySetting.Stored(world);
        if (!WindowSetup.Open(options.Window, out _, multisample: knownQuality != GraphicsQuality.Low))
        {
            Console.Error.WriteLine("Could not open a window (no usable OpenGL 3.3 context).");
            return 1;
        }
        var rendererName = GlNative.RendererName();
        // A replay draws at the right level but leaves the settings it plays back as they were recorded.
        var quality = replay != null
            ? GraphicsQualitySetting.ChooseForViewing(world, options.Quality, rendererName)
            : GraphicsQualitySetting.Choose(world, options.Quality, rendererName);
        world.Log.Write($"Graphics: {quality} quality on {(rendererName.Length > 0 ? rendererName : "an unknown renderer")}, {GlNative.Samples()} samples a pixel");
        try
        {
            using var painter = new WindowPainter(world);
            var renderer = painter.Renderer;
            painter.Ui.KeepsWorldScreenSize = replay != null;
            using var audio = new RaylibAudioBackend(world.Log);
            AudioService.Install(world, audio);
            using var profiling = new WindowProfiling(renderer.Profiler, options.Profile, () => $"{renderer.Quality} quality on {rendererName}");
            var frames = 0;
            var seconds = 0f;
            var hadFocus = true;
            using var input = new WindowInput(OpenButtonQueue(world.Log));
            while (!Raylib.WindowShouldClose())
            {
                var frameStart = Raylib.GetTime();
                if (input.TakeFullscreenToggle()) Raylib.ToggleBorderlessWindowed();
                if (input.TakeProfilerToggle()) profiling.ToggleOverlay();
                profiling.BeginFrame();
                var focused = Raylib.IsWindowFocused();
                if (replay == null && focused != hadFocus)
                {
                    world.SetFocus(focused);
                    hadFocus = focused;
                }
                var width = Raylib.GetScreenWidth();
                var height = Raylib.GetScreenHeight();
                var dt = Math.Min(Raylib.GetFrameTime(), MaxFrameTime);
                if (replay != null)
                {
                    input.Forget();
                    if (replay.Next(world, out var recorded)) host.Step(dt = recorded);
                }
                else
                {
                    if (feedInput == null) input.Feed(world.Input, width, height);
                    else
                    {
                        input.Forget();
                        world.Input.ScreenSize = new System.Numerics.Vector2(width, height);
                        feedInput(world);
                    }
                    host.Step(dt);
                }
                input.PollNow();
                seconds += dt;
                frames++;
                renderer.Profiler.Mark(FramePhase.WorldStep);
                var done = options.Frames is { } f && frames >= f || options.Seconds is { } s && seconds >= s || replay is { Finished: true };
                // A scene that has only just been built is not drawn: the window keeps showing the last finished picture.
                if (world.SceneOpenedThisStep && !done)
                {
                    input.WaitUntil(frameStart + FrameSeconds);
                    continue;
                }

                painter.Paint(world, width, height, () =>
                {
                    profiling.DrawOverlay();
                    if (done && options.Screenshot != null) Screenshot.Save(options.Screenshot);
                });
                profiling.EndFrame(world.Scenes.ActiveSceneName);
                input.AfterPoll();
                if (done) break;
                afterFrame?.Invoke(frames);
                input.WaitUntil(frameStart + FrameSeconds);
            }
            return 0;
        }
        finally
        {
            world.Settings.Flush();
            Raylib.CloseWindow();
        }
    }

    /// <summary>The display's own queue of mouse-button events, so clicks shorter than a frame count; null where there is none.</summary>
    private static Pointer.IRawButtonSource? OpenButtonQueue(Engine.Core.EngineLog log)
    {
        var source = Pointer.X11RawButtons.TryOpen(out var why);
        log.Write(source != null ? $"Input: mouse buttons read from {why}" : $"Input: mouse buttons read from the window only ({why})");
        return source;
    }
}
