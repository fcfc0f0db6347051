/*
 * Plays the restaurant scene with the bot at the controls and judges it by its report, the coin
 * balance and the coins it reaches. One test runs a plain fresh save for a fixed time, the other
 * puts the bot in a trap and waits for it to get free.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Movement;
using Saporia.Game.Core;
using Saporia.Game.Economy;
using Saporia.Game.Restaurant;

namespace Saporia.Game.Tests.Autoplay;

public class AutoplayTests
{
    [Fact]
    public void From_a_fresh_save_the_bot_takes_the_start_coins_buys_the_first_pad_and_serves_tables()
    {
        using var run = new AutoplayRun();
        var pad = run.World.FindObjectsOfType<UnlockArea>().Single(a => a.name == "CookerUnlockAreaBurger");

        // 3 * 60 * 60 is 10800 frames of 1/60 s, three minutes of game time, hence the three
        // one-minute rows.
        run.Play(3 * 60 * 60);
        run.Report.Finish(run.World);

        var rows = run.Report.Rows;
        Assert.Equal([0, 1, 2], rows.Select(r => r.Minute));
        Assert.All(rows, r => Assert.Equal(60f, r.Seconds, 0.1f));
        Assert.True(rows[0].CoinsEarned >= 20, "the start coins");
        Assert.True(pad.IsUnlocked);
        Assert.True(Level.CurrentLevel!.tables[0].gameObject.activeInHierarchy, "the first table");
        Assert.True(rows.Sum(r => r.PadsBought) >= 2);
        Assert.True(rows.Sum(r => r.TablesServed) >= 1);
        var balance = CoinCount.Instance!.coinsCount;
        Assert.Equal(balance, rows.Sum(r => r.CoinsEarned) - rows.Sum(r => r.CoinsSpent));
        Assert.Equal(balance, rows[^1].Balance);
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
            // The release timer runs on game time, so it only counts down once PlayUntil starts
            // stepping the world.
            mover.enabled = false;
            run.World.Timers.After(3f, () => mover.enabled = true);
        }

        Assert.True(run.PlayUntil(() => far.triggered, 40f), $"goal {run.Bot.Current} at {MainPlayer.Instance!.transform.position}");
        Assert.True(run.Bot.Recoveries > 0);
        // The held bot must collect both coins, while the penned coin has to stay untouched behind
        // its walls.
        Assert.Equal(trap == "held", near.triggered);
    }
}
