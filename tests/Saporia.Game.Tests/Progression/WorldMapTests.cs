/*
 * Tests the island map: which restaurants stand, where the character starts, how the boat trip to
 * the next island runs and how a restaurant is entered. Saved writes island and level to a store,
 * OpenMap opens the scene on it, and State reduces a restaurant to one word for comparison.
 * IslandManager.Instance is the way in to the island, cards, boat and spawn points. Timed parts
 * are run in game seconds measured against the code's own constants, so the tests follow when
 * those change.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Storage;
using Saporia.Game.Core;
using Saporia.Game.Progression.Map;
using Saporia.Game.Scenes;
using Saporia.Game.Services.UI;
using Saporia.Game.Tests.Support;
using Xunit;

namespace Saporia.Game.Tests.Progression;

public class WorldMapTests
{
    private const float Frame = 1f / 60f;

    private static MemorySettingsStore Saved(int island, int level)
    {
        var store = new MemorySettingsStore();
        store.SetInt("islandNumber", island);
        store.SetInt("levelNumber", level);
        return store;
    }

    private static World OpenMap(ISettingsStore store)
    {
        var world = TestGame.Create(store);
        world.Scenes.Open("MapScene");
        // One frame only: the current restaurant must still be scaling in when the states are
        // read.
        world.Step(Frame);
        return world;
    }

    /// <summary>"stands" at full size at once, "current" scaling in with streamers, "hidden" not shown yet.</summary>
    private static string State(IslandRestaurant r)
    {
        // The order matters. A hidden restaurant is sorted out before its building is looked up,
        // and the current one before its scale is compared, since it is still growing. The word
        // "scaling" matches no expected list, so a finished restaurant that is not yet at full
        // size fails the test.
        if (!r.gameObject.activeSelf) return "hidden";
        if (r.isCurrent) return "current";
        var building = r.GetComponentInChildren<ScaleIn>()!;
        return building.transform.localScale == building.startScale ? "stands" : "scaling";
    }

    /// <summary>
    /// Progress is counted from the island's first level and kept within 0 to 5. Island 1 starts at
    /// level 5, so a stored 3 would give -2 and shows 0/5, while level 40 shows 5/5.
    /// </summary>
    [Theory]
    [InlineData(0, 2, "Island0Meadow", "stands,stands,current,hidden,hidden", "2/5 Levels Completed", false)]
    [InlineData(0, 5, "Island0Meadow", "stands,stands,stands,stands,stands", "5/5 Levels Completed", true)]
    // A level number below the island's first level leaves its first restaurant to enter, never a negative index.
    [InlineData(1, 3, "Island1Blossom", "current,hidden,hidden,hidden,hidden", "0/5 Levels Completed", false)]
    // Past the last island the last one stays on show, and there is nowhere further to travel.
    [InlineData(9, 40, "Island5Autumn", "stands,stands,stands,stands,stands", "5/5 Levels Completed", false)]
    public void The_map_shows_the_stored_island_with_its_restaurants_and_counters(int island, int level, string shown, string states, string desc, bool canTravel)
    {
        using var world = OpenMap(Saved(island, level));
        var manager = IslandManager.Instance!;
        Assert.Equal(shown, manager.currIsland!.name.Replace("(Clone)", ""));
        Assert.Equal(states, string.Join(",", manager.currIsland.islandRestaurants.Select(State)));
        Assert.Equal(desc, manager.nextWorldUI!.descText!.text);
        // The title uses the stored island number even past the last island: index 0 names world
        // 2, and index 9 names world 11.
        Assert.Equal("Travel To World " + (island + 2), manager.nextWorldUI.titleText!.text);
        Assert.Equal(canTravel, manager.nextWorldUI.mainButton!.interactable);

        world.Run(10, Frame);
        // A completed island has no current restaurant, so the character starts at the entry to
        // the next world.
        var current = manager.currIsland.GetCurrRestaurant();
        var start = current != null ? current.playerSpawn!.position : manager.nextWorldPlayerSpawn!.position;
        Assert.True(Vector3.Distance(start, MainPlayer.Instance!.transform.position) < 0.01f);
    }

    [Fact]
    public void A_complete_island_travels_once_to_the_next_which_the_map_then_opens_on()
    {
        var store = Saved(0, 5);
        using (var world = OpenMap(store))
        {
            var manager = IslandManager.Instance!;
            world.RunSeconds(1f);
            // The character starts on the world entry, whose card has slid up by now.
            var travel = manager.nextWorldUI!.mainButton!;
            Assert.True(travel.gameObject.activeInHierarchy);
            Assert.True(manager.worldEntry!.worldCompleteCanvas!.activeSelf);
            world.Tap(travel);
            Assert.True(manager.IsTravelling);
            // The new island is saved when the trip begins, so leaving the game at sea does not
            // lose it.
            Assert.Equal(1, store.GetInt("islandNumber"));
            // While the boat is under way, further requests are refused. The number is still 1
            // after arrival, so the second tap did not skip an island.
            Assert.False(manager.NextIsland());
            world.Tap(travel);
            world.RunSeconds(IslandManager.TravelTime + 0.2f);

            var islands = world.FindObjectsOfType<Island>();
            // Single also proves that the old island was removed and that only one new one was
            // created.
            Assert.Equal("Island1Blossom(Clone)", Assert.Single(islands).name);
            Assert.Equal(Vector3.Zero, islands[0].transform.position);
            Assert.Equal(1, store.GetInt("islandNumber"));
            Assert.Equal("0/5 Levels Completed", manager.nextWorldUI.descText!.text);
            Assert.False(manager.CanTravel);
        }
        // A fresh world on the same store opens on island 1, so the choice comes from what was
        // saved.
        using (var world = OpenMap(store))
            Assert.Equal("Island1Blossom(Clone)", IslandManager.Instance!.currIsland!.name);
    }

    [Fact]
    public void The_boat_sails_out_with_the_character_aboard_and_berths_at_the_next_islands_dock()
    {
        using var world = OpenMap(Saved(0, 5));
        var manager = IslandManager.Instance!;
        world.RunSeconds(1f);
        var boat = manager.boat!.transform;
        // Vector3 is a value type, so berth keeps the starting position while the boat moves.
        var berth = boat.position;
        var player = MainPlayer.Instance!.transform;
        world.Tap(manager.nextWorldUI!.mainButton!);

        // Stops 0.1 seconds short of the halfway point, while the old island is still in place;
        // the name check below depends on that.
        world.RunSeconds(IslandManager.TravelTime / 2f - 0.1f);
        // Far out at sea, the character on deck and the camera close on the boat, the old island drifting away.
        Assert.True(Vector3.Distance(berth, boat.position) > 20f);
        Assert.True(Vector3.Distance(boat.position, player.position) < 0.01f);
        Assert.True(MapCam.Instance!.onBoat);
        Assert.True(manager.currIsland!.transform.position.X < -10f);
        Assert.Equal("Island0Meadow(Clone)", manager.currIsland.name);

        // Together with the first leg this comes to TravelTime + 0.1 seconds, just past arrival.
        world.RunSeconds(IslandManager.TravelTime / 2f + 0.2f);
        Assert.Equal("Island1Blossom(Clone)", Assert.Single(world.FindObjectsOfType<Island>()).name);
        Assert.True(Vector3.Distance(berth, boat.position) < 0.01f);
        Assert.True(Vector3.Distance(manager.nextWorldPlayerSpawn!.position, player.position) < 0.01f);
        Assert.Equal(MapSceneBuilder.DockPosition, world.Find("Dock")!.transform.position);
        // The camera begins to zoom back only on arrival, so it needs its own ZoomTime before size
        // and onBoat are checked.
        world.RunSeconds(MapCam.ZoomTime);
        Assert.False(MapCam.Instance.onBoat);
        Assert.Equal(MapCam.IslandSize, MapCam.Instance.cam!.orthographicSize, 3);
        // The character walks again once ashore.
        Assert.True(player.gameObject.GetComponent<Saporia.Engine.Movement.CharacterMover>()!.enabled);
    }

    [Fact]
    public void The_enter_button_walks_the_character_in_and_opens_the_restaurant_once()
    {
        using var world = OpenMap(Saved(0, 2));
        world.RunSeconds(1f);
        var card = IslandManager.Instance!.restaurantPopup!.GetComponent<RestaurantCard>()!;
        // A stored 2 is shown as Level 3, since the card counts from 1.
        Assert.Equal("Level 3", card.titleText!.text);
        var loads = world.Scenes.LoadCount;
        world.Tap(card.enterButton!);
        // The door's position is copied now, while the map scene that holds it is still loaded.
        var door = card.restaurant!.doorsDestination!.position;
        world.Tap(card.enterButton!);
        card.Enter();
        // Stops 0.2 seconds before the delay ends: the character is at the door but the map is
        // still the active scene. The next 0.5 seconds carry it 0.3 past the delay.
        world.RunSeconds(IslandRestaurant.EnterDelay - 0.2f);
        // Height is set to zero on both sides, so only the distance on the ground counts.
        Assert.True(Vector3.Distance(door with { Y = 0f }, MainPlayer.Instance!.transform.position with { Y = 0f }) < 0.5f);
        Assert.Equal("MapScene", world.Scenes.ActiveSceneName);
        world.RunSeconds(0.5f);
        Assert.Equal("SampleScene", world.Scenes.ActiveSceneName);
        Assert.Equal(loads + 1, world.Scenes.LoadCount);
    }

    [Fact]
    public void Escape_slides_the_booth_card_away()
    {
        using var world = OpenMap(Saved(0, 2));
        world.RunSeconds(1f);
        var popup = IslandManager.Instance!.restaurantPopup!;
        // The card must be open first, or the final check would pass without Escape doing
        // anything.
        Assert.True(popup.popup!.activeSelf);
        world.Input.KeysPressed.Add("Escape");
        // The popup is switched off only after it has slid out, hence the wait of SlideTime plus a
        // margin.
        world.RunSeconds(MapUIPopup.SlideTime + 0.1f);
        Assert.False(popup.popup.activeSelf);
    }

    [Fact]
    public void The_map_button_of_the_restaurant_opens_the_map()
    {
        using var world = TestGame.Create();
        world.Scenes.Open("SampleScene");
        world.Run(5, Frame);
        world.Tap(world.FindObjectOfType<MapSceneButton>()!);
        // The scene is checked after one more frame, so the change need not happen within the tap
        // itself.
        world.Step(Frame);
        Assert.Equal("MapScene", world.Scenes.ActiveSceneName);
    }
}
