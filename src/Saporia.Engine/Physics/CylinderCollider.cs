using System.Numerics;

namespace Saporia.Engine.Physics;

/// <summary>A cylinder standing along local Y: a coin is a short one.</summary>
public sealed class CylinderCollider : Collider
{
    public Vector3 center;
    public float radius = 0.5f;
    public float height = 1f;

    internal override WorldShape BuildWorldShape()
    {
        var s = Posed(ShapeKind.Cylinder, center, Quaternion.Identity);
        var scale = AbsScale;
        s.Radius = MathF.Abs(radius) * MathF.Max(scale.X, scale.Z);
        s.Half = new Vector3(0f, MathF.Abs(height) * scale.Y * 0.5f, 0f);
        return s;
    }
}
