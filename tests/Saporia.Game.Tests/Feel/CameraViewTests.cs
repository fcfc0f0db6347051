/*
 * Checks the moments when the camera leaves the player: timed views of another object and a zoom
 * onto a building. Both redirect a SmoothFollower for a while and must then give it back its first
 * target, along with the smoothing or size it had. The tests step through simulated time and
 * sample the camera before, during and after each move. The last test covers the guide arrows,
 * which are reached through static instances.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Movement;
using Saporia.Engine.Rendering;
using Saporia.Game.Restaurant;
using Saporia.Game.Services;
using Saporia.Game.Tests.Support;

namespace Saporia.Game.Tests.Feel;

public class CameraViewTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Advances in whole frames, and rounding in the sum can add one more. Checks are therefore
    /// placed clear of the moment when something changes.
    /// </summary>
    private static void Run(World world, float seconds)
    {
        for (var t = 0f; t < seconds; t += Frame) world.Step(Frame);
    }

    /// <summary>
    /// Leaves out height, since the camera root only has to match its target on the ground.
    /// </summary>
    private static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    [Fact]
    public void A_view_turns_the_camera_to_its_target_and_back_to_the_player_with_its_own_smoothing()
    {
        using var world = TestGame.Create();
        var player = new GameObject(world, "Player");
        var rig = RestaurantCamera.Build(world, player.transform);
        var vip = new GameObject(world, "VipTable");
        vip.transform.position = new Vector3(12f, 0f, 6f);
        world.Step(Frame);

        world.RequireService<IViewTarget>().View(vip.transform, 1.5f);
        // Sampled at 1.4 s, just before the 1.5 s view ends. By then the camera must have covered
        // nearly all of the roughly 13.4 units to the table.
        Run(world, 1.4f);
        Assert.True(Flat(rig.transform.position, vip.transform.position) < 1.5f, $"camera at {rig.transform.position}");

        Run(world, 4f);
        Assert.True(Flat(rig.transform.position, player.transform.position) <= 0.1f);
        Assert.Same(player.transform, rig.follower!.target);
        // The target and the smoothing time must both be restored; otherwise the camera would go
        // on following the player at the pace of the view.
        Assert.Equal(0.2f, rig.follower.smoothDampTime);
    }

    [Fact]
    public void Overlapping_views_still_bring_the_camera_back_to_the_player()
    {
        using var world = TestGame.Create();
        var player = new GameObject(world, "Player");
        var root = new GameObject(world, "CameraRoot");
        // The follower's 0.3 differs from both view speeds of 0.5, so a smoothing time that was
        // not restored would show up at the end.
        var follower = root.AddComponent<SmoothFollower>(f => { f.target = player.transform; f.smoothDampTime = 0.3f; });
        var view = root.AddComponent<ViewTarget>(v => { v.moveSpeed = 0.5f; v.moveBackSpeed = 0.5f; });
        var vip = new GameObject(world, "Vip");
        vip.transform.position = new Vector3(8f, 0f, 0f);
        var exit = new GameObject(world, "Exit");
        exit.transform.position = new Vector3(-8f, 0f, 4f);
        world.Step(Frame);

        view.View(vip.transform, 1.5f);
        Run(world, 0.5f);
        // This view starts at 0.5 s and runs until 2.5 s, while the first would end at 1.5 s. The
        // check at about 2 s falls between the two, so it catches a first timer that still sends
        // the camera back.
        view.View(exit.transform, 2f);
        Assert.Same(exit.transform, follower.target);
        // The first view's own time runs out meanwhile: the camera keeps looking at the exit.
        Run(world, 1.5f);
        Assert.Same(exit.transform, follower.target);

        Run(world, 5f);
        // When the second view starts, the follower's target is the first view's object. The
        // camera must still return to the player, so the way back cannot be taken from the target
        // at that moment.
        Assert.Same(player.transform, follower.target);
        Assert.Equal(0.3f, follower.smoothDampTime);
        Assert.False(view.IsViewing);
        Assert.True(Flat(root.transform.position, player.transform.position) <= 0.1f);
    }

    [Fact]
    public void Focus_zooms_linearly_to_its_exact_size_and_unfocus_returns_to_the_start()
    {
        using var world = TestGame.Create();
        var cam = new GameObject(world, "Main Camera") { tag = Camera.MainTag }.AddComponent<Camera>(c => { c.orthographic = true; c.orthographicSize = 10f; });
        var home = new GameObject(world, "Home");
        var building = new GameObject(world, "Bakery");
        var follower = cam.gameObject.AddComponent<SmoothFollower>(f => f.target = home.transform);
        var focus = cam.gameObject.AddComponent<FocusOn>(f => { f.focusOrthoSize = 4f; f.focusDuration = 0.5f; });
        world.Step(Frame);

        focus.FocusOnTarget(building.transform);
        Assert.Same(building.transform, follower.target);
        Run(world, 0.25f);
        // Halfway through the 0.5 s zoom from 10 to 4, a linear change gives 7. The margin covers
        // a frame or so of rounding.
        Assert.InRange(cam.orthographicSize, 6.5f, 7.5f);
        Run(world, 0.5f);
        // Compared without a tolerance, so the zoom must finish on the exact value and not merely
        // come close to it.
        Assert.Equal(4f, cam.orthographicSize);

        focus.Unfocus();
        Run(world, 0.75f);
        Assert.Same(home.transform, follower.target);
        Assert.Equal(10f, cam.orthographicSize);
    }

    [Fact]
    public void The_guide_arrows_register_and_hide_until_a_hint_shows_them()
    {
        using var world = TestGame.Create();
        var player = new GameObject(world, "Player");
        RestaurantCamera.Build(world, player.transform);
        PlayerHelperArrow.Build(world, player.transform);
        world.Step(Frame);

        // The arrows must set their instances before they hide, because a hint finds them through
        // Instance while their objects are inactive.
        Assert.NotNull(CameraArrow.Instance);
        Assert.NotNull(PlayerHelperArrow.Instance);
        Assert.False(CameraArrow.Instance!.gameObject.activeSelf);
        Assert.False(PlayerHelperArrow.Instance!.gameObject.activeSelf);
    }
}
