/*
 * Builds each tween from a getter, a setter, an end value and a duration, and hands it to the
 * tweens of the component's own world, so the two closures work on the live component.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Tweening;

namespace Saporia.Engine.UI;

/// <summary>Tweens of UI values (panel slides, bar fills, fades). Each is aimed at its component, so killing the component's tweens stops it.</summary>
public static class UiTweens
{
    public static Tweener<Vector2> AnchorPosTo(this RectTransform r, Vector2 endValue, float duration) =>
        r.World.Tweens.To(() => r.anchoredPosition, v => r.anchoredPosition = v, endValue, duration).SetTarget(r);

    public static Tweener<float> FillTo(this Image image, float endValue, float duration) =>
        image.World.Tweens.To(() => image.fillAmount, v => image.fillAmount = v, endValue, duration).SetTarget(image);

    /// <summary>
    /// Only alpha is tweened, on top of the element's colour at that moment; a ColorTo on the same
    /// element writes alpha as well, so the two would overwrite each other.
    /// </summary>
    public static Tweener<float> FadeTo(this UiElement element, float endAlpha, float duration) =>
        element.World.Tweens.To(() => element.color.a, v => element.color = element.color.WithAlpha(v), endAlpha, duration).SetTarget(element);

    /// <summary>
    /// Group alphas multiply down the tree when the draw list is collected: 0.5 inside 0.5 draws at
    /// 0.25.
    /// </summary>
    public static Tweener<float> FadeTo(this CanvasGroup group, float endAlpha, float duration) =>
        group.World.Tweens.To(() => group.alpha, v => group.alpha = v, endAlpha, duration).SetTarget(group);

    public static Tweener<Color> ColorTo(this UiElement element, Color endValue, float duration) =>
        element.World.Tweens.To(() => element.color, v => element.color = v, endValue, duration).SetTarget(element);
}
