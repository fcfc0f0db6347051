/*
 * Covers the ways a player gets a booster, and when the pickups, buttons and markers for them come
 * and go. The tests share a pattern: build a rig, open an offer or press a button, end the held
 * video as watched or skipped, then compare effect, use count and countdown rows. Time is advanced
 * by hand between these steps, because expiry and visibility are settled while the world runs.
 */
using Saporia.Game.Core;
using Saporia.Game.Meta;
using Saporia.Engine.Core;

namespace Saporia.Game.Tests.Boosters;

public class BoosterOfferTests
{
    public enum Way { Free, Gems, GemsTooFew, VideoWatched, VideoSkipped, Closed }

    [Theory]
    [InlineData(Way.Free, true, 0, 1)]
    [InlineData(Way.Gems, true, 5, 1)]
    [InlineData(Way.GemsTooFew, false, 10, 0)]
    [InlineData(Way.VideoWatched, true, 0, 1)]
    [InlineData(Way.VideoSkipped, false, 0, 0)]
    [InlineData(Way.Closed, false, 0, 0)]
    public void The_offer_gives_the_booster_free_once_then_for_gems_or_a_watched_video(Way way, bool granted, int gemsLeft, int uses)
    {
        using var rig = new BoosterRig();
        rig.CountUses();
        var profile = PlayerProfile.Get(rig.World);
        // 30 gems leave 5, so the offer costs 25; 10 are too few and must stay untouched.
        profile.AddGems(way == Way.Gems ? 30 : way == Way.GemsTooFew ? 10 : 0);
        // The free offer depends on this saved flag, so all the other ways start with it already
        // set.
        if (way != Way.Free) rig.World.Settings.SetInt(SaveKeys.HasUsedBooster + "magnet", 1);
        rig.Scene.Sdk.RewardedVideosWatched = way != Way.VideoSkipped;
        // A held ad stays open until EndAd, which lets the test look at the state in mid-video.
        rig.Scene.Sdk.HoldAds = true;
        var pickup = rig.Spawn("magnet");
        Assert.Equal(BoosterRig.Near, pickup.transform.position);

        rig.Ui.ShowUI(pickup);
        rig.Scene.Run(0.6f);
        Assert.Equal(way == Way.Free, rig.Ui.firstTimeGroup!.activeSelf);
        Assert.Equal(way != Way.Free, rig.Ui.defaultGroup!.activeSelf);
        switch (way)
        {
            case Way.Free: rig.Ui.BuyFree(); break;
            case Way.Gems or Way.GemsTooFew: rig.Ui.BuyWithGems(); break;
            case Way.Closed: rig.Ui.CloseRV(); break;
            default:
                rig.Ui.ShowRV();
                // Nothing is counted while the video plays.
                Assert.Equal(0, rig.BoosterUses);
                rig.Scene.Sdk.EndAd(way == Way.VideoWatched);
                break;
        }
        rig.Scene.Run(1f);

        Assert.Equal(granted, rig.Player.magnetActive);
        Assert.Equal(gemsLeft, profile.gems);
        Assert.Equal(uses, rig.BoosterUses);
        // A pickup that was taken, declined or watched for goes; too few gems keep the offer open.
        Assert.Equal(way == Way.GemsTooFew, pickup.IsAlive);
        Assert.Equal(granted ? 1 : 0, rig.Ui.boosterTimerUIs.Count);
        // Taking the free one must store the flag, or the next offer would be free again.
        if (way == Way.Free) Assert.Equal(1, rig.World.Settings.GetInt(SaveKeys.HasUsedBooster + "magnet"));
    }

    [Fact]
    public void A_pickup_left_alone_expires_but_not_while_its_offer_is_open_and_a_walked_away_one_goes_five_seconds_later()
    {
        using var rig = new BoosterRig();
        var pickup = rig.Spawn("magnet");
        rig.Ui.ShowUI(pickup);
        // The offer stays open 5 s longer than a pickup's normal lifetime, so only the open offer
        // can be keeping it alive.
        rig.Scene.Run(rig.Manager.defaultWaitTime + 5f);
        Assert.True(pickup.IsAlive);

        rig.Ui.HideUI(false);
        rig.Scene.Run(4.5f);
        Assert.True(pickup.IsAlive);
        // A second visit does not buy it more time.
        rig.Ui.ShowUI(pickup);
        // The pickup goes 5.5 s after the first HideUI but only 1 s after this one, which shows
        // that the five seconds count from the first.
        rig.Ui.HideUI(false);
        rig.Scene.Run(1f);
        Assert.False(pickup.IsAlive);
        Assert.Null(rig.Manager.currBooster);
    }

    [Fact]
    public void Templates_are_chosen_by_name_and_a_released_pickup_still_expires()
    {
        using var rig = new BoosterRig();
        var magnet = rig.Spawn("magnet");
        // Three names in use, none of them the magnet's: the count matches the templates, the magnet is still free.
        rig.Manager.usedBoosters.AddRange(["earnings_2x", "Speed Up", "roller_blades"]);
        Assert.True(rig.Manager.CanUseBooster());
        // A grant from elsewhere releases the live pickup: it keeps its own lifetime.
        rig.Manager.ReportUse(180f, "earnings_2x");
        Assert.Null(rig.Manager.currBooster);
        Assert.True(magnet.IsAlive);
        // No time has passed since the spawn, so this covers the pickup's whole lifetime plus a
        // second.
        rig.Scene.Run(rig.Manager.defaultWaitTime + 1f);
        Assert.False(magnet.IsAlive);

        // With the magnet's own name in use as well, no template is left and the choice is null.
        rig.Manager.usedBoosters.Add("magnet");
        Assert.False(rig.Manager.CanUseBooster());
        Assert.Null(rig.Manager.ChooseTemplate());
    }

    /// <summary>
    /// Part seconds are cut off, not rounded: 299.5 s is 4 minutes and 59.5 s, shown as 4:59.
    /// Seconds keep two digits, minutes do not.
    /// </summary>
    [Theory]
    [InlineData(299.5f, "4:59")]
    [InlineData(59.9f, "0:59")]
    [InlineData(180f, "3:00")]
    public void Countdown_rows_show_minutes_and_seconds(float left, string shown) =>
        Assert.Equal(shown, BoosterTimerUI.Format(left));
}

/// <summary>
/// Presses the HUD's double earnings button and ends its video both ways; a skipped one must leave
/// no effect, use or row behind, and the button still showing.
/// </summary>
public class HudBoostButtonTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_double_earnings_button_grants_only_a_watched_video_and_hides_while_the_boost_runs(bool watched)
    {
        using var rig = new BoosterRig();
        rig.CountUses();
        var panel = rig.World.FindObjectOfType<BoostButton>()!;
        rig.Scene.Steps(1);
        Assert.True(panel.DoubleBoostButtonObj!.activeInHierarchy);
        rig.Scene.Sdk.HoldAds = true;
        panel.DoubleBoostButton();
        rig.Scene.Sdk.EndAd(watched);
        rig.Scene.Steps(2);
        Assert.Equal(watched, rig.Player.coinMultiplier == 2);
        Assert.Equal(watched ? 1 : 0, rig.BoosterUses);
        Assert.Equal(watched ? 1 : 0, rig.Ui.boosterTimerUIs.Count);
        Assert.Equal(!watched, panel.DoubleBoostButtonObj.activeSelf);
    }
}

/// <summary>
/// Follows the infinite stack button through its video and boost; it appears only when the
/// configuration has InfiniteStackUIRV set.
/// </summary>
public class InfiniteStackButtonTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_a_watched_video_gives_infinite_stack_and_the_button_waits_for_its_end(bool watched)
    {
        using var rig = new BoosterRig(record: new ABTestRemoteConfig { InfiniteStackUIRV = true });
        rig.CountUses();
        var single = rig.World.FindObjectOfType<InfiniteStackButton>()!;
        rig.Scene.Steps(1);
        Assert.True(single.buttonGO!.activeInHierarchy);

        rig.Scene.Sdk.HoldAds = true;
        single.WatchRV();
        // The button goes as soon as the video opens, before the result is known; a skipped video
        // brings it back.
        Assert.False(single.buttonGO.activeSelf);
        rig.Scene.Sdk.EndAd(watched);
        rig.Scene.Steps(2);

        Assert.Equal(watched, NewBoostersABManager.Instance!.infiniteStackEnabled);
        Assert.Equal(watched ? 1 : 0, rig.BoosterUses);
        Assert.Equal(watched ? 1 : 0, rig.Ui.boosterTimerUIs.Count);
        Assert.Equal(!watched, single.buttonGO.activeSelf);
        Assert.Equal(watched, rig.Scene.Sdk.Events.Contains("event:UIRVBooster:Infinite Stack"));
        // A skipped video started no boost, so there is no end to wait for.
        if (!watched) return;
        rig.Scene.Run(BoostButton.StackSeconds + 1f);
        Assert.True(single.buttonGO.activeSelf);
    }

    [Fact]
    public void Outside_its_cohort_the_button_stays_hidden()
    {
        using var rig = new BoosterRig();
        var single = rig.World.FindObjectOfType<InfiniteStackButton>()!;
        rig.Scene.Steps(3);
        Assert.False(single.buttonGO!.activeSelf);
    }
}

/// <summary>
/// Checks that the speed-up marker needs both a running boost and its cohort switch.
/// </summary>
public class SpeedUpIndicatorTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_marker_shows_over_the_character_only_while_a_speed_up_runs_in_its_cohort(bool cohort)
    {
        using var scene = new Player.PlayerScene(new ABTestRemoteConfig { SpeedUpBooster = cohort });
        var main = scene.SpawnMain();
        scene.Steps(2);
        var marker = main.GetComponentInChildren<SpeedUpIndicator>()!;
        Assert.False(marker.visual!.activeSelf);

        // The boost lasts 1 s and is granted in both cases, so without the cohort the marker must
        // stay hidden despite it; the 1.1 s run then passes its end.
        main.SetSpeedUpMultiplier(SpeedUpBooster.speedMultiplier, 1f);
        scene.Steps(1);
        Assert.Equal(cohort, marker.visual.activeSelf);
        scene.Run(1.1f);
        Assert.False(marker.visual.activeSelf);
    }
}
