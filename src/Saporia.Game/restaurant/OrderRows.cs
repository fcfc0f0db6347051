using System.Globalization;
using Saporia.Engine.Core;
using Saporia.Engine.UI;

namespace Saporia.Game.Restaurant;

/// <summary>The rows of an order bubble (a table's or the drive-through window's): one row per ordered food with its count.</summary>
public static class OrderRows
{
    /// <summary>The icon and the count label of every row, in row order.</summary>
    public static void Collect(List<GameObject> rows, List<OrderIcon?> icons, List<WorldLabel?> counts)
    {
        icons.Clear();
        counts.Clear();
        foreach (var row in rows)
        {
            icons.Add(row?.GetComponentInChildren<OrderIcon>(includeInactive: true));
            counts.Add(row?.GetComponentInChildren<WorldLabel>(includeInactive: true));
        }
    }

    /// <summary>One row per order entry, by food name from Z to A; a filled entry's row is hidden.</summary>
    /// <param name="entries">A list the owner keeps, so that a busy table sorts without allocating.</param>
    public static void Show(Dictionary<Food, int> orders, List<GameObject> rows, List<OrderIcon?> icons, List<WorldLabel?> counts,
        List<KeyValuePair<Food, int>> entries)
    {
        entries.Clear();
        foreach (var e in orders)
            if (e.Key != null) entries.Add(e);
        entries.Sort(ByNameDescending);
        var i = 0;
        for (; i < entries.Count && i < rows.Count; i++)
        {
            var (food, left) = entries[i];
            var row = rows[i];
            row.SetActive(true);
            if (i < icons.Count) icons[i]?.Show(food);
            if (i < counts.Count && counts[i] is { } label) label.text = CountText(left);
            if (left <= 0) row.SetActive(false);
        }
        for (; i < rows.Count; i++) rows[i]?.SetActive(false);
        entries.Clear();
    }

    /// <summary>Every remaining count is 0 or less.</summary>
    public static bool AllFilled(Dictionary<Food, int> orders)
    {
        foreach (var left in orders.Values)
            if (left > 0) return false;
        return true;
    }

    private static readonly Comparison<KeyValuePair<Food, int>> ByNameDescending =
        (a, b) => CultureInfo.CurrentCulture.CompareInfo.Compare(b.Key.name, a.Key.name);

    private static readonly string[] SmallCounts = [.. Enumerable.Range(0, 100).Select(n => n.ToString(CultureInfo.InvariantCulture))];

    private static string CountText(int n) => (uint)n < (uint)SmallCounts.Length ? SmallCounts[n] : n.ToString(CultureInfo.InvariantCulture);
}
