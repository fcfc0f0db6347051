/*
 * Checks path finding and area queries of a world's navigation on small floors with box obstacles.
 * Each test builds its own world with the NavScene helpers and asks `world.Navigation` directly,
 * so the area has to be ready without a frame having run. Only the test that moves the floor steps
 * the world, because the change is expected on the next frame. CalculatePath writes into a NavPath
 * the test supplies, and the tests then judge its status and corners.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Navigation;
using static Saporia.Engine.Tests.Navigation.NavScene;

namespace Saporia.Engine.Tests.Navigation;

public class PathTests
{
    private static readonly Vector3 TableSize = new(3f, 1f, 3f);

    [Theory]
    [InlineData(-5f, 0f, 5f, 0f, 0f)]
    [InlineData(-4f, -1f, 4f, 1.2f, 0f)]
    [InlineData(0f, -5f, 0.3f, 5f, 30f)]
    public void A_path_goes_around_a_table_and_never_through_its_footprint(float fx, float fz, float tx, float tz, float tableYaw)
    {
        using var world = new World();
        Floor(world);
        Box(world, Vector3.Zero, TableSize, yaw: tableYaw);
        var path = new NavPath();
        var from = new Vector3(fx, 0f, fz);
        var to = new Vector3(tx, 0f, tz);

        Assert.True(world.Navigation.CalculatePath(from, to, path));

        Assert.Equal(NavPathStatus.PathComplete, path.status);
        Assert.Equal(from, path.corners[0]);
        Assert.True(Flat(to, path.corners[^1]) < 1e-3f);
        // A straight path has two corners, so at least three prove a detour; the upper bound
        // rejects a path that zigzags around the table.
        Assert.InRange(path.corners.Count, 3, 6);
        // A table turned by 30 degrees still covers the straight box 0.7 times its size.
        var keepOut = tableYaw == 0f ? TableSize : TableSize * 0.7f;
        // Along samples each leg about every 5 cm, so a leg that cuts across the table between two
        // good corners is caught too.
        foreach (var p in Along(path.corners))
            Assert.True(DistanceToBox(p, Vector3.Zero, keepOut) > 0.2f, $"{p} cuts through the table");
    }

    [Fact]
    public void An_open_floor_gives_a_straight_path()
    {
        using var world = new World();
        Floor(world);
        var path = new NavPath();

        world.Navigation.CalculatePath(new Vector3(-6f, 0f, -3f), new Vector3(5f, 0f, 4f), path);

        // With nothing in the way only the start and the end remain, even though the line runs
        // diagonally across the floor.
        Assert.Equal(2, path.corners.Count);
    }

    /// <summary>
    /// Each row holds a label, the goal and the point where the walk should end. The end points lie
    /// 0.35 m off the obstacle faces: the counter's near face is at z = 6 - 1.5 = 4.5, which gives
    /// 4.15. The room's goal is off centre at x = 5.5 so that the east side is clearly the nearest.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3> UnreachableGoals => new()
    {
        // Inside a closed room of walls: the walk ends at the room's outer wall, nearest the goal.
        { "walled room", new Vector3(5.5f, 0f, 0f), new Vector3(6.65f, 0f, 0f) },
        // Off the floor's edge: the walk ends at the edge.
        { "off the floor", new Vector3(0f, 0f, 14f), new Vector3(0f, 0f, 10f) },
        // Deep inside a big counter: the walk ends beside it.
        { "inside a counter", new Vector3(-6f, 0f, 6f), new Vector3(-6f, 0f, 4.15f) },
    };

    [Theory]
    [MemberData(nameof(UnreachableGoals))]
    public void An_unreachable_goal_gives_a_partial_path_to_the_nearest_reachable_point(string _, Vector3 goal, Vector3 nearest)
    {
        using var world = new World();
        Floor(world);
        // A room 2 m wide around (5, 0): four walls 0.3 m thick.
        Box(world, new Vector3(3.85f, 0f, 0f), new Vector3(0.3f, 1f, 2.6f));
        // The walls are 2.6 m long around a 2 m room, so they overlap at the corners and leave no
        // gap to slip through.
        Box(world, new Vector3(6.15f, 0f, 0f), new Vector3(0.3f, 1f, 2.6f));
        Box(world, new Vector3(5f, 0f, 1.15f), new Vector3(2.6f, 1f, 0.3f));
        Box(world, new Vector3(5f, 0f, -1.15f), new Vector3(2.6f, 1f, 0.3f));
        Box(world, new Vector3(-6f, 0f, 6f), new Vector3(6f, 1f, 3f));
        var path = new NavPath();

        // The call returns true for a partial path as well, so only the status tells whether the
        // goal was reached.
        Assert.True(world.Navigation.CalculatePath(new Vector3(-5f, 0f, -5f), goal, path));

        Assert.Equal(NavPathStatus.PathPartial, path.status);
        Assert.True(Flat(path.corners[^1], nearest) < 0.4f, $"ends at {path.corners[^1]}, expected near {nearest}");
    }

    [Fact]
    public void Queries_on_the_area_see_the_table()
    {
        using var world = new World();
        Floor(world);
        Box(world, Vector3.Zero, TableSize);
        var nav = world.Navigation;

        Assert.False(nav.IsWalkable(Vector3.Zero));
        Assert.True(nav.IsWalkable(new Vector3(3f, 0f, 0f)));
        // Raycast returns true when something blocks the line. The hit lies before the table's
        // face at x = -1.5 by about the agent radius, since a walker's centre cannot come closer.
        Assert.True(nav.Raycast(new Vector3(-5f, 0f, 0f), new Vector3(5f, 0f, 0f), out var hit));
        Assert.InRange(hit.X, -1.5f - nav.agentRadius - 0.25f, -1.5f - nav.agentRadius + 0.05f);
        Assert.False(nav.Raycast(new Vector3(-5f, 0f, 3f), new Vector3(5f, 0f, 3f), out _));
        // The point hangs 2 m above the table; the sample must move sideways to free floor and
        // drop to the floor's height.
        Assert.True(nav.SamplePosition(new Vector3(0f, 2f, 0.2f), 3f, out var sampled));
        Assert.True(nav.IsWalkable(sampled));
        Assert.Equal(0f, sampled.Y);
        // Half a metre around the table's centre is still inside its 1.5 m half width, so there is
        // nothing to find.
        Assert.False(nav.SamplePosition(Vector3.Zero, 0.5f, out _));
    }

    [Fact]
    public void Moving_the_floor_re_bakes_the_area_on_the_next_frame()
    {
        using var world = new World();
        var floor = Floor(world, 4f, 4f);
        // This query uses the area at its old place first, so the later checks show that an
        // existing area was replaced.
        Assert.True(world.Navigation.IsWalkable(Vector3.Zero));

        floor.transform.position = new Vector3(10f, 0.5f, 0f);
        world.Step(1f / 60f);

        Assert.False(world.Navigation.IsWalkable(Vector3.Zero));
        // The query point lies 0.5 m below the raised floor but the limit is 0.1 m, so this relies
        // on height not counting towards the distance.
        Assert.True(world.Navigation.SamplePosition(new Vector3(10f, 0f, 0f), 0.1f, out var hit));
        Assert.Equal(0.5f, hit.Y);
    }
}
