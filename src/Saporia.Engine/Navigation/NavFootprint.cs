/*
 * Reduces a box or cylinder to its floor shadow, so that baking and movement can measure clearance
 * in two dimensions, with Vector2.Y holding world z. Box and Disc build the shape and make its
 * half extents non-negative. Distance rests on ClosestPoint, while Bounds gives the rectangle of
 * cells worth testing.
 */
using System.Numerics;

namespace Saporia.Engine.Navigation;

/// <summary>The floor shadow of a box or a cylinder in world x/z: an oriented rectangle, or a disc.</summary>
internal readonly struct NavFootprint
{
    public readonly Vector2 Center;
    public readonly Vector2 AxisX;
    public readonly Vector2 AxisZ;
    public readonly float HalfX;
    public readonly float HalfZ;
    public readonly bool IsDisc;

    private NavFootprint(Vector2 center, Vector2 axisX, Vector2 axisZ, float halfX, float halfZ, bool disc)
    {
        Center = center;
        AxisX = axisX;
        AxisZ = axisZ;
        HalfX = halfX;
        HalfZ = halfZ;
        IsDisc = disc;
    }

    public static NavFootprint Box(Vector2 center, Vector2 axisX, Vector2 axisZ, float halfX, float halfZ) =>
        new(center, axisX, axisZ, MathF.Abs(halfX), MathF.Abs(halfZ), false);

    public static NavFootprint Disc(Vector2 center, float radius) =>
        new(center, Vector2.UnitX, Vector2.UnitY, MathF.Abs(radius), MathF.Abs(radius), true);

    /// <summary>Distance from <paramref name="p"/> to the shape (0 inside).</summary>
    public float Distance(Vector2 p) => Vector2.Distance(p, ClosestPoint(p));

    public Vector2 ClosestPoint(Vector2 p)
    {
        var d = p - Center;
        if (IsDisc)
        {
            var len = d.Length();
            // A point at the centre returns here unchanged, so the division never sees a zero
            // length.
            return len <= HalfX ? p : Center + d / len * HalfX;
        }
        // The projections are metres along each side only if the axes are unit length and
        // perpendicular. Clamp throws when min exceeds max, which non-negative halves prevent.
        var lx = Math.Clamp(Vector2.Dot(d, AxisX), -HalfX, HalfX);
        var lz = Math.Clamp(Vector2.Dot(d, AxisZ), -HalfZ, HalfZ);
        return Center + AxisX * lx + AxisZ * lz;
    }

    /// <summary>Axis-aligned bounds (min x, min z, max x, max z) grown by <paramref name="inflate"/>.</summary>
    public Vector4 Bounds(float inflate)
    {
        // A square with halves of 1 turned 45 degrees reaches 0.707 + 0.707 = 1.414 along x.
        var ex = IsDisc ? HalfX : MathF.Abs(AxisX.X) * HalfX + MathF.Abs(AxisZ.X) * HalfZ;
        var ez = IsDisc ? HalfX : MathF.Abs(AxisX.Y) * HalfX + MathF.Abs(AxisZ.Y) * HalfZ;
        return new Vector4(Center.X - ex - inflate, Center.Y - ez - inflate, Center.X + ex + inflate, Center.Y + ez + inflate);
    }

    public bool Equals(in NavFootprint o) =>
        Center == o.Center && AxisX == o.AxisX && AxisZ == o.AxisZ && HalfX == o.HalfX && HalfZ == o.HalfZ && IsDisc == o.IsDisc;
}
