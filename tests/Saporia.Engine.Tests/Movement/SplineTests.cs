/*
 * Checks a spline road's shape and length, and a follower that drives along it. Road places the
 * points relative to its object, so expected world positions include that object's position. The
 * follower test is one continuous drive whose stages build on each other: drive, stop, nudge by
 * hand, resume, reach the end.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Movement;

namespace Saporia.Engine.Tests.Movement;

public class SplineTests
{
    private static SplinePath Road(World world, Vector3 at, params Vector3[] points)
    {
        var go = new GameObject(world, "Road");
        go.transform.position = at;
        return go.AddComponent<SplinePath>(p => p.points = [.. points]);
    }

    [Fact]
    public void A_curved_road_passes_through_its_points_and_is_measured_by_length()
    {
        using var world = new World();
        var road = Road(world, new Vector3(10f, 0f, 0f), Vector3.Zero, new Vector3(0f, 0f, 10f), new Vector3(10f, 0f, 10f), new Vector3(10f, 0f, 20f));

        Assert.Equal(new Vector3(10f, 0f, 0f), road.Evaluate(0f));
        Assert.Equal(new Vector3(20f, 0f, 20f), road.Evaluate(1f));
        // The symmetric road's middle point is half-way along it.
        var middle = road.Evaluate(0.5f);
        // The middle of the local points is (5, 0, 10), and the road's object adds 10 in X.
        Assert.Equal(15f, middle.X, 0.05f);
        Assert.Equal(10f, middle.Z, 0.05f);
        // The straight lines between the points add up to 30 m, and a curve through them cannot be
        // shorter.
        Assert.InRange(road.Length, 30f, 34f);
        // A position before the start is clamped to it.
        Assert.Equal(new Vector3(10f, 0f, 0f), road.Evaluate(-3f));
    }

    [Fact]
    public void A_follower_drives_at_its_speed_stops_resumes_and_halts_at_the_end()
    {
        using var world = new World();
        var road = Road(world, Vector3.Zero, Vector3.Zero, new Vector3(0f, 0f, 20f));
        var car = new GameObject(world, "Car").AddComponent<SplineFollower>(f => f.speed = 5f);
        car.SetSpline(road);

        world.RunSeconds(2f);
        // Two seconds at 5 m/s cover 10 m of the 20 m road.
        Assert.Equal(0.5f, car.Progress, 0.02f);
        Assert.Equal(10f, car.transform.position.Z, 0.2f);
        Assert.True(Vector3.Dot(car.transform.forward, Vector3.UnitZ) > 0.99f, "the car faces along the road");

        car.Stop();
        world.RunSeconds(1f);
        Assert.Equal(0.5f, car.Progress, 0.02f);

        // Advance takes metres and works while the car is stopped: 10 m becomes 11.
        car.Advance(1f);
        Assert.Equal(11f, car.transform.position.Z, 0.2f);
        car.Resume();
        world.RunSeconds(5f);
        // Five seconds would cover 25 m with 9 m left, so progress must be held at exactly 1.
        Assert.Equal(1f, car.Progress);
        Assert.Equal(new Vector3(0f, 0f, 20f), car.transform.position);
    }
}
