/*
 * Each event goes into an in-memory list first and then, while a file is open, out as one JSON
 * line in the save folder. A null writer means memory only, whether no folder was given, the file
 * could not be opened, a write failed or the recorder was disposed.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Saporia.Engine.Core;

namespace Saporia.Engine.Sdk;

/// <summary>Keeps analytics events in memory and appends each as one JSON line to a file (flushed per line).</summary>
public sealed class AnalyticsRecorder : IDisposable
{
    public const string FileName = "analytics.jsonl";
    /// <summary>
    /// Unset optional values are left out of the line, so a plain event carries only its time,
    /// frame, kind and name.
    /// </summary>
    private static readonly JsonSerializerOptions LineOptions = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    };
    private readonly List<AnalyticsEvent> events = [];
    private readonly EngineLog log;
    private StreamWriter? file;

    public AnalyticsRecorder(string? folder, EngineLog log)
    {
        this.log = log;
        if (folder == null) return;
        FilePath = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            // Append keeps the lines of earlier runs, and the sharing mode lets another process
            // read the file while it is open here.
            file = new StreamWriter(new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"Analytics file {FilePath} could not be opened ({e.Message.TrimEnd('.')}); events are kept in memory only");
        }
    }

    public string? FilePath { get; }
    public IReadOnlyList<AnalyticsEvent> Events => events;

    public void Record(AnalyticsEvent e)
    {
        events.Add(e);
        if (file == null) return;
        try { file.WriteLine(JsonSerializer.Serialize(e, LineOptions)); }
        catch (IOException failure)
        {
            log.Write($"Analytics file {FilePath} could not be written ({failure.Message.TrimEnd('.')}); events are kept in memory only");
            // Dropping the writer makes later events skip the file, so a failed write is logged
            // once.
            file.Dispose();
            file = null;
        }
    }

    public void Dispose()
    {
        file?.Dispose();
        file = null;
    }
}
