using Saporia.Engine.Core;
using Saporia.Game.Core;

namespace Saporia.Game.Restaurant;

/// <summary>The drop spot of a table: takes only food that is still ordered, and counts each one off the order.</summary>
public class TablePool : ItemPool
{
    public Table? table;
    public IOrderListener? orderListener;
    /// <summary>The table's own order dictionary once it orders.</summary>
    [NonCopied] public Dictionary<Food, int> orders = [];

    public TablePool()
    {
        poolType = PoolType.Sink;
        itemType = ItemType.Cooked;
    }

    public void Setup(Dictionary<Food, int> newOrders) => orders = newOrders;

    public override bool CanAddItem(StackItem item)
    {
        foreach (var (food, left) in orders)
            if (food != null && food.foodType == item.foodType && left > 0) return true;
        return false;
    }

    public override bool AddItem(StackItem item)
    {
        var food = item.GetComponent<FoodLinker>()?.food;
        if (food == null || !orders.TryGetValue(food, out var left) || left <= 0) return false;
        if (!stack.AddItem(item)) return false;
        orders[food] = left - 1;
        table?.UpdateUI();
        orderListener?.UpdateUI();
        return true;
    }
}
