using System.CommandLine;
using Saporia.Demo;
using Saporia.Desktop;
using Saporia.Engine.Hosting;
using Saporia.Engine.Input;
using Saporia.Game;

namespace Saporia.CommandLine;

/// <summary>Starts the app from its arguments: a window, or a headless run of so many frames; exit code 2 for bad arguments.</summary>
public static class AppLauncher
{
    public const int BadArguments = 2;
    /// <summary>The run could not start or finish its job (content, a file it must write, a save in use).</summary>
    public const int Failed = 1;

#if DEBUG
    private const bool DebugBuild = true;
#else
    private const bool DebugBuild = false;
#endif

    /// <summary>The game as the app installs it: the game's own scenes plus the platform demo of the desktop layer.</summary>
    public static GameDefinition Game { get; } = SaporiaGame.Definition with
    {
        Install = world =>
        {
            SaporiaGame.Definition.Install(world);
            PlatformDemo.Register(world);
        },
    };

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        var commandLine = new AppCommandLine();
        var parsed = commandLine.Parse(args);
        if (parsed.Errors.Count > 0)
        {
            foreach (var problem in parsed.Errors) error.WriteLine($"saporia: {problem.Message}");
            error.WriteLine("Try \"saporia --help\" for the list of flags.");
            return BadArguments;
        }
        if (parsed.Action != null)
            return parsed.Invoke(new InvocationConfiguration { Output = output, Error = error });
        return Run(commandLine.ToOptions(parsed), error);
    }

    public static int Run(AppOptions options, TextWriter error)
    {
        if (options.Replay != null) return Replay(options, error);
        var settings = new HostSettings
        {
            SaveDirectory = options.SaveDir,
            Seed = options.Seed,
            // A recorded run needs a clock it can start again from: the device's time now, moving with the game.
            ClockStart = options.Clock ?? (options.Headless || options.Record != null ? DateTime.Now : null),
            DeviceClock = !options.Headless && options.Record == null,
            IsDevelopmentBuild = options.Dev || DebugBuild,
            FirstScene = options.Scene,
            RemoteConfigPath = options.RemoteConfig,
            CohortName = options.Cohort ?? "",
            Offline = options.Offline,
            ChinaBuild = options.ChinaBuild,
            LogEcho = error.WriteLine,
            RefuseSharedSave = options.Headless,
        };
        ScriptedTouches? touches = null;
        if (options.Input != null)
        {
            try { touches = ScriptedTouches.Load(options.Input); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
            {
                error.WriteLine($"saporia: --input {options.Input}: {e.Message}");
                return BadArguments;
            }
        }
        GameSession session;
        try { session = GameSession.Start(Game, settings); }
        catch (UnknownSceneException e)
        {
            error.WriteLine($"saporia: {e.Message}");
            return BadArguments;
        }
        catch (SaveFolderInUseException e)
        {
            error.WriteLine($"saporia: {e.Message}");
            return Failed;
        }
        var autoplay = options.Autoplay ? new AutoplayRunner(options.AutoplayReport) : null;
        using (session)
        using (StartRecording(session, settings, options, error))
        {
            Action<Engine.Core.World>? feed = touches != null ? touches.Feed : autoplay != null ? autoplay.Feed : null;
            var code = options.Headless ? RunHeadless(session.Host, options, feed) : DesktopApp.Run(session.Host, options, null, autoplay == null ? null : autoplay.Feed);
            if (autoplay != null && !autoplay.Finish(session.World, error) && code == 0) code = 1;
            if (session.World.Failure is { } failure) error.WriteLine($"saporia: {failure}");
            if (options.DumpState != null && !WriteDump(session.World, options.DumpState, error) && code == 0) code = Failed;
            return code;
        }
    }

    private static IDisposable? StartRecording(GameSession session, HostSettings settings, AppOptions options, TextWriter error)
    {
        if (options.Record == null) return null;
        try
        {
            var start = new RunStart
            {
                Seed = settings.Seed,
                Clock = settings.ClockStart ?? session.World.Clock.Now,
                Scene = settings.FirstScene,
                Cohort = settings.CohortName,
                RemoteConfig = settings.RemoteConfigPath is { } path && File.Exists(path) ? File.ReadAllText(path) : null,
                Dev = settings.IsDevelopmentBuild,
                Offline = settings.Offline,
                ChinaBuild = settings.ChinaBuild,
                Settings = session.SettingsAtStart,
            };
            return RunRecording.Record(session.World, start, options.Record);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error.WriteLine($"saporia: --record {options.Record}: {e.Message}; the run is not recorded");
            return null;
        }
    }

    /// <summary>
    /// Plays a recorded run back from its own start, headless or in the window, in memory: the real save is not touched.
    /// </summary>
    private static int Replay(AppOptions options, TextWriter error)
    {
        RunRecording recording;
        try { recording = RunRecording.Load(options.Replay!); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            error.WriteLine($"saporia: --replay {options.Replay}: {e.Message}");
            return BadArguments;
        }
        var start = recording.Start;
        var remote = start.RemoteConfig == null ? null : Path.Combine(Path.GetTempPath(), $"saporia-replay-{Guid.NewGuid():N}.json");
        try
        {
            if (remote != null) File.WriteAllText(remote, start.RemoteConfig);
            var settings = new HostSettings
            {
                InMemory = true,
                InitialSettings = start.Settings,
                Seed = start.Seed,
                ClockStart = start.Clock,
                IsDevelopmentBuild = start.Dev,
                FirstScene = start.Scene,
                RemoteConfigPath = remote,
                CohortName = start.Cohort,
                Offline = start.Offline,
                ChinaBuild = start.ChinaBuild,
                LogEcho = error.WriteLine,
            };
            using var session = GameSession.Start(Game, settings);
            var feed = new ReplayFeed(recording);
            var code = 0;
            if (options.Headless)
            {
                while (feed.Next(session.World, out var dt)) session.Host.Step(dt);
            }
            else code = DesktopApp.Run(session.Host, options, null, replay: feed);
            if (options.DumpState != null && !WriteDump(session.World, options.DumpState, error)) return Failed;
            return code != 0 ? code : session.World.Failure == null ? 0 : Failed;
        }
        finally
        {
            if (remote != null) File.Delete(remote);
        }
    }

    private static bool WriteDump(Engine.Core.World world, string path, TextWriter error)
    {
        try
        {
            StateDump.Write(world, path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error.WriteLine($"saporia: --dump-state {path}: {e.Message}");
            return false;
        }
    }

    private static int RunHeadless(GameHost host, AppOptions options, Action<Engine.Core.World>? feed)
    {
        // Seconds count frames rather than game time, so a paused game (time scale 0) still ends the run.
        var frames = options.Seconds is { } seconds
            ? (int)Math.Ceiling(seconds / GameHost.HeadlessFrameTime - 1e-3)
            : options.Frames ?? AppOptions.DefaultHeadlessFrames;
        // A game that cannot go on (its content is unusable) ends the run at once.
        for (var i = 0; i < frames && host.World.Failure == null; i++)
        {
            feed?.Invoke(host.World);
            host.Step(GameHost.HeadlessFrameTime);
        }
        return host.World.Failure == null ? 0 : Failed;
    }
}
