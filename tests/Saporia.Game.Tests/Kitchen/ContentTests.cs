/*
 * Loads the kitchen's content templates by asset path and checks that they are wired together and
 * work when instantiated. The first test walks the food types and follows each item to its icon,
 * menu entry and model. The other two spawn stations and let simulated time run until they have
 * produced something.
 */
using Saporia.Engine.Core;
using Saporia.Engine.Rendering;
using Saporia.Game.Core;
using Saporia.Game.Restaurant;
using Saporia.Game.Services;
using Saporia.Game.Tests.Support;

namespace Saporia.Game.Tests.Kitchen;

public class ContentTests
{
    [Fact]
    public void Every_food_has_an_item_with_its_own_model_icon_and_menu_entry()
    {
        using var world = TestGame.Create();
        var models = ModelLibrary.Of(world);
        var seen = new HashSet<string>();
        // Going through the enum means a new food type fails here until it has an item, a food
        // entry, an icon and a model of its own.
        foreach (var food in Enum.GetValues<FoodType>())
        {
            var item = world.Assets.Load("Items/" + food)!;
            var stackItem = item.GetComponent<StackItem>()!;
            Assert.Equal((ItemType.Cooked, food), (stackItem.itemType, stackItem.foodType));
            Assert.True(world.Ui.Sprites.Contains(stackItem.icone));
            var entry = item.GetComponent<FoodLinker>()!.food!;
            // Same demands the very Food object that the asset path yields, not an equal copy.
            Assert.Same(world.Assets.Load("Foods/" + food)!.GetComponent<Food>(), entry);
            Assert.Equal(food.ToString(), entry.name);
            var model = item.GetComponent<ModelRenderer>()!.model;
            Assert.True(models.Contains(model));
            // Add returns false for a name already in the set, so two foods sharing a model fail.
            Assert.True(seen.Add(model));
        }
        Assert.Equal(ItemType.Raw, world.Assets.Load("Items/RawBox")!.GetComponent<StackItem>()!.itemType);
    }

    [Fact]
    public void A_cooker_from_its_template_turns_boxes_into_linked_food()
    {
        using var world = TestGame.Create();
        var cooker = world.Instantiate(world.Assets.Load("Stations/Cooker_Burger")!).GetComponent<Cooker>()!;
        var box = world.Assets.Load("Items/RawBox")!;
        // One step lets the new cooker start up before boxes are put on its stack.
        world.Step(1f / 60f);
        for (var i = 0; i < 2; i++) cooker.rawStack!.AddItem(world.Instantiate(box).GetComponent<StackItem>()!);
        world.RunSeconds(12f);
        Assert.Equal(2, cooker.GetReadyItemsCount());
        Assert.Equal("food_Burger", cooker.iconeRenderer!.sprite);
        // Each cooked item must point at the cooker's own Food object, which links what comes off
        // the belt to the menu entry.
        Assert.All(cooker.cookedStack!.stackItems, i => Assert.Same(cooker.GetFood(), i.GetComponent<FoodLinker>()!.food));
        Assert.Equal(FoodType.Burger, cooker.GetFood()!.foodType);
    }

    [Fact]
    public void The_truck_and_drink_machine_templates_deliver()
    {
        using var world = TestGame.Create();
        var route = world.Instantiate(world.Assets.Load("Stations/Truck")!);
        var truck = route.GetComponentInChildren<Truck>()!;
        var machine = world.Instantiate(world.Assets.Load("Stations/DrinkMachine_Soda")!).GetComponent<DrinkMachine>()!;
        world.RunSeconds(20f);
        // These are lower bounds, so the test shows that both stations deliver without fixing
        // their exact rates.
        Assert.True(truck.unloadedRawStack!.Count > 0);
        Assert.True(machine.GetReadyItemsCount() >= 4);
        Assert.Equal(FoodType.Soda, machine.GetFood()!.foodType);
    }
}
