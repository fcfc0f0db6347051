using Saporia.Engine.Core;

namespace Saporia.Game.Progression.Town;

/// <summary>A group of town buildings standing on their own island; each is stored under the island's number and its place in the list.</summary>
public sealed class BuildIsland : Component
{
    public List<BuildGroup> buildGroups = [];

    public void Load(int islandNum)
    {
        for (var i = 0; i < buildGroups.Count; i++) buildGroups[i].Load(islandNum, i);
    }

    public bool IsComplete() => buildGroups.All(g => g.isBuilt);
}
