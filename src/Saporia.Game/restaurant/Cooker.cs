using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.UI;
using Saporia.Game.Core;
using Saporia.Game.Economy;

namespace Saporia.Game.Restaurant;

/// <summary>
/// Takes raw boxes from <see cref="rawStack"/> one at a time, runs them along its belt and piles one cooked item
/// per box on <see cref="cookedStack"/>. Boxes on the belt count against the output's room, so a dispatched box
/// always finds a place.
/// </summary>
public class Cooker : Component, WaiterPickup, IPricedStation, IClearedOnUnlock
{
    /// <summary>Distance past the centre plane at which cooked food leaves the belt.</summary>
    private const float StackDistance = 3f;
    /// <summary>Belt speeds are distances per frame at 60 frames a second; a step scales them by its length.</summary>
    private const float FramesPerSecond = 60f;
    /// <summary>A level-0 belt moves 0.015 a frame; each level adds half that.</summary>
    private const float BaseBeltSpeed = 0.015f, BeltSpeedPerLevel = 0.0075f;
    /// <summary>Belt distance between two boxes: a faster belt sends them sooner.</summary>
    private const float BoxSpacing = 0.04f;
    /// <summary>Degrees the rollers turn per unit of belt speed a frame, backwards as the belt runs towards -Z.</summary>
    private const float WheelTurnPerSpeed = -120f;
    /// <summary>The belt's texture scrolls with the boxes on it.</summary>
    private const float BeltScrollPerSpeed = -3.1f;

    public StationKind PriceKind => StationKind.Cooker;

    public ScrollTexture? scrollTex;
    public List<Transform> treadWheels = [];
    public int level;
    public Stack? rawStack;
    public Stack? cookedStack;
    public Transform? startPos;
    public List<StackItem> movingItems = [];
    public GameObject? cookedItemPrefab;
    public GameObject? rawItemPrefab;
    public Image? iconeRenderer;
    public float speed;
    public float timeBetweenItems;
    public float timer;
    public string savePrefix = "";
    public int lastRawCount;
    public List<int> rawStackLevelMax = [];
    public List<int> cookedStackLevelMax = [];
    public float lastSpeedUpMultiplier = 1f;

    private int lastCookedCount;
    private string? keysPrefix;
    private string rawKey = "", cookedKey = "";
    private readonly List<StackItem> pass = [];

    protected override void Start()
    {
        savePrefix = StationSave.UpgradablePrefix(this);
        if (StationSave.IsCurrentVersion(this)) Load();
        UpdateSpeed();
        SetStackSizes();
        var cooked = cookedItemPrefab?.GetComponent<StackItem>();
        if (cooked == null) return;
        if (iconeRenderer != null) iconeRenderer.sprite = cooked.icone;
        if (cookedStack != null) cookedStack.itemHeight = cooked.height;
    }

    protected override void Update()
    {
        var player = MainPlayer.Instance;
        if (player != null && player.speedUpMultiplier != lastSpeedUpMultiplier) UpdateSpeed();
        var dt = Time.deltaTime;
        var turn = speed * WheelTurnPerSpeed * dt * FramesPerSecond;
        foreach (var wheel in treadWheels) wheel?.Rotate(new Vector3(turn, 0, 0));
        MoveBelt(dt);
        if (rawStack != null && cookedStack != null && rawStack.Count >= 1 && timer <= 0f)
        {
            if (movingItems.Count + cookedStack.Count < cookedStack.maxNumItems) StartMovingRawItem();
            timer = timeBetweenItems;
        }
        timer = MathF.Max(0f, timer - dt * lastSpeedUpMultiplier);
        SaveCounts();
        lastSpeedUpMultiplier = player?.speedUpMultiplier ?? 1f;
    }

    private void MoveBelt(float dt)
    {
        if (movingItems.Count == 0) return;
        var forward = transform.forward;
        var step = -forward * speed * dt * FramesPerSecond;
        var centre = transform.position;
        pass.Clear();
        pass.AddRange(movingItems);
        foreach (var item in pass)
        {
            if (item == null || !item.IsAlive) { movingItems.Remove(item!); continue; }
            item.transform.position += step;
            var d = Vector3.Dot(item.transform.position - centre, forward);
            if (d < 0f && item.itemType == ItemType.Raw) CookItem(item);
            else if (d < -StackDistance) StackCookedItem(item);
        }
    }

    private void SaveCounts()
    {
        RefreshKeys();
        if (rawStack != null && rawStack.Count != lastRawCount)
        {
            World.Settings.SetInt(rawKey, rawStack.Count);
            lastRawCount = rawStack.Count;
        }
        if (cookedStack != null && cookedStack.Count != lastCookedCount)
        {
            World.Settings.SetInt(cookedKey, cookedStack.Count);
            lastCookedCount = cookedStack.Count;
        }
    }

    // The keys are built once per prefix, not once per box moved.
    private void RefreshKeys()
    {
        if (ReferenceEquals(keysPrefix, savePrefix)) return;
        keysPrefix = savePrefix;
        rawKey = savePrefix + SaveKeys.Raw;
        cookedKey = savePrefix + SaveKeys.Cooked;
    }

    public void Load()
    {
        savePrefix = StationSave.UpgradablePrefix(this);
        var raw = World.Settings.GetInt(savePrefix + SaveKeys.Raw, 0);
        var cooked = World.Settings.GetInt(savePrefix + SaveKeys.Cooked, 0);
        if (cookedStack != null) StationSave.Restore(cookedStack, cookedItemPrefab, cooked);
        if (rawStack != null) StationSave.Restore(rawStack, rawItemPrefab, raw);
    }

    /// <summary>Forgets the stored stacks and throws away everything piled (a freshly unlocked station starts empty).</summary>
    public void Clear()
    {
        savePrefix = StationSave.UpgradablePrefix(this);
        World.Settings.DeleteKey(savePrefix + SaveKeys.Raw);
        World.Settings.DeleteKey(savePrefix + SaveKeys.Cooked);
        rawStack?.ClearStack();
        cookedStack?.ClearStack();
        lastRawCount = 0;
        lastCookedCount = 0;
    }

    public void UpdateSpeed()
    {
        speed = GetSpeed() * SpeedUp.Player;
        timeBetweenItems = GetTimeBetweenItems();
        SetScrollTexSpeed();
    }

    /// <summary>The speed of this level without the booster.</summary>
    public float GetSpeed() => BaseBeltSpeed + BeltSpeedPerLevel * level;

    public float GetTimeBetweenItems() => BoxSpacing / speed;

    public void SetScrollTexSpeed()
    {
        if (scrollTex != null) scrollTex.speed = speed * BeltScrollPerSpeed;
    }

    public void SetStackSizes()
    {
        if (rawStack != null && level >= 0 && level < rawStackLevelMax.Count) rawStack.maxNumItems = rawStackLevelMax[level];
        if (cookedStack != null && level >= 0 && level < cookedStackLevelMax.Count) cookedStack.maxNumItems = cookedStackLevelMax[level];
        if (ABTestManager.TestingNewBoosters && NewBoostersABManager.Instance is { infiniteStackEnabled: true } boosters)
            boosters.ReportUpgrade(this);
    }

    public void StartMovingRawItem()
    {
        var item = rawStack?.RemoveItemOfType(ItemType.Raw);
        if (item == null) return;
        World.Tweens.Kill(item.transform);
        if (startPos != null) item.transform.position = startPos.position;
        movingItems.Add(item);
    }

    /// <summary>The box turns into food as it crosses the cooker's centre; the food faces the way it came.</summary>
    public void CookItem(StackItem raw)
    {
        movingItems.Remove(raw);
        if (cookedItemPrefab != null)
        {
            var copy = ItemRecycler.Of(World).Take(cookedItemPrefab, raw.transform.position, raw.transform.rotation, raw.transform.parent);
            copy.transform.Rotate(new Vector3(0, 180, 0));
            var cooked = copy.GetComponent<StackItem>();
            if (cooked != null) movingItems.Add(cooked);
            else World.Destroy(copy);
        }
        ItemRecycler.Of(World).Give(raw.gameObject);
    }

    public void StackCookedItem(StackItem item)
    {
        movingItems.Remove(item);
        if (cookedStack == null) { ItemRecycler.Of(World).Give(item.gameObject); return; }
        if (cookedStack.Count >= cookedStack.maxNumItems || !cookedStack.AddItem(item)) ItemRecycler.Of(World).Give(item.gameObject);
        else if (ABTestManager.TestingDailyChallenges) World.GetService<IChallengeReports>()?.ReportCookFood(1);
        SaveCounts();
    }

    /// <summary>One level up; versions normally carry their own level instead.</summary>
    public void Upgrade()
    {
        level++;
        UpdateSpeed();
    }

    public Food? GetFood() => cookedItemPrefab?.GetComponent<FoodLinker>()?.food;
    public bool IsActive() => gameObject.activeInHierarchy;
    public Vector3 GetWaiterTarget() => transform.Find("WaiterTarget")?.position ?? transform.position;
    public int GetReadyItemsCount() => cookedStack?.Count ?? 0;
    public int GetTotalItemsCount() => (rawStack?.Count ?? 0) + (cookedStack?.Count ?? 0) + movingItems.Count;
}
