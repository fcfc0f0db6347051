using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Navigation;

namespace Saporia.Engine.Tests.Navigation;

/// <summary>Builds small floors with stations and walkers for the navigation and movement tests.</summary>
internal static class NavScene
{
    public static NavSurface Floor(World world, float width = 20f, float depth = 20f, Vector3 center = default)
    {
        var go = new GameObject(world, "Floor");
        go.transform.position = center;
        return go.AddComponent<NavSurface>(s => s.size = new Vector2(width, depth));
    }

    public static NavObstacle Box(World world, Vector3 position, Vector3 size, bool carve = true, bool active = true, float yaw = 0f)
    {
        var go = new GameObject(world, "Box", active: active);
        go.transform.position = position;
        go.transform.eulerAngles = new Vector3(0f, yaw, 0f);
        return go.AddComponent<NavObstacle>(o => { o.size = size; o.carve = carve; });
    }

    public static NavAgent Agent(World world, Vector3 position, Action<NavAgent>? setup = null)
    {
        var go = new GameObject(world, "Walker");
        go.transform.position = position;
        return go.AddComponent<NavAgent>(setup);
    }

    /// <summary>Points every few centimetres along the path's corners.</summary>
    public static IEnumerable<Vector3> Along(IReadOnlyList<Vector3> corners)
    {
        for (var i = 1; i < corners.Count; i++)
        {
            var steps = Math.Max(1, (int)(Vector3.Distance(corners[i - 1], corners[i]) / 0.05f));
            for (var s = 0; s <= steps; s++) yield return Vector3.Lerp(corners[i - 1], corners[i], s / (float)steps);
        }
    }

    /// <summary>Distance in x/z from <paramref name="p"/> to an upright box footprint that is not turned.</summary>
    public static float DistanceToBox(Vector3 p, Vector3 boxCenter, Vector3 boxSize)
    {
        var dx = MathF.Max(MathF.Abs(p.X - boxCenter.X) - boxSize.X / 2f, 0f);
        var dz = MathF.Max(MathF.Abs(p.Z - boxCenter.Z) - boxSize.Z / 2f, 0f);
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    public static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    /// <summary>Steps frames until <paramref name="done"/> holds or <paramref name="seconds"/> pass, checking <paramref name="each"/> every frame.</summary>
    public static bool RunUntil(World world, Func<bool> done, float seconds, Action? each = null)
    {
        var frames = (int)(seconds * 60f);
        for (var i = 0; i < frames; i++)
        {
            world.Step(1f / 60f);
            each?.Invoke();
            if (done()) return true;
        }
        return false;
    }
}
