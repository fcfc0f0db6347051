/*
 * Checks the haptic, sound and joystick switches of the settings drop-down, how the panel opens
 * and closes, and the camera nudge that goes with a tap. Launch assembles the managers and the HUD
 * in a fresh world over a given store, so two launches over one store show what is remembered.
 * Motor records haptic taps for the tests to read. Some tests call handlers directly through
 * Click, while others send real pointer input through Tap. Managers are reached through static
 * Instance properties, so each test uses those of the world it launched last.
 */
using Saporia.Engine.Core;
using Saporia.Engine.Storage;
using Saporia.Engine.UI;
using Saporia.Game.Core;
using Saporia.Game.Services;
using Saporia.Game.Tests.Support;

namespace Saporia.Game.Tests.Feel;

public class HapticsAndSettingsTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Keeps the strengths in the order they arrive, so a test can check both that a tap happened
    /// and which one it was.
    /// </summary>
    private sealed class Motor : IHapticDevice
    {
        public readonly List<HapticStrength> taps = [];
        public void Impact(HapticStrength strength) => taps.Add(strength);
    }

    /// <summary>
    /// The motor is registered before the haptic manager is requested, and the closing frame lets
    /// the new components run before a test looks at them. The caller must dispose the returned
    /// world.
    /// </summary>
    private static (World World, Motor Motor, SettingsManager Settings) Launch(ISettingsStore store)
    {
        var world = TestGame.Create(store);
        var motor = new Motor();
        world.SetService<IHapticDevice>(motor);
        HapticManager.Get(world);
        new GameObject(world, "JoystickManager").AddComponent<JoystickManager>();
        new GameObject(world, "Setup").AddComponent<Setup>();
        var canvas = new GameObject(world, "HUD").AddComponent<Canvas>();
        var settings = SettingsMenu.Build(canvas.transform);
        world.Step(Frame);
        return (world, motor, settings);
    }

    [Fact]
    public void The_first_launch_has_haptics_off_and_the_switch_turns_them_on_for_this_run_only()
    {
        var store = new MemorySettingsStore();
        var (world, motor, settings) = Launch(store);
        using (world)
        {
            var haptics = HapticManager.Instance!;
            haptics.HapticMedium();
            Assert.Empty(motor.taps);
            Assert.Equal("cross", settings.hapticsImage!.sprite);

            // Switching haptics on gives a light tap of its own, which is why Light comes before
            // Heavy in the list below.
            settings.ToggleHaptics();
            Assert.Equal([HapticStrength.Light], motor.taps);
            Assert.Equal("check", settings.hapticsImage.sprite);
            haptics.HapticHeavy();
            Assert.Equal([HapticStrength.Light, HapticStrength.Heavy], motor.taps);
            // The fallback is 1, so reading 0 proves that an off value is stored although haptics
            // are on at this moment.
            Assert.Equal(0, store.GetInt("haptic", 1));
        }

        // The same store starts a second run, which is silent again. EnableHaptic, unlike the
        // panel's switch, writes 1 to the store.
        var (again, motorAgain, _) = Launch(store);
        using (again)
        {
            HapticManager.Instance!.HapticLight();
            Assert.Empty(motorAgain.taps);
            HapticManager.Instance.EnableHaptic();
            HapticManager.Instance.HapticLight();
            Assert.Single(motorAgain.taps);
            Assert.Equal(1, store.GetInt("haptic"));
        }
    }

    /// <summary>
    /// Sound and joystick differ in what they leave behind: muting writes isMuted as 1, while the
    /// joystick switch changes only the running manager and creates no key.
    /// </summary>
    [Fact]
    public void The_drop_down_opens_its_sound_switch_is_stored_and_its_joystick_switch_lasts_the_run()
    {
        var store = new MemorySettingsStore();
        var (world, _, settings) = Launch(store);
        using var _w = world;
        Assert.False(settings.IsShown);
        Assert.True(settings.settingsButton!.activeSelf);
        // Opening the panel also hides the button that opened it, so the two are not active
        // together.
        Click(settings.settingsButton);
        Assert.True(settings.IsShown);
        Assert.False(settings.settingsButton.activeSelf);

        settings.ToggleSound();
        Assert.True(SoundManager.Instance!.isMuted);
        Assert.Equal(1, store.GetInt("isMuted"));
        Assert.Equal("cross", settings.soundImage!.sprite);

        Assert.Equal("check", settings.joystickImage!.sprite);
        settings.ToggleJoystick();
        Assert.False(store.HasKey("joystick"));
        Assert.False(JoystickManager.Instance!.joystickEnabled);
        Assert.Equal("cross", settings.joystickImage.sprite);

        settings.Hide();
        Assert.False(settings.IsShown);
    }

    [Fact]
    public void Shop_entries_hide_when_the_store_cannot_sell()
    {
        var (world, _, settings) = Launch(new MemorySettingsStore());
        using var _w = world;
        // Assert.All passes on an empty collection, so the list is first shown to have entries.
        Assert.NotEmpty(settings.ItemsToDisable);
        Assert.All(settings.ItemsToDisable, item => Assert.False(item.activeSelf));
        Assert.True(settings.privacyButton!.activeSelf);
    }

    [Fact]
    public void The_camera_nudges_on_a_tap_and_settles_back_at_rest()
    {
        var (world, _, _) = Launch(new MemorySettingsStore());
        using var _w = world;
        var rig = RestaurantCamera.Build(world, null);
        world.Step(Frame);
        var nudge = rig.nudge!;
        // The rest position is read after a frame has run and before any tap, so it is the point
        // the nudge must return to.
        var rest = nudge.transform.localPosition;
        // A first launch has haptics off, so they are enabled before the tap that should move the
        // camera.
        HapticManager.Instance!.EnableHaptic();
        HapticManager.Instance.HapticHeavy();
        world.Step(Frame);
        world.Step(Frame);
        Assert.True(nudge.CurrentOffset > 0f);
        Assert.NotEqual(rest, nudge.transform.localPosition);
        // Thirty frames are half a second, by which time the position must equal the rest position
        // exactly.
        for (var i = 0; i < 30; i++) world.Step(Frame);
        Assert.Equal(rest, nudge.transform.localPosition);
    }

    /// <summary>
    /// Runs the button's handlers without hit testing or a frame, so it works wherever the button
    /// lies on screen.
    /// </summary>
    private static void Click(GameObject target) => target.GetComponent<Button>()!.onClick.Invoke();

    /// <summary>A fast click on the middle of <paramref name="target"/>: down and up between two frames.</summary>
    private static void Tap(World world, GameObject target)
    {
        var rt = target.GetComponent<RectTransform>()!;
        // The centre goes from the element's own space to the canvas and then to screen pixels,
        // because the input takes screen positions. The frame that follows lets the UI handle the
        // tap.
        var centre = System.Numerics.Vector2.Transform(rt.rect.center, rt.localToCanvas);
        world.Input.Tap(world.Ui.CanvasToScreen(rt.canvas!, centre));
        world.Step(Frame);
    }

    [Theory]
    [InlineData("gear")]
    [InlineData("elsewhere")]
    [InlineData("Escape")]
    public void A_fast_click_opens_the_drop_down_and_the_gear_a_touch_elsewhere_or_escape_closes_it(string how)
    {
        var (world, _, settings) = Launch(new MemorySettingsStore());
        using var _w = world;
        Tap(world, settings.settingsButton!);
        Assert.True(settings.IsShown);
        // The panel has to stay open for a while after the opening tap, so that tap must not also
        // count as a touch elsewhere.
        world.RunSeconds(0.3f);
        Assert.True(settings.IsShown);

        switch (how)
        {
            case "gear": Tap(world, settings.closeGear!); break;
            case "elsewhere": world.Input.Tap(new System.Numerics.Vector2(900, 1700)); world.Step(Frame); break;
            // The row's text doubles as the key name, so a new row naming another key would press
            // that key.
            default: world.Input.KeysPressed.Add(how); world.Step(Frame); break;
        }
        Assert.False(settings.IsShown);
        Assert.True(settings.settingsButton!.activeSelf);
    }

    [Fact]
    public void The_sound_switch_changes_sound_alone_and_the_vibration_switch_shows_its_state_from_the_start()
    {
        var store = new MemorySettingsStore();
        using var world = TestGame.Create(store);
        world.SetService<IHapticDevice>(new Motor());
        HapticManager.Get(world);
        // The HUD is built before the start-up step that switches haptics off on a first launch.
        var canvas = new GameObject(world, "HUD").AddComponent<Canvas>();
        var settings = SettingsMenu.Build(canvas.transform);
        new GameObject(world, "Setup").AddComponent<Setup>();
        world.Step(Frame);
        Tap(world, settings.settingsButton!);
        Assert.False(HapticManager.Instance!.hapticEnabled);
        Assert.Equal("cross", settings.hapticsImage!.sprite);

        // The image sits under its button, so the button is looked up among the parents and tapped
        // at its own centre.
        Tap(world, settings.soundImage!.GetComponentInParent<Button>()!.gameObject);
        // The wait leaves time for a late change, so the checks below also catch a vibration
        // switch or panel that reacts after the tap.
        world.RunSeconds(0.5f);
        Assert.True(SoundManager.Instance!.isMuted);
        Assert.Equal("cross", settings.soundImage.sprite);
        Assert.False(HapticManager.Instance.hapticEnabled);
        Assert.Equal("cross", settings.hapticsImage.sprite);
        Assert.True(settings.IsShown);
    }
}
