/*
 * Tests what a table orders and how its bubble and its tablePool follow that order. Order draws at
 * random, so its tests repeat over many seeds, each in a fresh DiningRoom, and assert ranges
 * instead of exact dishes. The other tests fix the order through UpdateOrder. Table.orders links
 * the two sides: it holds the count still to be served for each food, and an accepted item lowers
 * it.
 */
using Saporia.Game.Restaurant;

namespace Saporia.Game.Tests.Dining;

public class OrderTests
{
    private static Table Seated(DiningRoom room, int guests)
    {
        var table = room.Tables[0];
        table.AddCustomers(room.Guests(guests));
        return table;
    }

    /// <summary>
    /// Each guest accounts for 2 up to the ceiling: three guests with a ceiling of 5 give a total
    /// of 6, 9, 12 or 15, and two with a ceiling of 3 give 4 or 6.
    /// </summary>
    [Theory]
    [InlineData(1, 5)]
    [InlineData(2, 3)]
    [InlineData(3, 5)]
    public void Food_totals_are_a_multiple_of_the_group_within_the_ceiling(int guests, int ceiling)
    {
        for (var seed = 1; seed <= 12; seed++)
        {
            using var room = new DiningRoom(["Burger", "Fries", "Pizza", "HotDog"], [], seed: seed);
            room.Level.maxOrderPerCustomerList = [ceiling];
            var table = Seated(room, guests);
            table.Order();
            var total = table.orders.Values.Sum();
            Assert.Equal(0, total % guests);
            Assert.InRange(total / guests, 2, ceiling);
            Assert.InRange(table.orders.Count, 1, 3);
            // No drinks are on offer here, so the sum over the orders is food alone.
            Assert.Equal(total, table.numFoodOrdered);
        }
    }

    [Fact]
    public void With_drinks_on_offer_two_kinds_of_food_at_most_and_one_drink_once_two_foods_are_ordered()
    {
        for (var seed = 1; seed <= 20; seed++)
        {
            using var room = new DiningRoom(["Burger", "Fries", "Pizza"], ["Soda", "Slushie"], seed: seed);
            var table = Seated(room, 3);
            table.Order();
            var foods = table.orders.Keys.Where(f => f.name is "Burger" or "Fries" or "Pizza").ToList();
            var drinks = table.orders.Keys.Where(f => f.name is "Soda" or "Slushie").ToList();
            Assert.InRange(foods.Count, 1, 2);
            if (foods.Count == 2) Assert.True(drinks.Count <= 1);
        }
    }

    [Fact]
    public void Bubbles_list_foods_by_name_from_z_to_a_and_hide_filled_rows()
    {
        using var room = new DiningRoom(["Burger", "Fries"], []);
        var table = room.Tables[0];
        // Rows are sorted by name, descending, whatever the order of the entries: Fries takes row
        // 0 and Burger row 1.
        table.UpdateOrder(new() { [room.Foods["Burger"]] = 2, [room.Foods["Fries"]] = 1 });
        Assert.Equal("Fries", table.icons[0]!.food!.name);
        Assert.Equal("Burger", table.icons[1]!.food!.name);
        Assert.Equal("2", table.countTexts[1]!.text);
        Assert.False(table.orderUIRows[2].activeSelf);

        // A count of zero hides its row without moving the others up, so Burger stays on row 1.
        table.UpdateOrder(new() { [room.Foods["Burger"]] = 2, [room.Foods["Fries"]] = 0 });
        Assert.False(table.orderUIRows[0].activeSelf);
        Assert.True(table.orderUIRows[1].activeSelf);
    }

    [Fact]
    public void The_table_refuses_food_nobody_ordered_or_already_served()
    {
        using var room = new DiningRoom(["Burger", "Fries"], []);
        var table = room.Tables[0];
        table.UpdateOrder(new() { [room.Foods["Burger"]] = 1 });
        table.tablePool!.Setup(table.orders);
        var fries = room.Item("Fries");
        Assert.False(table.tablePool.CanAddItem(fries));
        Assert.False(table.tablePool.AddItem(fries));

        Assert.True(table.tablePool.AddItem(room.Item("Burger")));
        Assert.Equal(0, table.orders[room.Foods["Burger"]]);
        Assert.False(table.tablePool.AddItem(room.Item("Burger")));
        // One item on the stack shows that the refused ones left nothing behind.
        Assert.Single(table.stack!.stackItems);
    }
}
