/*
 * Turns asset paths into layout files by swapping the prefix for the folder and adding ".json",
 * and leaves reading and building to the LayoutLoader.
 */
using Saporia.Engine.Core;

namespace Saporia.Engine.Scenes;

/// <summary>Serves "Levels/&lt;name&gt;" (or another prefix) from the JSON layout files of a content folder.</summary>
public sealed class LayoutAssetProvider(LayoutLoader loader, string folder, string prefix) : IAssetProvider
{
    public IEnumerable<string> Paths =>
        Directory.Exists(folder)
            ? Directory.EnumerateFiles(folder, "*.json").Select(f => prefix + System.IO.Path.GetFileNameWithoutExtension(f)).Order(StringComparer.Ordinal)
            : [];

    public GameObject? TryBuild(World world, string path)
    {
        if (!path.StartsWith(prefix, StringComparison.Ordinal)) return null;
        // With prefix "Levels/", the path "Levels/Level1" reads Level1.json in the folder; a bad
        // layout also gives null.
        var file = System.IO.Path.Combine(folder, path[prefix.Length..] + ".json");
        return File.Exists(file) ? loader.LoadFile(file) : null;
    }
}
