/*
 * Checks pointer input as game code reads it around a frame step: the second finger depends on the
 * first, and wheel movement lasts one frame.
 */
using System.Numerics;
using Saporia.Engine.Core;

namespace Saporia.Engine.Tests.Input;

public class TouchTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void A_second_finger_counts_only_beside_the_first_and_goes_when_the_first_lifts()
    {
        using var world = new World();
        var input = world.Input;
        // No first finger is down, so this press must be dropped.
        input.PressSecond(new Vector2(10f, 10f));
        Assert.Equal(0, input.TouchCount);

        input.Press(new Vector2(100f, 100f));
        input.PressSecond(new Vector2(300f, 100f));
        world.Step(Frame);
        Assert.Equal(2, input.TouchCount);
        Assert.Equal(new Vector2(300f, 100f), input.GetTouch(1));

        input.Release();
        // Lifting the first finger clears the second at once, before the next step.
        Assert.Null(input.SecondTouchPosition);
        world.Step(Frame);
        Assert.Equal(0, input.TouchCount);
        // With no second finger left, index 1 falls back to the first finger's last position.
        Assert.Equal(new Vector2(100f, 100f), input.GetTouch(1));
    }

    [Fact]
    public void Wheel_notches_last_for_the_frame_they_are_turned_in()
    {
        using var world = new World();
        world.Input.ScrollDelta = 2f;
        Assert.Equal(2f, world.Input.ScrollDelta);
        world.Step(Frame);
        Assert.Equal(0f, world.Input.ScrollDelta);
    }
}
