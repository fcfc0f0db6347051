namespace Saporia.Engine.UI;

/// <summary>How wide a run of text is at a line height; the desktop app puts in the real fonts, headless runs estimate.</summary>
public interface ITextMeasurer
{
    float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold);
}
