using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Tweening;

namespace Saporia.Game.Monetization;

/// <summary>The shop's no-ads button on the side of the screen; it flashes after an ad in one cohort.</summary>
public sealed class NoAdsSideButton : Component
{
    /// <summary>Three pulses up to 1.35 and back, 3 s in all.</summary>
    public void Flash()
    {
        World.Tweens.Kill(transform);
        var sequence = World.Tweens.Sequence();
        for (var i = 0; i < 3; i++)
        {
            sequence.Append(transform.ScaleTo(new Vector3(1.35f), 0.5f).SetEase(Ease.InSine));
            sequence.Append(transform.ScaleTo(Vector3.One, 0.5f).SetEase(Ease.OutSine));
        }
    }
}
