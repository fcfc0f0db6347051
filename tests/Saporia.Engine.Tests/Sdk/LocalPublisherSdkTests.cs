/*
 * Runs the local publisher SDK through start-up, ads, purchases, analytics and connection state
 * without a real store or ad network. Time moves only when a test steps the world, so delays are
 * counted in frames of 1/60 second. Ads and purchases stay open as CurrentAd and CurrentPurchase
 * until they end or the test answers them, and the results come back through callbacks or
 * listeners. The analytics tests use a temporary save folder, because the recorded lines and the
 * launch count are kept there.
 */
using Saporia.Engine.Core;
using Saporia.Engine.Sdk;

namespace Saporia.Engine.Tests.Sdk;

public class LocalPublisherSdkTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Turns store callbacks into lines in order of arrival, so one comparison checks content,
    /// order and count. The initialisation reason and the transaction id of a failure are left out
    /// of the lines.
    /// </summary>
    private sealed class PurchaseLog : IPurchaseListener
    {
        public List<string> Lines { get; } = [];
        public void OnInitializeSuccess() => Lines.Add("ready");
        public void OnInitializeFailure(string reason) => Lines.Add("init failed");
        public void OnPurchaseComplete(string productId, string transactionId) => Lines.Add($"complete {productId} {transactionId}");
        public void OnPurchaseFailure(string productId, PurchaseFailureReason reason, string transactionId) => Lines.Add($"failed {productId} {reason}");
    }

    /// <summary>
    /// Two seconds are enough for start-up to finish and for ads to be ready to show. The caller
    /// must dispose the world.
    /// </summary>
    private static (World World, LocalPublisherSdk Sdk) Started()
    {
        var world = new World();
        var sdk = LocalPublisherSdk.Install(world);
        world.RunSeconds(2f, Frame);
        return (world, sdk);
    }

    [Fact]
    public void Start_up_finishes_after_its_delay_of_unscaled_time_and_loads_a_rewarded_video()
    {
        using var world = new World();
        using var sdk = LocalPublisherSdk.Install(world, new LocalSdkOptions { InitDelay = 0.5f });
        var finished = 0;
        var loaded = new List<bool>();
        sdk.InitFinished += () => finished++;
        sdk.RewardedVideoLoaded += loaded.Add;
        // With the game paused, scaled time stands still, so start-up can finish only if it counts
        // unscaled time.
        world.Time.timeScale = 0f;

        // Twenty frames are 0.33 s, short of the 0.5 s delay; forty are 0.67 s, past it.
        world.Run(20, Frame);
        Assert.False(sdk.IsInitialized);
        world.Run(20, Frame);
        Assert.True(sdk.IsInitialized);
        Assert.Equal(1, finished);
        Assert.Same(sdk, world.GetService<IPublisherSdk>());

        // Another 1.5 s is given for the video to load, which must be reported once.
        world.Run(90, Frame);
        Assert.Equal([true], loaded);
        Assert.True(sdk.IsRewardedVideoAvailable);
    }

    [Fact]
    public void By_default_the_stand_in_reports_started_in_the_first_frame()
    {
        using var world = new World();
        using var sdk = LocalPublisherSdk.Install(world);
        Assert.False(sdk.IsInitialized);
        world.Step(Frame);
        Assert.True(sdk.IsInitialized);
    }

    [Theory]
    [InlineData(2f, false)]
    [InlineData(4.9f, false)]
    [InlineData(6f, true)]
    public void A_rewarded_video_counts_as_watched_only_when_it_ran_to_the_end(float secondsBeforeClosing, bool watched)
    {
        var (world, sdk) = Started();
        using var _ = world;
        var results = new List<bool>();
        // At quarter speed, 6 s of frames are only 1.5 s of scaled time, so the video must run on
        // unscaled time to count as watched.
        world.Time.timeScale = 0.25f;

        sdk.ShowRewardedVideo("boostCoinsButton", results.Add);
        Assert.True(sdk.IsShowingAd);
        Assert.Equal("boostCoinsButton", sdk.CurrentAd!.Placement);
        // Showing an ad leaves the game's own time scale untouched.
        Assert.Equal(0.25f, world.Time.timeScale);
        for (var t = 0f; t < secondsBeforeClosing; t += Frame) world.Step(Frame);
        // The ad may already have ended by itself in the 6 s case, hence the null check. Closing
        // at 2 s or 4.9 s is too early and reports false.
        sdk.CurrentAd?.Close();

        Assert.Equal([watched], results);
        Assert.False(sdk.IsShowingAd);
        Assert.Null(sdk.CurrentAd);
    }

    [Fact]
    public void Interstitials_keep_their_interval_apart_and_always_complete()
    {
        var (world, sdk) = Started();
        using var _ = world;
        var completions = 0;

        sdk.ShowInterstitial("unlockArea", false, () => completions++);
        // Nobody closes this ad; it has to end by itself and call back within 6 s.
        world.RunSeconds(6f, Frame);
        Assert.Equal(1, completions);
        Assert.False(sdk.InterstitialConditionsMet);

        // Too soon after the last one, so no ad opens, yet the callback runs at once. Game code
        // waiting on it is never left hanging.
        sdk.ShowInterstitial("upgradable", false, () => completions++);
        Assert.Equal(2, completions);
        Assert.False(sdk.IsShowingAd);

        world.RunSeconds(new LocalSdkOptions().InterstitialInterval, Frame);
        Assert.True(sdk.InterstitialConditionsMet && sdk.IsInterstitialAvailable);
        // The interval has passed and an ad is available, so premium alone is what stops this one.
        // Its callback still runs.
        sdk.EnablePremium();
        sdk.ShowInterstitial("collectCoinGroup", false, () => completions++);
        Assert.Equal(3, completions);
        Assert.False(sdk.IsShowingAd);
    }

    [Theory]
    [InlineData(true, "complete saporia.noads test-1")]
    [InlineData(false, "failed saporia.noads UserCancelled")]
    public void A_purchase_waits_for_the_test_store_dialog(bool confirm, string outcome)
    {
        var (world, sdk) = Started();
        using var _ = world;
        var listener = new PurchaseLog();
        sdk.AddPurchaseListener(listener);

        // The first purchase stays pending until its dialog is answered. The next two are refused
        // straight away, and CurrentPurchase remains the first.
        sdk.Purchase("saporia.noads");
        sdk.Purchase("saporia.sgems");
        sdk.Purchase("saporia.unknown");
        var dialog = sdk.CurrentPurchase!;
        Assert.Equal(StoreDialog.DialogTitle, dialog.Title);
        Assert.Equal(sdk.GetLocalizedPrice("saporia.noads"), dialog.Price);
        if (confirm) dialog.Confirm(); else dialog.Cancel();

        Assert.Null(sdk.CurrentPurchase);
        // The listener joined after start-up and still got "ready", so late listeners are told the
        // state. The refusals come before the outcome because the dialog is answered last.
        Assert.Equal(["ready", "failed saporia.sgems ExistingPurchasePending", "failed saporia.unknown ExistingPurchasePending", outcome], listener.Lines);
    }

    [Fact]
    public void Analytics_go_to_the_save_folder_as_json_lines_and_launches_are_counted()
    {
        using var folder = new Storage.TempFolder();
        // The first session must be fully closed before the second opens the same folder. The SDK
        // is disposed before its world, in reverse order of creation.
        using (var first = new World(new WorldOptions { SaveDirectory = folder.Path }))
        using (var sdk = new LocalPublisherSdk(first))
        {
            Assert.Equal(1, sdk.LaunchCount);
            sdk.ReportLevelStarted("3");
            sdk.LogResourceEvent(true, "Gems", 80, "IAP", "sGems");
        }
        using var second = new World(new WorldOptions { SaveDirectory = folder.Path });
        using var again = new LocalPublisherSdk(second);
        again.ReportLevelFinished("3", true, 2f);

        Assert.Equal(2, again.LaunchCount);
        // A start in one session and a finish in the next add up to one game played.
        Assert.Equal(1, again.GamesPlayed);
        // The event list in memory holds just this session's event, while the file has gathered
        // three lines: start and resource from the first session, finish from the second.
        var finished = Assert.Single(again.AnalyticsEvents);
        Assert.Equal(("level_finish", "3", true), (finished.Kind, finished.Name, finished.Completed));
        var lines = File.ReadAllLines(folder.File(AnalyticsRecorder.FileName));
        Assert.Equal(3, lines.Length);
        Assert.Contains("\"kind\":\"resource\",\"name\":\"Gems\",\"flow\":\"source\",\"amount\":80,\"itemType\":\"IAP\",\"itemId\":\"sGems\"", lines[1]);
    }

    [Fact]
    public void Every_purchase_listener_hears_every_completion_until_it_is_removed()
    {
        var (world, sdk) = Started();
        using var _ = world;
        var shop = new PurchaseLog();
        var guard = new PurchaseLog();
        sdk.AddPurchaseListener(shop);
        sdk.AddPurchaseListener(guard);
        // Adding the same listener twice must not double its calls: guard is expected to get each
        // line once.
        sdk.AddPurchaseListener(guard);

        sdk.Purchase("saporia.sgems");
        sdk.CurrentPurchase!.Confirm();
        // One removal is enough although guard was added twice, so it misses the declined purchase
        // below.
        sdk.RemovePurchaseListener(guard);
        sdk.Purchase("saporia.mgems");
        sdk.CurrentPurchase!.Decline();

        Assert.Equal(["ready", "complete saporia.sgems test-1", "failed saporia.mgems PaymentDeclined"], shop.Lines);
        Assert.Equal(["ready", "complete saporia.sgems test-1"], guard.Lines);
    }

    [Fact]
    public void Each_ad_shown_is_written_to_the_analytics_with_its_type_and_placement()
    {
        using var folder = new Storage.TempFolder();
        using var world = new World(new WorldOptions { SaveDirectory = folder.Path });
        using var sdk = new LocalPublisherSdk(world);
        world.RunSeconds(2f, Frame);
        sdk.ShowInterstitial("unlockArea", false, null);
        sdk.CurrentAd!.Watch();
        // This one falls within the interval after "unlockArea" and is not shown, so it must leave
        // no analytics event.
        sdk.ShowInterstitial("upgradable", false, null);
        world.RunSeconds(2f, Frame);
        sdk.ShowRewardedVideo("shopRV", _ => { });
        // An ad that fails after opening is still recorded, since the event stands for showing it,
        // not for its outcome.
        sdk.CurrentAd!.Fail();

        var ads = sdk.AnalyticsEvents.Where(e => e.Kind == "ad").Select(e => (e.Type, e.Name)).ToList();
        Assert.Equal([("interstitial", "unlockArea"), ("rewarded", "shopRV")], ads);
        var line = File.ReadAllLines(folder.File(AnalyticsRecorder.FileName)).First(l => l.Contains("\"kind\":\"ad\""));
        // Time and frame vary, so they are matched by pattern, while the names and order of the
        // fields are fixed.
        Assert.Matches("\"time\":[0-9.]+,\"frame\":[0-9]+,\"kind\":\"ad\",\"name\":\"unlockArea\",\"type\":\"interstitial\"", line);
    }

    [Fact]
    public void A_china_build_sells_nothing_and_the_internet_can_be_switched_off_and_on()
    {
        using var world = new World();
        using var sdk = LocalPublisherSdk.Install(world, new LocalSdkOptions { ChinaBuild = true, Offline = true });
        var log = new PurchaseLog();
        sdk.AddPurchaseListener(log);
        world.RunSeconds(2f, Frame);
        Assert.True(sdk.IsChinaBuild);
        Assert.False(sdk.PurchasesEnabled);
        // With purchasing unavailable the request fails at once through the listener, and no
        // dialog opens.
        sdk.Purchase("saporia.noads");
        Assert.Null(sdk.CurrentPurchase);
        Assert.Equal(["init failed", "failed saporia.noads PurchasingUnavailable"], log.Lines);

        Assert.False(sdk.IsInternetReachable);
        sdk.SetInternetReachable(true);
        Assert.True(sdk.IsInternetReachable);
    }
}
