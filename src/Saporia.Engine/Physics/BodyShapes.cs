/*
 * Stateless conversions that BodySystem calls while building shapes and syncing bodies: collider
 * sizes, drag and freeze flags go in, simulation values come out.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Saporia.Engine.Physics;

/// <summary>Turns our collider volumes and body settings into the simulation's terms.</summary>
internal static class BodyShapes
{
    /// <summary>
    /// Carries size only: BodySystem applies the pose, through a TransformedShape or the static
    /// body itself. Half extents are doubled, and the floor keeps a zero-sized collider from giving
    /// a zero-sized shape.
    /// </summary>
    public static RigidBodyShape BaseShape(in WorldShape s)
    {
        const float min = 1e-3f;
        return s.Kind switch
        {
            ShapeKind.Sphere => new SphereShape(MathF.Max(min, s.Radius)),
            ShapeKind.Box => new BoxShape(Vector3.Max(s.Half * 2f, new Vector3(min))),
            ShapeKind.Capsule => new CapsuleShape(MathF.Max(min, s.Radius), MathF.Max(min, s.Half.Y * 2f)),
            _ => new CylinderShape(MathF.Max(min, s.Half.Y * 2f), MathF.Max(min, s.Radius)),
        };
    }

    /// <summary>
    /// For non-negative drag the share lost stays below 1 however strong the drag: 2 over 0.005 s
    /// gives 0.01 / 1.01, about 0.0099.
    /// </summary>
    public static float DampingPerStep(float drag, float dt) => Math.Clamp(drag * dt / (1f + drag * dt), 0f, 1f);

    public static MotionAxes ToMotionAxes(RigidbodyConstraints c)
    {
        // Flags name frozen axes, the result names free ones, so each flag clears its axis.
        var axes = MotionAxes.All;
        if ((c & RigidbodyConstraints.FreezePositionX) != 0) axes &= ~MotionAxes.LinearX;
        if ((c & RigidbodyConstraints.FreezePositionY) != 0) axes &= ~MotionAxes.LinearY;
        if ((c & RigidbodyConstraints.FreezePositionZ) != 0) axes &= ~MotionAxes.LinearZ;
        if ((c & RigidbodyConstraints.FreezeRotationX) != 0) axes &= ~MotionAxes.AngularX;
        if ((c & RigidbodyConstraints.FreezeRotationY) != 0) axes &= ~MotionAxes.AngularY;
        if ((c & RigidbodyConstraints.FreezeRotationZ) != 0) axes &= ~MotionAxes.AngularZ;
        return axes;
    }
}
