using Saporia.Game.Core;
using Saporia.Game.Restaurant;

namespace Saporia.Game.Tests.Staff;

/// <summary>A table's pool for these tests: takes cooked food the table still owes and counts it off the order.</summary>
internal sealed class OrderPool : ItemPool
{
    public Table? table;

    public override bool CanAddItem(StackItem item) => Owed(item) != null;

    public override bool AddItem(StackItem item)
    {
        var food = Owed(item);
        if (food == null || !stack.AddItem(item)) return false;
        table!.GetOrders()[food]--;
        return true;
    }

    private Food? Owed(StackItem item) =>
        table?.GetOrders().FirstOrDefault(o => o.Value > 0 && o.Key.foodType == item.foodType).Key;
}
