/*
 * Declares each flag as an Option field and uses that same object to register it, check it and
 * read its value. Parse runs the custom parsers and the root validator, which report bad input as
 * errors on the ParseResult instead of throwing. The caller looks at those errors, then at an
 * action such as help, and only then calls ToOptions to fill an AppOptions.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Saporia.Engine.Core;
using Saporia.Engine.Rendering;

namespace Saporia.CommandLine;

/// <summary>The app's flags: parses arguments into <see cref="AppOptions"/>, or into the errors to show.</summary>
public sealed class AppCommandLine
{
    /// <summary>
    /// A new flag takes three steps: a field here, an entry in the root command's list and a line
    /// in ToOptions. Without the second the parser does not know the flag; without the third its
    /// value goes nowhere.
    /// </summary>
    private readonly Option<bool> headless = new("--headless") { Description = "Run without a window, in fixed 1/60 s frames" };
    private readonly Option<int?> frames = new("--frames") { Description = "Stop after N frames", HelpName = "N", CustomParser = ParsePositiveInt };
    private readonly Option<float?> seconds = new("--seconds") { Description = "Stop after S seconds of game time", HelpName = "S", CustomParser = ParsePositiveSeconds };
    private readonly Option<string?> saveDir = new("--save-dir") { Description = "Folder for the saved game, log and analytics", HelpName = "DIR", CustomParser = ParseFolder };
    /// <summary>
    /// ToOptions copies this value even when the flag is absent, so this default, not the one in
    /// AppOptions, decides the seed of a command-line run. Keep the two equal.
    /// </summary>
    private readonly Option<int> seed = new("--seed") { Description = "Seed of the game's randomness", HelpName = "N", DefaultValueFactory = _ => 1 };
    private readonly Option<DateTime?> clock = new("--clock") { Description = "Local time the game's clock starts at, e.g. 2027-01-31T09:00:00", HelpName = "TIME", CustomParser = ParseClock };
    private readonly Option<string?> scene = new("--scene") { Description = "Open this scene instead of the first one", HelpName = "NAME" };
    private readonly Option<string?> dumpState = new("--dump-state") { Description = "On exit, write the game's state as JSON to FILE", HelpName = "FILE" };
    private readonly Option<string?> screenshot = new("--screenshot") { Description = "Save a picture of the window to FILE", HelpName = "FILE" };
    private readonly Option<(int, int)?> window = new("--window") { Description = "Window size, e.g. 540x960", HelpName = "WxH", CustomParser = ParseWindow };
    private readonly Option<string?> remoteConfig = new("--remote-config") { Description = "JSON file of remote configuration records", HelpName = "FILE" };
    private readonly Option<string?> cohort = new("--cohort") { Description = "The player's test cohort name", HelpName = "NAME" };
    private readonly Option<string?> input = new("--input") { Description = "Play the timed touches of FILE (\"seconds down|move|up x y\" per line) into a headless run", HelpName = "FILE" };
    private readonly Option<bool> autoplay = new("--autoplay") { Description = "Let the bot play through the joystick (a demo in the window)" };
    private readonly Option<string?> autoplayReport = new("--autoplay-report")
    {
        Description = "Autoplay and write what it did per simulated minute to FILE (.csv, .jsonl or .png: the data and a chart both go beside it)",
        HelpName = "FILE",
    };
    private readonly Option<string?> profile = new("--profile") { Description = "In the window: write each frame's time per phase, and when each scene first showed, to FILE", HelpName = "FILE" };
    private readonly Option<GraphicsQuality?> quality = new("--quality") { Description = "Graphics quality, low or high; it is stored for later runs", HelpName = "low|high", CustomParser = ParseQuality };
    private readonly Option<string?> record = new("--record") { Description = "Write the run's seed, clock, flags, save and every input event with its frame to FILE", HelpName = "FILE" };
    private readonly Option<string?> replay = new("--replay") { Description = "Play a run recorded with --record back, headless or in the window (which closes after the last frame); it ends in the same state", HelpName = "FILE" };
    private readonly Option<bool> dev = new("--dev") { Description = "Development build: developer tools and cheats on" };
    private readonly Option<bool> offline = new("--offline") { Description = "Start with the device offline (F1's debug screen switches it back)" };
    private readonly Option<bool> chinaBuild = new("--china-build") { Description = "A build without in-app purchases" };

    public AppCommandLine()
    {
        Root = new RootCommand("Saporia, a 3D idle restaurant game")
        {
            headless, frames, seconds, saveDir, seed, clock, scene, dumpState, screenshot, window, remoteConfig, cohort, input, autoplay, autoplayReport, profile, quality, dev,
            offline, chinaBuild, record, replay,
        };
        // Rules between flags, which no single parser can see. They test whether a flag was given,
        // not its value, so "--autoplay false" still clashes with --input.
        Root.Validators.Add(result =>
        {
            // A headless run uses the seconds when both are set, so without this rule --frames
            // would be dropped without a word.
            if (result.GetResult(frames) != null && result.GetResult(seconds) != null)
                result.AddError("Use either --frames or --seconds, not both.");
            if (result.GetResult(input) != null && (result.GetResult(autoplay) != null || result.GetResult(autoplayReport) != null))
                result.AddError("Use either --input or --autoplay, not both: they would share one finger.");
            // These flags would change the start, length or input of a run that the recording
            // already fixes. Flags that only affect how the replay is shown or what it writes,
            // such as --headless and --dump-state, stay allowed.
            if (result.GetResult(replay) != null
                && new Option[] { input, autoplay, autoplayReport, record, frames, seconds, seed, clock, scene, cohort, remoteConfig, saveDir }.Any(o => result.GetResult(o) != null))
                result.AddError("--replay plays the recorded run as it was: it takes no --input, --autoplay, --record, --frames, --seconds, --seed, --clock, --scene, --cohort, --remote-config or --save-dir.");
        });
    }

    public RootCommand Root { get; }

    public ParseResult Parse(IReadOnlyList<string> args) => Root.Parse(args);

    /// <summary>The options of a parse without errors.</summary>
    public AppOptions ToOptions(ParseResult result) => new()
    {
        Headless = result.GetValue(headless),
        Frames = result.GetValue(frames),
        Seconds = result.GetValue(seconds),
        SaveDir = result.GetValue(saveDir),
        Seed = result.GetValue(seed),
        Clock = result.GetValue(clock),
        Scene = result.GetValue(scene),
        DumpState = result.GetValue(dumpState),
        Screenshot = result.GetValue(screenshot),
        Window = result.GetValue(window),
        RemoteConfig = result.GetValue(remoteConfig),
        Cohort = result.GetValue(cohort),
        Dev = result.GetValue(dev),
        Offline = result.GetValue(offline),
        ChinaBuild = result.GetValue(chinaBuild),
        Input = result.GetValue(input),
        Autoplay = result.GetValue(autoplay) || result.GetValue(autoplayReport) != null,
        AutoplayReport = result.GetValue(autoplayReport),
        Record = result.GetValue(record),
        Replay = result.GetValue(replay),
        Profile = result.GetValue(profile),
        Quality = result.GetValue(quality),
    };

    /// <summary>
    /// Like the other parsers here, returns null after adding an error. Null is also the value of a
    /// flag that was not given, so only the error tells the two apart.
    /// </summary>
    private static GraphicsQuality? ParseQuality(ArgumentResult result)
    {
        var text = Single(result);
        if (text.Equals("low", StringComparison.OrdinalIgnoreCase)) return GraphicsQuality.Low;
        if (text.Equals("high", StringComparison.OrdinalIgnoreCase)) return GraphicsQuality.High;
        result.AddError($"--quality needs low or high, not \"{text}\".");
        return null;
    }

    /// <summary>
    /// Allows spaces around the number and a leading sign, so "+5" gives 5, while "0", "-3" and
    /// "1.5" are refused. A number too big for an int fails TryParse and gets the same error, which
    /// is why the message names the upper limit.
    /// </summary>
    private static int? ParsePositiveInt(ArgumentResult result)
    {
        var text = Single(result);
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n > 0) return n;
        result.AddError($"{OptionName(result)} needs a whole number above 0 and at most {int.MaxValue.ToString(CultureInfo.InvariantCulture)}, not \"{LogText.Clip(text, 40)}\".");
        return null;
    }

    /// <summary>The longest run --seconds allows: as many frames as --frames allows.</summary>
    public const float MaxSeconds = int.MaxValue / 60;

    /// <summary>
    /// The limit is int.MaxValue / 60 in whole numbers, 35791394, which a float rounds to 35791392;
    /// times 60 frames that still fits an int. The range check also refuses NaN, which fails every
    /// comparison, and infinity. The invariant culture makes "1.5" mean the same on every machine,
    /// and "1,5" is an error.
    /// </summary>
    private static float? ParsePositiveSeconds(ArgumentResult result)
    {
        var text = Single(result);
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s > 0 && s <= MaxSeconds) return s;
        result.AddError($"--seconds needs a number of seconds above 0 and at most {MaxSeconds.ToString(CultureInfo.InvariantCulture)}, not \"{LogText.Clip(text, 40)}\".");
        return null;
    }

    /// <summary>
    /// Refuses an empty or blank folder, as a script with an unset variable might pass, instead of
    /// handing it on as a path. Whether the folder exists is not checked here.
    /// </summary>
    private static string? ParseFolder(ArgumentResult result)
    {
        var text = Single(result);
        if (!string.IsNullOrWhiteSpace(text)) return text;
        result.AddError("--save-dir needs a folder; leave the flag out to use the user's data folder.");
        return null;
    }

    /// <summary>
    /// The result always has Kind Local. Text without a zone is taken as local time, and text with
    /// an offset is converted to it; a time alone, such as 09:00, gets today's date.
    /// </summary>
    private static DateTime? ParseClock(ArgumentResult result)
    {
        var text = Single(result);
        // SpecifyKind changes only the label and not the hour, so a UTC value has to go through
        // ToLocalTime first.
        if (DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out var time))
            return DateTime.SpecifyKind(time.Kind == DateTimeKind.Utc ? time.ToLocalTime() : time, DateTimeKind.Local);
        result.AddError($"--clock needs a local date and time such as 2027-01-31T09:00:00, not \"{text}\".");
        return null;
    }

    /// <summary>
    /// Splits at x or X and needs exactly two parts, so "540X960" gives (540, 960) while "540" and
    /// "1x2x3" are refused. NumberStyles.None takes digits only, with no sign or spaces, and each
    /// side must lie between 1 and 16384.
    /// </summary>
    private static (int, int)? ParseWindow(ArgumentResult result)
    {
        var text = Single(result);
        var parts = text.Split('x', 'X');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            && w is > 0 and <= 16384 && h is > 0 and <= 16384)
            return (w, h);
        result.AddError($"--window needs a size such as 540x960, not \"{text}\".");
        return null;
    }

    /// <summary>
    /// Gives an empty string when the flag has no value. Each parser here refuses that text, so a
    /// missing value ends as an error and not as an exception.
    /// </summary>
    private static string Single(ArgumentResult result) => result.Tokens.Count > 0 ? result.Tokens[0].Value : "";

    /// <summary>
    /// Reads the flag's name from the parse result, so ParsePositiveInt can serve another option
    /// without a change to its message.
    /// </summary>
    private static string OptionName(ArgumentResult result) => (result.Parent as OptionResult)?.Option.Name ?? "This option";
}
