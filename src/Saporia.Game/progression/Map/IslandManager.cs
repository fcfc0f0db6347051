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
    /// <summary>How far behind the sailing boat the camera keeps, in seconds: close, so the boat stays in view.</summary>
    public const float SailingFollowTime = 0.08f;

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
    public BoatVoyage? boat;
    /// <summary>The dock and its booth, which drift away with the island the boat leaves.</summary>
    public List<Transform> dockParts = [];

    /// <summary>An island is sliding away or in; travel cannot start again until it ends.</summary>
    public bool IsTravelling { get; private set; }

    private float ashoreFollowTime;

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

    /// <summary>
    /// Sails to the next island: the boat leaves with the character aboard while this island and its dock drift
    /// away behind it, the next island takes its place while the boat is out of sight, and the boat comes back in to
    /// the dock. False (and nothing moves) while a travel runs or when it is not possible.
    /// </summary>
    public bool NextIsland()
    {
        if (IsTravelling || !CanTravel || currIsland == null) return false;
        IsTravelling = true;
        islandNumber++;
        World.Settings.SetInt(SaveKeys.IslandNumber, islandNumber);
        var half = TravelTime / 2f;
        var old = currIsland.gameObject;
        var drift = new Vector3(-TravelDistance / 2f, 0f, 0f);
        old.transform.MoveTo(old.transform.position + drift, half).SetEase(Ease.InSine);
        var docked = dockParts.Select(d => (Part: d, At: d.position)).ToList();
        foreach (var (part, at) in docked) part.MoveTo(at + drift, half).SetEase(Ease.InSine);
        Invoke(() =>
        {
            World.Destroy(old);
            foreach (var (part, at) in docked)
            {
                World.Tweens.Kill(part);
                part.position = at;
            }
            Setup(Vector3.Zero);
        }, half);
        ScrollSea(drift, half);
        Aboard(true);
        if (boat == null || !boat.Sail(TravelTime, MainPlayer.Instance?.transform, ArriveAtIsland)) Invoke(ArriveAtIsland, TravelTime);
        return true;
    }

    private void ArriveAtIsland()
    {
        Aboard(false);
        IsTravelling = false;
    }

    /// <summary>The waves pass the boat on the way out and again on the way back; the sea ends where it began.</summary>
    private void ScrollSea(Vector3 drift, float half)
    {
        if (water == null) return;
        var sea = water;
        var start = sea.position;
        sea.MoveTo(start + drift, half).SetEase(Ease.InSine).OnComplete(() => sea.MoveTo(start, half).SetEase(Ease.OutSine));
    }

    /// <summary>The character rides the boat, the camera closer on it, and steps off onto the dock on arrival.</summary>
    private void Aboard(bool sailing)
    {
        if (cameraRoot != null)
        {
            if (sailing) ashoreFollowTime = cameraRoot.smoothDampTime;
            cameraRoot.smoothDampTime = sailing ? SailingFollowTime : ashoreFollowTime;
        }
        var player = MainPlayer.Instance;
        if (player != null)
        {
            if (player.GetComponent<MobileInput>() is { } stick) stick.enabled = !sailing;
            if (player.GetComponent<CharacterMover>() is { } mover) mover.enabled = !sailing;
            if (!sailing && nextWorldPlayerSpawn != null) player.SetPlayerSpawn(nextWorldPlayerSpawn.position);
        }
        if (sailing) MapCam.Instance?.SetBoat(true);
        else MapCam.Instance?.SetIsland(true);
    }
}
