using System.Globalization;
using Saporia.Game.Core;

namespace Saporia.Game.Monetization;

/// <summary>
/// Keeps a new player's first minutes free of interstitials: until the first ad ever, no interstitial is asked for
/// before <see cref="timeBeforeFirstAd"/> seconds of unscaled play since start-up. Once one is allowed that is
/// stored, and from then on ads are paced by their callers and the SDK alone.
/// </summary>
public sealed class CustomAdManager : SharedManager<CustomAdManager>
{
    public const float DefaultTimeBeforeFirstAd = 120f;

    public bool hasShownFirstAd;
    public float firstAdTimer;
    public float timeBeforeFirstAd = DefaultTimeBeforeFirstAd;

    protected override void OnSingletonAwake()
    {
        hasShownFirstAd = World.Settings.GetInt(SaveKeys.HasShownFirstAd, 0) == 1;
        firstAdTimer = Time.unscaledTime;
    }

    protected override void Update()
    {
        if (!hasShownFirstAd) firstAdTimer = Time.unscaledTime;
    }

    /// <summary>
    /// Whether an interstitial may be asked for now; the first one allowed is stored, for this run and the next.
    /// Station visits ask many times a minute, so only the manager's own requests log their refusal.
    /// </summary>
    public bool FirstAdAllowed(bool logRefusal = false)
    {
        if (hasShownFirstAd) return true;
        firstAdTimer = Time.unscaledTime;
        if (firstAdTimer < timeBeforeFirstAd)
        {
            if (logRefusal) Log("not enough time for first ad ever: " + firstAdTimer.ToString("0.0", CultureInfo.InvariantCulture) + "/"
                + timeBeforeFirstAd.ToString("0", CultureInfo.InvariantCulture));
            return false;
        }
        MarkFirstAdShown();
        return true;
    }

    /// <summary>An interstitial at the manager's own placement; before the first ad is allowed it is answered at once, not shown.</summary>
    public void ShowInterstitial(Action? onComplete)
    {
        if (!FirstAdAllowed(logRefusal: true))
        {
            onComplete?.Invoke();
            return;
        }
        KelmiraHelper.ShowUnPausedInterstitial(World, onComplete, false, AdPlacements.CustomAdManager);
    }

    public void DisableCustomFirstAdTimer()
    {
        MarkFirstAdShown();
        timeBeforeFirstAd = 0f;
    }

    private void MarkFirstAdShown()
    {
        hasShownFirstAd = true;
        World.Settings.SetInt(SaveKeys.HasShownFirstAd, 1);
    }
}
