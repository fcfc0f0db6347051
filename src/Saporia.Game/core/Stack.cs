using Saporia.Engine.Core;

namespace Saporia.Game.Core;

/// <summary>A pile of items, index 0 at the bottom, with a capacity of rows × columns × layers.</summary>
public class Stack : Component
{
    public Transform? stackBase;
    public int maxNumItems = 5;
    public int numRows = 1;
    public int numCols = 1;
    public int numHigh = 5;
    public float itemHeight = 0.65f;
    public float itemWidth = 0.65f;
    public float itemLength = 0.65f;
    public List<StackItem> stackItems = [];

    public int Count => stackItems.Count;

    protected override void Awake() => maxNumItems = numRows * numCols * numHigh;

    public virtual bool AddItem(StackItem item)
    {
        if (stackItems.Count >= maxNumItems) return false;
        stackItems.Add(item);
        return true;
    }

    /// <summary>Empties the pile, destroying what was on it.</summary>
    public virtual void Clear()
    {
        foreach (var item in stackItems) if (item.IsAlive) World.Destroy(item.gameObject);
        stackItems.Clear();
    }
}
