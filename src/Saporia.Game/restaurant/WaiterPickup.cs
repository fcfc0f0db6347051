using System.Numerics;

namespace Saporia.Game.Restaurant;

/// <summary>Where a waiter picks up what was cooked or filled: cookers and drink machines.</summary>
#pragma warning disable IDE1006 // the role keeps its established name
public interface WaiterPickup
{
    /// <summary>Items ready to be taken now.</summary>
    int GetReadyItemsCount();
    /// <summary>The menu entry the station makes.</summary>
    Food? GetFood();
    bool IsActive();
    /// <summary>Everything the station holds or is making: input, belt and output.</summary>
    int GetTotalItemsCount();
    /// <summary>Where staff stand to pick up.</summary>
    Vector3 GetWaiterTarget();
}
#pragma warning restore IDE1006
