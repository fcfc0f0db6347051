/*
 * Checks the offer to multiply a group of coins, made when one of its coins is touched. Open
 * prepares the room, the offer UI and the first-time flag; Group stacks coins that ask for the
 * offer. A test touches a coin, answers through one of the UI's buttons and compares the coin
 * counter, the gems and the state of the group. Groups touched while an offer is open have to wait
 * their turn.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Game.Core;
using Saporia.Game.Monetization;
using Saporia.Game.Restaurant;
using Saporia.Game.Tests.Dining;
using Saporia.Game.Tests.Support;

namespace Saporia.Game.Tests.Monetization;

public class VipMultiplierTests
{
    /// <summary>
    /// Names the answers a test can give. Gems and GemsTooFew press the same button and differ only
    /// in the balance beforehand; the two video choices differ in how the ad ends.
    /// </summary>
    public enum Choice { Free, Gems, GemsTooFew, VideoWatched, VideoSkipped, Close, Cross }

    private static CoinGroup Group(DiningRoom room, int coins, int value, float x = 0f)
    {
        // The flag is set as the component is added, before any coin joins, so the first touch
        // already leads to the offer.
        var group = new GameObject(room.World, "CoinGroup").AddComponent<CoinGroup>(g => g.rewardedMultiplier = true);
        for (var i = 0; i < coins; i++)
        {
            var coin = room.World.Instantiate(room.World.Assets.Load(CoinTemplates.CoinPath)!, new Vector3(x, 1f + i * 0.3f, 0f), Quaternion.Identity).GetComponent<Coin>()!;
            coin.value = value;
            group.AddCoin(coin);
        }
        return group;
    }

    private static (DiningRoom Room, RVCoinsUIManager Ui) Open(bool firstTime)
    {
        var room = new DiningRoom(["Burger"], []);
        // Kept well away from the coins, so that only the explicit Triggered calls touch them.
        MainPlayerTemplate.Spawn(room.World).transform.position = new Vector3(10f, 0f, 10f);
        var ui = RVCoinsUIBuilder.Build(room.World);
        // Without this key the player counts as new and gets the free offer, so the paid and video
        // choices need it set before the first frame.
        if (!firstTime) room.World.Settings.SetInt(SaveKeys.HasUsedVIPCoinsMultiplier, 1);
        room.World.Step(1f / 60f);
        return (room, ui);
    }

    /// <summary>
    /// Paying takes 15 gems, 20 down to 5, so a balance of 10 is refused and left whole. Skipping
    /// the video or closing either way pays the plain 3 x 10 = 30.
    /// </summary>
    [Theory]
    [InlineData(Choice.Free, 50, 0)]
    [InlineData(Choice.Gems, 50, 5)]
    [InlineData(Choice.GemsTooFew, 0, 10)]
    [InlineData(Choice.VideoWatched, 50, 0)]
    [InlineData(Choice.VideoSkipped, 30, 0)]
    [InlineData(Choice.Close, 30, 0)]
    [InlineData(Choice.Cross, 30, 0)]
    public void Three_coins_of_ten_offered_at_x3_pay_what_is_shown_and_declining_pays_the_plain_thirty(Choice choice, int coins, int gemsLeft)
    {
        var (room, ui) = Open(firstTime: choice == Choice.Free);
        using var _ = room;
        var sdk = room.World.Sdk();
        sdk.AdsAvailable = true;
        // Keeps the video open until EndAd, where the test says whether it was watched to the end.
        sdk.HoldAds = true;
        sdk.RewardedVideosWatched = choice != Choice.VideoSkipped;
        PlayerProfile.Get(room.World).AddGems(choice == Choice.Gems ? 20 : choice == Choice.GemsTooFew ? 10 : 0);
        var group = Group(room, 3, 10);
        // Touching a single coin opens the offer for the whole group, whose plain value of 30 is
        // shown.
        group.coins[0].Triggered();
        Assert.True(ui.showing);
        // The offer pays the multiplier it shows: 30 + 2 cards of 10.
        Assert.Equal(("30", "90", "X3"), (ui.coinCountText!.text, ui.multipliedCoinCountText!.text, ui.multiplierText!.text));
        switch (choice)
        {
            case Choice.Free: ui.BuyFree(); break;
            case Choice.Gems or Choice.GemsTooFew: ui.BuyWithGems(); break;
            case Choice.Close: ui.Close(); break;
            case Choice.Cross: ui.CloseRV(); break;
            default: ui.ShowRV(); sdk.EndAd(choice == Choice.VideoWatched); break;
        }
        // Gives the coins time to reach the counter before it is read.
        room.Run(3f);
        Assert.Equal(coins, CoinCount.Instance!.Count);
        Assert.Equal(gemsLeft, PlayerProfile.Get(room.World).gems);
        // Too few gems is the one answer that settles nothing: the offer stays open and the group
        // uncollected, so the player can still choose another way.
        Assert.Equal(choice == Choice.GemsTooFew, ui.showing);
        Assert.Equal(choice != Choice.GemsTooFew, group.collected);
    }

    [Fact]
    public void A_second_group_touched_while_one_is_offered_waits_and_is_offered_next()
    {
        var (room, ui) = Open(firstTime: false);
        using var _ = room;
        room.World.Sdk().AdsAvailable = true;
        var first = Group(room, 1, 4);
        var second = Group(room, 2, 6, x: 3f);
        first.coins[0].Triggered();
        second.coins[0].Triggered();
        // Still the first group's value, so the second touch has not replaced the offer on screen.
        Assert.Equal("4", ui.coinCountText!.text);
        ui.Close();
        // The next offer opens within the Close call itself, with no frame between, and shows 2 x
        // 6 = 12.
        Assert.True(ui.showing);
        Assert.Equal("12", ui.coinCountText.text);
        ui.Close();
        room.Run(3f);
        // Both groups were declined, so they pay 4 + 12 = 16; a group lost while waiting would
        // leave the total short.
        Assert.Equal(16, CoinCount.Instance!.Count);
        Assert.False(ui.showing);
    }
}
