using Saporia.Engine.Core;

namespace Saporia.Game.Restaurant;

/// <summary>A table with its seats; locked tables are inactive objects until their pad is bought.</summary>
public class Table : Component, ITable
{
    public List<Transform> seats = [];
    public Dictionary<Food, int> orders = [];

    public Dictionary<Food, int> GetOrders() => orders;
    public void UpdateUI() { }
    public void ReportCoinCollected() { }
    public GameObject GetSceneObject() => gameObject;
}
