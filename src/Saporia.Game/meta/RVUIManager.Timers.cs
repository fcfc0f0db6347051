using Saporia.Engine.Core;

namespace Saporia.Game.Meta;

public sealed partial class RVUIManager
{
    public GameObject? timersParent;
    public GameObject? timerPrefab;
    public List<BoosterTimerUI> boosterTimerUIs = [];
    /// <summary>The right edge's buttons (no ads, the video boosters) under the rows: a row that would run into one moves to its left.</summary>
    public List<Engine.UI.RectTransform> sideButtons = [];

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
    /// The rows stack down from the top right corner; one that would run into a button of the right edge (a short
    /// landscape window, or many boosts at once) moves left of every button beside it.
    /// </summary>
    private void LayOutRows()
    {
        for (var i = 0; i < boosterTimerUIs.Count; i++)
        {
            if (boosterTimerUIs[i].GetComponent<Engine.UI.RectTransform>() is not { } rect) continue;
            rect.anchoredPosition = new System.Numerics.Vector2(0f, -RowStep * i);
            var (min, max) = Span(rect);
            var clearOf = max.X;
            foreach (var button in sideButtons)
            {
                if (button == null || !button.gameObject.activeInHierarchy) continue;
                var (bMin, bMax) = Span(button);
                if (bMin.Y < max.Y && min.Y < bMax.Y) clearOf = MathF.Min(clearOf, bMin.X - ButtonGap);
            }
            rect.anchoredPosition = new System.Numerics.Vector2(MathF.Min(0f, clearOf - max.X), -RowStep * i);
        }
    }

    private static (System.Numerics.Vector2 Min, System.Numerics.Vector2 Max) Span(Engine.UI.RectTransform rect)
    {
        System.Span<System.Numerics.Vector2> corners = stackalloc System.Numerics.Vector2[4];
        rect.GetCanvasCorners(corners);
        return (System.Numerics.Vector2.Min(corners[0], corners[2]), System.Numerics.Vector2.Max(corners[0], corners[2]));
    }

    /// <summary>Height of a countdown row and its gap.</summary>
    public const float RowStep = 92f;
    /// <summary>Canvas units between a moved row and the buttons it clears.</summary>
    public const float ButtonGap = 20f;
}
