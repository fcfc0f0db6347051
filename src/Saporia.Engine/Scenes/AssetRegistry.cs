using Saporia.Engine.Core;

namespace Saporia.Engine.Scenes;

/// <summary>Something that can make templates from files or generators for paths it knows ("Levels/Level1").</summary>
public interface IAssetProvider
{
    /// <summary>Builds the template at <paramref name="path"/>, or returns null when this provider has none.</summary>
    GameObject? TryBuild(World world, string path);
    IEnumerable<string> Paths { get; }
}

/// <summary>
/// Object templates by path ("Levels/", "Customers/", "Skins/"...), filled from code and from data providers.
/// A template is built once, on its first load, and kept; a missing one returns none and logs a line naming it.
/// </summary>
public sealed class AssetRegistry(World world)
{
    private readonly Dictionary<string, Func<World, GameObject>> builders = [];
    private readonly Dictionary<string, object> others = [];
    private readonly Dictionary<string, GameObject> built = [];
    private readonly List<IAssetProvider> providers = [];

    public void Register(string path, Func<World, GameObject> build) => builders[path] = build;
    public void AddProvider(IAssetProvider provider) => providers.Add(provider);

    /// <summary>Any other asset by path (data tables, curves, sprites by name).</summary>
    public void RegisterObject(string path, object asset) => others[path] = asset;

    public T? LoadObject<T>(string path) where T : class
    {
        if (others.TryGetValue(path, out var value) && value is T typed) return typed;
        world.Log.Write($"Asset not found: \"{path}\" ({typeof(T).Name})");
        return null;
    }

    public bool Exists(string path) => built.ContainsKey(path) || builders.ContainsKey(path) || others.ContainsKey(path) || providers.Any(p => p.Paths.Contains(path));

    /// <summary>The template at <paramref name="path"/>, or null with one log line naming the path.</summary>
    public GameObject? Load(string path)
    {
        if (built.TryGetValue(path, out var template)) return template;
        GameObject? made = null;
        if (builders.TryGetValue(path, out var build)) made = build(world);
        else
        {
            foreach (var provider in providers)
            {
                made = provider.TryBuild(world, path);
                if (made != null) break;
            }
        }
        if (made == null)
        {
            world.Log.Write($"Asset not found: \"{path}\"");
            return null;
        }
        built[path] = made;
        return made;
    }

    /// <summary>Every template path under a folder ("Customers/"), sorted.</summary>
    public List<string> PathsUnder(string folder)
    {
        var all = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var p in builders.Keys) if (p.StartsWith(folder, StringComparison.Ordinal)) all.Add(p);
        foreach (var provider in providers)
            foreach (var p in provider.Paths) if (p.StartsWith(folder, StringComparison.Ordinal)) all.Add(p);
        return [.. all];
    }

    public List<GameObject> LoadAll(string folder)
    {
        var list = new List<GameObject>();
        foreach (var path in PathsUnder(folder))
        {
            var t = Load(path);
            if (t != null) list.Add(t);
        }
        return list;
    }
}
