/*
 * Checks how rigid bodies fall, rest, react to pushes and follow joints, constraints and layers.
 * Each test builds a small scene in its own world, advances it with the fixed `Step` from
 * PhysicsScene and reads positions and velocities back from the transforms and bodies. Expected
 * values come from simple mechanics, with tolerances for contact and step error. Several tests
 * change a body or collider between steps, to check that the simulation takes over the new state.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Physics;
using static Saporia.Engine.Tests.Physics.PhysicsScene;

namespace Saporia.Engine.Tests.Physics;

public class BodyTests
{
    [Fact]
    public void A_dropped_box_lands_on_a_static_table_rests_and_reports_the_hit()
    {
        using var world = new World();
        Table(world, Vector3.Zero, new Vector3(4f, 1f, 4f));
        var box = new GameObject(world, "Box");
        box.transform.position = new Vector3(0f, 3f, 0f);
        box.AddComponent<BoxCollider>(c => c.size = new Vector3(0.5f, 0.5f, 0.5f));
        var rb = box.AddComponent<Rigidbody>();
        var log = box.AddComponent<TriggerRecorder>();

        world.RunSeconds(3f, Step);

        // The table top is at y = 0 and the box is 0.5 m high, so its centre rests near 0.25, give
        // or take a little contact depth.
        Assert.InRange(box.transform.position.Y, 0.22f, 0.27f);
        Assert.InRange(box.transform.position.X, -0.05f, 0.05f);
        Assert.True(rb.velocity.Length() < 0.05f);
        Assert.NotEmpty(log.log);
        Assert.All(log.log, entry => Assert.Equal("Hit:Table", entry)); // a landing may touch, hop and touch again
    }

    [Theory]
    [InlineData(0f)]  // upright, as a payment drops them
    [InlineData(5f)]  // each coin a little tilted
    public void A_column_of_thirty_coins_settles_into_a_pile_on_the_table(float tilt)
    {
        using var world = new World();
        const float top = 1f;
        Table(world, new Vector3(0f, top, 0f), new Vector3(3f, 0.2f, 3f));
        var coins = new List<Rigidbody>();
        for (var i = 0; i < 30; i++)
        {
            var coin = new GameObject(world, "Coin" + i);
            // A column as a table's payment drops it, each coin a little off the line.
            coin.transform.position = new Vector3(0.02f * MathF.Sin(i), top + 1.8f + 0.3f * i, 0.02f * MathF.Cos(i));
            coin.transform.eulerAngles = new Vector3(tilt * MathF.Sin(i * 1.7f), 0f, tilt * MathF.Cos(i * 0.9f));
            coin.AddComponent<CylinderCollider>(c => { c.radius = 0.25f; c.height = 0.06f; });
            coins.Add(coin.AddComponent<Rigidbody>(rb => rb.mass = 0.1f));
        }
        // The highest coin starts at 1 + 1.8 + 0.3 * 29 = 11.5; the pile is compared with this to
        // show that the column came down.
        var columnTop = coins.Max(c => c.transform.position.Y);

        world.RunSeconds(6f, Step);

        foreach (var coin in coins)
        {
            var p = coin.transform.position;
            // A coin's centre below the table top means it was pressed into the table or fell past
            // it.
            Assert.True(p.Y > top, $"{coin.name} sank to {p.Y}");
            Assert.True(coin.velocity.Length() < 0.1f, $"{coin.name} still moves at {coin.velocity.Length()}");
            // 1.5 m is half the table's width, so a coin outside this circle has been thrown
            // towards or over the edge.
            Assert.True(new Vector2(p.X, p.Z).Length() < 1.5f, $"{coin.name} flew off to {p}");
        }
        var pileTop = coins.Max(c => c.transform.position.Y);
        Assert.True(pileTop < columnTop - 1f, $"pile top {pileTop}, column top {columnTop}");
        // Thirty coins of 0.06 m stacked flat reach 1.8 m above the table, so no coin's centre can
        // be higher than about 2.9 unless coins stand on edge or hang in the air.
        Assert.True(pileTop < top + 30 * 0.06f + 0.1f, $"pile top {pileTop} is higher than a straight stack");
    }

    [Theory]
    [InlineData(0.5f)] // back as it was
    [InlineData(1f)]   // grown while it was off
    public void A_solid_switched_off_and_on_again_rests_with_the_size_it_has_now(float size)
    {
        using var world = new World();
        Table(world, Vector3.Zero, new Vector3(4f, 0.2f, 4f));
        var go = new GameObject(world, "Crate");
        go.transform.position = new Vector3(0f, 1.5f, 0f);
        var solid = go.AddComponent<BoxCollider>(c => c.size = new Vector3(0.5f));
        // Kinematic at first, so the crate hangs at its height and does not fall while its solid
        // is switched off.
        var rb = go.AddComponent<Rigidbody>(r => r.isKinematic = true);
        world.RunSeconds(0.2f, Step);
        solid.enabled = false;
        world.RunSeconds(0.2f, Step);

        // The size changes while the collider is disabled; enabling it must use this size and not
        // the one it was first added with.
        solid.size = new Vector3(size);
        solid.enabled = true;
        rb.isKinematic = false;
        world.RunSeconds(2f, Step);

        // The table top is at 0, so the resting height is half the current size: 0.25 for the
        // crate as it was, 0.5 for the grown one. A stale shape would leave the grown crate too
        // low.
        Assert.Equal(size / 2f, go.transform.position.Y, 1);
    }

    /// <summary>
    /// With a mass of 2, VelocityChange ignores the mass and gives speed 2, while Impulse divides
    /// by it: 2 / 2 = 1.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.VelocityChange, 2f, 2f)]
    [InlineData(ForceMode.Impulse, 2f, 1f)]
    public void Instant_pushes_change_velocity_by_mode_and_mass(ForceMode mode, float amount, float expectedSpeed)
    {
        using var world = new World();
        // Without gravity, and with nothing to touch, the push alone decides the motion.
        world.Physics.Gravity = Vector3.Zero;
        var go = new GameObject(world, "Crate");
        go.AddComponent<BoxCollider>();
        var rb = go.AddComponent<Rigidbody>(r => r.mass = 2f);
        rb.AddForce(new Vector3(amount, 0f, 0f), mode);
        world.RunSeconds(1f, Step);

        Assert.Equal(expectedSpeed, rb.velocity.X, 2);
        // One second of travel covers as many metres as the speed, so a push applied more than
        // once or wrongly damped would show here as well.
        Assert.Equal(expectedSpeed, go.transform.position.X, 1);
    }

    [Fact]
    public void A_kinematic_body_without_solids_made_dynamic_keeps_the_velocity_given_in_the_same_frame()
    {
        using var world = new World();
        world.Physics.Gravity = Vector3.Zero;
        var go = new GameObject(world, "Coin");
        // The only collider starts disabled, so the body enters the simulation without any solid
        // shape.
        var solid = go.AddComponent<CylinderCollider>(c => { c.radius = 0.25f; c.height = 0.06f; c.enabled = false; });
        var rb = go.AddComponent<Rigidbody>(r => r.isKinematic = true);
        go.transform.position = new Vector3(0f, 2f, 0f);
        world.RunSeconds(0.5f, Step);
        // Compared exactly: a kinematic body may not drift at all while nobody moves it.
        Assert.Equal(new Vector3(0f, 2f, 0f), go.transform.position);

        // As a pooled coin is given back: dynamic and solid again, with its speed set before the next step.
        rb.isKinematic = false;
        solid.enabled = true;
        rb.velocity = new Vector3(3f, 0f, 0f);
        world.RunSeconds(1f, Step);

        // The speed must outlast both the switch to dynamic and the solid's arrival, which all
        // reach the simulation in the same step.
        Assert.Equal(3f, rb.velocity.X, 2);
        Assert.Equal(3f, go.transform.position.X, 1);
    }

    [Fact]
    public void A_kinematic_body_follows_its_transform_and_frozen_axes_stay_put()
    {
        using var world = new World();
        var mover = new GameObject(world, "Mover");
        var kinematic = mover.AddComponent<Rigidbody>(r => { r.isKinematic = true; r.useGravity = false; });
        mover.AddComponent<BoxCollider>();
        var slider = new GameObject(world, "Slider");
        slider.transform.position = new Vector3(0f, 5f, 0f);
        slider.AddComponent<SphereCollider>();
        // Gravity still acts on the slider; the frozen Y axis alone has to hold it at height 5, as
        // nothing lies beneath it.
        var rb = slider.AddComponent<Rigidbody>(r => r.constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation);

        for (var i = 0; i < 50; i++)
        {
            kinematic.MovePosition(new Vector3(0.02f * i, 0f, 0f));
            world.Step(Step);
        }

        // The last pass has i = 49, and 0.02 * 49 = 0.98, so the transform has reached the last
        // target after the step.
        Assert.Equal(0.98f, mover.transform.position.X, 3);
        Assert.Equal(5f, slider.transform.position.Y, 2);
        Assert.Equal(0f, rb.velocity.Y, 2);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_ball_lands_on_the_floor_unless_their_layers_ignore_each_other(bool ignore, bool expectLanding)
    {
        using var world = new World();
        var coinLayer = world.Physics.Layers.AddLayer("Coin");
        // `ignore` is passed through as given, so the false row checks that an explicit "do not
        // ignore" leaves the pair colliding.
        world.Physics.IgnoreLayerCollision(coinLayer, PhysicsLayers.Default, ignore);
        Table(world, Vector3.Zero, new Vector3(4f, 1f, 4f));
        var ball = new GameObject(world, "Ball") { layer = coinLayer };
        ball.transform.position = new Vector3(0f, 2f, 0f);
        ball.AddComponent<SphereCollider>(c => c.radius = 0.25f);
        ball.AddComponent<Rigidbody>();

        world.RunSeconds(1.5f, Step);

        // A ball that landed rests with its centre at 0.25; one that passed through has fallen
        // well below 0 after 1.5 s.
        Assert.Equal(expectLanding, ball.transform.position.Y > 0f);
    }

    [Fact]
    public void A_kinematic_pusher_moved_by_its_transform_shoves_a_resting_crate()
    {
        using var world = new World();
        Table(world, Vector3.Zero, new Vector3(20f, 1f, 20f));
        var crate = new GameObject(world, "Crate");
        crate.transform.position = new Vector3(0f, 0.5f, 0f);
        crate.AddComponent<BoxCollider>();
        var crateBody = crate.AddComponent<Rigidbody>();
        var pusher = new GameObject(world, "Pusher");
        pusher.transform.position = new Vector3(-2f, 0.5f, 0f);
        pusher.AddComponent<BoxCollider>();
        pusher.AddComponent<Rigidbody>(rb => rb.isKinematic = true);
        world.RunSeconds(2f, Step);
        // The crate must be asleep before the push, so that the test also proves that a moving
        // kinematic body wakes it.
        Assert.True(crateBody.IsSleeping());

        for (var i = 0; i < 100; i++)
        {
            // Moves the transform directly, not through MovePosition. Each step adds 0.04 m in
            // 0.02 s, which is 2 m/s, and 100 steps take the pusher from -2 to 2.
            pusher.transform.position += new Vector3(0.04f, 0f, 0f);
            world.Step(Step);
        }

        Assert.Equal(2f, pusher.transform.position.X, 3);
        // With boxes one metre wide in contact, the crate's centre is one metre ahead of the
        // pusher, at about 3. The limit of 2.8 allows some overlap.
        Assert.True(crate.transform.position.X > 2.8f, $"crate only reached {crate.transform.position.X}");
    }

    [Fact]
    public void A_hinged_door_swings_under_gravity_but_keeps_its_anchor()
    {
        using var world = new World();
        var door = new GameObject(world, "Door");
        door.transform.position = new Vector3(1f, 2f, 0f);
        door.AddComponent<BoxCollider>(c => c.size = new Vector3(1.8f, 0.2f, 0.2f));
        door.AddComponent<Rigidbody>();
        // The anchor is in the door's local space: one metre left of the centre at (1, 2, 0) is
        // (0, 2, 0) in the world, just outside the door's 0.9 m half width.
        var hinge = door.AddComponent<HingeJoint>(h => { h.anchor = new Vector3(-1f, 0f, 0f); h.axis = Vector3.UnitZ; });
        var anchorAtStart = door.transform.TransformPoint(hinge.anchor);

        // The door swings like a pendulum and may be on its way up again when the loop ends, so
        // the lowest point on the way is kept.
        var lowest = float.MaxValue;
        for (var i = 0; i < 100; i++)
        {
            world.Step(Step);
            lowest = MathF.Min(lowest, door.transform.position.Y);
            var anchorNow = door.transform.TransformPoint(hinge.anchor);
            // Checked in every step, because a joint that gives way for a moment and recovers
            // would pass a check at the end.
            Assert.True(Vector3.Distance(anchorAtStart, anchorNow) < 0.05f, $"anchor drifted to {anchorNow} at step {i}");
        }
        // The centre hangs one metre from an anchor at height 2, so it can get down to about 1;
        // below 1.2 the door is nearly vertical.
        Assert.True(lowest < 1.2f, $"the door never swung down (lowest centre {lowest})");
        Assert.NotEqual(0f, hinge.angle);
    }

    [Fact]
    public void A_world_without_bodies_steps_and_a_removed_body_stops_moving()
    {
        using var world = new World();
        // Stepping an empty world comes first, before any body has been registered.
        world.Run(5, Step);
        var ball = new GameObject(world, "Ball");
        ball.transform.position = new Vector3(0f, 10f, 0f);
        ball.AddComponent<SphereCollider>();
        var rb = ball.AddComponent<Rigidbody>();
        world.Run(10, Step);
        Assert.True(ball.transform.position.Y < 10f);

        // Removes only the body; the ball and its collider stay in the world.
        world.Destroy(rb);
        // This step lets the removal take effect before the height is noted, so the later
        // comparison can be exact.
        world.Step(Step);
        var y = ball.transform.position.Y;
        world.Run(10, Step);
        Assert.Equal(y, ball.transform.position.Y);
        Assert.Empty(world.Physics.Bodies);
    }
}
