/*
 * Checks where billboards and the restaurant camera point. The billboard test compares a sign's
 * forward direction with one computed from the two positions. The other tests build the camera rig
 * around a player, step the world and measure pitch, yaw and position.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Rendering;
using Saporia.Game.Services;
using Saporia.Game.Tests.Support;

namespace Saporia.Game.Tests.Feel;

public class CameraTests
{
    private const float Frame = 1f / 60f;

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_billboard_turns_toward_the_camera_or_away_from_it(bool reverse, bool level)
    {
        using var world = TestGame.Create();
        var cam = new GameObject(world, "Main Camera") { tag = Camera.MainTag };
        cam.AddComponent<Camera>();
        cam.transform.position = new Vector3(4f, 6f, -8f);
        var sign = new GameObject(world, "Sign");
        sign.transform.position = new Vector3(1f, 1f, 2f);
        sign.AddComponent<FaceCamera>(f => { f.reverseDirection = reverse; f.samePosY = level; });
        world.Step(Frame);

        // The offset here is (3, 5, -10). Keeping the sign level drops the 5, and reversing
        // negates the whole vector.
        var toCamera = cam.transform.position - sign.transform.position;
        if (level) toCamera.Y = 0f;
        var expected = Vector3.Normalize(reverse ? -toCamera : toCamera);
        var forward = sign.transform.forward;
        // Both vectors have length one, so a dot product above 0.999 allows an error of about 2.5
        // degrees.
        Assert.True(Vector3.Dot(forward, expected) > 0.999f, $"faces {forward}, expected {expected}");
    }

    [Fact]
    public void The_follow_camera_looks_down_turned_and_keeps_the_character_a_little_below_the_centre()
    {
        using var world = TestGame.Create();
        var player = new GameObject(world, "Player");
        var rig = RestaurantCamera.Build(world, player.transform, shiftStrength: 0f);
        world.Step(Frame);
        var cam = rig.cam!;
        var forward = cam.transform.forward;
        // Pitch is the arcsine of the forward vector's height, negative when looking down. Yaw is
        // measured from +Z toward +X.
        Assert.Equal(-50f, MathF.Asin(forward.Y) * MathUtil.Rad2Deg, 1);
        Assert.Equal(30f, MathF.Atan2(forward.X, forward.Z) * MathUtil.Rad2Deg, 1);
        Assert.Equal(38f, cam.fieldOfView);
        Assert.Same(cam, Camera.Main(world));
        // Aims one unit above the player's origin. Viewport values run from 0 to 1, so X must be
        // centred while the Y range leaves out the exact middle.
        var onScreen = cam.WorldToViewportPoint(player.transform.position + new Vector3(0f, 1f, 0f));
        Assert.InRange(onScreen.X, 0.49f, 0.51f);
        Assert.InRange(onScreen.Y, 0.52f, 0.65f);
    }

    [Fact]
    public void The_camera_trails_the_character_smoothly_and_yaws_as_it_walks_sideways()
    {
        using var world = TestGame.Create();
        var player = new GameObject(world, "Player");
        var rig = RestaurantCamera.Build(world, player.transform, shiftStrength: 2f);
        world.Step(Frame);
        player.transform.position = new Vector3(3f, 0f, 0f);
        world.Step(Frame);
        var root = rig.transform.position;
        // One frame after the player jumps 3 units, the root must have started to move but covered
        // no more than half the way.
        Assert.InRange(root.X, 0.01f, 1.5f);
        for (var i = 0; i < 180; i++) world.Step(Frame);
        Assert.Equal(3f, rig.transform.position.X, 2);
        // The 6 degrees match 3 units sideways times a strength of 2. They remain after the camera
        // has come to rest, so the yaw follows position and not speed.
        Assert.Equal(30f - 6f, rig.pivot!.transform.localEulerAngles.Y, 2);
    }
}
