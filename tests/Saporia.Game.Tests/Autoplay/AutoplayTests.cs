using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Movement;
using Saporia.Game.Core;
using Saporia.Game.Restaurant;

namespace Saporia.Game.Tests.Autoplay;

public class AutoplayTests
{
    [Fact]
    public void From_a_fresh_save_the_bot_takes_the_start_coins_buys_the_first_pad_and_serves_a_table()
    {
        using var run = new AutoplayRun(w => BurgerCorner.Add(w));
        var pad = run.World.Find("BurgerPad")!.GetComponent<Saporia.Game.Economy.UnlockArea>()!;
        var served = () => run.World.GetService<ServiceStats>()?.tablesPaid > 0;
        var ok = run.PlayUntil(served, 300f);
        var player = MainPlayer.Instance!;
        Assert.True(ok, $"t {run.World.Time.time} coins {CoinCount.Instance?.coinsCount} at {player.transform.position} carried {player.Player.stack.Count} goal {run.Bot.Current} arrived {run.Bot.Arrived} recoveries {run.Bot.Recoveries} pad {pad.IsUnlocked}");
    }

    [Theory]
    [InlineData("penned")]
    [InlineData("held")]
    public void A_stuck_bot_recovers_and_gets_the_other_coin(string trap)
    {
        Coin near = null!, far = null!;
        using var run = new AutoplayRun(w =>
        {
            near = LooseCoins.Drop(w, new Vector3(1.5f, 0f, 0.5f));
            far = LooseCoins.Drop(w, new Vector3(-4f, 0f, -6f));
            if (trap == "penned") LooseCoins.Pen(w, near.transform.position, 1.2f);
        });
        var mover = MainPlayer.Instance!.GetComponent<CharacterMover>()!;
        if (trap == "held")
        {
            mover.enabled = false;
            run.World.Timers.After(3f, () => mover.enabled = true);
        }

        Assert.True(run.PlayUntil(() => far.triggered, 40f), $"goal {run.Bot.Current} at {MainPlayer.Instance!.transform.position}");
        Assert.True(run.Bot.Recoveries > 0);
        Assert.Equal(trap == "held", near.triggered);
    }
}
