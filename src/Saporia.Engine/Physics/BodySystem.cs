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
    private const int Substeps = 2;
    // Swept contacts cost more than the rest of a coin's contact search; they matter only for a body fast enough
    // to cross a good part of a coin's thickness (0.13) in one 0.005 s step: below this speed it moves 0.02 at most.
    private const float CcdSpeed = 4f;
    private const int SolverIterations = 8;
    private const int RelaxIterations = 4;
    // A paid table's column settles in about a second and a half; bodies that stay still this long then sleep
    // (the simulation's own default is a full second) so the next payment does not find the last one still awake.
    private static readonly TimeSpan RestBeforeSleep = TimeSpan.FromSeconds(0.3);

    private readonly List<Rigidbody> bodies = [];
    private readonly List<HingeJoint> hinges = [];
    private readonly Dictionary<RigidBodyShape, Collider> shapeOwners = new(ReferenceEqualityComparer.Instance);
    private readonly SolidContacts contacts = new(physics.Events);
    private readonly Stack<JRigidBody> parked = new();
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
        // The repeatable solver order keeps a seeded run the same from one launch to the next.
        jw = new JWorld { SolveMode = Jitter2.SolveMode.Deterministic, SubstepCount = Substeps, SolverIterations = (SolverIterations, RelaxIterations), Gravity = physics.Gravity };
        jw.BroadPhaseFilter = this;
        return jw;
    }

    /// <summary>Sends the step's new solid contacts to both sides as collision-enter calls.</summary>
    public void DeliverContacts() => contacts.Deliver();

    // ----- registration -----

    public void Add(Rigidbody rb)
    {
        var jb = Unpark() ?? NewBody();
        var t = rb.transform;
        jb.Position = t.position;
        jb.Orientation = t.rotation;
        jb.Tag = rb;
        jb.MotionType = rb.isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        jb.SetMassInertia(MathF.Max(rb.mass, 1e-4f));
        jb.Damping = (0f, 0f);
        jb.EnableCcd = false;
        jb.DeactivationTime = RestBeforeSleep;
        rb.TakeStoredVelocities(jb);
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
            c.link.KeepShape();
            c.link.Owner = null;
        }
        rb.solids.Clear();
        if (rb.jbody != null && jw != null) Park(rb.jbody);
        rb.jbody = null;
        rb.moveTarget = null;
        rb.rotateTarget = null;
    }

    private JRigidBody NewBody()
    {
        var jb = Jitter().CreateRigidBody();
        jb.BeginCollide += contacts.OnBeginCollide;
        return jb;
    }

    // Pooled coins come and go many times a second: a body given back is emptied and kept, shapeless and still,
    // for the next one instead of being made anew.
    private void Park(JRigidBody jb)
    {
        RemoveShapes(jb);
        jb.MotionType = MotionType.Static;
        jb.Tag = null;
        parked.Push(jb);
    }

    private JRigidBody? Unpark()
    {
        if (!parked.TryPop(out var jb)) return null;
        jb.AllowedMotion = MotionAxes.All;
        jb.AffectedByGravity = true;
        jb.SetActivationState(true);
        return jb;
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
        if (c.link.Shape != null) shapeOwners.Remove(c.link.Shape);
        if (c.link.Owner != null)
        {
            c.link.Owner.solids.Remove(c);
            c.link.Owner.shapesDirty = true;
            c.link.Owner = null;
            c.link.KeepShape();
        }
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
        var local = InFrameOf(rb, c.shape);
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

    private static WorldShape InFrameOf(Rigidbody rb, in WorldShape world)
    {
        var t = rb.transform;
        var inverse = Quaternion.Inverse(t.rotation);
        var local = world;
        local.Position = Vector3.Transform(world.Position - t.position, inverse);
        local.Rotation = inverse * world.Rotation;
        return local;
    }

    /// <summary>
    /// Makes the body shape of a solid collider joining a body for the first time, as its spare. Pooled copies
    /// (coins, guests) are made long before their first use: the step that first simulates one then makes nothing.
    /// </summary>
    public void PrepareShape(Collider c)
    {
        if (c.isTrigger || c.link.Shape != null || c.link.Spare != null) return;
        var rb = c.FindBody();
        if (rb == null) return;
        // Room for a few solids, so the body's list does not grow at that first step either.
        if (rb.solids.Capacity < 4) rb.solids.Capacity = 4;
        var local = InFrameOf(rb, c.BuildWorldShape());
        c.link.Spare = NewShape(local);
        c.link.SpareFor = local;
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
            AddShape(jb, c, BodyShapes.BaseShape(ws));
            jb.Position = ws.Position;
            jb.Orientation = ws.Rotation;
            stepRequested = true;
            return;
        }
        if (!ColliderBodyLink.SameSize(c.link.BuiltFor, ws))
        {
            RemoveShapes(jb);
            AddShape(jb, c, BodyShapes.BaseShape(ws));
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
        if (rb.shapesDirty)
        {
            // A body that comes back without shapes (a pooled coin laid again) is first put where its object now
            // stands. Added where they were given back, a whole column's shapes went in on one spot, where the
            // simulation's broadphase paired each with every other: tens of microseconds a coin.
            if (jb.Shapes.Count == 0) PlaceShapeless(rb, jb);
            RebuildShapes(rb, jb);
        }
        else if (rb.mass != rb.appliedMass) jb.SetMassInertia(MathF.Max(rb.mass, 1e-4f));
        rb.appliedMass = rb.mass;
        var motion = MotionOf(rb);
        if (jb.MotionType != motion)
        {
            var wasHeld = jb.MotionType == MotionType.Static;
            jb.MotionType = motion;
            if (wasHeld) rb.TakeStoredVelocities(jb);
            if (motion == MotionType.Dynamic) rb.hasWritten = false;
        }
        if (jb.AffectedByGravity != rb.useGravity) jb.AffectedByGravity = rb.useGravity;
        if (rb.constraints != rb.appliedConstraints)
        {
            jb.AllowedMotion = BodyShapes.ToMotionAxes(rb.constraints);
            rb.appliedConstraints = rb.constraints;
        }
        if (rb.drag != rb.appliedDrag || rb.angularDrag != rb.appliedAngularDrag)
        {
            // Drag is per second; the simulation damps per step, and touching velocities every step would keep piles from resting.
            var slice = dt / Slices;
            jb.Damping = (BodyShapes.DampingPerStep(rb.drag, slice), BodyShapes.DampingPerStep(rb.angularDrag, slice));
            rb.appliedDrag = rb.drag;
            rb.appliedAngularDrag = rb.angularDrag;
        }
        if (jb.Friction != rb.friction) jb.Friction = MathF.Max(0f, rb.friction);
        var bounce = Math.Clamp(rb.bounciness, 0f, 1f);
        if (jb.Restitution != bounce) jb.Restitution = bounce;

        var t = rb.transform;
        var pos = t.position;
        var rot = t.rotation;
        if (rb.isKinematic)
        {
            if (motion == MotionType.Static) KinematicDrive.Hold(rb, jb, pos, rot);
            else if (anyDynamic && KinematicDrive.Follow(rb, jb, pos, rot, dt)) stepRequested = true;
        }
        else
        {
            var fast = jb.Velocity.LengthSquared() > CcdSpeed * CcdSpeed;
            if (jb.EnableCcd != fast) jb.EnableCcd = fast;
        }
        if (!rb.isKinematic && (!rb.hasWritten || rb.writtenPosition != pos || rb.writtenRotation != rot))
        {
            // Moved by the game since the last step (placed, pooled, re-parented): the body jumps there.
            jb.Position = pos;
            jb.Orientation = rot;
            jb.SetActivationState(true);
            stepRequested = true;
        }
    }

    private static void PlaceShapeless(Rigidbody rb, JRigidBody jb)
    {
        var t = rb.transform;
        if (ColliderBodyLink.SamePose(jb.Position, jb.Orientation, t.position, t.rotation)) return;
        jb.Position = t.position;
        jb.Orientation = t.rotation;
    }

    // A kinematic body with nothing solid on it and no hinge (a coin in flight) touches nothing: the simulation
    // holds it as a shapeless static body, which it never steps, instead of one more body to move each step.
    private MotionType MotionOf(Rigidbody rb) =>
        !rb.isKinematic ? MotionType.Dynamic
        : rb.solids.Count == 0 && !IsHinged(rb) ? MotionType.Static
        : MotionType.Kinematic;

    private bool IsHinged(Rigidbody rb)
    {
        for (var i = 0; i < hinges.Count; i++)
            if (hinges[i].body == rb || hinges[i].connectedBody == rb) return true;
        return false;
    }

    private void RebuildShapes(Rigidbody rb, JRigidBody jb)
    {
        rb.shapesDirty = false;
        // A coin whose colliders were switched off for its flight had nothing to clear and gets nothing new.
        if (rb.solids.Count == 0 && jb.Shapes.Count == 0)
        {
            if (rb.mass != rb.appliedMass) jb.SetMassInertia(MathF.Max(rb.mass, 1e-4f));
            return;
        }
        RemoveShapes(jb);
        foreach (var c in rb.solids)
        {
            var local = c.link.BuiltFor;
            AddShape(jb, c, c.link.TakeSpare(local) ?? NewShape(local));
        }
        jb.SetMassInertia(MathF.Max(rb.mass, 1e-4f));
    }

    // One by one, from the last: clearing them at once copies the body's list of shapes each time.
    private void RemoveShapes(JRigidBody jb)
    {
        var shapes = jb.Shapes;
        for (var i = shapes.Count - 1; i >= 0; i--)
        {
            var s = shapes[i];
            shapeOwners.Remove(s);
            jb.RemoveShape(s, MassInertiaUpdateMode.Preserve);
        }
    }

    private static RigidBodyShape NewShape(in WorldShape local)
    {
        var shape = BodyShapes.BaseShape(local);
        var offset = local.Position.LengthSquared() > 1e-12f || MathF.Abs(local.Rotation.W) < 1f - 1e-7f;
        return offset ? new TransformedShape(shape, local.Position, JMatrix.CreateFromQuaternion(local.Rotation)) : shape;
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
