/*
 * Follows a drive-through window from one car to the next: arrival, order, payment, departure and
 * reopening. Restaurant adds a window to a DiningRoom and registers it with the level, after which
 * cars come by themselves as the room runs. Deliver fills the order through tablePool, and the
 * window then pays into a CoinGroup and stays closed until the coins are collected. Two tests call
 * Pay or Order directly to look at amounts alone, and the last lets a waiter do the serving in a
 * StaffScene.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Game.Core;
using Saporia.Game.Restaurant;
using Saporia.Game.Services;
using Saporia.Game.Tests.Dining;

namespace Saporia.Game.Tests.DriveThrough;

public class DriveThruTests
{
    private static (DiningRoom Room, DriveThru Window, MainPlayer Player) Restaurant(string[] drinks, bool cookerOn = true)
    {
        var room = new DiningRoom(["Burger", "Fries"], drinks);
        var player = MainPlayerTemplate.Spawn(room.World);
        player.transform.position = new Vector3(-20f, 0f, -20f);
        // Cookers are switched off before the window exists, so it never sees one that works.
        if (!cookerOn)
            foreach (var cooker in room.Level.cookers) cooker.gameObject.SetActive(false);
        var window = room.World.Instantiate(room.World.Assets.Load(DriveThruTemplate.Path)!, new Vector3(10f, 0f, 0f), Quaternion.Identity).GetComponent<DriveThru>()!;
        room.Level.driveThrus.Add(window);
        return (room, window, player);
    }

    private static void Deliver(DiningRoom room, DriveThru window)
    {
        // Loops over a copy, because accepted items change the window's orders while the counts
        // needed are those from before the delivery.
        foreach (var (food, left) in window.orders.ToList())
            for (var i = 0; i < left; i++) Assert.True(window.tablePool!.AddItem(room.Item(food.name)));
    }

    [Fact]
    public void A_car_drives_up_orders_at_the_window_pays_for_its_food_and_the_window_reopens_after_its_last_coin()
    {
        var (room, window, _) = Restaurant([]);
        using var _room = room;
        // Long enough for a car to appear but not to reach the window, so the window is taken
        // while nothing has been ordered.
        room.Run(0.5f);
        var car = window.currCustomer!;
        Assert.NotNull(car);
        Assert.False(window.IsOpen);
        Assert.False(window.hasOrdered);

        room.Run(4f);
        Assert.Equal(CarCustomer.State.AtWindow, car.state);
        Assert.True(window.hasOrdered);
        Assert.True(window.uiRoot!.activeSelf);
        Assert.InRange(window.numFoodOrdered, DriveThru.MinOrder, DriveThru.MaxOrder);
        Assert.Equal(window.numFoodOrdered, window.orders.Values.Sum());
        Assert.InRange(window.orders.Count, 1, 3);
        // The left pane stands 0.7 aside while a car is served and is back at zero once the window
        // reopens.
        Assert.Equal(new Vector3(-0.7f, 0f, 0f), window.leftWindow!.localPosition);

        Deliver(room, window);
        var ordered = window.numFoodOrdered;
        room.Run(0.2f);
        Assert.True(window.hasPayed);
        Assert.Equal(0, window.stack!.Count);
        Assert.Equal(CarCustomer.State.DrivingAway, car.state);
        // A car pays 2.5 to 3 coins for each item of food, the lower bound rounded down: 7 items
        // give 17 to 21.
        Assert.InRange(window.coinsSpawned, (int)(2.5f * ordered), 3 * ordered);
        Assert.Equal(1, ServiceStats.Of(room.World).carsServed);

        // Even with the car gone the window stays closed, because its coins have not been
        // collected.
        room.Run(6f);
        Assert.False(car.IsAlive);
        Assert.Null(window.currCustomer);
        Assert.False(window.IsOpen);

        var group = room.World.FindObjectOfType<CoinGroup>()!;
        var before = CoinCount.Instance!.Count;
        var coins = group.coins.Count;
        group.coins[0].Triggered();
        room.Run(2f);
        Assert.Equal(before + coins, CoinCount.Instance.Count);
        Assert.True(window.IsOpen);
        Assert.Equal(Vector3.Zero, window.leftWindow.localPosition);

        // Once reopened, the window gets its next car within this time without any call from the
        // test.
        room.Run(5.5f);
        Assert.NotNull(window.currCustomer);
    }

    [Fact]
    public void Double_earnings_do_not_change_what_a_car_pays()
    {
        var (room, window, player) = Restaurant([]);
        using var _room = room;
        player.coinMultiplier = 2;
        room.World.Random.Reseed(9);
        window.numFoodOrdered = 10;
        window.Pay();
        // Ten items give 25 to 30 coins. A doubled payment would start at 50, so the range alone
        // shows that the multiplier was not applied.
        Assert.InRange(window.coinsSpawned, 25, 30);
        Assert.All(room.World.FindObjectOfType<CoinGroup>()!.coins, c => Assert.Equal(1, c.value));
    }

    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 2)]
    public void Without_drinks_a_car_mixes_up_to_three_foods_and_with_them_two(bool withDrinks, int kindLimit)
    {
        var (room, window, _) = Restaurant(withDrinks ? ["Soda"] : []);
        using var _room = room;
        for (var seed = 1; seed <= 20; seed++)
        {
            room.World.Random.Reseed(seed);
            // Called again and again on the same window, so each order must replace the one before
            // it for the sums below to match.
            window.Order();
            var foods = window.orders.Keys.Count(f => f.name != "Soda");
            Assert.InRange(foods, 1, kindLimit);
            // Only food counts towards numFoodOrdered: three burgers, two fries and one soda make
            // 5.
            Assert.Equal(window.numFoodOrdered, window.orders.Where(o => o.Key.name != "Soda").Sum(o => o.Value));
            if (!withDrinks) Assert.DoesNotContain(window.orders.Keys, f => f.name == "Soda");
        }
    }

    [Fact]
    public void No_car_comes_while_no_cooker_can_make_anything()
    {
        var (room, window, _) = Restaurant([], cookerOn: false);
        using var _room = room;
        // With working cookers a car is there within half a second, so an empty window after 5
        // seconds means that none was sent.
        room.Run(5f);
        Assert.Null(window.currCustomer);
        Assert.True(window.IsOpen);
    }

    [Fact]
    public void A_waiter_serves_the_window_like_a_table()
    {
        using var scene = new Staff.StaffScene();
        var cooker = scene.Cooker("Burger", Vector3.Zero);
        var window = scene.World.Instantiate(scene.World.Assets.Load(DriveThruTemplate.Path)!, new Vector3(6f, 0f, 6f), Quaternion.Identity).GetComponent<DriveThru>()!;
        scene.Level.driveThrus.Add(window);
        new GameObject(scene.World, "FoodManager").AddComponent<FoodManager>();
        scene.Hire<Waiter>(StaffTemplates.WaiterPath, new Vector3(2f, 0f, 4f), upgrade: 3);
        scene.World.Step(Staff.StaffScene.Frame);
        // Ends at the first car served or after 60 simulated seconds, whichever comes first. The
        // assertion after the loop tells the two apart.
        for (var t = 0f; t < 60f && ServiceStats.Of(scene.World).carsServed == 0; t += 0.5f)
        {
            // Keeps the cooker topped up to about four items, so that the waiter is never held up
            // by a lack of food.
            if (cooker.cookedStack!.Count < 4) scene.Ready(cooker, 1);
            scene.Run(0.5f);
        }
        Assert.Equal(1, ServiceStats.Of(scene.World).carsServed);
    }
}
