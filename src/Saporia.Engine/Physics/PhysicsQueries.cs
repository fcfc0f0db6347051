/*
 * Answers ray and sphere queries by scanning the collider list it is given, which the physics
 * world keeps in registration order. Each candidate passes the trigger and layer filters, then a
 * cheap bounds test, then the exact shape test. Shapes are rebuilt from the transforms on each
 * query rather than read from the step's cache, so moves made since the last step count.
 */
using System.Numerics;

namespace Saporia.Engine.Physics;

/// <summary>Ray and sphere tests against the enabled colliders as they stand now.</summary>
internal sealed class PhysicsQueries(List<Collider> colliders)
{
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit, bool includeTriggers)
    {
        hit = default;
        var len = direction.Length();
        // A direction too short to normalise finds nothing; the negated comparison also turns away
        // a NaN distance.
        if (len < 1e-12f || !(maxDistance > 0f)) return false;
        var dir = direction / len;
        // Shrinks to the nearest hit so far, so farther boxes are dropped early. At equal
        // distances the later collider wins.
        var best = maxDistance;
        var found = false;
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.isTrigger && !includeTriggers) continue;
            if ((layerMask & (1 << (c.layer & 31))) == 0) continue;
            var shape = c.BuildWorldShape();
            if (!RayHitsBox(shape.GetBounds(), origin, dir, best)) continue;
            if (!shape.Raycast(origin, dir, out var distance, out var normal) || distance > best) continue;
            best = distance;
            found = true;
            hit = new RaycastHit
            {
                point = origin + dir * distance,
                normal = normal.LengthSquared() > 1e-12f ? Vector3.Normalize(normal) : -dir,
                distance = distance,
                collider = c,
            };
        }
        return found;
    }

    public int OverlapSphere(Vector3 center, float radius, int layerMask, List<Collider> results, bool includeTriggers)
    {
        results.Clear();
        // A negative radius becomes 0, a point probe.
        var probe = new WorldShape { Kind = ShapeKind.Sphere, Radius = MathF.Max(0f, radius), Position = center, Rotation = Quaternion.Identity };
        var probeBox = probe.GetBounds();
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.isTrigger && !includeTriggers) continue;
            if ((layerMask & (1 << (c.layer & 31))) == 0) continue;
            var shape = c.BuildWorldShape();
            if (!shape.GetBounds().Intersects(in probeBox)) continue;
            if (WorldShape.Overlap(in probe, in shape)) results.Add(c);
        }
        return results.Count;
    }

    /// <summary>Slab test: does the ray reach the box within <paramref name="maxDistance"/>?</summary>
    private static bool RayHitsBox(in Bounds box, Vector3 origin, Vector3 dir, float maxDistance)
    {
        var lo = box.min;
        var hi = box.max;
        // Starting at 0 rejects boxes behind the origin and accepts an origin inside. From x = -3
        // heading +X, a box spanning -1 to 1 narrows the range to 2..4.
        var tMin = 0f;
        var tMax = maxDistance;
        for (var axis = 0; axis < 3; axis++)
        {
            var o = origin[axis];
            var d = dir[axis];
            // Parallel to this slab: dividing would blow up, so the origin must already lie
            // between its faces.
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < lo[axis] || o > hi[axis]) return false;
                continue;
            }
            var t1 = (lo[axis] - o) / d;
            var t2 = (hi[axis] - o) / d;
            // A negative direction meets the high face first.
            if (t1 > t2) (t1, t2) = (t2, t1);
            tMin = MathF.Max(tMin, t1);
            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax) return false;
        }
        return true;
    }
}
