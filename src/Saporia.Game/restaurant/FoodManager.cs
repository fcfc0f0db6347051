using Saporia.Engine.Core;
using Saporia.Game.Core;

namespace Saporia.Game.Restaurant;

/// <summary>
/// Decides what a table may order: the foods and drinks of the unlocked stations, and on the newest open table
/// only, the next locked one once enough tables are open.
/// </summary>
public class FoodManager : SceneSingleton<FoodManager>
{
    public List<Cooker> cookers = [];
    public List<DrinkMachine> drinkMachines = [];
    public List<Table> tables = [];
    public int numTablesToSecondFoodItem = 3;
    public int numTablesToThirdFoodItem = 5;
    public int numTablesToFourthFoodItem = 6;
    public int numTablesToFirstDrink = 5;
    public int numTablesToSecondDrink = 7;

    private Level? setupLevel;

    protected override void OnSingletonAwake() => Setup();

    /// <summary>Copies the level's cookers, drink machines and tables.</summary>
    public void Setup()
    {
        var level = Level.CurrentLevel;
        setupLevel = level;
        if (level == null) return;
        cookers = [.. level.cookers];
        drinkMachines = [.. level.drinkMachines];
        tables = [.. level.tables];
    }

    public List<Food> GetFoodOptions(ITable? table)
    {
        var offered = new List<Food>();
        FillFoodOptions(table, offered);
        return offered;
    }

    public List<Food> GetDrinkOptions(ITable? table)
    {
        var offered = new List<Food>();
        FillDrinkOptions(table, offered);
        return offered;
    }

    // Each table orders now and then: the lists are the caller's and this manager's own, refilled each time.
    private readonly List<Food> menu = [];
    private readonly int[] foodThresholds = new int[3];
    private readonly int[] drinkThresholds = new int[2];

    /// <summary>The foods <paramref name="table"/> may order, into <paramref name="offered"/> (emptied first).</summary>
    public void FillFoodOptions(ITable? table, List<Food> offered)
    {
        RefreshLevel();
        Offered(cookers, offered);
        Menu(cookers, menu);
        if (offered.Count == 0 && menu.Count > 0) offered.Add(menu[0]);
        foodThresholds[0] = numTablesToSecondFoodItem;
        foodThresholds[1] = numTablesToThirdFoodItem;
        foodThresholds[2] = numTablesToFourthFoodItem;
        OfferNext(offered, menu, table, 1, foodThresholds);
    }

    /// <summary>The drinks <paramref name="table"/> may order, into <paramref name="offered"/> (emptied first).</summary>
    public void FillDrinkOptions(ITable? table, List<Food> offered)
    {
        RefreshLevel();
        Offered(drinkMachines, offered);
        Menu(drinkMachines, menu);
        drinkThresholds[0] = numTablesToFirstDrink;
        drinkThresholds[1] = numTablesToSecondDrink;
        OfferNext(offered, menu, table, 0, drinkThresholds);
    }

    /// <summary>Menu entries <paramref name="first"/> onwards, each offered to the last open table once enough tables are open.</summary>
    private void OfferNext(List<Food> offered, List<Food> menu, ITable? table, int first, int[] thresholds)
    {
        var open = 0;
        Table? last = null;
        foreach (var t in tables)
        {
            if (t == null || !t.gameObject.activeInHierarchy) continue;
            open++;
            last = t;
        }
        var isLast = table != null && open > 0 && ReferenceEquals(last, table);
        for (var i = 0; i < thresholds.Length; i++)
        {
            var k = first + i;
            if (k >= menu.Count) return;
            if (!offered.Contains(menu[k]) && open >= thresholds[i] && isLast) offered.Add(menu[k]);
        }
    }

    /// <summary>The food of every active station; two active stations of one food make it twice as likely.</summary>
    private static void Offered<T>(List<T> stations, List<Food> into) where T : WaiterPickup
    {
        into.Clear();
        foreach (var s in stations)
            if (s != null && s.IsActive() && s.GetFood() is { } food) into.Add(food);
    }

    /// <summary>Every station's food once, in order of first appearance, locked or not.</summary>
    private static void Menu<T>(List<T> stations, List<Food> into) where T : WaiterPickup
    {
        into.Clear();
        foreach (var s in stations)
            if (s?.GetFood() is { } food && !into.Contains(food)) into.Add(food);
    }

    // A generated level replaces the layout after this manager woke; follow it.
    private void RefreshLevel()
    {
        if (Level.CurrentLevel != null && Level.CurrentLevel != setupLevel) Setup();
    }
}
