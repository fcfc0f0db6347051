/*
 * Shows the profiler's figures as a panel of label and value rows in the window's top left corner.
 * Draw runs once per frame and does nothing while hidden; while visible it counts frames and calls
 * Compose when the text is due for renewal. Compose fills the shared line list and the two column
 * widths, which Draw then uses to size the panel and right-align the values.
 */
using System.Globalization;
using Raylib_cs;

namespace Saporia.Diagnostics;

/// <summary>The F3 panel: average milliseconds per phase over the last second, and the frame's draws, copies and triangles.</summary>
internal sealed class ProfilerOverlay(FrameProfiler profiler, Func<string> describe)
{
    private const int RefreshFrames = 20;
    private const int FontSize = 16;
    private const int LineHeight = FontSize + 3;
    private const int Margin = 8;
    private static readonly Color Panel = new(20, 16, 30, 190);
    private static readonly Color Ink = new(255, 246, 229, 255);
    private static readonly Color Figure = new(255, 214, 102, 255);

    // Label and value per line; rebuilt a few times a second rather than every frame: reading needs no more and it stays cheap.
    private readonly List<(string Label, string Value)> lines = [];
    /// <summary>
    /// Starts at the limit so the first visible Draw composes at once; Draw reads the first line
    /// unconditionally and would fail on an empty list.
    /// </summary>
    private int sinceRefresh = RefreshFrames;
    private int labelWidth;
    private int valueWidth;

    public bool Visible { get; set; }

    public void Draw()
    {
        if (!Visible) return;
        if (++sinceRefresh >= RefreshFrames)
        {
            sinceRefresh = 0;
            Compose();
        }
        // Two columns need three margins (left, between, right), while the heading has no value
        // and needs only two; the wider of the two wins.
        var width = Math.Max(labelWidth + valueWidth + 3 * Margin, Raylib.MeasureText(lines[0].Label, FontSize) + 2 * Margin);
        Raylib.DrawRectangleRounded(new Rectangle(6, 6, width, lines.Count * LineHeight + 2 * Margin), 0.06f, 4, Panel);
        for (var i = 0; i < lines.Count; i++)
        {
            var y = 6 + Margin + i * LineHeight;
            var (label, value) = lines[i];
            Raylib.DrawText(label, 6 + Margin, y, FontSize, Ink);
            if (value.Length > 0)
                Raylib.DrawText(value, 6 + width - Margin - Raylib.MeasureText(value, FontSize), y, FontSize, Figure);
        }
    }

    private void Compose()
    {
        var c = CultureInfo.InvariantCulture;
        lines.Clear();
        var total = profiler.AverageTotal();
        lines.Add((describe(), ""));
        // Before any frame has finished the total is 0, so the rate shows 0 instead of dividing by
        // it; an average of 20 ms gives 50 fps.
        lines.Add(("frame, ms", string.Create(c, $"{total:F1}  ({(total > 0 ? 1000 / total : 0):F0} fps)")));
        foreach (var phase in Enum.GetValues<FramePhase>())
            lines.Add((phase.ToString(), string.Create(c, $"{profiler.Average(phase):F2}")));
        var (draws, instances, triangles) = profiler.LastCounts;
        lines.Add(("draws / copies", string.Create(c, $"{draws} / {instances}")));
        lines.Add(("triangles", string.Create(c, $"{triangles / 1000.0:F0}k")));
        labelWidth = valueWidth = 0;
        // Starts at 1 because the heading spans both columns and would otherwise widen the label
        // column; Draw measures it separately.
        for (var i = 1; i < lines.Count; i++)
        {
            labelWidth = Math.Max(labelWidth, Raylib.MeasureText(lines[i].Label, FontSize));
            valueWidth = Math.Max(valueWidth, Raylib.MeasureText(lines[i].Value, FontSize));
        }
    }
}
