/*
 * Builds a world-space capsule whose segment lies on the shape's local Y, turning that axis onto X
 * or Z when asked; other direction values mean Y.
 */
using System.Numerics;

namespace Saporia.Engine.Physics;

/// <summary>A capsule along local X, Y or Z (<see cref="direction"/> 0, 1 or 2); <see cref="height"/> includes both caps.</summary>
public sealed class CapsuleCollider : Collider
{
    private static readonly Quaternion YToX = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f);
    private static readonly Quaternion YToZ = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);

    public Vector3 center;
    public float radius = 0.5f;
    public float height = 2f;
    public int direction = 1;

    internal override WorldShape BuildWorldShape()
    {
        var axis = direction switch { 0 => YToX, 2 => YToZ, _ => Quaternion.Identity };
        var s = Posed(ShapeKind.Capsule, center, axis);
        var scale = AbsScale;
        var along = direction switch { 0 => scale.X, 2 => scale.Z, _ => scale.Y };
        var across = direction switch { 0 => MathF.Max(scale.Y, scale.Z), 2 => MathF.Max(scale.X, scale.Y), _ => MathF.Max(scale.X, scale.Z) };
        s.Radius = MathF.Abs(radius) * across;
        // Half the segment between the cap centres: height 2 and radius 0.5 at scale 1 give 0.5. A
        // height under two radii clamps to 0, leaving a sphere.
        s.Half = new Vector3(0f, MathF.Max(0f, MathF.Abs(height) * along * 0.5f - s.Radius), 0f);
        return s;
    }
}
