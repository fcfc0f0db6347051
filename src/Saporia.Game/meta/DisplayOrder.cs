namespace Saporia.Game.Meta;

/// <summary>How the skin and emote rings order their entries: the chosen one first, then the other owned ones, then the locked ones, each ascending.</summary>
public static class DisplayOrder
{
    public static Dictionary<int, int> Sorted(IReadOnlyList<bool> unlocked, int chosen)
    {
        var map = new Dictionary<int, int>();
        if (chosen >= 0 && chosen < unlocked.Count) map[map.Count] = chosen;
        for (var i = 0; i < unlocked.Count; i++)
            if (unlocked[i] && i != chosen) map[map.Count] = i;
        for (var i = 0; i < unlocked.Count; i++)
            if (!unlocked[i] && i != chosen) map[map.Count] = i;
        return map;
    }
}
