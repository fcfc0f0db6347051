using Saporia.Game.Core;

namespace Saporia.Game.Restaurant;

public partial class Table
{
    public const int DefaultOrderCeiling = 5;

    private readonly List<KeyValuePair<Food, int>> uiEntries = [];

    public void Order()
    {
        orders.Clear();
        elapsedTime = 0f;
        hasOrdered = true;
        var count = GetNumOrders();
        numFoodOrdered = count;
        uiRoot?.SetActive(true);

        var drinks = drinkOptions;
        drinks.Clear();
        FoodManager.Instance?.FillDrinkOptions(this, drinks);
        var kindLimit = drinks.Count > 0 ? 2 : 3;
        OrderDraw.AddFoods(orders, count, kindLimit, pickFood ??= GetRandFood, Random);
        if (drinks.Count > 0) AddDrinks(drinks);
        if (orders.Count > 0) ServiceStats.Of(World).ordersPlaced++;
        tablePool?.Setup(orders);
        UpdateUI();
    }

    // Each customer adds either nothing or one drink per drink kind on offer, about two times in three the latter.
    private void AddDrinks(List<Food> drinks)
    {
        var first = GetRandDrink();
        var total = 0;
        foreach (var _ in customers) total += (int)MathF.Round(Random.Range(0f, 1.49f)) * drinks.Count;
        OrderDraw.AddDrinks(orders, first, total, pickDrink ??= GetRandDrink);
    }

    /// <summary>How many foods the group orders: a multiple of the group size.</summary>
    public virtual int GetNumOrders()
    {
        totalNumOrders++;
        var level = Level.CurrentLevel;
        var open = level?.GetNumActiveTables() ?? 1;
        var groupSize = customers.Count;
        if (level != null && open == 1 && level.overrideFirstTable && totalNumOrders == 1) return groupSize * level.firstTableNumOrder;
        var ceiling = DefaultOrderCeiling;
        if (level != null && level.maxOrderPerCustomerList.Count > 0)
            ceiling = level.maxOrderPerCustomerList[Math.Clamp(open - 1, 0, level.maxOrderPerCustomerList.Count - 1)];
        // A ceiling below two means that many per customer.
        var perCustomer = ceiling < 2 ? Math.Max(1, ceiling) : Random.Range(2, ceiling + 1);
        return groupSize * perCustomer;
    }

    public Food? GetRandFood()
    {
        var options = pickOptions;
        options.Clear();
        FoodManager.Instance?.FillFoodOptions(this, options);
        return options.Count == 0 ? null : Random.Pick(options);
    }

    public Food? GetRandDrink()
    {
        var options = pickOptions;
        options.Clear();
        FoodManager.Instance?.FillDrinkOptions(this, options);
        return options.Count == 0 ? null : Random.Pick(options);
    }

    // An order is drawn a dish at a time: the options and the pickers are kept, not made for each dish.
    private readonly List<Food> drinkOptions = [];
    private readonly List<Food> pickOptions = [];
    private Func<Food?>? pickFood, pickDrink;

    public void UpdateOrder(Dictionary<Food, int> newOrders)
    {
        orders = newOrders;
        UpdateUI();
    }

    /// <summary>One bubble row per order entry, by food name from Z to A; a filled entry's row is hidden.</summary>
    public virtual void UpdateUI() => OrderRows.Show(orders, orderUIRows, icons, countTexts, uiEntries);
}
