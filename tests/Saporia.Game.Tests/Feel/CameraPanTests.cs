/*
 * Checks how dragging, pinching and the mouse wheel move and zoom the camera. PanScene builds a
 * world with one camera and turns each finger action into an input change followed by one frame.
 * Expected values follow from the fixed screen size: pixels become units or degrees, and a drag is
 * turned 30 degrees to match the view. Other tests cover what must block a pan: a press that
 * starts on a button, and an ad on screen.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Rendering;
using Saporia.Engine.Sdk;
using Saporia.Engine.UI;
using Saporia.Game.Monetization;
using Saporia.Game.Services;
using Saporia.Game.Tests.Support;

namespace Saporia.Game.Tests.Feel;

public class CameraPanTests
{
    private const float Frame = 1f / 60f;
    private static readonly Vector2 Screen = new(1000f, 2000f);
    // 0.015 of a 2000-pixel screen: 30 pixels of drag move the camera one unit.
    private const float PixelsPerUnit = 30f;

    /// <summary>
    /// Owns its world and disposes it, so each test holds the scene in a using declaration.
    /// </summary>
    private sealed class PanScene : IDisposable
    {
        public PanScene(ScriptedSdk? sdk = null)
        {
            World = TestGame.Create(sdk: sdk);
            World.Input.ScreenSize = Screen;
            var camObject = new GameObject(World, "Main Camera") { tag = Camera.MainTag };
            Camera = camObject.AddComponent<Camera>(c => c.fieldOfView = 40f);
            // The camera starts at 40 degrees, midway between the zoom limits of 20 and 60, and at
            // the centre of its bounds, so it has room to move either way.
            Pan = camObject.AddComponent<CameraPan>(p =>
            {
                p.minX = -5f; p.maxX = 5f; p.minZ = -5f; p.maxZ = 5f;
                p.zoomEnabled = true; p.zoomMin = 20f; p.zoomMax = 60f;
            });
            World.Step(Frame);
        }

        public World World { get; }
        public Camera Camera { get; }
        public CameraPan Pan { get; }
        public Vector3 Position => Pan.transform.position;

        /// <summary>
        /// Each action gets a frame of its own. Without the step, a press and the move after it
        /// would fall into the same frame.
        /// </summary>
        public void Down(Vector2 at) { World.Input.Press(at); World.Step(Frame); }
        public void Move(Vector2 at) { World.Input.Move(at); World.Step(Frame); }
        public void Up() { World.Input.Release(); World.Step(Frame); }

        /// <summary>
        /// Takes four frames: press, halfway, full distance, release. The total movement is what
        /// counts, so the expected position is worked out from the whole distance.
        /// </summary>
        public void Drag(Vector2 from, Vector2 by)
        {
            Down(from);
            Move(from + by * 0.5f);
            Move(from + by);
            Up();
        }

        public void Dispose() => World.Dispose();
    }

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, -1f)]
    public void A_drag_moves_the_camera_one_unit_per_share_of_the_screen_turned_like_the_view(bool invert, float sign)
    {
        using var scene = new PanScene();
        scene.Pan.invert = invert;
        // 60 pixels at 30 per unit make 2 units. Turned by 30 degrees they become about 1.73 along
        // X and -1 along Z, and inverting flips both signs.
        scene.Drag(new Vector2(500f, 1000f), new Vector2(PixelsPerUnit * 2f, 0f));
        // Two units along screen x, turned 30 degrees about the vertical.
        var (sin, cos) = MathF.SinCos(30f * MathUtil.Deg2Rad);
        Assert.Equal(sign * 2f * cos, scene.Position.X, 3);
        Assert.Equal(sign * -2f * sin, scene.Position.Z, 3);
        Assert.Equal(0f, scene.Position.Y);
        Assert.False(scene.Pan.isPressingDown);
    }

    [Fact]
    public void The_camera_stops_at_its_bounds()
    {
        using var scene = new PanScene();
        // 900 pixels on both axes ask for 30 units each. Even after the turn, X and Z both land
        // beyond 5, so both bounds are tested in one drag.
        scene.Drag(new Vector2(100f, 100f), new Vector2(PixelsPerUnit * 30f, PixelsPerUnit * 30f));
        Assert.Equal(5f, scene.Position.X, 3);
        Assert.Equal(5f, scene.Position.Z, 3);
    }

    [Fact]
    public void A_press_that_starts_on_a_button_does_not_pan_even_when_the_finger_moves_on()
    {
        using var scene = new PanScene();
        var canvas = new GameObject(scene.World, "Hud").AddComponent<Canvas>();
        var button = new GameObject(scene.World, "Shop", canvas.transform);
        button.AddComponent<RectTransform>(r => { r.anchorMin = r.anchorMax = Vector2.Zero; r.anchoredPosition = new Vector2(100f, 100f); r.sizeDelta = new Vector2(150f, 150f); });
        button.AddComponent<Image>();
        button.AddComponent<Button>();
        scene.World.Step(Frame);
        // The button is placed in canvas units while input uses screen pixels, so its centre is
        // converted before it is pressed.
        var onButton = scene.World.Ui.CanvasToScreen(canvas, new Vector2(100f, 100f));

        scene.Drag(onButton, new Vector2(300f, -300f));
        Assert.Equal(Vector3.Zero, scene.Position);

        // The second drag starts well away from the button and must pan, which shows that the
        // block ends with the gesture that caused it.
        scene.Drag(onButton + new Vector2(400f, -400f), new Vector2(300f, 0f));
        Assert.NotEqual(Vector3.Zero, scene.Position);
    }

    [Fact]
    public void Nothing_pans_while_an_ad_is_on_screen()
    {
        var sdk = TestGame.QuietSdk();
        sdk.AdsAvailable = true;
        // Holding the ad keeps it on screen until EndAd, so the first drag falls wholly within it.
        sdk.HoldAds = true;
        using var scene = new PanScene(sdk);
        KelmiraHelper.ShowUnPausedRewardedVideo(scene.World, _ => { }, "test");
        Assert.True(KelmiraHelper.IsInAd);
        scene.Drag(new Vector2(500f, 1000f), new Vector2(200f, 200f));
        Assert.Equal(Vector3.Zero, scene.Position);

        sdk.EndAd();
        // A frame passes after the ad ends, and then a drag from the same starting point moves the
        // camera.
        scene.World.Step(Frame);
        scene.Drag(new Vector2(500f, 1000f), new Vector2(200f, 0f));
        Assert.NotEqual(Vector3.Zero, scene.Position);
    }

    [Fact]
    public void Spreading_two_fingers_zooms_in_and_lifting_one_does_not_make_the_camera_jump()
    {
        using var scene = new PanScene();
        var input = scene.World.Input;
        scene.Down(new Vector2(400f, 1000f));
        input.PressSecond(new Vector2(600f, 1000f));
        scene.World.Step(Frame);
        var before = scene.Position;

        // Both fingers spread 200 pixels apart each way: the midpoint stays, the view narrows.
        input.Move(new Vector2(300f, 1000f));
        // Pressing the second finger while it is already down moves it. The gap grows from 200 to
        // 400 pixels, so the view narrows by 70 * 200 / 2000 = 7 degrees, to 33. The midpoint
        // stays at x = 500, so there is no pan.
        input.PressSecond(new Vector2(700f, 1000f));
        scene.World.Step(Frame);
        Assert.Equal(40f - 70f * 200f / Screen.Y, scene.Camera.fieldOfView, 3);
        Assert.Equal(before, scene.Position);

        // With one finger left, the tracked point shifts from the midpoint at 500 to the finger at
        // 300. Treated as a drag, those 200 pixels would shift the camera by more than 6 units.
        input.ReleaseSecond();
        scene.World.Step(Frame);
        Assert.Equal(before, scene.Position);

        // Spread far beyond the limit: the zoom stops at its bound.
        input.PressSecond(new Vector2(310f, 1000f));
        scene.World.Step(Frame);
        input.PressSecond(new Vector2(1000f, 3000f));
        scene.World.Step(Frame);
        Assert.Equal(20f, scene.Camera.fieldOfView, 3);
    }

    [Fact]
    public void The_mouse_wheel_zooms_like_a_pinch()
    {
        using var scene = new PanScene();
        // Two wheel steps narrow the view by 70 * 0.02 * 2 = 2.8 degrees, to 37.2. The second
        // frame must change nothing, as a wheel movement counts for one frame only.
        scene.World.Input.ScrollDelta = 2f;
        scene.World.Step(Frame);
        Assert.Equal(40f - 70f * 0.02f * 2f, scene.Camera.fieldOfView, 3);
        scene.World.Step(Frame);
        Assert.Equal(40f - 70f * 0.02f * 2f, scene.Camera.fieldOfView, 3);
    }

    [Fact]
    public void A_camera_that_follows_something_is_panned_through_what_it_follows_and_stays_where_it_was_dragged()
    {
        using var scene = new PanScene();
        var home = new GameObject(scene.World, "Home");
        // The follower pulls the camera toward its target each frame, so a pan that moved only the
        // camera would be undone.
        var follower = scene.Pan.gameObject.AddComponent<Engine.Movement.SmoothFollower>(f => { f.target = home.transform; f.smoothDampTime = 0.1f; });
        scene.World.Step(Frame);
        scene.Drag(new Vector2(500f, 1000f), new Vector2(PixelsPerUnit * 3f, 0f));
        // Two seconds is far longer than the smoothing time of 0.1, so the camera has settled 3
        // units from its start.
        for (var i = 0; i < 120; i++) scene.World.Step(Frame);

        var (sin, cos) = MathF.SinCos(30f * MathUtil.Deg2Rad);
        Assert.Equal(3f * cos, scene.Position.X, 2);
        Assert.Equal(-3f * sin, scene.Position.Z, 2);
        // The drag must leave the follower on a target other than Home, so code that compares the
        // follower's target with the original object will see a difference.
        Assert.NotSame(home.transform, follower.target);
    }
}
