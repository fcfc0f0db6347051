/*
 * Builds the pieces that kitchen templates are put together from: child objects, trigger boxes,
 * piles with a floor mark, and carried items. Pool and Item rest on the smaller helpers. Both
 * create the component that is referred to first, the stack before its ItemPool and the collider
 * before its StackItem.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Physics;
using Saporia.Engine.Rendering;
using Saporia.Game.Core;

namespace Saporia.Game.Restaurant;

/// <summary>Small builders shared by the kitchen's templates.</summary>
internal static class KitchenTemplates
{
    public static GameObject Child(GameObject parent, string name, Vector3 at, string? model = null)
    {
        var go = new GameObject(parent.World, name, parent.transform);
        go.transform.localPosition = at;
        // Without a model the child is a bare anchor that draws nothing.
        if (model != null) go.AddComponent<ModelRenderer>(r => r.model = model);
        return go;
    }

    public static BoxCollider Trigger(GameObject go, Vector3 size, Vector3 centre = default) =>
        go.AddComponent<BoxCollider>(c => { c.isTrigger = true; c.size = size; c.center = centre; });

    /// <summary>A pile that carriers give to (a sink) or take from (a source), with the trigger they walk into.</summary>
    public static Stack Pool(GameObject parent, string name, Vector3 at, PoolType pool, ItemType type, int rows, int cols, int high)
    {
        // The pile sits at.Y above its parent and the floor mark is lowered by the same amount: at
        // a height of 0.8 the mark ends up at 0.8 - 0.8 = 0, level with the parent's origin.
        var go = Child(parent, name, at);
        var stack = go.AddComponent<Stack>(s => { s.numRows = rows; s.numCols = cols; s.numHigh = high; s.itemHeight = 0.45f; });
        go.AddComponent<ItemPool>(p => { p.poolType = pool; p.itemType = type; p.stack = stack; });
        Trigger(go, new Vector3(1.6f, 1.5f, 1.6f), new Vector3(0, 0.75f, 0));
        // The spot on the floor where a carrier stands to use the pile.
        var mark = Child(go, "FloorMark", new Vector3(0f, -at.Y, 0f), pool == PoolType.Sink ? Models.StationModels.DropMark : Models.StationModels.PickupMark);
        var renderer = mark.GetComponent<ModelRenderer>()!;
        renderer.castShadows = false;
        return stack;
    }

    public static GameObject Item(World world, string name, string model, ItemType type, FoodType food, string icon, float height, Food? entry)
    {
        var go = GameObject.CreateTemplate(world, name);
        go.AddComponent<ModelRenderer>(r => r.model = model);
        // Half the height as centre makes the box stand on the item's origin: a height of 0.45
        // gives a centre of 0.225 and a box from 0 to 0.45.
        var collider = Trigger(go, new Vector3(0.5f, height, 0.5f), new Vector3(0, height * 0.5f, 0));
        go.AddComponent<StackItem>(i => { i.itemType = type; i.foodType = food; i.icone = icon; i.height = height; i.collider = collider; });
        if (entry != null) go.AddComponent<FoodLinker>(l => l.food = entry);
        return go;
    }
}
