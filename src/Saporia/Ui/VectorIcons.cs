/*
 * Draws an icon's layers into a rectangle through raylib, in list order, so later layers cover
 * earlier ones. Layer positions and sizes are fractions of half the rectangle's shorter side,
 * measured from its middle, so a wide or tall rectangle keeps the icon's proportions. Draw scales
 * and tints a layer, then hands circles and rings to raylib and polygons to Shapes.
 */
using System.Numerics;
using Raylib_cs;
using Saporia.Engine.UI;
using RColor = Raylib_cs.Color;

namespace Saporia.Ui;

/// <summary>Draws a game's vector icons at the size they appear, each layer's colour multiplied by the image colour.</summary>
internal static class VectorIcons
{
    private const int FullCircleSegments = 64;

    public static void Draw(VectorIcon icon, Rectangle r, RColor tint)
    {
        var c = new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
        var radius = MathF.Min(r.Width, r.Height) / 2;
        foreach (var layer in icon.Layers)
        {
            var color = Shapes.Multiply(ToRay(layer.Color), tint);
            var centre = c + layer.Centre * radius;
            switch (layer.Shape)
            {
                case IconShape.Circle:
                    Raylib.DrawCircleSector(centre, layer.Radius * radius, 0, 360, FullCircleSegments, color);
                    break;
                case IconShape.Ring:
                    // A full ring gets 64 segments and a 90-degree arc 16; a 30-degree arc would
                    // get 6, so the floor raises it to 8.
                    var segments = Math.Max(8, (int)MathF.Ceiling(FullCircleSegments * MathF.Abs(layer.EndAngle - layer.StartAngle) / 360f));
                    Raylib.DrawRing(centre, layer.InnerRadius * radius, layer.Radius * radius, layer.StartAngle, layer.EndAngle, segments, color);
                    break;
                case IconShape.Polygon:
                    // The points are placed from the icon's middle c; the layer's own centre
                    // serves as the fan centre, so moving it does not shift the outline.
                    Polygon(c, centre, layer.Points, radius, color);
                    break;
            }
        }
    }

    private static void Polygon(Vector2 c, Vector2 fanCentre, IReadOnlyList<Vector2> points, float radius, RColor color)
    {
        // Outlines of up to 32 points stay on the stack; longer ones go to the heap to bound stack
        // use.
        Span<Vector2> outline = points.Count <= 32 ? stackalloc Vector2[points.Count] : new Vector2[points.Count];
        for (var i = 0; i < points.Count; i++) outline[i] = c + points[i] * radius;
        Shapes.Polygon(fanCentre, outline, color);
    }

    /// <summary>
    /// Adding 0.5 before the truncating cast rounds to nearest, so 0.5 becomes 128; the clamp keeps
    /// values above 1 or below 0 from wrapping in the byte.
    /// </summary>
    private static RColor ToRay(Saporia.Engine.Core.Color c) =>
        new((byte)Math.Clamp(c.r * 255f + 0.5f, 0, 255), (byte)Math.Clamp(c.g * 255f + 0.5f, 0, 255), (byte)Math.Clamp(c.b * 255f + 0.5f, 0, 255), (byte)Math.Clamp(c.a * 255f + 0.5f, 0, 255));
}
