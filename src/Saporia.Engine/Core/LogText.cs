namespace Saporia.Engine.Core;

/// <summary>Outside text quoted in a log line: clipped, so a huge value cannot flood the log or the console.</summary>
public static class LogText
{
    /// <summary>How many characters of an outside value a log line quotes.</summary>
    public const int MaxQuoted = 200;

    public static string Clip(string? text, int max = MaxQuoted) =>
        text == null ? "" : text.Length <= max ? text : $"{text[..max]}… ({text.Length} characters)";
}
