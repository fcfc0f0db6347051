using System.Numerics;

namespace Saporia.Rendering;

/// <summary>
/// The low-poly shapes models are made of, centred on the origin. Unit shapes fit a 1 x 1 x 1 box and are scaled
/// by the part; rounded boxes and capsules are built at their real size so their rounding stays round.
/// </summary>
internal static class PrimitiveMeshes
{

    public static MeshBuilder Box()
    {
        var b = new MeshBuilder();
        foreach (var axis in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ })
        {
            var (u, v) = FaceAxes(axis);
            var c = axis * 0.5f;
            b.QuadOutward(
                b.Vertex(c - u * 0.5f - v * 0.5f, axis, new Vector2(0, 0)),
                b.Vertex(c + u * 0.5f - v * 0.5f, axis, new Vector2(1, 0)),
                b.Vertex(c + u * 0.5f + v * 0.5f, axis, new Vector2(1, 1)),
                b.Vertex(c - u * 0.5f + v * 0.5f, axis, new Vector2(0, 1)));
        }
        return b;
    }

    /// <summary>A box of full size <paramref name="size"/> whose edges are rounded with <paramref name="radius"/>.</summary>
    public static MeshBuilder RoundedBox(Vector3 size, float radius, MeshDetail detail)
    {
        var e = size * 0.5f;
        radius = Math.Clamp(radius, 0.001f, MathF.Min(e.X, MathF.Min(e.Y, e.Z)));
        var inner = e - new Vector3(radius);
        var b = new MeshBuilder();
        foreach (var axis in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ })
        {
            var (u, v) = FaceAxes(axis);
            var us = Steps(Vector3.Dot(Vector3.Abs(u), e), radius, detail.EdgeSteps);
            var vs = Steps(Vector3.Dot(Vector3.Abs(v), e), radius, detail.EdgeSteps);
            var faceDepth = Vector3.Dot(Vector3.Abs(axis), e);
            var grid = new int[us.Length, vs.Length];
            for (var i = 0; i < us.Length; i++)
                for (var j = 0; j < vs.Length; j++)
                {
                    // Push each point of the flat face out from the inner box: flat in the middle, round at the rim.
                    var g = axis * faceDepth + u * us[i] + v * vs[j];
                    var core = Vector3.Clamp(g, -inner, inner);
                    var n = g - core;
                    n = n.LengthSquared() < 1e-12f ? axis : Vector3.Normalize(n);
                    grid[i, j] = b.Vertex(core + n * radius, n, new Vector2(i / (us.Length - 1f), j / (vs.Length - 1f)));
                }
            for (var i = 0; i + 1 < us.Length; i++)
                for (var j = 0; j + 1 < vs.Length; j++)
                {
                    if (us[i + 1] - us[i] < 1e-6f || vs[j + 1] - vs[j] < 1e-6f) continue;
                    b.QuadOutward(grid[i, j], grid[i + 1, j], grid[i + 1, j + 1], grid[i, j + 1]);
                }
        }
        return b;
    }

    private static float[] Steps(float half, float radius, int band)
    {
        var list = new List<float>();
        for (var k = 0; k <= band; k++) list.Add(-half + radius * k / band);
        for (var k = band; k >= 0; k--) list.Add(half - radius * k / band);
        return [.. list];
    }

    private static (Vector3 U, Vector3 V) FaceAxes(Vector3 axis)
    {
        var u = MathF.Abs(axis.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
        var v = Vector3.Cross(axis, u);
        return (u, v);
    }

    public static MeshBuilder Sphere(MeshDetail detail) => Capsule(Vector3.One, detail);

    /// <summary>
    /// A pill of full size <paramref name="size"/>: a round cap on each end of a straight middle. With a height no
    /// taller than its width it is a plain (possibly squashed) sphere.
    /// </summary>
    public static MeshBuilder Capsule(Vector3 size, MeshDetail detail)
    {
        var rings = detail.Rings;
        var segments = detail.RoundSegments;
        var a = size.X * 0.5f;
        var c = size.Z * 0.5f;
        var capY = MathF.Min(MathF.Min(a, c), size.Y * 0.5f);
        if (size.Y <= MathF.Max(size.X, size.Z) + 1e-4f) capY = size.Y * 0.5f;
        var middle = size.Y * 0.5f - capY;
        var b = new MeshBuilder();
        var rows = new List<int[]>();
        for (var r = 0; r <= rings; r++)
        {
            // The equator ring appears twice, once for each cap, so the straight middle gets its own band.
            var half = r <= rings / 2 ? 1 : -1;
            rows.Add(Ring(b, r, rings, segments, a, capY, c, middle * half));
            if (r == rings / 2 && middle > 1e-4f) rows.Add(Ring(b, r, rings, segments, a, capY, c, -middle));
        }
        for (var r = 0; r + 1 < rows.Count; r++)
            for (var s = 0; s < segments; s++)
                b.QuadOutward(rows[r][s], rows[r][s + 1], rows[r + 1][s + 1], rows[r + 1][s]);
        return b;
    }

    private static int[] Ring(MeshBuilder b, int ring, int rings, int segments, float a, float capY, float c, float shiftY)
    {
        var phi = MathF.PI * ring / rings;
        var y = MathF.Cos(phi);
        var radial = MathF.Sin(phi);
        var row = new int[segments + 1];
        for (var s = 0; s <= segments; s++)
        {
            var theta = 2f * MathF.PI * s / segments;
            var unit = new Vector3(radial * MathF.Cos(theta), y, radial * MathF.Sin(theta));
            var position = new Vector3(unit.X * a, unit.Y * capY + shiftY, unit.Z * c);
            var normal = new Vector3(unit.X / MathF.Max(a, 1e-4f), unit.Y / MathF.Max(capY, 1e-4f), unit.Z / MathF.Max(c, 1e-4f));
            if (normal.LengthSquared() < 1e-12f) normal = Vector3.UnitY * MathF.Sign(y);
            row[s] = b.Vertex(position, normal, new Vector2(s / (float)segments, ring / (float)rings));
        }
        return row;
    }

    public static MeshBuilder Cylinder(MeshDetail detail) => Lathe(0.5f, 0.5f, detail.RoundSegments);

    public static MeshBuilder Cone(MeshDetail detail) => Lathe(0.5f, 0.0f, detail.RoundSegments);

    /// <summary>A solid of revolution from radius <paramref name="bottom"/> at y = -0.5 to <paramref name="top"/> at y = 0.5, with caps.</summary>
    private static MeshBuilder Lathe(float bottom, float top, int segments)
    {
        var b = new MeshBuilder();
        var slope = bottom - top;
        for (var s = 0; s < segments; s++)
        {
            var t0 = 2f * MathF.PI * s / segments;
            var t1 = 2f * MathF.PI * (s + 1) / segments;
            var d0 = new Vector3(MathF.Cos(t0), 0, MathF.Sin(t0));
            var d1 = new Vector3(MathF.Cos(t1), 0, MathF.Sin(t1));
            var n0 = d0 + Vector3.UnitY * slope;
            var n1 = d1 + Vector3.UnitY * slope;
            var lo0 = b.Vertex(d0 * bottom - Vector3.UnitY * 0.5f, n0);
            var lo1 = b.Vertex(d1 * bottom - Vector3.UnitY * 0.5f, n1);
            var hi1 = b.Vertex(d1 * MathF.Max(top, 1e-4f) + Vector3.UnitY * 0.5f, n1);
            var hi0 = b.Vertex(d0 * MathF.Max(top, 1e-4f) + Vector3.UnitY * 0.5f, n0);
            b.QuadOutward(lo0, lo1, hi1, hi0);
        }
        Cap(b, -0.5f, bottom, -Vector3.UnitY, segments);
        if (top > 0) Cap(b, 0.5f, top, Vector3.UnitY, segments);
        return b;
    }

    private static void Cap(MeshBuilder b, float y, float radius, Vector3 normal, int segments)
    {
        var centre = b.Vertex(new Vector3(0, y, 0), normal, new Vector2(0.5f, 0.5f));
        var first = b.VertexCount;
        for (var s = 0; s <= segments; s++)
        {
            var t = 2f * MathF.PI * s / segments;
            var d = new Vector3(MathF.Cos(t), 0, MathF.Sin(t));
            b.Vertex(d * radius + new Vector3(0, y, 0), normal, new Vector2(0.5f + d.X * 0.5f, 0.5f + d.Z * 0.5f));
        }
        for (var s = 0; s < segments; s++) b.TriangleOutward(centre, first + s, first + s + 1);
    }

    /// <summary>A flat round face looking up, radius 0.5; its texture coordinates span the disc.</summary>
    public static MeshBuilder Disc(MeshDetail detail)
    {
        var b = new MeshBuilder();
        Cap(b, 0, 0.5f, Vector3.UnitY, detail.RoundSegments);
        return b;
    }

    /// <summary>A ring lying flat: outer diameter 1 across, tube 1 tall, so a part's size reads as its outline.</summary>
    public static MeshBuilder Torus(MeshDetail detail)
    {
        var tubeSegments = detail.TubeSegments;
        var segments = detail.RoundSegments;
        const float tube = 0.12f;
        const float major = 0.5f - tube;
        var b = new MeshBuilder();
        var grid = new int[segments + 1, tubeSegments + 1];
        for (var s = 0; s <= segments; s++)
        {
            var theta = 2f * MathF.PI * s / segments;
            var d = new Vector3(MathF.Cos(theta), 0, MathF.Sin(theta));
            for (var k = 0; k <= tubeSegments; k++)
            {
                var phi = 2f * MathF.PI * k / tubeSegments;
                var position = d * (major + tube * MathF.Cos(phi)) + Vector3.UnitY * (0.5f * MathF.Sin(phi));
                var normal = d * (MathF.Cos(phi) / tube) + Vector3.UnitY * (MathF.Sin(phi) / 0.5f);
                grid[s, k] = b.Vertex(position, normal);
            }
        }
        for (var s = 0; s < segments; s++)
            for (var k = 0; k < tubeSegments; k++)
                b.QuadOutward(grid[s, k], grid[s + 1, k], grid[s + 1, k + 1], grid[s, k + 1]);
        return b;
    }
}
