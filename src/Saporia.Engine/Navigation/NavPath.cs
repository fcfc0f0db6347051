using System.Numerics;

namespace Saporia.Engine.Navigation;

/// <summary>A walkable route as a few corner points, from the start to the goal (or the nearest reachable point).</summary>
public sealed class NavPath
{
    internal readonly List<Vector3> points = [];

    public NavPathStatus status { get; internal set; } = NavPathStatus.PathInvalid;

    /// <summary>The corners, start first; reused between searches, so copy them to keep them.</summary>
    public IReadOnlyList<Vector3> corners => points;

    /// <summary>Length of the route along its corners.</summary>
    public float Length
    {
        get
        {
            var total = 0f;
            for (var i = 1; i < points.Count; i++) total += Vector3.Distance(points[i - 1], points[i]);
            return total;
        }
    }

    public void Clear()
    {
        points.Clear();
        status = NavPathStatus.PathInvalid;
    }
}
