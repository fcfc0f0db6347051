using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Tweening;

namespace Saporia.Game.Core;

/// <summary>
/// A pile of items laid out in rows, columns and layers; index 0 is the bottom. Whenever the contents change,
/// every item glides to its slot.
/// </summary>
public class Stack : Component
{
    /// <summary>Seconds an item takes to glide to its slot.</summary>
    public const float moveTime = 0.1f;
    /// <summary>Closer than this to its slot, an item counts as resting there (a thousandth of a unit).</summary>
    private const float SettledDistance = 0.001f;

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

    protected override void Awake()
    {
        maxNumItems = numRows * numCols * numHigh;
        stackBase ??= transform;
    }

    protected override void Start() => UpdateStackVisuals();

    public bool IsFull() => Count >= maxNumItems;

    public void SetHeight(float h) => itemHeight = h;

    public bool AddItem(StackItem item)
    {
        if (Count >= maxNumItems) return false;
        stackItems.Add(item);
        var baseNode = stackBase ?? transform;
        item.transform.SetParent(baseNode, worldPositionStays: true);
        item.gameObject.layer = baseNode.gameObject.layer;
        item.transform.localRotation = Quaternion.Identity;
        UpdateStackVisuals();
        return true;
    }

    /// <summary>Takes the top item out and leaves the others where they are.</summary>
    public StackItem? RemoveTopItem()
    {
        if (Count == 0) return null;
        var item = stackItems[^1];
        stackItems.RemoveAt(Count - 1);
        return item;
    }

    // The searches below are plain loops: tables and stations ask them every frame, and a lambda that captures the
    // type it looks for would be a new object each time.
    public StackItem? RemoveItemOfType(ItemType type) => RemoveAt(TopIndexOf(type));

    public StackItem? RemoveBottomItemOfType(ItemType type)
    {
        for (var i = 0; i < Count; i++)
            if (stackItems[i].itemType == type) return RemoveAt(i);
        return null;
    }

    public StackItem? RemoveItemOfFoodType(FoodType type) => RemoveAt(TopIndexOf(type));

    public StackItem? PeekItemOfFoodType(FoodType type)
    {
        var index = TopIndexOf(type);
        return index < 0 ? null : stackItems[index];
    }

    public bool HasItemOfType(ItemType type) => TopIndexOf(type) >= 0;

    /// <summary>How many items of a type the stack holds.</summary>
    public int CountOfType(ItemType type)
    {
        var n = 0;
        for (var i = 0; i < Count; i++)
            if (stackItems[i].itemType == type) n++;
        return n;
    }

    /// <summary>The items of a type, from the top down.</summary>
    public List<StackItem> GetAllOfType(ItemType type)
    {
        var list = new List<StackItem>();
        for (var i = Count - 1; i >= 0; i--)
            if (stackItems[i].itemType == type) list.Add(stackItems[i]);
        return list;
    }

    public void RemoveItem(StackItem item)
    {
        if (stackItems.Remove(item)) UpdateStackVisuals();
    }

    public void ClearStack()
    {
        while (Count > 0)
        {
            var item = RemoveTopItem();
            if (item != null) World.Destroy(item.gameObject);
        }
    }

    /// <summary>Local position of slot <paramref name="n"/>: columns centred across, rows centred in depth with the first on the positive side.</summary>
    public virtual Vector3 GetPos(int n)
    {
        var c = Math.Max(1, numCols);
        var r = Math.Max(1, numRows);
        var column = n % c;
        var row = n / c % r;
        var layer = n / (r * c);
        return new Vector3(
            itemWidth * (1 - c) * 0.5f + itemWidth * column,
            itemHeight * layer,
            itemLength * (r - 1) * 0.5f - itemLength * row);
    }

    public void UpdateStackVisuals()
    {
        var keepCollidersOff = ABTestManager.TestingNoStackItemColliders;
        for (var n = 0; n < stackItems.Count; n++)
        {
            var item = stackItems[n];
            if (item == null || !item.IsAlive) continue;
            var slot = GetPos(n);
            // An item already resting in its slot stays as it is: only the items that shift get a move.
            var wasMoving = World.Tweens.Kill(item.transform) > 0;
            if (!wasMoving && Vector3.DistanceSquared(item.transform.localPosition, slot) < SettledDistance * SettledDistance) continue;
            item.transform.SlideLocalTo(slot, moveTime);
            item.DisableCollider();
            if (!keepCollidersOff) item.DelayedEnableCollider(moveTime);
        }
    }

    private StackItem? RemoveAt(int index)
    {
        if (index < 0) return null;
        var item = stackItems[index];
        stackItems.RemoveAt(index);
        UpdateStackVisuals();
        return item;
    }

    private int TopIndexOf(ItemType type)
    {
        for (var i = Count - 1; i >= 0; i--)
            if (stackItems[i].itemType == type) return i;
        return -1;
    }

    private int TopIndexOf(FoodType type)
    {
        for (var i = Count - 1; i >= 0; i--)
            if (stackItems[i].foodType == type) return i;
        return -1;
    }
}
