using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Tweening;
using Saporia.Engine.UI;

namespace Saporia.Game.Services.UI;

/// <summary>
/// A panel that slides up from below the screen when shown and back down when hidden. It takes no touch while it
/// moves, so a tap during the slide cannot press a button that is still on its way.
/// </summary>
public sealed class Popup : Component
{
    public const float SlideTime = 0.5f;
    public static readonly Vector2 Below = new(0f, -2000f);

    public GameObject? popup;
    /// <summary>The dimming behind the panel, shown with it and gone as soon as it starts down.</summary>
    public GameObject? shade;
    /// <summary>Where the panel waits below the screen (the shop starts a little higher).</summary>
    public Vector2 below = Below;

    /// <summary>Shown, or on its way up.</summary>
    public bool IsShown { get; private set; }

    /// <summary>Raised when the panel has slid out and switched off.</summary>
    public event Action? Hidden;

    /// <summary>Whether the panel has arrived and takes touches.</summary>
    public bool IsInteractive => IsShown && Group is { interactable: true };

    private CanvasGroup? Group => popup == null ? null : popup.GetComponent<CanvasGroup>() ?? popup.AddComponent<CanvasGroup>();
    private RectTransform? Rect => popup?.GetComponent<RectTransform>();

    protected override void Awake()
    {
        popup ??= gameObject;
        if (popup != gameObject) popup.SetActive(false);
    }

    protected override void Start()
    {
        // A popup on its own panel hides itself here, after its waking, so it can still be shown later.
        if (popup == gameObject && !IsShown) popup.SetActive(false);
    }

    public void Show()
    {
        if (popup == null || Rect is not { } rect) return;
        IsShown = true;
        popup.SetActive(true);
        shade?.SetActive(true);
        World.Tweens.Kill(rect);
        rect.anchoredPosition = below;
        var group = Group!;
        group.interactable = false;
        rect.AnchorPosTo(Vector2.Zero, SlideTime).SetEase(Ease.OutCubic).SetUpdate(unscaled: true)
            .OnComplete(() => group.interactable = true);
    }

    public void Hide()
    {
        if (!IsShown || popup == null || Rect is not { } rect) return;
        IsShown = false;
        shade?.SetActive(false);
        World.Tweens.Kill(rect);
        Group!.interactable = false;
        var panel = popup;
        rect.AnchorPosTo(below, SlideTime).SetEase(Ease.InCubic).SetUpdate(unscaled: true)
            .OnComplete(() =>
            {
                if (IsShown) return;
                panel.SetActive(false);
                Hidden?.Invoke();
            });
    }
}
