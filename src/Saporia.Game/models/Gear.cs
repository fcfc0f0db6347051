using System.Numerics;
using Saporia.Engine.Animation;
using Saporia.Engine.Core;
using Saporia.Engine.Rendering;

namespace Saporia.Game.Models;

/// <summary>
/// One piece a character wears on a bone: a primitive placed and sized in shares of that bone's own shape
/// (offset (0, 0.5, 0) on the head is the top of the head), so it fits any build.
/// </summary>
public sealed record Gear(HumanBone Bone, PrimitiveShape Shape, Vector3 Offset, Vector3 Size, Color Color)
{
    public Vector3 Rotation { get; init; }
    public bool Unlit { get; init; }
    public float Rounding { get; init; } = 0.35f;

    /// <summary>The part in the bone's local space, for a bone whose shape is <paramref name="boneSize"/> around <paramref name="boneCenter"/>.</summary>
    public ModelPart PartFor(Vector3 boneCenter, Vector3 boneSize) => new()
    {
        Shape = Shape,
        Position = boneCenter + Offset * boneSize,
        Size = Size * boneSize,
        Rotation = Rotation,
        Slot = 0,
        Unlit = Unlit,
        Rounding = Rounding,
    };
}
