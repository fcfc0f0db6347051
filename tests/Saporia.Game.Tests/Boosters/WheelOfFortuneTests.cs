/*
 * Tests the prize wheel: how coin prizes grow with the level, how far a spin turns, what each kind
 * of prize does, and what a spin costs after the free one. Wheel builds one from its template in
 * the rig's world. Tests that need a known prize cut _Rewards down to one segment before
 * SpinWheel, then run the scene for set times to look at the wheel during and after the spin.
 */
using Saporia.Engine.Core;
using Saporia.Game.Core;
using Saporia.Game.Meta;
using Saporia.Game.Restaurant;

namespace Saporia.Game.Tests.Boosters;

public class WheelOfFortuneTests
{
    /// <summary>
    /// Both templates are registered before the wheel is loaded by path, and the coin template must
    /// be there by the time a prize is paid in pieces.
    /// </summary>
    private static WheelOfFortuneController Wheel(BoosterRig rig)
    {
        WheelOfFortuneTemplate.Register(rig.World);
        CoinTemplates.Register(rig.World);
        var go = rig.World.Instantiate(rig.World.Assets.Load(WheelOfFortuneTemplate.Path)!);
        rig.Scene.Steps(1);
        return go.GetComponent<WheelOfFortuneController>()!;
    }

    /// <summary>
    /// The rows fit value * (1 + level / 3) in whole numbers: for value 5, level 2 still gives 5,
    /// level 3 gives 10, and level 8 gives 5 * 3 = 15.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 5)]
    [InlineData(5, 2, 5)]
    [InlineData(5, 3, 10)]
    [InlineData(5, 8, 15)]
    public void Coin_segments_pay_one_more_step_every_three_levels(int value, int level, int pieces) =>
        Assert.Equal(pieces, WheelOfFortuneController.CoinPieces(value, level));

    /// <summary>
    /// A value of 0 means that the first segment of that type will do; coins and gems name a value
    /// because their pieces are counted against it.
    /// </summary>
    [Theory]
    [InlineData(WOFReward.Coins, 20)]
    [InlineData(WOFReward.Gems, 10)]
    [InlineData(WOFReward.Magnet, 0)]
    [InlineData(WOFReward.Multiplier, 0)]
    [InlineData(WOFReward.Infinite, 0)]
    public void A_spin_turns_five_turns_less_the_segment_and_pays_it_whole(WOFReward type, int value)
    {
        using var rig = new BoosterRig();
        var wheel = Wheel(rig);
        var segment = wheel._Rewards.First(r => r.RewardType == type && (value == 0 || r.Value == value));
        wheel._Rewards = [segment];
        var completed = 0;
        wheel.onComplete += () => completed++;
        wheel.SpinWheel();
        // The angle is settled by SpinWheel itself, since no step has run yet.
        Assert.Equal(WheelOfFortuneController.FullTurns - segment.Angle, wheel.TotalAngle);
        // Two runs of four seconds bracket the end of the spin: still turning after the first,
        // stopped after the second, with onComplete raised once.
        rig.Scene.Run(4f);
        Assert.True(wheel.IsSpinning);
        rig.Scene.Run(4f);
        Assert.False(wheel.IsSpinning);
        Assert.Equal(1, completed);
        // The list is fixed here, before the pieces fall, while the checks below read their
        // positions after the fall.
        var pieces = rig.World.FindObjectsOfType<Coin>().Where(c => c.coinGroup != null && !c.collected).ToList();
        switch (type)
        {
            case WOFReward.Coins or WOFReward.Gems:
                // No pool in this scene: the pieces are made, never skipped.
                Assert.Equal(value, pieces.Count(c => c.isGem == (type == WOFReward.Gems)));
                // The column drops and piles up where it lands, each piece on the one below.
                rig.Scene.Run(3f);
                Assert.All(pieces, c => Assert.True(c.IsSettled, $"{c.name} at {c.transform.position} still falls"));
                // Comparing the heights with their own sorted copy passes only if the pieces, in
                // the order they were found, lie from lowest to highest.
                Assert.Equal(pieces.Select(c => c.transform.position.Y).Order(), pieces.Select(c => c.transform.position.Y));
                break;
            case WOFReward.Magnet: Assert.True(rig.Player.magnetActive); break;
            case WOFReward.Multiplier: Assert.Equal(2, rig.Player.coinMultiplier); break;
            default: Assert.True(NewBoostersABManager.Instance!.infiniteStackEnabled); break;
        }
        // Coins and gems are paid at once and leave no timer in the popup; each of the other
        // prizes shows exactly one.
        Assert.Equal(type is WOFReward.Coins or WOFReward.Gems ? 0 : 1, rig.Ui.boosterTimerUIs.Count);
    }

    [Theory]
    [InlineData(WOFReward.Coins)]
    [InlineData(WOFReward.Gems)]
    public void The_prize_label_shows_the_coin_or_the_gem_it_pays(WOFReward type)
    {
        using var rig = new BoosterRig();
        var wheel = Wheel(rig);
        wheel._Rewards = [wheel._Rewards.First(r => r.RewardType == type)];
        wheel.SpinWheel();
        // Long enough for the prize label to be up and short enough for it not to be hidden again.
        rig.Scene.Run(5.5f);
        Assert.True(wheel.PopUpParent!.activeSelf);
        Assert.Equal((type == WOFReward.Coins, type == WOFReward.Gems), (wheel.CoinsImage!.activeSelf, wheel.GemsImage!.activeSelf));
        Assert.NotNull(wheel.CoinsImage.GetComponent<Engine.Rendering.ModelRenderer>());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_first_spin_is_free_and_later_ones_need_a_watched_video(bool watched)
    {
        using var rig = new BoosterRig();
        // The cohort is applied before the wheel is built, so its pad starts out as the video-only
        // kind.
        rig.Scene.Sdk.SetRemoteConfig(new ABTestRemoteConfig { WheelOfFortuneRvOnly = true });
        RemoteConfigsLoader.InitializeABTest(rig.World);
        var wheel = Wheel(rig);
        var pad = rig.World.FindObjectOfType<WOFButton>()!;
        Assert.True(pad.freeVisual!.activeSelf);
        pad.Free();
        rig.Scene.Run(8f);
        Assert.Equal(1, rig.World.Settings.GetInt(SaveKeys.UsedFreeSpin));
        Assert.True(pad.rvVisual!.activeSelf);

        // Holding the ad open gives a moment between WatchRV and EndAd in which the wheel must
        // still be at rest; only a watched ending may start it.
        rig.Scene.Sdk.HoldAds = true;
        rig.Scene.Sdk.RewardedVideosWatched = watched;
        pad.WatchRV();
        Assert.False(wheel.IsSpinning);
        rig.Scene.Sdk.EndAd(watched);
        Assert.Equal(watched, wheel.IsSpinning);
    }
}
