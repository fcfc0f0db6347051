/*
 * Produces cups on a countdown and keeps the number on the output stack in the settings. Start
 * restores the saved cups, applies the level's capacity and starts the countdown; Update then runs
 * it and notices cups removed by others. Restored and newly made cups both go through
 * FillAndStackCup, which also stores the count.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Game.Core;
using Saporia.Game.Economy;

namespace Saporia.Game.Restaurant;

/// <summary>Fills one cup every <see cref="timeBetweenItems"/> seconds onto its output until the output is full; it needs no input.</summary>
public class DrinkMachine : Component, WaiterPickup, IPricedStation
{
    public StationKind PriceKind => StationKind.DrinkMachine;

    public int level;
    public Stack? filledStack;
    public GameObject? filledItemPrefab;
    public float timeBetweenItems = 4f;
    public float timer;
    public string savePrefix = "";
    public List<int> filledStackLevelMax = [];
    public Transform? startPos;

    /// <summary>
    /// Count at the last write, so Update touches the settings only when the stack has changed.
    /// </summary>
    private int lastFilledCount;

    protected override void Start()
    {
        savePrefix = StationSave.UpgradablePrefix(this);
        if (StationSave.IsCurrentVersion(this)) Load();
        SetStackSizes();
        var cup = filledItemPrefab?.GetComponent<StackItem>();
        if (cup != null && filledStack != null) filledStack.itemHeight = cup.height;
        timer = timeBetweenItems;
    }

    protected override void Update()
    {
        if (filledStack == null) return;
        var m = SpeedUp.InCohort;
        // A full stack holds the countdown at its start, so the first cup taken is replaced after
        // a whole interval, not at once.
        if (filledStack.IsFull()) timer = timeBetweenItems;
        else
        {
            if (timer <= 0f)
            {
                FillAndStackCup();
                timer = timeBetweenItems;
            }
            // The multiplier shortens the wait: at 2, a 4 second interval passes in 2.
            timer = MathF.Max(0f, timer - m * Time.deltaTime);
        }
        // Cups taken by the player or staff are written back as well.
        if (filledStack.Count != lastFilledCount) StoreCount();
    }

    public void Load()
    {
        savePrefix = StationSave.UpgradablePrefix(this);
        // Read once before the loop, because each FillAndStackCup call overwrites this same key
        // with the running count.
        var n = World.Settings.GetInt(savePrefix + SaveKeys.Filled, 0);
        for (var i = 0; i < n; i++) FillAndStackCup();
    }

    public void SetStackSizes()
    {
        // A level outside the list leaves the stack's present capacity unchanged.
        if (filledStack != null && level >= 0 && level < filledStackLevelMax.Count) filledStack.maxNumItems = filledStackLevelMax[level];
    }

    public void FillAndStackCup()
    {
        if (filledItemPrefab == null || filledStack == null) return;
        var at = startPos?.position ?? filledStack.transform.position;
        var copy = World.Instantiate(filledItemPrefab, at, Quaternion.Identity);
        var cup = copy.GetComponent<StackItem>();
        // A copy without a StackItem, or one the stack refuses, is destroyed so it does not stay
        // loose in the scene.
        if (cup == null || !filledStack.AddItem(cup)) World.Destroy(copy);
        StoreCount();
    }

    private void StoreCount()
    {
        if (filledStack == null) return;
        World.Settings.SetInt(savePrefix + SaveKeys.Filled, filledStack.Count);
        lastFilledCount = filledStack.Count;
    }

    /// <summary>One level up; versions normally carry their own level instead.</summary>
    public void Upgrade() => level++;

    public Food? GetFood() => filledItemPrefab?.GetComponent<FoodLinker>()?.food;
    public bool IsActive() => gameObject.activeInHierarchy;
    public Vector3 GetWaiterTarget() => transform.Find("WaiterTarget")?.position ?? transform.position;
    public int GetReadyItemsCount() => filledStack?.Count ?? 0;
    public int GetTotalItemsCount() => filledStack?.Count ?? 0;
}
