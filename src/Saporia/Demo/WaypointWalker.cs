/*
 * Each update moves the object towards the current target point and, on arrival, picks the
 * neighbouring index, reversing at either end.
 */
using System.Numerics;
using Saporia.Engine.Core;

namespace Saporia.Demo;

/// <summary>Walks back and forth along its points, turning to face the way it goes.</summary>
public sealed class WaypointWalker : Component
{
    public List<Vector3> points = [];
    public float speed = 2.2f;
    public int next = 1;
    private int step = 1;

    protected override void Update()
    {
        // The first target is index 1, which needs two points.
        if (points.Count < 2) return;
        var target = points[next];
        var p = transform.position;
        var moved = MathUtil.MoveTowards(p, target, speed * Time.deltaTime);
        var heading = moved - p;
        transform.position = moved;
        // A frame with almost no movement has no direction to face.
        if (heading.LengthSquared() > 1e-8f)
            transform.rotation = MathUtil.RotateTowards(transform.rotation, MathUtil.LookRotation(heading, Vector3.UnitY), 540f * Time.deltaTime);
        if (Vector3.DistanceSquared(moved, target) > 1e-6f) return;
        // With three points, reaching index 2 flips the step to -1, so index 1 follows.
        if (next + step < 0 || next + step >= points.Count) step = -step;
        next += step;
    }
}
