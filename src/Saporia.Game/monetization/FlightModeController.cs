/*
 * Decides whether play may start and runs the blocking pop-up, its buttons and the no-ads
 * purchase. On awake it listens to the SDK and starts a fallback timer; whichever comes first
 * loads the remote settings, or destroys the guard for a premium player. After that TryStartGame
 * is the gate: it runs the caller's action, or shows the pop-up and holds play. The static
 * popUpIsShowing marks this blocking form, while _isInGamePopupOpen marks the in-game form; both
 * share one blocker object and close through HideInGame.
 */
using System.Collections;
using Saporia.Engine.Core;
using Saporia.Engine.Sdk;
using Saporia.Game.Core;

namespace Saporia.Game.Monetization;

/// <summary>
/// The offline guard: once the player has played enough games and the app has run a minute, play stops behind a
/// full-screen pop-up while the device is offline, until "try again" finds the internet back. Owning no-ads (from
/// the start or bought at the pop-up) removes the guard for the run. Configured remotely, off until configured.
/// </summary>
public sealed partial class FlightModeController : PersistentSingleton<FlightModeController>, IPurchaseListener
{
    public const float InitWait = 3f;
    public const float NoticeTime = 1f;
    public static readonly IReadOnlyList<string> AnalyticsProviders = ["publisher", "product", "marketing"];

    private static bool popUpIsShowing;

    /// <summary>
    /// The flag is static and so outlives any one guard; the registered action gives it a way to be
    /// reset.
    /// </summary>
    static FlightModeController() => Statics.Register(() => popUpIsShowing = false);

    /// <summary>The blocking pop-up is up: the joystick does nothing.</summary>
    public static bool PopUpIsShowing => popUpIsShowing && Instance != null;

    public GameObject? _PopUpBlocker;
    public GameObject? _popupTryAgainButton;
    public GameObject? _popupNoAdsButton;
    public GameObject? _noAdsPurchaseNotAvailable;
    public FlightModeConfig _config = new();
    public bool _isCurrentlyOnline = true;
    public bool _isInGamePopupOpen;
    public bool KelmiraCompleted;

    private Action? _onInGameDisconnection;
    private Action? _onInGameReconnection;
    private Routine? tracker;
    private DelayedCall? noticeOff;

    private IPublisherSdk? Sdk => World.GetService<IPublisherSdk>();

    /// <summary>
    /// Without an SDK the device counts as online, so the guard cannot block.
    /// </summary>
    private bool Reachable => Sdk?.IsInternetReachable ?? true;

    private int GamesCount => Sdk?.GamesPlayed ?? 0;

    protected override void OnDuplicate() => Log("Two Flight Mode Controllers Present In Scene");

    protected override void OnSingletonAwake()
    {
        _noAdsPurchaseNotAvailable?.SetActive(false);
        if (Sdk is { } sdk)
        {
            sdk.InitFinished += OnKelmiraInitFinished;
            sdk.AddPurchaseListener(this);
        }
        StartCoroutine(InitFallbackRoutine());
        SetBlocker(false);
    }

    protected override void OnSingletonDestroy()
    {
        popUpIsShowing = false;
        if (Sdk is { } sdk)
        {
            sdk.InitFinished -= OnKelmiraInitFinished;
            sdk.RemovePurchaseListener(this);
        }
    }

    private IEnumerator InitFallbackRoutine()
    {
        // Waits in real time, so a paused or slowed game doesn't delay it. If the SDK hasn't
        // reported by then, whatever settings it has are used, or the defaults.
        yield return new WaitForSecondsRealtime(InitWait);
        if (!KelmiraCompleted) OnKelmiraInitFinished();
    }

    public void OnKelmiraInitFinished()
    {
        // The event may reach a guard that is no longer the current one; it must not load settings
        // or destroy anything.
        if (Instance != this) return;
        if (Sdk is { IsPremium: true })
        {
            World.Destroy(gameObject);
            return;
        }
        KelmiraCompleted = true;
        _config = Sdk?.GetRemoteConfig<FlightModeConfig>() ?? new FlightModeConfig();
        // Unsubscribing means an SDK that finishes after the fallback can't swap the settings in
        // mid-run.
        if (Sdk is { } sdk) sdk.InitFinished -= OnKelmiraInitFinished;
    }

    /// <summary>Runs <paramref name="onStart"/> (the joystick's frame) unless the guard holds play.</summary>
    public static void TryStartGame(Action onStart)
    {
        // Checked first, so while the pop-up is up later frames neither start play nor show and
        // report it again.
        if (PopUpIsShowing) return;
        if (Instance is not { } guard)
        {
            onStart();
            return;
        }
        if (guard.ShouldBlock()) guard.ShowPopup();
        else onStart();
    }

    /// <summary>
    /// All conditions must hold. With AllowedGames 3 and SecondsAllowed 60, an offline player on
    /// game 3 still plays at 59 s and is stopped at 60 s. The time is real time since start-up,
    /// pauses included. The default of -1 games passes even at a count of 0, so FlightModeEnabled
    /// is what keeps the guard off.
    /// </summary>
    private bool ShouldBlock() =>
        _config is { FlightModeEnabled: true } && GamesCount >= _config.AllowedGames && _config.SecondsAllowed <= Time.realtimeSinceStartup
        && Sdk is not { IsPremium: true } && !Reachable;

    private void ShowPopup()
    {
        _noAdsPurchaseNotAvailable?.SetActive(false);
        Report("offline_mode_popup");
        _popupNoAdsButton?.SetActive(OffersNoAds);
        popUpIsShowing = true;
        SetBlocker(true);
    }

    private bool OffersNoAds => _config.ShowNoAdsButton && Sdk is not { IsChinaBuild: true };

    /// <summary>"Try again": closes the pop-up when the internet is back.</summary>
    public void ManualRetryConnection()
    {
        // The tracker reads this field as the previous state, so a successful retry counts there
        // as an online check.
        _isCurrentlyOnline = Reachable;
        if (_isCurrentlyOnline) HideInGame(withCallback: true);
    }

    /// <summary>The no-ads control: offline, the purchase cannot go through, so the notice says so for a second.</summary>
    public void NoAdsPurchaseTry()
    {
        if (Reachable) return;
        _noAdsPurchaseNotAvailable?.SetActive(false);
        _noAdsPurchaseNotAvailable?.SetActive(true);
        // Cancelling the earlier timer gives each press a full second: presses at 0 and 0.6 s hide
        // the notice at 1.6 s.
        noticeOff?.Cancel();
        noticeOff = Invoke(HideNotAvailable, NoticeTime, unscaled: true);
    }

    public void HidePopup()
    {
        popUpIsShowing = false;
        SetBlocker(false);
    }

    public void HideNotAvailable() => _noAdsPurchaseNotAvailable?.SetActive(false);

    /// <summary>
    /// Closes either form of the pop-up. The flags and the blocker are cleared before the callback,
    /// so the game resumes with the guard already down.
    /// </summary>
    private void HideInGame(bool withCallback)
    {
        Report("offline_mode_ingame_popup_off");
        _isInGamePopupOpen = false;
        HidePopup();
        if (withCallback) _onInGameReconnection?.Invoke();
    }

    private void SetBlocker(bool shown) => _PopUpBlocker?.SetActive(shown);

    private void Report(string name) =>
        Sdk?.LogEvent(name, new Dictionary<string, string> { ["Game_count"] = GamesCount.ToString(System.Globalization.CultureInfo.InvariantCulture) }, AnalyticsProviders);

    public void OnInitializeSuccess()
    {
        // Ownership may become known here, after the guard has started; IsAlive covers a guard
        // that is already destroyed.
        if (Sdk is { IsPremium: true } && IsAlive) World.Destroy(gameObject);
    }

    public void OnInitializeFailure(string reason) { }

    public void OnPurchaseComplete(string productId, string transactionId)
    {
        var settings = World.Assets.LoadObject<OrvantaSettings>(OrvantaSettings.AssetPath);
        if (settings == null)
        {
            Log("[NoAdsButton] Couldn't find OrvantaSettings.");
            return;
        }
        if (productId != settings.NoAdsBundleId) return;
        Sdk?.RemovePurchaseListener(this);
        // Runs the reconnection callback before the guard goes, as a game halted by the in-game
        // pop-up would otherwise get no signal to resume.
        HideInGame(withCallback: true);
        StopCoroutine(tracker);
        World.Destroy(gameObject);
    }

    public void OnPurchaseFailure(string productId, PurchaseFailureReason reason, string transactionId) { }
}
