using Saporia.Engine.Core;

namespace Saporia.Game.Scenes;

/// <summary>"TownScene" and "MapScene": named stand-ins until the town and the world map are built.</summary>
public static class PlaceholderScenes
{
    public const string Town = "TownScene";
    public const string Map = "MapScene";

    public static void Register(World world)
    {
        world.Scenes.Register(Town, w => Build(w, "Town building (placeholder)"));
        world.Scenes.Register(Map, w => Build(w, "World map (placeholder)"));
    }

    private static void Build(World world, string title) => _ = new GameObject(world, title);
}
