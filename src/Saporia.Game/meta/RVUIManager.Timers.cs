using Saporia.Engine.Core;

namespace Saporia.Game.Meta;

public sealed partial class RVUIManager
{
    public GameObject? timersParent;
    public GameObject? timerPrefab;
    public List<BoosterTimerUI> boosterTimerUIs = [];
    /// <summary>The HUD's column of video booster buttons under the rows: a row that would run into it moves to its left.</summary>
    public Engine.UI.RectTransform? buttonColumn;

    /// <summary>Starts a countdown row, or sets the row of the same type up again (kinds sharing a type share a row).</summary>
    public void ReportTimer(float seconds, string title, BoostType type)
    {
        var row = boosterTimerUIs.FirstOrDefault(r => r.IsAlive && r.bType == (int)type);
        if (row != null)
        {
            // A second grant of a running boost runs to the later end: the row shows that end.
            row.Setup(MathF.Max(row.timer, seconds), title, type);
            return;
        }
        if (timersParent == null || timerPrefab == null) return;
        timersParent.SetActive(true);
        row = World.Instantiate(timerPrefab, timersParent.transform).GetComponent<BoosterTimerUI>();
        if (row == null) return;
        row.Setup(seconds, title, type);
        boosterTimerUIs.Add(row);
    }

    protected override void Update()
    {
        for (var i = boosterTimerUIs.Count - 1; i >= 0; i--)
        {
            var row = boosterTimerUIs[i];
            if (row.IsAlive && !row.TimeIsUp) continue;
            boosterTimerUIs.RemoveAt(i);
            if (row.IsAlive) World.Destroy(row.gameObject);
        }
        LayOutRows();
    }

    /// <summary>
    /// The rows stack down from the top right corner; one that would run into the booster buttons' column (a short
    /// landscape window, or many boosts at once) moves left of it.
    /// </summary>
    private void LayOutRows()
    {
        var column = buttonColumn is { } c && c.gameObject.activeInHierarchy ? VerticalSpan(c) : (float.NaN, float.NaN);
        for (var i = 0; i < boosterTimerUIs.Count; i++)
        {
            if (boosterTimerUIs[i].GetComponent<Engine.UI.RectTransform>() is not { } rect) continue;
            rect.anchoredPosition = new System.Numerics.Vector2(0f, -RowStep * i);
            var (bottom, top) = VerticalSpan(rect);
            if (bottom < column.Item2 && column.Item1 < top) rect.anchoredPosition = new System.Numerics.Vector2(-ColumnDodge, -RowStep * i);
        }
    }

    private static (float Bottom, float Top) VerticalSpan(Engine.UI.RectTransform rect)
    {
        System.Span<System.Numerics.Vector2> corners = stackalloc System.Numerics.Vector2[4];
        rect.GetCanvasCorners(corners);
        return (MathF.Min(corners[0].Y, corners[2].Y), MathF.Max(corners[0].Y, corners[2].Y));
    }

    /// <summary>Height of a countdown row and its gap.</summary>
    public const float RowStep = 92f;
    /// <summary>How far left a row steps to clear the button column (its width and a gap).</summary>
    public const float ColumnDodge = 170f;
}
