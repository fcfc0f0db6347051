/*
 * Opens the third restaurant from a hand-written save and checks that bought stations, the next
 * pad and the truck piles come back. ThirdRestaurantWithTwoTrucks writes the keys, and Open starts
 * the scene on them and lets half a simulated second pass. A restart is a second Open on the same
 * store after the first world is disposed.
 */
using Saporia.Engine.Core;
using Saporia.Engine.Storage;
using Saporia.Game.Core;
using Saporia.Game.Restaurant;
using Saporia.Game.Tests.Support;
using Xunit;

namespace Saporia.Game.Tests.Levels;

public class SavedRestaurantTests
{
    private const float Frame = 1f / 60f;

    /// <summary>The third restaurant with its chain bought up to and including the second truck.</summary>
    private static MemorySettingsStore ThirdRestaurantWithTwoTrucks()
    {
        var store = new MemorySettingsStore();
        // Level numbers count from zero, so 2 is the third restaurant, and the same 2 stands in
        // the started key and in the LVL2 prefix.
        store.SetInt("levelNumber", 2);
        store.SetInt("started2", 1);
        foreach (var pad in new[] { "CookerUnlockAreaPizza", "Table1UnlockArea", "Table2UnlockArea", "DrinkUnlockAreaSoda", "CookerUnlockAreaBurger", "Table3UnlockArea", "TruckUnlockArea2" })
            store.SetInt("LVL2" + pad + "unlocked", 1);
        // Each truck has its own key, with different amounts so that a mix-up would show.
        store.SetInt("LVL2TruckRoute1Truckunloaded", 5);
        store.SetInt("LVL2TruckRoute2Truckunloaded", 2);
        return store;
    }

    private static World Open(ISettingsStore store)
    {
        var world = TestGame.Create(store);
        world.Scenes.Open("SampleScene");
        world.Run(30, Frame);
        return world;
    }

    [Fact]
    public void A_restart_shows_every_bought_step_again_and_opens_the_next_pad()
    {
        using var world = Open(ThirdRestaurantWithTwoTrucks());
        var level = Level.CurrentLevel!;

        Assert.Equal([true, true, true, false], level.tables.Select(t => t.gameObject.activeInHierarchy));
        Assert.Equal(2, level.trucks.Count(t => t.gameObject.activeInHierarchy));
        Assert.Equal(2, level.cookers.Count(c => c.gameObject.activeInHierarchy));
        var next = world.FindObjectsOfType<Saporia.Game.Economy.UnlockArea>().Where(a => a.visualRoot!.activeInHierarchy && a.name != "CompletePad").Select(a => a.name);
        // Exactly one pad may be open besides the completion pad: the step that follows the second
        // truck.
        Assert.Equal(["UnloaderUnlockArea"], next);
        Assert.False(level.startCoins!.activeSelf);
        // Three of the four tables are bought, matching the flags checked above.
        Assert.Equal("3/4", level.levelCompleteArea!.tablesCountText!.text);
    }

    [Fact]
    public void Two_trucks_of_one_restaurant_keep_their_own_piles_across_a_restart()
    {
        var store = ThirdRestaurantWithTwoTrucks();
        using (var world = Open(store))
        {
            var trucks = Level.CurrentLevel!.trucks;
            Assert.Equal([5, 2], trucks.Select(t => t.unloadedRawStack!.Count));
            // Taking one box from the first truck makes 5 into 4, while the second must stay at 2.
            // The change has to reach the store before this world closes.
            Assert.NotNull(trucks[0].unloadedRawStack!.RemoveTopItem());
            world.Run(2, Frame);
        }

        using var again = Open(store);
        Assert.Equal([4, 2], Level.CurrentLevel!.trucks.Select(t => t.unloadedRawStack!.Count));
    }
}
