using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Game.Core;
using Saporia.Game.Economy;

namespace Saporia.Game.Restaurant;

/// <summary>
/// Hired help that carries food and drinks from the stations to the places that ordered them: it picks the
/// station that can serve most of the open orders and that no other waiter is heading for, loads up there, and
/// takes the load to a table that still needs it.
/// </summary>
public partial class Waiter : StaffMember, IPricedStation
{
    public const float PickupReach = 0.25f;
    public const float TableReach = 1.75f;
    private const float FirstChoiceDelay = 0.25f;

    public StationKind PriceKind => StationKind.Waiter;

    public List<Cooker> cookers = [];
    public List<ITable> tables = [];
    public List<WaiterPickup> waiterPickups = [];
    public ITable? targetTable;
    public Food? currFood;
    public Vector3 waitPos;
    public List<GarbageCan> garbageCans = [];
    public WaiterPickup? currCooker;
    public bool waitingForTable;

    private bool hasWaitPos;

    /// <summary>The pickups all waiters have claimed.</summary>
    public static List<WaiterPickup> waiterTargetCookers => WaiterClaims.List;

    protected override void OnEnable()
    {
        Setup();
        Invoke(GoToCooker, FirstChoiceDelay);
    }

    protected override void Start() => Setup();

    protected override void OnDisable()
    {
        WaiterClaims.Release(currCooker);
        currCooker = null;
    }

    public override void Setup()
    {
        base.Setup();
        var level = Level.CurrentLevel;
        cookers = level?.GetCookers() ?? [];
        tables = level?.GetITables() ?? [];
        waiterPickups = level?.GetWaiterPickups() ?? [];
        garbageCans = level?.GetGarbageCans() ?? [];
        if (hasWaitPos) return;
        waitPos = transform.position;
        hasWaitPos = true;
    }

    protected override void Update()
    {
        var stack = Carried;
        if (stack != null && player != null)
        {
            if (targetType == 1) AtPickup(stack, player);
            else if (!waitingForTable) AtTable(stack, player);
        }
        CheckUpgradeAndSpeedUp();
    }

    private void AtPickup(Stack stack, Player carrier)
    {
        if (DistanceToTarget < PickupReach)
        {
            carrier.canPickup = true;
            if (currCooker == null || FetchedElsewhere(stack)) return;
            if (stack.Count == 0 && currCooker.GetTotalItemsCount() == 0 && HasFoodOrders()) return;
            if (stack.IsFull() || currCooker.GetTotalItemsCount() == 0) GoToTable();
            else if (!currCooker.IsActive()) GoToCooker();
        }
        else if (stack.Count == 0) GoToCooker();
    }

    private void AtTable(Stack stack, Player carrier)
    {
        if (DistanceToTarget < TableReach)
        {
            carrier.canPickup = true;
            if (stack.Count == 0) GoToCooker();
            else if (targetTable == null || GetMatchFoodOrderCount(targetTable) == 0) GoToTable();
        }
        else if (stack.Count == 0) GoToCooker();
    }

    /// <summary>
    /// The pile the waiter came for is gone (a mouse ate it, or another hand took it): with nothing in its hands it
    /// fetches from another station that has owed food ready, and otherwise waits here for the next food, never
    /// walking to a table empty-handed.
    /// </summary>
    private bool FetchedElsewhere(Stack stack)
    {
        if (stack.Count > 0 || currCooker!.GetReadyItemsCount() > 0 || BestPickup(OwedDemand()) == null) return false;
        GoToCooker();
        return true;
    }

    /// <summary>Demand per menu entry over every place that ordered.</summary>
    public Dictionary<Food, int> GetFoodOrdersDict() => new(OwedDemand());

    // The waiter weighs the demand on most frames it stands at a station: into a kept dictionary.
    private readonly Dictionary<Food, int> demand = [];

    private Dictionary<Food, int> OwedDemand()
    {
        demand.Clear();
        foreach (var table in tables)
            foreach (var (food, left) in table.GetOrders())
                if (left > 0) demand[food] = demand.GetValueOrDefault(food) + left;
        return demand;
    }

    /// <summary>Whether any place still owes a menu entry (<see cref="GetFoodOrders"/> is not empty).</summary>
    public bool HasFoodOrders()
    {
        foreach (var table in tables)
            foreach (var left in table.GetOrders().Values)
                if (left > 0) return true;
        return false;
    }

    /// <summary>Every menu entry still owed somewhere, once per place that owes it.</summary>
    public List<Food> GetFoodOrders()
    {
        var list = new List<Food>();
        foreach (var table in tables)
            foreach (var (food, left) in table.GetOrders())
                if (left > 0) list.Add(food);
        return list;
    }

    public void GoToCooker()
    {
        targetType = 1;
        if (player != null) player.canPickup = false;
        // A table search still waiting must not send the waiter off again later.
        StopCoroutine(tableRoutine);
        tableRoutine = null;
        var previous = currCooker;
        WaiterClaims.Release(currCooker);
        if (waiterPickups.Count == 0)
        {
            currCooker = null;
            return;
        }
        // With nothing ready anywhere the waiter keeps to the station it chose, so an eaten pile does not send it
        // off to a station that makes nothing anybody ordered.
        var choice = BestPickup(OwedDemand()) ?? (previous != null && previous.IsActive() ? previous : waiterPickups[0]);
        currFood = choice.GetFood();
        currCooker = choice;
        if (IsOnNavMesh) UpdateTarget(choice.GetWaiterTarget());
        WaiterClaims.Claim(choice);
    }

    /// <summary>The free station that can hand over most of what is owed; ties go to the first in the list.</summary>
    private WaiterPickup? BestPickup(Dictionary<Food, int> demand)
    {
        WaiterPickup? best = null;
        var bestCount = 0;
        foreach (var pickup in waiterPickups)
        {
            if (!pickup.IsActive() || WaiterClaims.IsClaimed(pickup)) continue;
            var food = pickup.GetFood();
            var wanted = food != null ? demand.GetValueOrDefault(food) : 0;
            var c = Math.Min(pickup.GetReadyItemsCount(), wanted);
            if (c <= bestCount) continue;
            best = pickup;
            bestCount = c;
        }
        return best;
    }

    /// <summary>Cooked items on <paramref name="stack"/> of the food being fetched.</summary>
    public int GetStackCurrFoodCount(Stack stack)
    {
        if (currFood == null) return 0;
        return stack.stackItems.Count(i => i.itemType == ItemType.Cooked && i.foodType == currFood.foodType);
    }
}
