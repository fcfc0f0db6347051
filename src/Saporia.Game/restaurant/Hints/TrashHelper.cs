using System.Numerics;
using Saporia.Game.Core;

namespace Saporia.Game.Restaurant;

/// <summary>
/// Points at the garbage can when the player's full stack can go nowhere: every cooker is full for the boxes, or no
/// table wants the food carried while every table is busy. It never takes the arrow from another hint.
/// </summary>
public sealed class TrashHelper : HelperBase
{
    public const string PlayerName = "MainPlayer";

    public Stack? playerStack;
    public bool wasShowingArrow_;

    protected override void Start()
    {
        playerStack = World.Find(PlayerName)?.GetComponent<MainPlayer>()?.player.stack;
        if (Level.CurrentLevel?.garbageCans.FirstOrDefault() is { } can && indicator != null)
            indicator.position = new Vector3(can.transform.position.X, indicator.position.Y, can.transform.position.Z);
        Setup();
    }

    protected override void LateUpdate()
    {
        var stuck = IsStuck();
        var completeShowing = CompleteHelper.showingCompleteHelper;
        if (stuck && !completeShowing && !IsShowing)
        {
            visualRoot?.SetActive(true);
            wasShowingArrow_ = true;
            UpdateCamArrow(IndicatorPosition);
        }
        else if (IsShowing && (!stuck || completeShowing))
        {
            visualRoot?.SetActive(false);
            if (wasShowingArrow_) camArrow?.SetActive(false);
            wasShowingArrow_ = false;
            ReleaseSlot();
        }
    }

    // This is asked every frame while the player carries a full stack: plain loops and a kept set, no queries.
    private readonly HashSet<FoodType> carried = [];

    /// <summary>Every bought cooker is full at both ends (true when none is bought).</summary>
    public static bool IsRawStuck(Level level)
    {
        foreach (var c in level.cookers)
            if (c.IsActive() && !(c.rawStack is { } raw && raw.IsFull() && c.cookedStack is { } cooked && cooked.IsFull())) return false;
        return true;
    }

    /// <summary>No table wants what is carried, and every table is busy with an order of its own.</summary>
    public bool IsCookedStuck(Level level)
    {
        if (level.PrepareLevel || playerStack == null) return false;
        carried.Clear();
        foreach (var item in playerStack.stackItems)
            if (item.itemType == ItemType.Cooked) carried.Add(item.foodType);
        foreach (var t in level.tables)
            if (t.gameObject.activeInHierarchy && WantsCarried(t)) return false;
        if (level.vipTable is { } vip && vip.gameObject.activeInHierarchy && WantsCarried(vip)) return false;
        foreach (var t in level.tables)
            if (t.gameObject.activeInHierarchy && (t.IsOpen || !HasOpenOrder(t))) return false;
        return true;
    }

    private bool WantsCarried(Table table)
    {
        foreach (var (food, left) in table.orders)
            if (left > 0 && carried.Contains(food.foodType)) return true;
        return false;
    }

    private static bool HasOpenOrder(Table table)
    {
        foreach (var left in table.orders.Values)
            if (left > 0) return true;
        return false;
    }

    private static bool AllOfType(List<StackItem> items, ItemType type)
    {
        foreach (var item in items)
            if (item.itemType != type) return false;
        return true;
    }

    public bool IsStuck()
    {
        var level = Level.CurrentLevel;
        if (level == null || SlotHeldByOther || playerStack == null || !playerStack.IsFull()) return false;
        var items = playerStack.stackItems;
        if (AllOfType(items, ItemType.Raw)) return IsRawStuck(level);
        if (AllOfType(items, ItemType.Cooked) || IsRawStuck(level)) return IsCookedStuck(level);
        return false;
    }
}
