using System.Numerics;
using Saporia.Engine.Physics;

namespace Saporia.Game.Autoplay;

/// <summary>Where a station's trigger volume lies on the floor: a box, or a round pad.</summary>
public readonly record struct Spot(Vector3 Center, Vector2 HalfSize, bool Round)
{
    /// <summary>How far into a volume the character's body reaches from its centre (its capsule is 0.5 wide, less a margin).</summary>
    public const float BodyReach = 0.4f;

    public static Spot Of(Collider volume)
    {
        var b = volume.bounds;
        return new Spot(b.center with { Y = 0f }, new Vector2(b.extents.X, b.extents.Z), volume is SphereCollider);
    }

    public static Spot Point(Vector3 at) => new(at with { Y = 0f }, Vector2.Zero, true);

    /// <summary>Whether a character standing at <paramref name="position"/> touches the volume.</summary>
    public bool Reaches(Vector3 position, float reach = BodyReach) => Gap(position) <= reach;

    /// <summary>Distance on the floor from <paramref name="position"/> to the volume's edge (0 inside).</summary>
    public float Gap(Vector3 position)
    {
        var d = new Vector2(position.X - Center.X, position.Z - Center.Z);
        if (Round) return MathF.Max(0f, d.Length() - MathF.Min(HalfSize.X, HalfSize.Y));
        var outside = Vector2.Max(Vector2.Abs(d) - HalfSize, Vector2.Zero);
        return outside.Length();
    }
}
