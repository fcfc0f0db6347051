using System.Globalization;
using System.Numerics;
using Saporia.Engine.Core;

namespace Saporia.Engine.Input;

/// <summary>
/// Plays a recorded finger into a world's input: one event per line, "seconds down|move|up x y", with x and y
/// fractions of the screen (from the top left) and seconds of unscaled time since the run started. Blank lines
/// and lines starting with '#' are skipped. Call <see cref="Feed"/> before each frame.
/// </summary>
public sealed class ScriptedTouches
{
    public enum Kind { Down, Move, Up }

    public readonly record struct TouchEvent(float Time, Kind Kind, Vector2 Fraction);

    private readonly List<TouchEvent> events;
    private int next;

    public ScriptedTouches(IEnumerable<TouchEvent> events) =>
        this.events = [.. events.OrderBy(e => e.Time)];

    public IReadOnlyList<TouchEvent> Events => events;
    public bool Finished => next >= events.Count;

    /// <exception cref="FormatException">A line is not "seconds down|move|up x y"; the message names the line.</exception>
    public static ScriptedTouches Parse(string text)
    {
        var list = new List<TouchEvent>();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            list.Add(ParseLine(line, i + 1));
        }
        return new ScriptedTouches(list);
    }

    public static ScriptedTouches Load(string path) => Parse(File.ReadAllText(path));

    private static TouchEvent ParseLine(string line, int number)
    {
        var parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 4
            || !float.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var time) || time < 0 || !float.IsFinite(time)
            || !Enum.TryParse<Kind>(parts[1], ignoreCase: true, out var kind) || !Enum.IsDefined(kind)
            || !float.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var x) || !float.IsFinite(x)
            || !float.TryParse(parts[3], NumberStyles.Float, CultureInfo.InvariantCulture, out var y) || !float.IsFinite(y))
            throw new FormatException($"Touch script line {number}: expected \"seconds down|move|up x y\", got \"{LogText.Clip(line, 80)}\"");
        // A touch lands on the screen: x and y are fractions of it, from 0 to 1.
        if (x is < 0f or > 1f || y is < 0f or > 1f)
            throw new FormatException($"Touch script line {number}: x and y are fractions of the screen from 0 to 1, got {LogText.Clip(parts[2], 20)} {LogText.Clip(parts[3], 20)}");
        return new TouchEvent(time, kind, new Vector2(x, y));
    }

    /// <summary>Applies every event due by the world's unscaled time into its input.</summary>
    public void Feed(World world)
    {
        var now = world.Time.unscaledTime;
        var input = world.Input;
        while (next < events.Count && events[next].Time <= now + 1e-5f)
        {
            var e = events[next++];
            var at = e.Fraction * input.ScreenSize;
            switch (e.Kind)
            {
                case Kind.Down: input.Press(at); break;
                case Kind.Move: input.Move(at); break;
                default: input.Release(at); break;
            }
        }
    }
}
