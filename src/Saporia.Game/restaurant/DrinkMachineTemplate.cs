/*
 * Assembles the template for one drink's machine. The drink name goes into both the object's name
 * and the item path its cup is loaded from. Child objects mark the cup start and waiter positions,
 * and the DrinkMachine component is wired to the start, the cup and the output pool.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Rendering;
using Saporia.Game.Core;
using Saporia.Game.Models;
using static Saporia.Game.Restaurant.KitchenTemplates;

namespace Saporia.Game.Restaurant;

/// <summary>A drink machine facing -Z: cups appear under the spout and are piled on the counter in front.</summary>
internal static class DrinkMachineTemplate
{
    public static GameObject Build(World world, string drink)
    {
        var go = GameObject.CreateTemplate(world, "DrinkMachine_" + drink);
        go.AddComponent<ModelRenderer>(r => r.model = StationModels.DrinkMachine);
        var start = Child(go, "StartPos", new Vector3(0, 0.62f, -0.2f));
        Child(go, "WaiterTarget", new Vector3(0, 0, -1.8f));
        var cups = Pool(go, "Cups", new Vector3(0, 0.26f, -0.9f), PoolType.Source, ItemType.Cooked, 1, 2, 3);
        var cup = world.Assets.Load("Items/" + drink);
        go.AddComponent<DrinkMachine>(d =>
        {
            d.filledStack = cups;
            d.filledItemPrefab = cup;
            d.startPos = start.transform;
            // Indexed by machine level: level 0 holds 6 cups, level 3 holds 12.
            d.filledStackLevelMax = [6, 8, 10, 12];
        });
        return go;
    }
}
