/*
 * Checks the flow of guests and coins in a dining room: group sizes, spawning, reuse of guests,
 * VIPs, coin groups, the tips jar and the coin pool. DiningRoom supplies the world, level, tables
 * and guests, and Manager adds a CustomerManager and runs its first frame. Several tests change
 * tables, customer lists or counters by hand to bring about one situation, then step the world and
 * look at the result.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Navigation;
using Saporia.Game.Core;
using Saporia.Game.Restaurant;
using Saporia.Game.Services;

namespace Saporia.Game.Tests.Dining;

public class CustomerAndCoinTests
{
    private static CustomerManager Manager(DiningRoom room)
    {
        var manager = new GameObject(room.World, "CustomerManager").AddComponent<CustomerManager>();
        room.World.Step(1f / 60f);
        return manager;
    }

    [Fact]
    public void Three_open_tables_with_a_ceiling_list_seat_groups_of_one_or_two()
    {
        using var room = new DiningRoom(["Burger"], [], tables: 3);
        // Three tables use the third entry, 2. The fourth entry is 4, so reading one place too far
        // would let groups of three or four through.
        room.Level.maxCustomerPerTableList = [1, 2, 2, 4];
        var manager = Manager(room);
        // The group size is drawn at random, so it is checked forty times. Guests are added each
        // round so that a short queue does not limit the draw.
        for (var i = 0; i < 40; i++)
        {
            manager.customers.AddRange(room.Guests(3));
            Assert.InRange(manager.GetNumCustomers(), 1, 2);
        }
    }

    [Fact]
    public void Seating_that_leaves_one_or_none_waiting_brings_two_or_three_more_near_the_spawn()
    {
        using var room = new DiningRoom(["Burger"], [], tables: 1);
        room.Level.maxCustomerPerTableList = [3];
        var manager = Manager(room);
        Assert.Equal(3, manager.customers.Count);
        room.World.Step(1f / 60f);
        // Three guests wait at first. Seating one leaves 2 with no refill, seating two leaves 1
        // and brings 2 or 3 more, and seating three leaves none and brings 2 or 3. These outcomes
        // all lie within the range.
        Assert.InRange(manager.customers.Count, 2, 5);
        // A guest may be offset by up to 3 units on each of two axes, so the farthest corner is 3
        // times the square root of 2 away. The small extra covers rounding.
        Assert.All(manager.customers, c => Assert.True(Vector3.Distance(c.transform.position, manager.customerSpawnPos) <= 3f * MathF.Sqrt(2f) + 1e-3f));
    }

    [Fact]
    public void A_guest_gone_home_comes_back_fresh_as_the_next_guest_of_its_kind_and_walks_to_a_seat()
    {
        using var room = new DiningRoom(["Burger"], [], tables: 1);
        new GameObject(room.World, "Floor").AddComponent<NavSurface>(s => s.size = new Vector2(30f, 30f));
        var table = room.Tables[0];
        // The table is switched off before the manager runs, so nobody is seated and the first
        // customer is still waiting.
        table.gameObject.SetActive(false);
        var manager = Manager(room);
        var guest = manager.customers[0];
        // The guest is taken out of the queue by hand, as seating would do, and then given a table
        // so that it has one to leave.
        manager.customers.Remove(guest);
        guest.AssignTable(table, new Vector3(1f, 0f, 1f));
        guest.Leave();
        room.Run(Customer.RemoveAfter + 0.5f);
        // A guest who has gone home is switched off but still alive, which is what allows it to be
        // used again.
        Assert.False(guest.gameObject.activeSelf);
        Assert.True(guest.IsAlive);
        Assert.DoesNotContain(guest, manager.allCustomers);

        // The list is cut down to this guest's own kind, because a guest can only return as its
        // kind. The slice removes the folder prefix, since the list holds bare names.
        manager.customerPrefabs = [guest.templatePath![CustomerManager.CustomersFolder.Length..]];
        var back = manager.SpawnNew()!;
        Assert.Same(guest, back);
        Assert.True(back.gameObject.activeInHierarchy);
        Assert.Equal(Customer.State.Waiting, back.state);
        // Table and state must be reset, or the returning guest would still belong to the table it
        // left.
        Assert.Null(back.table);
        Assert.Contains(back, manager.allCustomers);
        Assert.True(Vector3.Distance(back.transform.position, manager.customerSpawnPos) <= 3f * MathF.Sqrt(2f) + 1e-3f);

        manager.customers.Remove(back);
        table.gameObject.SetActive(true);
        table.AddCustomer(back);
        // The wait stops at nine tenths of GiveUpAfter, so the guest has to reach its seat before
        // that limit can play a part.
        room.Run(Customer.GiveUpAfter * 0.9f);
        Assert.Equal(Customer.State.AtTable, back.state);
        Assert.Same(table, back.table);
    }

    [Fact]
    public void In_the_new_VIP_cohort_a_VIP_takes_a_table_alone_after_the_fifth_paid_table_but_not_on_level_zero()
    {
        using var room = new DiningRoom(["Burger"], [], tables: 2, record: new ABTestRemoteConfig { NewVIP = true });
        var levels = new GameObject(room.World, "Levels", active: false).AddComponent<LevelManager>();
        var manager = Manager(room);
        levels.levelNumber = 0;
        // Five served tables are enough for a VIP, so on level 0 only the level number can be
        // keeping one away.
        manager.TablesServed = 5;
        room.World.Step(1f / 60f);
        Assert.DoesNotContain(room.Tables[0].customers, c => c.IsVIP);

        levels.gameObject.SetActive(true);
        // The number is set after the object is activated, so the test's value is the one in force
        // during the next step.
        levels.levelNumber = 2;
        // A table is freed by hand because the VIP needs one alone. Seating the VIP also sets the
        // served count back to zero.
        room.Tables[1].ClearTable();
        room.Tables[1].customers = [];
        room.World.Step(1f / 60f);
        Assert.Contains(room.Tables.SelectMany(t => t.customers), c => c.IsVIP);
        Assert.True(manager.VIPCustomerPresent);
        Assert.Equal(0, manager.TablesServed);
    }

    [Fact]
    public void A_VIP_stops_growing_at_full_weight_after_ten_items()
    {
        using var room = new DiningRoom(["Burger"], []);
        var vip = room.Guests(1, vip: true)[0];
        // Eleven items are one more than it takes to reach full weight, so the last one tests the
        // ceiling. The short run after each item gives the visible weight time to follow
        // endWeight.
        for (var i = 0; i < 11; i++)
        {
            vip.AddWeight();
            room.Run(0.3f);
        }
        Assert.Equal(Customer.MaxWeight, vip.endWeight);
        Assert.Equal(Customer.MaxWeight, vip.weight, 2);
        Assert.True(vip.body!.localScale.X > 1.5f);
    }

    [Fact]
    public void Touching_one_coin_of_twelve_collects_all_twelve()
    {
        using var room = new DiningRoom(["Burger"], []);
        var player = MainPlayerTemplate.Spawn(room.World);
        // The character stands far from the coins, so they are collected through the Triggered
        // call and not by contact.
        player.transform.position = new Vector3(10f, 0f, 10f);
        var group = new GameObject(room.World, "CoinGroup").AddComponent<CoinGroup>();
        for (var i = 0; i < 12; i++)
            group.AddCoin(room.World.Instantiate(room.World.Assets.Load(CoinTemplates.CoinPath)!, new Vector3(0f, 1f + i * 0.3f, 0f), Quaternion.Identity).GetComponent<Coin>()!);
        // A coin in the middle of the twelve is touched, so the collection must reach those on
        // both sides of it.
        group.coins[5].Triggered();
        room.Run(2f);
        Assert.Equal(12, CoinCount.Instance!.Count);
        Assert.All(group.coins, c => Assert.True(c.collected));
    }

    [Fact]
    public void In_the_preparation_level_twelve_coins_make_two_gold_coin_items()
    {
        using var room = new DiningRoom(["Burger"], []);
        // In the preparation level the twelve coins turn into two gold coin items on the player's
        // stack, and the coin balance stays at zero.
        room.Level.PrepareLevel = true;
        var gold = GameObject.CreateTemplate(room.World, "GoldCoin").AddComponent<StackItem>(i => i.foodType = FoodType.GoldCoin);
        room.Level.GoldCoin = gold;
        var player = MainPlayerTemplate.Spawn(room.World);
        player.transform.position = new Vector3(10f, 0f, 10f);
        var group = new GameObject(room.World, "CoinGroup").AddComponent<CoinGroup>();
        for (var i = 0; i < 12; i++)
            group.AddCoin(room.World.Instantiate(room.World.Assets.Load(CoinTemplates.CoinPath)!, new Vector3(0f, 1f, i), Quaternion.Identity).GetComponent<Coin>()!);
        group.CollectAll(1);
        room.Run(2f);
        Assert.Equal(2, player.player.stack.stackItems.Count(s => s.foodType == FoodType.GoldCoin));
        Assert.Equal(0, CoinCount.Instance!.Count);
    }

    [Fact]
    public void A_jar_at_ninety_five_percent_given_three_items_shows_one_hundred()
    {
        using var room = new DiningRoom(["Burger"], []);
        var player = MainPlayerTemplate.Spawn(room.World);
        var label = new GameObject(room.World, "Label").AddComponent<Engine.UI.WorldLabel>();
        var jar = new GameObject(room.World, "Jar").AddComponent<TipsJar>(j => j.percentageText = label);
        room.World.Step(1f / 60f);
        // Five points are left, and three items must bring both the number and the label to
        // exactly 100, which the jar group then reads as the end of the game.
        jar.CurrentPercentage = 95;
        player.player.stack.ClearStack();
        for (var i = 0; i < 3; i++) player.player.stack.AddItem(room.Item("Burger"));
        jar.CollectCoins(player.player);
        Assert.Equal(100, jar.CurrentPercentage);
        Assert.Equal("100%", label.text);
        Assert.True(new GameObject(room.World, "Jars").AddComponent<TipJarGroup>(g => g.PlayerTipsJar = jar).IsGameOver());
    }

    /// <summary>
    /// The bonus is 150 times the whole number of threes in the level. Level 2 gives 0, level 5
    /// gives 1 and so 150, and level 7 gives 2 and so 300.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 0)]
    [InlineData(5, 150)]
    [InlineData(7, 300)]
    public void The_coin_pool_grows_by_one_hundred_fifty_every_three_levels(int level, int bonus) =>
        Assert.Equal(bonus, PoolingManager.LevelBonus(level));

    [Fact]
    public void Giving_back_a_coin_of_a_group_lets_the_group_go()
    {
        using var room = new DiningRoom(["Burger"], []);
        // The first entry has no object to pool, and the pool must still fill from the entry after
        // it.
        var pool = new GameObject(room.World, "Pool").AddComponent<PoolingManager>(p => p.itemsToPool =
        [
            new ObjectPoolItem(),
            new ObjectPoolItem { objectToPool = room.World.Assets.Load(CoinTemplates.CoinPath), amountToPool = 2 },
        ]);
        room.Run(0.1f);
        var coin = pool.GetPooledObject(Table.CoinCopyName)!;
        // The pool holds two coins. Once both are out, a third request returns null instead of
        // making another.
        Assert.NotNull(pool.GetPooledObject(Table.CoinCopyName));
        Assert.Null(pool.GetPooledObject(Table.CoinCopyName));
        var group = new GameObject(room.World, "CoinGroup").AddComponent<CoinGroup>();
        group.AddCoin(coin.GetComponent<Coin>()!);
        // Giving the coin back must also cut its link to the group. The group is then empty and
        // goes inactive, and since the other coin is still out, the next request returns this same
        // coin.
        pool.DisablePooledObject(coin);
        room.World.Step(1f / 60f);
        Assert.False(group.gameObject.activeInHierarchy);
        Assert.Empty(group.coins);
        Assert.Null(coin.GetComponent<Coin>()!.coinGroup);
        Assert.Same(coin, pool.GetPooledObject(Table.CoinCopyName));
    }
}
