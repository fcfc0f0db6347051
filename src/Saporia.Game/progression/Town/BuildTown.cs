using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Game.Core;
using Saporia.Game.Progression.Map;
using Saporia.Game.Services;

namespace Saporia.Game.Progression.Town;

/// <summary>
/// The town: one restaurant plot per level and the task buildings. On arrival for level n, earlier empty plots fill
/// with their first look silently and plot n, if still empty, is offered in the build card.
/// </summary>
public sealed class BuildTown : Component
{
    /// <summary>The character entering its restaurant is drawn at this scale, to match the town's buildings.</summary>
    public const float WalkInScale = 0.7f;
    public const float PanAfterSeconds = 1f;

    public List<BuildGroup> restaurantBuildGroups = [];
    public List<BuildGroup> buildGroups = [];
    /// <summary>Not used: the town always loads as number 0.</summary>
    public int townNumber;
    public FocusOn? focusOn;
    public BuildManager? buildManager;
    public int levelNumber;
    public Transform? completedFocusPoint;

    protected override void Awake() => levelNumber = Math.Max(1, SaveKeys.StoredLevel(World));

    protected override void Start() => TransitionsABManager.Instance?.Hide(1f);

    public void Load(int town)
    {
        for (var i = 0; i < restaurantBuildGroups.Count; i++)
        {
            var plot = restaurantBuildGroups[i];
            plot.Load(town, i);
            if (i == levelNumber) Arrive(plot, i);
            else if (i < levelNumber && !plot.isBuilt)
            {
                plot.Build(0, false);
                plot.ScaleInRoads(true);
            }
        }
        if (levelNumber >= restaurantBuildGroups.Count)
        {
            buildManager?.Follow(completedFocusPoint);
            buildManager?.DelayedEnablePan(PanAfterSeconds);
        }
        for (var j = 0; j < buildGroups.Count; j++)
        {
            buildGroups[j].isAvailable = levelNumber >= buildGroups[j].unlockLevel;
            buildGroups[j].Load(town, restaurantBuildGroups.Count + j);
        }
    }

    /// <summary>The plot of the level about to be played: shown if built, else offered.</summary>
    private void Arrive(BuildGroup plot, int i)
    {
        if (plot.isBuilt)
        {
            buildManager?.Follow(plot.transform);
            buildManager?.DelayedEnablePan(PanAfterSeconds);
            return;
        }
        plot.ScaleInRoads(false);
        focusOn?.FocusOnTarget(plot.transform);
        buildManager?.SelectRestaurantBuildGroup(i);
        buildManager?.ShowBuild();
    }

    public bool IsComplete() => restaurantBuildGroups.All(g => g.isBuilt) && buildGroups.All(g => g.isBuilt);

    public void DelayedMainPlayerEnterLevel(float seconds) => Invoke(MainPlayerEnterLevel, seconds);

    /// <summary>The character steps out before the current restaurant and walks in through its door.</summary>
    public void MainPlayerEnterLevel()
    {
        if (levelNumber >= restaurantBuildGroups.Count) return;
        var restaurant = restaurantBuildGroups[levelNumber].GetSelected()?.GetComponent<IslandRestaurant>();
        var player = MainPlayer.Instance;
        if (restaurant?.playerSpawn == null || restaurant.doorsDestination == null || player == null) return;
        player.gameObject.SetActive(true);
        player.transform.localScale = new Vector3(WalkInScale);
        player.SetPlayerSpawn(restaurant.playerSpawn.position);
        player.WalkToPosition(restaurant.doorsDestination.position with { Y = 0f });
    }
}
