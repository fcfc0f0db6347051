/*
 * Runs an unlock pad that guards a wheel, selling spin after spin instead of a single purchase.
 * StartWheel sets the price; from then on AddCoins either counts coins down or asks for a video,
 * and both ways reach SpinGuardedWheel through Unlock. The pad is closed while the wheel turns,
 * until OnWheelComplete prepares the next spin.
 */
using Saporia.Engine.Sdk;
using Saporia.Game.Core;

namespace Saporia.Game.Economy;

public partial class UnlockArea
{
    private int wheelPrice;
    private bool videoShowing;

    /// <summary>The pad's price for one spin: 50 more every two levels.</summary>
    public static int WheelPrice(int levelNumber) => levelNumber / 2 * 50 + 50;

    private void StartWheel()
    {
        if (!RemoteConfigsLoader.ABTestRemoteConfig.WheelOfFortune)
        {
            gameObject.SetActive(false);
            return;
        }
        UnlockWithRV?.SetActive(false);
        wheelPrice = WheelPrice(SaveKeys.LevelNumber(World));
        WheelController!.onComplete += OnWheelComplete;
        visualRoot?.SetActive(true);
        cost = amtLeft = wheelPrice;
        UpdateCostText();
    }

    protected override void OnDestroy()
    {
        if (WheelController != null) WheelController.onComplete -= OnWheelComplete;
    }

    private void SpinGuardedWheel()
    {
        if (WheelController == null || WheelController.IsSpinning) return;
        WheelController.SpinWheel();
        visualRoot?.SetActive(false);
        UnlockWithRV?.SetActive(false);
        if (spherCollider != null) spherCollider.enabled = false;
    }

    // The character asks again every physics step it stands here; one video at a time.
    private void RequestSpinVideo()
    {
        if (videoShowing) return;
        var sdk = World.GetService<IPublisherSdk>();
        if (sdk == null) return;
        // Set before the call because the callback clears it.
        videoShowing = true;
        sdk.ShowRewardedVideo("", watched =>
        {
            videoShowing = false;
            if (watched && IsAlive) Unlock(false);
        });
    }

    private void OnWheelComplete()
    {
        Spins++;
        // Payment alternates: after spin 1 the next is by video, after spin 2 by coins again.
        shouldUseRV = Spins % 2 == 1;
        if (shouldUseRV) UnlockWithRV?.SetActive(true);
        else visualRoot?.SetActive(true);
        if (spherCollider != null) spherCollider.enabled = true;
        // A coin payment left amtLeft at zero or below, so the full price is owed afresh.
        cost = amtLeft = wheelPrice;
        UpdateCostText();
    }
}
