namespace Saporia.Engine.UI;

/// <summary>One laid-out line: a slice of the label's text and its width at the chosen size.</summary>
public readonly record struct TextLine(int start, int length, float width);
