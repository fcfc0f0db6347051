/*
 * Tests the pads that start the prize wheel: the coin pad, an UnlockArea, and the spin pad with
 * its WOFButton. Wheel stores the level and cohort flags, builds the wheel from its template and
 * returns it with both pads. One test checks which pad each pair of flags leaves in use; the other
 * moves the character on and off the coin pad through a paid spin and a video spin, with WaitUntil
 * stepping the scene until the wheel starts or stops.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Physics;
using Saporia.Game.Core;
using Saporia.Game.Economy;
using Saporia.Game.Meta;
using Saporia.Game.Restaurant;

namespace Saporia.Game.Tests.Boosters;

public class WheelPadTests
{
    private static readonly Vector3 WheelAt = new(0f, 0f, 8f);

    /// <summary>A wheel from its template on level <paramref name="level"/>, its cohort flags as given.</summary>
    private static (WheelOfFortuneController Wheel, GameObject SpinPad, UnlockArea CoinPad) Wheel(BoosterRig rig, bool coins, bool videoOnly, int level = 0)
    {
        // The level and the flags go in before the wheel is instantiated, so the wheel and its
        // pads start with them in force.
        rig.World.Settings.SetInt("levelNumber", level);
        rig.Scene.Sdk.SetRemoteConfig(new ABTestRemoteConfig { WheelOfFortune = coins, WheelOfFortuneRvOnly = videoOnly });
        RemoteConfigsLoader.InitializeABTest(rig.World);
        WheelOfFortuneTemplate.Register(rig.World);
        CoinTemplates.Register(rig.World);
        var go = rig.World.Instantiate(rig.World.Assets.Load(WheelOfFortuneTemplate.Path)!);
        go.transform.position = WheelAt;
        var spinPad = go.transform.Find("SpinPad")!.gameObject;
        // Inactive children are searched too, and the pad is fetched before the two steps below,
        // because the video-only cohort destroys it. The kept reference still answers IsAlive
        // afterwards.
        var coinPad = go.GetComponentInChildren<UnlockArea>(includeInactive: true)!;
        rig.Scene.Steps(2);
        return (go.GetComponent<WheelOfFortuneController>()!, spinPad, coinPad);
    }

    /// <summary>
    /// Video-only wins when both flags are set, as the third row shows. With neither flag no pad is
    /// shown, yet the wheel itself stays active.
    /// </summary>
    [Theory]
    [InlineData(true, false, true, false)]
    [InlineData(false, true, false, true)]
    [InlineData(true, true, false, true)]
    [InlineData(false, false, false, false)]
    public void The_cohort_picks_the_coin_pad_or_the_spin_pad_or_neither(bool coins, bool videoOnly, bool coinPadShown, bool spinPadShown)
    {
        using var rig = new BoosterRig();
        var (wheel, spinPad, coinPad) = Wheel(rig, coins, videoOnly);

        // IsAlive comes first so that a destroyed pad's other members are not touched.
        Assert.Equal(coinPadShown, coinPad.IsAlive && coinPad.gameObject.activeInHierarchy && coinPad.visualRoot!.activeSelf);
        Assert.Equal(spinPadShown, spinPad.transform.Find("Button")!.gameObject.activeInHierarchy);
        Assert.Equal(spinPadShown, spinPad.GetComponent<WOFButton>() is { IsAlive: true });
        // The video-only cohort's pad takes the coin pad's place for good.
        Assert.Equal(videoOnly, !coinPad.IsAlive);
        Assert.True(wheel.gameObject.activeInHierarchy);
    }

    [Fact]
    public void Paying_the_coin_pad_spins_once_pays_out_then_a_video_spins_and_the_price_comes_back()
    {
        using var rig = new BoosterRig();
        var (wheel, _, pad) = Wheel(rig, coins: true, videoOnly: false, level: 2);
        var segment = wheel._Rewards.First(r => r.RewardType == WOFReward.Coins && r.Value == 5);
        wheel._Rewards = [segment];
        var price = UnlockArea.WheelPrice(2);
        // At level 2 the price is 100, and the whole of it is still owed before anyone steps on
        // the pad.
        Assert.Equal((100, 100), (price, pad.GetAmountLeft()));
        // The 30 coins above the price are the proof later on: exactly 30 left means the price was
        // taken once and in full.
        rig.Scene.SetBalance(price + 30);
        var spins = 0;
        wheel.onComplete += () => spins++;

        rig.Player.transform.position = pad.transform.position;
        Assert.True(WaitUntil(rig, () => wheel.IsSpinning, 10f), "the character paid the pad");
        Assert.Equal(30, rig.Scene.Coins.Count);
        // With its look hidden and its collider off, the pad cannot take a second payment while
        // the wheel turns.
        Assert.False(pad.visualRoot!.activeSelf);
        Assert.False(pad.GetComponent<SphereCollider>()!.enabled);
        // Walked off during the spin: nothing more is paid, one spin only.
        rig.Player.transform.position = new Vector3(-10f, 0f, -10f);
        Assert.True(WaitUntil(rig, () => !wheel.IsSpinning, 10f));
        Assert.Equal(1, spins);
        var prize = rig.World.FindObjectsOfType<Coin>().Count(c => c.coinGroup != null && !c.collected);
        // Level 2 is still below the first step at level 3, so a segment of 5 pays 5 pieces.
        Assert.Equal(WheelOfFortuneController.CoinPieces(5, 2), prize);

        // The next spin is paid by a video, with the pad's video look.
        Assert.True(pad.shouldUseRV);
        Assert.True(pad.UnlockWithRV!.activeSelf);
        Assert.True(pad.GetComponent<SphereCollider>()!.enabled);
        rig.Scene.Sdk.RewardedVideosWatched = true;
        rig.Player.transform.position = pad.transform.position;
        Assert.True(WaitUntil(rig, () => wheel.IsSpinning, 5f), "a watched video spins");
        // The balance has not moved since the first spin, so the video paid for this one.
        Assert.Equal(30, rig.Scene.Coins.Count);
        // Leaving before the spin ends keeps the character off the pad when its coin price
        // returns, so the full amount can be read below.
        rig.Player.transform.position = new Vector3(-10f, 0f, -10f);
        Assert.True(WaitUntil(rig, () => !wheel.IsSpinning, 10f));

        // Then coins again, at the full price.
        Assert.Equal(2, spins);
        Assert.False(pad.shouldUseRV);
        Assert.True(pad.visualRoot.activeSelf);
        Assert.Equal(price, pad.GetAmountLeft());
    }

    /// <summary>
    /// Steps the scene until the condition holds or the given game time runs out. A condition that
    /// is already true costs no step, and the check after the loop catches one met by the last
    /// step. It returns false on a timeout, so the caller has to assert the result.
    /// </summary>
    private static bool WaitUntil(BoosterRig rig, Func<bool> done, float seconds)
    {
        for (var t = 0f; t < seconds; t += PlayerSceneFrame)
        {
            if (done()) return true;
            rig.Scene.Steps(1);
        }
        return done();
    }

    /// <summary>
    /// Player here is the test namespace, not a character. Taking the scene's own frame length
    /// keeps the limit in WaitUntil in step with what Steps advances.
    /// </summary>
    private const float PlayerSceneFrame = Player.PlayerScene.Frame;
}
