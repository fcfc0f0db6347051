/*
 * Checks animation curves by themselves and as the ease of a running tween. The first test builds
 * a curve from a shape name and compares single readings, the second adds keys out of order, and
 * the last steps a world so that a tween reads the curve over time.
 */
using Saporia.Engine.Core;
using Saporia.Engine.Tweening;

namespace Saporia.Engine.Tests.Tweening;

public class AnimationCurveTests
{
    /// <summary>
    /// Times outside the keys hold the end values: linear at 9 reads 2. For easeInOut at 0.25, 3t²
    /// - 2t³ gives 0.1875 - 0.03125 = 0.15625. At the middle of hump the two slopes of 2 and -2 add
    /// 0.25 each, giving 0.5.
    /// </summary>
    public static TheoryData<string, float, float> Points() => new()
    {
        { "linear", 0.25f, 0.5f },
        { "linear", -1f, 0f },
        { "linear", 9f, 2f },
        { "easeInOut", 0.25f, 0.15625f },
        { "easeInOut", 0.5f, 0.5f },
        { "constant", 0.5f, 3f },
        { "hump", 0.5f, 0.5f },
        { "hump", 1f, 0f },
        { "step", 0.99f, 0f },
        { "step", 1f, 1f },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void Evaluates_through_its_keys_and_holds_its_ends(string shape, float time, float expected)
    {
        // The default arm is the step: an infinite slope out of the first key holds 0 until the
        // second key is reached.
        var curve = shape switch
        {
            "linear" => AnimationCurve.Linear(0f, 0f, 1f, 2f),
            "easeInOut" => AnimationCurve.EaseInOut(),
            "constant" => AnimationCurve.Constant(0f, 1f, 3f),
            // Leaves 0 rising at slope 2 and comes back down to 0.
            "hump" => new AnimationCurve(new Keyframe(0f, 0f, 0f, 2f), new Keyframe(1f, 0f, -2f, 0f)),
            _ => new AnimationCurve(new Keyframe(0f, 0f, 0f, float.PositiveInfinity), new Keyframe(1f, 1f)),
        };
        Assert.Equal(expected, curve.Evaluate(time), 4);
    }

    [Fact]
    public void Keys_stay_in_time_order_and_an_empty_curve_reads_zero()
    {
        var curve = new AnimationCurve();
        Assert.Equal(0f, curve.Evaluate(0.5f));
        curve.AddKey(1f, 10f);
        curve.AddKey(0f, 0f);
        curve.AddKey(0.5f, 4f);
        Assert.Equal([0f, 0.5f, 1f], curve.keys.Select(k => k.time));
        Assert.Equal(4f, curve.Evaluate(0.5f), 5);
    }

    [Fact]
    public void A_curve_eases_a_tween()
    {
        using var world = new World();
        var value = 0f;
        var pulse = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0f));
        world.Tweens.To(() => value, v => value = v, 10f, 1f).SetEase(pulse);
        // Two steps reach the curve's middle key, so the value is the full 10. The curve ends at
        // 0, so the finished tween is back at its start.
        world.Run(2, 0.25f);
        Assert.Equal(10f, value, 4);
        world.Run(2, 0.25f);
        Assert.Equal(0f, value, 4);
    }
}
