using Raylib_cs;
using Saporia.Audio;
using Saporia.Engine.Audio;
using Saporia.Engine.Hosting;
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
    /// </summary>
    public static int Run(GameHost host, AppOptions options, Action<int>? afterFrame, Action<Engine.Core.World>? feedInput = null)
    {
        if (!DisplayCheck.HasDisplay(out var problem))
        {
            Console.Error.WriteLine(problem);
            return 1;
        }
        if (!WindowSetup.Open(options.Window, out _))
        {
            Console.Error.WriteLine("Could not open a window (no usable OpenGL 3.3 context).");
            return 1;
        }
        var world = host.World;
        try
        {
            using var renderer = new SceneRenderer();
            using var fonts = FontLibrary.FromContent(world.ContentRoot);
            using var ui = new UiPainter(fonts);
            renderer.Drawing3D += (camera, w) => ui.DrawWorldLabels(w, CameraMatrices.ToCamera3D(camera));
            using var audio = new RaylibAudioBackend(world.Log);
            AudioService.Install(world, audio);
            var frames = 0;
            var seconds = 0f;
            var hadFocus = true;
            var input = new WindowInput();
            while (!Raylib.WindowShouldClose())
            {
                var frameStart = Raylib.GetTime();
                if (input.TakeFullscreenToggle()) Raylib.ToggleBorderlessWindowed();
                var focused = Raylib.IsWindowFocused();
                if (focused != hadFocus)
                {
                    world.SetFocus(focused);
                    hadFocus = focused;
                }
                var width = Raylib.GetScreenWidth();
                var height = Raylib.GetScreenHeight();
                if (feedInput == null) input.Feed(world.Input, width, height);
                else
                {
                    input.Forget();
                    world.Input.ScreenSize = new System.Numerics.Vector2(width, height);
                    feedInput(world);
                }
                var dt = Math.Min(Raylib.GetFrameTime(), MaxFrameTime);
                host.Step(dt);
                seconds += dt;
                frames++;
                var done = options.Frames is { } f && frames >= f || options.Seconds is { } s && seconds >= s;
                // A scene that has only just been built is not drawn: the window keeps showing the last finished picture.
                if (world.SceneOpenedThisStep && !done)
                {
                    input.WaitUntil(frameStart + FrameSeconds);
                    continue;
                }

                Raylib.BeginDrawing();
                renderer.Render(world, width, height);
                Rendering.Previews.PreviewDesk.For(renderer).Update(world, ui);
                ui.Draw(world, width, height);
                if (done && options.Screenshot != null) Screenshot.Save(options.Screenshot);
                Raylib.EndDrawing();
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
}
