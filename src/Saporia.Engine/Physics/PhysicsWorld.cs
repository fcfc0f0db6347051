using System.Numerics;
using Saporia.Engine.Core;

namespace Saporia.Engine.Physics;

/// <summary>
/// Bodies, solid colliders, trigger volumes and hinges of one world, stepped once per physics step right after
/// every FixedUpdate: bodies move first, then trigger calls go out. Layers and the layer matrix live in
/// <see cref="Layers"/>; ray and sphere queries read the colliders as they stand at the call.
/// </summary>
public sealed class PhysicsWorld
{
    private readonly List<Collider> colliders = [];
    private readonly BodySystem bodies;
    private readonly TriggerSystem triggers;
    private readonly PhysicsQueries queries;
    private Vector3 gravity = new(0f, -9.81f, 0f);
    private int nextColliderId = 1;

    public PhysicsWorld(World world)
    {
        World = world;
        Events = new ContactEvents(world);
        bodies = new BodySystem(this);
        triggers = new TriggerSystem(this);
        queries = new PhysicsQueries(colliders);
    }

    internal World World { get; }
    /// <summary>Changes whenever a collider joins or leaves.</summary>
    internal int Version { get; private set; }
    internal ContactEvents Events { get; }

    public PhysicsLayers Layers { get; } = new();

    public Vector3 Gravity
    {
        get => gravity;
        set
        {
            gravity = value;
            bodies.SetGravity(value);
        }
    }

    /// <summary>Enabled colliders in the order they first joined.</summary>
    public IReadOnlyList<Collider> Colliders => colliders;
    public IReadOnlyList<Rigidbody> Bodies => bodies.Bodies;

    public void IgnoreLayerCollision(int a, int b, bool ignore = true) => Layers.IgnoreLayerCollision(a, b, ignore);
    public bool GetIgnoreLayerCollision(int a, int b) => Layers.GetIgnoreLayerCollision(a, b);
    public void IgnoreLayerTriggers(int a, int b, bool ignore = true) => Layers.IgnoreLayerTriggers(a, b, ignore);

    /// <summary>The first collider on a layer of <paramref name="layerMask"/> that the ray meets within <paramref name="maxDistance"/>; rays starting inside a collider pass through it.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit, bool includeTriggers = false) =>
        queries.Raycast(origin, direction, maxDistance, layerMask, out hit, includeTriggers);

    /// <summary>Fills <paramref name="results"/> (cleared first) with the colliders touching the sphere, in registration order, and returns how many.</summary>
    public int OverlapSphere(Vector3 center, float radius, int layerMask, List<Collider> results, bool includeTriggers = true) =>
        queries.OverlapSphere(center, radius, layerMask, results, includeTriggers);

    // ----- registration -----

    internal void Register(Collider c)
    {
        if (c.registered) return;
        if (c.id == 0) c.id = nextColliderId++;
        c.registered = true;
        c.body = null;
        InsertInOrder(c);
        Version++;
        bodies.PrepareShape(c);
    }

    internal void Unregister(Collider c)
    {
        if (!c.registered) return;
        c.registered = false;
        colliders.Remove(c);
        Version++;
        bodies.Detach(c);
        triggers.Removed(c);
    }

    internal void Register(Rigidbody rb)
    {
        if (rb.registered) return;
        rb.registered = true;
        bodies.Add(rb);
    }

    internal void Unregister(Rigidbody rb)
    {
        if (!rb.registered) return;
        rb.registered = false;
        bodies.Remove(rb);
    }

    /// <summary>A body was pushed or woken: the next step simulates even if everything slept.</summary>
    internal void RequestStep() => bodies.RequestStep();

    internal void Register(HingeJoint h) => bodies.Add(h);
    internal void Unregister(HingeJoint h) => bodies.Remove(h);

    /// <summary>Keeps the list in registration order when a collider comes back after being disabled.</summary>
    private void InsertInOrder(Collider c)
    {
        var i = colliders.Count;
        while (i > 0 && colliders[i - 1].id > c.id) i--;
        colliders.Insert(i, c);
    }

    // ----- the step -----

    internal void Step(float dt)
    {
        if (colliders.Count == 0 && bodies.BodyCount == 0 && triggers.Idle) return;
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            c.body = c.FindBody();
            c.Refresh();
        }
        if (bodies.BodyCount > 0)
        {
            bodies.Step(colliders, dt);
            for (var i = 0; i < colliders.Count; i++)
                if (colliders[i].body != null) colliders[i].Refresh();
        }
        triggers.Step(colliders);
        bodies.DeliverContacts();
    }

    internal void Dispose() => bodies.Dispose();
}
