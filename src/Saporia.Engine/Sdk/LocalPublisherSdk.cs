/*
 * Joins ads, store, remote configuration, analytics and counts into one SDK object, mostly by
 * passing calls on to the part that does the work. The constructor only prepares them: FinishInit,
 * run by a timer, starts ad loading, readies the store and raises InitFinished. Premium and
 * start-up state live here, so ad availability is worked out here and handed to Ads with each
 * request. Events from the game and from Ads meet in Record, which stamps them with time and
 * frame.
 */
using Saporia.Engine.Core;

namespace Saporia.Engine.Sdk;

/// <summary>
/// The publisher SDK's stand-in for desktop runs: starts after a short delay, serves remote configuration from a
/// local file, shows ad cards and a test store, writes analytics to the save folder and counts launches. Its
/// on-screen parts are plain state (<see cref="CurrentAd"/>, <see cref="CurrentPurchase"/>, the banner and debug
/// screen flags) that the overlay draws and whose buttons call back here.
/// </summary>
public sealed class LocalPublisherSdk : IPublisherSdk, IDisposable
{
    public const string DumpSectionName = "analytics";
    public const string StateSectionName = "sdk";
    private readonly World world;
    private readonly RemoteConfigSource remoteConfig;
    private readonly AnalyticsRecorder analytics;
    private readonly List<DebugAction> debugActions = [];

    public LocalPublisherSdk(World world, LocalSdkOptions? options = null)
    {
        options ??= new LocalSdkOptions();
        this.world = world;
        IsRemoteConfigUsed = options.RemoteConfigPath != null;
        remoteConfig = options.RemoteConfigPath != null
            ? RemoteConfigSource.Load(options.RemoteConfigPath, world.Log)
            : RemoteConfigSource.Empty(world.Log);
        CohortName = options.CohortName;
        Ads = new LocalAds(world, options);
        Store = new LocalStore(world.Log, options.ChinaBuild);
        IsChinaBuild = options.ChinaBuild;
        IsInternetReachable = !options.Offline;
        analytics = new AnalyticsRecorder(world.SaveDirectory, world.Log);
        // Counting writes to the save folder, so each instance made adds one launch; without a
        // folder the count is 1.
        LaunchCount = LaunchCounter.CountLaunch(world.SaveDirectory, world.Log);
        // Adding 0 reads the stored count without changing it: a file holding 7 gives 7 here, and
        // the next level start makes it 8.
        GamesPlayed = world.SaveDirectory == null ? 0 : LaunchCounter.Add(world.SaveDirectory, LaunchCounter.GamesFileName, 0, world.Log, "Games count");
        // Shown is raised only when a card goes up, so a refused request leaves no "ad" event.
        Ads.Shown += (kind, placement) => Record("ad", placement, e => e with { Type = kind == AdKind.Interstitial ? "interstitial" : "rewarded" });
        world.Timers.After(options.InitDelay, FinishInit, unscaled: true);
        world.AddDumpSection(DumpSectionName, () => analytics.Events);
        // The lambda reads the properties when it is called, so a dump shows the state at that
        // moment and not at construction.
        world.AddDumpSection(StateSectionName, () => new
        {
            initialized = IsInitialized,
            launchCount = LaunchCount,
            cohort = CohortName,
            remoteConfigUsed = IsRemoteConfigUsed,
            premium = IsPremium,
            banner = IsBannerShown,
            gamesPlayed = GamesPlayed,
            internet = IsInternetReachable,
            chinaBuild = IsChinaBuild,
        });
    }

    /// <summary>Makes the stand-in and registers it as the world's publisher SDK.</summary>
    public static LocalPublisherSdk Install(World world, LocalSdkOptions? options = null)
    {
        var sdk = new LocalPublisherSdk(world, options);
        // Registered under both types: the interface for code that needs only the SDK, the
        // concrete class for code that also needs the ad card, purchase dialog or debug actions.
        world.SetService<IPublisherSdk>(sdk);
        world.SetService(sdk);
        return sdk;
    }

    public LocalAds Ads { get; }
    public LocalStore Store { get; }
    public IReadOnlyList<AnalyticsEvent> AnalyticsEvents => analytics.Events;
    public AdCard? CurrentAd => Ads.Card;
    public StoreDialog? CurrentPurchase => Store.Dialog;
    public IReadOnlyList<DebugAction> DebugActions => debugActions;

    // start-up
    public bool IsInitialized { get; private set; }
    public event Action? InitFinished;
    public int LaunchCount { get; }
    public int GamesPlayed { get; private set; }
    public bool IsChinaBuild { get; }
    public bool IsInternetReachable { get; private set; }

    /// <summary>Switches the device's internet on or off (the command line's --offline, the debug screen's toggle).</summary>
    public void SetInternetReachable(bool reachable)
    {
        if (IsInternetReachable == reachable) return;
        IsInternetReachable = reachable;
        world.Log.Write("Publisher SDK (local stand-in): internet " + (reachable ? "reachable" : "not reachable"));
    }

    /// <summary>
    /// The order matters to handlers: IsInitialized is already true, and the store has told its
    /// listeners the result, before InitFinished is raised. Ads load on timers started here, so
    /// code that needs a rewarded video should check availability or listen for
    /// RewardedVideoLoaded.
    /// </summary>
    private void FinishInit()
    {
        IsInitialized = true;
        world.Log.Write("Publisher SDK (local stand-in) initialised");
        Ads.StartLoading();
        Store.MarkReady();
        InitFinished?.Invoke();
    }

    // remote configuration and cohort
    public bool IsRemoteConfigUsed { get; }
    public T GetRemoteConfig<T>() where T : class, new() => remoteConfig.Get<T>();
    public string CohortName { get; }

    // interstitials
    public bool IsInterstitialAvailable => IsInitialized && !IsPremium && Ads.InterstitialLoaded;
    public bool InterstitialConditionsMet => Ads.InterstitialConditionsMet;
    /// <summary>
    /// When no ad can be shown, for instance because the player is premium, onComplete still runs
    /// at once, so a game flow waiting on it carries on.
    /// </summary>
    public void ShowInterstitial(string placement, bool ignoreConditions, Action? onComplete) =>
        Ads.ShowInterstitial(placement, ignoreConditions, IsInterstitialAvailable, onComplete);

    // rewarded videos
    public bool IsRewardedVideoAvailable => IsInitialized && Ads.RewardedLoaded;
    public event Action<bool>? RewardedVideoLoaded
    {
        add => Ads.RewardedVideoLoaded += value;
        remove => Ads.RewardedVideoLoaded -= value;
    }
    public void ShowRewardedVideo(string placement, Action<bool> onComplete) =>
        Ads.ShowRewardedVideo(placement, IsRewardedVideoAvailable, onComplete);
    public bool IsShowingAd => Ads.IsShowing;

    // banner and premium
    public void ShowBanner() => IsBannerShown = !IsPremium;
    public void HideBanner() => IsBannerShown = false;
    public bool IsBannerShown { get; private set; }
    public bool IsPremium { get; private set; }
    public void EnablePremium()
    {
        // The flag also makes IsInterstitialAvailable false and keeps later ShowBanner calls from
        // showing the banner. Rewarded videos stay available, and an ad card already up is left to
        // finish.
        IsPremium = true;
        IsBannerShown = false;
    }

    // purchases
    public bool PurchasesEnabled => Store.IsReady && !IsChinaBuild;
    public void AddPurchaseListener(IPurchaseListener listener) => Store.AddListener(listener);
    public void RemovePurchaseListener(IPurchaseListener listener) => Store.RemoveListener(listener);
    public string GetLocalizedPrice(string productId) => Store.GetPrice(productId);
    /// <summary>
    /// The outcome comes through the purchase listeners: a refusal during this call, anything else
    /// when the dialog is answered.
    /// </summary>
    public void Purchase(string productId) => Store.Purchase(productId);
    public void RestorePurchases() => Store.Restore();

    // privacy: the stand-in has no consent form of its own, so it only notes the request.
    public bool IsPrivacySettingsShown { get; set; }
    public void ShowPrivacySettings()
    {
        IsPrivacySettingsShown = true;
        world.Log.Write("Publisher SDK (local stand-in): privacy settings opened");
    }

    // analytics
    public void ReportLevelStarted(string level)
    {
        // With a save folder the count is read from its file and written back at each level start;
        // without one it lives only in this object, starting from 0.
        GamesPlayed = world.SaveDirectory == null ? GamesPlayed + 1 : LaunchCounter.Add(world.SaveDirectory, LaunchCounter.GamesFileName, 1, world.Log, "Games count");
        Record("level_start", level);
    }
    public void ReportLevelFinished(string level, bool completed, float score) =>
        Record("level_finish", level, e => e with { Completed = completed, Score = score });
    public void LogEvent(string name) => Record("event", name);
    /// <summary>
    /// Both collections are copied, so the caller may change or reuse its own without altering the
    /// recorded event.
    /// </summary>
    public void LogEvent(string name, IReadOnlyDictionary<string, string> properties, IReadOnlyList<string>? providers = null) =>
        Record("event", name, e => e with { Properties = new Dictionary<string, string>(properties), Providers = providers?.ToArray() });
    public void LogResourceEvent(bool isSource, string currency, float amount, string itemType, string itemId) =>
        Record("resource", currency, e => e with { Flow = isSource ? "source" : "sink", Amount = amount, ItemType = itemType, ItemId = itemId });

    /// <summary>
    /// The event's values are init-only, so fill returns a changed copy made with "with". Time is
    /// rounded to milliseconds: 12.34567 is stored as 12.346.
    /// </summary>
    private void Record(string kind, string name, Func<AnalyticsEvent, AnalyticsEvent>? fill = null)
    {
        var e = new AnalyticsEvent(Math.Round(world.Time.unscaledTime, 3), world.Time.frameCount, kind, name);
        analytics.Record(fill == null ? e : fill(e));
    }

    // debug screen
    public void ToggleDebugScreen() => IsDebugScreenShown = !IsDebugScreenShown;
    public bool IsDebugScreenShown { get; private set; }
    public void AddDebugAction(string label, Action action) => debugActions.Add(new DebugAction(label, action));

    /// <summary>Runs a debug screen button; a failing cheat is logged, not thrown into the frame.</summary>
    public void RunDebugAction(DebugAction entry)
    {
        try { entry.Action(); }
        catch (Exception e) { world.Log.WriteException($"Debug action \"{entry.Label}\" failed", e); }
    }

    /// <summary>
    /// Closes the analytics file; events recorded afterwards are still kept in memory.
    /// </summary>
    public void Dispose() => analytics.Dispose();
}
