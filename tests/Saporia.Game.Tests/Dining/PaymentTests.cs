/*
 * Checks when a table pays, how many coins it lays out, how they fall and settle, and how
 * collecting them reopens the table. Served seats guests and waits for their order. A test then
 * either hands over the food with Deliver and lets the meal end, or sets numFoodOrdered and calls
 * Pay directly to skip the meal. The coins lie in a CoinGroup, and triggering one of them collects
 * the group. The balance in CoinCount is read after the room has run on, since collected coins
 * take time to arrive.
 */
using System.Numerics;
using Saporia.Game.Core;
using Saporia.Game.Restaurant;
using Saporia.Game.Services;

namespace Saporia.Game.Tests.Dining;

public class PaymentTests
{
    /// <summary>
    /// Returns a room whose table has ordered; the caller must dispose of it. The player is parked
    /// far from the table at the origin, so that coins are collected only when a test asks for it.
    /// </summary>
    private static (DiningRoom Room, Table Table, MainPlayer Player) Served(int guests, ABTestRemoteConfig? record = null)
    {
        var room = new DiningRoom(["Burger"], [], record: record);
        var player = MainPlayerTemplate.Spawn(room.World);
        player.transform.position = new Vector3(20f, 0f, 20f);
        // With a ceiling of 2, which is also the least a guest orders, each guest gets exactly two
        // burgers.
        room.Level.maxOrderPerCustomerList = [2];
        var table = room.Tables[0];
        table.AddCustomers(room.Guests(guests));
        room.Run(6f);
        Assert.True(table.hasOrdered);
        return (room, table, player);
    }

    private static void Deliver(DiningRoom room, Table table)
    {
        // Each accepted burger lowers the count, which ends the loop. A refused one fails the
        // assertion, so the loop cannot spin forever.
        var burger = room.Foods["Burger"];
        while (table.orders[burger] > 0) Assert.True(table.tablePool!.AddItem(room.Item("Burger")));
    }

    [Fact]
    public void The_table_pays_only_after_the_last_item_is_eaten_and_reopens_when_its_coins_are_collected()
    {
        var (room, table, _) = Served(2);
        // A deconstructed variable cannot carry a using, so this second name is what disposes of
        // the room at the end of the test.
        using var _room = room;
        Deliver(room, table);
        // The four burgers are still being eaten after 3.5 seconds; the next 6 are enough to
        // finish them.
        room.Run(3.5f);
        Assert.False(table.hasPayed);
        room.Run(6f);
        Assert.True(table.hasPayed);
        Assert.False(table.IsOpen);
        var group = room.World.FindObjectOfType<CoinGroup>()!;
        Assert.Equal(table.coinsSpawned, group.coins.Count);

        var before = CoinCount.Instance!.Count;
        // The number is noted before the touch, because collecting can empty the group's list.
        var coins = group.coins.Count;
        group.coins[0].Triggered();
        room.Run(2f);
        Assert.Equal(before + coins, CoinCount.Instance.Count);
        Assert.True(table.IsOpen);
    }

    [Fact]
    public void Paid_coins_stand_in_a_column_above_the_table()
    {
        var (room, table, _) = Served(1);
        using var _room = room;
        table.numFoodOrdered = 4;
        table.Pay();
        var coins = room.World.FindObjectOfType<CoinGroup>()!.coins;
        // Time has not moved since Pay, so the coins are still at their starting heights: the
        // third one sits two steps above the base.
        for (var n = 0; n < coins.Count; n++)
            Assert.Equal(Table.CoinColumnBase + Table.CoinColumnStep * n, coins[n].transform.position.Y - table.transform.position.Y, 3);
    }

    [Fact]
    public void Paid_coins_settle_into_a_still_pile_on_the_table_that_a_touch_still_collects()
    {
        var (room, table, _) = Served(1);
        using var _room = room;
        // The round table's solid top, as the table template builds it.
        table.gameObject.AddComponent<Saporia.Engine.Physics.BoxCollider>(c => { c.center = new Vector3(0f, 0.5f, 0f); c.size = new Vector3(3f, 1f, 3f); });
        table.numFoodOrdered = 6;
        table.Pay();
        var coins = room.World.FindObjectOfType<CoinGroup>()!.coins.ToList();
        Assert.DoesNotContain(coins, c => c.IsSettled);
        var columnTop = coins.Max(c => c.transform.position.Y);

        room.Run(4f);
        Assert.All(coins, c => Assert.True(c.IsSettled, $"{c.name} at {c.transform.position} has not settled"));
        var pile = coins.Select(c => c.transform.position).ToList();
        // The collider is 1 high and centred at 0.5, so its top is 1 above the table's origin. A
        // coin whose centre is lower has slipped off.
        Assert.All(pile, p => Assert.True(p.Y > table.transform.position.Y + 1f, $"a coin fell to {p}"));
        Assert.True(pile.Max(p => p.Y) < columnTop - 1f, "the coins still stand in their column");
        room.Run(1f);
        // The comparison is exact: a settled coin may not move at all, not even by a rounding
        // error.
        Assert.Equal(pile, coins.Select(c => c.transform.position));

        var before = CoinCount.Instance!.Count;
        coins[^1].Triggered();
        room.Run(2f);
        Assert.Equal(before + coins.Count, CoinCount.Instance.Count);
        Assert.True(table.IsOpen);
    }

    [Theory]
    [InlineData(true, 0f)]    // on the table's solid top
    [InlineData(true, 1.7f)]  // the top's edge under the coins' rim only: they land on the edge
    [InlineData(false, 0f)]   // nothing solid below the column: on the floor
    public void A_paid_column_falls_straight_down_and_piles_up_coin_on_coin_where_it_lands(bool solidTop, float topOffset)
    {
        var (room, table, _) = Served(1);
        using var _room = room;
        // The box is 3 wide, so an offset of 1.7 makes it span 0.2 to 3.2 from the table's centre.
        // The column's axis then misses the top by 0.2 and only the rims of the coins are over it.
        if (solidTop) table.gameObject.AddComponent<Saporia.Engine.Physics.BoxCollider>(c => { c.center = new Vector3(topOffset, 0.5f, 0f); c.size = new Vector3(3f, 1f, 3f); });
        var at = table.transform.position;
        var ground = solidTop ? at.Y + 1f : 0f;
        table.numFoodOrdered = 4;
        table.Pay();
        var coins = room.World.FindObjectOfType<CoinGroup>()!.coins.ToList();

        // A quarter of a second in, the column has dropped as a falling body would, its spacing kept.
        room.Run(0.25f);
        // Half of g times t squared: 0.5 * 9.81 * 0.0625 is about 0.31 units. The 0.05 on either
        // side below allows for motion being computed in frames.
        var dropped = 0.5f * 9.81f * 0.25f * 0.25f;
        for (var n = 0; n < coins.Count; n++)
        {
            Assert.True(coins[n].IsFalling, $"coin {n} stopped in the air");
            Assert.InRange(coins[n].transform.position.Y - at.Y, Table.CoinColumnBase + Table.CoinColumnStep * n - dropped - 0.05f, Table.CoinColumnBase + Table.CoinColumnStep * n - dropped + 0.05f);
        }

        room.Run(3f);
        // Rises coin by coin through the pile, so the coins must land in list order. On a top at 1
        // with coins 0.1 thick, the centres would be at 1.05, 1.15 and 1.25.
        var top = ground;
        foreach (var coin in coins)
        {
            Assert.False(coin.IsFalling);
            Assert.True(coin.IsSettled);
            var p = coin.transform.position;
            Assert.Equal(top + coin.Thickness / 2f, p.Y, 3);
            Assert.Equal(at.X, p.X, 3);
            Assert.Equal(at.Z, p.Z, 3);
            top += coin.Thickness;
        }
    }

    [Fact]
    public void A_touch_while_the_column_falls_collects_every_coin_and_none_falls_on()
    {
        var (room, table, _) = Served(1);
        using var _room = room;
        table.numFoodOrdered = 4;
        table.Pay();
        var coins = room.World.FindObjectOfType<CoinGroup>()!.coins.ToList();
        // The column is still in the air at this moment; the test above finds it falling even
        // after 0.25 seconds.
        room.Run(0.2f);
        var before = CoinCount.Instance!.Count;

        coins[0].Triggered();
        // Checked before any time passes, so the touch itself must end the fall of the whole
        // group.
        Assert.All(coins, c => Assert.False(c.IsFalling));
        room.Run(2f);
        Assert.Equal(before + coins.Count, CoinCount.Instance.Count);
        Assert.True(table.IsOpen);
    }

    [Fact]
    public void Double_earnings_drop_twice_the_coins_and_each_lands_worth_two()
    {
        var (room, table, player) = Served(1);
        using var _room = room;
        // Both payments start from the same seed and so draw the same random numbers. Without that
        // the second would not be exactly twice the first.
        room.World.Random.Reseed(5);
        table.numFoodOrdered = 4;
        table.Pay();
        var single = table.coinsSpawned;
        table.ClearTable();
        player.coinMultiplier = 2;
        room.World.Random.Reseed(5);
        table.numFoodOrdered = 4;
        table.Pay();
        Assert.Equal(2 * single, table.coinsSpawned);

        var doubled = table.coinsSpawned;
        var before = CoinCount.Instance!.Count;
        // The first payment was cleared but never collected, so the last group found is taken as
        // the new one.
        room.World.FindObjectsOfType<CoinGroup>()[^1].CollectAll(1);
        room.Run(2f);
        // Both effects multiply: if the single payment were 10 coins, 20 would drop and the
        // balance would rise by 40.
        Assert.Equal(before + 2 * doubled, CoinCount.Instance.Count);
    }

    [Fact]
    public void Quick_service_raises_the_combo_and_tips_while_a_slow_table_resets_it()
    {
        var record = new ABTestRemoteConfig { ClientSatisfaction = true };
        var (room, table, player) = Served(1, record);
        using var _room = room;
        player.combo = 2;
        Deliver(room, table);
        room.Run(7f);
        Assert.True(table.hasPayed);
        Assert.Equal(3, player.combo);
        // One guest orders two items, so the least accepted here is 5 + 5 = 10 coins.
        Assert.True(table.coinsSpawned >= 5 + (int)(2.5f * table.numFoodOrdered));

        // The table takes new guests only once its coins are gone, so they are collected before
        // the second round.
        room.World.FindObjectOfType<CoinGroup>()!.CollectAll(1);
        room.Run(2f);
        table.AddCustomers(room.Guests(1));
        // Covers walking in and ordering, then a wait long enough for the service to count as
        // slow.
        room.Run(30f);
        Deliver(room, table);
        room.Run(7f);
        Assert.True(table.hasPayed);
        Assert.Equal(0, player.combo);
    }

    /// <summary>
    /// Adds a coin pool to a running room and gives it half a second to fill. Call it before Pay,
    /// so that the payment finds the pool.
    /// </summary>
    private static PoolingManager CoinPool(DiningRoom room, int coins, bool expand)
    {
        var pool = new Engine.Core.GameObject(room.World, "Pool").AddComponent<PoolingManager>(p => p.itemsToPool =
        [
            new ObjectPoolItem { objectToPool = room.World.Assets.Load(CoinTemplates.SpendCoinPath), amountToPool = 1 },
            new ObjectPoolItem { objectToPool = room.World.Assets.Load(CoinTemplates.CoinPath), amountToPool = coins, shouldExpand = expand },
        ]);
        room.Run(0.5f);
        return pool;
    }

    [Fact]
    public void A_payment_larger_than_the_pool_still_lays_out_every_coin()
    {
        var (room, table, _) = Served(1);
        using var _room = room;
        var pool = CoinPool(room, coins: 3, expand: false);
        table.numFoodOrdered = 4;
        table.Pay();
        Assert.Equal(table.coinsSpawned, room.World.FindObjectOfType<CoinGroup>()!.coins.Count);
        // An empty pool proves that the payment used it up and that the remaining coins came from
        // outside it.
        Assert.Null(pool.GetPooledObject(Table.CoinCopyName));
    }

    [Fact]
    public void A_kept_coin_group_comes_back_empty_for_the_next_payment_and_collects_only_its_new_coins()
    {
        var (room, table, _) = Served(1);
        using var _room = room;
        CoinPool(room, coins: 20, expand: true);
        table.numFoodOrdered = 2;
        table.Pay();
        var first = room.World.FindObjectOfType<CoinGroup>()!;
        // Copied because the group's own list does not keep these coins once they are collected.
        var firstCoins = first.coins.ToList();
        first.coins[0].Triggered();
        room.Run(2f);
        Assert.All(firstCoins, c => Assert.Null(c.coinGroup));
        Assert.Null(room.World.FindObjectOfType<CoinGroup>());

        var balance = CoinCount.Instance!.Count;
        table.numFoodOrdered = 3;
        table.Pay();
        var second = room.World.FindObjectOfType<CoinGroup>()!;
        // The group object is reused, so a leftover collected flag or an old coin would spoil this
        // second payment; the checks below look for both.
        Assert.Same(first, second);
        Assert.False(second.collected);
        Assert.Equal(table.coinsSpawned, second.coins.Count);
        Assert.All(second.coins, c => Assert.Same(second, c.coinGroup));
        var paid = second.coins.Count;
        second.coins[^1].Triggered();
        room.Run(2f);
        Assert.Equal(balance + paid, CoinCount.Instance.Count);
        Assert.True(table.IsOpen);
    }
}
