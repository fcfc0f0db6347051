using System.Numerics;
using Saporia.Engine.Core;

namespace Saporia.Engine.Rendering;

/// <summary>
/// One primitive of a model: its shape, where it sits in the model (position, Euler rotation in degrees, full size
/// along each axis) and its colour, either a fixed one or a slot a <see cref="ModelRenderer"/> can recolour.
/// </summary>
public sealed record ModelPart
{
    public PrimitiveShape Shape { get; init; } = PrimitiveShape.Box;
    public Vector3 Position { get; init; }
    public Vector3 Rotation { get; init; }
    public Vector3 Size { get; init; } = Vector3.One;
    /// <summary>Slot index into the model's colours, or -1 to use <see cref="Color"/>.</summary>
    public int Slot { get; init; } = -1;
    public Color Color { get; init; } = Color.white;
    /// <summary>Corner radius of a rounded box as a share of its smallest side (0..0.5).</summary>
    public float Rounding { get; init; } = 0.2f;
    /// <summary>Skips lighting (eyes, glows, labels' backing).</summary>
    public bool Unlit { get; init; }
    /// <summary>A rig bone this part follows, by name; empty for the model's own frame.</summary>
    public string Bone { get; init; } = "";

    /// <summary>The part's placement inside the model.</summary>
    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(Size) * Matrix4x4.CreateFromQuaternion(MathUtil.FromEuler(Rotation)) * Matrix4x4.CreateTranslation(Position);
}
