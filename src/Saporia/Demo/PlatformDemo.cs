using Saporia.Engine.Core;

namespace Saporia.Demo;

/// <summary>A scene that exercises the platform layer: a character, boxes, a trigger zone, tweens, a UI button, coins and an agent.</summary>
public static class PlatformDemo
{
    public const string SceneName = "PlatformDemo";

    public static void Register(World world) => world.Scenes.Register(SceneName, Build);

    private static void Build(World world)
    {
        _ = new GameObject(world, "Ground");
    }
}
