using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.UI;

namespace Saporia.Game.Core;

/// <summary>The HUD of what the main player carries: raw boxes in one counter, one entry per cooked food.</summary>
public sealed class ItemsCount : Component
{
    private static readonly char[] trailing = ['0', '1', '2', '3', '4', '5', '6', '7', '8', '9', '(', ')', ' '];

    public ItemCount? rawCount;
    public GameObject? itemCountPrefab;
    public Dictionary<string, ItemCount> itemCounts = [];
    public GameObject? gemCount;
    /// <summary>Distance between entries stacked down the screen, in canvas units.</summary>
    public float entrySpacing = 112f;

    protected override void Start() => gemCount?.SetActive(ABTestManager.TestingGemsUI);

    public void UpdateItemsCount(Stack stack)
    {
        // Called at every pickup and drop: the tallies are kept and refilled, in the entries' order, then the new foods'.
        counts.Clear();
        firstSeen.Clear();
        foreach (var key in itemCounts.Keys) counts[key] = 0;
        var raw = 0;
        foreach (var item in stack.stackItems)
        {
            var name = FoodName(item.name);
            if (item.itemType == ItemType.Raw) raw++;
            else if (item.itemType == ItemType.Cooked && item.foodType != FoodType.GoldCoin)
            {
                counts[name] = counts.GetValueOrDefault(name) + 1;
                firstSeen.TryAdd(name, item);
            }
        }
        SetRawCount(raw);
        foreach (var (name, count) in counts) SetItemCount(name, count, firstSeen.GetValueOrDefault(name));
        Arrange();
    }

    private readonly Dictionary<string, int> counts = [];
    private readonly Dictionary<string, StackItem> firstSeen = [];
    private readonly Dictionary<string, string> foodNames = [];

    private string FoodName(string itemName)
    {
        if (!foodNames.TryGetValue(itemName, out var name)) foodNames[itemName] = name = TrimNumbers(itemName);
        return name;
    }

    /// <summary>Stacks the shown entries down from the top: the raw boxes first, then the foods in the order they came.</summary>
    private void Arrange()
    {
        var row = 0;
        if (rawCount != null && rawCount.gameObject.activeSelf) Place(rawCount, row++);
        foreach (var entry in itemCounts.Values) Place(entry, row++);
    }

    private void Place(ItemCount entry, int row)
    {
        var rect = entry.GetComponent<RectTransform>();
        if (rect != null) rect.anchoredPosition = new Vector2(rect.anchoredPosition.X, -row * entrySpacing);
    }

    public void SetRawCount(int count)
    {
        if (rawCount == null) return;
        rawCount.gameObject.SetActive(count != 0);
        if (count != 0) rawCount.SetCount(count);
    }

    public void SetItemCount(string name, int count, StackItem? item)
    {
        if (itemCounts.TryGetValue(name, out var entry))
        {
            if (count > 0) entry.SetCount(count);
            else
            {
                World.Destroy(entry.gameObject);
                itemCounts.Remove(name);
            }
            return;
        }
        if (count <= 0 || itemCountPrefab == null) return;
        var made = World.Instantiate(itemCountPrefab, transform).GetComponent<ItemCount>();
        if (made == null) return;
        made.SetCount(count);
        if (item != null) made.SetUI3DRendererGO(item);
        itemCounts[name] = made;
    }

    /// <summary>"Burger (2)" counts as "Burger": trailing digits, brackets and spaces go.</summary>
    public static string TrimNumbers(string name) => name.TrimEnd(trailing);
}
