/*
 * Checks when the tutorial hints of the second restaurant appear, where they point and what ends
 * them. SecondRestaurant prepares a save with chosen pads bought, Open loads the scene with a coin
 * balance, and the tests then change orders, coins or pads and run a few frames before looking
 * again. Shown reads whether a hint is visible, while HelperBase.currActiveHelper tells which hint
 * holds the shared arrow. State is seeded in the store before the world exists, because the scene
 * is built from it.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Storage;
using Saporia.Game.Core;
using Saporia.Game.Economy;
using Saporia.Game.Restaurant;
using Saporia.Game.Tests.Support;
using Xunit;

namespace Saporia.Game.Tests.Hints;

public class HelperHintTests
{
    private const float Frame = 1f / 60f;

    /// <summary>The second restaurant with its first two tables bought and <paramref name="pads"/> besides.</summary>
    private static MemorySettingsStore SecondRestaurant(params string[] pads)
    {
        var store = new MemorySettingsStore();
        // Levels are stored from zero, so 1 is the second restaurant, matching the LVL1 prefix of
        // the pad keys below.
        store.SetInt(SaveKeys.Level, 1);
        store.SetInt("started1", 1);
        // Key parts are joined without separators, so Table1UnlockArea becomes
        // LVL1Table1UnlockAreaunlocked. A misspelt pad name would leave that pad locked without an
        // error.
        foreach (var pad in pads.Concat(["CookerUnlockAreaBurger", "Table1UnlockArea", "Table2UnlockArea"]))
            store.SetInt("LVL1" + pad + "unlocked", 1);
        return store;
    }

    /// <summary>Everything bought up to the waiter's pad.</summary>
    private static MemorySettingsStore BothTablesBought() => SecondRestaurant("CookerUnlockAreaFries", "DrinkUnlockAreaSoda", "DriveThruUnlockArea");

    /// <summary>
    /// Inactive pads are searched too, and a name that matches nothing throws.
    /// </summary>
    private static UnlockArea Pad(World world, string name) =>
        world.FindObjectsOfType<UnlockArea>(includeInactive: true).First(a => a.name == name);

    /// <summary>
    /// Coins go into the store before the world is created. The 30 frames give the scene half a
    /// second to settle before a test reads it.
    /// </summary>
    private static World Open(ISettingsStore store, int coins)
    {
        store.SetInt(SaveKeys.Coins, coins);
        var world = TestGame.Create(store);
        world.Scenes.Open("SampleScene");
        world.Run(30, Frame);
        return world;
    }

    /// <summary>
    /// A missing hint, a hint without a visual root and an inactive root all count as not shown.
    /// </summary>
    private static bool Shown(HelperBase? hint) => hint?.visualRoot is { activeInHierarchy: true };

    /// <summary>
    /// The two balances lie on either side of the hiring price: 25 covers it and 19 does not. The
    /// unaffordable case must also leave the arrow unclaimed by this hint.
    /// </summary>
    [Theory]
    [InlineData(25, true)]
    [InlineData(19, false)]
    public void The_waiter_hint_shows_once_the_player_can_afford_to_hire(int coins, bool shown)
    {
        using var world = Open(BothTablesBought(), coins);
        var hint = WaiterHelper.Instance!;

        Assert.Equal(shown, Shown(hint));
        Assert.Equal(shown, HelperBase.currActiveHelper == hint.gameObject);
        if (shown) Assert.Equal(Pad(world, "WaiterUnlockArea").transform.position.X, hint.indicator!.position.X, 3);
    }

    [Fact]
    public void Hiring_the_waiter_ends_its_hint_for_good()
    {
        var store = BothTablesBought();
        using (var world = Open(store, 25))
        {
            // The pad is unlocked directly, without the player walking up and paying.
            Pad(world, "WaiterUnlockArea").Unlock(true);
            world.Run(5, Frame);
            Assert.False(Shown(WaiterHelper.Instance));
            Assert.Null(HelperBase.currActiveHelper);
            Assert.Equal(1, store.GetInt(SaveKeys.WaiterHelperHasUnlocked, 0));
        }
        // A later restaurant with the coins and tables for it never asks again.
        store.DeleteKey("LVL1WaiterUnlockAreaunlocked");
        // With its key deleted the pad is locked again and 25 coins are there, so only the stored
        // helper flag is left to keep the hint away.
        using var again = Open(store, 25);
        Assert.False(Shown(WaiterHelper.Instance));
        Assert.False(WaiterHelper.Instance!.shouldHelp);
    }

    [Fact]
    public void The_level_complete_hint_takes_the_arrow_and_the_waiter_sign_stands_aside()
    {
        using var world = Open(BothTablesBought(), 25);
        var pad = Level.CurrentLevel!.levelCompleteArea!.unlockArea!;
        // Adding the pad's full price on top of the 25 coins makes both hints affordable at once,
        // which puts them in competition for the arrow.
        CoinCount.Instance!.AddUnearnedCoins(pad.cost);
        world.Run(2, Frame);

        var complete = world.Find("Hints/CompleteHelper")!.GetComponent<CompleteHelper>()!;
        Assert.True(CompleteHelper.showingCompleteHelper);
        Assert.Equal(complete.gameObject, HelperBase.currActiveHelper);
        Assert.True(Shown(complete));
        Assert.False(Shown(WaiterHelper.Instance));

        // Spending the whole balance takes away the condition for the level-complete hint, which
        // must then clear its static flag as well.
        CoinCount.Instance!.UseCoins(CoinCount.Instance.Count);
        world.Run(2, Frame);
        Assert.False(CompleteHelper.showingCompleteHelper);
        Assert.False(Shown(complete));
    }

    [Fact]
    public void A_table_ordering_from_a_locked_cooker_points_at_that_cookers_price()
    {
        using var world = Open(SecondRestaurant(), 10);
        var level = Level.CurrentLevel!;
        var fries = level.cookers.First(c => c.GetFood()?.foodType == FoodType.Fries).GetFood()!;
        // The fries pad is not in this save, so the order asks for food from a cooker that is
        // still locked.
        level.tables[1].orders[fries] = 2;
        // Seventy frames are a little over one second; the hint is given that long to notice the
        // order, and again below to notice that it is gone.
        world.Run(70, Frame);

        var hint = CookerHelper.Instance!;
        Assert.True(Shown(hint));
        var label = hint.visualRoot!.GetComponentInChildren<Saporia.Engine.UI.WorldLabel>()!;
        Assert.Equal("Unlock a new cooker to serve Fries", label.text);
        var price = Pad(world, "CookerUnlockAreaFries").costCanvas!.transform.position;
        // Only the ground position is compared, so the arrow may float at another height than the
        // price.
        Assert.Equal(price.X, hint.indicatorPos.X, 3);
        Assert.Equal(price.Z, hint.indicatorPos.Z, 3);

        // Once nothing locked is wanted the hint is done for the scene.
        level.tables[1].orders[fries] = 0;
        world.Run(70, Frame);
        Assert.False(Shown(hint));
        Assert.False(hint.enabled);
    }

    [Theory]
    [InlineData(FoodType.Fries, true)]
    [InlineData(FoodType.Burger, false)]
    public void A_full_load_no_busy_table_wants_shows_the_trash_hint(FoodType ordered, bool shown)
    {
        using var world = Open(SecondRestaurant(), 0);
        var level = Level.CurrentLevel!;
        var stack = MainPlayer.Instance!.player.stack;
        // The stack is filled with burgers alone, so whether a table orders burgers or fries
        // decides if any of the load can be used.
        while (!stack.IsFull())
            stack.AddItem(new GameObject(world, "Burger").AddComponent<StackItem>(i => { i.itemType = ItemType.Cooked; i.foodType = FoodType.Burger; }));
        var food = new GameObject(world, "Order").AddComponent<Food>(f => f.foodType = ordered);
        // Each active table is left with a single order of the tested food, so no order from the
        // scene itself can affect the result.
        foreach (var table in level.tables.Where(t => t.gameObject.activeInHierarchy))
        {
            table.orders.Clear();
            table.orders[food] = 1;
            table.IsOpen = false;
        }
        world.Run(3, Frame);

        var trash = world.Find("Hints/TrashHelper")!.GetComponent<TrashHelper>()!;
        Assert.Equal(shown, Shown(trash));
        // The rest needs a visible hint to dismiss, which the burger row does not have.
        if (!shown) return;
        // A table asking for what is carried ends it.
        level.tables[0].orders[new GameObject(world, "Burger order").AddComponent<Food>(f => f.foodType = FoodType.Burger)] = 1;
        world.Run(2, Frame);
        Assert.False(Shown(trash));
    }

    /// <summary>
    /// The plain box takes x up to 0.95 and rejects 0.96. The new-onboarding box is tighter, taking
    /// 0.75 and rejecting 0.8. A negative depth is rejected even at the centre, since such a point
    /// lies behind the camera.
    /// </summary>
    [Theory]
    [InlineData(0.95f, 0.5f, 1f, false, true)]
    [InlineData(0.96f, 0.5f, 1f, false, false)]
    [InlineData(0.5f, 0.5f, -1f, false, false)]
    [InlineData(0.75f, 0.25f, 1f, true, true)]
    [InlineData(0.8f, 0.5f, 1f, true, false)]
    public void A_target_counts_as_on_screen_inside_the_cohort_box(float x, float y, float depth, bool newOnboarding, bool onScreen) =>
        Assert.Equal(onScreen, HelperBase.InBox(new Vector3(x, y, depth), newOnboarding));
}
