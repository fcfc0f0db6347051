/*
 * Fills the world's model library, sprites and asset table with what the kitchen needs. Register
 * adds the models first, then a menu entry, a carried item and a station for each food, and last
 * the pieces that belong to no single food. Templates are registered as builder functions. An
 * item's builder loads its food's menu entry by path, so both paths must be made from the same
 * name.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Rendering;
using Saporia.Engine.UI;
using Saporia.Game.Core;
using Saporia.Game.Models;
using static Saporia.Game.Restaurant.KitchenTemplates;

namespace Saporia.Game.Restaurant;

/// <summary>
/// The kitchen's content: models, icons and templates. "Foods/Burger" is the menu entry every burger links to,
/// "Items/Burger" the carried item, "Items/RawBox" and "Items/Cup" the box and the empty cup; stations are
/// "Stations/Cooker_Burger", "Stations/DrinkMachine_Soda", "Stations/Truck" and "Stations/GarbageCan".
/// </summary>
public static class KitchenContent
{
    public static void Register(World world)
    {
        var models = ModelLibrary.Of(world);
        FoodModels.RegisterAll(models);
        StationModels.RegisterAll(models);
        // Icons are pictures of the item models, drawn by the 3D preview under these names.
        world.Ui.Sprites.RegisterExternal(FoodCatalog.RawBoxIcon);
        world.Ui.Sprites.RegisterExternal(FoodCatalog.CupIcon);
        foreach (var food in FoodCatalog.All)
        {
            // Name and food are new variables on each pass, so every builder below keeps its own
            // pair.
            var name = food.ToString();
            world.Ui.Sprites.RegisterExternal(FoodCatalog.IconOf(food));
            world.Assets.Register("Foods/" + name, w => MenuEntry(w, food));
            world.Assets.Register("Items/" + name, w =>
            {
                // The link runs both ways: the item gets a FoodLinker to its menu entry, and the
                // entry gets the item as its itemTemplate. Without an entry the item is still
                // built, only unlinked.
                var entry = w.Assets.Load("Foods/" + name)?.GetComponent<Food>();
                var item = Item(w, name, FoodModels.ModelOf(food), ItemType.Cooked, food, FoodCatalog.IconOf(food), FoodCatalog.HeightOf(food), entry);
                if (entry != null) entry.itemTemplate = item;
                return item;
            });
            if (FoodCatalog.IsDrink(food)) world.Assets.Register("Stations/DrinkMachine_" + name, w => DrinkMachineTemplate.Build(w, name));
            else world.Assets.Register("Stations/Cooker_" + name, w => CookerTemplate.Build(w, name));
        }
        // Boxes and cups stand for no dish: their food type is merely the default value, and the
        // null entry leaves out the FoodLinker.
        world.Assets.Register("Items/RawBox", w => Item(w, "RawBox", FoodModels.RawBox, ItemType.Raw, default, FoodCatalog.RawBoxIcon, 0.45f, null));
        world.Assets.Register("Items/Cup", w => Item(w, "Cup", FoodModels.Cup, ItemType.Cooked, default, FoodCatalog.CupIcon, 0.45f, null));
        world.Assets.Register("Stations/Truck", TruckTemplate.Build);
        DriveThruTemplate.Register(world);
        MouseTemplates.Register(world);
        world.Assets.Register("Stations/GarbageCan", GarbageCanTemplate);
    }

    private static GameObject MenuEntry(World world, FoodType food)
    {
        var go = GameObject.CreateTemplate(world, food.ToString());
        go.AddComponent<Food>(f => { f.foodType = food; f.icon = FoodCatalog.IconOf(food); });
        return go;
    }

    private static GameObject GarbageCanTemplate(World world)
    {
        var go = GameObject.CreateTemplate(world, "GarbageCan");
        go.AddComponent<ModelRenderer>(r => r.model = StationModels.GarbageCan);
        // Raised by half its height, so the box reaches from the can's origin up to 1.5.
        Trigger(go, new Vector3(1.6f, 1.5f, 1.6f), new Vector3(0, 0.75f, 0));
        go.AddComponent<GarbageCan>();
        return go;
    }
}
