/*
 * Checks walking agents from outside: a test lays a floor and obstacles, gives an agent a
 * destination, steps the world and measures where it went. RunUntil steps until a condition holds
 * or its time limit passes, and its optional callback samples the walk on the way. Arrival and
 * clearance are asserted apart, because an agent that cuts through an obstacle also arrives. Walls
 * and the table are boxes from NavScene, while the standing character is a plain cylinder
 * obstacle.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Navigation;
using static Saporia.Engine.Tests.Navigation.NavScene;

namespace Saporia.Engine.Tests.Navigation;

public class AgentTests
{
    [Fact]
    public void An_agent_walks_around_a_table_to_its_goal_facing_where_it_goes()
    {
        using var world = new World();
        Floor(world);
        var table = new Vector3(3f, 1f, 3f);
        // The table reaches 1.5 m from the origin on x and z, so the nearly straight line from
        // start to goal runs through it.
        Box(world, Vector3.Zero, table);
        var agent = Agent(world, new Vector3(-5f, 0f, 0.2f), a => a.angularSpeed = 720f);
        var goal = new Vector3(5f, 0f, -0.2f);

        Assert.True(agent.SetDestination(goal));
        // The path must be ready when SetDestination returns, with no frame stepped in between.
        Assert.False(agent.pathPending);
        var closest = float.MaxValue;
        var facedAhead = true;
        // Speed is part of the condition, so reaching the goal without having slowed down does not
        // count as arrival.
        var arrived = RunUntil(world, () => agent.remainingDistance < 0.01f && agent.velocity.Length() < 0.05f, 10f, () =>
        {
            closest = MathF.Min(closest, DistanceToBox(agent.transform.position, Vector3.Zero, table));
            // Facing is judged only above 2 m/s, which leaves out starting and braking and avoids
            // normalising a velocity near zero. A dot product of 0.8 allows about 37 degrees of
            // turning lag.
            if (agent.velocity.Length() > 2f && Vector3.Dot(agent.transform.forward, Vector3.Normalize(agent.velocity)) < 0.8f) facedAhead = false;
        });

        Assert.True(arrived);
        Assert.True(Flat(agent.transform.position, goal) < 0.05f);
        Assert.True(closest > 0.25f, $"came within {closest} of the table");
        Assert.True(facedAhead);
        Assert.Equal(NavPathStatus.PathComplete, agent.pathStatus);
    }

    [Fact]
    public void An_agent_steps_around_a_standing_character_in_its_way_and_still_arrives()
    {
        using var world = new World();
        Floor(world);
        var standing = new GameObject(world, "Character");
        // The direct line passes 0.05 m from the character's centre, so the agent must leave it to
        // get by.
        standing.transform.position = new Vector3(0f, 0f, 0.05f);
        standing.AddComponent<NavObstacle>(o => { o.shape = NavObstacleShape.Cylinder; o.radius = 0.35f; });
        var agent = Agent(world, new Vector3(-4f, 0f, 0f));
        var goal = new Vector3(4f, 0f, 0f);

        Assert.True(agent.SetDestination(goal));
        var closest = float.MaxValue;
        var arrived = RunUntil(world, () => agent.remainingDistance < 0.05f && agent.velocity.Length() < 0.05f, 10f,
            () => closest = MathF.Min(closest, Flat(agent.transform.position, standing.transform.position)));

        Assert.True(arrived);
        // The limit is the character's own radius: the agent's centre must not enter the cylinder.
        Assert.True(closest > 0.35f, $"came within {closest} of the character");
    }

    /// <summary>
    /// The goal is 12 m away, so a stopping distance of 4 should end the walk after about 8 m, near
    /// x = 2. Eight seconds leave time to come to rest.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.05f)]
    [InlineData(1.5f, 0.15f)]
    [InlineData(4f, 0.15f)]
    public void An_agent_brakes_and_stops_at_its_stopping_distance(float stoppingDistance, float tolerance)
    {
        using var world = new World();
        Floor(world);
        var goal = new Vector3(6f, 0f, 0f);
        var agent = Agent(world, new Vector3(-6f, 0f, 0f), a => a.stoppingDistance = stoppingDistance);
        agent.SetDestination(goal);

        world.RunSeconds(8f);

        Assert.InRange(Flat(agent.transform.position, goal), stoppingDistance - tolerance, stoppingDistance + tolerance);
        Assert.True(agent.velocity.Length() < 0.01f);
        // Stopping at the stopping distance does not drop the path.
        Assert.True(agent.hasPath);
    }

    [Fact]
    public void A_carving_obstacle_switched_on_re_routes_a_walking_agent()
    {
        using var world = new World();
        Floor(world);
        // A wall across the straight line, open only near z = -8.
        var wallCenter = new Vector3(0f, 0f, 1.5f);
        // Centred on z = 1.5 and 17 m long, the wall runs from z = -7 to z = 10.
        var wallSize = new Vector3(0.4f, 1f, 17f);
        var wall = Box(world, wallCenter, wallSize, active: false);
        var agent = Agent(world, new Vector3(-6f, 0f, 0f));
        var goal = new Vector3(6f, 0f, 0f);
        agent.SetDestination(goal);
        world.RunSeconds(0.5f);

        // The destination is not set again, so the detour has to come from the obstacle's
        // appearance alone.
        wall.gameObject.SetActive(true);
        var closest = float.MaxValue;
        var reachedGap = false;
        var arrived = RunUntil(world, () => Flat(agent.transform.position, goal) < 0.05f, 20f, () =>
        {
            closest = MathF.Min(closest, DistanceToBox(agent.transform.position, wallCenter, wallSize));
            // Going below z = -6.5 shows the agent went round the wall's end near -7. The flag is
            // latched because the agent comes back to z = 0 afterwards.
            reachedGap |= agent.transform.position.Z < -6.5f;
        });

        Assert.True(arrived);
        Assert.True(reachedGap);
        Assert.True(closest > 0.25f, $"came within {closest} of the wall");
    }

    /// <summary>
    /// Covers equal priorities, where neither agent outranks the other, and both orders of unequal
    /// ones. With a radius of 0.4 two agents abreast need 1.6 m and the gap has 1.2, so one has to
    /// let the other through.
    /// </summary>
    [Theory]
    [InlineData(50, 50)]
    [InlineData(10, 40)]
    [InlineData(40, 10)]
    public void Two_agents_crossing_a_narrow_gap_both_arrive(int leftPriority, int rightPriority)
    {
        using var world = new World();
        Floor(world);
        // A wall along x = 0 with a 1.2 m gap at z = 0: room for one walker at a time.
        Box(world, new Vector3(0f, 0f, 5.6f), new Vector3(0.4f, 1f, 10f));
        Box(world, new Vector3(0f, 0f, -5.6f), new Vector3(0.4f, 1f, 10f));
        var left = Agent(world, new Vector3(-4f, 0f, 0.5f), a => { a.avoidancePriority = leftPriority; a.radius = 0.4f; });
        var right = Agent(world, new Vector3(4f, 0f, -0.5f), a => { a.avoidancePriority = rightPriority; a.radius = 0.4f; });
        // Each goal is the other agent's start, so the two routes meet head-on in the gap.
        var leftGoal = new Vector3(4f, 0f, -0.5f);
        var rightGoal = new Vector3(-4f, 0f, 0.5f);
        left.SetDestination(leftGoal);
        right.SetDestination(rightGoal);

        var both = RunUntil(world, () => Flat(left.transform.position, leftGoal) < 0.1f && Flat(right.transform.position, rightGoal) < 0.1f, 30f);

        Assert.True(both, $"left at {left.transform.position}, right at {right.transform.position}");
    }

    /// <summary>
    /// Covers a walk of no length and one of 5 cm, where a direction taken from a zero vector would
    /// be NaN.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.05f)]
    public void An_agent_sent_to_where_it_stands_stays_there(float away)
    {
        using var world = new World();
        Floor(world);
        var start = new Vector3(1.01f, 0f, 1.01f);
        var agent = Agent(world, start);

        Assert.True(agent.SetDestination(start + new Vector3(away, 0f, 0f)));
        world.RunSeconds(1f);

        // The agent may cover the distance asked for but must not wander or circle beyond it.
        Assert.True(Flat(agent.transform.position, start) <= away + 1e-3f);
        // A refused pose would leave the position intact and show only in the log, so the log must
        // be empty too.
        Assert.Empty(world.Log.Recent);
    }

    [Fact]
    public void Stopped_agents_hold_still_and_warped_ones_drop_their_path()
    {
        using var world = new World();
        Floor(world);
        var agent = Agent(world, new Vector3(-6f, 0f, 0f));
        agent.SetDestination(new Vector3(6f, 0f, 0f));
        world.RunSeconds(1f);
        agent.isStopped = true;
        // Gives the agent a second to brake before its position is recorded, so the exact
        // comparison below does not catch it still slowing down.
        world.RunSeconds(1f);
        var held = agent.transform.position;
        world.RunSeconds(1f);

        Assert.Equal(held, agent.transform.position);
        Assert.True(agent.Warp(new Vector3(2f, 0f, 2f)));
        Assert.False(agent.hasPath);
        Assert.Equal(new Vector3(2f, 0f, 2f), agent.transform.position);
        // A warp to a place the agent cannot stand on reports false and does not throw.
        Assert.False(agent.Warp(new Vector3(30f, 0f, 0f)));
    }
}
