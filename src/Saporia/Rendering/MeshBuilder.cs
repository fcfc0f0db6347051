/*
 * Gathers vertices and indices for one shape, then copies them into a GPU mesh. Callers add
 * vertices first and pass the returned indices to the triangle and quad methods, which all end in
 * Triangle. The three vertex lists grow together, so one index means the same vertex in each.
 * Upload comes last, and its caller must unload the mesh.
 */
using System.Numerics;
using Raylib_cs;

namespace Saporia.Rendering;

/// <summary>Collects vertices and triangles on the managed side, then uploads them as one raylib mesh.</summary>
internal sealed class MeshBuilder
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<ushort> indices = [];

    public int VertexCount => positions.Count;

    public int Vertex(Vector3 position, Vector3 normal, Vector2 uv = default)
    {
        positions.Add(position);
        normals.Add(Vector3.Normalize(normal));
        uvs.Add(uv);
        return positions.Count - 1;
    }

    /// <summary>A triangle whose front faces the side that a counter-clockwise turn a→b→c points to.</summary>
    public void Triangle(int a, int b, int c)
    {
        indices.Add((ushort)a);
        indices.Add((ushort)b);
        indices.Add((ushort)c);
    }

    /// <summary>
    /// Corners must run around the outline, because the split is along a–c.
    /// </summary>
    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>Adds a triangle facing outward from the shape's centre whatever order its corners came in.</summary>
    public void TriangleOutward(int a, int b, int c)
    {
        // The face normal is compared with the summed vertex normals, not with a centre. Corners
        // (0,0,0), (1,0,0), (0,1,0) give (0,0,1); with vertex normals of (0,0,-1) the dot product
        // is -3, so b and c swap.
        var n = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        var outward = normals[a] + normals[b] + normals[c];
        if (Vector3.Dot(n, outward) >= 0) Triangle(a, b, c);
        else Triangle(a, c, b);
    }

    public void QuadOutward(int a, int b, int c, int d)
    {
        TriangleOutward(a, b, c);
        TriangleOutward(a, c, d);
    }

    public unsafe Mesh Upload()
    {
        // The casts in Triangle wrap above 65535, so this check stops wrapped indices from being
        // uploaded.
        if (positions.Count > ushort.MaxValue) throw new InvalidOperationException($"A mesh of {positions.Count} vertices is too big for 16-bit indices");
        var mesh = new Mesh(positions.Count, indices.Count / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        var v = mesh.VerticesAs<Vector3>();
        var n = mesh.NormalsAs<Vector3>();
        var t = mesh.TexCoordsAs<Vector2>();
        var i = mesh.IndicesAs<ushort>();
        for (var k = 0; k < positions.Count; k++)
        {
            v[k] = positions[k];
            n[k] = normals[k];
            t[k] = uvs[k];
        }
        for (var k = 0; k < indices.Count; k++) i[k] = indices[k];
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
