using Saporia.Engine.Core;

namespace Saporia.Game.Restaurant;

/// <summary>Tells the player to hire a waiter once there are tables to serve.</summary>
public sealed class WaiterHelper : StaffHelper
{
    private static WaiterHelper? instance;

    static WaiterHelper() => Statics.Register(() => instance = null);

    public static WaiterHelper? Instance => instance is { IsAlive: true } ? instance : null;

    protected override void Awake() => instance = this;

    protected override bool Guards(GameObject unlocked) => unlocked.GetComponentInChildren<Waiter>(includeInactive: true) != null;
}
