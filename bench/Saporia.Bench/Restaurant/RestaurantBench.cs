using System.Diagnostics;
using System.Globalization;
using Saporia.Engine.Core;
using Saporia.Game.Core;
using Saporia.Game.Restaurant;

namespace Saporia.Bench.Restaurant;

/// <summary>
/// Times headless frames of the busy restaurant in steady state: median and 95th percentile, and the bytes each
/// frame allocates, with the share of frames that allocate nothing and where the bytes come from. Each restaurant
/// is measured twice: a minute after opening, and after three minutes, when the stacks, the kept guests and the
/// kept effects have filled up.
/// </summary>
public static class RestaurantBench
{
    private const int WarmupFrames = 3600;
    private const int SettledFrames = 10800;
    private const int MeasuredFrames = 3600;
    private const float Frame = 1f / 60f;

    public static int Run(TextWriter output)
    {
        Measure(output, BusyRestaurant.CoinsInFlight);
        // The service loop alone: what is left is what tables, guests and stations cost without the coin shower.
        Measure(output, 0);
        return 0;
    }

    private static void Measure(TextWriter output, int coinsInFlight)
    {
        var early = new StringWriter();
        var settled = new StringWriter();
        using (var world = BusyRestaurant.Create(coinsInFlight))
        {
            world.Run(WarmupFrames, Frame);
            MeasureWindow(early, world, WarmupFrames);
            world.Run(SettledFrames - WarmupFrames - MeasuredFrames, Frame);
            MeasureWindow(settled, world, SettledFrames);
        }
        // A world resets the game's singletons when it is made, so the probe's own runs come after the timed one.
        foreach (var (text, warmup) in new[] { (early, WarmupFrames), (settled, SettledFrames) })
        {
            output.Write(text.ToString());
            PrintSources(output, Attribute(coinsInFlight, warmup));
        }
    }

    private static void MeasureWindow(TextWriter output, World world, int warmup)
    {
        var stats = ServiceStats.Of(world);
        var paidBefore = stats.tablesPaid;
        var coinsBefore = stats.coinsCollected;
        var spawnedBefore = stats.customersSpawned;
        var pacing = world.FindObjectOfType<AdPacing>()!;
        var adsBefore = pacing.Shown;

        var times = new double[MeasuredFrames];
        var bytes = new long[MeasuredFrames];
        var guests = 0L;
        var gcBefore = GC.CollectionCount(0);
        for (var i = 0; i < MeasuredFrames; i++)
        {
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            world.Step(Frame);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - allocated;
            guests += CustomerManager.Instance!.allCustomers.Count(c => c.IsAlive);
        }
        var collections = GC.CollectionCount(0) - gcBefore;
        var total = bytes.Sum();
        var quiet = bytes.Count(b => b == 0);

        Array.Sort(times);
        Array.Sort(bytes);
        var c = CultureInfo.InvariantCulture;
        var fountain = world.FindObjectOfType<CoinFountain>()!;
        output.WriteLine(string.Create(c, $"restaurant frame: {BusyRestaurant.Tables} tables, {world.FindObjectsOfType<Cooker>().Count} cookers, {world.FindObjectsOfType<Truck>().Count} trucks, {fountain.Flying} coins kept in flight"));
        output.WriteLine(string.Create(c, $"  guests alive     {(double)guests / MeasuredFrames:F1} on average, {stats.customersSpawned - spawnedBefore} arrived, {CustomerManager.Instance!.GuestsKept} kept out of sight, {world.FindObjectsOfType<Customer>(includeInactive: true).Count} made"));
        output.WriteLine(string.Create(c, $"  tables paid      {stats.tablesPaid - paidBefore}, coins landed {stats.coinsCollected - coinsBefore}"));
        output.WriteLine(string.Create(c, $"  interstitials    {pacing.Shown - adsBefore} shown (one a minute at most, as the game's own SDK paces them)"));
        output.WriteLine(string.Create(c, $"  frames measured  {MeasuredFrames} (after {warmup} warm-up)"));
        output.WriteLine(string.Create(c, $"  median           {times[MeasuredFrames / 2]:F4} ms"));
        output.WriteLine(string.Create(c, $"  p95              {times[(int)(MeasuredFrames * 0.95)]:F4} ms"));
        output.WriteLine(string.Create(c, $"  p99              {times[(int)(MeasuredFrames * 0.99)]:F4} ms"));
        output.WriteLine(string.Create(c, $"  max              {times[^1]:F4} ms"));
        output.WriteLine(string.Create(c, $"  allocated        {(double)total / MeasuredFrames:F1} bytes per frame on average"));
        output.WriteLine(string.Create(c, $"  per frame        median {bytes[MeasuredFrames / 2]} bytes, p95 {bytes[(int)(MeasuredFrames * 0.95)]} bytes, {quiet} frames with none"));
        output.WriteLine(string.Create(c, $"  allocation-free  {100.0 * quiet / MeasuredFrames:F1} % of frames"));
        output.WriteLine(string.Create(c, $"  gen0 collections {collections}"));
    }

    /// <summary>The sources that allocated most over the measured frames, biggest first.</summary>
    internal static void PrintSources(TextWriter output, IReadOnlyDictionary<string, AllocationProbe.Source> sources)
    {
        var c = CultureInfo.InvariantCulture;
        output.WriteLine("  top allocating sources, as the frame probe saw them:");
        foreach (var (name, source) in sources.OrderByDescending(s => s.Value.Bytes).Take(TopSources))
            output.WriteLine(string.Create(c, $"    {name,-44} {(double)source.Bytes / MeasuredFrames,8:F1} B/frame in {source.Frames,5} frames"));
    }

    private const int TopSources = 10;

    // The probe measures on its own run of the same frames (same seed, same game), so its cost stays out of the timings above.
    private static IReadOnlyDictionary<string, AllocationProbe.Source> Attribute(int coins, int warmup)
    {
        using var world = BusyRestaurant.Create(coins);
        world.Run(warmup, Frame);
        var probe = new AllocationProbe();
        world.Probe = probe;
        for (var i = 0; i < MeasuredFrames; i++)
        {
            probe.BeginFrame(i);
            world.Step(Frame);
            probe.EndFrame();
        }
        world.Probe = null;
        return probe.Sources;
    }
}
