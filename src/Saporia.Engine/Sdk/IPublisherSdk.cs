namespace Saporia.Engine.Sdk;

/// <summary>Why a purchase did not go through.</summary>
public enum PurchaseFailureReason { PurchasingUnavailable, ExistingPurchasePending, ProductUnavailable, SignatureInvalid, UserCancelled, PaymentDeclined, DuplicateTransaction, Unknown }

/// <summary>The game's purchase delegate: the SDK reports to it.</summary>
public interface IPurchaseListener
{
    void OnInitializeSuccess();
    void OnInitializeFailure(string reason);
    /// <summary>A purchase went through; <paramref name="transactionId"/> names it, so a completion delivered twice can be told apart.</summary>
    void OnPurchaseComplete(string productId, string transactionId);
    void OnPurchaseFailure(string productId, PurchaseFailureReason reason, string transactionId);
}

/// <summary>
/// The publisher's SDK as the game sees it: start-up, remote configuration and cohort, advertisements,
/// purchases and analytics. Every callback arrives on the main thread, during a frame.
/// </summary>
public interface IPublisherSdk
{
    // start-up
    bool IsInitialized { get; }
    event Action? InitFinished;
    /// <summary>How many times the application has been launched, this launch included.</summary>
    int LaunchCount { get; }
    /// <summary>How many games (levels started) the SDK has counted on this device, over every launch.</summary>
    int GamesPlayed { get; }
    /// <summary>A build for a market without in-app purchases (the China build): purchases are off for good.</summary>
    bool IsChinaBuild { get; }
    /// <summary>Whether the device can reach the internet now.</summary>
    bool IsInternetReachable { get; }

    // remote configuration and cohort
    /// <summary>Whether the SDK is set up to deliver remote configuration (rather than fixed cohort names).</summary>
    bool IsRemoteConfigUsed { get; }
    /// <summary>The delivered record of type <typeparamref name="T"/> (fields filled by name), or a record with its defaults.</summary>
    T GetRemoteConfig<T>() where T : class, new();
    /// <summary>The player's A/B cohort name; empty when none.</summary>
    string CohortName { get; }

    // interstitials
    bool IsInterstitialAvailable { get; }
    bool InterstitialConditionsMet { get; }
    void ShowInterstitial(string placement, bool ignoreConditions, Action? onComplete);

    // rewarded videos
    bool IsRewardedVideoAvailable { get; }
    /// <summary>Raised when a rewarded video finishes loading (true) or fails to (false).</summary>
    event Action<bool>? RewardedVideoLoaded;
    /// <summary>Shows a rewarded video; the callback gets whether it was watched to the end.</summary>
    void ShowRewardedVideo(string placement, Action<bool> onComplete);
    bool IsShowingAd { get; }

    // banner and premium
    void ShowBanner();
    void HideBanner();
    bool IsBannerShown { get; }
    bool IsPremium { get; }
    void EnablePremium();

    // purchases
    bool PurchasesEnabled { get; }
    /// <summary>Adds a purchase delegate; every delegate hears every outcome. Adding one twice counts once.</summary>
    void AddPurchaseListener(IPurchaseListener listener);
    void RemovePurchaseListener(IPurchaseListener listener);
    string GetLocalizedPrice(string productId);
    void Purchase(string productId);
    void RestorePurchases();

    // privacy
    /// <summary>Opens the SDK's own privacy (consent) settings window.</summary>
    void ShowPrivacySettings() { }

    // analytics
    void ReportLevelStarted(string level);
    void ReportLevelFinished(string level, bool completed, float score);
    void LogEvent(string name);
    /// <summary>A custom event with named values, sent to <paramref name="providers"/> (every provider when null).</summary>
    void LogEvent(string name, IReadOnlyDictionary<string, string> properties, IReadOnlyList<string>? providers = null);
    /// <summary>Resource flow: <paramref name="isSource"/> true for gains, false for sinks.</summary>
    void LogResourceEvent(bool isSource, string currency, float amount, string itemType, string itemId);

    // its own debug screen
    void ToggleDebugScreen();
    bool IsDebugScreenShown { get; }
    /// <summary>Adds a button to the debug screen (the game's cheats graft in here).</summary>
    void AddDebugAction(string label, Action action);
}
