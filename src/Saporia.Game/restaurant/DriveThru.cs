using Saporia.Engine.Core;

namespace Saporia.Game.Restaurant;

/// <summary>The drive-through window: cars order and pay there.</summary>
public class DriveThru : Component, ITable
{
    public Dictionary<Food, int> orders = [];

    public Dictionary<Food, int> GetOrders() => orders;
    public void UpdateUI() { }
    public void ReportCoinCollected() { }
    public GameObject GetSceneObject() => gameObject;
}
