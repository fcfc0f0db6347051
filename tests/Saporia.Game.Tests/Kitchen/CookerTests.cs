/*
 * Tests the cooker's path from raw stack over the belt to cooked stack, and how the two stacks are
 * saved. KitchenRig builds the cookers and foods, and each test moves time on in sixtieths of a
 * second. Stack counts live in the settings under keys ending in "raw" and "cooked"; they are
 * restored in the first step and written back as the stacks change. Boxes on the belt are in
 * neither count, so a restart drops them.
 */
using Saporia.Engine.Core;
using Saporia.Engine.Storage;
using Saporia.Game.Core;
using Saporia.Game.Tests.Support;
using static Saporia.Game.Tests.Kitchen.KitchenRig;

namespace Saporia.Game.Tests.Kitchen;

public class CookerTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void Boxes_are_dispatched_only_while_belt_and_output_have_room()
    {
        using var world = TestGame.Create();
        var cooker = MakeCooker(world, MakeFood(world, "Burger", FoodType.Burger), cookedSize: 2);
        FillRaw(world, cooker, 5);
        for (var i = 0; i < 20 * 60; i++)
        {
            world.Step(Frame);
            // Checked after every frame: a box on the belt already claims its place in the output,
            // so belt and output together never exceed the cooked size of 2.
            Assert.True(cooker.movingItems.Count + cooker.cookedStack!.Count <= 2);
        }
        Assert.Equal(2, cooker.cookedStack!.Count);
        Assert.Equal(3, cooker.rawStack!.Count);
        Assert.All(cooker.cookedStack.stackItems, item => Assert.Equal(ItemType.Cooked, item.itemType));

        // Taking one item frees one place, so just one more box may leave: raw falls from 3 to 2
        // and the output returns to 2.
        var taken = cooker.cookedStack.RemoveTopItem()!;
        world.Destroy(taken.gameObject);
        world.RunSeconds(6f);
        Assert.Equal(2, cooker.cookedStack.Count);
        Assert.Equal(2, cooker.rawStack.Count);
        Assert.Empty(cooker.movingItems);
    }

    /// <summary>
    /// The belt runs at 1 + level / 2 times its base speed and the gap shrinks by the same factor.
    /// Level 4 gives a factor of 3: 2.667 / 3 = 0.889 and -0.0465 * 3 = -0.1395.
    /// </summary>
    [Theory]
    [InlineData(0, 1f, 2.667f, -0.0465f)]
    [InlineData(1, 1f, 1.778f, -0.06975f)]
    [InlineData(4, 1f, 0.889f, -0.1395f)]
    // Half the interval counted down twice as fast: four times as many boxes.
    [InlineData(0, 2f, 0.667f, -0.093f)]
    public void Dispatch_interval_and_belt_follow_the_level_and_the_speed_up(int level, float speedUp, float gap, float beltSpeed)
    {
        using var world = TestGame.Create();
        if (speedUp != 1f) SpeedUpPlayer(world, speedUp);
        // Twenty boxes and twenty output places keep either stack from holding up a dispatch
        // during the measurement.
        var cooker = MakeCooker(world, MakeFood(world, "Fries", FoodType.Fries), rawSize: 20, cookedSize: 20, level: level);
        FillRaw(world, cooker, 20);
        var dispatches = new List<float>();
        var last = 20;
        while (dispatches.Count < 3)
        {
            world.Step(Frame);
            if (cooker.rawStack!.Count < last) dispatches.Add(world.Time.time);
            last = cooker.rawStack.Count;
        }
        // Measured between the second and third dispatch, which leaves out any start-up delay. A
        // dispatch is only seen at a frame step, hence the tolerance of one and a half frames.
        Assert.InRange(dispatches[2] - dispatches[1], gap - 1.5f * Frame, gap + 1.5f * Frame);
        Assert.InRange(cooker.scrollTex!.speed, beltSpeed - 1e-4f, beltSpeed + 1e-4f);
    }

    [Fact]
    public void Restart_restores_the_stacks_but_loses_boxes_on_the_belt()
    {
        var store = new MemorySettingsStore();
        using (var world = TestGame.Create(store))
        {
            var pad = Pad(world, "CookerPad");
            var cooker = MakeCooker(world, MakeFood(world, "Pizza", FoodType.Pizza), parent: pad.transform);
            world.Step(Frame);
            FillRaw(world, cooker, 4);
            // Boxes leave at 0, 2.67 and 5.33 s and reach the output 4.44 s later.
            world.RunSeconds(8f);
            // The first two boxes arrive at 4.44 and 7.11 s. The third is on the belt until about
            // 9.78 s, and the fourth has yet to leave.
            Assert.Equal((1, 1, 2), (cooker.rawStack!.Count, cooker.movingItems.Count, cooker.cookedStack!.Count));
            world.Destroy(cooker.cookedStack.RemoveTopItem()!.gameObject);
            world.Step(Frame);
            // With a pad as parent, the key carries the pad's name and not the cooker's, so the
            // next version on that pad finds the same counts.
            Assert.Equal(1, store.GetInt("LVL0CookerPadraw"));
            Assert.Equal(1, store.GetInt("LVL0CookerPadcooked"));
        }
        using (var world = TestGame.Create(store))
        {
            // After an upgrade the next version takes over the stacks under the same pad.
            var pad = Pad(world, "CookerPad", currIdx: 1);
            var food = MakeFood(world, "Pizza", FoodType.Pizza);
            // The inactive older version shares the pad and so the keys, but must not restore
            // anything.
            var old = MakeCooker(world, food, parent: pad.transform, name: "Level0", active: false);
            var cooker = MakeCooker(world, food, parent: pad.transform, name: "Level1", level: 1);
            world.Step(Frame);
            // The restored box may already be on its way; the one that was on the belt is gone.
            Assert.Equal(1, cooker.cookedStack!.Count);
            // The total includes the belt, so it is 2 whether or not the restored raw box has
            // already been dispatched.
            Assert.Equal(2, cooker.GetTotalItemsCount());
            Assert.Equal(0, old.GetTotalItemsCount());
        }
    }

    [Fact]
    public void Restored_items_beyond_capacity_are_thrown_away_and_clear_forgets_them()
    {
        var store = new MemorySettingsStore();
        store.SetInt("LVL0Cookerraw", 9);
        store.SetInt("LVL0Cookercooked", 3);
        using var world = TestGame.Create(store);
        var cooker = MakeCooker(world, MakeFood(world, "Taco", FoodType.Taco), rawSize: 6, cookedSize: 2);
        world.Step(Frame);
        // The output is restored full, which blocks dispatch, so the raw count stays at exactly
        // its limit of 6.
        Assert.Equal(6, cooker.rawStack!.Count);
        Assert.Equal(2, cooker.cookedStack!.Count);
        // The next step writes the trimmed counts over the stored 9 and 3.
        world.Step(Frame);
        Assert.Equal(6, store.GetInt("LVL0Cookerraw"));
        Assert.Equal(2, store.GetInt("LVL0Cookercooked"));

        cooker.Clear();
        // Several steps run after Clear to show that the regular saving does not bring the keys
        // back.
        world.Run(3);
        Assert.False(store.HasKey("LVL0Cookerraw"));
        Assert.False(store.HasKey("LVL0Cookercooked"));
        Assert.Equal(0, cooker.GetTotalItemsCount());
    }

    [Fact]
    public void Stack_sizes_come_from_the_level_tables_when_they_reach_that_far()
    {
        using var world = TestGame.Create();
        var food = MakeFood(world, "Cake", FoodType.Cake);
        var listed = MakeCooker(world, food, rawSize: 4, cookedSize: 4, level: 1);
        var beyond = MakeCooker(world, food, rawSize: 4, cookedSize: 4, level: 3);
        // The level is the index into the tables: level 1 reads 8 and 7, while level 3 lies past
        // the end and keeps the 4 and 4 it was built with. The tables are set before the first
        // step, when the sizes are applied.
        foreach (var c in new[] { listed, beyond }) { c.rawStackLevelMax = [6, 8]; c.cookedStackLevelMax = [5, 7]; }
        world.Step(Frame);
        Assert.Equal((8, 7), (listed.rawStack!.maxNumItems, listed.cookedStack!.maxNumItems));
        Assert.Equal((4, 4), (beyond.rawStack!.maxNumItems, beyond.cookedStack!.maxNumItems));
    }
}
