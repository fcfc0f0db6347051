using Saporia.Engine.Core;

namespace Saporia.Game.Meta;

public sealed partial class RVUIManager
{
    public GameObject? timersParent;
    public GameObject? timerPrefab;
    public List<BoosterTimerUI> boosterTimerUIs = [];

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
        // The rows stack down from the column's top.
        for (var i = 0; i < boosterTimerUIs.Count; i++)
            if (boosterTimerUIs[i].GetComponent<Engine.UI.RectTransform>() is { } rect) rect.anchoredPosition = new System.Numerics.Vector2(0f, -RowStep * i);
    }

    /// <summary>Height of a countdown row and its gap.</summary>
    public const float RowStep = 92f;
}
