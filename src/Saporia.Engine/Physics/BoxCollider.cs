/*
 * Builds a world-space oriented box with half extents, so an edge of 2 at scale 3 gives 3.
 */
using System.Numerics;

namespace Saporia.Engine.Physics;

public sealed class BoxCollider : Collider
{
    public Vector3 center;
    public Vector3 size = Vector3.One;

    internal override WorldShape BuildWorldShape()
    {
        var s = Posed(ShapeKind.Box, center, Quaternion.Identity);
        s.Half = Vector3.Abs(size) * AbsScale * 0.5f;
        return s;
    }
}
