/*
 * Measures the real game at Low and High quality on a restaurant that a bot has already played.
 * The play runs first, without a window; then the window opens and each round measures both levels
 * on the same, still advancing world. Measure adds its samples to a Level object, which lives
 * across rounds, and Report turns them into medians and ratios at the end. Screenshots, when asked
 * for, come last so they do not disturb the timings.
 */
using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using Saporia.Desktop;
using Saporia.Diagnostics;
using Saporia.Engine.Core;
using Saporia.Engine.Hosting;
using Saporia.Engine.Rendering;
using Saporia.Game;
using Saporia.Game.Autoplay;
using Saporia.Game.Core;
using Saporia.Game.Restaurant;
using Camera = Saporia.Engine.Rendering.Camera;

namespace Saporia.Bench.Render;

/// <summary>
/// The first restaurant mid-service (the bot has played it for a while headless: guests at tables, coins on them,
/// a stack in the character's hands) drawn in the window at each quality level, in alternating rounds, against
/// bare raylib loops that draw exactly the primitives the level drew in its last frame: Low against raylib's
/// default shader with no shadows, High against the same lit shader and shadow pass; one DrawMesh each.
/// </summary>
public static class RenderLevelBench
{
    private const int Width = 540;
    private const int Height = 960;
    private const float PlayedSeconds = 100f;
    private const int Rounds = 5;
    private const int Warmup = 10;
    private const int Frames = 30;

    /// <summary>
    /// Collects one quality level's results over the rounds. Scene and Whole gain 30 samples a
    /// round, 150 in all, while Bare gains one mean a round.
    /// </summary>
    private sealed class Level(GraphicsQuality quality)
    {
        public GraphicsQuality Quality { get; } = quality;
        public List<double> Scene { get; } = [];
        public List<double> Whole { get; } = [];
        public List<double> Bare { get; } = [];
        /// <summary>
        /// Mean milliseconds per phase, built up as a running sum of already divided shares.
        /// </summary>
        public double[] Phases { get; } = new double[FrameProfiler.PhaseCount];
        /// <summary>
        /// Overwritten each round, so the report shows the last profiled frame of the last round.
        /// </summary>
        public (int Draws, int Copies, long Triangles) Counts;
        public int Primitives;
        /// <summary>Frames drawn at this level, and how often the still casters' shadow picture was drawn in them.</summary>
        public int Frames, StillShadowRebuilds;
    }

    /// <param name="pictures">A folder for a screenshot of the last frame at each level, or null.</param>
    public static int Run(string? pictures)
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is null or "" && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null or "")
        {
            Console.Error.WriteLine("render-level bench needs a display: run it under xvfb-run -a");
            return 1;
        }
        // The fixed seed and clock give each run of the bench the same starting conditions.
        using var session = GameSession.Start(SaporiaGame.Definition, new HostSettings
        {
            InMemory = true,
            Seed = 7,
            ClockStart = new DateTime(2027, 1, 31, 12, 0, 0, DateTimeKind.Local),
        });
        var world = session.World;
        var bot = new AutoplayBot();
        world.Input.ScreenSize = new System.Numerics.Vector2(Width, Height);
        // Makes 6000 steps. The bot feeds its input before each step so that the step can act on
        // it.
        for (var i = 0; i < PlayedSeconds * 60; i++)
        {
            bot.Feed(world);
            session.Host.Step(GameHost.HeadlessFrameTime);
        }
        if (!WindowSetup.Open((Width, Height), out var multisampled, vsync: false)) return 1;
        // The painter is created inside the try, so it is disposed before the finally block closes
        // the window, while the graphics context still exists. The window is closed even when a
        // measurement throws.
        try
        {
            using var painter = new WindowPainter(world);
            Describe(world, multisampled);
            Level[] levels = [new(GraphicsQuality.Low), new(GraphicsQuality.High)];
            // Both levels are measured within each round, so slow drift in the machine's speed or
            // in the scene falls on both rather than on one.
            for (var round = 0; round < Rounds; round++)
                foreach (var level in levels) Measure(session.Host, bot, painter, level);
            foreach (var level in levels) Report(level);
            if (pictures != null)
                foreach (var level in levels) Picture(session.Host, painter, level.Quality, Path.Combine(pictures, $"render-level-{level.Quality.ToString().ToLowerInvariant()}.png"));
            return 0;
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>
    /// Takes one round's samples for a level in three stages: plain timed frames, profiled frames,
    /// then the bare loop. The bare loop comes last because it copies the batches of the latest
    /// drawn frame.
    /// </summary>
    private static void Measure(GameHost host, AutoplayBot bot, WindowPainter painter, Level level)
    {
        var world = host.World;
        RenderSettings.Of(world).Quality = level.Quality;
        var profiler = painter.Profiler;
        // The renderer's count keeps growing across rounds and levels, so the level is given only
        // the difference.
        var rebuildsBefore = painter.Renderer.StillShadowRebuilds;
        // Plain frames for the times, then profiled ones for the phases: waiting on the GPU per phase costs a little.
        for (var i = 0; i < Warmup + Frames; i++)
        {
            bot.Feed(world);
            host.Step(GameHost.HeadlessFrameTime);
            // The clock starts after the world step, so simulation is not in the scene time.
            // Finish waits for the graphics card to complete its work, without which only the time
            // to submit commands would be measured; presenting the frame falls after the reading.
            var start = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            painter.Renderer.Render(world, Width, Height);
            GlNative.Finish();
            var scene = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            Raylib.EndDrawing();
            if (i < Warmup) continue;
            level.Scene.Add(scene);
            // The same world state is drawn a second time, now with previews and UI, so both
            // samples of an iteration describe the same moment.
            start = Stopwatch.GetTimestamp();
            painter.Paint(world, Width, Height);
            GlNative.Finish();
            level.Whole.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        profiler.Enabled = true;
        for (var i = 0; i < Frames / 3; i++)
        {
            profiler.BeginFrame();
            bot.Feed(world);
            host.Step(GameHost.HeadlessFrameTime);
            profiler.Mark(FramePhase.WorldStep);
            painter.Paint(world, Width, Height);
            profiler.EndFrame();
            var last = profiler.LastFrame;
            // Divides by the 10 profiled frames and the 5 rounds, so the sum ends as a mean over
            // 50 frames: a phase that takes 4 ms adds 0.08 each time and reaches 4.
            for (var p = 0; p < last.Length; p++) level.Phases[p] += last[p] / (Frames / 3) / Rounds;
        }
        level.Counts = profiler.LastCounts;
        profiler.Enabled = false;
        // Counts world steps, 10 + 30 + 10 = 50 a round; the second drawing in a measured
        // iteration adds none.
        level.Frames += Warmup + Frames + Frames / 3;
        level.StillShadowRebuilds += painter.Renderer.StillShadowRebuilds - rebuildsBefore;

        // Capture appends to the loop's lists, so each round needs a new loop to hold one frame's
        // primitives only.
        var bare = new BareLoop(painter.Renderer, Camera.Main(world)!, Width, Height);
        bare.Capture();
        level.Primitives = bare.Primitives;
        var high = level.Quality == GraphicsQuality.High;
        // The bare loop does not set multisampling itself, so it is matched to the level here.
        GlNative.SetMultisample(high);
        level.Bare.Add(bare.Measure(high ? "lit" : "default", Warmup, Frames));
    }

    /// <summary>Draws one more frame at <paramref name="quality"/> without stepping the world, and saves it.</summary>
    private static void Picture(GameHost host, WindowPainter painter, GraphicsQuality quality, string path)
    {
        // The measuring rounds end on High, so the level has to be set again for each picture. As
        // the world is not stepped, both pictures show the same moment.
        RenderSettings.Of(host.World).Quality = quality;
        GlNative.SetMultisample(quality == GraphicsQuality.High);
        painter.Paint(host.World, Width, Height, () => Screenshot.Save(path));
        Console.WriteLine($"render-level: {quality} picture in {path}");
    }

    private static void Describe(World world, bool multisampled)
    {
        var c = CultureInfo.InvariantCulture;
        // A missing manager, player or coin counter is printed as 0 instead of stopping the bench.
        var guests = CustomerManager.Instance?.allCustomers.Count(g => g.IsAlive) ?? 0;
        var carried = MainPlayer.Instance?.player.stack.Count ?? 0;
        Console.WriteLine(string.Create(c, $"render-level: {world.Scenes.ActiveSceneName} after {PlayedSeconds:F0} s of play: {guests} guests, {carried} items carried, {world.FindObjectOfType<CoinCount>()?.Count ?? 0} coins"));
        // The sample count prints as 0 when the window was opened without multisampling.
        Console.WriteLine(string.Create(c, $"render-level: {Width}x{Height} on {GlNative.RendererName()}, {(multisampled ? GlNative.Samples() : 0)} samples a pixel at High; {Rounds} rounds of {Frames} frames a level after {Warmup} warm-up, medians"));
    }

    /// <summary>
    /// Prints a level's medians and their ratio to the bare loop: a 5 ms scene against a 4 ms
    /// reference gives 1.25x, just on the target.
    /// </summary>
    private static void Report(Level level)
    {
        var c = CultureInfo.InvariantCulture;
        var scene = Median(level.Scene);
        var whole = Median(level.Whole);
        var bare = Median(level.Bare);
        var reference = level.Quality == GraphicsQuality.High ? "bare lit shader + shadow pass" : "bare default shader, no shadows";
        Console.WriteLine(string.Create(c, $"{level.Quality}: scene {scene:F2} ms, whole frame with previews and UI {whole:F2} ms; {reference}, one DrawMesh each, {level.Primitives} primitives: {bare:F2} ms"));
        Console.WriteLine(string.Create(c, $"{level.Quality}: scene / reference = {scene / bare:F2}x (target <= 1.25x); whole frame / reference = {whole / bare:F2}x"));
        Console.WriteLine(string.Create(c, $"{level.Quality}: {level.Counts.Draws} draw calls, {level.Counts.Copies} copies, {level.Counts.Triangles / 1000.0:F0}k triangles a frame; phases (ms, profiled frames):"));
        if (level.StillShadowRebuilds > 0)
            Console.WriteLine(string.Create(c, $"{level.Quality}: the still casters' shadow picture was drawn {level.StillShadowRebuilds} times in {level.Frames} frames (each round starts with one, as the level switched)"));
        var names = Enum.GetNames<FramePhase>();
        // Names are matched to times by position, so the phases must be numbered from 0 without
        // gaps, and there must be no more of them than PhaseCount.
        for (var p = 0; p < names.Length; p++) Console.WriteLine(string.Create(c, $"    {names[p],-20} {level.Phases[p],7:F2}"));
    }

    /// <summary>
    /// Sorts a copy, leaving the samples in the order taken. With an even count it picks the upper
    /// of the two middle values, index 75 of 150; an empty list gives 0.
    /// </summary>
    private static double Median(List<double> values)
    {
        var sorted = values.ToArray();
        Array.Sort(sorted);
        return sorted.Length == 0 ? 0 : sorted[sorted.Length / 2];
    }
}
