using System.Numerics;
using Raylib_cs;
using Saporia.Engine.Rendering;

namespace Saporia.Rendering;

/// <summary>Every primitive mesh uploaded once per shape (and, for shapes whose rounding depends on it, per size).</summary>
internal sealed class MeshCache : IDisposable
{
    private readonly record struct Key(PrimitiveShape Shape, Vector3 Size, float Rounding);

    private readonly Dictionary<Key, int> ids = [];
    private readonly List<Mesh> meshes = [];

    public Mesh this[int id] => meshes[id];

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
            meshes.Add(Build(key).Upload());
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

    private static MeshBuilder Build(Key key) => key.Shape switch
    {
        PrimitiveShape.Box => PrimitiveMeshes.Box(),
        PrimitiveShape.RoundedBox => PrimitiveMeshes.RoundedBox(key.Size, key.Rounding * MathF.Min(key.Size.X, MathF.Min(key.Size.Y, key.Size.Z))),
        PrimitiveShape.Cylinder => PrimitiveMeshes.Cylinder(),
        PrimitiveShape.Sphere => PrimitiveMeshes.Sphere(),
        PrimitiveShape.Capsule => PrimitiveMeshes.Capsule(key.Size),
        PrimitiveShape.Cone => PrimitiveMeshes.Cone(),
        PrimitiveShape.Torus => PrimitiveMeshes.Torus(),
        PrimitiveShape.Disc => PrimitiveMeshes.Disc(),
        _ => PrimitiveMeshes.Box(),
    };

    public void Dispose()
    {
        foreach (var mesh in meshes) Raylib.UnloadMesh(mesh);
        meshes.Clear();
        ids.Clear();
    }
}
