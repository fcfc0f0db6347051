/*
 * Checks which foods and drinks FoodManager offers to a table, given how many tables, cookers and
 * drink machines are open. Restaurant builds the full set of stations with KitchenRig and leaves
 * the surplus ones inactive, so a case is described by three counts. Names then flattens the
 * returned list into a string that the expected text is compared with, order included.
 */
using Saporia.Engine.Core;
using Saporia.Game.Core;
using Saporia.Game.Restaurant;
using Saporia.Game.Tests.Support;
using static Saporia.Game.Tests.Kitchen.KitchenRig;

namespace Saporia.Game.Tests.Kitchen;

public class MenuTests
{
    /// <summary>
    /// The order is part of the cases: one active cooker means Burger, two mean Burger and Fries,
    /// and the expected strings list the foods in this same order.
    /// </summary>
    private static readonly FoodType[] Foods = [FoodType.Burger, FoodType.Fries, FoodType.Pizza, FoodType.Hotdog];
    private static readonly FoodType[] Drinks = [FoodType.Soda, FoodType.Slushie];

    private static (FoodManager Manager, List<Table> Tables) Restaurant(World world, int openTables, int activeCookers, int activeDrinkMachines)
    {
        var tables = new List<Table>();
        // Eight tables are registered in each case, and those from index openTables on are
        // inactive. With openTables 4, indices 0 to 3 are open, so tableIndex 3 is the last open
        // table.
        for (var i = 0; i < 8; i++)
            tables.Add(new GameObject(world, "Table" + i, null, i < openTables).AddComponent<Table>());
        var cookers = new List<Cooker>();
        for (var i = 0; i < Foods.Length; i++)
            cookers.Add(MakeCooker(world, MakeFood(world, Foods[i].ToString(), Foods[i]), name: "Cooker" + i, active: i < activeCookers));
        var machines = new List<DrinkMachine>();
        for (var i = 0; i < Drinks.Length; i++)
            machines.Add(MakeDrinkMachine(world, MakeFood(world, Drinks[i].ToString(), Drinks[i]), name: "Drinks" + i, active: i < activeDrinkMachines));
        var manager = new GameObject(world, "FoodManager").AddComponent<FoodManager>(m =>
        {
            m.cookers = cookers;
            m.drinkMachines = machines;
            m.tables = tables;
        });
        return (manager, tables);
    }

    /// <summary>
    /// Keeps order and duplicates, and turns an empty list into an empty string, which is what the
    /// cases without a drink expect.
    /// </summary>
    private static string Names(List<Food> foods) => string.Join(",", foods.Select(f => f.foodType));

    [Theory]
    // Four open tables: only the last may ask for the second food; the third needs five tables.
    [InlineData(4, 1, 3, "Burger,Fries")]
    [InlineData(4, 1, 0, "Burger")]
    [InlineData(2, 1, 1, "Burger")]
    [InlineData(5, 1, 4, "Burger,Fries,Pizza")]
    [InlineData(6, 2, 5, "Burger,Fries,Pizza,Hotdog")]
    [InlineData(6, 2, 1, "Burger,Fries")]
    // Nothing unlocked yet: the first food is still on the menu.
    [InlineData(1, 0, 0, "Burger")]
    public void Food_options_grow_with_the_open_tables(int open, int activeCookers, int tableIndex, string expected)
    {
        using var world = TestGame.Create();
        var (manager, tables) = Restaurant(world, open, activeCookers, 0);
        Assert.Equal(expected, Names(manager.GetFoodOptions(tables[tableIndex])));
    }

    /// <summary>
    /// With five open tables and no active machine, index 4 gets Soda while index 3 gets nothing.
    /// Once one machine is active, Soda reaches an earlier table too, as index 2 of seven shows,
    /// while the last one is still offered Slushie as well.
    /// </summary>
    [Theory]
    [InlineData(4, 0, 3, "")]
    [InlineData(5, 0, 4, "Soda")]
    [InlineData(5, 0, 3, "")]
    [InlineData(7, 0, 6, "Soda,Slushie")]
    [InlineData(7, 1, 2, "Soda")]
    [InlineData(7, 1, 6, "Soda,Slushie")]
    public void Drinks_are_offered_from_five_open_tables_at_the_last_one(int open, int activeMachines, int tableIndex, string expected)
    {
        using var world = TestGame.Create();
        var (manager, tables) = Restaurant(world, open, 1, activeMachines);
        Assert.Equal(expected, Names(manager.GetDrinkOptions(tables[tableIndex])));
    }

    [Fact]
    public void Two_active_cookers_of_one_food_offer_it_twice_and_a_level_without_cookers_offers_nothing()
    {
        using var world = TestGame.Create();
        var burger = MakeFood(world, "Burger", FoodType.Burger);
        var table = new GameObject(world, "Table").AddComponent<Table>();
        var manager = new GameObject(world, "FoodManager").AddComponent<FoodManager>(m => m.tables = [table]);
        // Asked before any cooker is assigned, so this covers the empty level; the same manager is
        // then given two cookers that share one Food.
        Assert.Empty(manager.GetFoodOptions(table));
        manager.cookers = [MakeCooker(world, burger, name: "A"), MakeCooker(world, burger, name: "B")];
        Assert.Equal("Burger,Burger", Names(manager.GetFoodOptions(table)));
    }
}
