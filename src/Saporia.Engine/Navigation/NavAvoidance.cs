using System.Numerics;

namespace Saporia.Engine.Navigation;

/// <summary>
/// Velocity-based give-way steering. An agent only dodges agents more important than itself (lower
/// avoidancePriority, the earlier one on a tie) and non-carving obstacles, so any two agents have a clear order and
/// the leader of a doorway always walks on: no two agents can wait for each other.
/// </summary>
internal static class NavAvoidance
{
    private const float Horizon = 1.2f;
    private const float Margin = 0.15f;
    private const float Gain = 2f;

    public static Vector2 Adjust(NavAgent self, Vector2 position, Vector2 preferred, List<NavAgent> agents, List<NavObstacle> obstacles)
    {
        var steer = Vector2.Zero;
        var reach = self.radius + Margin + MathF.Max(self.speed, 1f) * Horizon;
        for (var i = 0; i < agents.Count; i++)
        {
            var other = agents[i];
            if (other == self || !self.GivesWayTo(other)) continue;
            var offset = other.FlatPosition - position;
            if (offset.LengthSquared() > (reach + other.radius) * (reach + other.radius)) continue;
            steer += Dodge(offset, preferred - other.FlatVelocity, preferred, self.radius + other.radius);
        }
        for (var i = 0; i < obstacles.Count; i++)
        {
            var o = obstacles[i];
            if (o.carve || o.bodiesOnly || o.gameObject == self.gameObject) continue;
            var footprint = o.Footprint();
            var offset = footprint.ClosestPoint(position) - position;
            if (offset.LengthSquared() > reach * reach) continue;
            steer += Dodge(offset, preferred, preferred, self.radius);
        }
        if (steer == Vector2.Zero) return preferred;
        var result = preferred + steer * (Gain * MathF.Max(self.speed, 0.5f));
        var max = MathF.Max(self.speed, 0f);
        return result.LengthSquared() > max * max ? Vector2.Normalize(result) * max : result;
    }

    /// <summary>A push away from where the other will be closest, stronger the nearer and sooner that is.</summary>
    private static Vector2 Dodge(Vector2 offset, Vector2 relativeVelocity, Vector2 preferred, float clearance)
    {
        clearance += Margin;
        var distance = offset.Length();
        if (distance < clearance)
        {
            // Already too close: step away from it, but never back against the way. One that stands still (a guest
            // waiting in the doorway) would otherwise hold a walker pressed onto it, or onto a wall behind, for good.
            var away = distance > 1e-4f ? -offset / distance : Right(preferred);
            return Sideways(away, preferred) * (1.5f - distance / clearance);
        }
        var vv = relativeVelocity.LengthSquared();
        if (vv < 1e-6f) return Vector2.Zero;
        var t = Math.Clamp(Vector2.Dot(offset, relativeVelocity) / vv, 0f, Horizon);
        if (t <= 0f) return Vector2.Zero;
        var closest = offset - relativeVelocity * t;
        var miss = closest.Length();
        if (miss >= clearance) return Vector2.Zero;
        // Head-on: everybody keeps to the right.
        var side = miss > 1e-3f ? -closest / miss : Right(preferred);
        return side * ((1f - t / Horizon) * (1f - miss / clearance));
    }

    private static Vector2 Sideways(Vector2 away, Vector2 preferred)
    {
        if (preferred.LengthSquared() < 1e-8f) return away;
        var ahead = Vector2.Normalize(preferred);
        var back = Vector2.Dot(away, ahead);
        if (back >= 0f) return away;
        var side = away - ahead * back;
        return side.LengthSquared() < 1e-4f ? Right(preferred) : Vector2.Normalize(side);
    }

    private static Vector2 Right(Vector2 v) => v.LengthSquared() < 1e-8f ? Vector2.UnitX : Vector2.Normalize(new Vector2(v.Y, -v.X));
}
