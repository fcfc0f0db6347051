using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Saporia.Engine.Physics;

/// <summary>
/// A collider's convex volume in world space: its dimensions in its own frame (capsules and cylinders
/// stand along their local Y) plus a world position and rotation. Overlap and ray tests run on its support map.
/// </summary>
internal struct WorldShape : ISupportMappable
{
    public ShapeKind Kind;
    public float Radius;
    /// <summary>Half the box size; for capsules and cylinders only Y is used (half the straight part / half the height).</summary>
    public Vector3 Half;
    public Vector3 Position;
    public Quaternion Rotation;

    public readonly void SupportMap(in JVector direction, out JVector result)
    {
        Vector3 d = direction;
        switch (Kind)
        {
            case ShapeKind.Sphere:
                result = Normalized(d) * Radius;
                return;
            case ShapeKind.Box:
                result = new JVector(Sign(d.X) * Half.X, Sign(d.Y) * Half.Y, Sign(d.Z) * Half.Z);
                return;
            case ShapeKind.Capsule:
                result = Normalized(d) * Radius + new Vector3(0f, Sign(d.Y) * Half.Y, 0f);
                return;
            default:
                var radial = new Vector3(d.X, 0f, d.Z);
                var len = radial.Length();
                var rim = len > 1e-9f ? radial * (Radius / len) : Vector3.Zero;
                result = rim + new Vector3(0f, Sign(d.Y) * Half.Y, 0f);
                return;
        }
    }

    public readonly void GetCenter(out JVector point) => point = JVector.Zero;

    /// <summary>The world-space box around the volume.</summary>
    public readonly Bounds GetBounds()
    {
        Vector3 extents;
        switch (Kind)
        {
            case ShapeKind.Sphere:
                extents = new Vector3(Radius);
                break;
            case ShapeKind.Box:
                var m = Matrix4x4.CreateFromQuaternion(Rotation);
                extents = new Vector3(
                    MathF.Abs(m.M11) * Half.X + MathF.Abs(m.M21) * Half.Y + MathF.Abs(m.M31) * Half.Z,
                    MathF.Abs(m.M12) * Half.X + MathF.Abs(m.M22) * Half.Y + MathF.Abs(m.M32) * Half.Z,
                    MathF.Abs(m.M13) * Half.X + MathF.Abs(m.M23) * Half.Y + MathF.Abs(m.M33) * Half.Z);
                break;
            case ShapeKind.Capsule:
                extents = Vector3.Abs(Vector3.Transform(Vector3.UnitY, Rotation)) * Half.Y + new Vector3(Radius);
                break;
            default:
                var a = Vector3.Transform(Vector3.UnitY, Rotation);
                extents = Vector3.Abs(a) * Half.Y + new Vector3(Rim(a.X), Rim(a.Y), Rim(a.Z)) * Radius;
                break;
        }
        return new Bounds(Position, extents * 2f);
    }

    public static bool Overlap(in WorldShape a, in WorldShape b)
    {
        if (a.Kind == ShapeKind.Sphere && b.Kind == ShapeKind.Sphere)
        {
            var r = a.Radius + b.Radius;
            return Vector3.DistanceSquared(a.Position, b.Position) <= r * r;
        }
        JQuaternion qa = a.Rotation, qb = b.Rotation;
        JVector pa = a.Position, pb = b.Position;
        return NarrowPhase.Overlap(in a, in b, in qa, in qb, in pa, in pb);
    }

    /// <summary>Distance along a unit <paramref name="direction"/> to the surface; false when missed or when the ray starts inside.</summary>
    public readonly bool Raycast(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        JQuaternion q = Rotation;
        JVector p = Position, o = origin, d = direction;
        var hit = NarrowPhase.RayCast(in this, in q, in p, in o, in d, out var lambda, out var n);
        distance = lambda;
        normal = n;
        return hit && lambda > 0f;
    }

    private static float Sign(float v) => v >= 0f ? 1f : -1f;
    private static float Rim(float axisComponent) => MathF.Sqrt(MathF.Max(0f, 1f - axisComponent * axisComponent));

    private static Vector3 Normalized(Vector3 v)
    {
        var len = v.Length();
        return len > 1e-12f ? v / len : Vector3.UnitY;
    }
}
