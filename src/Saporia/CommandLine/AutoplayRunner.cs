using Saporia.Engine.Core;
using Saporia.Game.Autoplay;
using Saporia.Tools;

namespace Saporia.CommandLine;

/// <summary>The bot for one run of the app, and at its end the report file and its chart.</summary>
public sealed class AutoplayRunner
{
    private readonly string? reportPath;

    public AutoplayRunner(string? reportPath)
    {
        this.reportPath = reportPath;
        Report = new AutoplayReport();
        Bot = new AutoplayBot(Report);
    }

    public AutoplayReport Report { get; }
    public AutoplayBot Bot { get; }

    public void Feed(World world) => Bot.Feed(world);

    /// <summary>Closes the report and writes it; false (with the reason on <paramref name="error"/>) when a file cannot be written.</summary>
    public bool Finish(World world, TextWriter error)
    {
        Report.Finish(world);
        if (reportPath == null) return true;
        var (data, chart) = ReportPaths(reportPath);
        try
        {
            ReportFile.Write(data, Report.Rows);
            ReportChart.Save(chart, Report.Rows, Path.Combine(world.ContentRoot, "Fonts"));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error.WriteLine($"saporia: --autoplay-report {reportPath}: {e.Message}");
            return false;
        }
    }

    /// <summary>The data file and the chart for a report path: a ".png" gets its data as ".csv" beside it, anything else a ".png" chart.</summary>
    public static (string Data, string Chart) ReportPaths(string path) =>
        path.EndsWith(".png", StringComparison.OrdinalIgnoreCase)
            ? (Path.ChangeExtension(path, ".csv"), path)
            : (path, Path.ChangeExtension(path, ".png"));
}
