using System.Numerics;
using Saporia.Engine.Rendering;

namespace Saporia.Rendering;

/// <summary>A model turned into what drawing needs: per part, the cached mesh and its matrix inside the model.</summary>
internal sealed class PreparedModel
{
    public PreparedModel(ModelDefinition definition, MeshCache meshes)
    {
        Definition = definition;
        var parts = new PreparedPart[definition.Parts.Count];
        for (var i = 0; i < parts.Length; i++)
        {
            var part = definition.Parts[i];
            var (meshId, scale) = meshes.For(part);
            var local = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(Saporia.Engine.Core.MathUtil.FromEuler(part.Rotation)) * Matrix4x4.CreateTranslation(part.Position);
            parts[i] = new PreparedPart(part, meshId, local);
        }
        Parts = parts;
        StandInShadowRadius = StandInShadow(definition);
    }

    /// <summary>
    /// Without the sun's shadow map, things that stand on the floor and have no contact shadow of their own (boxes,
    /// bins, plants, stools) get a soft round one about their footprint; long or flat things (walls, floors, rugs) do not.
    /// </summary>
    private static float StandInShadow(ModelDefinition definition)
    {
        if (definition.BlobShadowRadius > 0) return 0;
        var size = definition.LocalBounds.size;
        var wide = MathF.Max(size.X, size.Z);
        var narrow = MathF.Min(size.X, size.Z);
        if (definition.LocalBounds.min.Y > 0.1f || size.Y < 0.25f || wide > 2.5f || narrow < wide / 2.5f) return 0;
        return 0.55f * wide;
    }

    /// <summary>The contact shadow's radius at the low quality level when the model has none of its own, or 0.</summary>
    public float StandInShadowRadius { get; }

    public ModelDefinition Definition { get; }
    public PreparedPart[] Parts { get; }
}

internal readonly record struct PreparedPart(ModelPart Part, int MeshId, Matrix4x4 Local);
