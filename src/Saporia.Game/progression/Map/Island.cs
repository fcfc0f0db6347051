using Saporia.Engine.Core;
using Saporia.Game.Core;

namespace Saporia.Game.Progression.Map;

/// <summary>
/// One island of the world map: a row of restaurant buildings, one per level from <see cref="startingLevel"/> on.
/// Restaurants of completed levels stand, the current one shows up with streamers, later ones stay hidden.
/// </summary>
public sealed class Island : Component
{
    public List<IslandRestaurant> islandRestaurants = [];
    public int startingLevel;
    /// <summary>The stored level number.</summary>
    public int levelNumber;

    protected override void Awake()
    {
        levelNumber = SaveKeys.StoredLevel(World);
        // A level number lowered below this island (a cheat) still leaves its first restaurant to enter.
        var current = Math.Max(levelNumber, startingLevel);
        for (var i = 0; i < islandRestaurants.Count; i++)
        {
            var restaurant = islandRestaurants[i];
            restaurant.SetLevel(startingLevel + i);
            if (restaurant.level == current) restaurant.Unlock(true);
            else if (restaurant.level < current) restaurant.Unlock(false);
        }
    }

    /// <summary>The restaurant of the level in play, or none when every restaurant of the island is complete.</summary>
    public IslandRestaurant? GetCurrRestaurant()
    {
        var index = Math.Max(0, levelNumber - startingLevel);
        return index >= islandRestaurants.Count ? null : islandRestaurants[index];
    }

    public int GetRestaurantsCount() => islandRestaurants.Count;
}
