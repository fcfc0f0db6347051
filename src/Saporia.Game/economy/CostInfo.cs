using Saporia.Engine.Core;
using Saporia.Game.Restaurant;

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
    /// The first kind of station found under <paramref name="root"/> (itself and hidden children included), tried
    /// in the order cooker, unloader, waiter, truck, drink machine: a pad holding a cooker is priced as a cooker
    /// whatever else it holds.
    /// </summary>
    public static StationKind KindUnder(GameObject root)
    {
        if (root.GetComponentInChildren<Cooker>(includeInactive: true) != null) return StationKind.Cooker;
        if (HasStaff(root, "Unloader")) return StationKind.Unloader;
        if (HasStaff(root, "Waiter")) return StationKind.Waiter;
        if (root.GetComponentInChildren<Truck>(includeInactive: true) != null) return StationKind.Truck;
        if (root.GetComponentInChildren<DrinkMachine>(includeInactive: true) != null) return StationKind.DrinkMachine;
        return StationKind.None;
    }

    /// <summary>Whether a staff member of the named class stands under <paramref name="root"/>.</summary>
    public static bool HasStaff(GameObject root, string className)
    {
        // Staff are their own subsystem's classes; the pads know them by class name alone.
        foreach (var component in root.GetComponentsInChildren<Component>(includeInactive: true))
            if (component.GetType().Name == className) return true;
        return false;
    }
}
