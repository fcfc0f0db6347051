/*
 * Checks the counters on the play screen: the list of carried items and the star balance. The
 * first test fills a stack by hand and calls UpdateItemsCount, which sorts the items into one raw
 * counter and one entry per cooked name. The second builds the whole HUD and checks that the Town
 * flag decides whether the star counter is visible.
 */
using Saporia.Engine.Core;
using Saporia.Game.Core;
using Saporia.Game.Tests.Support;

namespace Saporia.Game.Tests.Core;

public class HudTests
{
    [Fact]
    public void The_carried_items_hud_counts_by_trimmed_name()
    {
        using var world = TestGame.Create();
        var entry = GameObject.CreateTemplate(world, "Entry");
        entry.AddComponent<ItemCount>();
        var raw = new GameObject(world, "Raw").AddComponent<ItemCount>();
        var hud = new GameObject(world, "HUD").AddComponent<ItemsCount>(h => { h.itemCountPrefab = entry; h.rawCount = raw; });
        var stack = new GameObject(world, "Carried").AddComponent<Stack>(s => s.numHigh = 20);
        StackItem Item(string name, ItemType type, FoodType food = FoodType.Burger) =>
            new GameObject(world, name).AddComponent<StackItem>(i => { i.itemType = type; i.foodType = food; });
        // The three boxes differ only in their number suffix and count together as raw. Both
        // "Burger (1)" items land under the key "Burger". GoldCoin and Coin must produce no entry,
        // even though GoldCoin is marked as cooked.
        foreach (var item in new[] { Item("Box", ItemType.Raw), Item("Box (1)", ItemType.Raw), Item("Box (2)", ItemType.Raw),
                     Item("Burger (1)", ItemType.Cooked), Item("Burger (1)", ItemType.Cooked), Item("Fries", ItemType.Cooked, FoodType.Fries),
                     Item("GoldCoin", ItemType.Cooked, FoodType.GoldCoin), Item("Coin", ItemType.Coin) })
            stack.AddItem(item);

        hud.UpdateItemsCount(stack);
        Assert.Equal(3, raw.count);
        Assert.Equal(["Burger", "Fries"], hud.itemCounts.Keys.Order());
        Assert.Equal((2, 1), (hud.itemCounts["Burger"].count, hud.itemCounts["Fries"].count));
        // The key is trimmed, but the preview keeps the full item name with its suffix.
        Assert.Equal("Burger (1)", hud.itemCounts["Burger"].previewName);

        // The entry is fetched now because its key is gone after the next update, and the test
        // still has to see that its object was destroyed.
        var fries = hud.itemCounts["Fries"];
        // The list is edited directly, so the HUD learns of the change only through the next
        // UpdateItemsCount call. A count that falls to zero destroys a cooked entry but only hides
        // the raw counter.
        stack.stackItems.RemoveAll(i => i.name == "Fries" || i.itemType == ItemType.Raw);
        hud.UpdateItemsCount(stack);
        world.Step(1f / 60f);
        Assert.False(hud.itemCounts.ContainsKey("Fries"));
        Assert.True(fries.gameObject.IsDestroyed);
        Assert.False(raw.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_star_balance_shows_only_where_the_town_spends_it(bool town)
    {
        using var world = TestGame.Create(record: new ABTestRemoteConfig { Town = town });
        Saporia.Game.Hud.HudCanvasBuilder.Build(world);
        world.Step(1f / 60f);
        var counter = world.Find("HUD")!.transform.Find("StarCounter")!.gameObject;
        Assert.Equal(town, counter.activeSelf);
        // The coin counter is visible in both rows, so a hidden star counter cannot be the result
        // of a HUD that failed to appear.
        Assert.True(world.Find("CoinCounter")!.activeSelf);
    }
}
