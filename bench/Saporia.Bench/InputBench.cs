/*
 * Times two calls on the raw mouse-button source, draining its queue and asking for the pointer,
 * and prints the median and 95th percentile of each. When no source can be opened it prints the
 * reason and returns 1.
 */
using System.Diagnostics;
using System.Globalization;
using Saporia.Desktop.Pointer;

namespace Saporia.Bench;

/// <summary>Times what reading the X server's mouse-button queue adds to each look the window takes (needs a display).</summary>
public static class InputBench
{
    private const int Looks = 10_000;
    private const int PointerQueries = 1_000;

    public static int Run(TextWriter output)
    {
        using var source = X11RawButtons.TryOpen(out var why);
        if (source == null)
        {
            output.WriteLine($"no raw button queue: {why}");
            return 1;
        }
        // One list serves all the looks and is cleared before each drain, so events do not pile up
        // across them.
        var events = new List<RawButtonEvent>();
        var drain = Time(Looks, () => { events.Clear(); source.Drain(events); });
        var pointer = Time(PointerQueries, () => source.TryPointer(out _));
        var c = CultureInfo.InvariantCulture;
        output.WriteLine($"raw mouse buttons ({why}):");
        output.WriteLine(string.Create(c, $"  empty look       median {drain[Looks / 2]:F1} us, p95 {drain[(int)(Looks * 0.95)]:F1} us"));
        output.WriteLine(string.Create(c, $"  pointer query    median {pointer[PointerQueries / 2]:F1} us, p95 {pointer[(int)(PointerQueries * 0.95)]:F1} us"));
        return 0;
    }

    /// <summary>
    /// Times each call on its own and returns the microseconds sorted ascending, which lets the
    /// caller read percentiles by index: 5000 and 9500 of 10,000 looks.
    /// </summary>
    private static double[] Time(int count, Action action)
    {
        var times = new double[count];
        for (var i = 0; i < count; i++)
        {
            var start = Stopwatch.GetTimestamp();
            action();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
        }
        Array.Sort(times);
        return times;
    }
}
