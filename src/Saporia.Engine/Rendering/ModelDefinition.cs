using Saporia.Engine.Core;

namespace Saporia.Engine.Rendering;

/// <summary>A named model: primitive parts, the default colour of each slot, and how big a soft shadow it drops.</summary>
public sealed class ModelDefinition
{
    public ModelDefinition(string name, IEnumerable<ModelPart> parts, IEnumerable<Color>? slotColors = null, float blobShadowRadius = 0f)
    {
        Name = name;
        Parts = [.. parts];
        SlotColors = [.. slotColors ?? []];
        BlobShadowRadius = blobShadowRadius;
        if (Parts.Count == 0) throw new ArgumentException($"Model \"{name}\" has no parts");
        foreach (var part in Parts)
            if (part.Slot >= SlotColors.Count)
                throw new ArgumentException($"Model \"{name}\" uses colour slot {part.Slot} but has {SlotColors.Count} slots");
        var unit = new Bounds(System.Numerics.Vector3.Zero, System.Numerics.Vector3.One);
        var bounds = unit.Transformed(Parts[0].LocalMatrix);
        foreach (var part in Parts) bounds = bounds.Encapsulate(unit.Transformed(part.LocalMatrix));
        LocalBounds = bounds;
    }

    public string Name { get; }
    public IReadOnlyList<ModelPart> Parts { get; }
    public IReadOnlyList<Color> SlotColors { get; }
    /// <summary>Radius of the soft round shadow drawn on the floor under the model; 0 for none.</summary>
    public float BlobShadowRadius { get; }
    /// <summary>The box around every part, in the model's own frame.</summary>
    public Bounds LocalBounds { get; }
}
