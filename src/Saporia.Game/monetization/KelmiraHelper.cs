using Saporia.Engine.Core;
using Saporia.Engine.Sdk;
using Saporia.Game.Core;

namespace Saporia.Game.Monetization;

/// <summary>
/// The ad gateway: asks the publisher SDK for an ad while the game keeps running behind it, and raises
/// <see cref="IsInAd"/> until the SDK reports the ad has ended, so play stands still meanwhile.
/// </summary>
public static class KelmiraHelper
{
    static KelmiraHelper() => Statics.Register(() => IsInAd = false);

    public static bool IsInAd { get; private set; }

    public static void ShowUnPausedInterstitial(World world, Action? onComplete, bool ignoreConditions, string interstitialType)
    {
        var sdk = world.GetService<IPublisherSdk>();
        if (sdk == null || Level.CurrentLevel is { PrepareLevel: true })
        {
            onComplete?.Invoke();
            return;
        }
        var timeScale = world.Time.timeScale;
        IsInAd = true;
        sdk.ShowInterstitial(interstitialType, ignoreConditions, () =>
        {
            IsInAd = false;
            onComplete?.Invoke();
        });
        world.Time.timeScale = timeScale;
    }

    public static void ShowUnPausedRewardedVideo(World world, Action<bool> onComplete, string rewardedType)
    {
        var sdk = world.GetService<IPublisherSdk>();
        if (sdk == null)
        {
            onComplete(false);
            return;
        }
        var timeScale = world.Time.timeScale;
        IsInAd = true;
        sdk.ShowRewardedVideo(rewardedType, watched =>
        {
            IsInAd = false;
            onComplete(watched);
        });
        world.Time.timeScale = timeScale;
    }
}
