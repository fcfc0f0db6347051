using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.UI;

namespace Saporia.Game.Hud;

/// <summary>
/// A column of round HUD buttons along one edge (on the left skins, tasks, the calendar; on the right no ads and the
/// video boosters), in order, stacked down from <see cref="top"/> and skipping those not shown. Where the window is
/// too short for all of them above the banner ad (a landscape window), the rest start a new column further in, so
/// none sits on another or under the banner. A button may sit on another full-screen canvas of the same scale (the
/// booster buttons do); each is placed on its own.
/// </summary>
public sealed class HudSideColumn : Component
{
    /// <summary>A button's height and the gap to the next one.</summary>
    public const float Step = 170f;
    public const float ButtonSize = 150f;

    public float top = -700f;
    /// <summary>Distance from the edge.</summary>
    public float left = 30f;
    /// <summary>Along the right edge, new columns to the left.</summary>
    public bool right;
    /// <summary>Where the column starts instead when it does not fit under <see cref="top"/> (just under the corner's buttons); none when NaN.</summary>
    public float compactTop = float.NaN;
    public List<RectTransform> buttons = [];

    protected override void LateUpdate() => LayOut();

    public void LayOut()
    {
        var (column, row) = (0, 0);
        var corner = new Vector2(right ? 1f : 0f, 1f);
        var inwards = right ? -1f : 1f;
        var start = FirstTop();
        foreach (var rect in buttons)
        {
            if (rect == null || !rect.gameObject.activeInHierarchy) continue;
            if (row > 0 && start - row * Step - ButtonSize < Lowest(rect)) (column, row) = (column + 1, 0);
            rect.anchorMin = rect.anchorMax = rect.pivot = corner;
            rect.anchoredPosition = new Vector2(inwards * (left + column * Step), start - row * Step);
            row++;
        }
    }

    /// <summary>The lowest a button's bottom may reach on its canvas: just above the banner ad.</summary>
    private static float Lowest(RectTransform rect)
    {
        var height = rect.canvas?.size.Y ?? 0f;
        return height > 0f ? -height + Services.UI.FitInCanvas.BottomMargin : float.NegativeInfinity;
    }

    /// <summary>The first button's top: <see cref="top"/>, or <see cref="compactTop"/> when all of them would not fit under it.</summary>
    private float FirstTop()
    {
        if (float.IsNaN(compactTop)) return top;
        var (shown, lowest) = (0, float.NegativeInfinity);
        foreach (var rect in buttons)
        {
            if (rect == null || !rect.gameObject.activeInHierarchy) continue;
            shown++;
            lowest = MathF.Max(lowest, Lowest(rect));
        }
        return shown > 0 && top - (shown - 1) * Step - ButtonSize < lowest ? compactTop : top;
    }
}
