using System.Numerics;
using Saporia.Engine.Core;

namespace Saporia.Engine.UI;

/// <summary>
/// The enabled canvases and world labels, the sprites by name, conversions between screen pixels and canvas
/// units, hit testing and the delivery of touches to buttons, toggles and sliders. Canvases are hit from the
/// highest <see cref="Canvas.sortingOrder"/> down; inside a canvas later siblings lie above earlier ones.
/// </summary>
public sealed class UiSystem(World world)
{
    private static readonly Comparison<Canvas> ByOrder = static (a, b) =>
        a.sortingOrder != b.sortingOrder ? a.sortingOrder.CompareTo(b.sortingOrder) : a.registrationIndex.CompareTo(b.registrationIndex);

    private readonly List<Canvas> canvases = [];
    private readonly List<WorldLabel> labels = [];
    private readonly List<UiDrawItem> scratch = [];
    private readonly List<UiElement> hits = [];
    private int registrations;
    private bool unsorted;
    private IPointerHandler? pressed;

    internal World World { get; } = world;

    public SpriteLibrary Sprites { get; } = new();

    /// <summary>Text widths for wrapping and shrinking labels; the desktop app puts in its fonts.</summary>
    public ITextMeasurer TextMeasurer { get; set; } = new EstimatedTextMeasurer();

    /// <summary>Enabled canvases, lowest sorting order first (drawing order).</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get { SortCanvases(); return canvases; }
    }

    public IReadOnlyList<WorldLabel> WorldLabels => labels;

    /// <summary>The control the current touch went down on, if any.</summary>
    public IPointerHandler? PressedHandler => pressed;

    /// <summary>Whether the current (or last) touch went down over a UI element.</summary>
    public bool TouchBeganOverUi { get; private set; }

    internal void Register(Canvas canvas)
    {
        if (canvases.Contains(canvas)) return;
        canvas.registrationIndex = registrations++;
        canvases.Add(canvas);
        unsorted = true;
    }

    internal void Unregister(Canvas canvas) => canvases.Remove(canvas);

    internal void Register(WorldLabel label)
    {
        if (!labels.Contains(label)) labels.Add(label);
    }

    internal void Unregister(WorldLabel label) => labels.Remove(label);

    public Vector2 ScreenToCanvas(Canvas canvas, Vector2 screenPosition)
    {
        var scale = canvas.scaleFactor;
        var screenHeight = World.Input.ScreenSize.Y;
        return new Vector2(screenPosition.X / scale, (screenHeight - screenPosition.Y) / scale);
    }

    public Vector2 CanvasToScreen(Canvas canvas, Vector2 canvasPoint)
    {
        var scale = canvas.scaleFactor;
        var screenHeight = World.Input.ScreenSize.Y;
        return new Vector2(canvasPoint.X * scale, screenHeight - canvasPoint.Y * scale);
    }

    /// <summary>
    /// The enabled elements of <paramref name="canvas"/> in drawing order (parents before children, earlier siblings
    /// first), each with the alpha of the canvas groups above it. Canvases nested inside are left to themselves.
    /// </summary>
    public void CollectDrawList(Canvas canvas, List<UiDrawItem> items)
    {
        items.Clear();
        if (canvas.isActiveAndEnabled) Collect(canvas.gameObject, canvas, 1f, true, items);
    }

    private static void Collect(GameObject go, Canvas canvas, float alpha, bool blocks, List<UiDrawItem> items)
    {
        if (!go.activeInHierarchy) return;
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not CanvasGroup { enabled: true } group) continue;
            alpha *= group.alpha;
            blocks &= group.blocksRaycasts;
        }
        for (var i = 0; i < components.Count; i++)
            if (components[i] is UiElement { enabled: true } element && element.IsAlive) items.Add(new UiDrawItem(element, alpha, blocks));
        var children = go.transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].gameObject;
            if (child.GetComponent<Canvas>() is { } nested && nested != canvas) continue;
            Collect(child, canvas, alpha, blocks, items);
        }
    }

    /// <summary>Every hittable element under <paramref name="screenPosition"/> on every screen canvas, topmost first.</summary>
    public void RaycastAll(Vector2 screenPosition, List<UiElement> results)
    {
        results.Clear();
        SortCanvases();
        for (var i = canvases.Count - 1; i >= 0; i--) AppendHits(canvases[i], screenPosition, results);
    }

    internal void RaycastCanvas(Canvas canvas, Vector2 screenPosition, List<UiElement> results)
    {
        results.Clear();
        AppendHits(canvas, screenPosition, results);
    }

    private void AppendHits(Canvas canvas, Vector2 screenPosition, List<UiElement> results)
    {
        if (!canvas.raycasterEnabled || canvas.renderMode != CanvasRenderMode.ScreenSpaceOverlay || !canvas.isActiveAndEnabled) return;
        var point = ScreenToCanvas(canvas, screenPosition);
        CollectDrawList(canvas, scratch);
        for (var i = scratch.Count - 1; i >= 0; i--)
        {
            var item = scratch[i];
            if (item.blocksRaycasts && item.element.raycastTarget && item.element.HitsCanvasPoint(point)) results.Add(item.element);
        }
        scratch.Clear();
    }

    public bool IsPointerOverUi(Vector2 screenPosition)
    {
        RaycastAll(screenPosition, hits);
        var over = hits.Count > 0;
        hits.Clear();
        return over;
    }

    /// <summary>The control that takes a touch on <paramref name="element"/>: the nearest one on it or above it in its canvas.</summary>
    public static IPointerHandler? HandlerOf(UiElement element)
    {
        for (var t = element.transform; t != null; t = t.parent)
        {
            var components = t.gameObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is IPointerHandler { AcceptsPointer: true } handler) return handler;
            if (t.gameObject.GetComponent<Canvas>() != null) break;
        }
        return null;
    }

    private IPointerHandler? TopHandler(Vector2 screenPosition)
    {
        RaycastAll(screenPosition, hits);
        var handler = hits.Count > 0 ? HandlerOf(hits[0]) : null;
        TouchBeganOverUi = World.Input.TouchDown ? hits.Count > 0 : TouchBeganOverUi;
        hits.Clear();
        return handler;
    }

    internal void Update()
    {
        var input = World.Input;
        var position = input.TouchPosition;
        if (pressed != null && !pressed.AcceptsPointer) pressed = null;
        if (input.TouchDown)
        {
            pressed = TopHandler(position);
            pressed?.OnPointerDown(position);
        }
        else if (input.TouchHeld) pressed?.OnDrag(position);
        if (!input.TouchUp || pressed == null) return;
        var released = pressed;
        pressed = null;
        released.OnPointerUp(position);
        if (TopHandler(position) == released) released.OnPointerClick(position);
    }

    private void SortCanvases()
    {
        if (!unsorted && IsSorted()) return;
        canvases.Sort(ByOrder);
        unsorted = false;
    }

    private bool IsSorted()
    {
        for (var i = 1; i < canvases.Count; i++)
            if (ByOrder(canvases[i - 1], canvases[i]) > 0) return false;
        return true;
    }
}
