using System.Numerics;
using Saporia.Engine.UI;

namespace Saporia.Game.Tests.Support;

/// <summary>Where a UI rectangle lies on its canvas, and whether two of them overlap.</summary>
public static class UiBounds
{
    public static (Vector2 Min, Vector2 Max) Of(RectTransform rect)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetCanvasCorners(corners);
        return (Vector2.Min(corners[0], corners[2]), Vector2.Max(corners[0], corners[2]));
    }

    public static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
}
