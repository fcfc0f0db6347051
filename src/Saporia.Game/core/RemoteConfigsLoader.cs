using Saporia.Engine.Core;
using Saporia.Engine.Sdk;
using Saporia.Game.Meta;

namespace Saporia.Game.Core;

/// <summary>Fetches the feature record once per run and keeps it in force; one instance survives scene loads.</summary>
public sealed class RemoteConfigsLoader : PersistentSingleton<RemoteConfigsLoader>
{
    static RemoteConfigsLoader() => Statics.Register(() =>
    {
        ABTestRemoteConfig = new ABTestRemoteConfig();
        BoosterButtonConfig = new BoosterButtonConfig();
        IsInitialized = false;
    });

    /// <summary>The record in force: the defaults until <see cref="InitializeABTest"/> has run.</summary>
    public static ABTestRemoteConfig ABTestRemoteConfig { get; private set; } = new();
    public static BoosterButtonConfig BoosterButtonConfig { get; private set; } = new();
    public static bool IsInitialized { get; private set; }

    /// <summary>The registered loader, else the first one in the scene.</summary>
    public static RemoteConfigsLoader? Find(World world) => Instance ?? world.FindObjectOfType<RemoteConfigsLoader>();

    public void InitializeABTest() => InitializeABTest(World);

    /// <summary>Takes the delivered records (or their defaults when nothing came) and logs the test variant.</summary>
    public static void InitializeABTest(World world)
    {
        var sdk = world.GetService<IPublisherSdk>();
        ABTestRemoteConfig = sdk?.GetRemoteConfig<ABTestRemoteConfig>() ?? new ABTestRemoteConfig();
        BoosterButtonConfig = sdk?.GetRemoteConfig<BoosterButtonConfig>() ?? new BoosterButtonConfig();
        IsInitialized = true;
        world.Log.Write("ABTest : " + LogText.Clip(ABTestRemoteConfig.ABTestGAName));
    }
}
