/*
 * Checks the app's command line from outside, by exit code, error text, state dump and the files
 * left in the save folder. Most tests launch the app in process through an AppRun, whose Headless
 * adds the save folder and dump path while Launch passes the arguments as given. Each launch
 * overwrites the AppRun's exit code and texts, so a test reads them before launching again. The
 * replay flag test stops at parsing and starts no game.
 */
using System.Text.Json;
using Saporia.CommandLine;
using Saporia.Demo;
using Saporia.Engine.Core;
using Saporia.Engine.Storage;

namespace Saporia.App.Tests.CommandLine;

public class CommandLineTests
{
    [Fact]
    public void A_headless_run_of_the_platform_demo_dumps_its_scene_frames_and_stored_settings()
    {
        using var run = new AppRun();
        // The settings are stored before the launch, and the block closes the store so that the
        // app opens the database after this writer has let go.
        using (var store = SqliteSettingsStore.Open(Path.Combine(run.SaveDir, SaveFolder.SettingsFileName), new EngineLog()))
        {
            store.SetInt("levelNumber", 4);
            store.SetFloat("musicVolume", 0.5f);
            store.SetString("lastPlayed", "later");
        }

        run.Headless("--scene", PlatformDemo.SceneName, "--frames", "600", "--seed", "7", "--clock", "2027-01-31T09:00:00");

        Assert.Equal(0, run.ExitCode);
        using var dump = JsonDocument.Parse(run.Dump);
        var root = dump.RootElement;
        Assert.Equal(PlatformDemo.SceneName, root.GetProperty("scene").GetString());
        Assert.Equal(600, root.GetProperty("frame").GetInt32());
        // Values are compared as text next to their type, since ToString on a JSON number gives
        // its raw digits: 0.5f must be dumped as 0.5. A key dumped twice makes ToDictionary throw
        // and fails the test.
        var settings = root.GetProperty("settings").EnumerateArray()
            .ToDictionary(s => s.GetProperty("key").GetString()!, s => (s.GetProperty("type").GetString(), s.GetProperty("value").ToString()));
        Assert.Equal(("int", "4"), settings["levelNumber"]);
        Assert.Equal(("float", "0.5"), settings["musicVolume"]);
        Assert.Equal(("text", "later"), settings["lastPlayed"]);
        Assert.Equal(JsonValueKind.Array, root.GetProperty("sections").GetProperty("analytics").ValueKind);
        Assert.True(File.Exists(Path.Combine(run.SaveDir, SaveFolder.LogFileName)));
    }

    /// <summary>
    /// Arguments are split at spaces, so a case cannot hold a value with a space in it. Headless
    /// puts them after its own flags, which leaves the bare "--seed" last, with nothing behind it
    /// to be taken as its value.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "--bogus")]
    [InlineData("--frames abc", "--frames")]
    [InlineData("--frames 0", "--frames")]
    [InlineData("--seconds -1", "--seconds")]
    [InlineData("--frames 10 --seconds 1", "either --frames or --seconds")]
    [InlineData("--clock yesterday", "--clock")]
    [InlineData("--window 540", "--window")]
    [InlineData("--seed", "--seed")]
    [InlineData("--scene NoSuchScene", "Unknown scene \"NoSuchScene\"")]
    [InlineData("--quality ultra", "--quality")]
    [InlineData("--seconds 1e30", "--seconds")]
    [InlineData("--frames 99999999999", "--frames")]
    public void Bad_arguments_exit_with_code_2_and_say_what_is_wrong(string args, string named)
    {
        using var run = new AppRun();

        run.Headless(args.Split(' '));

        Assert.Equal(2, run.ExitCode);
        Assert.Contains(named, run.Error);
        // The dump path was passed, so a missing file shows that the launch was refused before it
        // got as far as dumping.
        Assert.False(File.Exists(run.DumpPath));
    }

    [Fact]
    public void Two_headless_runs_with_the_same_seed_and_clock_dump_the_same_state()
    {
        using var first = new AppRun();
        using var second = new AppRun();
        // The two runs have separate save folders, so neither starts from the other's settings.
        // The dumps are compared as whole texts, so any value that followed the real time or the
        // folder's name would break the match.
        string[] args = ["--frames", "600", "--seed", "42", "--clock", "2027-01-31T09:00:00"];

        first.Headless(args);
        second.Headless(args);

        Assert.Equal(0, first.ExitCode);
        Assert.Equal(first.Dump, second.Dump);
    }

    [Fact]
    public void The_command_line_refuses_an_unreadable_touch_file()
    {
        using var run = new AppRun();
        run.Headless("--frames", "1", "--input", Path.Combine(run.SaveDir, "missing.txt"));
        Assert.Equal(AppLauncher.BadArguments, run.ExitCode);
        Assert.Contains("--input", run.Error);
    }

    [Fact]
    public void An_empty_save_folder_is_refused_rather_than_taken_for_the_user_folder()
    {
        using var run = new AppRun();
        // Launch is used because Headless would already pass a valid --save-dir ahead of the empty
        // one.
        run.Launch("--headless", "--frames", "1", "--save-dir", "");
        Assert.Equal(AppLauncher.BadArguments, run.ExitCode);
        Assert.Contains("--save-dir", run.Error);
    }

    [Fact]
    public void A_dump_that_cannot_be_written_ends_with_one_message_and_code_1_and_the_save_intact()
    {
        using var run = new AppRun();
        run.Headless("--frames", "30");
        // The first run left settings.db as a file, so a path that treats it as a folder cannot be
        // created, whatever rights the user has.
        var unwritable = Path.Combine(run.SaveDir, "settings.db", "dump.json");

        run.Launch("--headless", "--frames", "30", "--save-dir", run.SaveDir, "--dump-state", unwritable);

        Assert.Equal(AppLauncher.Failed, run.ExitCode);
        Assert.Contains("--dump-state", run.Error);
        // Lines of a .NET stack trace start with "   at ", so this checks that the user gets a
        // message and not a trace.
        Assert.DoesNotContain("   at ", run.Error);
        // Another run on the same folder shows that the failed one gave up its hold on the save
        // and left the settings readable.
        run.Headless("--frames", "1");
        Assert.Equal(0, run.ExitCode);
        Assert.Contains("\"levelNumber\"", run.Dump);
    }

    [Fact]
    public void A_second_headless_game_on_a_save_folder_in_use_says_so_and_writes_nothing()
    {
        using var run = new AppRun();
        // The lock is held by this same process, so it has to refuse a second taker within one
        // process too. It is declared after run and therefore released before run deletes the
        // folder.
        using var first = Saporia.Engine.Storage.SaveFolderLock.TryTake(run.SaveDir);

        run.Headless("--frames", "30");

        Assert.Equal(AppLauncher.Failed, run.ExitCode);
        Assert.Contains("Another Saporia", run.Error);
        Assert.False(File.Exists(Path.Combine(run.SaveDir, "settings.db")));
    }

    [Fact]
    public void A_recorded_run_played_back_ends_in_the_same_state_and_leaves_the_save_alone()
    {
        using var run = new AppRun();
        var recording = Path.Combine(run.SaveDir, "run.rec");
        run.Headless("--autoplay", "--seconds", "40", "--record", recording);
        Assert.Equal(0, run.ExitCode);
        var recorded = run.Dump;
        // The bytes are read before the replay and compared afterwards, so even a rewrite of equal
        // settings that changed the database file would be noticed.
        var saved = File.ReadAllBytes(Path.Combine(run.SaveDir, "settings.db"));
        var replayed = Path.Combine(run.SaveDir, "replayed.json");

        // The replay is given no seed, duration or autoplay flag. It dumps to a path of its own,
        // so the recorded run's dump cannot be mistaken for its result.
        run.Launch("--headless", "--replay", recording, "--dump-state", replayed);

        Assert.Equal(0, run.ExitCode);
        Assert.Equal(recorded, File.ReadAllText(replayed));
        Assert.Equal(saved, File.ReadAllBytes(Path.Combine(run.SaveDir, "settings.db")));
    }

    [Theory]
    [InlineData("--replay run.rec --headless --dump-state end.json", true)]
    [InlineData("--replay run.rec --window 540x960 --screenshot end.png --dump-state end.json", false)]
    [InlineData("--replay run.rec --quality low", false)]
    public void A_replay_plays_in_the_window_unless_headless_and_takes_the_flags_that_only_show_it(string line, bool headless)
    {
        // Nothing is launched here, so run.rec need not exist. The errors are checked before
        // ToOptions, which turns the parsed line into options.
        var commandLine = new AppCommandLine();
        var parsed = commandLine.Parse(line.Split(' '));

        Assert.Empty(parsed.Errors);
        var options = commandLine.ToOptions(parsed);
        Assert.Equal("run.rec", options.Replay);
        Assert.Equal(headless, options.Headless);
    }

    [Fact]
    public void A_file_that_is_not_a_recording_is_refused_with_code_2()
    {
        using var run = new AppRun();
        // AppRun only composes its folder path, so a test that writes there before any launch has
        // to create the folder.
        Directory.CreateDirectory(run.SaveDir);
        var bogus = Path.Combine(run.SaveDir, "bogus.rec");
        File.WriteAllText(bogus, "# Saporia run recording 1\nframe soon\n");

        run.Launch("--replay", bogus);

        Assert.Equal(AppLauncher.BadArguments, run.ExitCode);
        Assert.Contains("line 2", run.Error);
    }
}
