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
    private readonly SaveFolderLock? folderLock;

    private GameSession(GameHost host, EngineLog log, ISettingsStore settings, LocalPublisherSdk sdk, string? saveDirectory, SaveFolderLock? folderLock)
    {
        this.folderLock = folderLock;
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
    /// <summary>Every stored setting as it stood before the game first read one (what a recording starts from).</summary>
    public IReadOnlyList<SettingEntry> SettingsAtStart { get; private init; } = [];

    /// <exception cref="UnknownSceneException">The first scene asked for does not exist; nothing is left open.</exception>
    /// <exception cref="SaveFolderInUseException">Another game holds the save folder and <see cref="HostSettings.RefuseSharedSave"/> is set.</exception>
    public static GameSession Start(GameDefinition game, HostSettings settings)
    {
        var folder = settings.InMemory ? null : SaveFolder.Resolve(settings.SaveDirectory);
        var log = new EngineLog();
        if (settings.LogEcho != null) log.AddSink(settings.LogEcho);
        ISettingsStore store = new MemorySettingsStore();
        foreach (var entry in settings.InitialSettings ?? [])
        {
            switch (entry.Kind)
            {
                case SettingKind.Int: store.SetInt(entry.Key, (int)entry.Value); break;
                case SettingKind.Float: store.SetFloat(entry.Key, (float)entry.Value); break;
                default: store.SetString(entry.Key, (string)entry.Value); break;
            }
        }
        LocalPublisherSdk? sdk = null;
        SaveFolderLock? folderLock = null;
        try
        {
            if (folder != null)
            {
                OpenLogFile(log, Path.Combine(folder, SaveFolder.LogFileName));
                folderLock = SaveFolderLock.TryTake(folder);
                store = OpenStore(folder, folderLock != null, settings, log);
            }
            var atStart = store.Entries();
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
                if (store is SqliteSettingsStore saved) SaveNotice.Install(world, () => saved.SaveProblem);
                FailureScreen.Install(world);
            });
            return new GameSession(host, log, store, sdk!, folder, folderLock) { SettingsAtStart = atStart };
        }
        catch
        {
            sdk?.Dispose();
            store.Dispose();
            folderLock?.Dispose();
            log.Dispose();
            throw;
        }
    }

    /// <summary>The save of the folder; read only, and said so, when another game already plays it.</summary>
    private static SqliteSettingsStore OpenStore(string folder, bool folderTaken, HostSettings settings, EngineLog log)
    {
        var path = Path.Combine(folder, SaveFolder.SettingsFileName);
        if (folderTaken) return SqliteSettingsStore.Open(path, log);
        if (settings.RefuseSharedSave) throw new SaveFolderInUseException(folder);
        return SqliteSettingsStore.OpenReadOnly(path, log, "another Saporia is playing this save");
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
        folderLock?.Dispose();
        Log.Dispose();
    }
}
