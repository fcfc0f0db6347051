/*
 * Checks the layouts under Levels, and for one rule the generator's rooms too, by building each in
 * a bare world and measuring it. Restaurants and Rooms supply the paths that the theories run on.
 * Everything turns a path into a level, either finished or with its pads unbought, and bakes
 * navigation. The tests then look for missing stations, unreachable places, overlapping pads and
 * waiters standing in a garbage can.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Navigation;
using Saporia.Engine.Physics;
using Saporia.Game.Core;
using Saporia.Game.Economy;
using Saporia.Game.Progression;
using Saporia.Game.Restaurant;
using Saporia.Game.Tests.Support;
using Xunit;

namespace Saporia.Game.Tests.Levels;

/// <summary>Every restaurant the game ships is complete and playable: its stations exist and the character can reach every pad.</summary>
public class ShippedLevelTests
{
    public static TheoryData<string> Restaurants()
    {
        using var world = TestGame.Create();
        var data = new TheoryData<string>();
        // The cases come from the assets themselves, so a layout added to this folder is tested
        // without a change here. PrepareLevel is left out, and the world can be disposed because
        // only path strings are kept.
        foreach (var path in world.Assets.PathsUnder("Levels/"))
            if (path != "Levels/PrepareLevel") data.Add(path);
        return data;
    }

    [Fact]
    public void The_level_lists_name_at_least_eight_shipped_restaurants()
    {
        using var world = TestGame.Create();
        // The folder prefix is cut off, because the manager's lists hold bare names such as
        // Level1.
        var shipped = world.Assets.PathsUnder("Levels/").Select(p => p["Levels/".Length..]).ToHashSet();
        var manager = LevelListsOf(world);
        string[][] lists = [[.. manager.levelPrefabs], [.. manager.levelPrefabs2], [.. manager.levelPrefabs3], [.. manager.levelPrefabs4],
            [.. manager.loopingLevelPrefabs], [.. manager.loopingLevelPrefabs2], [.. manager.loopingLevelPrefabs3], [.. manager.loopingLevelPrefabs4]];
        Assert.All(lists.SelectMany(l => l), name => Assert.Contains(name, shipped));
        // A restaurant may stand in several lists, so names are counted once across the eight
        // lists.
        Assert.True(lists.SelectMany(l => l).Distinct().Count() >= 8);
        Assert.Equal("Level1", manager.levelPrefabs[0]);
        // There must be a cost for each entry of the fourth list; surplus costs are allowed. The
        // next check compares the costs with their sorted copy, so they may repeat but not fall.
        Assert.True(manager.levelUnlockCosts4.Count >= manager.levelPrefabs4.Count);
        Assert.Equal(manager.levelUnlockCosts4.Order(), manager.levelUnlockCosts4);
    }

    [Theory]
    [MemberData(nameof(Restaurants))]
    public void A_restaurant_has_every_station_of_the_loop(string path)
    {
        using var world = TestGame.Create();
        // Everything is shown, so the parent lookups below meet active objects.
        var level = Everything(world, path, bought: true);

        Assert.NotNull(level.playerSpawnPos);
        Assert.NotNull(level.customerSpawnPos);
        Assert.NotNull(level.startCoins);
        Assert.NotEmpty(level.tables);
        Assert.NotEmpty(level.cookers);
        Assert.NotEmpty(level.trucks);
        Assert.NotEmpty(level.garbageCans);
        Assert.True(level.levelStars > 0);
        Assert.NotNull(level.levelCompleteArea?.unlockArea);
        Assert.NotNull(level.levelCompleteArea!.completeLevel!.GetComponent<CompleteLevel>());
        Assert.All(level.cookers, c => Assert.NotNull(c.GetComponentInParent<Upgradable>()));
        Assert.All(level.trucks, t => Assert.NotNull(t.unloadedRawStack));
        // Either cohort finds its own variant of the player's pad.
        Assert.Equal(level.mainPlayerUpgradable != null, level.mainPlayerUpgradable2 != null);
        // Stations keep their saved state under their pad's name, so two pads never share one.
        var pads = world.FindObjectsOfType<UnlockArea>(includeInactive: true).Select(p => p.name)
            .Concat(world.FindObjectsOfType<Upgradable>(includeInactive: true).Select(p => p.name)).ToList();
        // Inactive pads are included, and unlock and upgrade pads are pooled, since a name shared
        // between the two kinds would clash as well.
        Assert.Equal(pads.Count, pads.Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(Restaurants))]
    public void Every_unlock_pad_can_be_reached_from_the_spawn_before_anything_is_bought(string path)
    {
        using var world = TestGame.Create();
        var level = Everything(world, path, bought: false);
        // The third value is the reach. Zero demands that the pad's own centre is walkable; the
        // coins and the pile below allow the nearest floor within 0.9 and 1.2.
        var places = world.FindObjectsOfType<UnlockArea>(includeInactive: true).Select(p => ("pad " + p.name, p.transform.position, 0f)).ToList();
        places.Add(("start coins", level.startCoins!.transform.position, 0.9f));
        places.Add(("pile of the first truck", level.trucks[0].unloadedRawStack!.transform.position, 1.2f));
        AssertReachable(world, level, places);
    }

    [Theory]
    [MemberData(nameof(Restaurants))]
    public void Every_station_and_upgrade_pad_can_be_reached_from_the_spawn_with_everything_bought(string path)
    {
        using var world = TestGame.Create();
        // The bought state puts each station in place before navigation is baked, so a path that
        // only exists in an empty room doesn't count.
        var level = Everything(world, path, bought: true);
        var places = new List<(string What, Vector3 At, float Reach)>();
        foreach (var pad in world.FindObjectsOfType<Upgradable>(includeInactive: true)) places.Add(("pad " + pad.name, pad.transform.position, 0f));
        foreach (var pad in world.FindObjectsOfType<MainPlayerUpgradable>(includeInactive: true)) places.Add(("pad " + pad.name, pad.transform.position, 0f));
        places.Add(("completion pad", level.levelCompleteArea!.unlockArea!.transform.position, 0f));
        foreach (var c in level.cookers) places.Add(("input of " + c.gameObject.Path, c.rawStack!.transform.position, 1.2f));
        foreach (var c in level.cookers) places.Add(("output of " + c.gameObject.Path, c.cookedStack!.transform.position, 1.2f));
        foreach (var d in level.drinkMachines) places.Add(("cups of " + d.gameObject.Path, d.filledStack!.transform.position, 1.2f));
        foreach (var t in level.trucks) places.Add(("pile of " + t.gameObject.Path, t.unloadedRawStack!.transform.position, 1.2f));
        // Tables get a reach of 2.2 instead of the 1.2 used for piles and cans, so floor farther
        // from the centre is accepted.
        foreach (var t in level.tables) places.Add(("table " + t.gameObject.Path, t.transform.position, 2.2f));
        if (level.vipTable != null) places.Add(("the VIP table", level.vipTable.transform.position, 2.2f));
        foreach (var g in level.garbageCans) places.Add(("can " + g.gameObject.Path, g.transform.position, 1.2f));
        AssertReachable(world, level, places);
    }

    private static void AssertReachable(World world, Level level, List<(string What, Vector3 At, float Reach)> places)
    {
        // The spawn is checked first: were it off the floor, each place below would be reported as
        // unreachable and hide the cause.
        var spawn = level.playerSpawnPos!.position;
        Assert.True(world.Navigation.IsWalkable(spawn), "the spawn stands on the floor");
        var route = new NavPath();
        // A pad's centre is walkable floor; a station's pile is reached from the floor beside it.
        foreach (var (what, at, reach) in places)
        {
            // Both branches set stand. With a reach, SamplePosition returns the nearest floor;
            // without one, the place itself is assigned inside the call and tested. A pile at
            // reach 1.2 may thus stand on a blocked spot, while a pad may not.
            Assert.True(reach > 0f ? world.Navigation.SamplePosition(at, reach, out var stand) : world.Navigation.IsWalkable(stand = at), what + " stands off the floor at " + at);
            // The status is tested besides the result, so a path that ends short of the place does
            // not pass.
            Assert.True(world.Navigation.CalculatePath(spawn, stand, route) && route.status == NavPathStatus.PathComplete, what + " cannot be reached");
        }
    }

    [Theory]
    [MemberData(nameof(Restaurants))]
    public void Pads_that_show_together_do_not_overlap(string path)
    {
        using var world = TestGame.Create();
        Everything(world, path, bought: true);
        // The cast to Component gives the three pad types a common element type, which Concat
        // needs.
        var pads = world.FindObjectsOfType<UnlockArea>(includeInactive: true).Cast<Component>()
            .Concat(world.FindObjectsOfType<Upgradable>(includeInactive: true))
            .Concat(world.FindObjectsOfType<MainPlayerUpgradable>(includeInactive: true)).ToList();
        foreach (var a in pads)
            foreach (var b in pads)
            {
                // Each pair comes up in both orders, and a pad also meets itself. Guards depends
                // on the order and is asked both ways, as either pad may be the one that hides the
                // other.
                if (ReferenceEquals(a, b) || Guards(a, b) || Guards(b, a) || BothPlayerPads(a, b)) continue;
                var gap = Vector3.Distance(a.transform.position, b.transform.position);
                // Two circles of PadRadius don't overlap if their centres are at least twice that
                // apart; touching is allowed.
                Assert.True(gap >= 2f * PadTemplates.PadRadius, $"{a.name} and {b.name} are {gap:0.00} apart");
            }
    }

    /// <summary>The hand-built restaurants and the rooms the level generator builds from.</summary>
    public static TheoryData<string> Rooms()
    {
        // Restaurants builds new data on each call, so the rooms added here don't reach the
        // theories that use it directly. The LevelGen prefix is what later makes Everything call
        // the generator.
        var data = Restaurants();
        foreach (var room in LevelGenContent.Templates) data.Add("LevelGen/" + room);
        return data;
    }

    [Theory]
    [MemberData(nameof(Rooms))]
    public void A_waiter_waiting_at_a_station_or_its_own_spot_stands_clear_of_every_garbage_can(string path)
    {
        using var world = TestGame.Create();
        var level = Everything(world, path, bought: true);
        var cans = level.garbageCans.Select(g => g.GetComponent<Collider>()!.bounds).ToList();
        foreach (var waiter in world.FindObjectsOfType<Waiter>(includeInactive: true))
        {
            // Anything a waiter carries while it stands in a can's trigger volume goes into the can.
            var body = waiter.GetComponent<Collider>()!.bounds;
            // A waiter is tested at each pickup's waiting point, not only at those it would use
            // first, and at the place where it stands in the layout.
            var spots = level.GetWaiterPickups().Select(p => (What: "the stand of " + ((Component)p).gameObject.Path, At: p.GetWaiterTarget()))
                .Append((What: "the spot of " + waiter.gameObject.Path, At: waiter.transform.position));
            foreach (var (what, at) in spots)
            {
                // Moves the waiter's bounds to the spot without moving the waiter. The offset from
                // its position to the body's centre is kept, and the spot's height is dropped.
                // With the waiter at (2, 0, 3), its centre at (2, 1, 3) and a spot at (5, 0.4, 7),
                // the centre becomes (5, 1, 7).
                var standing = new Bounds(body.center - waiter.transform.position + at with { Y = 0f }, body.size);
                Assert.All(cans, can => Assert.False(can.Intersects(standing), $"{what} at {at} is inside the can at {can.center}"));
            }
        }
    }

    /// <summary>The two variants of the player's pad share one spot: a cohort shows only one of them.</summary>
    private static bool BothPlayerPads(Component a, Component b) => a is MainPlayerUpgradable && b is MainPlayerUpgradable;

    /// <summary>An unlock pad disappears when its object shows, so it never stands beside the pads inside it.</summary>
    private static bool Guards(Component pad, Component other) =>
        pad is UnlockArea { unlockedGO: { } guarded } && other.transform.IsChildOf(guarded.transform);

    /// <summary>
    /// A copy of the layout with every step of its chain shown, and either every station and staff member shown
    /// (a finished restaurant) or every pad still waiting for its price.
    /// </summary>
    private static Level Everything(World world, string path, bool bought)
    {
        // A generated room comes back as a finished object, while a shipped layout is a template
        // that must be instantiated first.
        var copy = path.StartsWith("LevelGen/") ? Generated(world, path["LevelGen/".Length..]) : world.Instantiate(Loaded(world, path));
        // Order matters from here on. Everything is switched on, guarded objects included; then,
        // for an unbought level, the object behind each pad is switched off again. Navigation is
        // baked last, so that it is built from the final state. A pad without an object is
        // skipped.
        foreach (var t in copy.GetComponentsInChildren<Transform>(includeInactive: true)) t.gameObject.SetActive(true);
        if (!bought)
            foreach (var pad in copy.GetComponentsInChildren<UnlockArea>(includeInactive: true)) pad.unlockedGO?.SetActive(false);
        world.Navigation.Bake();
        return copy.GetComponent<Level>()!;
    }

    private static GameObject Loaded(World world, string path)
    {
        var template = world.Assets.Load(path);
        // A failed load stops the test here with the path and the recent log lines, instead of a
        // null reference further on.
        Assert.True(template != null, path + ": " + string.Join(" | ", world.Log.Recent));
        return template!;
    }

    /// <summary>A level the generator builds in <paramref name="room"/>.</summary>
    private static GameObject Generated(World world, string room)
    {
        var generator = new GameObject(world, "LevelGenerator").AddComponent<LevelGenerator>(g =>
        {
            LevelGenContent.Configure(g);
            // Set after Configure, which fills the list; with a single entry the draw can only
            // fall on this room.
            g.levelTemplates = [room];
        });
        var level = generator.GenRandom();
        // GenRandom can return null, and the room's name and the log then make up the failure
        // message.
        Assert.True(level != null, room + ": " + string.Join(" | ", world.Log.Recent));
        return level!;
    }

    private static LevelManager LevelListsOf(World world)
    {
        // The manager's lists are filled as the scene is built, so Build has to run before
        // Instance is read.
        Saporia.Game.Scenes.SampleSceneBuilder.Build(world);
        return LevelManager.Instance!;
    }
}
