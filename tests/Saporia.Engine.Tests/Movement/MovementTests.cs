/*
 * Checks player movement, its collisions with obstacles, and the camera-style follower by stepping
 * a World and measuring positions. Character builds a player whose Stick the test sets by hand,
 * and the mover turns that input into motion when the world steps. Collision tests lay a floor and
 * obstacles first, then track the closest approach frame by frame, because an end position alone
 * would not show that a body had cut through something. The obstacle and agent helpers come from
 * NavScene.
 */
using Saporia.Engine.Navigation;
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Movement;
using static Saporia.Engine.Tests.Navigation.NavScene;

namespace Saporia.Engine.Tests.Movement;

public class MovementTests
{
    /// <summary>
    /// Stands in for a real control: a test writes h and v, and they hold until it changes them.
    /// </summary>
    private sealed class Stick : Component, IMoveInput
    {
        public float h, v;
        public float Horizontal => h;
        public float Vertical => v;
    }

    /// <summary>
    /// The stick and the mover sit on the same object and nothing here passes one to the other. The
    /// model is a child, so it can turn to face the walk while the root carries the position. Body
    /// radius is left at its default; tests that depend on it set it afterwards.
    /// </summary>
    private static (CharacterMover Mover, Stick Stick) Character(World world, Vector3 at, float yaw = 0f)
    {
        var go = new GameObject(world, "Player");
        go.transform.position = at;
        var model = new GameObject(world, "Model", go.transform);
        var stick = go.AddComponent<Stick>();
        var mover = go.AddComponent<CharacterMover>(m => { m.speed = 4f; m.yawDegrees = yaw; m.model = model.transform; });
        return (mover, stick);
    }

    /// <summary>
    /// Yaw 30 turns stick forward (0, 1) into (sin 30, cos 30) = (0.5, 0.866) and stick right (1,
    /// 0) into (cos 30, -sin 30) = (0.866, -0.5).
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 0f, 1f)]
    [InlineData(30f, 0f, 1f, 0.5f, 0.866f)]
    [InlineData(30f, 1f, 0f, 0.866f, -0.5f)]
    [InlineData(90f, 0f, 1f, 1f, 0f)]
    public void The_stick_is_turned_by_the_view_yaw(float yaw, float h, float v, float dx, float dz)
    {
        using var world = new World();
        var (mover, stick) = Character(world, Vector3.Zero, yaw);
        stick.h = h;
        stick.v = v;

        world.RunSeconds(1f);

        // The walk began at the origin, so the normalised position is the direction travelled.
        var direction = Vector3.Normalize(mover.transform.position);
        Assert.Equal(dx, direction.X, 0.01f);
        Assert.Equal(dz, direction.Z, 0.01f);
        Assert.True(mover.IsMoving);
        Assert.Equal(4f, mover.velocity.Length(), 0.01f);
        Assert.True(Vector3.Dot(mover.model!.forward, direction) > 0.99f, "the model faces where it walks");
    }

    [Fact]
    public void The_character_slides_along_a_wall_and_never_enters_a_station()
    {
        using var world = new World();
        Floor(world);
        var wallCenter = new Vector3(0f, 0f, 2f);
        var wallSize = new Vector3(12f, 1f, 0.4f);
        Box(world, wallCenter, wallSize);
        // A station against the wall closes the way along it.
        var station = new Vector3(3f, 0f, 1f);
        // The station spans x 2.5 to 3.5 and z 0.5 to 1.5, and the wall's near face is at z = 1.8.
        // The 0.3 m left between them is too narrow to slip through.
        var stationSize = new Vector3(1f, 1f, 1f);
        Box(world, station, stationSize);
        var (mover, stick) = Character(world, new Vector3(-4f, 0f, 0f));
        // A diagonal push goes into the wall and along it at once, so progress in x can come only
        // from sliding.
        stick.h = 0.7f;
        stick.v = 0.7f;
        var closestWall = float.MaxValue;
        var closestStation = float.MaxValue;

        for (var i = 0; i < 240; i++)
        {
            world.Step(1f / 60f);
            closestWall = MathF.Min(closestWall, DistanceToBox(mover.transform.position, wallCenter, wallSize));
            closestStation = MathF.Min(closestStation, DistanceToBox(mover.transform.position, station, stationSize));
        }

        Assert.True(closestWall > 0.2f, $"came within {closestWall} of the wall");
        Assert.True(closestStation > 0.2f, $"came within {closestStation} of the station");
        var position = mover.transform.position;
        // Past x = 1 it has slid about 5 m from its start at -4; short of 2.5 it has not entered
        // the station.
        Assert.InRange(position.X, 1f, 2.5f);
        Assert.True(position.Z > 1f, "pressed against the wall");

        stick.h = stick.v = 0f;
        world.RunSeconds(0.5f);
        Assert.False(mover.IsMoving);
    }

    [Theory]
    [InlineData(0.35f, false)]
    [InlineData(0f, true)]
    public void A_character_with_a_body_slides_around_a_seated_guest_and_one_without_walks_through(float body, bool passesThrough)
    {
        using var world = new World();
        Floor(world);
        var guest = new GameObject(world, "Guest");
        guest.transform.position = new Vector3(0f, 0f, 2f);
        guest.AddComponent<NavObstacle>(o => { o.shape = NavObstacleShape.Cylinder; o.radius = 0.4f; });
        // Starting 0.1 m off the guest's centre line makes the contact push it sideways and not
        // straight back.
        var (mover, stick) = Character(world, new Vector3(0.1f, 0f, 0f));
        mover.bodyRadius = body;
        stick.v = 1f;
        var closest = float.MaxValue;
        for (var i = 0; i < 90; i++)
        {
            world.Step(1f / 60f);
            var p = mover.transform.position;
            closest = MathF.Min(closest, Vector2.Distance(new Vector2(p.X, p.Z), new Vector2(0f, 2f)));
        }

        // The guest's radius is 0.4, so a smaller distance means the character's centre went
        // inside. With a body radius of 0 it walks straight on and passes about 0.1 m from the
        // centre.
        Assert.Equal(passesThrough, closest < 0.4f);
        Assert.True(mover.transform.position.Z > 3f, "it got past the guest");
    }

    [Fact]
    public void A_chair_stops_the_character_and_its_body_path_goes_round_while_a_guest_walks_onto_it()
    {
        using var world = new World();
        Floor(world);
        var chair = new Vector3(0f, 0f, 2f);
        var chairSize = new Vector3(2f, 1f, 0.6f);
        // The chair does not carve the floor and blocks bodies only, which is why the guest below
        // can be sent to its centre while the character is held off.
        Box(world, chair, chairSize, carve: false).bodiesOnly = true;
        var (mover, stick) = Character(world, new Vector3(0f, 0f, 0f));
        mover.bodyRadius = 0.35f;
        var guest = Agent(world, new Vector3(3f, 0f, 0f));
        guest.SetDestination(chair);
        stick.v = 1f;
        var closest = float.MaxValue;
        // The condition is never true, so the run lasts its full 2 s and the callback samples the
        // distance throughout.
        RunUntil(world, () => false, 2f, () => closest = MathF.Min(closest, DistanceToBox(mover.transform.position, chair, chairSize)));

        // The character should rest with its 0.35 m body against the chair. The lower bound
        // catches sinking in, and the upper one catches stopping short.
        Assert.InRange(closest, 0.3f, 0.4f);
        Assert.True(Flat(guest.transform.position, chair) < 0.5f, $"the guest stopped at {guest.transform.position}");
        var path = new NavPath();
        Assert.True(world.Navigation.CalculateBodyPath(new Vector3(0f, 0f, 0f), new Vector3(0f, 0f, 4f), 0.35f, path));
        // Checks points along the path and not just its corners, since a segment between two clear
        // corners could still cross the chair.
        Assert.All(Along(path.corners), p => Assert.True(DistanceToBox(p, chair, chairSize) >= 0.3f, $"the path crosses the chair at {p}"));
    }

    [Fact]
    public void A_guest_seated_on_top_of_the_character_does_not_hold_it()
    {
        using var world = new World();
        Floor(world);
        var (mover, stick) = Character(world, Vector3.Zero);
        mover.bodyRadius = 0.35f;
        var guest = new GameObject(world, "Guest");
        // The centres are 0.2 m apart while the radii add up to 0.75, so the two overlap from the
        // start. The character must still be able to walk out.
        guest.transform.position = new Vector3(0.2f, 0f, 0f);
        guest.AddComponent<NavObstacle>(o => { o.shape = NavObstacleShape.Cylinder; o.radius = 0.4f; });
        stick.h = -1f;
        world.RunSeconds(0.5f);
        Assert.True(mover.transform.position.X < -1f);
    }

    [Fact]
    public void A_follower_lags_behind_its_target_then_settles_on_it_without_overshooting()
    {
        using var world = new World();
        var target = new GameObject(world, "Player");
        var offset = new Vector3(0f, 10f, -8f);
        var follower = new GameObject(world, "CameraRoot").AddComponent<SmoothFollower>(f =>
        {
            f.target = target.transform;
            f.smoothDampTime = 0.3f;
            f.offset = offset;
        });
        // Starting at the offset leaves no initial gap, so the lag measured later comes from the
        // target's motion alone.
        follower.transform.position = offset;

        for (var i = 0; i < 60; i++)
        {
            target.transform.position += new Vector3(5f / 60f, 0f, 0f);
            world.Step(1f / 60f);
        }
        // The offset has no X part, so the difference in X is the lag itself. The target moves at
        // 5 m/s, and 5 × 0.3 s = 1.5 m lies within the range.
        var lag = target.transform.position.X - follower.transform.position.X;
        Assert.InRange(lag, 0.5f, 3f);

        var last = float.MaxValue;
        for (var i = 0; i < 180; i++)
        {
            world.Step(1f / 60f);
            var gap = target.transform.position.X - follower.transform.position.X;
            // The target now stands still, so the gap may only shrink and must not change sign.
            // The small slack allows for float rounding.
            Assert.True(gap >= -1e-4f && gap <= last + 1e-4f, "the follower overshot or fell back");
            last = gap;
        }
        Assert.True(Vector3.Distance(follower.transform.position, target.transform.position + offset) < 0.01f);
    }
}
