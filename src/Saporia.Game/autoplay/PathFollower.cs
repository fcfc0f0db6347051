using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Movement;
using Saporia.Engine.Navigation;
using Saporia.Game.Core;

namespace Saporia.Game.Autoplay;

/// <summary>
/// Walks the navigation area's path to a spot corner by corner, then straight at the spot's centre. A path that
/// would brush a station the errand must not touch (a box sink that is not the one aimed at) goes round it by one
/// of its corners when the floor there is walkable.
/// </summary>
public sealed class PathFollower
{
    private const float CornerReached = 0.3f;
    /// <summary>The stick eases off this close to the last corner so the character stops on the spot.</summary>
    private const float SlowDown = 0.8f;
    /// <summary>How wide a berth a station to keep clear of gets, beyond the body's own reach.</summary>
    private const float Berth = 0.35f;

    private readonly NavPath path = new();
    private readonly NavPath leg = new();
    private readonly List<Vector3> corners = [];
    private int next;

    public Vector3 Destination { get; private set; }
    public IReadOnlyList<Vector3> Corners => corners;

    public void Plan(World world, Vector3 from, Vector3 to, IReadOnlyList<Spot>? avoid = null)
    {
        Destination = to;
        next = 0;
        corners.Clear();
        if (!Route(world, from, to, path)) return;
        corners.AddRange(path.corners);
        if (avoid == null || avoid.Count == 0) return;
        var previous = from;
        for (var i = 0; i < corners.Count; i++)
        {
            var blocking = avoid.FirstOrDefault(s => Crosses(s, previous, corners[i]));
            if (blocking != default)
            {
                Detour(world, from, to, blocking);
                return;
            }
            previous = corners[i];
        }
    }

    /// <summary>
    /// The path for the character's body: it keeps clear of what only bodies meet (chairs, a hood's overhang), so a
    /// goal behind a chair is walked up to from a free side.
    /// </summary>
    private static bool Route(World world, Vector3 from, Vector3 to, NavPath into)
    {
        var body = MainPlayer.Instance?.GetComponent<CharacterMover>()?.bodyRadius ?? 0f;
        return body > 0f ? world.Navigation.CalculateBodyPath(from, to, body, into) : world.Navigation.CalculatePath(from, to, into);
    }

    /// <summary>
    /// The shortest way round <paramref name="spot"/> through one of its corners, or two on one side when the floor
    /// past a single corner leads straight back across it (a station against a wall is passed along its open side).
    /// </summary>
    private void Detour(World world, Vector3 from, Vector3 to, Spot spot)
    {
        var half = spot.HalfSize + new Vector2(Spot.BodyReach + Berth);
        var open = new[] { (1, 1), (1, -1), (-1, 1), (-1, -1) }
            .Select(s => spot.Center + new Vector3(s.Item1 * half.X, 0f, s.Item2 * half.Y))
            .Where(world.Navigation.IsWalkable).ToList();
        var ways = open.Select(c => new[] { c })
            .Concat(from a in open from b in open where a != b && (a.X == b.X || a.Z == b.Z) select new[] { a, b })
            .OrderBy(w => Length(from, w, to));
        List<Vector3>? fallback = null;
        foreach (var way in ways)
        {
            if (Through(world, from, way, to) is not { } route) continue;
            fallback ??= route;
            if (Clear(spot, from, route))
            {
                fallback = route;
                break;
            }
        }
        if (fallback == null) return;
        corners.Clear();
        corners.AddRange(fallback);
    }

    private static float Length(Vector3 from, Vector3[] via, Vector3 to)
    {
        var length = 0f;
        var previous = from;
        foreach (var point in via.Append(to))
        {
            length += GoalPlanner.FlatDistance(previous, point);
            previous = point;
        }
        return length;
    }

    /// <summary>The body's path from <paramref name="from"/> through each point of <paramref name="via"/> to <paramref name="to"/>.</summary>
    private List<Vector3>? Through(World world, Vector3 from, Vector3[] via, Vector3 to)
    {
        var route = new List<Vector3>();
        var previous = from;
        foreach (var point in via.Append(to))
        {
            if (!Route(world, previous, point, leg)) return null;
            route.AddRange(leg.corners);
            previous = point;
        }
        return route;
    }

    private static bool Clear(Spot spot, Vector3 from, List<Vector3> route)
    {
        var previous = from;
        foreach (var corner in route)
        {
            if (Crosses(spot, previous, corner)) return false;
            previous = corner;
        }
        return true;
    }

    /// <summary>Whether the floor segment from <paramref name="a"/> to <paramref name="b"/> passes within reach of the spot.</summary>
    private static bool Crosses(Spot spot, Vector3 a, Vector3 b)
    {
        var half = spot.HalfSize + new Vector2(Spot.BodyReach);
        var p = new Vector2(a.X - spot.Center.X, a.Z - spot.Center.Z);
        var d = new Vector2(b.X - a.X, b.Z - a.Z);
        float t0 = 0f, t1 = 1f;
        return Clip(-d.X, p.X + half.X, ref t0, ref t1) && Clip(d.X, half.X - p.X, ref t0, ref t1)
            && Clip(-d.Y, p.Y + half.Y, ref t0, ref t1) && Clip(d.Y, half.Y - p.Y, ref t0, ref t1);
    }

    private static bool Clip(float denominator, float numerator, ref float t0, ref float t1)
    {
        if (MathF.Abs(denominator) < 1e-6f) return numerator >= 0f;
        var t = numerator / denominator;
        if (denominator < 0f)
        {
            if (t > t1) return false;
            if (t > t0) t0 = t;
        }
        else
        {
            if (t < t0) return false;
            if (t < t1) t1 = t;
        }
        return true;
    }

    /// <summary>The walking direction on the floor (length up to 1) from <paramref name="position"/>.</summary>
    public Vector3 Steer(Vector3 position)
    {
        while (next < corners.Count && GoalPlanner.FlatDistance(position, corners[next]) < CornerReached) next++;
        var aim = next < corners.Count ? corners[next] : Destination;
        var to = (aim - position) with { Y = 0f };
        var distance = to.Length();
        if (distance < 1e-3f) return Vector3.Zero;
        var last = next >= corners.Count - 1;
        var strength = last ? Math.Clamp(distance / SlowDown, 0.35f, 1f) : 1f;
        return to / distance * strength;
    }
}
