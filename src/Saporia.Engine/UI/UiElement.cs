using System.Numerics;
using Saporia.Engine.Core;

namespace Saporia.Engine.UI;

/// <summary>Something drawn on a canvas in its object's rectangle, and what touches hit.</summary>
public abstract class UiElement : Component
{
    public Color color = Color.white;
    /// <summary>Whether touches stop at this element (and reach the button or slider it belongs to).</summary>
    public bool raycastTarget = true;
    public Color shadowColor = Color.clear;
    /// <summary>Drop shadow offset in canvas units (y up, so a negative y falls below).</summary>
    public Vector2 shadowOffset = new(0, -8);
    public Color outlineColor = Color.clear;
    public float outlineWidth;

    /// <summary>The colour a button lays over its graphic while pressed or locked; white otherwise.</summary>
    public Color tint { get; internal set; } = Color.white;

    public RectTransform? rectTransform => gameObject.GetComponentInParent<RectTransform>();

    public Canvas? canvas => gameObject.GetComponentInParent<Canvas>();

    /// <summary>Whether the point (canvas units) is on this element; the rectangle unless a subclass knows better.</summary>
    public virtual bool HitsCanvasPoint(Vector2 canvasPoint) => rectTransform?.ContainsCanvasPoint(canvasPoint) ?? false;
}
