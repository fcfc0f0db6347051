using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Movement;
using Saporia.Engine.Tweening;
using Saporia.Engine.UI;
using Saporia.Game.Core;
using Saporia.Game.Services;

namespace Saporia.Game.Restaurant;

/// <summary>
/// The drive-through window: a car drives up its road, orders at the window, waits for every item, pays with a
/// column of coins and drives off; the next car comes a little after the last of those coins is picked up.
/// Waiters and coins treat the window like a table.
/// </summary>
public class DriveThru : Component, ITable, IOrderListener
{
    public const int MinOrder = 4;
    public const int MaxOrder = 14;
    /// <summary>Food kinds a car mixes when it also orders drinks, and when it does not.</summary>
    private const int KindLimitWithDrinks = 2;
    private const int KindLimitFoodOnly = 3;
    private const float PaneSlide = 0.7f;
    private const float PaneTime = 0.5f;
    private const float CoinColumnBase = 1.4f;
    private const float StarHeight = 3f;
    private const int StarsPerCar = 3;

    public Stack? stack;
    public DriveThruPool? tablePool;
    public GameObject? uiRoot;
    [NonCopied] public List<OrderIcon?> icons = [];
    [NonCopied] public List<WorldLabel?> countTexts = [];
    public List<GameObject> orderUIRows = [];
    public GameObject? coinPrefab;
    public SplinePath? path;
    [NonCopied] public CarCustomer? currCustomer;
    [NonCopied] public bool hasOrdered;
    [NonCopied] public bool hasPayed;
    [NonCopied] public Dictionary<Food, int> orders = [];
    [NonCopied] public int coinsSpawned;
    [NonCopied] public int numFoodOrdered;
    [NonCopied] public bool haveAllOrdersBeenFilled;
    public List<GameObject> carPrefabs = [];
    public float spawnTimer = 0.4f;
    public Transform? leftWindow;
    public Transform? rightWindow;
    public float distAtTable = 5f;

    private readonly List<KeyValuePair<Food, int>> uiEntries = [];

    /// <summary>True while no car is being served.</summary>
    public bool IsOpen { get; set; } = true;

    protected override void Start()
    {
        if (tablePool != null)
        {
            tablePool.orderListener = this;
            if (stack != null) tablePool.stack ??= stack;
        }
        OrderRows.Collect(orderUIRows, icons, countTexts);
        uiRoot?.SetActive(false);
    }

    protected override void Update()
    {
        if (!IsOpen)
        {
            if (!hasOrdered && currCustomer != null && CarAtWindow(currCustomer)) Order();
            if (!hasOrdered || hasPayed) return;
            haveAllOrdersBeenFilled = HaveAllOrdersBeenFilled();
            if (!haveAllOrdersBeenFilled) return;
            uiRoot?.SetActive(false);
            Pay();
            return;
        }
        if (currCustomer != null || !CanMakeSomething()) return;
        spawnTimer -= Time.deltaTime;
        if (spawnTimer < 0f) Spawn();
    }

    // A road may bend past the ordering distance: a car that has stopped at the window orders all the same.
    private bool CarAtWindow(CarCustomer car) =>
        car.state == CarCustomer.State.AtWindow || Vector3.Distance(car.transform.position, transform.position) < distAtTable;

    /// <summary>Cars come only while some cooker is on: nobody waits at a window that cannot serve.</summary>
    private static bool CanMakeSomething()
    {
        var level = Level.CurrentLevel;
        return level != null && level.cookers.Exists(c => c != null && c.IsActive());
    }

    public void Spawn()
    {
        if (carPrefabs.Count == 0 || path == null) return;
        var template = Random.Pick(carPrefabs);
        var car = World.Instantiate(template, path.Evaluate(0f), Quaternion.Identity).GetComponent<CarCustomer>();
        if (car == null) return;
        currCustomer = car;
        car.splineFollower?.SetSpline(path);
        car.DriveToWindow();
        spawnTimer = Random.Range(1f, 5f);
        IsOpen = false;
    }

    public void Order()
    {
        orders.Clear();
        hasOrdered = true;
        numFoodOrdered = Random.Range(MinOrder, MaxOrder + 1);
        var drinks = FoodManager.Instance?.GetDrinkOptions(null) ?? [];
        OrderDraw.AddFoods(orders, numFoodOrdered, drinks.Count > 0 ? KindLimitWithDrinks : KindLimitFoodOnly, GetRandFood, Random);
        if (orders.Count == 0)
        {
            // Nothing on the menu: the car gives up rather than block the window.
            SendCarAway();
            ClearTable();
            return;
        }
        if (drinks.Count > 0)
        {
            var k = (int)MathF.Round(Random.Range(0f, 2.49f));
            OrderDraw.AddDrinks(orders, GetRandDrink(), k * drinks.Count, GetRandDrink);
        }
        uiRoot?.SetActive(true);
        ServiceStats.Of(World).ordersPlaced++;
        tablePool?.Setup(orders);
        UpdateUI();
        OpenWindows();
    }

    /// <summary>How many foods a car orders (the order draws the same range itself).</summary>
    public int GetNumOrders() => Random.Range(MinOrder, MaxOrder + 1);

    public Food? GetRandFood()
    {
        var options = FoodManager.Instance?.GetFoodOptions(null) ?? [];
        return options.Count == 0 ? null : Random.Pick(options);
    }

    public Food? GetRandDrink()
    {
        var options = FoodManager.Instance?.GetDrinkOptions(null) ?? [];
        return options.Count == 0 ? null : Random.Pick(options);
    }

    public void UpdateUI() => OrderRows.Show(orders, orderUIRows, icons, countTexts, uiEntries);

    public void UpdateOrder(Dictionary<Food, int> newOrders)
    {
        orders = newOrders;
        UpdateUI();
    }

    public bool HaveAllOrdersBeenFilled() => OrderRows.AllFilled(orders);

    public void OpenWindows() => SlidePanes(PaneSlide);

    public void CloseWindows() => SlidePanes(0f);

    private void SlidePanes(float x)
    {
        leftWindow?.LocalMoveTo(new Vector3(-x, 0f, 0f), PaneTime);
        rightWindow?.LocalMoveTo(new Vector3(x, 0f, 0f), PaneTime);
    }

    /// <summary>Two and a half to three coins per food, whatever boosters run; drinks earn nothing.</summary>
    public void Pay()
    {
        hasPayed = true;
        uiRoot?.SetActive(false);
        coinsSpawned = (int)(Random.Range(Table.MinCoinsPerDish, Table.MaxCoinsPerDish) * numFoodOrdered);
        var group = CoinColumn.Lay(World, this, transform.position + Vector3.UnitY * CoinColumnBase, Table.CoinColumnStep, coinsSpawned, coinPrefab);
        coinsSpawned = group.coins.Count;
        if (MainPlayer.Instance?.magnetActive == true) group.CollectAllInSeconds(Table.MagnetCollectSeconds);
        if (currCustomer != null)
            for (var i = 0; i < StarsPerCar; i++)
                World.GetService<IStarSpawner>()?.SpawnStar(currCustomer.transform.position + Vector3.UnitY * StarHeight);
        while (stack != null && stack.Count > 0)
        {
            var item = stack.RemoveBottomItemOfType(ItemType.Cooked) ?? stack.RemoveTopItem();
            if (item != null) World.Destroy(item.gameObject);
        }
        SendCarAway();
        orders.Clear();
        ServiceStats.Of(World).carsServed++;
        EffectsManager.Instance?.SpawnConfetti(transform.position, Table.PaidConfettiScale);
        // No coin could be laid: the window must not wait for coins that never come.
        if (coinsSpawned <= 0) ClearTable();
    }

    private void SendCarAway()
    {
        currCustomer?.DriveAway();
        currCustomer = null;
    }

    public void ReportCoinCollected()
    {
        coinsSpawned--;
        if (coinsSpawned <= 0) ClearTable();
    }

    public void ClearTable()
    {
        IsOpen = true;
        hasOrdered = false;
        hasPayed = false;
        uiRoot?.SetActive(false);
        CloseWindows();
    }

    /// <summary>Stores the car and closes the window (the drive-through spawns its own cars).</summary>
    public virtual void AddCustomers(CarCustomer car)
    {
        currCustomer = car;
        IsOpen = false;
    }

    public Dictionary<Food, int> GetOrders() => orders;

    public GameObject GetSceneObject() => gameObject;
}
