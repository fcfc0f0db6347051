/*
 * Builds the panels, shadows, partial fills and polygons that UiPainter and ProceduralSprites
 * draw. SoftShadow stacks RoundedRect calls, while Sweep sends its own triangles to rlgl, with
 * Edge finding their outer points and Vertex their texture coordinates. Sweep and Polygon may wind
 * either way on screen, so they need backface culling off, as UiPainter.Draw arranges.
 */
using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Saporia.Ui;

/// <summary>Flat shapes in a y-down plane: rounded panels, soft shadows, sweeps for radial fills.</summary>
internal static class Shapes
{
    public static Rectangle Grow(Rectangle r, float by) => new(r.X - by, r.Y - by, r.Width + 2 * by, r.Height + 2 * by);

    public static void RoundedRect(Rectangle r, float radius, RColor color)
    {
        // An empty box must leave here: a negative side would make Math.Clamp throw, and a zero
        // one would divide by zero below.
        if (r.Width <= 0 || r.Height <= 0 || color.A == 0) return;
        var shortest = MathF.Min(r.Width, r.Height);
        radius = Math.Clamp(radius, 0f, shortest / 2f);
        if (radius < 0.5f) { Raylib.DrawRectangleRec(r, color); return; }
        // Raylib wants roundness as a share of half the shorter side: radius 10 on a 100 by 40 box
        // gives 0.5.
        Raylib.DrawRectangleRounded(r, radius * 2f / shortest, 12, color);
    }

    /// <summary>A soft shadow: a few widening, fading layers of the panel's shape.</summary>
    public static void SoftShadow(Rectangle r, float radius, RColor color)
    {
        const int layers = 4;
        for (var i = layers; i >= 1; i--)
        {
            // From alpha 255 the layers get 22, 29, 44 and 89 going inwards, each 2.5 units
            // smaller than the last.
            var alpha = (byte)(color.A * 0.35f / i);
            RoundedRect(Grow(r, i * 2.5f), radius + i * 2.5f, color with { A = alpha });
        }
        RoundedRect(r, radius, color with { A = (byte)(color.A * 0.5f) });
    }

    /// <summary>The part of <paramref name="r"/> swept from <paramref name="startDegrees"/> through <paramref name="sweepDegrees"/> (clockwise on screen), optionally textured.</summary>
    public static void Sweep(Rectangle r, float startDegrees, float sweepDegrees, RColor color, Texture2D? texture = null, Rectangle source = default)
    {
        if (sweepDegrees <= 0) return;
        var centre = new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
        const int steps = 48;
        // A full turn takes 48 triangles and a quarter 12; a tiny sweep still gets 2.
        var count = Math.Max(2, (int)MathF.Ceiling(steps * sweepDegrees / 360f));
        // Without a texture the default white one is bound, so the vertex colour shows unchanged.
        Rlgl.SetTexture(texture?.Id ?? Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        var previous = Edge(r, centre, startDegrees);
        for (var i = 1; i <= count; i++)
        {
            var next = Edge(r, centre, startDegrees + sweepDegrees * i / count);
            Vertex(centre, r, texture, source);
            Vertex(previous, r, texture, source);
            Vertex(next, r, texture, source);
            previous = next;
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Vertex(Vector2 p, Rectangle r, Texture2D? texture, Rectangle source)
    {
        if (texture is { } t)
        {
            // The picture is pinned to the whole rectangle, so a growing sweep uncovers it rather
            // than stretching it. The coordinate has to be set before the vertex that uses it.
            var u = (source.X + (p.X - r.X) / r.Width * source.Width) / t.Width;
            var v = (source.Y + (p.Y - r.Y) / r.Height * source.Height) / t.Height;
            Rlgl.TexCoord2f(u, v);
        }
        else Rlgl.TexCoord2f(0, 0);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    /// <summary>Where a ray from the centre at <paramref name="degrees"/> (0 up, clockwise) leaves the rectangle.</summary>
    private static Vector2 Edge(Rectangle r, Vector2 centre, float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        var d = new Vector2(MathF.Sin(a), -MathF.Cos(a));
        // Distances along the ray to the vertical and horizontal sides; the nearer is the exit.
        // For 100 by 40 at 45 degrees they are about 70.7 and 28.3, so the ray leaves through the
        // top.
        var tx = MathF.Abs(d.X) < 1e-6f ? float.MaxValue : r.Width / 2 / MathF.Abs(d.X);
        var ty = MathF.Abs(d.Y) < 1e-6f ? float.MaxValue : r.Height / 2 / MathF.Abs(d.Y);
        return centre + d * MathF.Min(tx, ty);
    }

    /// <summary>A filled polygon around its centre (points in order, either way round).</summary>
    public static void Polygon(Vector2 centre, ReadOnlySpan<Vector2> points, RColor color)
    {
        for (var i = 0; i < points.Length; i++)
            Raylib.DrawTriangle(centre, points[i], points[(i + 1) % points.Length], color);
    }

    /// <summary>
    /// Channels multiply as fractions of 255, rounded down: 255 leaves the other value as it is,
    /// and 128 with 128 gives 64.
    /// </summary>
    public static RColor Multiply(RColor a, RColor b) =>
        new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));
}
