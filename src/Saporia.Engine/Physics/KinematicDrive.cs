using System.Numerics;
using Jitter2.LinearMath;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Saporia.Engine.Physics;

internal static class KinematicDrive
{
    private const float TeleportDistance = 1f;

    /// <summary>
    /// A kinematic body with nothing solid on it and no hinge touches nothing (a coin in flight): held as a
    /// shapeless static body, it is only kept where its transform is, and never makes a resting simulation step.
    /// </summary>
    public static void Hold(Rigidbody rb, JRigidBody jb, Vector3 pos, Quaternion rot)
    {
        var targetPos = rb.moveTarget ?? pos;
        var targetRot = rb.rotateTarget ?? rot;
        if (ColliderBodyLink.SamePose(jb.Position, jb.Orientation, targetPos, targetRot)) return;
        jb.Position = targetPos;
        jb.Orientation = targetRot;
    }

    /// <summary>
    /// A kinematic body reaches its transform (or its move target) by velocity during the step, so it pushes what
    /// it meets; a jump of more than <see cref="TeleportDistance"/> is a placement and happens at once.
    /// True when the body moves, so the simulation must step.
    /// </summary>
    public static bool Follow(Rigidbody rb, JRigidBody jb, Vector3 pos, Quaternion rot, float dt)
    {
        var targetPos = rb.moveTarget ?? pos;
        var targetRot = rb.rotateTarget ?? rot;
        Vector3 current = jb.Position;
        Quaternion currentRot = jb.Orientation;
        if (ColliderBodyLink.SamePose(current, currentRot, targetPos, targetRot))
        {
            if (jb.Velocity != JVector.Zero) jb.Velocity = JVector.Zero;
            if (jb.AngularVelocity != JVector.Zero) jb.AngularVelocity = JVector.Zero;
            return false;
        }
        if (Vector3.DistanceSquared(current, targetPos) > TeleportDistance * TeleportDistance)
        {
            jb.Position = targetPos;
            jb.Orientation = targetRot;
            jb.Velocity = JVector.Zero;
            jb.AngularVelocity = JVector.Zero;
            return true;
        }
        jb.Velocity = (targetPos - current) / dt;
        var delta = targetRot * Quaternion.Inverse(currentRot);
        if (delta.W < 0f) delta = Quaternion.Negate(delta);
        var sin = new Vector3(delta.X, delta.Y, delta.Z);
        var len = sin.Length();
        var angle = 2f * MathF.Atan2(len, delta.W);
        jb.AngularVelocity = len > 1e-7f ? sin / len * (angle / dt) : Vector3.Zero;
        return true;
    }
}
