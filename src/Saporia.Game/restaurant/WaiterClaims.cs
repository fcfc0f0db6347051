using Saporia.Engine.Core;

namespace Saporia.Game.Restaurant;

/// <summary>
/// The pickups the waiters have chosen, one entry per waiter's last choice, so that two waiters do not head for
/// the same station while another one is free. Belongs to the running world: a new world starts with no claims.
/// </summary>
public static class WaiterClaims
{
    private static readonly List<WaiterPickup> claimed = [];

    static WaiterClaims() => Statics.Register(claimed.Clear);

    /// <summary>The shared list itself; a waiter adds its choice and removes it again when it chooses anew.</summary>
    public static List<WaiterPickup> List => claimed;

    public static bool IsClaimed(WaiterPickup pickup) => claimed.Contains(pickup);

    public static void Claim(WaiterPickup pickup) => claimed.Add(pickup);

    /// <summary>Takes back one claim on <paramref name="pickup"/>; another waiter's claim on it stays.</summary>
    public static void Release(WaiterPickup? pickup)
    {
        if (pickup != null) claimed.Remove(pickup);
    }
}
