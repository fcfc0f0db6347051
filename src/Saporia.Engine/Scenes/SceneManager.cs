using Saporia.Engine.Core;

namespace Saporia.Engine.Scenes;

/// <summary>Scenes by name: a registry of builders. Loading replaces every object that does not survive loads, at the end of the frame.</summary>
public sealed class SceneManager(World world)
{
    private readonly Dictionary<string, Action<World>> builders = [];

    public string ActiveSceneName { get; private set; } = "";
    public int LoadCount { get; private set; }
    public IEnumerable<string> Names => builders.Keys;

    /// <summary>Raised after a scene has been built, with its name.</summary>
    public event Action<string>? SceneLoaded;
    /// <summary>Raised before the objects of the old scene go.</summary>
    public event Action<string>? SceneUnloading;

    public void Register(string name, Action<World> build) => builders[name] = build;
    public bool Exists(string name) => builders.ContainsKey(name);

    /// <summary>Asks for <paramref name="name"/> to replace the current scene at the end of this frame; false (and a log line) for an unknown name.</summary>
    public bool Load(string name)
    {
        if (!builders.ContainsKey(name))
        {
            world.Log.Write($"Scene not found: \"{name}\"");
            return false;
        }
        world.RequestSceneLoad(name);
        return true;
    }

    /// <summary>Replaces the scene now; for hosts and tests between frames.</summary>
    public bool Open(string name)
    {
        if (!builders.TryGetValue(name, out var build))
        {
            world.Log.Write($"Scene not found: \"{name}\"");
            return false;
        }
        if (ActiveSceneName != "") SceneUnloading?.Invoke(ActiveSceneName);
        world.UnloadScene();
        ActiveSceneName = name;
        LoadCount++;
        build(world);
        SceneLoaded?.Invoke(name);
        return true;
    }
}
