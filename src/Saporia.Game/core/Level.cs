/*
 * Holds a level's stations and spawn points and publishes the level in play through a static slot.
 * A hand-built level takes the slot and collects its cookers and drink machines in Awake, then
 * runs its first-frame work in Start. A generated level only takes the slot in Awake; it must be
 * filled first and then given SetupForLevelGen, which does both steps. The start coins are decided
 * two frames after that.
 */
using System.Collections;
using Saporia.Engine.Core;
using Saporia.Engine.UI;
using Saporia.Game.Economy;
using Saporia.Game.Progression;
using Saporia.Game.Restaurant;

namespace Saporia.Game.Core;

/// <summary>The root of a level layout and the registry through which everything finds the level's stations.</summary>
public sealed class Level : Component
{
    private static Level? currentLevel;

    /// <summary>
    /// The slot is static and does not go away with a scene, so Statics is given a callback that
    /// empties it.
    /// </summary>
    static Level() => Statics.Register(() => currentLevel = null);

    public List<Table> tables = [];
    public Table? vipTable;
    public GameObject? vipArea;
    public List<GameObject> cookerParents = [];
    public List<GameObject> drinkMachinesParents = [];
    public List<Cooker> cookers = [];
    public List<DrinkMachine> drinkMachines = [];
    public List<Truck> trucks = [];
    public List<GarbageCan> garbageCans = [];
    public List<DriveThru> driveThrus = [];
    public GameObject? startCoins;
    public MainPlayerUpgradable? mainPlayerUpgradable;
    public MainPlayerUpgradable? mainPlayerUpgradable2;
    public List<int> maxOrderPerCustomerList = [];
    public List<int> maxCustomerPerTableList = [];
    public bool overrideFirstTable;
    public int firstTableNumOrder = 1;
    public int firstTableNumCustomer = 2;
    public LevelCompleteArea? levelCompleteArea;
    public Transform? playerSpawnPos;
    public Transform? customerSpawnPos;
    public WorldLabel? levelText;
    public int levelStars;
    public bool generatedLevel;
    public bool PrepareLevel;
    public StackItem? GoldCoin;
    public Upgradable[] allUpgradables = [];

    /// <summary>The level in play: each new level object takes the slot.</summary>
    public static Level? CurrentLevel { get => currentLevel; set => currentLevel = value; }

    /// <summary>The level label as last set ("Level 3").</summary>
    public string LevelLabel { get; private set; } = "";

    /// <summary>Raised when the label text changes, for a 3D label on the level to show it.</summary>
    public event Action<string>? LevelTextChanged;

    protected override void Awake()
    {
        currentLevel = this;
        if (!generatedLevel) Setup();
    }

    protected override void Start()
    {
        if (generatedLevel) return;
        FirstFrame();
    }

    protected override void OnDestroy()
    {
        // During a swap the replacement may already hold the slot when the old level goes;
        // clearing it regardless would leave no current level.
        if (currentLevel == this) currentLevel = null;
    }

    /// <summary>
    /// Rebuilds only the cooker and drink machine lists, from their parent objects; tables, trucks
    /// and the other lists stay as they were assigned.
    /// </summary>
    public void Setup()
    {
        // Emptied first, so that a repeated Setup does not list a station twice.
        cookers.Clear();
        drinkMachines.Clear();
        // Inactive cookers are listed too, so a caller that wants only open ones has to test for
        // that, as SetupCoins does.
        foreach (var parent in cookerParents)
            if (parent != null) cookers.AddRange(parent.GetComponentsInChildren<Cooker>(includeInactive: true));
        foreach (var parent in drinkMachinesParents)
            if (parent != null) drinkMachines.AddRange(parent.GetComponentsInChildren<DrinkMachine>(includeInactive: true));
        startCoins?.SetActive(false);
    }

    /// <summary>Set-up for a layout the level generator has just filled with stations.</summary>
    public void SetupForLevelGen()
    {
        // Setup goes first because SetupCoins later counts the cookers it lists.
        Setup();
        FirstFrame();
    }

    private void FirstFrame()
    {
        StartCoroutine(DoSetupCoins());
        vipArea?.SetActive(ABTestManager.TestingVIP);
        if (!PrepareLevel) Progression.TutorialLayout.Build(this);
    }

    /// <summary>Two frames later every station has loaded its saved state, so the start coins can be decided.</summary>
    public IEnumerator DoSetupCoins()
    {
        yield return null;
        yield return null;
        SetupCoins();
    }

    public void SetupCoins()
    {
        // The coins stay hidden only when at least one cooker and one table are active: with two
        // cookers and no table they are still shown, so the player can pay for what is missing.
        if (startCoins == null) return;
        var activeCookers = cookers.Count(c => c.gameObject.activeSelf);
        var activeTables = tables.Count(t => t.gameObject.activeInHierarchy);
        if (activeCookers > 0 && activeTables > 0)
        {
            startCoins.SetActive(false);
            return;
        }
        if (ABTestManager.TestingPrepareLevel && World.Settings.HasKey(SaveKeys.PrepareLevelStartValue))
        {
            var coins = startCoins.GetComponentsInChildren<Coin>(includeInactive: true);
            if (coins.Count > 0)
            {
                var v = World.Settings.GetInt(SaveKeys.PrepareLevelStartValue, 0);
                // Every other coin is worth 1, so the last one carries the rest of the start value.
                coins[^1].value = Math.Max(v, coins.Count) - coins.Count + 1;
            }
        }
        startCoins.SetActive(true);
    }

    public List<Table> GetTables() => tables;
    public Table? GetVIPTable() => vipTable;
    public List<Cooker> GetCookers() => cookers;
    public List<DrinkMachine> GetDrinkMachines() => drinkMachines;
    public List<Truck> GetTrucks() => trucks;
    public List<GarbageCan> GetGarbageCans() => garbageCans;

    /// <summary>
    /// Puts tables and drive-thrus in a new list at each call, so adding to the result does not
    /// change the level, unlike the list GetTables returns. The VIP table is not in it.
    /// </summary>
    public List<ITable> GetITables() => [.. tables, .. driveThrus];

    public List<WaiterPickup> GetWaiterPickups() => [.. cookers, .. drinkMachines];

    public int GetNumActiveTables() => tables.Count(t => t.gameObject.activeInHierarchy);

    /// <summary>
    /// Each call makes another coin under this level; the caller gets a new object, or null when no
    /// template is set.
    /// </summary>
    public StackItem? GetGoldCoin() => GoldCoin == null ? null : World.Instantiate(GoldCoin, transform);

    public void SetLevelText(string text)
    {
        LevelLabel = text;
        if (levelText != null) levelText.text = text;
        // Listeners are called at each set, even if the text is the same as before.
        LevelTextChanged?.Invoke(text);
    }

    /// <summary>
    /// Searches the whole world, inactive objects included, and not just this level's children.
    /// </summary>
    public void LoadUpgradables() => allUpgradables = [.. World.FindObjectsOfType<Upgradable>(includeInactive: true)];

    public Upgradable[] GetUpgradables()
    {
        LoadUpgradables();
        if (allUpgradables.Length == 0) LoadUpgradables();
        return allUpgradables;
    }
}
