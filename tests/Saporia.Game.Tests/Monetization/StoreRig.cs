using Saporia.Engine.Core;
using Saporia.Engine.Sdk;
using Saporia.Engine.Storage;
using Saporia.Game.Core;
using Saporia.Game.Tests.Support;

namespace Saporia.Game.Tests.Monetization;

/// <summary>A game world whose scripted SDK has ads, videos and a store ready, as each test sets them up.</summary>
public static class StoreRig
{
    public static World Create(ScriptedSdk sdk, ISettingsStore? store = null, bool pastFirstAd = false)
    {
        store ??= new MemorySettingsStore();
        if (pastFirstAd) store.SetInt(SaveKeys.HasShownFirstAd, 1);
        return TestGame.Create(store, sdk);
    }
}
