/*
 * Shows a day-number banner and takes it away again without further calls. Build makes the banner
 * and its parts, Awake keeps it hidden, and Show displays it and schedules Hide, which fades it
 * and then switches it off. A repeated Show cancels the earlier timer and fade.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Tweening;
using Saporia.Engine.UI;
using Saporia.Game.Hud;
using Saporia.Game.Services.Localization;
using Saporia.Game.Services.UI;

namespace Saporia.Game.Progression;

/// <summary>The "Day N" banner at the start of a day: it pops in, stays three seconds and fades away.</summary>
public class DayStartUI : Component
{
    public const float ShowSeconds = 3f;
    private const float FadeTime = 0.5f;

    public GameObject? popup;
    public Text? dayText;

    protected override void Awake() => popup?.SetActive(false);

    public void Show(int dayNum)
    {
        if (popup == null) return;
        popup.SetActive(true);
        if (Fade is { } group)
        {
            // A fade left running from an earlier Hide would go on dimming the new banner, and a
            // finished one has left alpha at 0.
            World.Tweens.Kill(group);
            group.alpha = 1f;
        }
        if (dayText != null) dayText.text = Localization.Format("day_n", dayNum);
        // Drops a Hide still pending from an earlier Show, so the new banner gets its full
        // ShowSeconds.
        CancelInvoke();
        Invoke(Hide, ShowSeconds);
    }

    public void Hide()
    {
        if (popup == null || Fade is not { } group) return;
        var panel = popup;
        // The banner is gone 3.5 seconds after Show: 3 of waiting plus 0.5 of fading.
        group.FadeTo(0f, FadeTime).OnComplete(() => panel.SetActive(false));
    }

    private CanvasGroup? Fade => popup == null ? null : popup.GetComponent<CanvasGroup>() ?? popup.AddComponent<CanvasGroup>();

    public static DayStartUI Build(World world)
    {
        var root = DialogBuilder.Canvas(world, nameof(DayStartUI), 40, shade: false);
        var ribbon = HudBuilder.Node(world, "Banner", root.transform, new Vector2(0.5f, 0.5f), new Vector2(0, 260), new Vector2(760, 200));
        HudBuilder.Panel(ribbon, HudColors.Info, 100f);
        ribbon.AddComponent<CanvasGroup>();
        ribbon.AddComponent<ScaleIn>(s => { s.scaleInOnEnable = true; s.duration = 0.5f; });
        var text = HudBuilder.Label(HudBuilder.Fill(world, "Text", ribbon.transform, 20f), "", 120f);
        return root.AddComponent<DayStartUI>(d => { d.popup = ribbon; d.dayText = text; });
    }
}
