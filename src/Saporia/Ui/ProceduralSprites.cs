/*
 * Draws a fixed set of shapes straight from raylib primitives, chosen by sprite name. Draw finds
 * the box's centre and half its shorter side, and the helpers place their parts as fractions of
 * that radius in a y-down space. The return value tells UiPainter whether the name was known, so
 * that it can fall back to another drawing. Nothing is kept between calls.
 */
using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Saporia.Ui;

/// <summary>
/// The named plain shapes drawn as vectors at the size they appear, so they stay crisp; they take the image colour.
/// </summary>
internal static class ProceduralSprites
{
    /// <summary>
    /// Returns false, with nothing drawn, for an unknown name. "rounded" fills the whole box; the
    /// other shapes are centred in it and sized by its shorter side, so a 100 by 40 box gives them
    /// a radius of 20.
    /// </summary>
    public static bool Draw(string name, Rectangle r, RColor tint, float cornerRadius)
    {
        var c = new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
        var radius = MathF.Min(r.Width, r.Height) / 2;
        var t = tint;
        switch (name)
        {
            case "circle": DrawCircle(c, radius, t); return true;
            case "rounded": Shapes.RoundedRect(r, cornerRadius > 0 ? cornerRadius : radius * 0.5f, t); return true;
            case "ring": Raylib.DrawRing(c, radius * 0.72f, radius, 0, 360, 64, t); return true;
            case "arrow": DrawArrow(c, radius, t); return true;
            case "check":
                Stroke([c + new Vector2(-0.65f, 0f) * radius, c + new Vector2(-0.2f, 0.45f) * radius, c + new Vector2(0.7f, -0.5f) * radius], radius * 0.26f, t);
                return true;
            case "cross":
                Stroke([c + new Vector2(-0.6f, -0.6f) * radius, c + new Vector2(0.6f, 0.6f) * radius], radius * 0.26f, t);
                Stroke([c + new Vector2(0.6f, -0.6f) * radius, c + new Vector2(-0.6f, 0.6f) * radius], radius * 0.26f, t);
                return true;
            case "gear": DrawGear(c, radius, t); return true;
            case "lock": DrawLock(r, c, radius, t); return true;
            case "joystick_ring":
                // A dark glass disc with a thick light rim and a dark edge: it reads on light floors and dark ones.
                DrawCircle(c, radius, new RColor(40, 30, 60, (int)(t.A * 0.28f)));
                Raylib.DrawRing(c, radius * 0.82f, radius * 0.97f, 0, 360, 64, t with { A = (byte)(t.A * 0.95f) });
                Raylib.DrawRing(c, radius * 0.97f, radius, 0, 360, 64, new RColor(60, 40, 70, (int)(t.A * 0.6f)));
                return true;
            case "joystick_knob":
                // The shadow is drawn first, lower by 8% of the radius, and shows as a crescent
                // beneath the slightly smaller knob.
                DrawCircle(c + new Vector2(0, radius * 0.08f), radius, new RColor(0, 0, 0, (int)(t.A * 0.25f)));
                DrawCircle(c, radius * 0.95f, t);
                DrawCircle(c - new Vector2(radius * 0.2f, radius * 0.25f), radius * 0.35f, new RColor(255, 255, 255, (int)(t.A * 0.35f)));
                return true;
            default: return false;
        }
    }

    private static void DrawCircle(Vector2 c, float radius, RColor color) => Raylib.DrawCircleSector(c, radius, 0, 360, 64, color);

    /// <summary>
    /// DrawLineEx cuts its ends square, so a disc as wide as the line at each point rounds the ends
    /// and fills the notch at a bend.
    /// </summary>
    private static void Stroke(ReadOnlySpan<Vector2> points, float thickness, RColor color)
    {
        for (var i = 0; i + 1 < points.Length; i++) Raylib.DrawLineEx(points[i], points[i + 1], thickness, color);
        foreach (var p in points) DrawCircle(p, thickness / 2, color);
    }

    private static void DrawArrow(Vector2 c, float radius, RColor color)
    {
        // The shaft starts a tenth of the radius inside the head, whose base lies at c.Y, so no
        // seam shows between them.
        Raylib.DrawRectangleRec(new Rectangle(c.X - radius * 0.25f, c.Y - radius * 0.1f, radius * 0.5f, radius * 1.05f), color);
        Span<Vector2> head = [c + new Vector2(0, -radius), c + new Vector2(radius * 0.8f, 0), c + new Vector2(-radius * 0.8f, 0)];
        Shapes.Polygon(c + new Vector2(0, -radius * 0.35f), head, color);
    }

    private static void DrawGear(Vector2 c, float radius, RColor color)
    {
        for (var i = 0; i < 8; i++)
        {
            var angle = i * 45f;
            // Each bar is two radii long and turns about its middle; its ends pass the ring's
            // outer edge at 0.8 of the radius and form the teeth.
            Raylib.DrawRectanglePro(new Rectangle(c.X, c.Y, radius * 0.36f, radius * 2f), new Vector2(radius * 0.18f, radius), angle, color);
        }
        Raylib.DrawRing(c, radius * 0.32f, radius * 0.8f, 0, 360, 48, color);
    }

    private static void DrawLock(Rectangle r, Vector2 c, float radius, RColor color)
    {
        // Raylib's 180 to 360 degrees is the upper half on screen. The two legs match the band's
        // width (0.38 to 0.58 of the radius), overlap its ends and run down behind the body.
        Raylib.DrawRing(c + new Vector2(0, -radius * 0.2f), radius * 0.38f, radius * 0.58f, 180, 360, 32, color);
        Raylib.DrawRectangleRec(new Rectangle(c.X - radius * 0.58f, c.Y - radius * 0.25f, radius * 0.2f, radius * 0.3f), color);
        Raylib.DrawRectangleRec(new Rectangle(c.X + radius * 0.38f, c.Y - radius * 0.25f, radius * 0.2f, radius * 0.3f), color);
        Shapes.RoundedRect(new Rectangle(c.X - radius * 0.8f, c.Y - radius * 0.05f, radius * 1.6f, radius * 1.05f), radius * 0.2f, color);
        DrawCircle(c + new Vector2(0, radius * 0.4f), radius * 0.15f, new RColor(0, 0, 0, (int)(color.A * 0.45f)));
    }
}
