using System.Numerics;

namespace Saporia.Engine.UI;

/// <summary>
/// Breaks a label's text into lines that fit its rectangle (at spaces, and between East Asian characters, which
/// need none) and, for labels that size themselves, finds the largest font size at which everything fits.
/// </summary>
public static class TextLayout
{
    /// <summary>Fills <paramref name="lines"/> and returns the font size used.</summary>
    public static float Fit(Text label, Vector2 box, ITextMeasurer measurer, List<TextLine> lines)
    {
        var size = label.fontSize;
        while (true)
        {
            Break(label.text, box.X, size, label.bold, label.wrap, measurer, lines);
            if (!label.autoSize || size <= label.minFontSize || Fits(lines, box, size * label.lineSpacing)) return size;
            size = MathF.Max(label.minFontSize, MathF.Floor(size * 0.92f));
        }
    }

    private static bool Fits(List<TextLine> lines, Vector2 box, float lineHeight)
    {
        if (lines.Count * lineHeight > box.Y + 0.5f) return false;
        foreach (var line in lines) if (line.width > box.X + 0.5f) return false;
        return true;
    }

    /// <summary>Lines of <paramref name="text"/> at <paramref name="size"/>; with <paramref name="wrap"/> none wider than <paramref name="maxWidth"/> unless one word is.</summary>
    public static void Break(string text, float maxWidth, float size, bool bold, bool wrap, ITextMeasurer measurer, List<TextLine> lines)
    {
        lines.Clear();
        var start = 0;
        for (var i = 0; i <= text.Length; i++)
        {
            if (i < text.Length && text[i] != '\n') continue;
            BreakParagraph(text, start, i, maxWidth, size, bold, wrap, measurer, lines);
            start = i + 1;
        }
    }

    private static void BreakParagraph(string text, int start, int end, float maxWidth, float size, bool bold, bool wrap, ITextMeasurer m, List<TextLine> lines)
    {
        var lineStart = start;
        var lastBreak = -1;
        for (var i = start; i < end; i++)
        {
            if (!wrap) break;
            var c = text[i];
            if (c == ' ') lastBreak = i;
            else if (IsBreakableWide(c) && i > lineStart) lastBreak = i - 1;
            var width = m.MeasureWidth(text.AsSpan(lineStart, i - lineStart + 1), size, bold);
            if (width <= maxWidth || i == lineStart || c == ' ') continue;
            var cut = lastBreak >= lineStart ? lastBreak + 1 : i;
            var keep = TrimEnd(text, lineStart, cut);
            lines.Add(new TextLine(lineStart, keep - lineStart, m.MeasureWidth(text.AsSpan(lineStart, keep - lineStart), size, bold)));
            lineStart = cut;
            while (lineStart < end && text[lineStart] == ' ') lineStart++;
            lastBreak = -1;
            i = lineStart - 1;
        }
        var last = TrimEnd(text, lineStart, end);
        lines.Add(new TextLine(lineStart, Math.Max(0, last - lineStart), last > lineStart ? m.MeasureWidth(text.AsSpan(lineStart, last - lineStart), size, bold) : 0f));
    }

    private static int TrimEnd(string text, int start, int end)
    {
        while (end > start && text[end - 1] == ' ') end--;
        return end;
    }

    private static bool IsBreakableWide(char c) => c is >= '\u2E80' and <= '\u9FFF' or >= '\u3040' and <= '\u30FF' or >= '\uF900' and <= '\uFAFF';
}
