using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.UI;

namespace Saporia.Game.Hud;

/// <summary>
/// The HUD's left column of round buttons (skins, tasks, the calendar), in order, stacked down from
/// <see cref="top"/> and skipping those switched off. Where the window is too short for all of them above the banner
/// ad (a landscape window), the rest start a new column to the right, so none sits on another or under the banner.
/// </summary>
public sealed class HudSideColumn : Component
{
    /// <summary>A button's height and the gap to the next one.</summary>
    public const float Step = 170f;
    public const float ButtonSize = 150f;

    public float top = -700f;
    public float left = 30f;
    public List<RectTransform> buttons = [];

    protected override void LateUpdate() => LayOut();

    public void LayOut()
    {
        var height = GetComponent<Canvas>()?.size.Y ?? 0f;
        var lowest = -height + Services.UI.FitInCanvas.BottomMargin;
        var (column, row) = (0, 0);
        foreach (var rect in buttons)
        {
            if (rect == null || !rect.gameObject.activeSelf) continue;
            if (row > 0 && height > 0f && top - row * Step - ButtonSize < lowest) (column, row) = (column + 1, 0);
            rect.anchorMin = rect.anchorMax = rect.pivot = new Vector2(0f, 1f);
            rect.anchoredPosition = new Vector2(left + column * Step, top - row * Step);
            row++;
        }
    }
}
