/*
 * Places the character on a TestPad that records its payments, and compares them with the coin
 * balance, the buying flags and the ads shown. The balance has to be set before the run, and one
 * step passes before the character enters the pad.
 */
using Xunit;

namespace Saporia.Game.Tests.Player;

public class PadPaymentTests
{
    [Fact]
    public void A_pad_of_cost_three_takes_single_coins_until_paid_then_stops()
    {
        using var scene = new PlayerScene();
        scene.SetBalance(10);
        var main = scene.SpawnMain();
        var pad = scene.Station("Pad").AddComponent<TestPad>(p => p.cost = 3);
        scene.Steps(1);
        scene.Enter(main, pad.gameObject);

        scene.Run(2f);
        // Three single coins cover the cost of 3 and leave 7 of 10, though the character stays on
        // the pad. The three payments bring one ad between them.
        Assert.Equal([1, 1, 1], pad.payments);
        Assert.Equal(7, scene.Coins.Count);
        Assert.False(main.player.isBuying);
        Assert.Equal(["playerTriggerStay"], scene.Sdk.ShownInterstitials);

        scene.Leave(main);
        scene.Steps(2);
        Assert.Equal(1, pad.exits);
    }

    [Fact]
    public void A_balance_of_zero_pays_nothing_and_neither_sounds_nor_tries_an_ad()
    {
        using var scene = new PlayerScene();
        var main = scene.SpawnMain();
        var pad = scene.Station("Pad").AddComponent<TestPad>(p => p.cost = 3);
        scene.Steps(1);
        scene.Enter(main, pad.gameObject);

        scene.Run(1f);
        Assert.Equal(1, pad.entries);
        Assert.Empty(pad.payments);
        Assert.False(main.player.buyingTrigger);
        Assert.Empty(scene.Sdk.ShownInterstitials);
    }

    [Fact]
    public void Payments_grow_to_two_coins_after_thirty_steps_on_the_pad()
    {
        using var scene = new PlayerScene();
        scene.SetBalance(100);
        var main = scene.SpawnMain();
        var pad = scene.Station("Pad").AddComponent<TestPad>(p => p.cost = 50);
        scene.Steps(1);
        scene.Enter(main, pad.gameObject);

        // Two seconds are 100 steps, well past the 30 at which payments grow. The total is
        // compared through the sum, so the exact moment of growth does not matter.
        scene.Run(2f);
        Assert.Equal(1, pad.payments[0]);
        Assert.Contains(2, pad.payments);
        Assert.Equal(100 - pad.payments.Sum(), scene.Coins.Count);
    }
}
