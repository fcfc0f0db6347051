/*
 * Runs the life of an interstitial or rewarded video on unscaled time: load, show on a card,
 * report the result, load again. StartLoading has to come first, since the loaded flags start
 * false; the caller works out availability and passes it in. Both show methods go through Open,
 * and the end of the card comes back through Finish, which runs the stored callback. One card at
 * most is up at a time, and a refused request gets its callback at once.
 */
using Saporia.Engine.Core;

namespace Saporia.Engine.Sdk;

/// <summary>
/// The stand-in's advertisements: loading, display conditions and the ad card. The game's time scale is left
/// alone; whoever asks for an ad decides whether play stands still behind it.
/// </summary>
public sealed class LocalAds(World world, LocalSdkOptions options)
{
    private double? lastInterstitialEnd;
    private DelayedCall? cardTimer;
    private Action<bool>? cardDone;

    public bool InterstitialLoaded { get; private set; }
    public bool RewardedLoaded { get; private set; }
    public AdCard? Card { get; private set; }
    public bool IsShowing => Card != null;
    public bool Premium { get; set; }
    public event Action<bool>? RewardedVideoLoaded;
    /// <summary>Raised as a card goes up: what kind of ad and for which placement.</summary>
    public event Action<AdKind, string>? Shown;

    /// <summary>
    /// The gap runs from the end of the last interstitial; when none has been shown it counts as
    /// met. With an interval of 60 and an ad that ended at 100, the next may start from 160. The
    /// small tolerance absorbs rounding in the clock.
    /// </summary>
    public bool InterstitialConditionsMet =>
        lastInterstitialEnd == null || Now - lastInterstitialEnd.Value >= options.InterstitialInterval - 1e-6;

    private double Now => world.Time.unscaledTime;

    public void StartLoading()
    {
        LoadInterstitial();
        LoadRewarded();
    }

    public void ShowInterstitial(string placement, bool ignoreConditions, bool available, Action? onComplete)
    {
        if (!available || IsShowing || (!ignoreConditions && !InterstitialConditionsMet))
        {
            onComplete?.Invoke();
            return;
        }
        InterstitialLoaded = false;
        Open(AdKind.Interstitial, placement, _ =>
        {
            lastInterstitialEnd = Now;
            LoadInterstitial();
            onComplete?.Invoke();
        });
    }

    public void ShowRewardedVideo(string placement, bool available, Action<bool> onComplete)
    {
        if (!available || IsShowing)
        {
            onComplete(false);
            return;
        }
        RewardedLoaded = false;
        Open(AdKind.RewardedVideo, placement, watched =>
        {
            LoadRewarded();
            onComplete(watched);
        });
    }

    private void Open(AdKind kind, string placement, Action<bool> done)
    {
        world.Log.Write($"Ad shown: {kind} \"{placement}\"");
        Shown?.Invoke(kind, placement);
        cardDone = done;
        Card = new AdCard(kind, placement, options.AdDuration, () => Now, Finish);
        // The local ties the timer to this card, even if Card points to another by the time it
        // fires.
        var card = Card;
        cardTimer = world.Timers.After(options.AdDuration, () => card.End(watched: true), unscaled: true);
    }

    private void Finish(AdCard card, bool watched)
    {
        if (card != Card) return;
        cardTimer?.Cancel();
        Card = null;
        if (card.Outcome != "watched") world.Log.Write($"Ad {card.Outcome}: {card.Kind} \"{card.Placement}\"");
        // The card and callback are cleared before the callback runs, so it can show another ad at
        // once. Clearing cardDone afterwards would wipe out the callback stored for that new ad.
        var done = cardDone;
        cardDone = null;
        done?.Invoke(watched);
    }

    private void LoadInterstitial() =>
        world.Timers.After(options.AdLoadTime, () => InterstitialLoaded = true, unscaled: true);

    private void LoadRewarded() =>
        world.Timers.After(options.AdLoadTime, () =>
        {
            RewardedLoaded = true;
            RewardedVideoLoaded?.Invoke(true);
        }, unscaled: true);
}
