/*
 * Measures SetInt call by call against a SQLite store in a temporary folder, then prints the
 * median, the 95th percentile and the cost of one closing flush.
 */
using System.Diagnostics;
using System.Globalization;
using Saporia.Engine.Core;
using Saporia.Engine.Storage;

namespace Saporia.Bench;

/// <summary>Times single writes to the stored settings file, as a station saving its count mid-frame does.</summary>
public static class SettingsBench
{
    private const int Writes = 2000;

    public static void Run(TextWriter output)
    {
        // A fresh GUID gives each run its own folder, so no earlier settings are loaded and the
        // delete at the end touches only this run.
        var folder = Path.Combine(Path.GetTempPath(), "saporia-bench", Guid.NewGuid().ToString("N"));
        var times = new double[Writes];
        using (var store = SqliteSettingsStore.Open(Path.Combine(folder, SaveFolder.SettingsFileName), new EngineLog()))
        {
            // Untimed writes, twenty to each of ten keys, keep first-call costs out of the
            // samples.
            for (var i = 0; i < 200; i++) store.SetInt("warmup" + (i % 10), i);
            for (var i = 0; i < Writes; i++)
            {
                var key = i % 2 == 0 ? "LVL3Cookerraw" : "LVL3Cookercooked";
                var start = Stopwatch.GetTimestamp();
                store.SetInt(key, i);
                times[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
            }
            // Timed apart from the writes, so work left until Flush shows up here and not in the
            // percentiles.
            var flush = Stopwatch.GetTimestamp();
            store.Flush();
            var flushMs = Stopwatch.GetElapsedTime(flush).TotalMilliseconds;
            Array.Sort(times);
            var c = CultureInfo.InvariantCulture;
            output.WriteLine("settings write (SQLite, write-ahead log):");
            // Sorted ascending, so index 1000 of 2000 is the median and index 1900 the p95.
            output.WriteLine(string.Create(c, $"  median           {times[Writes / 2]:F1} us"));
            output.WriteLine(string.Create(c, $"  p95              {times[(int)(Writes * 0.95)]:F1} us"));
            output.WriteLine(string.Create(c, $"  flush            {flushMs:F2} ms"));
        }
        // Runs after the using block has disposed the store, since an open database file can block
        // the delete.
        Directory.Delete(folder, recursive: true);
    }
}
