/*
 * Exercises the camera's projection maths and the choice of a world's main camera. Each test makes
 * its own World and, through MakeCamera, a camera on a 540 by 960 screen. The projection tests
 * send a point to the screen and bring it back by depth or by ray, allowing for small float error.
 * The last test adds cameras in turn and checks which one Camera.Main picks.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Rendering;

namespace Saporia.Engine.Tests.Rendering;

public class CameraTests
{
    /// <summary>
    /// The camera carries the main tag and stands at (3, 12, -9). The screen size is set on the
    /// world's input, so pixel results such as the centre (270, 480) follow from it.
    /// </summary>
    private static Camera MakeCamera(World world, bool orthographic, Vector3 euler)
    {
        world.Input.ScreenSize = new Vector2(540, 960);
        var go = new GameObject(world, "Camera") { tag = Camera.MainTag };
        go.transform.position = new Vector3(3, 12, -9);
        go.transform.eulerAngles = euler;
        return go.AddComponent<Camera>(c => { c.orthographic = orthographic; c.orthographicSize = 6; });
    }

    [Theory]
    [InlineData(false, 50f, 30f, 0f, 0f, 0f)]
    [InlineData(false, 50f, 30f, 4f, 1.5f, 6f)]
    [InlineData(true, 50f, 30f, -2f, 0f, 3f)]
    [InlineData(true, 90f, 0f, 1f, 0f, 1f)]
    public void A_world_point_maps_to_the_screen_and_back(bool orthographic, float pitch, float yaw, float x, float y, float z)
    {
        using var world = new World();
        var camera = MakeCamera(world, orthographic, new Vector3(pitch, yaw, 0));
        var point = new Vector3(x, y, z);

        var screen = camera.WorldToScreenPoint(point);
        // Screen Z holds the depth, which the way back needs to choose one point along the line of
        // sight.
        var back = camera.ScreenToWorldPoint(screen);

        Assert.True(screen.Z > 0, "the point is in front of the camera");
        Assert.InRange(Vector3.Distance(point, back), 0, 1e-3f);
    }

    [Fact]
    public void The_point_ahead_lands_in_the_middle_and_right_and_up_land_right_and_high_on_screen()
    {
        using var world = new World();
        var camera = MakeCamera(world, false, new Vector3(50, 30, 0));
        var ahead = camera.transform.position + camera.transform.forward * 10;

        var centre = camera.WorldToScreenPoint(ahead);
        var right = camera.WorldToScreenPoint(ahead + camera.transform.right);
        var up = camera.WorldToScreenPoint(ahead + camera.transform.up);

        // The middle is half of 540 by 960, and Z is the 10 units travelled along forward.
        Assert.Equal(270, centre.X, 2);
        Assert.Equal(480, centre.Y, 2);
        Assert.Equal(10, centre.Z, 3);
        Assert.True(right.X > centre.X);
        Assert.True(up.Y < centre.Y, "screen y grows downward like touch positions");
    }

    [Fact]
    public void A_ray_through_a_touch_hits_the_floor_where_the_floor_point_was_drawn()
    {
        using var world = new World();
        var camera = MakeCamera(world, false, new Vector3(50, 30, 0));
        var floorPoint = new Vector3(2.5f, 0, 4);
        var screen = camera.WorldToScreenPoint(floorPoint);

        // Depth is dropped here, so the floor plane at y = 0 has to settle where along the ray the
        // point lies.
        var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));

        Assert.True(ray.IntersectPlaneY(0, out var hit));
        Assert.InRange(Vector3.Distance(floorPoint, hit), 0, 1e-2f);
    }

    [Fact]
    public void Main_camera_prefers_the_tagged_one_and_skips_cameras_drawing_into_pictures()
    {
        using var world = new World();
        var preview = new GameObject(world, "Preview") { tag = Camera.MainTag }.AddComponent<Camera>(c => c.targetTexture = new OffscreenTarget(128, 128));
        var plain = new GameObject(world, "Plain").AddComponent<Camera>(c => c.depth = -1);
        // Preview has the tag but draws into a texture, so the untagged camera wins even with
        // depth -1.
        Assert.Same(plain, Camera.Main(world));
        Assert.Equal(128, preview.pixelWidth);

        var tagged = MakeCamera(world, false, Vector3.Zero);
        Assert.Same(tagged, Camera.Main(world));

        // A disabled camera is passed over despite its tag, and the choice falls back to the plain
        // one.
        tagged.enabled = false;
        Assert.Same(plain, Camera.Main(world));
    }
}
