/*
 * Plays special offers across several launches, each a new world over the same settings store with
 * a scripted SDK that reports the launch number. A test launches the restaurant scene, plays an
 * interstitial to start the offer's delay, runs the clock and inspects the static
 * SpecialOfferPopUp.Instance. The saved counter carries the place in the offer list from one
 * launch to the next.
 */
using Saporia.Engine.Core;
using Saporia.Engine.Sdk;
using Saporia.Engine.Storage;
using Saporia.Game.Core;
using Saporia.Game.Meta;
using Saporia.Game.Monetization;
using Saporia.Game.Scenes;
using Saporia.Game.Tests.Monetization;

namespace Saporia.Game.Tests.Meta;

public class SpecialOfferTests
{
    /// <summary>
    /// Launch count, remote config and level are all in place before the world is created and the
    /// scene loads. The caller owns the returned world and must dispose it before launching again.
    /// </summary>
    private static (World World, ScriptedSdk Sdk) Launch(MemorySettingsStore store, int launch, int level)
    {
        var sdk = new ScriptedSdk { LaunchCount = launch, HoldAds = true };
        sdk.SetRemoteConfig(new ABTestRemoteConfig { SpecialOffers = true });
        store.SetInt(SaveKeys.Level, level);
        store.SetInt("started" + level, 1);
        var world = StoreRig.Create(sdk, store, pastFirstAd: true);
        world.Scenes.Load(SampleSceneBuilder.Name);
        world.RunSeconds(0.2f);
        return (world, sdk);
    }

    private static void PlayAnAd(World world, ScriptedSdk sdk)
    {
        // Because ads are held, this one stays open until EndAd, which makes it last exactly the
        // second that is run in between.
        KelmiraHelper.ShowUnPausedInterstitial(world, null, false, AdPlacements.UnlockArea);
        world.RunSeconds(1f);
        sdk.EndAd();
    }

    [Fact]
    public void Offers_come_one_per_launch_from_the_second_five_seconds_after_an_ad_starts_until_the_list_runs_out()
    {
        var store = new MemorySettingsStore();
        var shown = new List<int>();
        // Two launches more than there are offers: the first launch shows none, and the last
        // proves that a spent list stays silent.
        for (var launch = 1; launch <= OfferPopUpBuilder.Offers.Count + 2; launch++)
        {
            var (world, sdk) = Launch(store, launch, level: 9);
            using var _ = world;
            PlayAnAd(world, sdk);
            // Five seconds from the ad's start, the one second it played included.
            world.RunSeconds(3.5f);
            // At 4.5 seconds after the ad began the offer must still be hidden; the next second
            // takes the clock to 5.5. The null fallback covers launches that have no pop-up at
            // all.
            Assert.False(SpecialOfferPopUp.Instance?.IsShowing ?? false);
            world.RunSeconds(1f);
            if (SpecialOfferPopUp.Instance is { IsShowing: true } offer)
            {
                shown.Add(launch);
                // A second restaurant scene in the same launch arms nothing more.
                world.Scenes.Load(SampleSceneBuilder.Name);
                world.RunSeconds(0.2f);
                Assert.Same(offer, SpecialOfferPopUp.Instance);
                offer.OnClickNoThanks();
            }
        }
        Assert.Equal([2, 3, 4, 5], shown);
        // Every offer shown was declined, yet the counter stands at the end of the list, so
        // refusing an offer uses it up just the same.
        Assert.Equal(OfferPopUpBuilder.Offers.Count, store.GetInt(SaveKeys.SpecialOfferCounter, 0));
    }

    [Fact]
    public void An_offer_armed_below_its_level_waits_and_the_same_offer_is_tried_on_the_next_launch()
    {
        var store = new MemorySettingsStore();
        // This launch ends without an ad, so its offer never gets the event that starts the delay.
        using (var first = Launch(store, 2, level: 0).World) { }
        var (world, sdk) = Launch(store, 3, level: 0);
        using (world)
        {
            PlayAnAd(world, sdk);
            world.RunSeconds(6f);
            // Seven seconds have passed since the ad began, well beyond the delay, so only the
            // level can be holding the offer back. The counter must stay 0 for the offer to be
            // tried again.
            Assert.False(SpecialOfferPopUp.Instance!.IsShowing);
        }
        Assert.Equal(0, store.GetInt(SaveKeys.SpecialOfferCounter, 0));
        var (next, nextSdk) = Launch(store, 4, level: 1);
        using (next)
        {
            PlayAnAd(next, nextSdk);
            next.RunSeconds(6f);
            var offer = SpecialOfferPopUp.Instance!;
            Assert.True(offer.IsShowing);
            Assert.Equal(ProductIds.StarterPack, offer.CurrentOffer!.PurchaseItem);
            Assert.True(offer.NoDiscount!.activeSelf);

            nextSdk.HoldAds = false;
            offer.OnClickPurchase();
            // No frame is run after the purchase: the pop-up has to be gone by the time the call
            // returns.
            Assert.Null(SpecialOfferPopUp.Instance);
            Assert.Equal(MyIAPManager.StarterPackGems, PlayerProfile.Get(next).gems);
        }
    }
}
