/*
 * Lets AutoplayBot play two restaurants in a row and prints their figures for reading. It compares
 * nothing, so it fails only when something throws. In each round NextLevel comes before the scene
 * load, so that the scene opens on the new level.
 */
using Saporia.CommandLine;
using Saporia.Engine.Hosting;
using Saporia.Game.Core;
using Saporia.Game.Restaurant;
using Saporia.Game.Services.Autoplay;
using Xunit;
using Xunit.Abstractions;

namespace Saporia.Game.Tests.Levels;

public class ScratchTests(ITestOutputHelper output)
{
    [Fact]
    public void Scratch()
    {
        using var session = GameSession.Start(AppLauncher.Game, new HostSettings { InMemory = true, ClockStart = new DateTime(2027, 3, 1, 12, 0, 0) });
        var bot = new AutoplayBot();
        // The bot is fed before each step, so its input is in place for that frame.
        for (var i = 0; i < 120; i++) { bot.Feed(session.World); session.Host.Step(GameHost.HeadlessFrameTime); }
        for (var n = 0; n < 2; n++)
        {
            LevelManager.Instance!.NextLevel();
            session.World.Scenes.Load("SampleScene");
            // These are 10,800 frames per restaurant, after which one line of figures is written.
            for (var i = 0; i < 180 * 60; i++) { bot.Feed(session.World); session.Host.Step(GameHost.HeadlessFrameTime); }
            var s = ServiceStats.Of(session.World);
            output.WriteLine($"level {LevelManager.Instance!.LevelNumber} spawned {s.customersSpawned} orders {s.ordersPlaced} paid {s.tablesPaid} coins {CoinCount.Instance!.Count} carried {MainPlayer.Instance!.player.stack.Count} at {MainPlayer.Instance.transform.position} goal {bot.Current?.Kind} customers {CustomerManager.Instance?.customers.Count} tables {string.Join(",", Level.CurrentLevel!.tables.Select(t => t.gameObject.activeInHierarchy))}");
        }
    }
}
