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
    }

    public ModelDefinition Definition { get; }
    public PreparedPart[] Parts { get; }
}

internal readonly record struct PreparedPart(ModelPart Part, int MeshId, Matrix4x4 Local);
