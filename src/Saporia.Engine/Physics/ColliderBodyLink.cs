using System.Numerics;
using Jitter2.Collision.Shapes;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Saporia.Engine.Physics;

/// <summary>Where a solid collider sits in the simulation: its own static body, or a shape on a moving body.</summary>
internal struct ColliderBodyLink
{
    public JRigidBody? StaticBody;
    public RigidBodyShape? Shape;
    public Rigidbody? Owner;
    /// <summary>The dimensions and the pose (world pose for a static body, pose in the owner's frame otherwise) the shape was built for.</summary>
    public WorldShape BuiltFor;
    /// <summary>
    /// The shape this collider last had on a body, kept when it leaves (a coin's solid switched off for its flight,
    /// a pooled coin given back), so joining a body again the same size and pose makes no new one.
    /// </summary>
    public RigidBodyShape? Spare;
    public WorldShape SpareFor;

    /// <summary>Keeps the body shape being given up as the spare.</summary>
    public void KeepShape()
    {
        if (Shape == null) return;
        Spare = Shape;
        SpareFor = BuiltFor;
        Shape = null;
    }

    /// <summary>The spare when it fits <paramref name="local"/> and no body holds it any more.</summary>
    public RigidBodyShape? TakeSpare(in WorldShape local)
    {
        var spare = Spare;
        if (spare == null || spare.RigidBody != null || !SameSize(SpareFor, local) ||
            !SamePose(SpareFor.Position, SpareFor.Rotation, local.Position, local.Rotation)) return null;
        Spare = null;
        return spare;
    }

    public static bool SameSize(in WorldShape a, in WorldShape b) =>
        a.Kind == b.Kind && MathF.Abs(a.Radius - b.Radius) < 1e-5f && Vector3.DistanceSquared(a.Half, b.Half) < 1e-10f;

    /// <summary>Equal within float noise (0.01 mm, a sixth of a degree): rebuilding or moving a body for less only keeps it awake.</summary>
    public static bool SamePose(Vector3 pa, Quaternion ra, Vector3 pb, Quaternion rb) =>
        Vector3.DistanceSquared(pa, pb) < 1e-10f && MathF.Abs(Quaternion.Dot(ra, rb)) > 1f - 1e-6f;
}
