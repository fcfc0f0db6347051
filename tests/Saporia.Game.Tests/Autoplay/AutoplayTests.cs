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
}
