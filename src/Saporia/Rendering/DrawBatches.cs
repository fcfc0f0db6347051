using System.Numerics;
using Saporia.Engine.Core;

namespace Saporia.Rendering;

/// <summary>
/// This frame's copies grouped by mesh and colour, so each group goes to the GPU as one instanced draw.
/// The arrays are kept between frames; only the counts are reset.
/// </summary>
internal sealed class DrawBatches
{
    /// <summary>Colours at least this opaque are drawn with the solid scene (and cast shadows); the rest after it.</summary>
    public const float OpaqueAlpha = 0.995f;

    public readonly record struct Key(int MeshId, uint Rgba, bool Unlit);

    public sealed class Batch(Key key)
    {
        public Key Key { get; } = key;
        public Color Color { get; set; }
        public Matrix4x4[] Matrices = new Matrix4x4[16];
        public int Count;

        public void Add(in Matrix4x4 rowMajorWorld)
        {
            if (Count == Matrices.Length) Array.Resize(ref Matrices, Count * 2);
            // Raylib reads matrices transposed relative to System.Numerics.
            Matrices[Count++] = Matrix4x4.Transpose(rowMajorWorld);
        }
    }

    private readonly Dictionary<Key, Batch> opaque = [];
    private readonly Dictionary<Key, Batch> transparent = [];

    // The value collections' own enumerators are structs: walking them each frame allocates nothing.
    public Dictionary<Key, Batch>.ValueCollection Opaque => opaque.Values;
    public Dictionary<Key, Batch>.ValueCollection Transparent => transparent.Values;
    public Batch Shadows { get; } = new(default);
    public int InstanceCount { get; private set; }

    public void Clear()
    {
        foreach (var b in opaque.Values) b.Count = 0;
        foreach (var b in transparent.Values) b.Count = 0;
        Shadows.Count = 0;
        InstanceCount = 0;
    }

    public void Add(int meshId, Color color, bool unlit, in Matrix4x4 world)
    {
        var key = new Key(meshId, Pack(color), unlit);
        var table = color.a < OpaqueAlpha ? transparent : opaque;
        if (!table.TryGetValue(key, out var batch))
        {
            batch = new Batch(key) { Color = color };
            table[key] = batch;
        }
        batch.Add(world);
        InstanceCount++;
    }

    /// <summary>A soft round shadow on the floor under <paramref name="position"/>, shrinking as the thing rises.</summary>
    public void AddBlob(Vector3 position, float radius, Vector3 scale)
    {
        if (position.Y > 3f || position.Y < -0.5f) return;
        var d = radius * 2f * (1f - MathF.Max(0, position.Y) / 4f);
        Shadows.Add(Matrix4x4.CreateScale(d * scale.X, 1, d * scale.Z) * Matrix4x4.CreateTranslation(position.X, 0.015f, position.Z));
    }

    private static uint Pack(Color c) =>
        (uint)(Byte(c.r) << 24 | Byte(c.g) << 16 | Byte(c.b) << 8 | Byte(c.a));

    private static int Byte(float v) => (int)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
