using System.Numerics;
using Saporia.Engine.Core;

namespace Saporia.Engine.UI;

/// <summary>
/// The rectangle of a UI object inside its parent's rectangle: anchors are fractions of the parent, the pivot a
/// fraction of this rectangle, <see cref="anchoredPosition"/> moves the pivot away from the anchor point and
/// <see cref="sizeDelta"/> is the size beyond the anchors' span. Units are canvas units, y up; the object's
/// transform adds its local scale (x, y) and its turn about z. An object with a <see cref="Canvas"/> is the
/// root and covers the whole canvas.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);
    public Vector2 anchoredPosition;
    public Vector2 sizeDelta = new(100, 100);

    /// <summary>This rectangle in its own space, with the pivot at the origin.</summary>
    public Rect rect
    {
        get
        {
            var size = this.size;
            return new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    public Vector2 size
    {
        get
        {
            if (IsRoot(out var canvas)) return canvas!.size;
            var parentSize = ParentRect().size;
            return parentSize * (anchorMax - anchorMin) + sizeDelta;
        }
    }

    /// <summary>The nearest canvas above (or on) this object.</summary>
    public Canvas? canvas => gameObject.GetComponentInParent<Canvas>();

    /// <summary>Maps a point of <see cref="rect"/>'s space to canvas units.</summary>
    public Matrix3x2 localToCanvas
    {
        get
        {
            if (IsRoot(out var canvas))
            {
                // The root's own space has the canvas's lower left corner at the origin.
                var s = canvas!.size;
                return Matrix3x2.CreateTranslation(s * pivot);
            }
            var parent = ParentRectTransform();
            var parentRect = parent?.rect ?? new Rect(0, 0, 0, 0);
            var anchorPoint = Vector2.Lerp(anchorMin, anchorMax, pivot);
            var at = parentRect.min + parentRect.size * anchorPoint + anchoredPosition;
            var local = LocalTurnAndScale() * Matrix3x2.CreateTranslation(at);
            return parent == null ? local : local * parent.localToCanvas;
        }
    }

    /// <summary>The pivot in canvas units; setting it moves <see cref="anchoredPosition"/> to put the pivot there.</summary>
    public Vector2 position
    {
        get => Vector2.Transform(Vector2.Zero, localToCanvas);
        set
        {
            var current = position;
            var parent = ParentRectTransform();
            if (parent == null || IsRoot(out _)) { anchoredPosition += value - current; return; }
            Matrix3x2.Invert(parent.localToCanvas, out var toParent);
            var delta = Vector2.Transform(value, toParent) - Vector2.Transform(current, toParent);
            anchoredPosition += delta;
        }
    }

    /// <summary>The four corners in canvas units: lower left, upper left, upper right, lower right.</summary>
    public void GetCanvasCorners(Span<Vector2> corners)
    {
        var m = localToCanvas;
        var r = rect;
        corners[0] = Vector2.Transform(new Vector2(r.xMin, r.yMin), m);
        corners[1] = Vector2.Transform(new Vector2(r.xMin, r.yMax), m);
        corners[2] = Vector2.Transform(new Vector2(r.xMax, r.yMax), m);
        corners[3] = Vector2.Transform(new Vector2(r.xMax, r.yMin), m);
    }

    /// <summary>Whether a canvas point lies inside this rectangle (turns and scales included).</summary>
    public bool ContainsCanvasPoint(Vector2 canvasPoint)
    {
        if (!Matrix3x2.Invert(localToCanvas, out var inverse)) return false;
        return rect.Contains(Vector2.Transform(canvasPoint, inverse));
    }

    /// <summary>A canvas point in this rectangle's own space.</summary>
    public Vector2 CanvasToLocal(Vector2 canvasPoint) =>
        Matrix3x2.Invert(localToCanvas, out var inverse) ? Vector2.Transform(canvasPoint, inverse) : Vector2.Zero;

    /// <summary>Fills the parent: anchors at its corners and no extra size.</summary>
    public void Stretch()
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        sizeDelta = Vector2.Zero;
        anchoredPosition = Vector2.Zero;
    }

    private Matrix3x2 LocalTurnAndScale()
    {
        var scale = transform.localScale;
        var q = transform.localRotation;
        var angle = 2f * MathF.Atan2(q.Z, q.W);
        var m = Matrix3x2.CreateScale(scale.X, scale.Y);
        return MathF.Abs(angle) < 1e-6f ? m : m * Matrix3x2.CreateRotation(angle);
    }

    private bool IsRoot(out Canvas? canvas)
    {
        canvas = gameObject.GetComponent<Canvas>();
        return canvas != null;
    }

    private Rect ParentRect() => ParentRectTransform()?.rect ?? new Rect(0, 0, 0, 0);

    internal RectTransform? ParentRectTransform()
    {
        for (var t = transform.parent; t != null; t = t.parent)
        {
            var rt = t.gameObject.GetComponent<RectTransform>();
            if (rt != null) return rt;
            if (t.gameObject.GetComponent<Canvas>() != null) return null;
        }
        return null;
    }
}
