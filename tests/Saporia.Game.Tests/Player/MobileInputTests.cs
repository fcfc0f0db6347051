/*
 * Drives the on-screen joystick with simulated touches and checks the input values, the drawn ring
 * and knob, and the character's movement. Setup connects the parts, and the tests then press,
 * step, move and step again, because a touch has an effect only once the world has run. Touch
 * positions are in screen coordinates, with Y growing downwards.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.UI;
using Saporia.Game.Core;
using Xunit;

namespace Saporia.Game.Tests.Player;

public class MobileInputTests
{
    private static readonly Vector2 Centre = new(540, 1200);

    /// <summary>
    /// Builds the joystick view after spawning, since it needs the character's MobileInput, and
    /// runs one step before returning. The caller owns the scene and must dispose it; the tests do
    /// so through a second variable, because a deconstructed one cannot be declared with using.
    /// </summary>
    private static (PlayerScene Scene, MainPlayer Main, MobileInput Input) Setup()
    {
        var scene = new PlayerScene();
        var main = scene.SpawnMain();
        var input = main.GetComponent<MobileInput>()!;
        JoystickView.Build(scene.World, input);
        new GameObject(scene.World, "JoystickManager").AddComponent<JoystickManager>();
        scene.Steps(1);
        return (scene, main, input);
    }

    /// <summary>
    /// A straight drag of r radii turned by 30 degrees gives (r sin 30, r cos 30): (0.5, 0.866) for
    /// 1 radius and (1, 1.732) for 2. The longer drag reads at length 2 first, and falls to 1 a
    /// step later, once the centre has been pulled after the finger.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, 0.866f, 1f)]
    [InlineData(2f, 1f, 1.732f, 1f)]
    public void A_drag_straight_up_turns_by_thirty_degrees_and_the_centre_follows_past_the_rim(float radii, float horizontal, float vertical, float lengthAfter)
    {
        var (scene, _, input) = Setup();
        using var _scene = scene;
        var maxDist = input.screenPercent * scene.World.Input.ScreenSize.Y;
        var touch = Centre - new Vector2(0, radii * maxDist);

        scene.World.Input.Press(Centre);
        scene.Steps(1);
        scene.World.Input.Move(touch);
        scene.Steps(1);
        Assert.Equal(horizontal, input.horizontalValue, 0.001f);
        Assert.Equal(vertical, input.verticalValue, 0.001f);

        scene.Steps(1);
        Assert.Equal(lengthAfter, new Vector2(input.horizontalValue, input.verticalValue).Length(), 0.001f);
    }

    /// <summary>
    /// The first offset is 50 long and stays within the knob's reach, so the knob sits under the
    /// finger. The second is 110 straight down and is cut to that reach.
    /// </summary>
    [Theory]
    [InlineData(40f, 30f, false)]
    [InlineData(0f, 110f, true)]
    public void The_ring_sits_where_the_finger_went_down_and_the_knob_follows_the_finger_inside_it(float dx, float dy, bool clamped)
    {
        var (scene, _, input) = Setup();
        using var _scene = scene;
        var touch = Centre + new Vector2(dx, dy);
        scene.World.Input.Press(Centre);
        scene.Steps(1);
        scene.World.Input.Move(touch);
        scene.Steps(2);

        var canvas = input.joystickCanvas!.GetComponent<Canvas>()!;
        // Canvas positions are converted to screen coordinates so that they can be compared with
        // the touch points.
        Vector2 OnScreen(RectTransform r) => scene.World.Ui.CanvasToScreen(canvas, r.position);
        Assert.True(Vector2.Distance(Centre, OnScreen(input.joystickBackground!)) < 1f, $"ring at {OnScreen(input.joystickBackground!)}");
        // The knob's centre keeps a knob's radius inside the ring's edge.
        var reach = (JoystickView.RingSize - JoystickView.KnobSize) / 2f * input.joystickBackground!.transform.localScale.X;
        var knob = clamped ? Centre + reach * Vector2.Normalize(new Vector2(dx, dy)) : touch;
        Assert.True(Vector2.Distance(knob, OnScreen(input.joystick!)) < 1f, $"knob at {OnScreen(input.joystick!)}");
    }

    [Fact]
    public void A_touch_that_starts_on_a_button_never_moves_the_character()
    {
        var (scene, main, input) = Setup();
        using var _scene = scene;
        var canvas = new GameObject(scene.World, "HUDCanvas").AddComponent<Canvas>();
        var button = new GameObject(scene.World, "Button", canvas.transform);
        button.AddComponent<RectTransform>(r => { r.anchorMin = r.anchorMax = new Vector2(0.5f, 0.5f); r.sizeDelta = new Vector2(300, 300); });
        button.AddComponent<Image>();
        button.AddComponent<Button>();
        scene.Steps(1);
        var start = main.transform.position;

        // The press lands on the 300 by 300 button in the middle of the screen, and the move then
        // goes 360 up, well outside it. What counts is where the touch began, so leaving the
        // button must not start the joystick.
        scene.World.Input.Press(new Vector2(540, 960));
        scene.Steps(1);
        scene.World.Input.Move(new Vector2(540, 600));
        scene.Run(1f);

        Assert.Equal(0f, input.horizontalValue);
        Assert.Equal(0f, input.verticalValue);
        Assert.False(input.joystickCanvas!.activeSelf);
        Assert.Equal(start, main.transform.position);
    }

    [Fact]
    public void With_the_joystick_switched_off_it_is_not_drawn_but_the_character_still_walks()
    {
        var (scene, main, input) = Setup();
        using var _scene = scene;
        JoystickManager.Instance!.DisableJoystick();
        var start = main.transform.position;

        scene.World.Input.Press(Centre);
        scene.Steps(1);
        scene.World.Input.Move(Centre + new Vector2(100, 0));
        scene.Run(0.5f);

        // The default passed here is 1, so reading 0 proves that switching the joystick off was
        // stored.
        Assert.Equal(0, scene.World.Settings.GetInt(SaveKeys.Joystick, 1));
        Assert.False(input.joystickCanvas!.activeSelf);
        Assert.True(Vector3.Distance(start, main.transform.position) > 1f);

        scene.World.Input.Release();
        scene.Steps(1);
        Assert.Equal(0f, input.horizontalValue);
    }
}
