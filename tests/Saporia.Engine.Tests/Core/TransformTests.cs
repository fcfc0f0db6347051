/*
 * Checks how transforms combine parent and local poses, how they behave on reparenting and bad
 * input, and which way the rotation helpers turn. The hierarchy tests write one side of a pose,
 * local or world, and read the other. The rotation tests call MathUtil directly and need no World.
 * Together they pin the convention the expected numbers rest on: forward is +Z and a yaw of 90
 * turns it to +X.
 */
using System.Numerics;
using Saporia.Engine.Core;

namespace Saporia.Engine.Tests.Core;

public class TransformTests
{
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void World_pose_composes_parent_position_rotation_and_scale()
    {
        using var world = new World();
        var parent = new GameObject(world, "Parent");
        parent.transform.position = new Vector3(10, 0, 0);
        parent.transform.eulerAngles = new Vector3(0, 90, 0);
        parent.transform.localScale = new Vector3(2, 2, 2);
        var child = new GameObject(world, "Child", parent.transform);
        child.transform.localPosition = new Vector3(0, 0, 1);

        // The local point (0, 0, 1) is scaled to (0, 0, 2), turned by the yaw to (2, 0, 0), then
        // moved by the parent's position to (12, 0, 0). Another order of these steps gives another
        // point.
        Near(new Vector3(12, 0, 0), child.transform.position);
        Near(Vector3.UnitX, child.transform.forward);
        Near(new Vector3(0, 0, 1), parent.transform.InverseTransformPoint(child.transform.position));

        child.transform.position = new Vector3(10, 4, 0);
        // The way back: (10, 4, 0) less the parent's position is (0, 4, 0), the yaw leaves Y
        // alone, and halving for the scale gives 2.
        Near(new Vector3(0, 2, 0), child.transform.localPosition);
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_unless_told_not_to()
    {
        using var world = new World();
        var a = new GameObject(world, "A");
        a.transform.position = new Vector3(1, 2, 3);
        var b = new GameObject(world, "B");
        b.transform.position = new Vector3(5, 0, 0);
        b.transform.eulerAngles = new Vector3(0, 45, 0);

        a.transform.SetParent(b.transform);
        Near(new Vector3(1, 2, 3), a.transform.position);
        Assert.DoesNotContain(a, world.Roots);

        a.transform.SetParent(null, worldPositionStays: false);
        Assert.Contains(a, world.Roots);
        var kid = new GameObject(world, "Kid", b.transform);
        // Kid is already under B, so this would close a loop in the hierarchy; it must throw.
        Assert.Throws<InvalidOperationException>(() => b.transform.SetParent(kid.transform));
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 0, 0)]
    [InlineData(0, 120, 0)]
    [InlineData(10, 200, 30)]
    [InlineData(350, 10, 5)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var q = MathUtil.FromEuler(x, y, z);
        var back = MathUtil.FromEuler(MathUtil.ToEuler(q));
        // Compares the rotations and not the angles, since one rotation has several Euler forms,
        // such as 350 and -10.
        Assert.True(MathUtil.Angle(q, back) < 0.05f, $"{MathUtil.ToEuler(q)}");
    }

    [Fact]
    public void Positive_yaw_turns_forward_toward_right_and_positive_pitch_looks_down()
    {
        Near(Vector3.UnitX, Vector3.Transform(Vector3.UnitZ, MathUtil.FromEuler(0, 90, 0)));
        // Forward pitched down by 30 degrees has Y = -sin 30 = -0.5.
        Assert.True(Vector3.Transform(Vector3.UnitZ, MathUtil.FromEuler(30, 0, 0)).Y < -0.4f);
        Near(Vector3.Normalize(new Vector3(1, 0, 1)), Vector3.Transform(Vector3.UnitZ, MathUtil.LookRotation(new Vector3(3, 0, 3), Vector3.UnitY)));
    }

    [Theory]
    [InlineData(float.NaN, 0f, 0f)]
    [InlineData(0f, float.PositiveInfinity, 0f)]
    [InlineData(3e38f, 3e38f, 0f)]
    public void A_pose_that_is_not_a_number_is_refused_and_the_object_keeps_its_last_one(float x, float y, float z)
    {
        using var world = new World();
        var box = new GameObject(world, "Box");
        box.transform.position = new Vector3(1, 2, 3);
        var bad = new Vector3(x, y, z);

        box.transform.position = bad * 10f;
        box.transform.localScale = bad * 10f;
        box.transform.localRotation = new Quaternion(bad * 10f, 1f);

        Near(new Vector3(1, 2, 3), box.transform.position);
        Assert.Equal(Vector3.One, box.transform.localScale);
        Assert.Equal(Quaternion.Identity, box.transform.localRotation);
        // Three assignments are refused, yet just one matching line may reach the log.
        Assert.Single(world.Log.Recent, l => l.Contains("Box refused"));
    }

    [Fact]
    public void A_child_of_a_parent_scaled_to_nothing_keeps_its_place_under_it()
    {
        using var world = new World();
        var hidden = new GameObject(world, "Hidden");
        hidden.transform.localScale = Vector3.Zero;
        var truck = new GameObject(world, "Truck", hidden.transform);
        truck.transform.localPosition = new Vector3(0, 0, 3);

        // Under a zero scale the world position cannot be divided back into a local one, so this
        // write must leave the local position at (0, 0, 3).
        truck.transform.position -= Vector3.UnitZ;
        var box = new GameObject(world, "Box");
        box.transform.position = new Vector3(4, 5, 6);
        box.transform.SetParent(truck.transform);

        Assert.Equal(new Vector3(0, 0, 3), truck.transform.localPosition);
        Assert.True(float.IsFinite(box.transform.localPosition.X));
        // Restoring the scale shows that the local pose survived.
        hidden.transform.localScale = Vector3.One;
        Near(new Vector3(0, 0, 3), truck.transform.position);
    }
}
