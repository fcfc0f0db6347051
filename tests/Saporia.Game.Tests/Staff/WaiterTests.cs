/*
 * Checks how waiters choose a cooker, share cookers among themselves, deliver to tables and cope
 * with food that is unwanted or gone. Tests fill piles with StaffScene.Ready and either call
 * GoToCooker or GoToTable directly or let the scene run. Waiters share the static
 * waiterTargetCookers, where each claims its station so that others look elsewhere. Delivery shows
 * in the table's order, which OrderPool counts down, and in the table's stack.
 */
using System.Numerics;
using Saporia.Game.Restaurant;
using Saporia.Game.Services;

namespace Saporia.Game.Tests.Staff;

public class WaiterTests
{
    [Fact]
    public void Two_waiters_split_the_burger_cookers_by_what_each_can_serve()
    {
        using var scene = new StaffScene();
        var burger = scene.Food("Burger");
        // Made first, so it is also first in the level's list, which decides where the third
        // waiter goes at the end.
        var three = scene.Cooker("Burger", new Vector3(-6, 0, 0));
        var five = scene.Cooker("Burger", new Vector3(6, 0, 0));
        scene.Table(burger, 4, new Vector3(0, 0, 10));
        scene.Table(burger, 2, new Vector3(4, 0, 10));
        var first = scene.Hire<Waiter>(StaffTemplates.WaiterPath, new Vector3(0, 0, 5));
        var second = scene.Hire<Waiter>(StaffTemplates.WaiterPath, new Vector3(1, 0, 5));
        // One step lets cookers and waiters come to life before piles are filled and choices are
        // made.
        scene.World.Step(StaffScene.Frame);
        scene.Ready(three, 3);
        scene.Ready(five, 5);

        first.GoToCooker();
        second.GoToCooker();
        // The tables owe 4 + 2 = 6 burgers, so a pile of five can be served in full and beats the
        // pile of three. The second waiter finds that cooker claimed and takes the other.
        Assert.Same(five, first.currCooker);
        Assert.Same(three, second.currCooker);

        // Choosing again gives up the waiter's own claim only: the other waiter keeps its station.
        first.GoToCooker();
        Assert.Same(five, first.currCooker);
        // The collection is static, so a count of 2 also shows that no claim was left over from
        // another scene.
        Assert.Equal(2, Waiter.waiterTargetCookers.Count);
        Assert.Contains(three, Waiter.waiterTargetCookers);
        Assert.Contains(five, Waiter.waiterTargetCookers);

        // With both stations taken a third waiter still heads for the level's first one.
        var third = scene.Hire<Waiter>(StaffTemplates.WaiterPath, new Vector3(2, 0, 5));
        scene.World.Step(StaffScene.Frame);
        third.GoToCooker();
        Assert.Same(three, third.currCooker);
    }

    [Fact]
    public void A_waiter_serves_what_it_carries_to_every_table_that_ordered_it()
    {
        using var scene = new StaffScene();
        var burger = scene.Food("Burger");
        var cooker = scene.Cooker("Burger", new Vector3(0, 0, 0));
        // Despite the names, both tables are equally far from the cooker and from the waiter, so
        // the test does not depend on which is served first.
        var near = scene.Table(burger, 1, new Vector3(-5, 0, 8));
        var far = scene.Table(burger, 1, new Vector3(5, 0, 8));
        var waiter = scene.Hire<Waiter>(StaffTemplates.WaiterPath, new Vector3(0, 0, 6));
        scene.World.Step(StaffScene.Frame);
        scene.Ready(cooker, 2);

        scene.Run(30f);

        Assert.Equal(0, near.GetOrders()[burger]);
        Assert.Equal(0, far.GetOrders()[burger]);
        // The order reaching zero and the item lying on the table are checked separately, so food
        // that is counted but never put down would be noticed.
        Assert.Equal(1, near.GetComponentInChildren<Saporia.Game.Core.Stack>()!.Count);
        Assert.Equal(1, far.GetComponentInChildren<Saporia.Game.Core.Stack>()!.Count);
        Assert.Equal(0, waiter.player!.stack.Count);
    }

    [Fact]
    public void Food_nobody_ordered_is_thrown_away_while_other_orders_wait()
    {
        using var scene = new StaffScene();
        var burger = scene.Food("Burger");
        var fries = scene.Food("Fries");
        var cooker = scene.Cooker("Burger", new Vector3(0, 0, 0));
        // An order is open, but for fries, so the burgers in hand have no table to go to.
        scene.Table(fries, 2, new Vector3(0, 0, 10));
        var waiter = scene.Hire<Waiter>(StaffTemplates.WaiterPath, new Vector3(0, 0, 6));
        scene.Run(0.5f);
        scene.Ready(cooker, 2);
        waiter.currFood = burger;
        // ToList takes a copy, because RemoveItem changes stackItems while the loop is running.
        foreach (var item in cooker.cookedStack!.stackItems.ToList())
        {
            cooker.cookedStack.RemoveItem(item);
            waiter.player!.stack.AddItem(item);
        }

        waiter.GoToTable();
        scene.Run(2f);
        // The waiter holds on to the food for a while in case a table wants it. It still has both
        // burgers after 2 s and has dropped them by 3.5 s.
        Assert.Equal(2, waiter.player!.stack.Count);
        Assert.True(waiter.waitingForTable);
        scene.Run(1.5f);
        Assert.Equal(0, waiter.player.stack.Count);
        Assert.Equal(1, waiter.targetType);
    }

    [Fact]
    public void A_waiter_whose_pile_a_mouse_ate_waits_for_food_and_fetches_it_elsewhere_never_walking_to_the_table_empty_handed()
    {
        using var scene = new StaffScene();
        var burger = scene.Food("Burger");
        var eaten = scene.Cooker("Burger", new Vector3(-6, 0, 0));
        var other = scene.Cooker("Burger", new Vector3(6, 0, 0));
        var table = scene.Table(burger, 1, new Vector3(0, 0, 12));
        var waiter = scene.Hire<Waiter>(StaffTemplates.WaiterPath, new Vector3(-4, 0, 4));
        scene.World.Step(StaffScene.Frame);
        scene.Ready(eaten, 3);
        // Only this cooker has food at this point, so the choice is certain.
        waiter.GoToCooker();
        Assert.Same(eaten, waiter.currCooker);

        // The mouse nibbles the pile away before the waiter gets there.
        scene.Run(0.1f);
        while (eaten.cookedStack!.Count > 0) scene.World.Destroy(eaten.cookedStack.RemoveTopItem()!.gameObject);
        var tableAt = table.transform.position;
        // Checked on every frame for 4 s, as a short wrong turn would not show at the end. Both
        // the waiter's position and its target must stay more than TableReach + 1 from the table,
        // measured on the ground without height.
        for (var t = 0f; t < 4f; t += StaffScene.Frame)
        {
            scene.World.Step(StaffScene.Frame);
            Assert.Equal(0, waiter.player!.stack.Count);
            foreach (var p in new[] { waiter.transform.position, waiter.target })
                Assert.True(Vector2.Distance(new(p.X, p.Z), new(tableAt.X, tableAt.Z)) > Waiter.TableReach + 1f, "empty-handed to the table");
        }
        // Nothing was delivered, so the order must still stand before the second pile appears.
        Assert.Equal(1, table.GetOrders()[burger]);

        // Food turns up at the other cooker: the waiter fetches it there and serves the table.
        scene.Ready(other, 2);
        scene.Run(25f);
        Assert.Equal(0, table.GetOrders()[burger]);
        Assert.Equal(1, table.GetComponentInChildren<Saporia.Game.Core.Stack>()!.Count);
    }
}
