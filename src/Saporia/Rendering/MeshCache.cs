using System.Numerics;
using Raylib_cs;
using Saporia.Engine.Rendering;

namespace Saporia.Rendering;

/// <summary>
/// Every primitive mesh uploaded once per shape (and, for shapes whose rounding depends on it, per size). A mesh's
/// id stands for the shape at every detail: the low cut is made the first time it is asked for, so models and
/// batches prepared once serve both quality levels.
/// </summary>
internal sealed class MeshCache : IDisposable
{
    private readonly record struct Key(PrimitiveShape Shape, Vector3 Size, float Rounding);

    private readonly Dictionary<Key, int> ids = [];
    private readonly List<Key> keys = [];
    private readonly List<Mesh> meshes = [];
    private readonly List<Mesh?> lowMeshes = [];

    /// <summary>Whether <see cref="this[int]"/> hands out the low cut.</summary>
    public bool LowDetail { get; set; }

    public Mesh this[int id] => LowDetail ? Low(id) : meshes[id];

    /// <summary>The low cut whatever the level: moving things' shadows, where a finer outline is lost in the shadow map's texels.</summary>
    public Mesh Coarse(int id) => Low(id);

    private Mesh Low(int id)
    {
        if (lowMeshes[id] is { } mesh) return mesh;
        mesh = Build(keys[id], MeshDetail.Low).Upload();
        lowMeshes[id] = mesh;
        return mesh;
    }

    /// <summary>The mesh for a part and the scale that still has to be applied to it.</summary>
    public (int MeshId, Vector3 Scale) For(ModelPart part)
    {
        var sized = part.Shape is PrimitiveShape.RoundedBox or PrimitiveShape.Capsule;
        var size = sized ? Quantize(part.Size) : Vector3.One;
        var rounding = part.Shape == PrimitiveShape.RoundedBox ? MathF.Round(part.Rounding, 2) : 0f;
        var key = new Key(part.Shape, size, rounding);
        if (!ids.TryGetValue(key, out var id))
        {
            id = meshes.Count;
            meshes.Add(Build(key, MeshDetail.Full).Upload());
            lowMeshes.Add(null);
            keys.Add(key);
            ids[key] = id;
        }
        return (id, sized ? part.Size / size : part.Size);
    }

    public int Disc()
    {
        var (id, _) = For(new ModelPart { Shape = PrimitiveShape.Disc });
        return id;
    }

    private static Vector3 Quantize(Vector3 v) =>
        new(MathF.Max(0.01f, MathF.Round(v.X, 2)), MathF.Max(0.01f, MathF.Round(v.Y, 2)), MathF.Max(0.01f, MathF.Round(v.Z, 2)));

    private static MeshBuilder Build(Key key, MeshDetail detail) => key.Shape switch
    {
        PrimitiveShape.Box => PrimitiveMeshes.Box(),
        PrimitiveShape.RoundedBox => PrimitiveMeshes.RoundedBox(key.Size, key.Rounding * MathF.Min(key.Size.X, MathF.Min(key.Size.Y, key.Size.Z)), detail),
        PrimitiveShape.Cylinder => PrimitiveMeshes.Cylinder(detail),
        PrimitiveShape.Sphere => PrimitiveMeshes.Sphere(detail),
        PrimitiveShape.Capsule => PrimitiveMeshes.Capsule(key.Size, detail),
        PrimitiveShape.Cone => PrimitiveMeshes.Cone(detail),
        PrimitiveShape.Torus => PrimitiveMeshes.Torus(detail),
        // The contact shadows' disc is drawn the same at every level: it is one soft picture, never an edge.
        PrimitiveShape.Disc => PrimitiveMeshes.Disc(MeshDetail.Full),
        _ => PrimitiveMeshes.Box(),
    };

    public void Dispose()
    {
        foreach (var mesh in meshes) Raylib.UnloadMesh(mesh);
        foreach (var mesh in lowMeshes)
            if (mesh is { } low) Raylib.UnloadMesh(low);
        meshes.Clear();
        lowMeshes.Clear();
        keys.Clear();
        ids.Clear();
    }
}
