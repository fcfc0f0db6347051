/*
 * Checks the icons and texts that fly from a shop button to a gem counter when currency is
 * awarded. Rig builds a fresh world with both nodes under one canvas, and the tests start
 * AnimateCurrency, then step the world by hand. They follow the landing callback, which reports
 * amounts, the finish callback, and the animator's lists of moving and ready items.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.UI;
using Saporia.Game.Services.UI;
using Saporia.Game.Tests.Support;

namespace Saporia.Game.Tests.Services;

public class RewardFlyInTests
{
    private static (World world, OldGenericRewardAnimator animator, RectTransform origin, RectTransform counter) Rig()
    {
        var world = TestGame.Create();
        var animator = OldGenericRewardAnimator.Ensure(world);
        var hud = new GameObject(world, "Hud");
        hud.AddComponent<Canvas>();
        RectTransform Node(string name, Vector2 at)
        {
            var go = new GameObject(world, name, hud.transform);
            return go.AddComponent<RectTransform>(r => r.anchoredPosition = at);
        }
        return (world, animator, Node("ShopButton", new Vector2(0, -500)), Node("GemCounter", new Vector2(300, 800)));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(15)]
    [InlineData(500)]
    public void Every_gem_of_a_fly_in_lands_on_the_counter_and_the_icons_go_back_hidden(int gems)
    {
        var (world, animator, origin, counter) = Rig();
        using var _w = world;
        var landed = 0;
        var finished = 0;
        animator.AnimateCurrency(gems, gems, origin, counter, useText: true, useCurrency: true, n => landed += n,
            new Vector2(80, 80), 0f, 200f, () => finished++, icon: "gem");
        // Icons are capped at MaxIcons while amounts are not, so a landing may report several
        // gems; this is why the callback adds n instead of counting calls.
        Assert.InRange(animator.movingItems.Count, 1, OldGenericRewardAnimator.MaxIcons);
        Assert.All(animator.movingItems, i => Assert.Equal("gem", i.Img!.sprite));

        world.RunSeconds(0.5f);
        // The upper bound is gems - 1 for larger amounts, so the last icon must still be out. For
        // one gem it becomes 1 - 1 + 1 = 1, which accepts either state.
        Assert.InRange(landed, 0, gems - 1 + (gems == 1 ? 1 : 0));
        world.RunSeconds(3f);
        Assert.Equal(gems, landed);
        Assert.Equal(1, finished);
        Assert.Empty(animator.movingItems);
        Assert.Empty(animator.movingTexts);
        Assert.All(animator.readyItems, i => Assert.False(i.gameObject.activeSelf));
    }

    [Fact]
    public void An_icon_lands_on_the_counter_where_it_stands()
    {
        var (world, animator, origin, counter) = Rig();
        using var _w = world;
        var positions = new List<Vector2>();
        // The callback reads movingItems[0], so a landing icon must still be in the list, at its
        // final position, while its landing is reported.
        animator.AnimateCurrency(1, 1, origin, counter, false, true, _ => positions.Add(animator.movingItems[0].Tr!.position),
            new Vector2(80, 80), 0f, 200f, null);
        world.RunSeconds(1.5f);
        Assert.Single(positions);
        Assert.Equal(counter.position.X, positions[0].X, 1);
        Assert.Equal(counter.position.Y, positions[0].Y, 1);
    }

    [Fact]
    public void A_fly_in_of_nothing_finishes_at_once_and_clearing_lands_what_was_in_flight()
    {
        var (world, animator, origin, counter) = Rig();
        using var _w = world;
        var finished = 0;
        animator.AnimateCurrency(0, 0, origin, counter, true, true, null, new Vector2(80, 80), 0f, 200f, () => finished++);
        Assert.Equal(1, finished);
        Assert.Empty(animator.movingItems);
        Assert.Empty(animator.movingTexts);

        var landed = 0;
        animator.AnimateCurrency(30, 30, origin, counter, true, true, n => landed += n, new Vector2(80, 80), 0f, 200f, () => finished++);
        // 0.2 s is shorter than the 0.3 s start delay of the first icon, so Clear has to hand over
        // the whole 30 and still call finish, bringing the shared counter to 2.
        world.RunSeconds(0.2f);
        animator.Clear();
        Assert.Equal(30, landed);
        Assert.Equal(2, finished);
        Assert.Empty(animator.movingItems);
    }

    /// <summary>
    /// The gap after icon i is 0.1 - 0.005 * i, which reaches zero at 20, so index 30 starts at 0.3
    /// + 2 - 0.95 = 1.35. Flight time drops 0.02 per index: 0.7 - 0.28 = 0.42 at 14.
    /// </summary>
    [Theory]
    [InlineData(0, 0.3f, 0.7f)]
    [InlineData(14, 0.3f + 0.1f * 14 - 0.005f * 91, 0.42f)]
    [InlineData(30, 0.3f + 0.1f * 20 - 0.005f * 190, 0.1f)]
    public void Later_icons_leave_sooner_after_each_other_and_fly_faster(int index, float start, float flight)
    {
        Assert.Equal(start, OldGenericRewardAnimator.FlightStart(index), 3);
        Assert.Equal(flight, OldGenericRewardAnimator.FlightTime(index), 3);
    }
}
