using Saporia.Engine.Core;
using Saporia.Game.Core;
using Saporia.Game.Economy;

namespace Saporia.Game.Restaurant;

/// <summary>Stored-settings keys of stations: "LVL" + level number + the station's (or its upgrade pad's) object name.</summary>
internal static class StationSave
{
    /// <summary>The prefix of a station named by its own object.</summary>
    public static string OwnPrefix(Component station) => SaveKeys.LevelPrefix(station);

    /// <summary>
    /// The prefix shared by every version of an upgradable station: the enclosing pad's object name, so stacked items
    /// carry over when an upgrade swaps the version. A station outside any pad uses its own name.
    /// </summary>
    public static string UpgradablePrefix(Component station)
    {
        var pad = station.GetComponentInParent<Upgradable>();
        if (pad == null) return OwnPrefix(station);
        return SaveKeys.LevelPrefix(station.World, pad.name);
    }

    /// <summary>
    /// True when the station is the pad's current version (or has no pad). The versions are the pad's stations of
    /// the same kind in hierarchy order, one per level.
    /// </summary>
    public static bool IsCurrentVersion<T>(T station) where T : Component
    {
        var pad = station.GetComponentInParent<Upgradable>();
        if (pad == null) return true;
        var versions = pad.GetComponentsInChildren<T>(includeInactive: true);
        if (versions.Count == 0) return true;
        return versions.IndexOf(station) == Math.Clamp(pad.currIdx, 0, versions.Count - 1);
    }

    /// <summary>Makes <paramref name="count"/> copies of <paramref name="template"/> <paramref name="height"/> units above the stack and piles them; a copy the full stack refuses is destroyed.</summary>
    public static void Restore(Stack stack, GameObject? template, int count, float height = 1f)
    {
        if (template == null) return;
        var world = stack.World;
        var above = stack.transform.position + System.Numerics.Vector3.UnitY * height;
        for (var i = 0; i < count; i++)
        {
            var copy = world.Instantiate(template, above, System.Numerics.Quaternion.Identity);
            var item = copy.GetComponent<StackItem>();
            if (item == null || !stack.AddItem(item)) world.Destroy(copy);
        }
    }
}
