using Saporia.Engine.Core;

namespace Saporia.Game.Restaurant;

/// <summary>Anything customers order at and pay at: a table or a drive-through window.</summary>
public interface ITable
{
    /// <summary>Food → how many are still to be delivered.</summary>
    Dictionary<Food, int> GetOrders();
    void UpdateUI();
    /// <summary>One coin of the last payment was picked up.</summary>
    void ReportCoinCollected();
    GameObject GetSceneObject();
}
