using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Tweening;
using Saporia.Engine.UI;

namespace Saporia.Game.Progression;

/// <summary>
/// A filling bar with three stars along it: the first lights at 60 %, the second at 80 % and the third when the
/// bar is full; a lit star pops in and stays lit.
/// </summary>
public class ProgressBar : Component
{
    public static readonly float[] StarThresholds = [0.6f, 0.8f, 0.99f];
    public const float StarPopTime = 0.5f;
    private const float FillTime = 0.3f;

    public Image? fill;
    /// <summary>The lit star of each threshold, hidden until it is earned.</summary>
    public List<GameObject> stars = [];
    public int starCount;
    public float percent;

    public void SetPercent(float fraction)
    {
        percent = Math.Clamp(float.IsFinite(fraction) ? fraction : 0f, 0f, 1f);
        if (fill != null)
        {
            World.Tweens.Kill(fill);
            fill.FillTo(percent, FillTime).SetEase(Ease.OutQuad);
        }
        for (var i = starCount; i < StarThresholds.Length && percent >= StarThresholds[i]; i++)
        {
            starCount = i + 1;
            if (i < stars.Count && stars[i] != null) PopIn(stars[i]);
        }
    }

    private void PopIn(GameObject star)
    {
        star.SetActive(true);
        star.transform.localScale = Vector3.Zero;
        star.transform.ScaleTo(1f, StarPopTime).SetEase(Ease.OutBack);
    }
}
