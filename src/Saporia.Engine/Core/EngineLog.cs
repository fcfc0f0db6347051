namespace Saporia.Engine.Core;

/// <summary>The engine's log: plain lines, no levels, to the console and a file; the last lines are kept for tests and the debug screen.</summary>
public sealed class EngineLog : IDisposable
{
    private readonly Queue<string> recent = new();
    private readonly List<Action<string>> sinks = [];
    private StreamWriter? file;

    public int RecentCapacity { get; set; } = 500;
    public bool ToConsole { get; set; }
    public IReadOnlyCollection<string> Recent => recent;

    public event Action<string>? LineWritten;

    /// <summary>The longest line the log keeps; anything longer is cut (outside text can be huge).</summary>
    public const int MaxLineLength = 4000;
    /// <summary>
    /// Every exception line written by any log, with the log it went to. A caught exception must not vanish into
    /// a log nobody reads: the test harness listens here and fails the test that let one through.
    /// </summary>
    public static event Action<EngineLog, string>? ExceptionWritten;

    public void Write(string message)
    {
        if (message.Length > MaxLineLength) message = LogText.Clip(message, MaxLineLength);
        if (recent.Count >= RecentCapacity) recent.Dequeue();
        recent.Enqueue(message);
#pragma warning disable RS0030 // the log itself is the one writer to the console
        if (ToConsole) System.Console.Error.WriteLine(message);
#pragma warning restore RS0030
        WriteToFile(message);
        foreach (var sink in sinks) sink(message);
        LineWritten?.Invoke(message);
    }

    /// <summary>Writes "<paramref name="what"/>: type: message" and the stack trace for an exception that was caught so the game goes on.</summary>
    public void WriteException(string what, Exception e)
    {
        var line = $"{what}: {e.GetType().Name}: {e.Message}\n{e.StackTrace}";
        Write(line);
        ExceptionWritten?.Invoke(this, line);
    }

    public void AddSink(Action<string> sink) => sinks.Add(sink);

    /// <summary>Appends to <paramref name="path"/>, flushing each line so a crash loses nothing.</summary>
    public void OpenFile(string path)
    {
        file?.Dispose();
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!);
        file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
    }

    /// <summary>A log file that cannot be written (a full disk) is closed and the game plays on; stderr says so once.</summary>
    private void WriteToFile(string message)
    {
        if (file == null) return;
        try
        {
            file.WriteLine(message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            var path = (file.BaseStream as FileStream)?.Name ?? "the log file";
            CloseQuietly();
#pragma warning disable RS0030 // the log cannot write its own failure into itself
            System.Console.Error.WriteLine($"saporia: log file {path} cannot be written ({e.Message.TrimEnd('.')}); logging to the file stopped");
#pragma warning restore RS0030
        }
    }

    private void CloseQuietly()
    {
        var closing = file;
        file = null;
        try { closing?.Dispose(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    public bool Contains(string fragment) => recent.Any(line => line.Contains(fragment, StringComparison.Ordinal));

    public void Dispose() => CloseQuietly();
}
