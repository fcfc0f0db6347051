/*
 * Checks how touches reach buttons, sliders and toggles, from the raycast that picks an element to
 * the events it raises. UiScene builds a world with canvases and offers Touch, Drag, Lift and Tap,
 * whose effects can be read as soon as they return. One test also feeds the input directly and
 * steps the world by hand, to control what falls between two frames. Positions are given in canvas
 * units and turned into screen points by one helper.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.UI;

namespace Saporia.Engine.Tests.UI;

public class PointerTests
{
    // The screen is 1080 x 1920 with the canvas at scale 1; canvas y runs up, screen y down.
    private static Vector2 Screen(float canvasX, float canvasY) => new(canvasX, 1920 - canvasY);

    [Fact]
    public void Topmost_element_wins_across_canvases_and_siblings()
    {
        using var scene = new UiScene();
        // The higher canvas is made first, so the result must come from the sorting order and not
        // from the order of creation.
        var high = scene.AddCanvas("High", sortingOrder: 5);
        var low = scene.AddCanvas("Low", sortingOrder: 0);
        var under = scene.AddButton(low, "Under", new Vector2(500, 500), new Vector2(300, 300));
        // Earlier spans x from 450 to 550 and Later from 490 to 590, so they overlap between 490
        // and 550.
        var earlier = scene.AddButton(high, "Earlier", new Vector2(500, 500), new Vector2(100, 100));
        var later = scene.AddButton(high, "Later", new Vector2(540, 500), new Vector2(100, 100));
        var clicks = new List<string>();
        foreach (var b in new[] { under, earlier, later }) b.onClick.AddListener(() => clicks.Add(b.name));

        scene.Tap(Screen(520, 500));   // all three overlap: the later sibling of the higher canvas
        scene.Tap(Screen(460, 500));   // only the earlier sibling and the low canvas
        scene.Tap(Screen(400, 400));   // only the low canvas

        Assert.Equal(["Later", "Earlier", "Under"], clicks);
        var hits = new List<UiElement>();
        // Lists the elements under the point from front to back, including those that a tap would
        // not reach.
        scene.World.Ui.RaycastAll(Screen(520, 500), hits);
        Assert.Equal(["Later", "Earlier", "Under"], hits.Select(h => h.name));
        Assert.False(scene.World.Ui.IsPointerOverUi(Screen(900, 1500)));
    }

    [Fact]
    public void A_press_and_release_inside_one_frame_still_clicks_and_a_press_after_a_release_waits_a_frame()
    {
        using var scene = new UiScene();
        var canvas = scene.AddCanvas();
        var left = scene.AddButton(canvas, "Left", new Vector2(300, 500), new Vector2(200, 200));
        var right = scene.AddButton(canvas, "Right", new Vector2(800, 500), new Vector2(200, 200));
        var events = new List<string>();
        left.onClick.AddListener(() => events.Add("left click"));
        right.onPointerDown.AddListener(() => events.Add("right down"));
        right.onClick.AddListener(() => events.Add("right click"));

        // Puts the press and the release into the input before any frame has run, so a single step
        // has to see both.
        scene.World.Input.Tap(Screen(300, 500));
        scene.World.Step(1f / 60f);
        Assert.Equal(["left click"], events);

        // Let go of the left button and press the right one, both between two frames.
        scene.Touch(Screen(300, 500));
        scene.World.Input.Release(Screen(300, 500));
        scene.World.Input.Press(Screen(800, 500));
        // This step handles the release alone. The new press is held back, so the right button has
        // no event yet.
        scene.World.Step(1f / 60f);
        Assert.Equal(["left click", "left click"], events);
        scene.World.Step(1f / 60f);
        Assert.Equal("right down", events[^1]);
        // The delayed press is a full one: letting go on the same button still makes a click.
        scene.Lift(Screen(800, 500));
        Assert.Equal(["left click", "left click", "right down", "right click"], events);
    }

    [Theory]
    [InlineData("raycastTarget off")]
    [InlineData("group lets touches through")]
    [InlineData("raycaster off")]
    public void Touches_pass_through_elements_that_do_not_take_them(string how)
    {
        using var scene = new UiScene();
        var back = scene.AddCanvas("Back", 0);
        var front = scene.AddCanvas("Front", 1);
        var under = scene.AddButton(back, "Under", new Vector2(500, 500), new Vector2(300, 300));
        var cover = scene.AddButton(front, "Cover", new Vector2(500, 500), new Vector2(300, 300));
        // Three separate switches: on the image itself, on a group over the whole canvas, and on
        // the canvas's raycaster.
        switch (how)
        {
            case "raycastTarget off": cover.GetComponent<Image>()!.raycastTarget = false; break;
            case "group lets touches through": front.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false; break;
            default: front.raycasterEnabled = false; break;
        }
        // Both buttons add to one text, so a touch that reached both would show up as well as one
        // that reached the wrong one.
        var clicked = "";
        under.onClick.AddListener(() => clicked += "under");
        cover.onClick.AddListener(() => clicked += "cover");

        scene.Tap(Screen(500, 500));

        Assert.Equal("under", clicked);
    }

    [Fact]
    public void Click_needs_press_and_release_on_the_same_button()
    {
        using var scene = new UiScene();
        var canvas = scene.AddCanvas();
        var a = scene.AddButton(canvas, "A", new Vector2(200, 200), new Vector2(100, 100));
        var b = scene.AddButton(canvas, "B", new Vector2(600, 200), new Vector2(100, 100));
        var log = new List<string>();
        a.onPointerDown.AddListener(() => log.Add("A down"));
        a.onPointerUp.AddListener(() => log.Add("A up"));
        a.onClick.AddListener(() => log.Add("A click"));
        b.onClick.AddListener(() => log.Add("B click"));

        scene.Touch(Screen(200, 200));
        // The button knows it is held before any release.
        Assert.True(a.isPressed);
        scene.Drag(Screen(600, 200));
        scene.Lift(Screen(600, 200));      // went down on A, came up on B: neither is clicked
        scene.Touch(Screen(600, 600));     // went down on nothing
        scene.Lift(Screen(600, 200));
        scene.Tap(Screen(210, 190));

        // The first pair is the drag: A gets its release although the finger came up over B. The
        // press on nothing adds no entry, and the last three come from the tap inside A.
        Assert.Equal(["A down", "A up", "A down", "A up", "A click"], log);
        Assert.False(a.isPressed);
    }

    [Theory]
    [InlineData("not interactable")]
    [InlineData("locked group")]
    public void Locked_buttons_ignore_touches_and_still_cover_what_is_below(string how)
    {
        using var scene = new UiScene();
        var canvas = scene.AddCanvas();
        var below = scene.AddButton(canvas, "Below", new Vector2(500, 500), new Vector2(300, 300));
        var button = scene.AddButton(canvas, "Button", new Vector2(500, 500), new Vector2(200, 200));
        // Locks the button itself or, in the other case, a group on the canvas above it.
        if (how == "not interactable") button.interactable = false;
        else canvas.gameObject.AddComponent<CanvasGroup>().interactable = false;
        // Counts clicks on both buttons and presses on the locked one, so zero means that the
        // touch was swallowed and not passed down.
        var clicks = 0;
        below.onClick.AddListener(() => clicks++);
        button.onClick.AddListener(() => clicks++);
        button.onPointerDown.AddListener(() => clicks++);

        scene.Touch(Screen(500, 500));
        Assert.False(button.isPressed);
        // A locked button does not sink under the finger either.
        Assert.Equal(Vector3.One, button.transform.localScale);
        scene.Lift(Screen(500, 500));

        Assert.Equal(0, clicks);
        // The locked state shows in the image's tint, in the group case too.
        Assert.Equal(button.disabledColor, button.GetComponent<Image>()!.tint);
    }

    [Fact]
    public void Pressed_button_sinks_and_springs_back_to_its_size()
    {
        using var scene = new UiScene();
        var button = scene.AddButton(scene.AddCanvas(), "Button", new Vector2(500, 500), new Vector2(200, 200));
        // A size other than 1 shows that the button sinks and returns relative to its own scale.
        button.transform.localScale = new Vector3(1.5f, 1.5f, 1f);

        scene.Touch(Screen(500, 500));
        scene.World.Run(30);
        // A held button rests at 92 % of its size, here 1.38.
        Assert.Equal(1.5f * 0.92f, button.transform.localScale.X, 2);
        scene.Lift(Screen(500, 500));
        // The overshoot lasts a few frames, so the largest scale is tracked on the way back.
        var largest = 0f;
        for (var i = 0; i < 60; i++)
        {
            scene.World.Step(1f / 60f);
            largest = MathF.Max(largest, button.transform.localScale.X);
        }

        Assert.True(largest > 1.5f, "springs past its size on the way back");
        // Compared exactly: if the spring left a small error, repeated presses could slowly change
        // the button's size.
        Assert.Equal(new Vector3(1.5f, 1.5f, 1f), button.transform.localScale);
    }

    [Fact]
    public void Dragging_along_a_slider_sets_its_value()
    {
        using var scene = new UiScene();
        var canvas = scene.AddCanvas();
        var bar = scene.AddBox(canvas, "Slider", new Vector2(500, 500), new Vector2(400, 60));
        bar.AddComponent<Image>();
        // The fill stretches over the bar, and the slider then sizes it through its right anchor.
        var fill = new GameObject(scene.World, "Fill", bar.transform).AddComponent<RectTransform>(r => r.Stretch());
        var slider = bar.AddComponent<Slider>(s => { s.minValue = 0; s.maxValue = 10; s.wholeNumbers = true; s.fillRect = fill; });
        var seen = new List<float>();
        slider.onValueChanged.AddListener(seen.Add);

        // The bar is 400 wide around x = 500, so its left edge is at 300, and 120 / 400 of the
        // range 0 to 10 is 3.
        scene.Touch(Screen(300 + 120, 500));   // 30 % along
        scene.Drag(Screen(300 + 290, 500));    // 72.5 %: rounds to 7
        scene.Drag(Screen(900, 480));          // past the end: the maximum
        scene.Lift(Screen(900, 480));

        // One event per new value; lifting the finger at the maximum adds none.
        Assert.Equal([3f, 7f, 10f], seen);
        Assert.Equal(10f, slider.value);
        Assert.Equal(1f, fill.anchorMax.X);
        slider.value = 5;
        // A value set from code moves the fill too: 5 of 10 puts the anchor at half.
        Assert.Equal(0.5f, fill.anchorMax.X);
    }

    [Fact]
    public void Tapping_a_toggle_flips_it_and_its_check_mark()
    {
        using var scene = new UiScene();
        var canvas = scene.AddCanvas();
        var box = scene.AddBox(canvas, "Toggle", new Vector2(500, 500), new Vector2(100, 100));
        box.AddComponent<Image>();
        // The mark takes no touches, so the tap goes to the box that carries the toggle.
        var check = new GameObject(scene.World, "Check", box.transform).AddComponent<Image>(i => i.raycastTarget = false);
        var toggle = box.AddComponent<Toggle>(t => t.graphic = check);
        var seen = new List<bool>();
        toggle.onValueChanged.AddListener(seen.Add);

        scene.Tap(Screen(500, 500));
        // The toggle starts switched on, so the first tap turns it off and hides the mark.
        Assert.False(check.enabled);
        scene.Tap(Screen(500, 500));

        Assert.Equal([false, true], seen);
        Assert.True(toggle.isOn);
        Assert.True(check.enabled);
    }
}
