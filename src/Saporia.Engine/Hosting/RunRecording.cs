using System.Globalization;
using System.Numerics;
using System.Text;
using Saporia.Engine.Core;
using Saporia.Engine.Storage;

namespace Saporia.Engine.Hosting;

/// <summary>
/// What a run starts from, kept at the top of a recording: the seed, the clock, the scene, the cohort, the remote
/// records, the development flag and every stored setting as it stood before the first frame.
/// </summary>
public sealed record RunStart
{
    public int Seed { get; init; } = 1;
    public DateTime Clock { get; init; }
    public string? Scene { get; init; }
    public string Cohort { get; init; } = "";
    public string? RemoteConfig { get; init; }
    public bool Dev { get; init; }
    public bool Offline { get; init; }
    public bool ChinaBuild { get; init; }
    public IReadOnlyList<SettingEntry> Settings { get; init; } = [];
}

/// <summary>
/// A recorded run: its start and, for every frame, its raw frame time and the input events that came before it.
/// Played back into a fresh world from the same start it ends in the same state. One line each, in plain text:
/// "seed 1", "clock …", "setting int|float|text KEY VALUE" (key and text in base64), then "frame DT" followed by
/// that frame's events ("press x y", "move x y", "release x y", "second x y", "unsecond", "reset", "axis x y",
/// "scroll n", "screen w h", "key NAME").
/// </summary>
public sealed class RunRecording
{
    public const string FirstLine = "# Saporia run recording 1";

    public RunStart Start { get; private init; } = new();
    public IReadOnlyList<(float Dt, List<string> Events)> Frames => frames;
    private readonly List<(float Dt, List<string> Events)> frames = [];

    /// <summary>Records <paramref name="world"/> into <paramref name="path"/> from now on; dispose to finish the file.</summary>
    public static IDisposable Record(World world, RunStart start, string path) => new Writer(world, start, path);

    /// <exception cref="FormatException">The file is not a recording; the message names the line.</exception>
    public static RunRecording Load(string path) => Parse(File.ReadAllText(path));

    public static RunRecording Parse(string text)
    {
        var lines = text.Split('\n');
        if (lines.Length == 0 || lines[0].TrimEnd('\r') != FirstLine) throw new FormatException("Recording line 1: not a Saporia run recording");
        var start = new RunStart();
        var settings = new List<SettingEntry>();
        var recording = new RunRecording();
        for (var i = 1; i < lines.Length; i++)
        {
            var line = lines[i].TrimEnd('\r');
            if (line.Length == 0) continue;
            var parts = line.Split(' ');
            try
            {
                switch (parts[0])
                {
                    case "seed": start = start with { Seed = int.Parse(parts[1], CultureInfo.InvariantCulture) }; break;
                    case "clock": start = start with { Clock = DateTime.FromBinary(long.Parse(parts[1], CultureInfo.InvariantCulture)) }; break;
                    case "scene": start = start with { Scene = Text(parts[1]) }; break;
                    case "cohort": start = start with { Cohort = Text(parts[1]) }; break;
                    case "remote": start = start with { RemoteConfig = Text(parts[1]) }; break;
                    case "dev": start = start with { Dev = parts[1] == "1" }; break;
                    case "offline": start = start with { Offline = parts[1] == "1" }; break;
                    case "china": start = start with { ChinaBuild = parts[1] == "1" }; break;
                    case "setting": settings.Add(Setting(parts)); break;
                    case "frame": recording.frames.Add((Float(parts[1]), [])); break;
                    default:
                        if (recording.frames.Count == 0) throw new FormatException("an event before the first frame");
                        recording.frames[^1].Events.Add(line);
                        break;
                }
            }
            catch (Exception e) when (e is FormatException or IndexOutOfRangeException or OverflowException or ArgumentException)
            {
                throw new FormatException($"Recording line {i + 1}: \"{LogText.Clip(line, 80)}\" ({e.Message.TrimEnd('.')})");
            }
        }
        return new RunRecording { Start = start with { Settings = settings } }.WithFrames(recording.frames);
    }

    private RunRecording WithFrames(List<(float, List<string>)> list)
    {
        frames.AddRange(list);
        return this;
    }

    /// <summary>Applies one recorded event to the world's input.</summary>
    public static void Apply(World world, string line)
    {
        var p = line.Split(' ');
        var input = world.Input;
        switch (p[0])
        {
            case "press": input.Press(Vec(p)); break;
            case "move": input.Move(Vec(p)); break;
            case "release": input.Release(Vec(p)); break;
            case "second": input.PressSecond(Vec(p)); break;
            case "unsecond": input.ReleaseSecond(); break;
            case "reset": input.ResetInputAxes(); break;
            case "axis": input.MoveAxis = Vec(p); break;
            case "scroll": input.ScrollDelta = Float(p[1]); break;
            case "screen": input.ScreenSize = Vec(p); break;
            case "key": input.KeysPressed.Add(p[1]); break;
        }
    }

    private static Vector2 Vec(string[] p) => new(Float(p[1]), Float(p[2]));
    private static float Float(string s) => float.Parse(s, NumberStyles.Float, CultureInfo.InvariantCulture);
    private static string Text(string base64) => Encoding.UTF8.GetString(Convert.FromBase64String(base64));
    private static string Base64(string text) => Convert.ToBase64String(Encoding.UTF8.GetBytes(text));
    private static string F(float v) => v.ToString("R", CultureInfo.InvariantCulture);

    private static SettingEntry Setting(string[] p)
    {
        var key = Text(p[2]);
        return p[1] switch
        {
            "int" => new SettingEntry(key, SettingKind.Int, int.Parse(p[3], CultureInfo.InvariantCulture)),
            "float" => new SettingEntry(key, SettingKind.Float, Float(p[3])),
            "text" => new SettingEntry(key, SettingKind.Text, Text(p[3])),
            _ => throw new FormatException("unknown setting kind"),
        };
    }

    private static string SettingLine(SettingEntry e) => e.Kind switch
    {
        SettingKind.Int => $"setting int {Base64(e.Key)} {((int)e.Value).ToString(CultureInfo.InvariantCulture)}",
        SettingKind.Float => $"setting float {Base64(e.Key)} {F((float)e.Value)}",
        _ => $"setting text {Base64(e.Key)} {Base64((string)e.Value)}",
    };

    private sealed class Writer : IDisposable
    {
        private readonly World world;
        private readonly StreamWriter file;
        private readonly List<string> events = [];

        public Writer(World world, RunStart start, string path)
        {
            this.world = world;
            var full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            file = new StreamWriter(full, append: false, new UTF8Encoding(false));
            file.WriteLine(FirstLine);
            file.WriteLine($"seed {start.Seed.ToString(CultureInfo.InvariantCulture)}");
            file.WriteLine($"clock {start.Clock.ToBinary().ToString(CultureInfo.InvariantCulture)}");
            if (start.Scene != null) file.WriteLine($"scene {Base64(start.Scene)}");
            file.WriteLine($"cohort {Base64(start.Cohort)}");
            if (start.RemoteConfig != null) file.WriteLine($"remote {Base64(start.RemoteConfig)}");
            file.WriteLine($"dev {(start.Dev ? 1 : 0)}");
            file.WriteLine($"offline {(start.Offline ? 1 : 0)}");
            file.WriteLine($"china {(start.ChinaBuild ? 1 : 0)}");
            foreach (var entry in start.Settings) file.WriteLine(SettingLine(entry));
            // The screen size the run begins with is an event like any other.
            events.Add($"screen {F(world.Input.ScreenSize.X)} {F(world.Input.ScreenSize.Y)}");
            world.Input.Recorder = events.Add;
            world.FrameStarting += Frame;
        }

        private void Frame(float dt)
        {
            file.WriteLine($"frame {F(dt)}");
            foreach (var e in events) file.WriteLine(e);
            foreach (var key in world.Input.KeysPressed) file.WriteLine($"key {key}");
            events.Clear();
            // A run that crashes keeps everything up to its last second.
            if (world.Time.frameCount % 60 == 0) file.Flush();
        }

        public void Dispose()
        {
            world.FrameStarting -= Frame;
            world.Input.Recorder = null;
            file.Dispose();
        }
    }
}
