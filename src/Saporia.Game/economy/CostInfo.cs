using Saporia.Engine.Core;

namespace Saporia.Game.Economy;

/// <summary>
/// The fixed price table of station pads. Each upgrade list starts with the price of the level a station starts
/// at, which is never paid; levels past the end of a list cost as its last entry.
/// </summary>
public static class CostInfo
{
    public const int waiterUnlockPrice = 20;
    public const int unloaderUnlockPrice = 20;
    public const int cookerUnlockPrice = 10;
    public const int truckUnlockPrice = 10;
    public const int drinkUnlockPrice = 10;

    public static readonly IReadOnlyList<int> waiterUpgradePrices = [0, 40, 80, 100];
    public static readonly IReadOnlyList<int> unloaderUpgradePrices = [0, 40, 80, 100];
    public static readonly IReadOnlyList<int> cookerUpgradePrices = [0, 20, 50, 100];
    public static readonly IReadOnlyList<int> truckUpgradePrices = [0, 20, 50, 100];
    public static readonly IReadOnlyList<int> drinkUpgradePrices = [0, 15, 30, 50];

    /// <summary>The unlock price of a kind; null for <see cref="StationKind.None"/>.</summary>
    public static int? UnlockPrice(StationKind kind) => kind switch
    {
        StationKind.Cooker => cookerUnlockPrice,
        StationKind.Unloader => unloaderUnlockPrice,
        StationKind.Waiter => waiterUnlockPrice,
        StationKind.Truck => truckUnlockPrice,
        StationKind.DrinkMachine => drinkUnlockPrice,
        _ => null,
    };

    /// <summary>The upgrade prices of a kind; null for <see cref="StationKind.None"/>.</summary>
    public static IReadOnlyList<int>? UpgradePrices(StationKind kind) => kind switch
    {
        StationKind.Cooker => cookerUpgradePrices,
        StationKind.Unloader => unloaderUpgradePrices,
        StationKind.Waiter => waiterUpgradePrices,
        StationKind.Truck => truckUpgradePrices,
        StationKind.DrinkMachine => drinkUpgradePrices,
        _ => null,
    };

    /// <summary>
    /// The kind of the stations under <paramref name="root"/> (itself and hidden children included) that comes first
    /// in <see cref="StationKind"/>'s order: a pad holding a cooker is priced as a cooker whatever else it holds.
    /// </summary>
    public static StationKind KindUnder(GameObject root)
    {
        var kind = StationKind.None;
        foreach (var station in root.GetComponentsInChildren<IPricedStation>(includeInactive: true))
            if (station.PriceKind != StationKind.None && (kind == StationKind.None || station.PriceKind < kind)) kind = station.PriceKind;
        return kind;
    }
}
