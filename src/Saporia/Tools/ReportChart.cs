using ScottPlot;
using Saporia.Game.Autoplay;

namespace Saporia.Tools;

/// <summary>
/// Draws an autoplay report as a PNG chart: per minute, coins earned and spent as bars and the balance as a line
/// on the left axis; pads bought and tables served as lines on the right axis; a dashed mark where the next level
/// starts. Text is set in the game's own sans, so the chart looks the same on a machine without fonts.
/// </summary>
public static class ReportChart
{
    public const int Width = 960;
    public const int Height = 560;
    private const string FontName = "Noto Sans";
    private const double BarWidth = 0.38;

    private static readonly Color Earned = Color.FromHex("#F2B632");
    private static readonly Color Spent = Color.FromHex("#E8484F");
    private static readonly Color Balance = Color.FromHex("#3B5BA5");
    private static readonly Color Pads = Color.FromHex("#2E9E4F");
    private static readonly Color Tables = Color.FromHex("#4A90D9");
    private static readonly Color Paper = Color.FromHex("#FFF8EC");

    /// <param name="fontsFolder">The game's content folder of fonts (holding NotoSans-Regular.ttf).</param>
    public static void Save(string path, IReadOnlyList<ReportRow> rows, string fontsFolder)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (dir != null) Directory.CreateDirectory(dir);
        var plot = Draw(rows, fontsFolder);
        plot.SavePng(path, Width, Height);
    }

    public static Plot Draw(IReadOnlyList<ReportRow> rows, string fontsFolder)
    {
        UseGameFont(fontsFolder);
        var plot = new Plot();
        plot.Font.Set(FontName);
        plot.FigureBackground.Color = Paper;
        plot.DataBackground.Color = Colors.White;
        plot.Title("Autoplay, per simulated minute");
        plot.XLabel("Minute");
        plot.YLabel("Coins");
        plot.Axes.Right.Label.Text = "Pads bought, tables served";

        var minutes = rows.Select(r => (double)(r.Minute + 1)).ToArray();
        AddBars(plot, minutes, rows.Select(r => (double)r.CoinsEarned), -BarWidth / 2, Earned, "Coins earned");
        AddBars(plot, minutes, rows.Select(r => (double)r.CoinsSpent), BarWidth / 2, Spent, "Coins spent");
        AddLine(plot, minutes, rows.Select(r => (double)r.Balance), Balance, "Balance", right: false);
        AddLine(plot, minutes, rows.Select(r => (double)r.PadsBought), Pads, "Pads bought", right: true);
        AddLine(plot, minutes, rows.Select(r => (double)r.TablesServed), Tables, "Tables served", right: true);
        MarkLevels(plot, rows);

        plot.Axes.Bottom.TickGenerator = new ScottPlot.TickGenerators.NumericAutomatic { IntegerTicksOnly = true };
        plot.Axes.Left.TickGenerator = new ScottPlot.TickGenerators.NumericAutomatic { IntegerTicksOnly = true };
        plot.Axes.Right.TickGenerator = new ScottPlot.TickGenerators.NumericAutomatic { IntegerTicksOnly = true };
        plot.Axes.SetLimitsX(0.4, Math.Max(1, rows.Count) + 0.6);
        plot.Axes.SetLimitsY(0, NiceTop(rows.Select(r => Math.Max(Math.Max(r.CoinsEarned, r.CoinsSpent), r.Balance))), plot.Axes.Left);
        plot.Axes.SetLimitsY(0, NiceTop(rows.Select(r => Math.Max(r.PadsBought, r.TablesServed))), plot.Axes.Right);
        plot.ShowLegend(Edge.Bottom);
        return plot;
    }

    private static void AddBars(Plot plot, double[] minutes, IEnumerable<double> values, double offset, Color colour, string label)
    {
        var bars = values.Select((v, i) => new Bar
        {
            Position = minutes[i] + offset,
            Value = v,
            Size = BarWidth,
            FillColor = colour,
            LineWidth = 0,
        }).ToList();
        var series = plot.Add.Bars(bars);
        series.LegendText = label;
    }

    private static void AddLine(Plot plot, double[] minutes, IEnumerable<double> values, Color colour, string label, bool right)
    {
        var line = plot.Add.Scatter(minutes, values.ToArray(), colour);
        line.LegendText = label;
        line.LineWidth = 3;
        line.MarkerSize = 7;
        if (right) line.Axes.YAxis = plot.Axes.Right;
    }

    /// <summary>A dashed line between the last minute of one level and the first of the next.</summary>
    private static void MarkLevels(Plot plot, IReadOnlyList<ReportRow> rows)
    {
        var named = false;
        for (var i = 1; i < rows.Count; i++)
        {
            if (rows[i].Level == rows[i - 1].Level) continue;
            var mark = plot.Add.VerticalLine(rows[i].Minute + 0.5, 1.5f, Colors.Gray, LinePattern.Dashed);
            if (!named) mark.LegendText = "Next level";
            named = true;
        }
    }

    /// <summary>A little headroom above the largest value, so the top bar and the legend do not meet.</summary>
    private static double NiceTop(IEnumerable<int> values) => Math.Max(4, values.DefaultIfEmpty(0).Max() * 1.25);

    private static void UseGameFont(string fontsFolder)
    {
        var regular = Path.Combine(fontsFolder, "NotoSans-Regular.ttf");
        var bold = Path.Combine(fontsFolder, "NotoSans-Bold.ttf");
        if (File.Exists(regular)) Fonts.AddFontFile(FontName, regular, bold: false, italic: false);
        if (File.Exists(bold)) Fonts.AddFontFile(FontName, bold, bold: true, italic: false);
    }
}
