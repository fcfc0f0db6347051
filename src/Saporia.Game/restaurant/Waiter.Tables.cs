using System.Collections;
using System.Numerics;
using Saporia.Engine.Core;

namespace Saporia.Game.Restaurant;

public partial class Waiter
{
    /// <summary>Food nobody wants is thrown away after this long while other orders are open.</summary>
    public const float GiveUpSeconds = 3f;
    private const float RetryInterval = 0.25f;
    private const float TableSampleRadius = 4f;

    private Routine? tableRoutine;

    /// <summary>How many of the fetched food <paramref name="table"/> still needs.</summary>
    public int GetMatchFoodOrderCount(ITable table) =>
        currFood != null && table.GetOrders().TryGetValue(currFood, out var left) ? left : 0;

    /// <summary>A random open place that still needs the fetched food, or none.</summary>
    // The waiter looks for a table every few frames while it carries food: the candidates go in a kept list.
    private readonly List<ITable> matching = [];
    private WaitForSeconds? retryWait;

    public ITable? FindMatchingTable()
    {
        matching.Clear();
        foreach (var t in tables)
            if (t.GetSceneObject().activeInHierarchy && GetMatchFoodOrderCount(t) > 0) matching.Add(t);
        return matching.Count == 0 ? null : Random.Pick(matching);
    }

    public void GoToTable()
    {
        StopCoroutine(tableRoutine);
        tableRoutine = StartCoroutine(IGoToTable());
    }

    public IEnumerator IGoToTable()
    {
        targetType = 0;
        if (player != null) player.canPickup = false;
        var start = Time.time;
        while (true)
        {
            var table = FindMatchingTable();
            if (HasFoodOrders())
            {
                if (table != null)
                {
                    waitingForTable = false;
                    targetTable = table;
                    UpdateTarget(TableApproach(table));
                    yield break;
                }
                if (Time.time - start >= GiveUpSeconds)
                {
                    waitingForTable = false;
                    tableRoutine = null;
                    ThrowAwayLoad();
                    GoToCooker();
                    yield break;
                }
            }
            waitingForTable = true;
            UpdateTarget(waitPos);
            yield return retryWait ??= new WaitForSeconds(RetryInterval);
        }
    }

    /// <summary>A walkable spot just off the table on the waiter's side.</summary>
    private Vector3 TableApproach(ITable table)
    {
        var at = table.GetSceneObject().transform.position;
        var toWaiter = transform.position - at;
        var offset = toWaiter.LengthSquared() > 1e-8f ? Vector3.Normalize(toWaiter) * 0.1f : Vector3.Zero;
        var nav = World.Navigation;
        return nav.HasArea && nav.SamplePosition(at + offset, TableSampleRadius, out var hit) ? hit : at;
    }

    private void ThrowAwayLoad()
    {
        var stack = Carried;
        if (stack == null) return;
        while (stack.Count > 0)
        {
            var item = stack.RemoveTopItem();
            if (item != null) World.Destroy(item.gameObject);
        }
        player?.UpdateItemsCount(stack);
        player?.humanoidAnimationControl?.StopUpperBodyAction();
    }
}
