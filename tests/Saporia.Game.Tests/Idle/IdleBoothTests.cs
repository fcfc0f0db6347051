/*
 * Tests how the idle booth turns elapsed time into coins and how those coins are paid out. IdleRig
 * keeps one settings store across every Open, so each call acts as a restart, and its movable
 * clock supplies the time away. Tests write a stamp and a coin count first, open the game, then
 * compare the coin stack with the stored values. Collecting pays straight into the balance, or
 * goes through the video offer when a video is ready.
 */
using Saporia.Game.Economy;

namespace Saporia.Game.Tests.Idle;

public class IdleBoothTests
{
    /// <summary>
    /// One coin takes two minutes. An hour adds 30 to the saved 3, which is capped at 25. Halves
    /// round to the even number: 5 minutes is 2.5 coins and gives 2, while 7 minutes is 3.5 and
    /// gives 4. Negative time leaves the saved 4 alone.
    /// </summary>
    [Theory]
    [InlineData(3, 60.0, 25)]
    [InlineData(0, 5.0, 2)]
    [InlineData(0, 7.0, 4)]
    [InlineData(4, -30.0, 4)]
    public void Reopening_adds_the_coins_of_the_time_away_rounded_and_capped(int saved, double minutesAway, int expected)
    {
        using var rig = new IdleRig();
        rig.StoreStamp(0, saved);
        rig.Open(minutesAway);
        Assert.Equal(expected, rig.Waiting);
        Assert.Equal(expected, rig.Store.GetInt("numIdleCoins"));
        Assert.Equal(expected + "/25", rig.Booth!.currCoinText!.text);
    }

    [Fact]
    public void Minutes_already_paid_are_not_paid_again_and_a_part_earned_coin_is_kept()
    {
        using var rig = new IdleRig();
        rig.StoreStamp(0, 0);
        rig.Open(5);
        Assert.Equal(2, rig.Waiting);
        // The stamp moves only by the minutes paid for, two coins times two minutes, so the fifth
        // minute still counts later.
        Assert.Equal(4, rig.StampMinutes, 3);

        // Only one minute has passed since the stamp at 4, and that half coin rounds to zero.
        rig.Open(5);
        Assert.Equal(2, rig.Waiting);

        // The sixth minute completes the third coin, half earned before the first reopening.
        rig.Open(6);
        Assert.Equal(3, rig.Waiting);
    }

    [Fact]
    public void A_clock_set_back_counts_from_now_instead_of_waiting_for_the_old_time()
    {
        using var rig = new IdleRig();
        rig.StoreStamp(120, 0);
        rig.Open(0);
        Assert.Equal(0, rig.Waiting);
        // The stamp was two hours ahead and is pulled back to now; left there, no coin could come
        // until the clock had passed it.
        Assert.Equal(0, rig.StampMinutes, 1);

        rig.Clock.Offset = TimeSpan.FromMinutes(2.1);
        rig.World.Run(1);
        Assert.Equal(1, rig.Waiting);
    }

    [Fact]
    public void While_the_game_runs_a_coin_comes_every_two_minutes_and_a_full_booth_earns_nothing_more()
    {
        using var rig = new IdleRig().Open();
        rig.Clock.Offset = TimeSpan.FromMinutes(2.05);
        rig.World.Run(1);
        Assert.Equal(1, rig.Waiting);
        // Just short of the second two-minute mark, so still one coin.
        rig.Clock.Offset = TimeSpan.FromMinutes(3.9);
        rig.World.Run(1);
        Assert.Equal(1, rig.Waiting);

        // Three hundred minutes would be worth 150 coins, but the booth stops at 25, and the
        // surplus must not reappear once it is emptied.
        rig.Open(300);
        Assert.Equal(25, rig.Waiting);
        rig.Booth!.CollectCoins();
        rig.World.RunSeconds(2f);
        Assert.Equal(25, rig.Balance);
        rig.World.Run(3);
        Assert.Equal(0, rig.Waiting);
    }

    public enum Answer { Watched, Cancelled, Declined, Closed }

    [Theory]
    [InlineData(Answer.Watched, 30)]
    [InlineData(Answer.Cancelled, 10)]
    [InlineData(Answer.Declined, 10)]
    [InlineData(Answer.Closed, 10)]
    public void The_video_offer_triples_the_coins_or_pays_them_as_they_are(Answer answer, int paid)
    {
        using var rig = new IdleRig();
        rig.StoreStamp(0, 10);
        rig.Open(0, videoReady: true);
        rig.Booth!.CollectCoins();
        var offer = RVOfflineCoinsCanvas.Instance!;
        Assert.True(offer.showing);
        Assert.Equal("10", offer.coinCountText!.text);
        Assert.Equal("30", offer.multipliedCoinCountText!.text);

        rig.Sdk.RewardedVideosWatched = answer == Answer.Watched;
        // Watched and Cancelled press the same button; only the result reported by the SDK
        // separates them.
        if (answer is Answer.Watched or Answer.Cancelled) offer.ShowRV();
        else if (answer == Answer.Declined) offer.Close();
        else offer.CloseRV();
        // This extra Close must not pay again: a declined offer has already been closed once and
        // would otherwise reach 20.
        offer.Close();
        rig.World.RunSeconds(2f);

        Assert.Equal(paid, rig.Balance);
        Assert.False(offer.showing);
        Assert.Equal(0, rig.Store.GetInt("numIdleCoins"));
    }

    [Fact]
    public void Coins_on_offer_stay_stored_until_paid_so_a_game_killed_during_the_video_still_has_them()
    {
        using var rig = new IdleRig();
        rig.StoreStamp(0, 10);
        rig.Open(0, videoReady: true);
        rig.Sdk.HoldAds = true;
        rig.Booth!.CollectCoins();
        // Collecting again while the offer is open must neither lose nor double the stored coins.
        rig.Booth.CollectCoins();
        RVOfflineCoinsCanvas.Instance!.ShowRV();
        Assert.Equal(10, rig.Store.GetInt("numIdleCoins"));

        // Opening again disposes the world with the video still held and builds a new one on the
        // same store, which stands in for the killed game.
        rig.Open(0);
        Assert.Equal(10, rig.Waiting);
    }
}
