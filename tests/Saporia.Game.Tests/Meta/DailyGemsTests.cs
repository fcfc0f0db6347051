/*
 * Checks the free daily gems: an eight-hour wait after each claim, its survival across restarts
 * and clock changes, and the button that pays through a rewarded video. Claimed prepares a world
 * whose claim was just made at ten o'clock, and the tests then let time run or shift the clock
 * before asking Available and Remaining. The last test goes through DailyRVShopButton instead,
 * holding the video open to look at the state before and after it ends.
 */
using Saporia.Engine.Core;
using Saporia.Engine.Sdk;
using Saporia.Game.Core;
using Saporia.Game.Meta;
using Saporia.Game.Monetization;
using Saporia.Game.Tests.Monetization;

namespace Saporia.Game.Tests.Meta;

public class DailyGemsTests
{
    private static (World World, RVShopScriptable Daily, WorldClock Clock) Claimed(ScriptedSdk? sdk = null)
    {
        var world = StoreRig.Create(sdk ?? new ScriptedSdk(), pastFirstAd: true);
        var clock = (WorldClock)world.Clock;
        // The start is set before Init and Claim, so the stored claim time is exactly 10:00.
        clock.Start = new DateTime(2027, 3, 1, 10, 0, 0, DateTimeKind.Local);
        var daily = new RVShopScriptable();
        daily.Init(world);
        Assert.True(daily.Available());
        daily.Claim();
        return (world, daily, clock);
    }

    /// <summary>
    /// Eight hours are 28800 seconds. After 7 * 3600 + 3599 = 28799 one second is left and the
    /// claim is still shut; at 28800 it opens.
    /// </summary>
    [Theory]
    [InlineData(1, "07:59:59", false)]
    [InlineData(7 * 3600 + 3599, "00:00:01", false)]
    [InlineData(8 * 3600, "00:00:00", true)]
    public void A_claim_at_ten_waits_eight_hours_with_the_time_left_shown(int secondsLater, string shown, bool available)
    {
        var (world, daily, _) = Claimed();
        using var _w = world;
        // Stepping by the largest allowed frame time covers hours with as few frames as possible.
        world.RunSeconds(secondsLater, GameTime.MaximumDeltaTime);
        // Remaining may drop below zero once the wait is over, so it is held at zero before
        // formatting.
        Assert.Equal(shown, DailyRVShopButton.Format(daily.Remaining() > TimeSpan.Zero ? daily.Remaining() : TimeSpan.Zero));
        Assert.Equal(available, daily.Available());
    }

    [Theory]
    [InlineData(-3)]
    [InlineData(-48)]
    [InlineData(9)]
    [InlineData(30)]
    public void A_clock_moved_after_a_claim_neither_frees_the_gems_early_nor_shows_more_than_eight_hours(int hoursMoved)
    {
        var (world, daily, clock) = Claimed();
        using var _ = world;
        clock.Offset = TimeSpan.FromHours(hoursMoved);
        Assert.False(daily.Available());
        // A jump does not count as waiting: even nine hours forward leaves the full wait, give or
        // take a second.
        Assert.InRange(daily.Remaining(), TimeSpan.FromHours(8) - TimeSpan.FromSeconds(1), TimeSpan.FromHours(8));

        world.RunSeconds(8 * 3600 + 1, GameTime.MaximumDeltaTime);
        Assert.True(daily.Available());
    }

    [Fact]
    public void A_stored_claim_survives_a_restart_and_an_unreadable_one_counts_as_a_day_ago()
    {
        var (world, daily, _) = Claimed();
        using var _w = world;
        // A new object reading the same settings plays the part of a restarted game.
        var again = new RVShopScriptable();
        again.Init(world);
        Assert.Equal(daily.LastBuy, again.LastBuy);
        Assert.False(again.Available());

        world.Settings.SetString(SaveKeys.DailyRVShop, "not a time");
        var damaged = new RVShopScriptable();
        damaged.Init(world);
        Assert.True(damaged.Available());
    }

    [Theory]
    [InlineData(true, 30, false)]
    [InlineData(false, 0, true)]
    public void The_daily_button_is_claimed_only_by_a_watched_video(bool watched, int gems, bool availableAfter)
    {
        // HoldAds keeps the video open until EndAd, which makes the state in between observable.
        var sdk = new ScriptedSdk { RewardedVideosWatched = watched, HoldAds = true };
        using var world = StoreRig.Create(sdk, pastFirstAd: true);
        var daily = ShopManager.DailyGems;
        var button = new GameObject(world, "Daily").AddComponent<DailyRVShopButton>(b => b.Data = daily);
        world.Step(1f / 60f);

        button.OnClick();
        Assert.Equal([AdPlacements.DailyRVButton], sdk.ShownRewardedVideos);
        // While the video plays nothing is stored and no second claim is taken.
        Assert.False(daily.Available());
        Assert.Equal("", world.Settings.GetString(SaveKeys.DailyRVShop, ""));
        button.OnClick();
        Assert.Single(sdk.ShownRewardedVideos);
        // The outcome is decided here: a watched video pays 30 gems and stores the claim, an
        // abandoned one pays nothing and makes the offer available again.
        sdk.EndAd(watched);
        Assert.Equal(gems, PlayerProfile.Get(world).gems);
        Assert.Equal(watched, world.Settings.GetString(SaveKeys.DailyRVShop, "").Length > 0);
        Assert.Equal(availableAfter, daily.Available());
    }
}
