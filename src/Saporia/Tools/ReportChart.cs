using System.Globalization;
using Saporia.Game.Autoplay;

namespace Saporia.Tools;

/// <summary>
/// Draws an autoplay report as a PNG: per minute, coins earned and spent as bars with the balance as a line
/// above, and pads bought and tables served as bars below.
/// </summary>
public static class ReportChart
{
    public const int Width = 960;
    public const int Height = 560;
    private const int Left = 70, Right = 30, Top = 50;
    private const int CoinsHeight = 250, CountsTop = 360, CountsHeight = 140;
    private const uint Paper = 0xFFF8EC, Ink = 0x3A3A48, Grid = 0xE6DCCB;
    private const uint Earned = 0xF2B632, Spent = 0xE8484F, Balance = 0x3B5BA5, Pads = 0x5DBB63, Tables = 0x4A90D9;

    public static void Save(string path, IReadOnlyList<ReportRow> rows)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (dir != null) Directory.CreateDirectory(dir);
        File.WriteAllBytes(path, ReportChartPng.Encode(Width, Height, Draw(rows).Pixels));
    }

    public static ReportChartCanvas Draw(IReadOnlyList<ReportRow> rows)
    {
        var canvas = new ReportChartCanvas(Width, Height);
        canvas.Fill(Paper);
        var slots = Math.Max(1, rows.Count);
        var slot = (Width - Left - Right) / (float)slots;
        var coinMax = NiceMax(rows.Select(r => Math.Max(Math.Max(r.CoinsEarned, r.CoinsSpent), r.Balance)));
        var countMax = NiceMax(rows.Select(r => Math.Max(r.PadsBought, r.TablesServed)));

        Legend(canvas, 12, ("COINS EARNED", Earned), ("SPENT", Spent), ("BALANCE", Balance));
        Panel(canvas, Top, CoinsHeight, coinMax);
        Legend(canvas, CountsTop - 38, ("PADS BOUGHT", Pads), ("TABLES SERVED", Tables));
        Panel(canvas, CountsTop, CountsHeight, countMax);
        for (var i = 0; i < rows.Count; i++)
        {
            var r = rows[i];
            var x = Left + i * slot;
            Bars(canvas, x, slot, Top, CoinsHeight, coinMax, (r.CoinsEarned, Earned), (r.CoinsSpent, Spent));
            Bars(canvas, x, slot, CountsTop, CountsHeight, countMax, (r.PadsBought, Pads), (r.TablesServed, Tables));
        }
        for (var i = 1; i < rows.Count; i++)
            canvas.Line(Centre(i - 1, slot), Y(rows[i - 1].Balance, Top, CoinsHeight, coinMax), Centre(i, slot), Y(rows[i].Balance, Top, CoinsHeight, coinMax), Balance, 3);
        if (rows.Count == 1) canvas.Rect(Centre(0, slot) - 3, Y(rows[0].Balance, Top, CoinsHeight, coinMax) - 3, 6, 6, Balance);
        MinuteLabels(canvas, rows.Count, slot);
        return canvas;
    }

    private static void Legend(ReportChartCanvas canvas, int y, params (string Label, uint Colour)[] entries)
    {
        var x = Left;
        foreach (var (label, colour) in entries)
        {
            canvas.Rect(x, y, 14, 14, colour);
            canvas.Text(x + 22, y + 2, label, Ink);
            x += 22 + ReportChartCanvas.TextWidth(label) + 30;
        }
    }

    private static void Panel(ReportChartCanvas canvas, int top, int height, int max)
    {
        for (var k = 0; k <= 4; k++)
        {
            var y = top + height - height * k / 4;
            canvas.Rect(Left, y, Width - Left - Right, 1, Grid);
            var value = max * k / 4;
            canvas.Text(Left - 10 - ReportChartCanvas.TextWidth(Label(value)), y - 5, Label(value), Ink);
        }
        canvas.Rect(Left, top, 2, height + 1, Ink);
        canvas.Rect(Left, top + height, Width - Left - Right, 2, Ink);
    }

    private static void Bars(ReportChartCanvas canvas, float x, float slot, int top, int height, int max, params (int Value, uint Colour)[] bars)
    {
        var width = Math.Max(1f, slot * 0.8f / bars.Length);
        var start = x + slot * 0.1f;
        for (var b = 0; b < bars.Length; b++)
        {
            var y = Y(bars[b].Value, top, height, max);
            canvas.Rect((int)(start + b * width), y, Math.Max(1, (int)width - 1), top + height - y, bars[b].Colour);
        }
    }

    private static void MinuteLabels(ReportChartCanvas canvas, int count, float slot)
    {
        var y = CountsTop + CountsHeight + 12;
        // Enough room between labels: every minute, or every 5th, 10th... as the run gets longer.
        var every = 1;
        while (slot * every < 40) every = every == 1 ? 5 : every * 2;
        for (var i = 0; i < count; i += every)
        {
            var text = (i + 1).ToString(CultureInfo.InvariantCulture);
            canvas.Text(Centre(i, slot) - ReportChartCanvas.TextWidth(text) / 2, y, text, Ink);
        }
        canvas.Text((Width - ReportChartCanvas.TextWidth("MINUTE")) / 2, y + 20, "MINUTE", Ink);
    }

    private static int Centre(int i, float slot) => (int)(Left + (i + 0.5f) * slot);

    private static int Y(int value, int top, int height, int max) => top + height - (int)(height * Math.Clamp(value / (float)max, 0f, 1f));

    private static string Label(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A round top for an axis: 4, 8, 20, 40, 100... at or above the largest value.</summary>
    private static int NiceMax(IEnumerable<int> values)
    {
        var top = Math.Max(1, values.DefaultIfEmpty(0).Max());
        var step = 1;
        while (true)
        {
            foreach (var m in new[] { 4, 8, 20 })
                if (m * step >= top) return m * step;
            step *= 10;
        }
    }
}
