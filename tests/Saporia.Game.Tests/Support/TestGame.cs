using Saporia.Engine.Core;
using Saporia.Engine.Storage;
using Saporia.Game.Core;

namespace Saporia.Game.Tests.Support;

/// <summary>A world with the game installed, an in-memory store, a fake SDK and a clock at a known time.</summary>
public static class TestGame
{
    public static readonly DateTime Start = new(2027, 3, 1, 12, 0, 0, DateTimeKind.Local);

    public static World Create(ISettingsStore? store = null, FakeSdk? sdk = null, ABTestRemoteConfig? record = null)
    {
        var world = new World(new WorldOptions { Settings = store ?? new MemorySettingsStore(), ClockStart = Start });
        sdk ??= new FakeSdk();
        if (record != null) sdk.With(record);
        world.SetService<Engine.Sdk.IPublisherSdk>(sdk);
        SaporiaGame.Install(world);
        RemoteConfigsLoader.InitializeABTest(world);
        return world;
    }

    public static FakeSdk Sdk(this World world) => (FakeSdk)world.RequireService<Engine.Sdk.IPublisherSdk>();
}
