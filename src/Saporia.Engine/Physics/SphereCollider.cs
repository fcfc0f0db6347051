/*
 * Builds a sphere volume from local settings and the object's scale.
 */
using System.Numerics;

namespace Saporia.Engine.Physics;

public sealed class SphereCollider : Collider
{
    public Vector3 center;
    public float radius = 0.5f;

    internal override WorldShape BuildWorldShape()
    {
        var s = Posed(ShapeKind.Sphere, center, Quaternion.Identity);
        // A sphere has one radius, so scale (1, 2, 3) turns 0.5 into 1.5.
        s.Radius = MathF.Abs(radius) * MaxOf(AbsScale);
        return s;
    }
}
