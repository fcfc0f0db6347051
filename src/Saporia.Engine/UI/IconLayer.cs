using System.Numerics;
using Saporia.Engine.Core;

namespace Saporia.Engine.UI;

/// <summary>One layer of a <see cref="VectorIcon"/>, in fractions of the icon's radius.</summary>
public sealed record IconLayer(IconShape Shape, Color Color)
{
    public Vector2 Centre { get; init; }
    /// <summary>A circle's radius, a ring's outer one.</summary>
    public float Radius { get; init; } = 1f;
    public float InnerRadius { get; init; }
    public float StartAngle { get; init; }
    public float EndAngle { get; init; } = 360f;
    /// <summary>A polygon's outline, relative to the icon's centre.</summary>
    public IReadOnlyList<Vector2> Points { get; init; } = [];

    public static IconLayer Circle(Color color, Vector2 centre, float radius) =>
        new(IconShape.Circle, color) { Centre = centre, Radius = radius };

    public static IconLayer Ring(Color color, Vector2 centre, float inner, float outer, float startAngle = 0f, float endAngle = 360f) =>
        new(IconShape.Ring, color) { Centre = centre, InnerRadius = inner, Radius = outer, StartAngle = startAngle, EndAngle = endAngle };

    /// <summary>A polygon filled from <paramref name="fanCentre"/>, which must see every edge of the outline.</summary>
    public static IconLayer Polygon(Color color, Vector2 fanCentre, params Vector2[] points) =>
        new(IconShape.Polygon, color) { Centre = fanCentre, Points = points };
}
