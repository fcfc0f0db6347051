using Saporia.Engine.Core;

namespace Saporia.Engine.Sdk;

/// <summary>Opens and closes the SDK's debug screen on F1, on an object that outlives every scene.</summary>
public sealed class SdkHotkeys : Component
{
    public const string ObjectName = "PublisherSdk";
    public IPublisherSdk? sdk;

    public static SdkHotkeys Install(World world, IPublisherSdk sdk)
    {
        var go = new GameObject(world, ObjectName);
        world.DontDestroyOnLoad(go);
        var keys = go.AddComponent<SdkHotkeys>();
        keys.sdk = sdk;
        return keys;
    }

    protected override void Update()
    {
        if (World.Input.WasKeyPressed("F1")) sdk?.ToggleDebugScreen();
    }
}
