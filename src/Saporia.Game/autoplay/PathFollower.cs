using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Navigation;

namespace Saporia.Game.Autoplay;

/// <summary>Walks the navigation area's path to a spot corner by corner, then straight at the spot's centre.</summary>
public sealed class PathFollower
{
    private const float CornerReached = 0.3f;
    /// <summary>The stick eases off this close to the last corner so the character stops on the spot.</summary>
    private const float SlowDown = 0.8f;

    private readonly NavPath path = new();
    private int next;

    public Vector3 Destination { get; private set; }
    public IReadOnlyList<Vector3> Corners => path.corners;

    public void Plan(World world, Vector3 from, Vector3 to)
    {
        Destination = to;
        if (!world.Navigation.CalculatePath(from, to, path)) path.Clear();
        next = 0;
    }

    /// <summary>The walking direction on the floor (length up to 1) from <paramref name="position"/>.</summary>
    public Vector3 Steer(Vector3 position)
    {
        var corners = path.corners;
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
