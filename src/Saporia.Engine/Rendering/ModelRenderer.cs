using System.Numerics;
using Saporia.Engine.Core;

namespace Saporia.Engine.Rendering;

/// <summary>Draws a model from the world's <see cref="ModelLibrary"/> at this object's transform.</summary>
public sealed class ModelRenderer : Component
{
    public string model = ModelLibrary.FallbackName;
    /// <summary>Colours that replace the model's slot colours, slot by slot; shorter lists keep the rest.</summary>
    public List<Color> colors = [];
    /// <summary>Multiplies every colour of the model (white leaves it as it is).</summary>
    public Color tint = Color.white;
    public float alpha = 1f;
    public bool castShadows = true;
    public bool visible = true;


    public ModelDefinition Definition => ModelLibrary.Of(World).Get(model);

    /// <summary>The world-space box around the drawn model.</summary>
    public Bounds bounds => Definition.LocalBounds.Transformed(transform.localToWorldMatrix);

    /// <summary>The colour a part is drawn with: its slot (overridden by <see cref="colors"/>) or its own, times the tint and alpha.</summary>
    public Color ColorOf(ModelPart part)
    {
        Color baseColor;
        if (part.Slot < 0) baseColor = part.Color;
        else if (part.Slot < colors.Count) baseColor = colors[part.Slot];
        else baseColor = Definition.SlotColors[part.Slot];
        var c = baseColor * tint;
        return c with { a = c.a * alpha };
    }

    /// <summary>Sets one slot's colour, filling earlier slots with the model's defaults.</summary>
    public void SetColor(int slot, Color color)
    {
        var defaults = Definition.SlotColors;
        while (colors.Count <= slot) colors.Add(colors.Count < defaults.Count ? defaults[colors.Count] : Color.white);
        colors[slot] = color;
    }

    /// <summary>The matrix a part is drawn with: its place in the model, then this object's transform.</summary>
    public Matrix4x4 PartMatrix(ModelPart part) => part.LocalMatrix * transform.localToWorldMatrix;

    // The engine pairs every enable with one disable, so the scene's lists never hold a copy twice.
    protected override void OnEnable() => RenderScene.Of(World).Add(this);

    protected override void OnDisable() => RenderScene.Of(World).Remove(this);
}
