/*
 * Holds one label's fitted size and lines between frames: the painter asks Matches first and, on a
 * mismatch, sets size itself and then calls Store.
 */
using System.Numerics;
using Saporia.Engine.UI;

namespace Saporia.Ui;

/// <summary>A label's last layout, kept until its text, size or rectangle changes.</summary>
internal sealed class TextCache
{
    public readonly List<TextLine> lines = [];
    public float size;
    private string? text;
    private float fontSize;
    private Vector2 box;
    private bool wrap, autoSize, bold;

    /// <summary>
    /// The text is compared by reference, so an equal string in a new instance counts as changed.
    /// </summary>
    public bool Matches(Text label, Vector2 currentBox) =>
        ReferenceEquals(text, label.text) && fontSize == label.fontSize && box == currentBox && wrap == label.wrap && autoSize == label.autoSize && bold == label.bold;

    public void Store(Text label, Vector2 currentBox, List<TextLine> laidOut)
    {
        text = label.text;
        fontSize = label.fontSize;
        box = currentBox;
        wrap = label.wrap;
        autoSize = label.autoSize;
        bold = label.bold;
        // Copied, because the painter reuses laidOut for other labels.
        lines.Clear();
        lines.AddRange(laidOut);
    }
}
