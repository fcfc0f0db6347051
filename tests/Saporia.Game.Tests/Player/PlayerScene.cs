using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Physics;
using Saporia.Engine.Sdk;
using Saporia.Game.Core;
using GamePlayer = Saporia.Game.Core.Player;

namespace Saporia.Game.Tests.Player;

/// <summary>A bare world with stations built by hand and the main character (or a rival) walking between them.</summary>
public sealed class PlayerScene : IDisposable
{
    public const float Frame = 1f / 50f;
    private int placed;

    public PlayerScene(ABTestRemoteConfig? record = null, params string[] cohorts)
    {
        World = new World(new WorldOptions { ClockStart = new DateTime(2027, 3, 1, 12, 0, 0, DateTimeKind.Local) });
        if (record != null) Sdk.SetRemoteConfig(record);
        World.SetService<IPublisherSdk>(Sdk);
        // A returning player, past the quiet first minutes a new player gets (those have tests of their own).
        World.Settings.SetInt(SaveKeys.HasShownFirstAd, 1);
        RemoteConfigsLoader.InitializeABTest(World);
        foreach (var cohort in cohorts) ABTestManager.ApplyCohort(cohort, World.Log);
        Coins = new GameObject(World, "HUD").AddComponent<CoinCount>();
    }

    public World World { get; }

    /// <summary>The coin balance, also as stored, so the counter's first frame keeps it.</summary>
    public void SetBalance(int coins)
    {
        World.Settings.SetInt("CoinCount", coins);
        Coins.coinsCount = coins;
    }

    public ScriptedSdk Sdk { get; } = new();
    public CoinCount Coins { get; }

    /// <summary>The main character from its template, standing at the origin.</summary>
    public MainPlayer SpawnMain()
    {
        MainPlayerTemplate.Register(World);
        var go = World.Instantiate(World.Assets.Load(MainPlayerTemplate.Path)!);
        return go.GetComponent<MainPlayer>()!;
    }

    /// <summary>A character with the interaction loop only, as the rival has it.</summary>
    public GamePlayer SpawnRival(int capacity = 5)
    {
        var go = new GameObject(World, "Rival");
        go.AddComponent<Rigidbody>(b => { b.isKinematic = true; b.useGravity = false; });
        go.AddComponent<CapsuleCollider>(c => { c.isTrigger = true; c.center = new Vector3(0, 0.9f, 0); c.height = 1.8f; });
        var stack = new GameObject(World, "Stack", go.transform).AddComponent<Stack>(s => s.numHigh = capacity);
        return go.AddComponent<GamePlayer>(p => p.stack = stack);
    }

    /// <summary>A station volume far from the others; the character steps in with <see cref="Enter"/>.</summary>
    public GameObject Station(string name)
    {
        var go = new GameObject(World, name);
        go.transform.position = new Vector3(10f * ++placed, 0f, 0f);
        go.AddComponent<BoxCollider>(c => { c.isTrigger = true; c.center = new Vector3(0, 0.5f, 0); c.size = new Vector3(2, 1, 2); });
        return go;
    }

    public T Pool<T>(PoolType type, ItemType itemType, int capacity = 10, params FoodType[] items) where T : ItemPool, new()
    {
        var go = Station("Pool" + type);
        var stack = new GameObject(World, "Pile", go.transform).AddComponent<Stack>(s => s.numHigh = capacity);
        var pool = go.AddComponent<T>(p => { p.poolType = type; p.itemType = itemType; p.stack = stack; });
        foreach (var food in items) stack.AddItem(Item(itemType, food));
        return pool;
    }

    public ItemPool Pool(PoolType type, ItemType itemType, int capacity = 10, params FoodType[] items) =>
        Pool<ItemPool>(type, itemType, capacity, items);

    public StackItem Item(ItemType type, FoodType food = FoodType.Burger) =>
        new GameObject(World, $"{food}").AddComponent<StackItem>(i => { i.itemType = type; i.foodType = food; });

    /// <summary>Fills a carried stack from the bottom up (past its capacity if asked).</summary>
    public static void Carry(GamePlayer player, params StackItem[] items)
    {
        foreach (var item in items) player.stack.stackItems.Add(item);
        player.stack.UpdateStackVisuals();
    }

    public static List<ItemType> Types(Stack stack) => stack.stackItems.Select(i => i.itemType).ToList();

    public void Enter(Component character, GameObject station) => character.transform.position = station.transform.position;

    public void Leave(Component character) => character.transform.position = new Vector3(0f, 0f, -50f);

    public void Run(float seconds) => World.RunSeconds(seconds, Frame);

    /// <summary>Runs physics steps one frame at a time (one step per frame at 50 frames per second).</summary>
    public void Steps(int count) => World.Run(count, Frame);

    public void Dispose() => World.Dispose();
}
