/*
 * Plays the scene with a burger corner added and writes what the bot does to the test output, one
 * frame at a time. It asserts nothing, so it fails only if something throws. Each line joins the
 * bot's goal and path with the player's position, load and stick values.
 */
using Saporia.Game.Core;
using Saporia.Game.Restaurant;
using Xunit.Abstractions;

namespace Saporia.Game.Tests.Autoplay;

public class TraceTests(ITestOutputHelper output)
{
    [Fact]
    public void Trace()
    {
        using var run = new AutoplayRun(w => BurgerCorner.Add(w));
        string last = "";
        // 60 * 90 is 5400 frames, or 90 seconds of game time.
        for (var i = 0; i < 60 * 90; i++)
        {
            run.Play(1);
            var g = run.Bot.Current?.ToString() ?? "-";
            var p = MainPlayer.Instance!.transform.position;
            // A line is written when the goal text changes, and otherwise once per 60 frames.
            if (g != last || i % 60 == 0)
            {
                var mi = MobileInput.Instance!;
                output.WriteLine($"{run.World.Time.time:0.00} {g} arr={run.Bot.Arrived} pos=({p.X:0.0},{p.Z:0.0}) carried={MainPlayer.Instance.Player.stack.Count} coins={CoinCount.Instance?.coinsCount} hv=({mi.horizontalValue:0.00},{mi.verticalValue:0.00}) corners={string.Join(";", run.Bot.PathCorners.Select(c => $"{c.X:0.0},{c.Z:0.0}"))}");
                last = g;
                // Multiples of 600 are also multiples of 60, so this fuller dump comes every ten
                // seconds, starting with the first frame.
                if (i % 600 == 0)
                {
                    var lv = Level.CurrentLevel!;
                    foreach (var c in lv.cookers) output.WriteLine($"   cooker {c.gameObject.activeInHierarchy} raw {c.rawStack?.Count} cooked {c.cookedStack?.Count} moving {c.movingItems.Count}");
                    foreach (var t in lv.tables) output.WriteLine($"   table {t.name} {t.gameObject.activeInHierarchy} ordered {t.hasOrdered} customers {t.customers.Count} orders {string.Join(",", t.orders.Select(o => o.Key.name + "=" + o.Value))} pool {t.tablePool != null}");
                    output.WriteLine($"   pools: {string.Join(" | ", run.World.FindObjectsOfType<ItemPool>().Select(p => p.name + ":" + p.poolType + "/" + p.itemType + " " + p.Count + "/" + p.MaxCount))}");
                }
            }
        }
    }
}
