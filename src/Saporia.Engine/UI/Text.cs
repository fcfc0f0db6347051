using Saporia.Engine.Core;

namespace Saporia.Engine.UI;

/// <summary>A text label in its rectangle: wrapped or on one line, shrunk to fit down to <see cref="minFontSize"/> when asked.</summary>
public sealed class Text : UiElement
{
    public string text = "";
    /// <summary>Line height in canvas units.</summary>
    public float fontSize = 48f;
    public bool bold = true;
    public TextAnchor alignment = TextAnchor.MiddleCenter;
    /// <summary>Draws the characters of each line right to left (Hebrew).</summary>
    public bool rightToLeft;
    public bool wrap = true;
    /// <summary>Shrinks the font until the text fits the rectangle, not below <see cref="minFontSize"/>.</summary>
    public bool autoSize;
    public float minFontSize = 16f;
    public float lineSpacing = 1f;

    public Text() => raycastTarget = false;

    public void SetAlpha(float alpha) => color = color.WithAlpha(alpha);
}
