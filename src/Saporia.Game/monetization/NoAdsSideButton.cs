using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Sdk;
using Saporia.Engine.Tweening;

namespace Saporia.Game.Monetization;

/// <summary>
/// The no-ads offer on the side of the screen: a tap starts the no-ads purchase. It flashes after an ad in one
/// cohort, hides where purchases are disabled and goes once no-ads is owned.
/// </summary>
public sealed class NoAdsSideButton : Component
{
    public const float FlashScale = 1.35f;
    public const float HalfPulse = 0.5f;
    public const int Pulses = 3;

    public Vector3 startPosition;

    protected override void Start()
    {
        startPosition = transform.localPosition;
        if (PurchasesDisabled(World)) gameObject.SetActive(false);
    }

    /// <summary>Whether this device or build sells nothing (asked once the SDK has started and its store could answer).</summary>
    public static bool PurchasesDisabled(World world) =>
        world.GetService<IPublisherSdk>() is { } sdk && (sdk.IsChinaBuild || (sdk.IsInitialized && !sdk.PurchasesEnabled));

    public void Buy() => MyIAPManager.Get(World).BuyNoAd();

    /// <summary>Three pulses up to 1.35 and back, 3 s in all.</summary>
    public void Flash()
    {
        World.Tweens.Kill(transform);
        transform.localScale = Vector3.One;
        var sequence = World.Tweens.Sequence().SetTarget(transform);
        for (var i = 0; i < Pulses; i++)
        {
            sequence.Append(transform.ScaleTo(new Vector3(FlashScale), HalfPulse).SetEase(Ease.InSine));
            sequence.Append(transform.ScaleTo(Vector3.One, HalfPulse).SetEase(Ease.OutSine));
        }
    }
}
