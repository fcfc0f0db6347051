/*
 * Runs the button that trades a rewarded video for gems. Update derives the button and docks from
 * the shared RVShopScriptable every frame. OnClick begins a claim before the video, and the
 * callback either cancels it or completes it and adds the gems.
 */
using System.Globalization;
using Saporia.Engine.Core;
using Saporia.Engine.Sdk;
using Saporia.Engine.UI;
using Saporia.Game.Monetization;
using Saporia.Game.Services.Localization;

namespace Saporia.Game.Meta;

/// <summary>The daily free gems: a video gives 30 gems once every 8 hours; while waiting the button shows the time left.</summary>
public sealed class DailyRVShopButton : Component
{
    public RVShopScriptable? Data;
    public Button? Button;
    public GameObject? TimerDock;
    public GameObject? LockedDock;
    public GameObject? RVDock;
    public Text? AmountTExt;
    public Text? TimerTExt;

    /// <summary>
    /// The first read fills Data with ShopManager.DailyGems unless it was set before.
    /// </summary>
    private RVShopScriptable Shared => Data ??= ShopManager.DailyGems;

    protected override void Start()
    {
        if (AmountTExt != null) AmountTExt.text = Shared.GemsAmount.ToString(CultureInfo.InvariantCulture) + " " + Localization.GetTranslation("gems");
        Shared.Init(World);
        Button?.onClick.AddListener(OnClick);
    }

    protected override void Update()
    {
        var remaining = Shared.Remaining();
        var waiting = remaining > TimeSpan.Zero;
        // Needs both a claim that is due and a video ready to play.
        if (Button != null) Button.interactable = Shared.Available() && World.GetService<IPublisherSdk>() is { IsRewardedVideoAvailable: true };
        TimerDock?.SetActive(waiting);
        LockedDock?.SetActive(waiting);
        RVDock?.SetActive(!waiting);
        if (waiting && TimerTExt != null) TimerTExt.text = Format(remaining);
    }

    /// <summary>
    /// Rounds up, so 0.2 seconds left reads 00:00:01 and never 00:00:00 while waiting. The format
    /// drops whole days, so it suits waits under 24 hours.
    /// </summary>
    public static string Format(TimeSpan remaining) =>
        TimeSpan.FromSeconds(Math.Ceiling(remaining.TotalSeconds)).ToString("hh\\:mm\\:ss", CultureInfo.InvariantCulture);

    public void OnClick()
    {
        if (!Shared.Available()) return;
        if (Button != null) Button.interactable = false;
        Shared.BeginClaim();
        var origin = GetComponent<RectTransform>();
        KelmiraHelper.ShowUnPausedRewardedVideo(World, watched =>
        {
            if (!watched)
            {
                Shared.CancelClaim();
                return;
            }
            Shared.Claim();
            // Only the animation depends on a ShopManager; the gems are added either way.
            ShopManager.Instance?.PlayGemsAnimation(origin, Shared.GemsAmount, useGem: true);
            Core.PlayerProfile.Get(World).AddGems(Shared.GemsAmount);
        }, AdPlacements.DailyRVButton);
    }
}
