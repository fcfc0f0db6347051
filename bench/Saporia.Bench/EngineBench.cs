/*
 * Steps the bench scene without drawing it and prints frame times, allocation and trigger counts
 * to the given writer. The world is built by opening a scene registered under a name, run through
 * the warm-up frames, then stepped one frame at a time between two timestamps. The allocation and
 * collection counters are read just outside that loop, and sorting and printing wait until after
 * it, so their cost stays out of the frames. The settings bench then runs on the same writer.
 */
using System.Diagnostics;
using System.Globalization;
using Saporia.Engine.Core;

namespace Saporia.Bench;

/// <summary>Times headless frames of the benchmark scene in steady state: median and 95th percentile, and bytes allocated per frame.</summary>
public static class EngineBench
{
    private const int WarmupFrames = 600;
    private const int MeasuredFrames = 3000;
    private const float Frame = 1f / 60f;

    public static int Run(TextWriter output)
    {
        using var world = new World(new WorldOptions { Seed = 1 });
        world.Scenes.Register("Bench", BenchScene.Build);
        world.Scenes.Open("Bench");
        world.Run(WarmupFrames, Frame);

        var times = new double[MeasuredFrames];
        var gcBefore = GC.CollectionCount(0);
        // This counter covers the calling thread alone, so bytes allocated on other threads would
        // not appear in the per-frame figure.
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < MeasuredFrames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            world.Step(Frame);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        var collections = GC.CollectionCount(0) - gcBefore;

        Array.Sort(times);
        var c = CultureInfo.InvariantCulture;
        var visitors = world.FindObjectsOfType<PadVisitor>();
        output.WriteLine(string.Create(c, $"engine frame: {BenchScene.Groups * BenchScene.PerGroup} objects with components, {world.Tweens.Count} running tweens, {visitors.Count} bodies visiting trigger pads"));
        // A visitor's count is not reset after warm-up, so the sum covers all 3600 frames.
        output.WriteLine(string.Create(c, $"  trigger stays    {visitors.Sum(v => v.stays)} over the run"));
        output.WriteLine(string.Create(c, $"  frames measured  {MeasuredFrames} (after {WarmupFrames} warm-up)"));
        // The times are sorted ascending, so index 1500 of 3000 is the median and index 2850 the
        // 95th percentile.
        output.WriteLine(string.Create(c, $"  median           {times[MeasuredFrames / 2]:F4} ms"));
        output.WriteLine(string.Create(c, $"  p95              {times[(int)(MeasuredFrames * 0.95)]:F4} ms"));
        output.WriteLine(string.Create(c, $"  allocated        {(double)bytes / MeasuredFrames:F1} bytes per frame"));
        output.WriteLine(string.Create(c, $"  gen0 collections {collections}"));
        SettingsBench.Run(output);
        return 0;
    }
}
