using System.Numerics;
using Saporia.Engine.Core;

namespace Saporia.Engine.Physics;

/// <summary>
/// A volume on its object's layer that follows the object's transform (scale included; radii take the largest
/// scale axis). A trigger reports enter, stay and exit to both sides once per physics step; a solid one blocks
/// bodies. It joins the body of the nearest <see cref="Rigidbody"/> on its object or above it, else it is static.
/// </summary>
public abstract class Collider : Component
{
    public bool isTrigger;

    internal int id;
    internal bool registered;
    /// <summary>The trigger sweep's mark: last round of its membership check that counted this collider.</summary>
    internal int sweepRound;
    /// <summary>The body this collider belonged to at the last physics step.</summary>
    internal Rigidbody? body;
    internal WorldShape shape;
    internal Bounds aabb;
    internal ColliderBodyLink link;

    /// <summary>The object's layer.</summary>
    public int layer => gameObject.layer;

    /// <summary>The body this collider moves with, or null for a static one.</summary>
    public Rigidbody? attachedRigidbody => FindBody();

    /// <summary>The world-space box around the volume as it stands now.</summary>
    public Bounds bounds => BuildWorldShape().GetBounds();

    /// <summary>The volume as it stands now, in world space.</summary>
    internal abstract WorldShape BuildWorldShape();

    /// <summary>The nearest enabled body on this object or above it.</summary>
    internal Rigidbody? FindBody()
    {
        for (var t = transform; t != null; t = t.parent)
        {
            var list = t.gameObject.Components;
            for (var i = 0; i < list.Count; i++)
                if (list[i] is Rigidbody rb && rb.registered) return rb;
        }
        return null;
    }

    internal void Refresh()
    {
        shape = BuildWorldShape();
        aabb = shape.GetBounds();
    }

    protected sealed override void OnEnable() => World.Physics.Register(this);
    protected sealed override void OnDisable() => World.Physics.Unregister(this);

    /// <summary>Position and rotation of the volume: the object's pose with <paramref name="center"/> offset and the shape's axis turned onto local Y.</summary>
    private protected WorldShape Posed(ShapeKind kind, Vector3 center, Quaternion axis)
    {
        var t = transform;
        return new WorldShape
        {
            Kind = kind,
            Position = t.TransformPoint(center),
            Rotation = t.rotation * axis,
        };
    }

    private protected Vector3 AbsScale => Vector3.Abs(transform.lossyScale);

    private protected static float MaxOf(Vector3 v) => MathF.Max(v.X, MathF.Max(v.Y, v.Z));
}
