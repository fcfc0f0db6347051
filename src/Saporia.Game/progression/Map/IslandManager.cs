using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Movement;
using Saporia.Engine.Tweening;
using Saporia.Game.Core;
using Saporia.Game.Services.Localization;

namespace Saporia.Game.Progression.Map;

/// <summary>
/// The world map: shows the island of the stored island number with its restaurants, keeps the world entry's
/// counters, and travels to the next island once every restaurant of this one is complete. The island shown follows
/// the stored island number alone, so it may lag behind the level number until the player travels.
/// </summary>
public sealed class IslandManager : SceneSingleton<IslandManager>
{
    public const float TravelDistance = 70f;
    public const float TravelTime = 4f;
    /// <summary>The camera shows the current restaurant this long before it follows the character.</summary>
    public const float FollowPlayerDelay = 1f;

    public List<GameObject> islandPrefabs = [];
    public int islandNumber;
    public Island? currIsland;
    public WorldEntry? worldEntry;
    public NextWorldUI? nextWorldUI;
    public Transform? nextWorldPlayerSpawn;
    public Transform? water;
    /// <summary>Index of the current restaurant on the island: stored level number − the island's first level.</summary>
    public int levelNumber;
    public int worldLevels;
    public SmoothFollower? cameraRoot;
    public MapUIPopup? restaurantPopup;

    /// <summary>An island is sliding away or in; travel cannot start again until it ends.</summary>
    public bool IsTravelling { get; private set; }

    /// <summary>Every restaurant of the island is complete and another island follows.</summary>
    public bool CanTravel => levelNumber >= worldLevels && islandNumber + 1 < islandPrefabs.Count;

    protected override void OnSingletonAwake()
    {
        islandNumber = Math.Max(0, World.Settings.GetInt(SaveKeys.IslandNumber, 0));
        Setup(Vector3.Zero);
        if (cameraRoot != null)
        {
            cameraRoot.target = levelNumber < worldLevels ? currIsland?.GetCurrRestaurant()?.transform : transform;
            cameraRoot.SnapToTarget();
            Invoke(() => { if (MainPlayer.Instance != null) cameraRoot.target = MainPlayer.Instance.transform; }, FollowPlayerDelay);
        }
    }

    protected override void Start()
    {
        var player = MainPlayer.Instance;
        if (player == null) return;
        var restaurant = currIsland?.GetCurrRestaurant();
        if (levelNumber < worldLevels && restaurant?.playerSpawn != null) player.SetPlayerSpawn(restaurant.playerSpawn.position);
        else if (nextWorldPlayerSpawn != null) player.SetPlayerSpawn(nextWorldPlayerSpawn.position);
        MapCam.Instance?.SetIsland(false);
    }

    public void Setup(Vector3 origin)
    {
        if (islandPrefabs.Count == 0) return;
        // Past the last island the last one stays on show.
        var template = islandPrefabs[Math.Min(islandNumber, islandPrefabs.Count - 1)];
        currIsland = World.Instantiate(template, origin, Quaternion.Identity).GetComponent<Island>();
        if (currIsland == null) return;
        // A level number below the island's first level counts as its first restaurant, never a negative index.
        levelNumber = Math.Max(0, SaveKeys.StoredLevel(World) - currIsland.startingLevel);
        worldLevels = currIsland.GetRestaurantsCount();
        UpdateLevelValues();
    }

    public void UpdateLevelValues()
    {
        var nextWorld = SaveKeys.Decimal(islandNumber + 2);
        worldEntry?.SetWorldText(nextWorld);
        nextWorldUI?.SetTitleText(Localization.GetTranslation("travel_to_world") + " " + nextWorld);
        nextWorldUI?.SetDescText(SaveKeys.Decimal(Math.Min(levelNumber, worldLevels)) + "/" + SaveKeys.Decimal(worldLevels) + " " + Localization.GetTranslation("levels_completed"));
        if (CanTravel)
        {
            worldEntry?.SetWorldCompleted();
            nextWorldUI?.SetWorldCompleted();
        }
        else
        {
            worldEntry?.SetWorldNotCompleted();
            nextWorldUI?.SetWorldNotCompleted();
        }
    }

    /// <summary>Slides this island away and the next one in, with the sea; false (and nothing moves) while a travel runs or when it is not possible.</summary>
    public bool NextIsland()
    {
        if (IsTravelling || !CanTravel || currIsland == null) return false;
        IsTravelling = true;
        var old = currIsland.gameObject;
        old.transform.MoveTo(new Vector3(-TravelDistance, 0f, 0f), TravelTime).SetEase(Ease.InOutSine).OnComplete(() => World.Destroy(old));
        islandNumber++;
        World.Settings.SetInt(SaveKeys.IslandNumber, islandNumber);
        Setup(new Vector3(TravelDistance, 0f, 0f));
        currIsland?.transform.MoveTo(Vector3.Zero, TravelTime).SetEase(Ease.InOutSine).OnComplete(() => IsTravelling = false);
        if (currIsland == null) IsTravelling = false;
        if (water != null)
        {
            var sea = water;
            var start = sea.position;
            // The waves repeat every few units, so the sea jumps back unseen once it has scrolled.
            sea.MoveTo(start - new Vector3(TravelDistance, 0f, 0f), TravelTime).SetEase(Ease.InOutSine).OnComplete(() => sea.position = start);
        }
        return true;
    }
}
