using System.Numerics;
using Saporia.Engine.Core;

namespace Saporia.Engine.UI;

/// <summary>
/// The root of a UI tree. A screen canvas is laid out at <see cref="referenceResolution"/> and scaled to the window,
/// matching its width (0), its height (1) or a blend of both; canvases are drawn and hit in <see cref="sortingOrder"/>.
/// </summary>
public sealed class Canvas : Component
{
    public CanvasRenderMode renderMode = CanvasRenderMode.ScreenSpaceOverlay;
    public int sortingOrder;
    public Vector2 referenceResolution = new(1080, 1920);
    /// <summary>0 scales by the width ratio, 1 by the height ratio, in between a logarithmic blend.</summary>
    public float matchWidthOrHeight;
    /// <summary>
    /// Scales by the window's smaller side against the reference's smaller side instead: a HUD stays the same size
    /// relative to a portrait window's width and a landscape window's height, so a wide window does not blow it up.
    /// </summary>
    public bool matchSmallerSide;
    /// <summary>Whether touches are tested against this canvas at all.</summary>
    public bool raycasterEnabled = true;

    internal int registrationIndex;

    /// <summary>Screen pixels per canvas unit.</summary>
    public float scaleFactor
    {
        get
        {
            if (renderMode == CanvasRenderMode.WorldSpace) return 1f;
            var screen = World.Input.ScreenSize;
            if (screen.X <= 0 || screen.Y <= 0 || referenceResolution.X <= 0 || referenceResolution.Y <= 0) return 1f;
            if (matchSmallerSide) return MathF.Min(screen.X, screen.Y) / MathF.Min(referenceResolution.X, referenceResolution.Y);
            var logWidth = MathF.Log2(screen.X / referenceResolution.X);
            var logHeight = MathF.Log2(screen.Y / referenceResolution.Y);
            return MathF.Pow(2f, MathUtil.LerpUnclamped(logWidth, logHeight, Math.Clamp(matchWidthOrHeight, 0f, 1f)));
        }
    }

    /// <summary>The canvas's own rectangle in canvas units, lower left at the origin.</summary>
    public Vector2 size
    {
        get
        {
            if (renderMode == CanvasRenderMode.WorldSpace) return referenceResolution;
            var scale = scaleFactor;
            return World.Input.ScreenSize / scale;
        }
    }

    /// <summary>The UI elements of this canvas under <paramref name="screenPosition"/>, topmost first.</summary>
    public void Raycast(Vector2 screenPosition, List<UiElement> results) => World.Ui.RaycastCanvas(this, screenPosition, results);

    protected override void Awake()
    {
        if (GetComponent<RectTransform>() == null) gameObject.AddComponent<RectTransform>();
    }

    protected override void OnEnable() => World.Ui.Register(this);
    protected override void OnDisable() => World.Ui.Unregister(this);
}
