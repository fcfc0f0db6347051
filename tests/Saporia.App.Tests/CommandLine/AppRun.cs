using Saporia.CommandLine;

namespace Saporia.App.Tests.CommandLine;

/// <summary>One in-process launch of the app, with what it printed, in a save folder of its own.</summary>
public sealed class AppRun : IDisposable
{
    public string SaveDir { get; } = Path.Combine(Path.GetTempPath(), "saporia-tests", Guid.NewGuid().ToString("N"));
    public string DumpPath => Path.Combine(SaveDir, "dump.json");
    public int ExitCode { get; private set; }
    public string Output { get; private set; } = "";
    public string Error { get; private set; } = "";

    public AppRun Launch(params string[] args)
    {
        using var output = new StringWriter();
        using var error = new StringWriter();
        ExitCode = AppLauncher.Run(args, output, error);
        Output = output.ToString();
        Error = error.ToString();
        return this;
    }

    /// <summary>A headless launch into this run's save folder that dumps its state.</summary>
    public AppRun Headless(params string[] args) =>
        Launch(["--headless", "--save-dir", SaveDir, "--dump-state", DumpPath, .. args]);

    public string Dump => File.ReadAllText(DumpPath);

    public void Dispose()
    {
        try { Directory.Delete(SaveDir, recursive: true); }
        catch (IOException) { }
    }
}
