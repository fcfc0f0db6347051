using System.Globalization;
using Saporia.Engine.Core;

namespace Saporia.Engine.UI;

/// <summary>
/// Simple rich text in labels: &lt;b&gt;, &lt;i&gt;, &lt;color=#RRGGBB&gt; (or #RRGGBBAA) with their closing tags, and line
/// breaks. Anything else that looks like a tag is shown as written.
/// </summary>
public static class RichText
{
    /// <summary>One stretch of a line drawn in one style; <see cref="Color"/> is null for the label's own colour.</summary>
    public readonly record struct Run(string Text, bool Bold, bool Italic, Color? Color);

    public static bool HasTags(string text) => text.Contains("<b>", StringComparison.Ordinal) || text.Contains("<i>", StringComparison.Ordinal)
        || text.Contains("<color=", StringComparison.Ordinal);

    /// <summary>The lines of <paramref name="text"/>, each as its runs; <paramref name="bold"/> is the label's own weight.</summary>
    public static List<List<Run>> Parse(string text, bool bold)
    {
        var lines = new List<List<Run>> { new() };
        var boldDepth = 0;
        var italicDepth = 0;
        var colors = new Stack<Color>();
        var run = new System.Text.StringBuilder();
        void Flush()
        {
            if (run.Length == 0) return;
            lines[^1].Add(new Run(run.ToString(), bold || boldDepth > 0, italicDepth > 0, colors.Count > 0 ? colors.Peek() : null));
            run.Clear();
        }
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c == '\n')
            {
                Flush();
                lines.Add([]);
                continue;
            }
            if (c == '<' && TryTag(text, i, out var tag, out var end))
            {
                Flush();
                switch (tag)
                {
                    case "b": boldDepth++; break;
                    case "/b": boldDepth = Math.Max(0, boldDepth - 1); break;
                    case "i": italicDepth++; break;
                    case "/i": italicDepth = Math.Max(0, italicDepth - 1); break;
                    case "/color": if (colors.Count > 0) colors.Pop(); break;
                    default: colors.Push(ParseColor(tag["color=".Length..])); break;
                }
                i = end;
                continue;
            }
            run.Append(c);
        }
        Flush();
        return lines;
    }

    /// <summary>The text without its tags, lines kept.</summary>
    public static string Strip(string text)
    {
        var lines = Parse(text, bold: false);
        return string.Join('\n', lines.Select(l => string.Concat(l.Select(r => r.Text))));
    }

    private static bool TryTag(string text, int start, out string tag, out int end)
    {
        tag = "";
        end = text.IndexOf('>', start);
        if (end < 0) return false;
        tag = text[(start + 1)..end];
        return tag is "b" or "/b" or "i" or "/i" or "/color" || tag.StartsWith("color=#", StringComparison.Ordinal) && ParseableColor(tag["color=".Length..]);
    }

    private static bool ParseableColor(string hex) =>
        hex.Length is 7 or 9 && uint.TryParse(hex.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out _);

    private static Color ParseColor(string hex) => Color.FromHex(hex);
}
