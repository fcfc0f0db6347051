using System.Diagnostics;
using System.Globalization;

namespace Saporia.Diagnostics;

/// <summary>
/// The file of a profiled run: one line per frame (phases in milliseconds, draws, copies, triangles), a line when a
/// scene shows its first frame with the time since the process started, and the medians per phase at the end.
/// </summary>
public sealed class ProfileLog : IDisposable
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;
    private readonly StreamWriter writer;
    private readonly Func<string> describe;
    private readonly List<float>[] phases = new List<float>[FrameProfiler.PhaseCount + 1];
    private readonly List<string> milestones = [];
    private readonly double launchMs;
    private readonly long opened = Stopwatch.GetTimestamp();
    private int frame;
    private string lastScene = "";

    public ProfileLog(string path, Func<string> describe)
    {
        this.describe = describe;
        writer = new StreamWriter(path);
        for (var i = 0; i < phases.Length; i++) phases[i] = [];
        using var process = Process.GetCurrentProcess();
        // Time already spent before this object existed: runtime start-up and the game's set-up.
        launchMs = Math.Max(0, (DateTime.UtcNow - process.StartTime.ToUniversalTime()).TotalMilliseconds);
        writer.Write("frame");
        foreach (var phase in Enum.GetNames<FramePhase>()) writer.Write("," + phase);
        writer.WriteLine(",total,drawCalls,instances,triangles");
    }

    /// <summary>Milliseconds since the process started.</summary>
    public double SinceLaunchMs => launchMs + Stopwatch.GetElapsedTime(opened).TotalMilliseconds;

    /// <summary>Notes that <paramref name="scene"/> was shown for the first time in this frame.</summary>
    public void SceneShown(string scene)
    {
        var line = string.Create(Invariant, $"# first frame of {scene} shown {SinceLaunchMs:F0} ms after launch (frame {frame})");
        milestones.Add(line);
        writer.WriteLine(line);
        // The medians at the end describe the last scene alone: loading frames would only blur them.
        foreach (var list in phases) list.Clear();
        lastScene = scene;
    }

    public void Write(FrameProfiler profiler)
    {
        frame++;
        var last = profiler.LastFrame;
        writer.Write(frame.ToString(Invariant));
        var total = 0.0;
        for (var i = 0; i < last.Length; i++)
        {
            writer.Write(',');
            writer.Write(last[i].ToString("F3", Invariant));
            phases[i].Add((float)last[i]);
            total += last[i];
        }
        phases[^1].Add((float)total);
        var (draws, instances, triangles) = profiler.LastCounts;
        writer.WriteLine(string.Create(Invariant, $",{total:F3},{draws},{instances},{triangles}"));
    }

    public void Dispose()
    {
        writer.WriteLine(string.Create(Invariant, $"# {frame} frames, {describe()}; medians in ms over the {phases[^1].Count} frames of {lastScene}:"));
        var names = Enum.GetNames<FramePhase>();
        for (var i = 0; i < phases.Length; i++)
            writer.WriteLine(string.Create(Invariant, $"#   {(i < names.Length ? names[i] : "total"),-20} {Median(phases[i]):F2}"));
        foreach (var line in milestones) writer.WriteLine(line);
        writer.Dispose();
    }

    private static double Median(List<float> values)
    {
        if (values.Count == 0) return 0;
        var sorted = values.ToArray();
        Array.Sort(sorted);
        return sorted[sorted.Length / 2];
    }
}
