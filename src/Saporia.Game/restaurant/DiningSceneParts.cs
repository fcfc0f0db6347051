/*
 * Sets up the dining scene's managers and reports its service counters. Build registers the coin
 * templates, gives the pool its templates and amounts, then adds the other managers to objects of
 * their own. Dump combines the world's ServiceStats with the current queue length.
 */
using Saporia.Engine.Core;
using Saporia.Game.Services;

namespace Saporia.Game.Restaurant;

/// <summary>The restaurant scene's service managers: the object pool, the customers, the menu and the effects.</summary>
public static class DiningSceneParts
{
    public const int SpendCoins = 30;
    public const int TableCoins = 100;
    public const int Gems = 20;

    public static void Build(World world)
    {
        // Registered first, because the pool entries below load their templates by the
        // CoinTemplates paths.
        CoinTemplates.Register(world);
        var pool = new GameObject(world, "PoolingManager");
        pool.AddComponent<PoolingManager>(p => p.itemsToPool =
        [
            new ObjectPoolItem { objectToPool = world.Assets.Load(CoinTemplates.SpendCoinPath), amountToPool = SpendCoins },
            new ObjectPoolItem { objectToPool = world.Assets.Load(CoinTemplates.CoinPath), amountToPool = TableCoins },
            new ObjectPoolItem { objectToPool = world.Assets.Load(CoinTemplates.GemPath), amountToPool = Gems },
        ]);
        // Food and effects managers are added only when no instance exists; the customer manager
        // is created on every call, so calling Build twice adds another.
        if (FoodManager.Instance == null) new GameObject(world, "FoodManager").AddComponent<FoodManager>();
        new GameObject(world, "CustomerManager").AddComponent<CustomerManager>();
        if (EffectsManager.Instance == null) new GameObject(world, "EffectsManager").AddComponent<EffectsManager>();
    }

    /// <summary>The "service" part of the state dump.</summary>
    public static object Dump(World world)
    {
        var stats = ServiceStats.Of(world);
        return new
        {
            customersSpawned = stats.customersSpawned,
            ordersPlaced = stats.ordersPlaced,
            tablesPaid = stats.tablesPaid,
            coinsCollected = stats.coinsCollected,
            carsServed = stats.carsServed,
            waiting = CustomerManager.Instance?.customers.Count,
        };
    }
}
