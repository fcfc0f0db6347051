using Saporia.Engine.Core;

namespace Saporia.Engine.Hosting;

/// <summary>How a host starts a game: what to install into a fresh world and which scene to open first.</summary>
public sealed record GameDefinition(string Name, Action<World> Install, string FirstScene);

/// <summary>
/// Runs a world: installs the game, opens its first scene and steps frames. Headless runs use a fixed
/// frame time; the desktop app feeds real frame times and input, then draws what the world holds.
/// </summary>
public sealed class GameHost : IDisposable
{
    public const float HeadlessFrameTime = 1f / 60f;

    /// <param name="services">Runs on the fresh world before the game installs (the publisher SDK goes in here).</param>
    /// <exception cref="UnknownSceneException">The game has no scene named <paramref name="firstScene"/>.</exception>
    public GameHost(GameDefinition game, WorldOptions options, string? firstScene = null, Action<World>? services = null)
    {
        Game = game;
        World = new World(options);
        try
        {
            services?.Invoke(World);
            game.Install(World);
            var scene = firstScene ?? game.FirstScene;
            if (!World.Scenes.Exists(scene)) throw new UnknownSceneException(scene, World.Scenes.Names);
            World.Scenes.Open(scene);
        }
        catch
        {
            World.Dispose();
            throw;
        }
    }

    public GameDefinition Game { get; }
    public World World { get; }

    public void Step(float dt) => World.Step(dt);

    public void RunFrames(int frames, float dt = HeadlessFrameTime) => World.Run(frames, dt);

    public void RunSeconds(float seconds, float dt = HeadlessFrameTime) => World.RunSeconds(seconds, dt);

    public void Dispose() => World.Dispose();
}
