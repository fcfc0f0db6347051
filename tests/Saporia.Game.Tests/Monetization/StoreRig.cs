using Saporia.Engine.Core;
using Saporia.Engine.Sdk;
using Saporia.Engine.Storage;
using Saporia.Game.Core;
using Saporia.Game.Tests.Support;

namespace Saporia.Game.Tests.Monetization;

/// <summary>A world with the game installed and a scripted SDK whose ads, videos and store each test sets up.</summary>
public static class StoreRig
{
    public static World Create(ScriptedSdk sdk, ISettingsStore? store = null, bool pastFirstAd = false)
    {
        var world = new World(new WorldOptions { Settings = store ?? new MemorySettingsStore(), ClockStart = TestGame.Start });
        world.SetService<IPublisherSdk>(sdk);
        if (pastFirstAd) world.Settings.SetInt(SaveKeys.HasShownFirstAd, 1);
        SaporiaGame.Install(world);
        RemoteConfigsLoader.InitializeABTest(world);
        return world;
    }
}
