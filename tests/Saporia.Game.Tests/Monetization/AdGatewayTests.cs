/*
 * Covers the rules around showing ads: play is frozen while one is up, a request gets one answer,
 * a new player is spared at first, one cohort gets timed ads, and a no-ads purchase ends
 * interstitials and the banner. Requests go through KelmiraHelper or CustomAdManager to a scripted
 * SDK. With HoldAds set, an ad stays open until the test calls EndAd, which lets a test look at
 * the state in between.
 */
using Saporia.Engine.Sdk;
using Saporia.Engine.Storage;
using Saporia.Game.Core;
using Saporia.Game.Monetization;
using Saporia.Game.Scenes;
using Saporia.Game.Tests.Player;

namespace Saporia.Game.Tests.Monetization;

public class AdGatewayTests
{
    [Fact]
    public void Play_stays_frozen_until_the_ad_that_froze_it_ends_even_when_a_second_request_is_refused_meanwhile()
    {
        var sdk = new ScriptedSdk { HoldAds = true };
        using var world = StoreRig.Create(sdk, pastFirstAd: true);
        var answers = new List<string>();

        KelmiraHelper.ShowUnPausedInterstitial(world, () => answers.Add("first"), false, AdPlacements.UnlockArea);
        KelmiraHelper.ShowUnPausedRewardedVideo(world, watched => answers.Add("second " + watched), AdPlacements.ShopRV);
        // The refused video is answered at once, while the first ad is still open. That answer
        // must not clear IsInAd, or play would resume underneath the ad.
        Assert.Equal(["second False"], answers);
        Assert.True(KelmiraHelper.IsInAd);

        sdk.EndAd();
        Assert.Equal(["second False", "first"], answers);
        Assert.False(KelmiraHelper.IsInAd);

        // A video the game asks of the SDK directly freezes play too while it shows.
        sdk.ShowRewardedVideo(AdPlacements.RVBuyFree, _ => { });
        // This video did not pass through the helper, so the flag has to follow the SDK's own
        // start and end of an ad.
        Assert.True(KelmiraHelper.IsInAd);
        sdk.EndAd();
        Assert.False(KelmiraHelper.IsInAd);
    }

    [Fact]
    public void A_request_the_sdk_never_answers_is_taken_as_not_shown_after_the_timeout_and_a_late_answer_is_ignored()
    {
        var sdk = new ScriptedSdk { HoldAds = true };
        using var world = StoreRig.Create(sdk, pastFirstAd: true);
        var answers = new List<bool>();
        KelmiraHelper.ShowUnPausedRewardedVideo(world, answers.Add, AdPlacements.DailyRVButton);

        // Stops one second short of the timeout, then goes one second past it, so both sides of
        // the limit are checked.
        world.RunSeconds(KelmiraHelper.NoAnswerTimeout - 1f);
        Assert.True(KelmiraHelper.IsInAd);
        world.RunSeconds(2f);
        Assert.Equal([false], answers);
        Assert.False(KelmiraHelper.IsInAd);
        Assert.True(world.Log.Contains("got no answer"));

        sdk.EndAd(watched: true);
        // Still a single answer: a caller already told that the video was not shown must not be
        // paid for it afterwards.
        Assert.Equal([false], answers);
    }

    [Fact]
    public void A_new_player_sees_no_interstitial_in_the_first_two_minutes_and_after_a_restart_none_is_held_back()
    {
        var store = new MemorySettingsStore();
        var sdk = new ScriptedSdk();
        var answered = 0;
        using (var world = StoreRig.Create(sdk, store))
        {
            world.RunSeconds(60f);
            CustomAdManager.Get(world).ShowInterstitial(() => answered++);
            KelmiraHelper.ShowUnPausedInterstitial(world, () => answered++, false, AdPlacements.PlayerTriggerStay);
            Assert.Empty(sdk.ShownInterstitials);
            // Both entry points call back even though no ad was shown; a caller that waits for the
            // callback before going on would otherwise be stuck.
            Assert.Equal(2, answered);
            Assert.True(world.Log.Contains("not enough time for first ad ever: 60"));
            // A held-back request must leave this flag alone, since setting it would end the
            // waiting period early.
            Assert.Equal(0, store.GetInt(SaveKeys.HasShownFirstAd, 0));

            // Brings the total to 130 seconds, past the two minutes, so the next request is shown
            // and the flag is saved.
            world.RunSeconds(70f);
            CustomAdManager.Get(world).ShowInterstitial(() => answered++);
            Assert.Equal([AdPlacements.CustomAdManager], sdk.ShownInterstitials);
            Assert.Equal(1, store.GetInt(SaveKeys.HasShownFirstAd, 0));
        }
        var next = new ScriptedSdk();
        // Only one second passes in this world and pastFirstAd is left off, so the ad can show
        // only because the flag saved by the earlier world is found.
        using var restarted = StoreRig.Create(next, store);
        restarted.RunSeconds(1f);
        KelmiraHelper.ShowUnPausedInterstitial(restarted, null, false, AdPlacements.Upgradable);
        Assert.Single(next.ShownInterstitials);
    }

    [Fact]
    public void In_the_ad_frequency_cohort_an_interstitial_is_asked_for_after_80_seconds_then_every_10_until_one_shows()
    {
        using var scene = new PlayerScene(null, "AdFreqMoon");
        // With no ad to show, the request at 80 seconds fails and the timer has to keep trying.
        scene.Sdk.AdsAvailable = false;
        scene.SpawnMain();
        scene.Run(79f);
        Assert.Empty(scene.Sdk.ShownInterstitials);

        // Ads become available at 81 seconds, just after the failed try. The next one is due at
        // 90, so nothing may show at 89.5 and one must by 90.5.
        scene.Run(2f);
        scene.Sdk.AdsAvailable = true;
        scene.Sdk.HoldAds = true;
        scene.Run(8.5f);
        Assert.Empty(scene.Sdk.ShownInterstitials);
        scene.Run(1f);
        Assert.Equal([AdPlacements.AdTimer], scene.Sdk.ShownInterstitials);
    }

    [Fact]
    public void No_ads_bought_stops_interstitials_and_the_banner_and_holds_after_a_restart()
    {
        var store = new MemorySettingsStore();
        var sdk = new ScriptedSdk();
        using (var world = StoreRig.Create(sdk, store, pastFirstAd: true))
        {
            world.Scenes.Load(SampleSceneBuilder.Name);
            world.RunSeconds(0.2f);
            // Confirms that the banner was up first, otherwise its absence after the purchase
            // would prove nothing.
            Assert.True(sdk.IsBannerShown);
            MyIAPManager.Get(world).BuyNoAd();
            Assert.True(sdk.IsPremium);
            Assert.False(sdk.IsBannerShown);
            KelmiraHelper.ShowUnPausedInterstitial(world, null, false, AdPlacements.CollectCoinGroup);
            Assert.Empty(sdk.ShownInterstitials);
        }
        // A new SDK object knows nothing of the purchase, so its premium state has to be restored
        // from the saved settings.
        var next = new ScriptedSdk();
        using var restarted = StoreRig.Create(next, store);
        restarted.Scenes.Load(SampleSceneBuilder.Name);
        restarted.RunSeconds(0.2f);
        Assert.True(next.IsPremium);
        Assert.False(next.IsBannerShown);
        Assert.True(MyIAPManager.BoughtNoAds(restarted));
    }
}
