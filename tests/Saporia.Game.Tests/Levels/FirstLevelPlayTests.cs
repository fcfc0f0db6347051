/*
 * Plays the first restaurant from an empty in-memory save and checks that it can be worked and
 * finished. Start opens the session, and LevelWalker steps it and steers the character or waits
 * for a condition within a limit of simulated seconds. One test walks the service loop by hand,
 * one checks that guests wait while no table is open, and one hands the input to AutoplayBot until
 * the level number changes. The steps of the hand-played loop build on each other, so their order
 * can't be changed.
 */
using System.Numerics;
using Saporia.Engine.Hosting;
using Saporia.Game.Autoplay;
using Saporia.Game.Core;
using Saporia.Game.Economy;
using Saporia.Game.Restaurant;
using Xunit;
using Xunit.Abstractions;

namespace Saporia.Game.Tests.Levels;

public class FirstLevelPlayTests(ITestOutputHelper output)
{
    /// <summary>
    /// The in-memory store gives each test a fresh save, and the fixed clock start keeps a run
    /// independent of the day it is made on.
    /// </summary>
    private static GameSession Start() =>
        GameSession.Start(SaporiaGame.Definition, new HostSettings { InMemory = true, ClockStart = new DateTime(2027, 3, 1, 12, 0, 0) });

    [Fact]
    public void The_character_runs_the_whole_service_loop_of_the_first_restaurant()
    {
        using var session = Start();
        var bot = new LevelWalker(session);
        // One simulated second passes before the level, its stations and the statistics are read
        // below.
        bot.Run(1f);
        var level = Level.CurrentLevel!;
        var stats = ServiceStats.Of(session.World);
        var cooker = level.cookers[0];
        var table = level.tables[0];
        var truck = level.trucks[0];

        Assert.True(bot.WalkTo(level.startCoins!.transform.position, 0.3f), "start coins");
        Assert.True(bot.WaitUntil(() => CoinCount.Instance!.Count >= 20, 10f), "start coins collected");

        Assert.True(bot.WalkTo(cooker.GetComponentInParent<UnlockArea>()!.transform.position, 0.3f));
        Assert.True(bot.WaitUntil(() => cooker.gameObject.activeInHierarchy, 15f), "cooker bought");
        // The cooker's upgrade pad stays closed until the first table is bought: the start coins pay for both.
        var upgrade = cooker.GetComponentInParent<Upgradable>()!;
        // Standing on the closed pad for two seconds must cost nothing: the count is still 10
        // afterwards, which is what the table is then bought with.
        Assert.True(bot.WalkTo(upgrade.transform.position, 0.3f));
        bot.Run(2f);
        Assert.Equal(10, CoinCount.Instance!.Count);
        Assert.True(bot.WalkTo(table.GetComponentInParent<UnlockArea>()!.transform.position, 0.3f));
        Assert.True(bot.WaitUntil(() => table.gameObject.activeInHierarchy, 15f), "first table bought");

        // The reference to the character's stack is kept, so the later waits read its current
        // count: full after the truck, zero after the cooker input, at least three at the output.
        var carried = bot.Player.player.stack;
        Assert.True(bot.WalkTo(truck.unloadedRawStack!.transform.position, 0.6f), "truck pile");
        Assert.True(bot.WaitUntil(() => carried.Count == carried.maxNumItems, 30f), "boxes taken");

        Assert.True(bot.WalkTo(cooker.rawStack!.transform.position, 0.6f), "cooker input");
        Assert.True(bot.WaitUntil(() => carried.Count == 0, 20f), "boxes fed");

        // The goal lies half a unit beyond the cooked pile along z, and reaching it within 0.5 is
        // enough to be beside the pile.
        Assert.True(bot.WalkTo(cooker.cookedStack!.transform.position + new Vector3(0, 0, -0.5f), 0.5f), "cooker output");
        Assert.True(bot.WaitUntil(() => carried.Count >= 3, 40f), "burgers taken");

        Assert.True(bot.WaitUntil(() => table.hasOrdered, 60f), "a group ordered");
        Assert.True(bot.WalkTo(table.transform.position + new Vector3(0, 0, 1.3f), 0.4f), "table");
        Assert.True(bot.WaitUntil(() => stats.tablesPaid > 0, 60f), "the group ate and paid");

        // Taken before the walk, since coins may already be picked up on the way; the wait below
        // needs a count above this one.
        var coinsBefore = CoinCount.Instance!.Count;
        var coin = session.World.FindObjectsOfType<Coin>().First(c => c.table == table && !c.collected);
        Assert.True(bot.WalkTo(coin.transform.position, 1.2f), $"coins at {coin.transform.position}, table at {table.transform.position}, me at {bot.Position}");
        Assert.True(bot.WaitUntil(() => CoinCount.Instance!.Count > coinsBefore, 10f), "coins collected");
        // The table's own flag is not enough, as it could still be set from the first group. The
        // order counter must also rise above this value, which proves that a further order was
        // placed.
        var seatedBefore = stats.ordersPlaced;
        Assert.True(bot.WaitUntil(() => stats.ordersPlaced > seatedBefore && table.hasOrdered, 60f), "the table seated the next group");

        var dump = StateDump.ToJson(session.World);
        // The part that excludes a closing brace keeps key and value within one JSON object, and
        // the leading digit 1 to 9 rules out a balance of zero.
        Assert.Matches("\"key\": ?\"CoinCount\"[^}]*\"value\": ?[1-9]", dump);
        output.WriteLine($"one round of the loop took {bot.Seconds:0} simulated seconds");
    }

    [Fact]
    public void No_guest_is_seated_before_a_table_is_bought()
    {
        using var session = Start();
        var bot = new LevelWalker(session);
        bot.Run(30f);

        Assert.All(Level.CurrentLevel!.tables, t => Assert.Empty(t.customers));
        Assert.Equal(0, ServiceStats.Of(session.World).ordersPlaced);
        // Without this check the two above would also pass if no guest had come at all.
        Assert.True(CustomerManager.Instance!.customers.Count > 0, "guests queue outside");
    }

    [Fact]
    public void The_bot_completes_the_first_restaurant_from_a_fresh_save_within_eight_minutes_and_a_waiter_serves()
    {
        using var session = Start();
        var walker = new LevelWalker(session);
        var bot = new AutoplayBot();
        var waiterServed = new WaiterDeliveries();
        // The condition does work as well as test: WaitUntil calls it before each step, so the bot
        // sets its input for the coming frame and the waiters are looked at once per frame. Moving
        // either call out of it would leave the bot idle or the count at zero.
        var done = walker.WaitUntil(() =>
        {
            bot.Feed(session.World);
            waiterServed.Look(session.World);
            // Both the saved number and the running LevelManager must have moved on to 1, so a
            // save without the new level loaded does not count as done.
            return session.World.Settings.GetInt("levelNumber", 0) == 1 && LevelManager.Instance is { LevelNumber: 1 };
        }, 8 * 60f);

        Assert.True(done, "level 1 not completed in 8 minutes");
        Assert.True(waiterServed.Count > 0, "no waiter brought food to a table in the first restaurant");
        var dump = StateDump.ToJson(session.World);
        Assert.Matches("\"levelNumber\": ?1", dump);
        Assert.Matches("\"key\": ?\"gems\"[^}]*\"value\": ?10", dump);
        output.WriteLine($"the first restaurant took {walker.Seconds / 60f:0.0} simulated minutes");
    }

    /// <summary>Counts the dishes that went from a waiter's hands onto a table between two looks.</summary>
    private sealed class WaiterDeliveries
    {
        /// <summary>
        /// Holds what waiters had in their hands at the previous look, and is refilled at the end
        /// of each look.
        /// </summary>
        private readonly HashSet<StackItem> carried = [];

        public int Count { get; private set; }

        public void Look(Engine.Core.World world)
        {
            var tables = world.FindObjectsOfType<Table>();
            // A dish held at look 1 and lying on a table at look 2 adds one. By look 3 it has left
            // the set, so it isn't counted again. Tables are therefore checked before the set is
            // cleared.
            foreach (var item in carried)
                if (tables.Exists(t => t.stack != null && t.stack.stackItems.Contains(item))) Count++;
            carried.Clear();
            foreach (var waiter in world.FindObjectsOfType<Waiter>())
                if (waiter.gameObject.activeInHierarchy && waiter.GetComponent<Saporia.Game.Core.Player>()?.stack is { } stack)
                    carried.UnionWith(stack.stackItems.Where(i => i != null));
        }
    }
}
