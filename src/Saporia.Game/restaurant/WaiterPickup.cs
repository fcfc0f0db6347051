namespace Saporia.Game.Restaurant;

/// <summary>Where a waiter picks up what was cooked or filled.</summary>
#pragma warning disable IDE1006 // the role keeps its established name
public interface WaiterPickup
{
}
#pragma warning restore IDE1006
