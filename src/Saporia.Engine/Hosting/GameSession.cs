using Saporia.Engine.Core;
using Saporia.Engine.Sdk;
using Saporia.Engine.Storage;

namespace Saporia.Engine.Hosting;

/// <summary>
/// One run of the game with everything it keeps outside the world: the save folder, the log file, the stored
/// settings and the publisher SDK stand-in, around a <see cref="GameHost"/>. Disposing it saves and closes all.
/// </summary>
public sealed class GameSession : IDisposable
{
    private readonly ISettingsStore settings;

    private GameSession(GameHost host, EngineLog log, ISettingsStore settings, LocalPublisherSdk sdk, string? saveDirectory)
    {
        Host = host;
        Log = log;
        this.settings = settings;
        Sdk = sdk;
        SaveDirectory = saveDirectory;
    }

    public GameHost Host { get; }
    public World World => Host.World;
    public EngineLog Log { get; }
    public LocalPublisherSdk Sdk { get; }
    public string? SaveDirectory { get; }

    /// <exception cref="UnknownSceneException">The first scene asked for does not exist; nothing is left open.</exception>
    public static GameSession Start(GameDefinition game, HostSettings settings)
    {
        var folder = settings.InMemory ? null : SaveFolder.Resolve(settings.SaveDirectory);
        var log = new EngineLog();
        if (settings.LogEcho != null) log.AddSink(settings.LogEcho);
        ISettingsStore store = new MemorySettingsStore();
        LocalPublisherSdk? sdk = null;
        try
        {
            if (folder != null)
            {
                OpenLogFile(log, Path.Combine(folder, SaveFolder.LogFileName));
                store = SqliteSettingsStore.Open(Path.Combine(folder, SaveFolder.SettingsFileName), log);
            }
            var options = new WorldOptions
            {
                Seed = settings.Seed,
                Clock = settings.DeviceClock && settings.ClockStart == null ? new SystemClock() : null,
                ClockStart = settings.ClockStart,
                Settings = store,
                Log = log,
                IsDevelopmentBuild = settings.IsDevelopmentBuild,
                SaveDirectory = folder,
            };
            var sdkOptions = new LocalSdkOptions
            {
                RemoteConfigPath = settings.RemoteConfigPath,
                CohortName = settings.CohortName,
                Offline = settings.Offline,
                ChinaBuild = settings.ChinaBuild,
            };
            var host = new GameHost(game, options, settings.FirstScene, world =>
            {
                sdk = LocalPublisherSdk.Install(world, sdkOptions);
                SdkOverlay.Install(world, sdk);
            });
            return new GameSession(host, log, store, sdk!, folder);
        }
        catch
        {
            sdk?.Dispose();
            store.Dispose();
            log.Dispose();
            throw;
        }
    }

    private static void OpenLogFile(EngineLog log, string path)
    {
        try { log.OpenFile(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"Log file {path} could not be opened ({e.Message.TrimEnd('.')}); logging to the console only");
        }
    }

    public void Dispose()
    {
        Host.Dispose();
        Sdk.Dispose();
        settings.Dispose();
        Log.Dispose();
    }
}
