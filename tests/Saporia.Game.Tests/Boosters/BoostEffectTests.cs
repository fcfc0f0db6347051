/*
 * Grants boosters through their pickups or straight on the player, then runs game time to see when
 * each effect ends. Active maps a booster's name to the player state that proves it is running.
 */
using Saporia.Game.Core;
using Saporia.Game.Meta;

namespace Saporia.Game.Tests.Boosters;

public class BoostEffectTests
{
    [Theory]
    [InlineData("magnet", 300f)]
    [InlineData("earnings_2x", 180f)]
    [InlineData("roller_blades", 300f)]
    [InlineData("infinite_stack", 300f)]
    [InlineData("Speed Up", 180f)]
    public void Each_timed_booster_runs_for_its_time_and_a_second_grant_extends_it(string name, float seconds)
    {
        using var rig = new BoosterRig();
        var normal = rig.Player.player.stack.maxNumItems;
        var pickup = rig.Spawn(name);
        pickup.GiveBooster();
        Assert.True(Active(rig, name));
        rig.Scene.Run(seconds / 2f);
        // The second grant's end is later: the first grant's timer must not cut it short.
        pickup.GiveBooster();
        // For a 300 s booster this looks at 305 s, after the first grant's end; the last run
        // reaches 455 s, past the 450 s at which a grant made at 150 s is over.
        rig.Scene.Run(seconds / 2f + 5f);
        Assert.True(Active(rig, name));
        // The second grant must reuse the running countdown row and not add another.
        Assert.Single(rig.Ui.boosterTimerUIs);
        rig.Scene.Run(seconds / 2f);
        Assert.False(Active(rig, name));
        Assert.Equal(normal, rig.Player.player.stack.maxNumItems);
        Assert.Empty(rig.Ui.boosterTimerUIs);
    }

    /// <summary>
    /// Infinite stack needs both the manager's flag and the raised limit; the last arm serves
    /// "Speed Up", with a small margin above the normal multiplier of 1.
    /// </summary>
    private static bool Active(BoosterRig rig, string name) => name switch
    {
        "magnet" => rig.Player.magnetActive,
        "earnings_2x" => rig.Player.coinMultiplier == 2,
        "roller_blades" => rig.Player.rollerSkatesActive,
        "infinite_stack" => NewBoostersABManager.Instance!.infiniteStackEnabled && rig.Player.player.stack.maxNumItems == NewBoostersABManager.InfiniteSize,
        _ => rig.Player.speedUpMultiplier > 1.01f,
    };

    [Fact]
    public void A_timed_magnet_or_doubler_never_ends_a_permanent_one()
    {
        using var rig = new BoosterRig();
        rig.Player.EnableMagnetForTime(MainPlayer.PermanentDuration);
        rig.Player.EnableDoubleEarnings(MainPlayer.PermanentDuration);
        rig.Spawn("magnet").GiveBooster();
        rig.Spawn("earnings_2x").GiveBooster();
        // 320 s outlasts both timed grants, of 300 s and 180 s, so their ends have passed.
        rig.Scene.Run(320f);
        Assert.True(rig.Player.magnetActive);
        Assert.Equal(2, rig.Player.coinMultiplier);
    }

    [Fact]
    public void The_money_bag_pays_its_full_amount_a_second_later_whatever_coins_land_meanwhile()
    {
        using var rig = new BoosterRig();
        rig.Scene.SetBalance(0);
        var bag = (MoneyBagBooster)rig.Spawn("money_bag");
        bag.GiveBooster();
        rig.Scene.Run(0.5f);
        // These 3 coins land 0.7 s after the grant and the 2 below at once, both before the bag
        // pays, so a payout worked out from an earlier balance would give a wrong sum.
        rig.Scene.Coins.DelayedAddCoins(3, 0.2f);
        rig.Scene.Coins.AddCoins(2);
        rig.Scene.Run(1f);
        Assert.Equal(bag.coinAmt + 3 + 2, rig.Scene.Coins.Count);
    }
}
