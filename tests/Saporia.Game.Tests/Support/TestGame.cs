using Saporia.Engine.Core;
using Saporia.Engine.Sdk;
using Saporia.Engine.Storage;
using Saporia.Game.Core;

namespace Saporia.Game.Tests.Support;

/// <summary>A world with the game installed, an in-memory store, a scripted publisher SDK and a clock at a known time.</summary>
public static class TestGame
{
    public static readonly DateTime Start = new(2027, 3, 1, 12, 0, 0, DateTimeKind.Local);

    public static World Create(ISettingsStore? store = null, ScriptedSdk? sdk = null, ABTestRemoteConfig? record = null, int seed = 1)
    {
        var world = new World(new WorldOptions { Settings = store ?? new MemorySettingsStore(), ClockStart = Start, Seed = seed });
        sdk ??= QuietSdk();
        if (record != null) sdk.SetRemoteConfig(record);
        world.SetService<IPublisherSdk>(sdk);
        SaporiaGame.Install(world);
        RemoteConfigsLoader.InitializeABTest(world);
        return world;
    }

    /// <summary>The SDK of a test world unless a test brings its own: still starting, no ads, no store, so nothing interrupts the play.</summary>
    public static ScriptedSdk QuietSdk(string cohort = "", int launchCount = 1) =>
        new(initialized: false) { AdsAvailable = false, PurchasesEnabled = false, CohortName = cohort, LaunchCount = launchCount };

    public static ScriptedSdk Sdk(this World world) => (ScriptedSdk)world.RequireService<IPublisherSdk>();

    /// <summary>The fields of each analytics line of one kind, in order: "level_finish:2:True:2.5" gives ["2", "True", "2.5"].</summary>
    public static List<string[]> Reported(this ScriptedSdk sdk, string kind) =>
        [.. sdk.Events.Where(e => e.StartsWith(kind + ":", StringComparison.Ordinal)).Select(e => e.Split(':')[1..])];
}
