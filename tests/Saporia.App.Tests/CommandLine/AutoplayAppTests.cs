/*
 * Launches the app in process through AppRun to check that autoplay leaves a data file and a PNG
 * chart, and that it is refused together with a touch script.
 */
using Saporia.Tools;
using SkiaSharp;

namespace Saporia.App.Tests.CommandLine;

public class AutoplayAppTests
{
    [Theory]
    [InlineData("report.png", "report.csv", "minute,seconds,")]
    [InlineData("report.jsonl", "report.jsonl", "{\"minute\":0,")]
    public void A_headless_autoplay_writes_a_row_per_minute_and_a_chart(string name, string data, string start)
    {
        using var run = new AppRun();
        var report = Path.Combine(run.SaveDir, "out", name);
        run.Headless("--seconds", "120", "--autoplay-report", report);

        Assert.Equal(0, run.ExitCode);
        var lines = File.ReadAllLines(Path.Combine(run.SaveDir, "out", data));
        Assert.StartsWith(start, lines[0]);
        // 120 seconds make two minute rows; the CSV has a header line on top, which the JSON lines
        // lack.
        Assert.Equal(data.EndsWith(".csv", StringComparison.Ordinal) ? 3 : 2, lines.Length);
        // When the report is named .png this is the report itself, with the data beside it; when
        // it is named .jsonl the chart is the extra file.
        var png = File.ReadAllBytes(Path.ChangeExtension(report, ".png"));
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], png.Take(4));
        using var chart = SKBitmap.Decode(png);
        Assert.Equal((ReportChart.Width, ReportChart.Height), (chart.Width, chart.Height));
        // The first minute earned the start coins and spent some: both bars are drawn in their legend colours.
        Assert.Contains(new SKColor(0xF2, 0xB6, 0x32), chart.Pixels);
        Assert.Contains(new SKColor(0xE8, 0x48, 0x4F), chart.Pixels);
        // The pattern has no closing anchor, so it needs a leading digit of 2 or more and a second
        // digit: 20 passes and 150 does not.
        Assert.Matches("\"coinsCollected\": [2-9][0-9]", run.Dump); // the first restaurant's twenty start coins and more
    }

    [Fact]
    public void Autoplay_and_a_touch_script_cannot_share_the_finger()
    {
        // Launch adds no save folder, so this run's folder may never exist; AppRun.Dispose
        // swallows the resulting exception.
        using var run = new AppRun();
        run.Launch("--headless", "--input", "touches.txt", "--autoplay");
        Assert.Equal(2, run.ExitCode);
        Assert.Contains("--input or --autoplay", run.Error);
    }
}
