using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Sdk;
using Saporia.Engine.UI;

namespace Saporia.Game.Services.UI;

/// <summary>
/// Keeps a centred panel whole on its canvas, between the banner ad's strip and the top: it shrinks evenly (never
/// grows) when the canvas is short, as a landscape window is for a panel laid out for a phone, and rests in the
/// middle of the free band (its pivot moves, so the popup's own slide to the centre still lands there).
/// </summary>
public sealed class FitInCanvas : Component
{
    /// <summary>Canvas units kept free at the top and the sides.</summary>
    public const float EdgeMargin = 30f;
    /// <summary>Canvas units kept free at the bottom: the banner ad and a gap.</summary>
    public const float BottomMargin = SdkOverlay.BannerHeight + 20f;

    protected override void LateUpdate() => Fit();

    /// <summary>The scale and the height of the centre (from the canvas's middle) of a panel of <paramref name="size"/> on a canvas of <paramref name="canvas"/>.</summary>
    public static (float Scale, float Centre) Placement(Vector2 size, Vector2 canvas)
    {
        if (size.X <= 0f || size.Y <= 0f || canvas.X <= 0f || canvas.Y <= 0f) return (1f, 0f);
        var band = new Vector2(canvas.X - 2f * EdgeMargin, canvas.Y - EdgeMargin - BottomMargin);
        var scale = Math.Clamp(MathF.Min(band.X / size.X, band.Y / size.Y), 0.1f, 1f);
        return (scale, (BottomMargin - EdgeMargin) / 2f);
    }

    public void Fit()
    {
        if (GetComponent<RectTransform>() is not { } rect || rect.canvas is not { } canvas) return;
        var size = rect.sizeDelta;
        var (scale, centre) = Placement(size, canvas.size);
        transform.localScale = new Vector3(scale, scale, 1f);
        rect.pivot = new Vector2(0.5f, 0.5f - centre / (size.Y * scale));
    }
}
