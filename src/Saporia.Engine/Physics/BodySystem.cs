using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JRigidBody = Jitter2.Dynamics.RigidBody;
using JWorld = Jitter2.World;

namespace Saporia.Engine.Physics;

/// <summary>
/// Mirrors bodies, solid colliders and hinges into the rigid-body simulation, steps it and writes the
/// dynamic poses back. Solid colliders without a body become static bodies of their own.
/// </summary>
internal sealed class BodySystem(PhysicsWorld physics) : IBroadPhaseFilter, IDisposable
{
    // Thin coins raining onto a pile blow it apart when contacts are found only every 0.02 s: the simulation
    // runs four 0.005 s steps (two solver substeps each) per physics step, and fast bodies use swept contacts.
    private const int Slices = 4;
    private const float TeleportDistance = 1f;
    private const int Substeps = 2;
    private const int SolverIterations = 8;
    private const int RelaxIterations = 4;

    private readonly List<Rigidbody> bodies = [];
    private readonly List<HingeJoint> hinges = [];
    private readonly Dictionary<RigidBodyShape, Collider> shapeOwners = new(ReferenceEqualityComparer.Instance);
    private readonly List<(JRigidBody A, JRigidBody B)> contacts = [];
    private readonly HashSet<(ulong, ulong)> contactSeen = [];
    private Action<Arbiter>? onBeginCollide;
    private bool stepRequested;
    private JWorld? jw;

    public int BodyCount => bodies.Count;
    public IReadOnlyList<Rigidbody> Bodies => bodies;

    public void SetGravity(Vector3 gravity)
    {
        if (jw != null) jw.Gravity = gravity;
    }

    private JWorld Jitter()
    {
        if (jw != null) return jw;
        jw = new JWorld { SubstepCount = Substeps, SolverIterations = (SolverIterations, RelaxIterations), Gravity = physics.Gravity };
        jw.BroadPhaseFilter = this;
        onBeginCollide = arbiter => contacts.Add((arbiter.Body1, arbiter.Body2));
        return jw;
    }

    // ----- registration -----

    public void Add(Rigidbody rb)
    {
        var world = Jitter();
        var jb = world.CreateRigidBody();
        var t = rb.transform;
        jb.Position = t.position;
        jb.Orientation = t.rotation;
        jb.Tag = rb;
        jb.MotionType = rb.isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        jb.SetMassInertia(MathF.Max(rb.mass, 1e-4f));
        jb.Damping = (0f, 0f);
        jb.EnableCcd = true;
        rb.TakeStoredVelocities(jb);
        jb.BeginCollide += onBeginCollide;
        rb.jbody = jb;
        rb.appliedMass = rb.mass;
        rb.appliedDrag = 0f;
        rb.appliedAngularDrag = 0f;
        rb.appliedConstraints = RigidbodyConstraints.None;
        rb.shapesDirty = true;
        rb.hasWritten = false;
        bodies.Add(rb);
    }

    public void Remove(Rigidbody rb)
    {
        bodies.Remove(rb);
        foreach (var h in hinges)
            if (h.joint != null && (h.body == rb || h.connectedBody == rb)) h.RemoveJoint();
        foreach (var c in rb.solids)
        {
            if (c.link.Shape != null) shapeOwners.Remove(c.link.Shape);
            c.link.Shape = null;
            c.link.Owner = null;
        }
        rb.solids.Clear();
        if (rb.jbody != null && jw != null) jw.Remove(rb.jbody);
        rb.jbody = null;
        rb.moveTarget = null;
        rb.rotateTarget = null;
    }

    /// <summary>Takes a solid collider out of the simulation (it was disabled, destroyed or became a trigger).</summary>
    public void Detach(Collider c)
    {
        if (c.link.StaticBody != null)
        {
            foreach (var s in c.link.StaticBody.Shapes) shapeOwners.Remove(s);
            jw?.Remove(c.link.StaticBody);
            c.link.StaticBody = null;
        }
        if (c.link.Owner != null)
        {
            c.link.Owner.solids.Remove(c);
            c.link.Owner.shapesDirty = true;
            c.link.Owner = null;
        }
        if (c.link.Shape != null) shapeOwners.Remove(c.link.Shape);
        c.link.Shape = null;
    }

    public void Add(HingeJoint h) => hinges.Add(h);

    public void Remove(HingeJoint h)
    {
        hinges.Remove(h);
        h.RemoveJoint();
    }

    // ----- the step -----

    /// <summary>Something changed that a sleeping simulation must see (a push, a wake-up, a moved or new shape).</summary>
    public void RequestStep() => stepRequested = true;

    /// <summary>Runs one step; colliders must have their world shapes and bodies refreshed.</summary>
    public void Step(IReadOnlyList<Collider> colliders, float dt)
    {
        if (bodies.Count == 0 || jw == null) return;
        bool awake = false, anyDynamic = false;
        for (var i = 0; i < bodies.Count; i++)
        {
            if (bodies[i].isKinematic) continue;
            anyDynamic = true;
            awake |= bodies[i].jbody!.IsActive;
        }
        for (var i = 0; i < colliders.Count; i++) SyncCollider(colliders[i]);
        for (var i = 0; i < bodies.Count; i++) SyncBody(bodies[i], dt, anyDynamic);
        for (var i = 0; i < hinges.Count; i++)
            if (hinges[i].joint == null && hinges[i].TryCreate(jw)) stepRequested = true;
        // Kinematic bodies alone have nothing to push, and a resting scene has nothing to move:
        // both skip the simulation and cost next to nothing.
        if (anyDynamic && (awake || stepRequested))
            for (var i = 0; i < Slices; i++) jw.Step(dt / Slices, false);
        stepRequested = false;
        for (var i = 0; i < bodies.Count; i++) WriteBack(bodies[i], dt);
    }

    private void SyncCollider(Collider c)
    {
        if (c.isTrigger)
        {
            if (c.link.StaticBody != null || c.link.Owner != null) Detach(c);
            return;
        }
        var rb = c.body;
        if (rb == null)
        {
            if (c.link.Owner != null) Detach(c);
            SyncStatic(c);
            return;
        }
        if (c.link.StaticBody != null) Detach(c);
        var t = rb.transform;
        var inverse = Quaternion.Inverse(t.rotation);
        var local = c.shape;
        local.Position = Vector3.Transform(c.shape.Position - t.position, inverse);
        local.Rotation = inverse * c.shape.Rotation;
        if (c.link.Owner != rb)
        {
            if (c.link.Owner != null) Detach(c);
            c.link.Owner = rb;
            rb.solids.Add(c);
            rb.shapesDirty = true;
            stepRequested = true;
        }
        else if (!ColliderBodyLink.SameSize(c.link.BuiltFor, local) ||
                 !ColliderBodyLink.SamePose(c.link.BuiltFor.Position, c.link.BuiltFor.Rotation, local.Position, local.Rotation))
        {
            rb.shapesDirty = true;
            stepRequested = true;
        }
        c.link.BuiltFor = local;
    }

    private void SyncStatic(Collider c)
    {
        var ws = c.shape;
        var jb = c.link.StaticBody;
        if (jb == null)
        {
            jb = jw!.CreateRigidBody();
            jb.MotionType = MotionType.Static;
            jb.Tag = c;
            jb.Friction = 0.5f;
            c.link.StaticBody = jb;
            c.link.BuiltFor = ws;
            AddShape(jb, c, BaseShape(ws));
            jb.Position = ws.Position;
            jb.Orientation = ws.Rotation;
            stepRequested = true;
            return;
        }
        if (!ColliderBodyLink.SameSize(c.link.BuiltFor, ws))
        {
            foreach (var s in jb.Shapes) shapeOwners.Remove(s);
            jb.ClearShapes(MassInertiaUpdateMode.Preserve);
            AddShape(jb, c, BaseShape(ws));
            stepRequested = true;
        }
        if (!ColliderBodyLink.SamePose(c.link.BuiltFor.Position, c.link.BuiltFor.Rotation, ws.Position, ws.Rotation))
        {
            jb.Position = ws.Position;
            jb.Orientation = ws.Rotation;
            stepRequested = true;
        }
        c.link.BuiltFor = ws;
    }

    private void AddShape(JRigidBody jb, Collider c, RigidBodyShape shape)
    {
        jb.AddShape(shape, MassInertiaUpdateMode.Preserve);
        shapeOwners[shape] = c;
        c.link.Shape = shape;
    }

    private void SyncBody(Rigidbody rb, float dt, bool anyDynamic)
    {
        var jb = rb.jbody!;
        if (rb.shapesDirty) RebuildShapes(rb, jb);
        else if (rb.mass != rb.appliedMass) jb.SetMassInertia(MathF.Max(rb.mass, 1e-4f));
        rb.appliedMass = rb.mass;
        var motion = rb.isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (jb.MotionType != motion)
        {
            jb.MotionType = motion;
            if (motion == MotionType.Dynamic) rb.hasWritten = false;
        }
        if (jb.AffectedByGravity != rb.useGravity) jb.AffectedByGravity = rb.useGravity;
        if (rb.constraints != rb.appliedConstraints)
        {
            jb.AllowedMotion = ToMotionAxes(rb.constraints);
            rb.appliedConstraints = rb.constraints;
        }
        if (rb.drag != rb.appliedDrag || rb.angularDrag != rb.appliedAngularDrag)
        {
            // Drag is per second; the simulation damps per step, and touching velocities every step would keep piles from resting.
            var slice = dt / Slices;
            jb.Damping = (DampingPerStep(rb.drag, slice), DampingPerStep(rb.angularDrag, slice));
            rb.appliedDrag = rb.drag;
            rb.appliedAngularDrag = rb.angularDrag;
        }
        if (jb.Friction != rb.friction) jb.Friction = MathF.Max(0f, rb.friction);
        var bounce = Math.Clamp(rb.bounciness, 0f, 1f);
        if (jb.Restitution != bounce) jb.Restitution = bounce;

        var t = rb.transform;
        var pos = t.position;
        var rot = t.rotation;
        if (rb.isKinematic) { if (anyDynamic) SyncKinematic(rb, jb, pos, rot, dt); }
        else if (!rb.hasWritten || rb.writtenPosition != pos || rb.writtenRotation != rot)
        {
            // Moved by the game since the last step (placed, pooled, re-parented): the body jumps there.
            jb.Position = pos;
            jb.Orientation = rot;
            jb.SetActivationState(true);
            stepRequested = true;
        }
    }

    /// <summary>
    /// A kinematic body reaches its transform (or its move target) by velocity during the step, so it pushes what
    /// it meets; a jump of more than <see cref="TeleportDistance"/> is a placement and happens at once.
    /// </summary>
    private void SyncKinematic(Rigidbody rb, JRigidBody jb, Vector3 pos, Quaternion rot, float dt)
    {
        var targetPos = rb.moveTarget ?? pos;
        var targetRot = rb.rotateTarget ?? rot;
        Vector3 current = jb.Position;
        Quaternion currentRot = jb.Orientation;
        if (ColliderBodyLink.SamePose(current, currentRot, targetPos, targetRot))
        {
            if (jb.Velocity != JVector.Zero) jb.Velocity = JVector.Zero;
            if (jb.AngularVelocity != JVector.Zero) jb.AngularVelocity = JVector.Zero;
            return;
        }
        stepRequested = true;
        if (Vector3.DistanceSquared(current, targetPos) > TeleportDistance * TeleportDistance)
        {
            jb.Position = targetPos;
            jb.Orientation = targetRot;
            jb.Velocity = JVector.Zero;
            jb.AngularVelocity = JVector.Zero;
            return;
        }
        jb.Velocity = (targetPos - current) / dt;
        var delta = targetRot * Quaternion.Inverse(currentRot);
        if (delta.W < 0f) delta = Quaternion.Negate(delta);
        var sin = new Vector3(delta.X, delta.Y, delta.Z);
        var len = sin.Length();
        var angle = 2f * MathF.Atan2(len, delta.W);
        jb.AngularVelocity = len > 1e-7f ? sin / len * (angle / dt) : Vector3.Zero;
    }

    private void RebuildShapes(Rigidbody rb, JRigidBody jb)
    {
        foreach (var s in jb.Shapes) shapeOwners.Remove(s);
        jb.ClearShapes(MassInertiaUpdateMode.Preserve);
        foreach (var c in rb.solids)
        {
            var local = c.link.BuiltFor;
            var shape = BaseShape(local);
            var offset = local.Position.LengthSquared() > 1e-12f || MathF.Abs(local.Rotation.W) < 1f - 1e-7f;
            if (offset)
                shape = new TransformedShape(shape, local.Position, JMatrix.CreateFromQuaternion(local.Rotation));
            AddShape(jb, c, shape);
        }
        jb.SetMassInertia(MathF.Max(rb.mass, 1e-4f));
        rb.shapesDirty = false;
    }

    private static RigidBodyShape BaseShape(in WorldShape s)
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

    private static void WriteBack(Rigidbody rb, float dt)
    {
        var jb = rb.jbody!;
        var t = rb.transform;
        if (rb.isKinematic)
        {
            if (rb.moveTarget == null && rb.rotateTarget == null) return;
            t.SetPositionAndRotation(rb.moveTarget ?? t.position, rb.rotateTarget ?? t.rotation);
            rb.moveTarget = null;
            rb.rotateTarget = null;
            return;
        }
        if (jb.IsActive) t.SetPositionAndRotation(jb.Position, jb.Orientation);
        rb.writtenPosition = t.position;
        rb.writtenRotation = t.rotation;
        rb.hasWritten = true;
    }

    private static float DampingPerStep(float drag, float dt) => Math.Clamp(drag * dt / (1f + drag * dt), 0f, 1f);

    private static MotionAxes ToMotionAxes(RigidbodyConstraints c)
    {
        var axes = MotionAxes.All;
        if ((c & RigidbodyConstraints.FreezePositionX) != 0) axes &= ~MotionAxes.LinearX;
        if ((c & RigidbodyConstraints.FreezePositionY) != 0) axes &= ~MotionAxes.LinearY;
        if ((c & RigidbodyConstraints.FreezePositionZ) != 0) axes &= ~MotionAxes.LinearZ;
        if ((c & RigidbodyConstraints.FreezeRotationX) != 0) axes &= ~MotionAxes.AngularX;
        if ((c & RigidbodyConstraints.FreezeRotationY) != 0) axes &= ~MotionAxes.AngularY;
        if ((c & RigidbodyConstraints.FreezeRotationZ) != 0) axes &= ~MotionAxes.AngularZ;
        return axes;
    }

    // ----- solid contacts -----

    /// <summary>Sends the step's new solid contacts to both sides as collision-enter calls.</summary>
    public void DeliverContacts()
    {
        if (contacts.Count == 0) return;
        contactSeen.Clear();
        foreach (var (a, b) in contacts)
        {
            var key = a.RigidBodyId < b.RigidBodyId ? (a.RigidBodyId, b.RigidBodyId) : (b.RigidBodyId, a.RigidBodyId);
            if (!contactSeen.Add(key)) continue;
            var ca = ColliderOf(a);
            var cb = ColliderOf(b);
            if (ca == null || cb == null) continue;
            physics.Events.SendCollision(ReceiverOf(a, ca), cb);
            physics.Events.SendCollision(ReceiverOf(b, cb), ca);
        }
        contacts.Clear();
    }

    private static Collider? ColliderOf(JRigidBody jb) => jb.Tag switch
    {
        Collider c => c,
        Rigidbody rb when rb.solids.Count > 0 => rb.solids[0],
        _ => null,
    };

    private static Saporia.Engine.Core.GameObject ReceiverOf(JRigidBody jb, Collider c) =>
        jb.Tag is Rigidbody rb ? rb.gameObject : c.gameObject;

    bool IBroadPhaseFilter.Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not RigidBodyShape sa || proxyB is not RigidBodyShape sb) return true;
        if (!shapeOwners.TryGetValue(sa, out var ca) || !shapeOwners.TryGetValue(sb, out var cb)) return true;
        return physics.Layers.Collide(ca.layer, cb.layer);
    }

    public void Dispose()
    {
        jw?.Dispose();
        jw = null;
    }
}
