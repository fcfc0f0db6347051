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
            while (!Raylib.WindowShouldClose())
            {
                if (Raylib.IsKeyPressed(KeyboardKey.F11)) Raylib.ToggleBorderlessWindowed();
                var focused = Raylib.IsWindowFocused();
                if (focused != hadFocus)
                {
                    world.SetFocus(focused);
                    hadFocus = focused;
                }
                var width = Raylib.GetScreenWidth();
                var height = Raylib.GetScreenHeight();
                if (feedInput == null) WindowInput.Feed(world.Input, width, height);
                else
                {
                    world.Input.ScreenSize = new System.Numerics.Vector2(width, height);
                    feedInput(world);
                }
                var dt = Math.Min(Raylib.GetFrameTime(), MaxFrameTime);
                host.Step(dt);
                seconds += dt;
                frames++;
                var done = options.Frames is { } f && frames >= f || options.Seconds is { } s && seconds >= s;
                // A scene that has only just been built is not drawn: the window keeps showing the last finished picture.
                if (world.SceneOpenedThisStep && !done) continue;

                Raylib.BeginDrawing();
                renderer.Render(world, width, height);
                Rendering.Previews.PreviewDesk.For(renderer).Update(world, ui);
                ui.Draw(world, width, height);
                if (done && options.Screenshot != null) Screenshot.Save(options.Screenshot);
                Raylib.EndDrawing();
                if (done) break;
                afterFrame?.Invoke(frames);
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
