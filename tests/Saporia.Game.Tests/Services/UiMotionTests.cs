/*
 * Checks the timing and end states of the UI motions: pulses, button presses, glare, popups,
 * scale-ins, distance-scaled labels and the tab bar. Each test builds its own world, starts a
 * motion through the component's public method or simulated input, steps the world for a chosen
 * time and reads back scale, position, alpha or active state. Canvas, Node and PressableButton
 * build the objects these tests need. Motions that run over time change nothing further until the
 * world is stepped, so the order of starting, stepping and asserting matters.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Tweening;
using Saporia.Engine.UI;
using Saporia.Game.Services.UI;
using Saporia.Game.Tests.Support;

namespace Saporia.Game.Tests.Services;

public class UiMotionTests
{
    private static GameObject Canvas(World world)
    {
        var root = new GameObject(world, "Canvas");
        root.AddComponent<Canvas>();
        return root;
    }

    /// <summary>
    /// Takes the world from the parent, so a node lands in the same world as the canvas above it.
    /// </summary>
    private static GameObject Node(GameObject parent, string name, Vector2 at, Vector2 size)
    {
        var go = new GameObject(parent.World, name, parent.transform);
        go.AddComponent<RectTransform>(r => { r.anchoredPosition = at; r.sizeDelta = size; });
        return go;
    }

    [Fact]
    public void A_ten_frame_pulse_and_fade_shows_eleven_scales_and_fades_its_canvas_group_out_over_the_second_half()
    {
        using var world = TestGame.Create();
        var curve = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(1f, 2f));
        var pulse = new GameObject(world, "Label").AddComponent<Pulse>(p => { p.pulseCurve = curve; p.frames = 10; });
        var scales = new List<float>();
        var alphas = new List<float>();
        pulse.SinglePulseAndFade();
        // The test adds no CanvasGroup itself, so the pulse must have provided one by now.
        var group = pulse.GetComponent<CanvasGroup>()!;
        // Fourteen steps leave room beyond the ten frames for the routine to start and for the end
        // state to hold.
        for (var i = 0; i < 14; i++)
        {
            var s = pulse.transform.localScale.X;
            // Records a sample when the scale has changed, so idle frames before and after the
            // pulse do not count. Ten frames then give eleven values, the starting scale included.
            if (scales.Count == 0 || scales[^1] != s) { scales.Add(s); alphas.Add(group.alpha); }
            world.Step(1f / 60f);
        }
        Assert.Equal(11, scales.Count);
        Assert.Equal(2f, scales[^1], 3);
        // Samples 0 to 5 cover the first half and stay opaque. Sample 6 is one of five fading
        // frames in: 1 - 1/5 = 0.8.
        Assert.All(alphas.Take(6), a => Assert.Equal(1f, a));
        Assert.Equal(0.8f, alphas[6], 3);
        Assert.Equal(0f, group.alpha, 3);

        // A second pulse must undo the earlier fade at once, before any step, or the label would
        // start out invisible.
        pulse.SinglePulseAndFade();
        Assert.Equal(1f, group.alpha);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void Frame_counted_motions_last_the_same_time_at_any_frame_rate(int fps)
    {
        using var world = TestGame.Create();
        var curve = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(1f, 2f));
        // The count is read as sixtieths of a second: 12 / 60 = 0.2 s, whatever the step length.
        var pulse = new GameObject(world, "Label").AddComponent<Pulse>(p => { p.pulseCurve = curve; p.frames = 12; });
        pulse.SinglePulse();
        // A routine started between frames takes its first step on the frame after next.
        world.Step(1f / fps);
        var frames = 0;
        // The limit of 1000 frames makes a pulse that never reaches its end fail the range check
        // instead of hanging the run.
        while (pulse.transform.localScale.X < 2f - 1e-4f && frames < 1000)
        {
            world.Step(1f / fps);
            frames++;
        }
        // The tolerance is one and a half frames either way. At 30 fps that accepts 5 to 7 frames
        // around the ideal 6, and at 144 fps 28 to 30 around 28.8.
        Assert.InRange(frames / (float)fps, 0.2f - 1.5f / fps, 0.2f + 1.5f / fps);
        // Halfway through, the scale is halfway along the curve whatever the frame rate.
        pulse.SinglePulse();
        world.Step(1f / fps);
        // Half of 0.2 s is 0.1 s, cut to whole frames: 3 steps at 30 fps, 6 at 60 and 14 at 144.
        world.Run((int)(0.1f * fps), 1f / fps);
        Assert.InRange(pulse.transform.localScale.X, 1.4f, 1.6f);
    }

    /// <summary>
    /// The press curve ends at 0.8, where the release curve begins, so the scale does not jump when
    /// the button is let go after a full press. The caller must dispose the returned world.
    /// </summary>
    private static (World world, ButtonUI ui, Button button) PressableButton()
    {
        var world = TestGame.Create();
        var node = Node(Canvas(world), "Buy", Vector2.Zero, new Vector2(300, 120));
        var face = node.AddComponent<Image>();
        var label = Node(node, "Label", Vector2.Zero, new Vector2(300, 120)).AddComponent<Text>();
        var button = node.AddComponent<Button>();
        var ui = node.AddComponent<ButtonUI>(b =>
        {
            b.buttonImage = face;
            b.buttonText = label;
            b.pressCurve = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(1f, 0.8f));
            b.releaseCurve = new AnimationCurve(new Keyframe(0f, 0.8f), new Keyframe(1f, 1f));
        });
        return (world, ui, button);
    }

    [Fact]
    public void A_button_squashes_while_pressed_springs_back_when_released_and_stays_still_when_disabled()
    {
        var (world, ui, _) = PressableButton();
        using var _w = world;
        // The button is anchored at zero on the canvas, and the test relies on this screen point
        // falling on it.
        var centre = new Vector2(540, 960);
        world.Input.Press(centre);
        world.RunSeconds(0.2f);
        Assert.Equal(0.8f, ui.transform.localScale.X, 3);
        world.Input.Release(centre);
        world.RunSeconds(0.25f);
        Assert.Equal(1f, ui.transform.localScale.X, 3);

        ui.Disable(dim: true);
        Assert.Equal(ButtonUI.DimmedAlpha, ui.buttonImage!.color.a);
        Assert.Equal(ButtonUI.DimmedAlpha, ui.buttonText!.color.a);
        // A disabled button must ignore the same press that squashed it above. The scale is
        // compared exactly here, since no motion should have run.
        world.Input.Press(centre);
        world.RunSeconds(0.2f);
        Assert.Equal(1f, ui.transform.localScale.X);
        world.Input.Release(centre);
        ui.Enable();
        Assert.Equal(1f, ui.buttonImage.color.a);
    }

    [Fact]
    public void The_glare_sweeps_from_the_left_edge_to_the_right_then_rests_two_seconds()
    {
        var (world, ui, _) = PressableButton();
        using var _w = world;
        var glare = Node(ui.gameObject, "Glare", Vector2.Zero, new Vector2(40, 120)).AddComponent<Image>();
        ui.glare = glare;
        ui.EnableGlare();
        var rect = glare.GetComponent<RectTransform>()!;
        // EnableGlare places the glare before any step. The sweep runs from minus to plus 300,
        // which is the button's width.
        Assert.Equal(-300f, rect.anchoredPosition.X, 1);
        // One extra step lets the routine start before its GlareSteps moves are counted.
        world.Run(1 + ButtonUI.GlareSteps);
        Assert.Equal(300f, rect.anchoredPosition.X, 1);
        world.RunSeconds(1.5f);
        Assert.Equal(300f, rect.anchoredPosition.X, 1);
        // This brings the rest to 2.1 s, just past two seconds, so the next sweep has begun and
        // the glare is still in the left half.
        world.RunSeconds(0.6f);
        Assert.True(rect.anchoredPosition.X < 0f);
        ui.HideGlare();
        Assert.False(glare.gameObject.activeSelf);
    }

    [Fact]
    public void A_popup_slides_up_taking_no_touch_until_it_arrives_and_hides_after_sliding_down()
    {
        using var world = TestGame.Create();
        var panel = Node(Canvas(world), "Panel", Vector2.Zero, new Vector2(800, 1200));
        // The Popup sits on a host of its own, so deactivating the panel does not deactivate the
        // component that drives it. Adding it hides the panel straight away.
        var popup = new GameObject(world, "PopupHost").AddComponent<Popup>(p => p.popup = panel);
        Assert.False(panel.activeSelf);

        popup.Show();
        var rect = panel.GetComponent<RectTransform>()!;
        Assert.Equal(Popup.Below, rect.anchoredPosition);
        // 0.3 s falls in the middle of the slide and the further 0.25 s takes it past the end, so
        // both sides of the moment when touch is enabled are seen.
        world.RunSeconds(0.3f);
        Assert.False(popup.IsInteractive);
        Assert.True(rect.anchoredPosition.Y is > -2000f and < 0f);
        world.RunSeconds(0.25f);
        Assert.True(popup.IsInteractive);
        Assert.Equal(Vector2.Zero, rect.anchoredPosition);

        popup.Hide();
        world.RunSeconds(0.55f);
        Assert.False(panel.activeSelf);
        Assert.Equal(Popup.Below, rect.anchoredPosition);
    }

    [Fact]
    public void A_scale_in_grows_from_nothing_after_its_delay_to_the_size_it_was_made_with()
    {
        using var world = TestGame.Create();
        var go = new GameObject(world, "Building");
        // Set before ScaleIn is added, because the component has to remember this size as its goal
        // before it hides the object by zeroing the scale.
        go.transform.localScale = new Vector3(2f);
        var scaleIn = go.AddComponent<ScaleIn>(s => { s.delay = 0.5f; s.duration = 1f; s.hideOnAwake = true; });
        Assert.Equal(Vector3.Zero, go.transform.localScale);
        scaleIn.StartScaling();
        // 0.45 s is still inside the 0.5 s delay. The next run reaches 1.55 s, past delay plus
        // duration at 1.5 s.
        world.RunSeconds(0.45f);
        Assert.Equal(Vector3.Zero, go.transform.localScale);
        world.RunSeconds(1.1f);
        Assert.Equal(new Vector3(2f), go.transform.localScale);
    }

    /// <summary>
    /// The scale is 0.1 up to distance 2.5 and 0.05 from 3.5 on, and falls evenly between them: at
    /// 3 it is halfway, (0.1 + 0.05) / 2 = 0.075. The content disappears at the smallest scale and
    /// is still shown at 0.075.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.1f, true)]
    [InlineData(2.5f, 0.1f, true)]
    [InlineData(3f, 0.075f, true)]
    [InlineData(3.5f, 0.05f, false)]
    [InlineData(9f, 0.05f, false)]
    public void A_world_label_grows_near_the_player_and_hides_its_content_when_smallest(float distance, float scale, bool childShown)
    {
        using var world = TestGame.Create();
        var player = new GameObject(world, "Player").transform;
        var label = new GameObject(world, "Label");
        var content = new GameObject(world, "Content", label.transform);
        label.transform.position = new Vector3(distance, 0f, 0f);
        label.AddComponent<ThesholdScaler>(t => { t.mainPlayer = player; t.disableChildWhenMin = true; });
        world.Step(1f / 60f);
        Assert.Equal(scale, label.transform.localScale.X, 4);
        Assert.Equal(childShown, content.activeSelf);
    }

    [Fact]
    public void The_tab_bar_colours_the_chosen_label_moves_the_highlight_under_it_and_ignores_tabs_it_lacks()
    {
        using var world = TestGame.Create();
        var bar = Node(Canvas(world), "Tabs", new Vector2(0, -800), new Vector2(900, 150));
        var tabs = new List<Button>();
        for (var i = 0; i < 3; i++)
        {
            var tab = Node(bar, "Tab" + i, new Vector2(-300 + 300 * i, 0), new Vector2(280, 150));
            Node(tab, "Label", Vector2.Zero, new Vector2(280, 150)).AddComponent<Text>();
            tabs.Add(tab.AddComponent<Button>());
        }
        // The highlight starts 10 units above the tabs' centre line, so the later check on Y can
        // tell keeping its own height from snapping to the tab.
        var focus = Node(bar, "Focus", new Vector2(-300, 10), new Vector2(280, 150)).AddComponent<Image>();
        var nav = bar.AddComponent<NavBar>(n => { n.options = tabs; n.focus = focus; n.selectedColor = Color.white; n.unselectedColor = Color.black; });
        var focusY = focus.GetComponent<RectTransform>()!.position.Y;

        nav.SelectOption(2);
        // Indexes 7 and -1 lie outside the three tabs and must leave the choice, the colours and
        // the highlight at tab 2.
        nav.SelectOption(7);
        nav.SelectOption(-1);
        Assert.Equal(2, nav.currentOption);
        // The highlight becomes a child of the chosen tab, so positions are compared in world
        // space; its anchored position would now be relative to another parent.
        Assert.Equal(tabs[2].transform, focus.transform.parent);
        var at = focus.GetComponent<RectTransform>()!.position;
        Assert.Equal(tabs[2].GetComponent<RectTransform>()!.position.X, at.X, 2);
        Assert.Equal(focusY, at.Y, 2);
        // No step is taken in this test, so the old label must lose its colour and the new one
        // gain it within the call.
        nav.SelectOption(1);
        Assert.Equal(Color.black, tabs[2].GetComponentInChildren<Text>()!.color);
        Assert.Equal(Color.white, tabs[1].GetComponentInChildren<Text>()!.color);
    }
}
