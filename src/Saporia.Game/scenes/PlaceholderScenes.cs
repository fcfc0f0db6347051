using Saporia.Engine.Core;

namespace Saporia.Game.Scenes;

/// <summary>"TownScene": a named stand-in until the town is built.</summary>
public static class PlaceholderScenes
{
    public const string Town = "TownScene";

    public static void Register(World world)
    {
        world.Scenes.Register(Town, w => Build(w, "Town building (placeholder)"));
    }

    private static void Build(World world, string title) => _ = new GameObject(world, title);
}
