using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Saporia.Engine.Core;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Saporia.Engine.Physics;

/// <summary>
/// A simulated body built from the solid colliders on its object and on children without a body of their own.
/// A dynamic body writes its pose to the transform after each physics step; a kinematic one follows its transform
/// (or <see cref="MovePosition"/>) and pushes dynamic bodies out of its way. Settings take effect at the next step.
/// </summary>
public sealed class Rigidbody : Component
{
    public float mass = 1f;
    public float drag;
    public float angularDrag = 0.05f;
    public bool useGravity = true;
    public bool isKinematic;
    public RigidbodyConstraints constraints;
    public float friction = 0.5f;
    public float bounciness;

    internal bool registered;
    internal JRigidBody? jbody;
    internal readonly List<Collider> solids = [];
    internal bool shapesDirty = true;
    internal float appliedMass = -1f;
    internal float appliedDrag;
    internal float appliedAngularDrag;
    internal RigidbodyConstraints appliedConstraints;
    internal bool hasWritten;
    internal Vector3 writtenPosition;
    internal Quaternion writtenRotation;
    internal Vector3? moveTarget;
    internal Quaternion? rotateTarget;
    private Vector3 storedVelocity;
    private Vector3 storedAngularVelocity;

    /// <summary>World units per second; a sleeping body reads as still.</summary>
    public Vector3 velocity
    {
        get => !Simulated ? storedVelocity : jbody!.IsActive ? jbody.Velocity : Vector3.Zero;
        set
        {
            if (!Simulated) { storedVelocity = value; return; }
            jbody!.Velocity = value;
            Wake();
        }
    }

    /// <summary>Radians per second about each world axis.</summary>
    public Vector3 angularVelocity
    {
        get => !Simulated ? storedAngularVelocity : jbody!.IsActive ? jbody.AngularVelocity : Vector3.Zero;
        set
        {
            if (!Simulated) { storedAngularVelocity = value; return; }
            jbody!.AngularVelocity = value;
            Wake();
        }
    }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic) return;
        var m = MathF.Max(mass, 1e-4f);
        switch (mode)
        {
            case ForceMode.Force when Simulated:
                JVector f = force;
                jbody!.AddForce(in f);
                Wake();
                break;
            case ForceMode.Acceleration when Simulated:
                JVector a = force * m;
                jbody!.AddForce(in a);
                Wake();
                break;
            case ForceMode.Impulse:
                velocity += force / m;
                break;
            case ForceMode.VelocityChange:
                velocity += force;
                break;
        }
    }

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic || !Simulated) return;
        switch (mode)
        {
            case ForceMode.Force:
                jbody!.Torque += (JVector)torque;
                Wake();
                break;
            case ForceMode.Acceleration:
                jbody!.Torque += (JVector)(torque * MathF.Max(mass, 1e-4f));
                Wake();
                break;
            case ForceMode.Impulse:
                JVector t = torque;
                angularVelocity += (Vector3)JVector.Transform(in t, in jbody!.Data.InverseInertiaWorld);
                break;
            case ForceMode.VelocityChange:
                angularVelocity += torque;
                break;
        }
    }

    /// <summary>Pushes the body away from <paramref name="position"/>, fading to nothing at <paramref name="radius"/>; <paramref name="upwardsModifier"/> lowers the apparent centre so the push also lifts.</summary>
    public void AddExplosionForce(float force, Vector3 position, float radius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        var centre = transform.position;
        var from = position - new Vector3(0f, upwardsModifier, 0f);
        var offset = centre - from;
        var distance = Vector3.Distance(centre, position);
        if (radius > 0f && distance > radius) return;
        var falloff = radius > 0f ? 1f - distance / radius : 1f;
        var dir = offset.LengthSquared() > 1e-10f ? Vector3.Normalize(offset) : Vector3.UnitY;
        AddForce(dir * (force * falloff), mode);
    }

    /// <summary>A kinematic body glides there during the next step (pushing what is in the way); a dynamic one is placed there at once.</summary>
    public void MovePosition(Vector3 position)
    {
        if (isKinematic) { moveTarget = position; return; }
        transform.position = position;
    }

    public void MoveRotation(Quaternion rotation)
    {
        if (isKinematic) { rotateTarget = Quaternion.Normalize(rotation); return; }
        transform.rotation = rotation;
    }

    /// <summary>Puts the body to sleep from the next step until something touches or wakes it.</summary>
    public void Sleep()
    {
        if (!Simulated) return;
        jbody!.SetActivationState(false);
        World.Physics.RequestStep();
    }

    public void WakeUp()
    {
        if (Simulated) Wake();
    }

    private void Wake()
    {
        jbody!.SetActivationState(true);
        World.Physics.RequestStep();
    }

    public bool IsSleeping() => jbody != null && !jbody.IsActive;

    protected override void OnEnable() => World.Physics.Register(this);

    protected override void OnDisable()
    {
        if (Simulated)
        {
            storedVelocity = jbody!.Velocity;
            storedAngularVelocity = jbody.AngularVelocity;
        }
        World.Physics.Unregister(this);
    }

    internal void TakeStoredVelocities(JRigidBody body)
    {
        if (body.MotionType == MotionType.Static) return;
        body.Velocity = storedVelocity;
        body.AngularVelocity = storedAngularVelocity;
        storedVelocity = storedAngularVelocity = Vector3.Zero;
    }

    // A kinematic body with nothing solid on it is held still outside the simulation (see BodySystem): what is
    // set on it meanwhile waits here until it is simulated again.
    private bool Simulated => jbody != null && jbody.MotionType != MotionType.Static;
}
