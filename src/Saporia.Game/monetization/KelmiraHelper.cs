using Saporia.Engine.Core;
using Saporia.Engine.Sdk;
using Saporia.Game.Core;

namespace Saporia.Game.Monetization;

/// <summary>
/// The ad gateway: asks the publisher SDK for an ad while the game keeps running behind it, and raises
/// <see cref="IsInAd"/> until the SDK reports the ad has ended, so play stands still meanwhile. Every request is
/// answered exactly once: by the SDK, or as not shown when the SDK stays silent past <see cref="NoAnswerTimeout"/>.
/// </summary>
public static class KelmiraHelper
{
    /// <summary>Longer than any ad a publisher serves (about a minute with its end card): past it the SDK is taken to have lost the request.</summary>
    public const float NoAnswerTimeout = 75f;

    private static int pending;
    private static World? watched;
    // After a timeout the SDK's own "showing" is not trusted until it has once gone quiet.
    private static bool sdkLost;

    static KelmiraHelper() => Statics.Register(() => { pending = 0; watched = null; sdkLost = false; });

    /// <summary>
    /// An ad is on screen: one asked through the gateway and not answered yet, or a video the game asked of the SDK
    /// directly. Overlapping requests each hold it until their own answer, so a refused second request does not
    /// let play resume behind the first ad.
    /// </summary>
    public static bool IsInAd => pending > 0 || SdkShowing();

    private static bool SdkShowing()
    {
        var showing = watched?.GetService<IPublisherSdk>()?.IsShowingAd ?? false;
        if (!showing) sdkLost = false;
        return showing && !sdkLost;
    }

    /// <summary>The world whose SDK is watched for ads the game asked for directly.</summary>
    public static void Use(World world) => watched = world;

    public static void ShowUnPausedInterstitial(World world, Action? onComplete, bool ignoreConditions, string interstitialType)
    {
        var sdk = world.GetService<IPublisherSdk>();
        if (sdk == null || Level.CurrentLevel is { PrepareLevel: true } || !CustomAdManager.Get(world).FirstAdAllowed()
            || !WouldShowInterstitial(sdk, ignoreConditions))
        {
            onComplete?.Invoke();
            return;
        }
        AskInterstitial(world, sdk, onComplete, ignoreConditions, interstitialType);
    }

    // Apart from the checks above: the lambdas' captured state is made as the method begins, refused ad or not.
    private static void AskInterstitial(World world, IPublisherSdk sdk, Action? onComplete, bool ignoreConditions, string interstitialType) =>
        Request(world, interstitialType, answer => sdk.ShowInterstitial(interstitialType, ignoreConditions, () => answer(true)), _ => onComplete?.Invoke());

    // An interstitial that is not loaded, or whose pacing forbids it, is refused at once: no need to wait on the SDK.
    private static bool WouldShowInterstitial(IPublisherSdk sdk, bool ignoreConditions) =>
        sdk.IsInterstitialAvailable && !sdk.IsShowingAd && (ignoreConditions || sdk.InterstitialConditionsMet);

    public static void ShowUnPausedRewardedVideo(World world, Action<bool> onComplete, string rewardedType)
    {
        var sdk = world.GetService<IPublisherSdk>();
        if (sdk == null)
        {
            onComplete(false);
            return;
        }
        Request(world, rewardedType, answer => sdk.ShowRewardedVideo(rewardedType, answer), onComplete);
    }

    private static void Request(World world, string placement, Action<Action<bool>> ask, Action<bool> onComplete)
    {
        var timeScale = world.Time.timeScale;
        var answered = false;
        DelayedCall? timeout = null;
        void Answer(bool success)
        {
            if (answered) return;
            answered = true;
            timeout?.Cancel();
            pending = Math.Max(0, pending - 1);
            onComplete(success);
        }
        pending++;
        timeout = world.Timers.After(NoAnswerTimeout, () =>
        {
            if (answered) return;
            world.Log.Write($"Ad \"{placement}\" got no answer from the SDK in {NoAnswerTimeout:0} s: taken as not shown");
            sdkLost = true;
            Answer(false);
        }, unscaled: true);
        try { ask(Answer); }
        catch (Exception e)
        {
            world.Log.WriteException($"Ad \"{placement}\" could not be asked for", e);
            Answer(false);
        }
        world.Time.timeScale = timeScale;
    }
}
