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

    /// <summary>Every bought cooker is full at both ends (true when none is bought).</summary>
    public static bool IsRawStuck(Level level) =>
        level.cookers.Where(c => c.IsActive()).All(c => c.rawStack is { } raw && raw.IsFull() && c.cookedStack is { } cooked && cooked.IsFull());

    /// <summary>No table wants what is carried, and every table is busy with an order of its own.</summary>
    public bool IsCookedStuck(Level level)
    {
        if (level.PrepareLevel || playerStack == null) return false;
        var carried = playerStack.stackItems.Where(i => i.itemType == ItemType.Cooked).Select(i => i.foodType).ToHashSet();
        var tables = level.tables.Where(t => t.gameObject.activeInHierarchy).ToList();
        if (level.vipTable is { } vip && vip.gameObject.activeInHierarchy) tables.Add(vip);
        if (tables.Any(t => t.orders.Any(o => o.Value > 0 && carried.Contains(o.Key.foodType)))) return false;
        return level.tables.Where(t => t.gameObject.activeInHierarchy).All(t => !t.IsOpen && t.orders.Values.Any(v => v > 0));
    }

    public bool IsStuck()
    {
        var level = Level.CurrentLevel;
        if (level == null || SlotHeldByOther || playerStack == null || !playerStack.IsFull()) return false;
        var items = playerStack.stackItems;
        if (items.All(i => i.itemType == ItemType.Raw)) return IsRawStuck(level);
        if (items.All(i => i.itemType == ItemType.Cooked) || IsRawStuck(level)) return IsCookedStuck(level);
        return false;
    }
}
