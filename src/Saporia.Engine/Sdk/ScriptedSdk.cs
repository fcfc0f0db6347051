/*
 * Plays the publisher's side of ads, purchases, analytics and remote records in memory, so a test
 * can set the outcome first, let the game make its request, and then read what was recorded.
 * Callbacks run inside the call that triggers them, before it returns. The exception is an ad
 * shown while HoldAds is set: its callback is stored, and that stored callback is also what marks
 * an ad as showing. Purchase results go to the registered listeners, which also learn of
 * initialization, either from FinishInit or on registering afterwards.
 */
namespace Saporia.Engine.Sdk;

/// <summary>
/// A publisher SDK for tests, scripted in code: started at once or never (until <see cref="FinishInit"/>), ads
/// available or not and watched or not, purchases that succeed or fail, remote records given directly. Ads end at
/// once unless <see cref="HoldAds"/> keeps them up until <see cref="EndAd"/>. It records every request.
/// </summary>
public sealed class ScriptedSdk(bool initialized = true) : IPublisherSdk
{
    private readonly Dictionary<Type, object> remoteRecords = [];
    private readonly List<DebugAction> debugActions = [];
    private readonly List<IPurchaseListener> listeners = [];
    /// <summary>
    /// The callback of the ad now on screen; null means no ad is up, and IsShowingAd is derived
    /// from it.
    /// </summary>
    private Action<bool>? heldAd;

    public bool AdsAvailable { get; set; } = true;
    public bool RewardedVideosWatched { get; set; } = true;
    public bool HoldAds { get; set; }
    public bool PurchasesSucceed { get; set; } = true;
    public PurchaseFailureReason FailureReason { get; set; } = PurchaseFailureReason.PaymentDeclined;
    /// <summary>
    /// A copy of the catalogue, so a test can change prices here without affecting the shared
    /// table.
    /// </summary>
    public Dictionary<string, string> Prices { get; } = new(ProductCatalogue.Prices);

    public List<string> ShownInterstitials { get; } = [];
    public List<string> ShownRewardedVideos { get; } = [];
    public List<string> Purchases { get; } = [];
    /// <summary>Analytics as plain lines: "level_start:3", "level_finish:3:True:2", "event:name", "resource:source:Gems:80:IAP:sGems".</summary>
    public List<string> Events { get; } = [];
    public IReadOnlyList<DebugAction> DebugActions => debugActions;

    public void SetRemoteConfig<T>(T record) where T : class, new()
    {
        // The instance itself is kept and handed out by GetRemoteConfig, so later changes to it
        // are visible to whoever reads the record. A second record of the same type replaces the
        // first.
        remoteRecords[typeof(T)] = record;
        IsRemoteConfigUsed = true;
    }

    public void FinishInit()
    {
        if (IsInitialized) return;
        // Set before anyone is notified, so handlers that check IsInitialized already see true.
        // Listeners are told from a snapshot, since one may add or remove listeners while being
        // called.
        IsInitialized = true;
        InitFinished?.Invoke();
        foreach (var l in listeners.ToArray()) l.OnInitializeSuccess();
    }

    /// <summary>Ends the ad held up by <see cref="HoldAds"/>, with a rewarded video watched or not.</summary>
    public void EndAd(bool watched = true)
    {
        // The field is cleared before the callback runs. The callback then sees IsShowingAd as
        // false and may show another ad; clearing afterwards would throw away that new ad's
        // callback.
        var done = heldAd;
        heldAd = null;
        done?.Invoke(watched);
    }

    public void RaiseRewardedVideoLoaded(bool loaded) => RewardedVideoLoaded?.Invoke(loaded);

    public bool IsInitialized { get; private set; } = initialized;
    public event Action? InitFinished;
    public int LaunchCount { get; set; } = 1;
    public int GamesPlayed { get; set; }
    public bool IsChinaBuild { get; set; }
    public bool IsInternetReachable { get; set; } = true;

    public bool IsRemoteConfigUsed { get; set; }
    public T GetRemoteConfig<T>() where T : class, new() => remoteRecords.TryGetValue(typeof(T), out var r) ? (T)r : new T();
    public string CohortName { get; set; } = "";

    /// <summary>
    /// Premium removes interstitials only; rewarded videos depend on AdsAvailable alone.
    /// </summary>
    public bool IsInterstitialAvailable => AdsAvailable && !IsPremium;
    public bool InterstitialConditionsMet { get; set; } = true;
    public void ShowInterstitial(string placement, bool ignoreConditions, Action? onComplete)
    {
        // ignoreConditions bypasses InterstitialConditionsMet, but neither availability nor an ad
        // already up. A refused request still calls onComplete, so a game waiting on it carries
        // on, and it is not added to ShownInterstitials.
        if (!IsInterstitialAvailable || IsShowingAd || !(ignoreConditions || InterstitialConditionsMet))
        {
            onComplete?.Invoke();
            return;
        }
        ShownInterstitials.Add(placement);
        Show(_ => onComplete?.Invoke());
    }

    public bool IsRewardedVideoAvailable => AdsAvailable;
    public event Action<bool>? RewardedVideoLoaded;
    public void ShowRewardedVideo(string placement, Action<bool> onComplete)
    {
        if (!IsRewardedVideoAvailable || IsShowingAd)
        {
            onComplete(false);
            return;
        }
        ShownRewardedVideos.Add(placement);
        // Both must agree: EndAd(true) still reports false when RewardedVideosWatched is false.
        // That property is read when the ad ends, not when it is shown.
        Show(watched => onComplete(watched && RewardedVideosWatched));
    }

    public bool IsShowingAd => heldAd != null;

    private void Show(Action<bool> done)
    {
        // HoldAds matters only at this moment; switching it off later does not release an ad
        // already held, which still needs EndAd.
        if (HoldAds) heldAd = done;
        else done(true);
    }

    /// <summary>
    /// Under premium this sets the banner to hidden rather than leaving it as it was.
    /// </summary>
    public void ShowBanner() => IsBannerShown = !IsPremium;
    public void HideBanner() => IsBannerShown = false;
    public bool IsBannerShown { get; private set; }
    public bool IsPremium { get; private set; }
    public void EnablePremium()
    {
        IsPremium = true;
        IsBannerShown = false;
    }

    public bool PurchasesEnabled { get; set; } = true;
    public void AddPurchaseListener(IPurchaseListener listener)
    {
        // Registering twice has no effect, so a listener does not receive each result twice. One
        // that registers after initialization is told at once, because FinishInit will not notify
        // it later.
        if (listeners.Contains(listener)) return;
        listeners.Add(listener);
        if (IsInitialized) listener.OnInitializeSuccess();
    }
    public void RemovePurchaseListener(IPurchaseListener listener) => listeners.Remove(listener);
    public IReadOnlyList<IPurchaseListener> PurchaseListeners => listeners;
    public string GetLocalizedPrice(string productId) => Prices.GetValueOrDefault(productId, "");
    public void Purchase(string productId)
    {
        // Recorded whatever the outcome. The transaction id comes from the count after adding, so
        // the first purchase is "scripted-1" and the second "scripted-2".
        Purchases.Add(productId);
        var transaction = $"scripted-{Purchases.Count}";
        foreach (var l in listeners.ToArray())
        {
            if (PurchasesSucceed) l.OnPurchaseComplete(productId, transaction);
            else l.OnPurchaseFailure(productId, FailureReason, transaction);
        }
    }
    public void RestorePurchases() { }

    /// <summary>Delivers a completion as a store would, also one already delivered (a store may repeat itself).</summary>
    public void DeliverPurchase(string productId, string transactionId)
    {
        // The caller chooses the id, so passing "scripted-1" again repeats the first purchase's
        // completion. Nothing is added to Purchases, which holds requests only.
        foreach (var l in listeners.ToArray()) l.OnPurchaseComplete(productId, transactionId);
    }

    public void ReportLevelStarted(string level)
    {
        // Counts starts, so a level left unfinished is included.
        GamesPlayed++;
        Events.Add($"level_start:{level}");
    }
    /// <summary>
    /// Invariant formatting keeps the lines equal on every machine: a score of 2.5 is written "2.5"
    /// even where the local decimal sign is a comma.
    /// </summary>
    public void ReportLevelFinished(string level, bool completed, float score) =>
        Events.Add(FormattableString.Invariant($"level_finish:{level}:{completed}:{score}"));
    public void LogEvent(string name) => Events.Add($"event:{name}");
    /// <summary>Recorded as "event:name:key=value,key=value" (keys in order).</summary>
    public void LogEvent(string name, IReadOnlyDictionary<string, string> properties, IReadOnlyList<string>? providers = null) =>
        Events.Add($"event:{name}:" + string.Join(",", properties.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => p.Key + "=" + p.Value)));
    public void LogResourceEvent(bool isSource, string currency, float amount, string itemType, string itemId) =>
        Events.Add(FormattableString.Invariant($"resource:{(isSource ? "source" : "sink")}:{currency}:{amount}:{itemType}:{itemId}"));

    public void ToggleDebugScreen() => IsDebugScreenShown = !IsDebugScreenShown;
    public bool IsDebugScreenShown { get; private set; }
    public void AddDebugAction(string label, Action action) => debugActions.Add(new DebugAction(label, action));
}
