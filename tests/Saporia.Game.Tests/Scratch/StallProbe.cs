/*
 * Lets the autoplay bot play from level number 7 for 75 minutes of game time and prints what it is
 * doing late in the run, to show where it gets stuck. It asserts nothing; the printed lines are
 * the result.
 */
using Saporia.Engine.Core;
using Saporia.Game.Autoplay;
using Saporia.Game.Core;
using Saporia.Game.Tests.Support;
using Xunit;
using Xunit.Abstractions;

namespace Saporia.Game.Tests.Scratch;

public class StallProbe(ITestOutputHelper output)
{
    [Fact]
    public void Probe()
    {
        var store = new Engine.Storage.MemorySettingsStore();
        store.SetInt("levelNumber", 7);
        using var world = TestGame.Create(store);
        world.Scenes.Open("SampleScene");
        world.Run(5, 1f / 60f);
        var bot = new AutoplayBot();
        for (var f = 0; f < 60 * 60 * 75; f++)
        {
            // The bot feeds its input before the step, so the frame it decided on is the one that
            // uses it.
            bot.Feed(world);
            world.Step(1f / 60f);
            // One line per 1800 frames, or 30 s of game time, once 45 minutes have passed: the
            // first comes at 2730 s.
            if (f % 1800 == 0 && f > 60 * 60 * 45)
            {
                var g = bot.Current == null ? "none" : bot.Current.Kind + " " + bot.Current.Spot.ToString();
                var p = MainPlayer.Instance!.transform.position;
                var line = $"{f / 60}s {g} at {p} carried={string.Join(",", SceneView.Read(world)!.Carried.Select(i => i.itemType + ":" + i.foodType))} pools={string.Join(";", SceneView.Read(world)!.Pools.Where(pp => pp.Table != null).Select(pp => string.Join("+", pp.Table!.orders.Where(o => o.Key != null && o.Value > 0).Select(o => o.Key!.foodType + "x" + o.Value))))} arrived={bot.Arrived} rec={bot.Recoveries}";
                output.WriteLine(line);
            }
        }
    }
}
