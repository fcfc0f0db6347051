/*
 * Watches the connection during a game and raises the same pop-up as the start-of-play check, but
 * tells the game through callbacks. Registering stores the callbacks and may start one polling
 * coroutine; unregistering closes the pop-up, stops the polling and drops them.
 */
using System.Collections;
using Saporia.Engine.Core;

namespace Saporia.Game.Monetization;

public sealed partial class FlightModeController
{
    /// <summary>The in-game variant: while registered, the pop-up follows the connection by itself.</summary>
    public static void RegisterToInGameDisconnection(Action onDisconnected, Action onReconnected)
    {
        // The callbacks are replaced even if a tracker is already running or the settings forbid
        // one.
        if (Instance is not { } guard) return;
        guard._onInGameDisconnection = onDisconnected;
        guard._onInGameReconnection = onReconnected;
        var config = guard._config;
        if (guard.tracker is { IsRunning: true } || config is not { FlightModeEnabled: true, InGamePopupEnabled: true }
            || guard.GamesCount < config.AllowedGames) return;
        guard.tracker = guard.StartCoroutine(guard.TrackerRoutine());
    }

    public static void UnregisterFromInGameDisconnection()
    {
        if (Instance is not { } guard || !guard._config.InGamePopupEnabled) return;
        guard.HideInGame(withCallback: false);
        guard.StopCoroutine(guard.tracker);
        guard.tracker = null;
        guard._onInGameDisconnection = null;
        guard._onInGameReconnection = null;
    }

    private IEnumerator TrackerRoutine()
    {
        while (true)
        {
            // An outage has to show in two checks running. With a 3 second interval, a loss seen
            // at 3 s is just recorded, and the pop-up opens at 6 s if the device is still offline.
            var was = _isCurrentlyOnline;
            _isCurrentlyOnline = Reachable;
            if (was) yield return new WaitForSecondsRealtime(_config.CheckConnectionInterval);
            else if (_isCurrentlyOnline)
            {
                // When no-ads is on offer the pop-up stays up after reconnecting, until the player
                // presses "try again".
                if (_isInGamePopupOpen && !OffersNoAds) HideInGame(withCallback: true);
                yield return new WaitForSecondsRealtime(_config.CheckConnectionInterval);
            }
            else
            {
                if (!_isInGamePopupOpen) ShowInGame();
                yield return new WaitForSecondsRealtime(_config.AutoReconnectInterval);
            }
        }
    }

    private void ShowInGame()
    {
        _popupNoAdsButton?.SetActive(OffersNoAds);
        popUpIsShowing = false;
        Report("offline_mode_ingame_popup_on");
        _isInGamePopupOpen = true;
        SetBlocker(true);
        _onInGameDisconnection?.Invoke();
    }
}
