/*
 * Compares the engine's renderer with hand-written raylib loops drawing the same primitives. After
 * the display check it opens the window, builds the demo world with the extra load, and times
 * whole engine frames with the world step clocked separately. The bare loops then replay the
 * batches left by the last engine frame, so they must come after the engine loop. Results are
 * printed once the window is closed.
 */
using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Saporia.Demo;
using Saporia.Desktop;
using Saporia.Engine.Core;
using Saporia.Engine.Hosting;
using Saporia.Engine.Rendering;
using Saporia.Rendering;

namespace Saporia.Bench.Render;

/// <summary>
/// The demo scaled up (2,000 stacked boxes, 200 coins, 40 walking rigs) drawn by the game's renderer, against bare
/// raylib loops that draw exactly the primitives the renderer drew in its last frame, in the same window, same run.
/// The engine's render time is the frame minus the world step (the bare loops have no world to step).
/// </summary>
public static class RenderBench
{
    private const int Warmup = 15;
    private const int Frames = 60;
    private const int Width = 540;
    private const int Height = 960;

    public static int Run()
    {
        // Either variable is enough, and an empty value counts as unset.
        if (Environment.GetEnvironmentVariable("DISPLAY") is null or "" && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null or "")
        {
            Console.Error.WriteLine("render bench needs a display: run it under xvfb-run -a");
            return 1;
        }
        // Vertical sync is off because waiting for the screen's refresh would hide the real frame
        // cost.
        if (!WindowSetup.Open((Width, Height), out _, vsync: false)) return 1;
        using var host = new GameHost(new GameDefinition("Bench", PlatformDemo.Register, PlatformDemo.SceneName), new WorldOptions());
        var world = host.World;
        BenchLoad.Add(world);
        world.Input.ScreenSize = new Vector2(Width, Height);
        host.RunFrames(5);
        using var renderer = new SceneRenderer();
        var (frameMs, stepMs, allocated) = EngineLoop(host, renderer);
        // What is left after the step includes BeginDrawing and EndDrawing, which the bare loops'
        // frames contain too.
        var renderMs = frameMs - stepMs;
        var bare = new BareLoop(renderer, Camera.Main(world)!, Width, Height);
        // Reads the batches of the renderer's latest frame, so it needs at least one rendered
        // frame before it.
        bare.Capture();
        var litMs = bare.Measure("lit", Warmup, Frames);
        var instancedMs = bare.Measure("instanced", Warmup, Frames);
        var defaultMs = bare.Measure("default", Warmup, Frames);
        Raylib.CloseWindow();

        Console.WriteLine($"render: {renderer.LastInstanceCount} primitives drawn of the scene, {bare.Primitives} in the bare loops, {Width}x{Height}, {Frames} frames after {Warmup} warm-up");
        // The byte count is the total over all 60 measured frames, world steps included, not a
        // per-frame figure.
        Console.WriteLine($"render: engine frame {frameMs:F2} ms = world step {stepMs:F2} ms + render {renderMs:F2} ms; {allocated} bytes allocated over the measured frames");
        Console.WriteLine($"render: bare loop, lit shader + shadow pass, one DrawMesh each: {litMs:F2} ms");
        Console.WriteLine($"render: bare loop, lit shader + shadow pass, pre-grouped instanced draws: {instancedMs:F2} ms");
        Console.WriteLine($"render: bare loop, raylib default shader, no shadows, one DrawMesh each (reference): {defaultMs:F2} ms");
        // For example, a 10 ms frame with a 2 ms step leaves 8 ms of rendering; against a bare lit
        // loop of 8 ms that prints 1.00x, and 1.25x for the whole frame.
        Console.WriteLine($"render: engine render / bare lit = {renderMs / litMs:F2}x (target <= 1.25x); / bare instanced = {renderMs / instancedMs:F2}x; whole engine frame / bare lit = {frameMs / litMs:F2}x");
        return 0;
    }

    /// <summary>
    /// Returns means per frame for the two times, but the allocated bytes as a total.
    /// </summary>
    private static (double FrameMs, double StepMs, long Allocated) EngineLoop(GameHost host, SceneRenderer renderer)
    {
        // Passing no stopwatch keeps the warm-up steps out of the step time.
        for (var i = 0; i < Warmup; i++) Frame(host, renderer, null);
        // Started and stopped once per frame, this watch adds up the steps alone, so its sum is
        // divided by the frame count.
        var step = new Stopwatch();
        var before = GC.GetAllocatedBytesForCurrentThread();
        var total = Stopwatch.StartNew();
        for (var i = 0; i < Frames; i++) Frame(host, renderer, step);
        var ms = total.Elapsed.TotalMilliseconds / Frames;
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        return (ms, step.Elapsed.TotalMilliseconds / Frames, allocated);
    }

    private static void Frame(GameHost host, SceneRenderer renderer, Stopwatch? step)
    {
        step?.Start();
        host.Step(GameHost.HeadlessFrameTime);
        step?.Stop();
        Raylib.BeginDrawing();
        renderer.Render(host.World, Width, Height);
        Raylib.EndDrawing();
    }
}
