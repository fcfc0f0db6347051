/*
 * Checks the stall rule twice: in a full run without guests, and on a bare StallWatch fed with
 * balances, table counts and times.
 */
using Saporia.Game.Autoplay;
using Saporia.Game.Restaurant;

namespace Saporia.Game.Tests.Autoplay;

public class StallTests
{
    [Fact]
    public void A_restaurant_where_nothing_pays_for_two_minutes_makes_the_bot_start_over()
    {
        // No guest ever comes: once the start coins are spent, nothing can pay.
        using var run = new AutoplayRun(world =>
        {
            foreach (var manager in world.FindObjectsOfType<CustomerManager>()) manager.enabled = false;
        });

        // Runs one minute longer than the stall limit, leaving time for the start coins to be
        // spent first.
        run.Play((int)((AutoplayBot.StallSeconds + 60f) * 60f));

        Assert.True(run.Bot.StallRecoveries >= 1);
        Assert.Contains(run.World.Log.Recent, l => l.Contains("no coin earned and no table served"));
    }

    [Fact]
    public void The_stall_watch_fires_after_a_stretch_without_earnings_and_any_earning_restarts_it()
    {
        var watch = new StallWatch(120f);
        Assert.False(watch.Check(50, 3, 0f));
        Assert.False(watch.Check(20, 3, 100f));
        // Spending from 50 to 20 earned nothing, but 20 to 25 restarts the wait at 110 s: 229 s is
        // 119 s later, 231 s is 121 s.
        Assert.False(watch.Check(25, 3, 110f));
        Assert.False(watch.Check(25, 3, 229f));
        Assert.True(watch.Check(25, 3, 231f));
        Assert.False(watch.Check(25, 3, 300f));
        Assert.False(watch.Check(25, 4, 360f));
        Assert.True(watch.Check(25, 4, 481f));
    }
}
