using System.Globalization;
using System.Text;
using Raylib_cs;

namespace Saporia.Diagnostics;

/// <summary>The F3 panel: average milliseconds per phase over the last second, and the frame's draws, copies and triangles.</summary>
internal sealed class ProfilerOverlay(FrameProfiler profiler, Func<string> describe)
{
    private const int RefreshFrames = 20;
    private const int FontSize = 16;
    private readonly StringBuilder text = new();
    private string shown = "";
    private int sinceRefresh = RefreshFrames;

    public bool Visible { get; set; }

    public void Draw()
    {
        if (!Visible) return;
        // The text is rebuilt a few times a second, not every frame: reading it needs no more and it stays cheap.
        if (++sinceRefresh >= RefreshFrames)
        {
            sinceRefresh = 0;
            shown = Compose();
        }
        var lines = FrameProfiler.PhaseCount + 4;
        Raylib.DrawRectangleRounded(new Rectangle(6, 6, 300, lines * (FontSize + 2) + 12), 0.08f, 4, new Color(20, 16, 30, 190));
        Raylib.DrawText(shown, 14, 12, FontSize, new Color(255, 246, 229, 255));
    }

    private string Compose()
    {
        var c = CultureInfo.InvariantCulture;
        text.Clear();
        var total = profiler.AverageTotal();
        text.Append(c, $"{describe()}\n{total:F1} ms a frame, {(total > 0 ? 1000 / total : 0):F0} fps\n");
        foreach (var phase in Enum.GetValues<FramePhase>())
            text.Append(c, $"{phase,-20} {profiler.Average(phase),6:F2}\n");
        var (draws, instances, triangles) = profiler.LastCounts;
        text.Append(c, $"draws {draws}  copies {instances}\ntriangles {triangles / 1000.0:F0}k");
        return text.ToString();
    }
}
