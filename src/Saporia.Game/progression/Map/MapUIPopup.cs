using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Tweening;
using Saporia.Engine.UI;

namespace Saporia.Game.Progression.Map;

/// <summary>A map card that slides up from below while the character stands on a booth, and takes touches once it has arrived.</summary>
public sealed class MapUIPopup : Component
{
    public const float SlideTime = 0.5f;
    public static readonly Vector2 Hidden = new(0f, -750f);
    public static readonly Vector2 Shown = new(0f, 125f);

    public GameObject? popup;
    /// <summary>The dimming behind the card, shown with it and gone as soon as it slides away.</summary>
    public GameObject? shade;

    protected override void Start()
    {
        if (popup == null || IsShown) return;
        popup.SetActive(false);
        shade?.SetActive(false);
    }

    public bool IsShown { get; private set; }

    /// <summary>Escape slides the card away, as stepping off the booth does.</summary>
    protected override void Update()
    {
        if (IsShown && World.Input.WasKeyPressed("Escape")) HideUI();
    }

    public void ShowUI()
    {
        if (popup?.GetComponent<RectTransform>() is not { } rect) return;
        IsShown = true;
        popup.SetActive(true);
        shade?.SetActive(true);
        World.Tweens.Kill(rect);
        rect.anchoredPosition = Hidden;
        var group = popup.GetComponent<CanvasGroup>() ?? popup.AddComponent<CanvasGroup>();
        group.interactable = false;
        rect.AnchorPosTo(Shown, SlideTime).SetEase(Ease.OutCubic).OnComplete(() => group.interactable = true);
    }

    public void HideUI()
    {
        if (popup == null || !popup.activeSelf || popup.GetComponent<RectTransform>() is not { } rect) return;
        IsShown = false;
        shade?.SetActive(false);
        World.Tweens.Kill(rect);
        if (popup.GetComponent<CanvasGroup>() is { } group) group.interactable = false;
        var panel = popup;
        rect.AnchorPosTo(Hidden, SlideTime).SetEase(Ease.InCubic).OnComplete(() => { if (!IsShown) panel.SetActive(false); });
    }
}
