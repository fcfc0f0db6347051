using System.Diagnostics;

namespace Saporia.Diagnostics;

/// <summary>
/// Times each window frame by phase and counts its mesh draws, copies and triangles. While it is on, each phase
/// ends with a wait for the GPU so its time holds its own drawing rather than the work queued before it; off,
/// every call returns at once. The last frames' averages feed the F3 overlay; <see cref="ProfileLog"/> writes them out.
/// </summary>
public sealed class FrameProfiler
{
    public static readonly int PhaseCount = Enum.GetValues<FramePhase>().Length;

    /// <summary>Frames averaged for the overlay: about a second at 60 frames a second.</summary>
    public const int Window = 60;

    private readonly double[] current = new double[PhaseCount];
    private readonly double[] sums = new double[PhaseCount];
    private readonly double[][] history = new double[Window][];
    private long phaseStart;
    private int next;
    private int filled;

    public FrameProfiler()
    {
        for (var i = 0; i < Window; i++) history[i] = new double[PhaseCount + 1];
    }

    public bool Enabled { get; set; }
    public int DrawCalls { get; private set; }
    public int Instances { get; private set; }
    public long Triangles { get; private set; }
    /// <summary>The finished frame's phases in milliseconds, indexed by <see cref="FramePhase"/>.</summary>
    public ReadOnlySpan<double> LastFrame => history[(next + Window - 1) % Window].AsSpan(0, PhaseCount);
    public (int DrawCalls, int Instances, long Triangles) LastCounts { get; private set; }
    public event Action<FrameProfiler>? FrameEnded;

    public void BeginFrame()
    {
        if (!Enabled) return;
        Array.Clear(current);
        DrawCalls = Instances = 0;
        Triangles = 0;
        phaseStart = Stopwatch.GetTimestamp();
    }

    /// <summary>Ends <paramref name="phase"/>: the time since the last mark, GPU work included, is added to it.</summary>
    public void Mark(FramePhase phase)
    {
        if (!Enabled) return;
        if (phase != FramePhase.WorldStep) GlNative.Finish();
        var now = Stopwatch.GetTimestamp();
        current[(int)phase] += Stopwatch.GetElapsedTime(phaseStart, now).TotalMilliseconds;
        phaseStart = now;
    }

    /// <summary>One mesh draw of <paramref name="copies"/> copies of a mesh of <paramref name="triangles"/> triangles.</summary>
    public void CountDraw(int copies, int triangles)
    {
        if (!Enabled) return;
        DrawCalls++;
        Instances += copies;
        Triangles += (long)copies * triangles;
    }

    public void EndFrame()
    {
        if (!Enabled) return;
        var row = history[next];
        var total = 0.0;
        for (var i = 0; i < PhaseCount; i++)
        {
            if (filled == Window) sums[i] -= row[i];
            row[i] = current[i];
            sums[i] += row[i];
            total += row[i];
        }
        row[PhaseCount] = total;
        next = (next + 1) % Window;
        if (filled < Window) filled++;
        LastCounts = (DrawCalls, Instances, Triangles);
        FrameEnded?.Invoke(this);
    }

    /// <summary>The average of <paramref name="phase"/> over the last frames, in milliseconds.</summary>
    public double Average(FramePhase phase) => filled == 0 ? 0 : sums[(int)phase] / filled;

    public double AverageTotal()
    {
        var total = 0.0;
        for (var i = 0; i < PhaseCount; i++) total += Average((FramePhase)i);
        return total;
    }
}
