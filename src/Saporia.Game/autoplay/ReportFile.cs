/*
 * Builds the whole report in memory and writes it in one call, replacing any file already there;
 * the path's extension alone picks the format.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Saporia.Game.Autoplay;

/// <summary>Writes an autoplay report: JSON lines for a ".jsonl" or ".json" file, comma-separated values otherwise.</summary>
public static class ReportFile
{
    /// <summary>
    /// The order must match the values ToCsv appends, as nothing else ties them together.
    /// </summary>
    public const string CsvHeader = "minute,seconds,coins_earned,coins_spent,pads_bought,tables_served,balance,level";

    private static readonly JsonSerializerOptions Json = new() { PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower };

    public static void Write(string path, IReadOnlyList<ReportRow> rows)
    {
        // A bare file name has an empty directory part, which CreateDirectory rejects, so the path
        // is made full first.
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (dir != null) Directory.CreateDirectory(dir);
        File.WriteAllText(path, IsJson(path) ? ToJsonLines(rows) : ToCsv(rows));
    }

    public static bool IsJson(string path) =>
        path.EndsWith(".jsonl", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".json", StringComparison.OrdinalIgnoreCase);

    public static string ToCsv(IReadOnlyList<ReportRow> rows)
    {
        var text = new StringBuilder(CsvHeader).Append('\n');
        // Invariant culture keeps the point in 59.99; a decimal comma would split it into two
        // columns.
        foreach (var r in rows)
            text.Append(CultureInfo.InvariantCulture, $"{r.Minute},{r.Seconds:0.##},{r.CoinsEarned},{r.CoinsSpent},{r.PadsBought},{r.TablesServed},{r.Balance},{r.Level}\n");
        return text.ToString();
    }

    public static string ToJsonLines(IReadOnlyList<ReportRow> rows)
    {
        var text = new StringBuilder();
        // Unindented output keeps each row on one line; no rows give an empty text.
        foreach (var r in rows) text.Append(JsonSerializer.Serialize(r, Json)).Append('\n');
        return text.ToString();
    }
}
