/*
 * Checks how stacked items are placed, searched and taken out. MakeStack and Item build piles and
 * items with the fields a test cares about, and the tests then use AddItem and the search and
 * remove methods. Slots fill from the bottom, so the order of AddItem calls decides which item
 * counts as top or bottom. The last two tests cover the single column, which uses item heights,
 * and a pool drawing from a stack.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Game.Core;

namespace Saporia.Game.Tests.Stacks;

public class StackTests
{
    private static Stack MakeStack(World world, int rows = 1, int cols = 1, int high = 5)
    {
        var go = new GameObject(world, "Pile");
        return go.AddComponent<Stack>(s => { s.numRows = rows; s.numCols = cols; s.numHigh = high; });
    }

    private static StackItem Item(World world, ItemType type, FoodType food = FoodType.Burger, float height = 0.65f) =>
        new GameObject(world, $"{type}-{food}").AddComponent<StackItem>(i => { i.itemType = type; i.foodType = food; i.height = height; });

    /// <summary>
    /// Slots are 0.65 apart and centred, hence plus or minus 0.325. Slot 1 is the next column, slot
    /// 2 the next row, and slot 4 = 2 * 2 is the first one of the second layer, at height 0.65.
    /// </summary>
    [Theory]
    [InlineData(0, -0.325f, 0f, 0.325f)]
    [InlineData(1, 0.325f, 0f, 0.325f)]
    [InlineData(2, -0.325f, 0f, -0.325f)]
    [InlineData(4, -0.325f, 0.65f, 0.325f)]
    public void Two_by_two_by_three_slots_are_centred(int slot, float x, float y, float z)
    {
        using var world = new World();
        var stack = MakeStack(world, rows: 2, cols: 2, high: 3);
        Assert.Equal(12, stack.maxNumItems);
        Assert.True(Vector3.Distance(new Vector3(x, y, z), stack.GetPos(slot)) < 1e-5f);
    }

    [Fact]
    public void Adding_to_a_full_stack_refuses_and_leaves_the_item_where_it_was()
    {
        using var world = new World();
        var stack = MakeStack(world, high: 2);
        Assert.True(stack.AddItem(Item(world, ItemType.Raw)));
        Assert.True(stack.AddItem(Item(world, ItemType.Raw)));
        var spare = Item(world, ItemType.Raw);
        spare.transform.position = new Vector3(4, 0, 4);
        // A refused item must be neither parented nor moved, so the caller can keep using it where
        // it is.
        Assert.False(stack.AddItem(spare));
        Assert.Null(spare.transform.parent);
        Assert.Equal(new Vector3(4, 0, 4), spare.transform.position);
    }

    [Fact]
    public void Added_items_glide_into_their_slots()
    {
        using var world = new World();
        var stack = MakeStack(world);
        stack.transform.position = new Vector3(0, 1, 0);
        var first = Item(world, ItemType.Raw);
        var second = Item(world, ItemType.Raw);
        second.transform.position = new Vector3(5, 0, 0);
        stack.AddItem(first);
        stack.AddItem(second);
        // After two steps the item must still be on its way; being in its slot already would mean
        // it had jumped there.
        world.Run(2);
        Assert.NotEqual(new Vector3(0, 0.65f, 0), second.transform.localPosition);
        world.RunSeconds(0.2f);
        // The second slot is 0.65 up inside a stack that stands at height 1, which gives 1.65 in
        // world space.
        Assert.True(Vector3.Distance(new Vector3(0, 1.65f, 0), second.transform.position) < 1e-4f);
    }

    [Fact]
    public void Searches_by_type_from_the_top_and_from_the_bottom()
    {
        using var world = new World();
        var stack = MakeStack(world);
        var raw = Item(world, ItemType.Raw);
        var cookedA = Item(world, ItemType.Cooked, FoodType.Fries);
        var raw2 = Item(world, ItemType.Raw);
        var cookedB = Item(world, ItemType.Cooked, FoodType.Burger);
        // From bottom to top the pile is raw, cookedA, raw2, cookedB.
        foreach (var item in new[] { raw, cookedA, raw2, cookedB }) stack.AddItem(item);

        Assert.Equal([cookedB, cookedA], stack.GetAllOfType(ItemType.Cooked));
        Assert.Same(cookedA, stack.PeekItemOfFoodType(FoodType.Fries));
        // The earlier peek left cookedA in place, so it can be removed here. Raw2 is then taken
        // before raw because it lies higher, and the failed search for pizza removes nothing.
        Assert.Same(cookedA, stack.RemoveBottomItemOfType(ItemType.Cooked));
        Assert.Same(raw2, stack.RemoveItemOfType(ItemType.Raw));
        Assert.Null(stack.RemoveItemOfFoodType(FoodType.Pizza));
        Assert.Equal([raw, cookedB], stack.stackItems);
    }

    [Fact]
    public void A_single_column_rises_by_the_heights_below()
    {
        using var world = new World();
        var stack = new GameObject(world, "Column").AddComponent<SingleStack>();
        foreach (var h in new[] { 0.5f, 1.0f, 0.25f }) stack.AddItem(Item(world, ItemType.Cooked, height: h));
        // Slot 2 rests on the two items below it, 0.5 + 1.0 = 1.5; its own height of 0.25 plays no
        // part.
        Assert.Equal(1.5f, stack.GetPos(2).Y, 5);
    }

    [Fact]
    public void A_pool_gives_the_topmost_item_of_its_type()
    {
        using var world = new World();
        var stack = MakeStack(world);
        var raw = Item(world, ItemType.Raw);
        stack.AddItem(raw);
        stack.AddItem(Item(world, ItemType.Cooked));
        var pool = stack.gameObject.AddComponent<ItemPool>(p => { p.poolType = PoolType.Sink; p.itemType = ItemType.Raw; p.stack = stack; });
        // The cooked item on top is skipped because the pool deals in raw ones. It stays behind
        // and is what Count then reports, so Count is not limited to the pool's item type.
        Assert.Same(raw, pool.TakeItem());
        Assert.Equal(1, pool.Count);
    }
}
