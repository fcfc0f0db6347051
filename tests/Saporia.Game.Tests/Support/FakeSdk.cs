/*
 * Keeps the state of a publisher SDK in memory. A test sets the properties and registers config
 * records, the game reads them through IPublisherSdk, and the test then checks the lists and flags
 * its calls changed. Initialisation waits for FinishInit, so a test can act on both sides of it.
 */
using Saporia.Engine.Sdk;

namespace Saporia.Game.Tests.Support;

/// <summary>A publisher SDK for tests: initialises when told, hands out the records given, remembers what it was told.</summary>
public sealed class FakeSdk : IPublisherSdk
{
    private readonly Dictionary<Type, object> records = [];

    public bool IsInitialized { get; private set; }
    public event Action? InitFinished;
    public int LaunchCount { get; set; } = 1;
    public int GamesPlayed { get; set; }
    public bool IsChinaBuild { get; set; }
    public bool IsInternetReachable { get; set; } = true;
    public bool IsRemoteConfigUsed { get; set; }
    public string CohortName { get; set; } = "";
    public List<string> LevelsStarted { get; } = [];
    public List<(string Level, bool Completed, float Score)> LevelsFinished { get; } = [];
    public List<string> Events { get; } = [];

    public FakeSdk With<T>(T record) where T : class
    {
        // The key is the type argument, not the record's runtime type: With<Base>(derived) is
        // found only by GetRemoteConfig<Base>. A second record under the same type replaces the
        // first.
        records[typeof(T)] = record;
        IsRemoteConfigUsed = true;
        return this;
    }

    public void FinishInit()
    {
        // Set before the event so that handlers already read true. Each further call raises the
        // event again.
        IsInitialized = true;
        InitFinished?.Invoke();
    }

    /// <summary>
    /// A registered record comes back as the same instance; without one, each call builds a new
    /// default, so changes to it are lost.
    /// </summary>
    public T GetRemoteConfig<T>() where T : class, new() => records.TryGetValue(typeof(T), out var r) ? (T)r : new T();

    public bool IsInterstitialAvailable => false;
    public bool InterstitialConditionsMet => false;
    /// <summary>
    /// Completes synchronously, before returning, so a caller waiting on the callback is not left
    /// hanging.
    /// </summary>
    public void ShowInterstitial(string placement, bool ignoreConditions, Action? onComplete) => onComplete?.Invoke();
    public bool IsRewardedVideoAvailable => false;
    public event Action<bool>? RewardedVideoLoaded { add { } remove { } }
    public void ShowRewardedVideo(string placement, Action<bool> onComplete) => onComplete(false);
    public bool IsShowingAd => false;
    public void ShowBanner() => IsBannerShown = true;
    public void HideBanner() => IsBannerShown = false;
    public bool IsBannerShown { get; private set; }
    public bool IsPremium { get; private set; }
    public void EnablePremium() => IsPremium = true;
    public bool PurchasesEnabled => false;
    public void AddPurchaseListener(IPurchaseListener listener) { }
    public void RemovePurchaseListener(IPurchaseListener listener) { }
    public string GetLocalizedPrice(string productId) => "";
    public void Purchase(string productId) { }
    public void RestorePurchases() { }
    public void ReportLevelStarted(string level) => LevelsStarted.Add(level);
    public void ReportLevelFinished(string level, bool completed, float score) => LevelsFinished.Add((level, completed, score));
    public void LogEvent(string name) => Events.Add(name);
    /// <summary>
    /// Records the name alone, so Events does not show which overload was called.
    /// </summary>
    public void LogEvent(string name, IReadOnlyDictionary<string, string> properties, IReadOnlyList<string>? providers = null) => Events.Add(name);
    public void LogResourceEvent(bool isSource, string currency, float amount, string itemType, string itemId) { }
    public void ToggleDebugScreen() => IsDebugScreenShown = !IsDebugScreenShown;
    public bool IsDebugScreenShown { get; private set; }
    public void AddDebugAction(string label, Action action) { }
}
