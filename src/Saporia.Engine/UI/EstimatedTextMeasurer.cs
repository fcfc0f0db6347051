namespace Saporia.Engine.UI;

/// <summary>A font-free estimate for headless runs: wide East Asian characters a full em, the rest a bit over half.</summary>
public sealed class EstimatedTextMeasurer : ITextMeasurer
{
    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold)
    {
        var ems = 0f;
        foreach (var c in text) ems += IsWide(c) ? 1f : c == ' ' ? 0.28f : 0.56f;
        return ems * fontSize * (bold ? 1.04f : 1f);
    }

    private static bool IsWide(char c) => c is >= '\u1100' and <= '\u11FF' or >= '\u2E80' and <= '\uA4CF' or >= '\uAC00' and <= '\uD7A3' or >= '\uF900' and <= '\uFAFF' or >= '\uFF00' and <= '\uFF60';
}
