using System.Numerics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;
using JHinge = Jitter2.Dynamics.Constraints.HingeJoint;

namespace Saporia.Engine.Physics;

/// <summary>
/// Pins the body on this object to <see cref="connectedBody"/> (or to the world when there is none) at
/// <see cref="anchor"/>, letting it turn only about <see cref="axis"/> (both in this object's local space).
/// Limits and the motor are read when the joint is made, at the first physics step after it is enabled.
/// </summary>
public sealed class HingeJoint : Saporia.Engine.Core.Component
{
    public Rigidbody? connectedBody;
    public Vector3 anchor;
    public Vector3 axis = Vector3.UnitX;
    public bool useLimits;
    public JointLimits limits;
    public bool useMotor;
    public JointMotor motor;

    internal JHinge? joint;
    internal Rigidbody? body;

    /// <summary>The turn about the axis since the joint was made, in degrees.</summary>
    public float angle => joint == null ? 0f : (float)joint.HingeAngle.Angle.Degree;

    protected override void OnEnable() => World.Physics.Register(this);
    protected override void OnDisable() => World.Physics.Unregister(this);

    /// <summary>Makes the joint once both bodies are in the simulation; false while waiting for them.</summary>
    internal bool TryCreate(Jitter2.World jw)
    {
        body = GetComponent<Rigidbody>();
        if (body?.jbody == null) return false;
        var other = connectedBody != null ? connectedBody.jbody : jw.NullBody;
        if (other == null) return false;
        JVector center = transform.TransformPoint(anchor);
        var worldAxis = transform.TransformDirection(axis.LengthSquared() > 1e-12f ? Vector3.Normalize(axis) : Vector3.UnitX);
        JVector jaxis = worldAxis;
        var limit = useLimits ? AngularLimit.FromDegree(MathF.Min(limits.min, limits.max), MathF.Max(limits.min, limits.max)) : AngularLimit.Full;
        joint = new JHinge(jw, other, body.jbody, center, jaxis, limit, useMotor ? JointDrive.Motor : JointDrive.None);
        if (useMotor && joint.Motor != null)
        {
            joint.Motor.TargetVelocity = motor.targetVelocity * MathF.PI / 180f;
            joint.Motor.MaximumTorque = MathF.Max(0f, motor.force);
        }
        return true;
    }

    internal void RemoveJoint()
    {
        joint?.Remove();
        joint = null;
    }
}
