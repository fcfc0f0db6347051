using Saporia.Engine.Core;

namespace Saporia.Game.Restaurant;

/// <summary>Live counters of the service since the world started, shown in the state dump.</summary>
public sealed class ServiceStats
{
    public int customersSpawned;
    public int ordersPlaced;
    public int tablesPaid;
    public int coinsCollected;
    public int carsServed;

    public static ServiceStats Of(World world)
    {
        var stats = world.GetService<ServiceStats>();
        if (stats != null) return stats;
        stats = new ServiceStats();
        world.SetService(stats);
        return stats;
    }
}
