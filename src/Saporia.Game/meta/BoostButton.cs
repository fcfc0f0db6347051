/*
 * Offers boosts in return for rewarded videos. Start reads which boosts the remote config allows,
 * and Update then sets the buttons each frame through Follow, from the loaded video and the
 * running effects. A press goes to Watch, which plays the video and, only if it succeeds, runs the
 * callback that calls Grant to apply the effect and report it. The panel object, the video flag
 * and the SDK are inherited through RewardedVideoButton.
 */
using Saporia.Engine.Core;
using Saporia.Engine.Sdk;
using Saporia.Game.Core;
using Saporia.Game.Monetization;

namespace Saporia.Game.Meta;

/// <summary>
/// The HUD booster panel: a video button per boost the remote record allows (double earnings, infinite stack,
/// magnet, speed-up), each shown while its boost is off and a video is loaded.
/// </summary>
public sealed class BoostButton : RewardedVideoButton
{
    /// <summary>
    /// Each length goes both to the effect and to the reports in Grant, so the countdown row
    /// matches the boost.
    /// </summary>
    public const float EarningsSeconds = 180f, StackSeconds = 300f, MagnetSeconds = 180f, SpeedSeconds = 180f;

    public GameObject? DoubleBoostButtonObj, MagnetBoostButtonObj, StackBoostButtonObj, SpeedUpButtonObj;
    /// <summary>
    /// These starting values last only until Start overwrites them from the remote config.
    /// </summary>
    public bool doubleBoostEnabled = true, stackBoostEnabled, magnetBoostEnabled, speedUpBoostEnabled;

    protected override void Start()
    {
        var config = RemoteConfigsLoader.BoosterButtonConfig;
        (doubleBoostEnabled, stackBoostEnabled, magnetBoostEnabled, speedUpBoostEnabled) = (config.Multiplier, config.InfiniteStack, config.Magnet, config.SpeedUp);
        DoubleBoostButtonObj?.SetActive(doubleBoostEnabled);
        StackBoostButtonObj?.SetActive(stackBoostEnabled);
        MagnetBoostButtonObj?.SetActive(magnetBoostEnabled);
        SpeedUpButtonObj?.SetActive(speedUpBoostEnabled);
        // Update tests the same condition, so while it holds the panel stays hidden and no button
        // is followed.
        if (!ABTestManager.TestingUIRVBoost || BoosterManager.Instance == null)
        {
            buttonGO?.SetActive(false);
            return;
        }
        ListenForVideos();
        buttonGO?.SetActive(hasAd);
    }

    protected override void Update()
    {
        if (!ABTestManager.TestingUIRVBoost || BoosterManager.Instance == null) return;
        // Returning here leaves the single buttons as they were; only the panel around them is
        // hidden while the level is being prepared.
        if (Level.CurrentLevel is { PrepareLevel: true })
        {
            buttonGO?.SetActive(false);
            return;
        }
        // A missing SDK counts as no video.
        hasAd = Sdk is { IsRewardedVideoAvailable: true };
        if (hasAd) buttonGO?.SetActive(true);
        var main = MainPlayer.Instance;
        // With no player or booster manager these patterns are false, so the boost counts as off.
        // The speed test uses 1.001 rather than 1, so a float a hair above normal speed is not
        // taken for a boost.
        Follow(doubleBoostEnabled, DoubleBoostButtonObj, main is { coinMultiplier: >= 2 });
        Follow(stackBoostEnabled, StackBoostButtonObj, NewBoostersABManager.Instance is { infiniteStackEnabled: true });
        Follow(magnetBoostEnabled, MagnetBoostButtonObj, main is { magnetActive: true });
        Follow(speedUpBoostEnabled, SpeedUpButtonObj, main is { speedUpMultiplier: > 1.001f });
    }

    /// <summary>
    /// A running boost hides its button even when a video is ready. An idle one is shown only with
    /// a video; without one the button keeps its state, so a button hidden by a press stays hidden
    /// until a video loads. A boost the config forbids is left as Start set it.
    /// </summary>
    private void Follow(bool enabled, GameObject? button, bool active)
    {
        if (!enabled || button == null) return;
        if (active) button.SetActive(false);
        else if (hasAd) button.SetActive(true);
    }

    public void DoubleBoostButton() => Watch(DoubleBoostButtonObj, AdPlacements.BoostCoinsButton, () =>
        Grant(() => MainPlayer.Instance?.EnableDoubleEarnings(EarningsSeconds), EarningsSeconds, "earnings_2x", BoostType.Multiplier, "UIRVBooster:2x Earnings"));

    public void InfiniteStackButton() => Watch(StackBoostButtonObj, AdPlacements.BoostStackButton, () =>
        Grant(() => NewBoostersABManager.Instance?.EnableInfiniteStack(StackSeconds), StackSeconds, "infinite_stack", BoostType.InfiniteStack, "UIRVBooster:infinite_stack"));

    public void MagnetBoostButton() => Watch(MagnetBoostButtonObj, AdPlacements.BoostMagnetButton, () =>
        Grant(() => MainPlayer.Instance?.EnableMagnetForTime(MagnetSeconds), MagnetSeconds, "magnet", BoostType.Magnet, "UIRVBooster:magnet"));

    /// <summary>
    /// The player and the multiplier are read when the video has ended, not when the button is
    /// pressed.
    /// </summary>
    public void SpeedUpBoostButton() => Watch(SpeedUpButtonObj, AdPlacements.BoostSpeedUpButton, () =>
        Grant(() => MainPlayer.Instance?.SetSpeedUpMultiplier(SpeedUpBooster.speedMultiplier, SpeedSeconds), SpeedSeconds, "Speed Up", BoostType.SpeedUp, "UIRVBooster:speed_up"));

    /// <summary>Plays the video when one is ready; the pressed button and the panel hide until the next frame decides.</summary>
    private void Watch(GameObject? pressed, string placement, Action grant)
    {
        // With no video ready the press grants nothing, yet the button and panel still hide. If a
        // video is available on the next Update and the boost is off, both return.
        if (Sdk is { IsRewardedVideoAvailable: true })
            KelmiraHelper.ShowUnPausedRewardedVideo(World, ok => { if (ok) grant(); }, placement);
        pressed?.SetActive(false);
        buttonGO?.SetActive(false);
    }

    private void Grant(Action effect, float seconds, string name, BoostType type, string analyticsEvent) =>
        Grant(World, effect, seconds, name, type, analyticsEvent);

    /// <summary>A watched HUD video: the effect, one booster use, its countdown row and the event.</summary>
    internal static void Grant(World world, Action effect, float seconds, string name, BoostType type, string analyticsEvent)
    {
        // The effect comes first, so an exception in it leaves nothing reported. Each report is
        // skipped on its own when its receiver is missing.
        effect();
        BoosterManager.Instance?.ReportUse(seconds, name);
        RVUIManager.Instance?.ReportTimer(seconds, name, type);
        world.GetService<IPublisherSdk>()?.LogEvent(analyticsEvent);
    }
}
