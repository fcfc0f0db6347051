using Saporia.Engine.Core;

namespace Saporia.Game.Core;

/// <summary>The face a station shows to carriers: a pile that gives (a source) or takes (a sink) items of one type.</summary>
public class ItemPool : Component
{
    public PoolType poolType;
    public ItemType itemType;
    public Stack stack = null!;

    public int Count => stack.Count;
    public int MaxCount => stack.maxNumItems;

    public virtual bool AddItem(StackItem item) => stack.AddItem(item);

    /// <summary>The topmost item of the pool's type, taken off the pile.</summary>
    public virtual StackItem? TakeItem() => stack.RemoveItemOfType(itemType);

    /// <summary>Room left; the item itself is not inspected here (the table's pool does that).</summary>
    public virtual bool CanAddItem(StackItem item) => stack.Count < stack.maxNumItems;
}
