/*
 * Checks the tweens that move, scale and turn transforms, along with colour and int tweens. A test
 * sets up objects in its own world, starts tweens on them, steps time and compares the pose with
 * worked-out values. The Slide methods give back no handle, so they are checked against the
 * ordinary tween with the same end, duration and ease. Comparisons use small tolerances, because
 * poses gather rounding errors.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Tweening;

namespace Saporia.Engine.Tests.Tweening;

public class TransformTweenTests
{
    private const float Frame = 0.25f;

    /// <summary>
    /// Compares by distance and shows both vectors when it fails.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    /// <summary>
    /// Compares the angle between the rotations, because different Euler angles can describe the
    /// same turn, such as 270 and -90 degrees.
    /// </summary>
    private static void AssertTurn(Vector3 expectedEuler, Quaternion actual) =>
        Assert.True(MathUtil.Angle(MathUtil.FromEuler(expectedEuler), actual) < 0.05f, $"expected {expectedEuler}, got {MathUtil.ToEuler(actual)}");

    [Fact]
    public void Relative_moves_add_to_where_the_transform_is_when_they_begin()
    {
        using var world = new World();
        var parent = new GameObject(world).transform;
        parent.position = new Vector3(10f, 0f, 0f);
        var t = new GameObject(world, "child", parent).transform;
        t.localPosition = new Vector3(1f, 2f, 3f);
        t.LocalMoveTo(new Vector3(1f, 1f, 1f), 1f).SetRelative();
        // The delay lets the local move finish first, so this one starts from y = 3 and ends at 3
        // - 2 = 1.
        t.MoveYTo(-2f, 0.5f).SetRelative().SetDelay(1f);
        world.Run(4, Frame);
        AssertNear(new Vector3(2f, 3f, 4f), t.localPosition);
        world.Run(2, Frame);
        // World x is the parent's 10 plus the local 2. The parent sits at 0 in y and z, so those
        // match the local values.
        AssertNear(new Vector3(12f, 1f, 4f), t.position);
    }

    [Fact]
    public void A_slide_moves_like_a_local_move_and_a_killed_one_given_out_again_leaves_its_old_transform_alone()
    {
        using var world = new World();
        var slid = new GameObject(world).transform;
        var moved = new GameObject(world).transform;
        slid.SlideLocalTo(new Vector3(4f, 0f, 0f), 1f);
        moved.LocalMoveTo(new Vector3(4f, 0f, 0f), 1f);
        world.Run(2, Frame);
        AssertNear(moved.localPosition, slid.localPosition);

        // The killed slide goes back to the engine and comes out again for another transform.
        world.Tweens.Kill(slid);
        // Gives the engine a step to take the killed slide back before another is asked for.
        world.Run(1, Frame);
        var stopped = slid.localPosition;
        var other = new GameObject(world).transform;
        other.SlideLocalTo(new Vector3(0f, 2f, 0f), 0.5f);
        // Runs longer than the new slide needs. If the reused slide still held its old transform,
        // slid would move from where it stopped.
        world.Run(4, Frame);
        AssertNear(stopped, slid.localPosition);
        AssertNear(new Vector3(0f, 2f, 0f), other.localPosition);
        AssertNear(new Vector3(4f, 0f, 0f), moved.localPosition);
    }

    [Theory]
    [InlineData("position", Ease.OutQuad)]
    [InlineData("position", Ease.InSine)]
    [InlineData("scale", Ease.OutBack)]
    [InlineData("turn", Ease.OutBounce)]
    public void A_slide_without_a_handle_follows_the_tween_it_stands_for(string what, Ease ease)
    {
        using var world = new World();
        var slid = new GameObject(world).transform;
        var tweened = new GameObject(world).transform;
        var end = new Vector3(3f, 1f, -2f);
        if (what == "position")
        {
            slid.SlideTo(end, 0.5f, ease);
            tweened.MoveTo(end, 0.5f).SetEase(ease);
        }
        else if (what == "scale")
        {
            slid.SlideScaleTo(end, 0.5f, ease);
            tweened.ScaleTo(end, 0.5f).SetEase(ease);
        }
        else
        {
            // A turn below 180 degrees, so the short way round is the same as the angle asked for.
            end = new Vector3(0f, 145f, 0f);
            slid.SlideLocalRotationTo(end, 0.5f, ease);
            tweened.LocalRotateTo(end, 0.5f).SetEase(ease);
        }
        // Twenty steps of 0.05 make one second, twice the duration, so the comparison covers the
        // whole path and the rest after it.
        for (var i = 0; i < 20; i++)
        {
            world.Step(0.05f);
            AssertNear(tweened.position, slid.position);
            AssertNear(tweened.localScale, slid.localScale);
            // A quaternion and its negative are the same rotation, so the sign of the dot product
            // is ignored.
            Assert.True(MathF.Abs(Quaternion.Dot(tweened.localRotation, slid.localRotation)) > 0.9999f);
        }
        // Guards against both objects standing still together, which the comparisons in the loop
        // would let pass.
        if (what != "turn") AssertNear(end, what == "position" ? slid.position : slid.localScale);
    }

    [Fact]
    public void Rotations_take_the_short_way_unless_relative_turns_are_asked_for()
    {
        using var world = new World();
        var shortWay = new GameObject(world).transform;
        var spinner = new GameObject(world).transform;
        shortWay.RotateTo(new Vector3(0f, 270f, 0f), 1f).SetEase(Ease.Linear);
        spinner.LocalRotateTo(new Vector3(720f, 0f, 0f), 1f).SetRelative().SetEase(Ease.Linear);
        world.Run(1, Frame);
        // From 0 to 270 the short way is -90 degrees, and a quarter of that is -22.5. The relative
        // turn keeps its full 720 and has done 180.
        AssertTurn(new Vector3(0f, -22.5f, 0f), shortWay.rotation);
        AssertTurn(new Vector3(180f, 0f, 0f), spinner.localRotation);
        world.Run(1, Frame);
        // Half of 720 is one full turn, which looks the same as no turn.
        AssertTurn(new Vector3(0f, 0f, 0f), spinner.localRotation);
        world.Run(2, Frame);
        AssertTurn(new Vector3(0f, -90f, 0f), shortWay.rotation);
    }

    [Fact]
    public void A_jump_arcs_above_the_line_and_lands_on_the_end()
    {
        using var world = new World();
        var coin = new GameObject(world).transform;
        coin.JumpTo(new Vector3(4f, 0f, 0f), 2f, 1, 1f);
        world.Run(2, Frame);
        // Halfway along, x is half of 4 and the arc stands at its full height of 2.
        AssertNear(new Vector3(2f, 2f, 0f), coin.position);
        world.Run(2, Frame);
        AssertNear(new Vector3(4f, 0f, 0f), coin.position);
    }

    [Fact]
    public void Punch_and_shake_swing_away_and_come_back_to_rest()
    {
        using var world = new World();
        var t = new GameObject(world).transform;
        t.localPosition = new Vector3(1f, 1f, 1f);
        // Both effects last one second and run together, one on the scale and one on the position.
        t.PunchScale(new Vector3(0.5f), 1f, vibrato: 1);
        t.ShakePosition(1f, 0.5f, vibrato: 8);
        world.Run(2, 0.25f);
        Assert.True(t.localScale.X > 1.2f);
        Assert.NotEqual(new Vector3(1f, 1f, 1f), t.localPosition);
        // Five frames in all make 1.25 seconds, past the end of both effects, so the starting
        // scale and position must be back.
        world.Run(3, 0.25f);
        AssertNear(Vector3.One, t.localScale);
        AssertNear(new Vector3(1f, 1f, 1f), t.localPosition);
    }

    [Fact]
    public void Colours_and_ints_tween_through_getters_and_setters()
    {
        using var world = new World();
        var colour = Color.white;
        var coins = 0;
        world.Tweens.To(() => colour, c => colour = c, Color.clear, 1f).SetEase(Ease.Linear);
        world.Tweens.To(() => coins, c => coins = c, 10, 1f).SetEase(Ease.Linear);
        world.Run(1, Frame);
        Assert.Equal(0.75f, colour.a, 5);
        // A quarter of 10 is 2.5, which must give 3: ints are neither cut down nor rounded to the
        // even neighbour.
        Assert.Equal(3, coins);
        world.Run(3, Frame);
        Assert.Equal(Color.clear, colour);
        Assert.Equal(10, coins);
    }
}
