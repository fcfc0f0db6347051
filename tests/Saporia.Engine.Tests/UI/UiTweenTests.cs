/*
 * Starts four half-second tweens on one panel and lets the world run past their end, checking one
 * value on the way and all four afterwards.
 */
using System.Numerics;
using Saporia.Engine.UI;

namespace Saporia.Engine.Tests.UI;

public class UiTweenTests
{
    [Fact]
    public void Panel_slides_up_fills_and_fades_to_the_end_values()
    {
        using var scene = new UiScene();
        var canvas = scene.AddCanvas();
        var panel = scene.AddBox(canvas, "Panel", new Vector2(0, -2000), new Vector2(400, 400));
        var image = panel.AddComponent<Image>(i => i.fillAmount = 0f);
        var group = panel.AddComponent<CanvasGroup>();
        var rect = panel.GetComponent<RectTransform>()!;

        rect.AnchorPosTo(Vector2.Zero, 0.5f);
        image.FillTo(1f, 0.5f);
        image.FadeTo(0.25f, 0.5f);
        group.FadeTo(0f, 0.5f);
        // Half way through only a wide range is asserted, so the easing curve is free; the next
        // 0.5 s brings the total to 0.75 s, past the end.
        scene.World.RunSeconds(0.25f);
        Assert.InRange(rect.anchoredPosition.Y, -1999f, -1f);
        scene.World.RunSeconds(0.5f);

        Assert.Equal(Vector2.Zero, rect.anchoredPosition);
        Assert.Equal(1f, image.fillAmount, 4);
        Assert.Equal(0.25f, image.color.a, 4);
        Assert.Equal(0f, group.alpha, 4);
    }
}
