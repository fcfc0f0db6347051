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
        RefreshLevel();
        var stations = new List<WaiterPickup>(cookers);
        var offered = Offered(stations);
        var menu = Menu(stations);
        if (offered.Count == 0 && menu.Count > 0) offered.Add(menu[0]);
        int[] thresholds = [numTablesToSecondFoodItem, numTablesToThirdFoodItem, numTablesToFourthFoodItem];
        OfferNext(offered, menu, table, 1, thresholds);
        return offered;
    }

    public List<Food> GetDrinkOptions(ITable? table)
    {
        RefreshLevel();
        var stations = new List<WaiterPickup>(drinkMachines);
        var offered = Offered(stations);
        var menu = Menu(stations);
        OfferNext(offered, menu, table, 0, [numTablesToFirstDrink, numTablesToSecondDrink]);
        return offered;
    }

    /// <summary>Menu entries <paramref name="first"/> onwards, each offered to the last open table once enough tables are open.</summary>
    private void OfferNext(List<Food> offered, List<Food> menu, ITable? table, int first, int[] thresholds)
    {
        var open = OpenTables();
        var isLast = table != null && open.Count > 0 && ReferenceEquals(open[^1], table);
        for (var i = 0; i < thresholds.Length; i++)
        {
            var k = first + i;
            if (k >= menu.Count) return;
            if (!offered.Contains(menu[k]) && open.Count >= thresholds[i] && isLast) offered.Add(menu[k]);
        }
    }

    private List<Table> OpenTables() => tables.FindAll(t => t != null && t.gameObject.activeInHierarchy);

    /// <summary>The food of every active station; two active stations of one food make it twice as likely.</summary>
    private static List<Food> Offered(List<WaiterPickup> stations)
    {
        var list = new List<Food>();
        foreach (var s in stations)
            if (s != null && s.IsActive() && s.GetFood() is { } food) list.Add(food);
        return list;
    }

    /// <summary>Every station's food once, in order of first appearance, locked or not.</summary>
    private static List<Food> Menu(List<WaiterPickup> stations)
    {
        var list = new List<Food>();
        foreach (var s in stations)
            if (s?.GetFood() is { } food && !list.Contains(food)) list.Add(food);
        return list;
    }

    // A generated level replaces the layout after this manager woke; follow it.
    private void RefreshLevel()
    {
        if (Level.CurrentLevel != null && Level.CurrentLevel != setupLevel) Setup();
    }
}
