using System.Globalization;
using Saporia.Engine.Core;
using Saporia.Engine.Sdk;
using Saporia.Game;
using Saporia.Game.Autoplay;
using Saporia.Game.Core;

namespace Saporia.Bench.Restaurant;

/// <summary>
/// The game's own first restaurant played by the autoplay bot, headless: after some minutes of play, the share of
/// frames that allocate nothing and where the bytes of the others come from (HUD, pads, player, guests...).
/// </summary>
public static class PlayedRestaurantBench
{
    private const float Frame = 1f / 60f;
    private const int WarmupFrames = 3 * 3600;
    private const int MeasuredFrames = 3600;

    public static int Run(TextWriter output, string scene = "SampleScene")
    {
        using var world = new World(new WorldOptions { Seed = 1, ClockStart = new DateTime(2027, 3, 1, 12, 0, 0, DateTimeKind.Local) });
        world.SetService<IPublisherSdk>(new ScriptedSdk(initialized: false) { AdsAvailable = false, PurchasesEnabled = false });
        SaporiaGame.Install(world);
        RemoteConfigsLoader.InitializeABTest(world);
        world.Scenes.Open(scene);
        // The bot plays restaurants; any other scene (the map, the town) is measured as it idles.
        var bot = scene == "SampleScene" ? new AutoplayBot() : null;
        for (var i = 0; i < WarmupFrames; i++) Play(world, bot);

        var quiet = 0;
        var total = 0L;
        for (var i = 0; i < MeasuredFrames; i++)
        {
            // The bot's own reading and steering are not the game's: only the frame step is counted.
            bot?.Feed(world);
            var before = GC.GetAllocatedBytesForCurrentThread();
            world.Step(Frame);
            var spent = GC.GetAllocatedBytesForCurrentThread() - before;
            if (spent == 0) quiet++;
            total += spent;
        }
        // Then as many frames again with the probe on, to name the sources.
        var probe = new AllocationProbe();
        world.Probe = probe;
        for (var i = 0; i < MeasuredFrames; i++)
        {
            bot?.Feed(world);
            probe.BeginFrame(i);
            world.Step(Frame);
            probe.EndFrame();
        }
        world.Probe = null;

        var c = CultureInfo.InvariantCulture;
        output.WriteLine(string.Create(c, $"played scene: {world.Scenes.ActiveSceneName}, {CoinCount.Instance?.Count ?? 0} coins, {MeasuredFrames} frames after {WarmupFrames / 3600} minutes of play"));
        output.WriteLine(string.Create(c, $"  allocation-free  {100.0 * quiet / MeasuredFrames:F1} % of frames {(double)total / MeasuredFrames:F1} bytes a frame on average"));
        RestaurantBench.PrintSources(output, probe.Sources);
        return 0;
    }

    private static void Play(World world, AutoplayBot? bot)
    {
        bot?.Feed(world);
        world.Step(Frame);
    }
}
