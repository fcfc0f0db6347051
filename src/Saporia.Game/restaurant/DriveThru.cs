using Saporia.Engine.Core;

namespace Saporia.Game.Restaurant;

/// <summary>The drive-through window: cars order and pay there. (Stand-in: no orders yet.)</summary>
public class DriveThru : Component, ITable
{
    [NonCopied] public Dictionary<Food, int> orders = [];

    public Dictionary<Food, int> GetOrders() => orders;
    public virtual void UpdateUI() { }
    public virtual void ReportCoinCollected() { }
    public GameObject GetSceneObject() => gameObject;
}
