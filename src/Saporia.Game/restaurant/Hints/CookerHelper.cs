using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.UI;
using Saporia.Game.Core;
using Saporia.Game.Economy;
using Saporia.Game.Services.Localization;

namespace Saporia.Game.Restaurant;

/// <summary>
/// Once a second: when a table orders a food that only a locked cooker (or drink machine) makes, the sign stands
/// over that station's price and reads "Unlock a new cooker to serve Pizza". Once it has been shown and nothing
/// locked is wanted any more, it is done for the scene.
/// </summary>
public sealed class CookerHelper : HelperBase
{
    public const string CookerText = "unlock_new_cooker_to_serve";
    public const string DrinkMachineText = "unlock_new_drink_machine_to_serve";
    /// <summary>Seconds between two looks at the orders.</summary>
    public const float CheckInterval = 1f;

    public bool showArrow;
    public Vector3 indicatorPos;
    public float timer;

    private static CookerHelper? instance;

    static CookerHelper() => Statics.Register(() => instance = null);

    public static CookerHelper? Instance => instance is { IsAlive: true } ? instance : null;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        Setup();
        if (!ABTestManager.TestingNewOnboarding) enabled = false;
    }

    protected override void LateUpdate()
    {
        timer -= Time.deltaTime;
        if (timer <= 0f)
        {
            CheckAndShow();
            timer = CheckInterval;
        }
        if (enabled && IsShowing) UpdateCamArrow(indicatorPos);
    }

    /// <summary>The foods still owed at the level's tables, each once, in table order.</summary>
    public static List<Food> GetFoodOrders(Level level)
    {
        var foods = new List<Food>();
        FillFoodOrders(level, foods);
        return foods;
    }

    /// <summary>Like <see cref="GetFoodOrders"/>, into <paramref name="foods"/> (emptied first).</summary>
    public static void FillFoodOrders(Level level, List<Food> foods)
    {
        foods.Clear();
        foreach (var table in level.tables)
            foreach (var (food, left) in table.orders)
                if (left > 0 && !foods.Contains(food)) foods.Add(food);
    }

    // Checked once a second: the owed foods are gathered into a kept list.
    private readonly List<Food> owed = [];

    public void CheckAndShow()
    {
        if (SlotHeldByOther)
        {
            visualRoot?.SetActive(false);
            showArrow = false;
            return;
        }
        var level = Level.CurrentLevel;
        owed.Clear();
        if (level != null) FillFoodOrders(level, owed);
        foreach (var food in owed)
        {
            if (LockedStationFor(level!, food) is not { } found) continue;
            ShowFor(found.price, food, found.drink);
            return;
        }
        if (showArrow) enabled = false;
        visualRoot?.SetActive(false);
        showArrow = false;
        ReleaseSlot();
    }

    /// <summary>True when any cooker of the level, bought or not, makes <paramref name="food"/>.</summary>
    public static bool IsFoodInActiveCookers(Level level, Food food) => level.cookers.Any(c => c.GetFood() == food);

    /// <summary>The shown price of the last locked station making <paramref name="food"/>, unless a bought one already makes it.</summary>
    private static (CostCanvas price, bool drink)? LockedStationFor(Level level, Food food)
    {
        if (Makes(level.cookers, food, out var cooker)) return cooker == null ? null : ShownPrice(cooker.gameObject, false);
        if (Makes(level.drinkMachines, food, out var machine)) return machine == null ? null : ShownPrice(machine.gameObject, true);
        return null;
    }

    // Whether any station makes the food; the last of them when none is bought yet, else none. Plain loops: no query per check.
    private static bool Makes<T>(List<T> stations, Food food, out T? lastLocked) where T : Component, WaiterPickup
    {
        lastLocked = null;
        var any = false;
        var bought = false;
        foreach (var s in stations)
        {
            if (s.GetFood() != food) continue;
            any = true;
            bought |= s.IsActive();
            lastLocked = s;
        }
        if (bought) lastLocked = null;
        return any;
    }

    private static (CostCanvas, bool)? ShownPrice(GameObject station, bool drink)
    {
        var price = station.GetComponentInParent<UnlockArea>()?.costCanvas;
        return price is { gameObject.activeInHierarchy: true } ? (price, drink) : null;
    }

    private void ShowFor(CostCanvas price, Food food, bool drink)
    {
        var height = indicator?.position.Y ?? 0f;
        indicatorPos = new Vector3(price.transform.position.X, height, price.transform.position.Z);
        Show();
        PlaceIndicator(indicatorPos);
        showArrow = true;
        var label = visualRoot?.GetComponentInChildren<WorldLabel>(includeInactive: true);
        if (label != null) label.text = Localization.GetTranslation(drink ? DrinkMachineText : CookerText) + " " + food.foodType;
        TakeSlot();
    }
}
