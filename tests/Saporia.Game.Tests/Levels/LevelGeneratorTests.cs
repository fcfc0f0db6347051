/*
 * Checks the restaurants that LevelGenerator draws once the hand-built ones are used up, and above
 * all that the choices it stores bring back the same room. Most tests prepare a
 * MemorySettingsStore, open the sample scene on it and read Level.CurrentLevel. A restart is
 * played by opening a second world on the same store after the first is disposed. Damaged saves
 * are made by writing a valid set of choices and then spoiling one key.
 */
using Saporia.Engine.Core;
using Saporia.Engine.Rendering;
using Saporia.Engine.Storage;
using Saporia.Game.Core;
using Saporia.Game.Economy;
using Saporia.Game.Progression;
using Saporia.Game.Tests.Support;
using Xunit;

namespace Saporia.Game.Tests.Levels;

public class LevelGeneratorTests
{
    private const float Frame = 1f / 60f;
    /// <summary>The first level number past the eight hand-built restaurants.</summary>
    private const int FirstGenerated = 8;

    /// <summary>
    /// The store has to be filled before this call, because the scene reads it while it starts. The
    /// 30 frames make half a simulated second, in which the level is set up.
    /// </summary>
    private static World Open(ISettingsStore store, int seed = 1)
    {
        var world = TestGame.Create(store, seed: seed);
        world.Scenes.Open("SampleScene");
        world.Run(30, Frame);
        return world;
    }

    /// <summary>
    /// Only the level number is written, so the generator finds no stored choices and draws its
    /// own.
    /// </summary>
    private static MemorySettingsStore AtFirstGeneratedLevel()
    {
        var store = new MemorySettingsStore();
        store.SetInt("levelNumber", FirstGenerated);
        return store;
    }

    /// <summary>What a player would tell apart: the room, the cookers in spawn order, the drink, both floors, the table group.</summary>
    private static string Fingerprint(Level level)
    {
        var room = level.GetComponent<LevelTemplate>()!;
        // The second colour of each floor renderer stands for the floor's look, so a room whose
        // renderers have fewer than two colours would throw here.
        var floors = room.diningFloorMRs.Concat(room.kitchenFloorMRs).Select(r => r.colors[1].ToString());
        // The group is the grandparent of a table: the table sits under its pad, and the pad under
        // the group.
        var tableGroup = level.tables[^1].transform.parent!.parent!.name;
        return string.Join("|", [level.name, .. level.cookerParents.Select(c => c.name), .. level.drinkMachinesParents.Select(d => d.name), .. floors, tableGroup]);
    }

    [Fact]
    public void A_generated_level_comes_back_the_same_after_a_restart_with_its_bought_pads()
    {
        var store = AtFirstGeneratedLevel();
        string first;
        string firstCooker, firstTable;
        using (var world = Open(store))
        {
            var level = Level.CurrentLevel!;
            Assert.True(level.generatedLevel);
            first = Fingerprint(level);
            // Equal counts before and after Distinct mean that no cooker kind was drawn twice.
            var kinds = level.cookerParents.Select(c => c.name).ToList();
            Assert.Equal(kinds.Count, kinds.Distinct().Count());
            // One index is stored per cooker, separated by commas, so the pieces must match the
            // cookers in number.
            Assert.Equal(level.cookerParents.Count, store.GetString("currCookerPrefabsIdxs").Split(',').Length);
            Assert.Equal(1, store.GetInt("LevelGeneratorSavedLevel"));
            // At the start only the first cooker pad and the first table pad are reachable.
            var open = world.FindObjectsOfType<UnlockArea>().Where(a => a.visualRoot!.activeInHierarchy && a.name != "CompletePad").ToList();
            Assert.True(open.Count == 2, string.Join(",", open.Select(a => a.gameObject.Path)));
            firstCooker = level.cookerParents[0].name;
            // With two open pads, the one that isn't the first cooker's must be the table's;
            // Single throws if that doesn't hold.
            firstTable = open.Single(a => a.name != firstCooker).name;
        }
        // Purchases are written straight into the store, under LVL, the level number and the pad's
        // name. The 8 has to agree with FirstGenerated, and the names come from the first world
        // because they depend on the draw.
        store.SetInt("LVL8" + firstCooker + "unlocked", 1);
        store.SetInt("LVL8" + firstTable + "unlocked", 1);

        // Another seed: only the stored choices can make the same room.
        using (var world = Open(store, seed: 99))
        {
            var level = Level.CurrentLevel!;
            Assert.Equal(first, Fingerprint(level));
            Assert.True(level.cookers[0].gameObject.activeInHierarchy);
            Assert.True(level.tables[0].gameObject.activeInHierarchy);
            // Both start pads bought: the rest of the room is on sale, the second table pad among it.
            Assert.True(level.GetComponent<LevelTemplate>()!.unlockArea!.activeInHierarchy);
            Assert.True(level.tables[1].transform.parent!.gameObject.activeInHierarchy);
        }
    }

    [Fact]
    public void Completing_a_generated_level_forgets_it_and_the_next_one_is_drawn_anew()
    {
        var store = AtFirstGeneratedLevel();
        using var world = Open(store);
        // Finishing level 8 must clear the saved mark both in the store and in the running
        // generator, and move the number on to 9. A mark left behind would bring the old room
        // back.
        LevelManager.Instance!.NextLevel();
        Assert.Equal(0, store.GetInt("LevelGeneratorSavedLevel"));
        Assert.False(LevelGenerator.Instance!.savedLevel);
        Assert.Equal(FirstGenerated + 1, store.GetInt("levelNumber"));
    }

    [Fact]
    public void Three_cooker_kinds_at_three_spawn_points_are_each_used_once()
    {
        using var world = TestGame.Create();
        var generator = new GameObject(world, "LevelGenerator").AddComponent<LevelGenerator>(g =>
        {
            // Configure fills the lists first and the two lines after it narrow them; the other
            // way round, the narrowing would be overwritten.
            LevelGenContent.Configure(g);
            g.levelTemplates = ["TemplateGarden"];
            g.cookerPrefabs = ["CookerBurger", "CookerPizza", "CookerTaco"];
        });
        var level = generator.GenRandom()!.GetComponent<Level>()!;
        Assert.Equal(["CookerUnlockAreaBurger", "CookerUnlockAreaPizza", "CookerUnlockAreaTaco"], level.cookerParents.Select(c => c.name).Order());
        // An index counts among the kinds still left, not in the full list. With three kinds the
        // choices shrink from 3 to 2 to 1, so the last index can only be 0.
        Assert.EndsWith(",0", world.Settings.GetString("currCookerPrefabsIdxs"));
        // The listed kinds stay whole for the next level.
        Assert.Equal(3, generator.cookerPrefabs.Count);
    }

    [Theory]
    [InlineData("currCookerPrefabsIdxs", "1,x", "cooker load error")]
    [InlineData("currCookerPrefabsIdxs", "7,7,7", "does not fit")]
    [InlineData("currCookerPrefabsIdxs", "-1", "does not fit")]
    [InlineData("currTemplateIdx", "12", "does not fit")]
    [InlineData("currTemplateIdx", "-3", "does not fit")]
    public void A_stored_level_that_no_longer_fits_the_lists_is_made_anew(string key, string value, string logged)
    {
        var store = AtFirstGeneratedLevel();
        // These three values form a save that fits: template 0, and three times the first cooker
        // still left. The key under test then replaces one of them, so the logged message can be
        // traced to that key.
        store.SetInt("LevelGeneratorSavedLevel", 1);
        store.SetInt("currTemplateIdx", 0);
        store.SetString("currCookerPrefabsIdxs", "0,0,0");
        // The template index is stored as a number and the cooker list as text, so the value is
        // written in the type that its key is read with.
        if (key == "currTemplateIdx") store.SetInt(key, int.Parse(value, System.Globalization.CultureInfo.InvariantCulture));
        else store.SetString(key, value);

        using var world = Open(store);
        Assert.True(world.Log.Contains(logged));
        Assert.True(Level.CurrentLevel!.generatedLevel);
        Assert.NotEmpty(Level.CurrentLevel.cookers);
        Assert.InRange(store.GetInt("currTemplateIdx"), 0, LevelGenContent.Templates.Length - 1);
        // The upper bound is the last place in the full list. Later picks come from a shorter one,
        // so this is a loose limit that holds for each position.
        Assert.All(store.GetString("currCookerPrefabsIdxs").Split(','), piece => Assert.InRange(int.Parse(piece, System.Globalization.CultureInfo.InvariantCulture), 0, LevelGenContent.Cookers.Length - 1));
    }

    [Theory]
    [InlineData("currDrinkPrefabIdx", 40)]
    [InlineData("currDiningMatIdx", -1)]
    [InlineData("currKitchenMatIdx", 9)]
    [InlineData("currTableGroupIdx", 5)]
    public void A_stored_piece_out_of_its_list_is_drawn_afresh_and_stored(string key, int bad)
    {
        var store = AtFirstGeneratedLevel();
        store.SetInt("LevelGeneratorSavedLevel", 1);
        // Template and cookers are valid here and have to survive; only the piece under key is out
        // of range.
        store.SetInt("currTemplateIdx", 1);
        store.SetString("currCookerPrefabsIdxs", "3,0");
        store.SetInt(key, bad);

        using var world = Open(store);
        var level = Level.CurrentLevel!;
        Assert.Equal("TemplateHarbour(Clone)", level.name);
        // Index 3 takes Hotdog from the full list, and 0 then takes Burger, the first of those
        // left. Only the two stored picks are compared.
        Assert.Equal(["CookerUnlockAreaHotdog", "CookerUnlockAreaBurger"], level.cookerParents.Take(2).Select(c => c.name));
        // A value other than the bad one shows that the new draw was written back, so the next
        // start finds it.
        Assert.NotEqual(bad, store.GetInt(key));
        Assert.Single(level.drinkMachinesParents);
        Assert.NotEmpty(level.tables);
        Assert.DoesNotContain(level.GetComponent<LevelTemplate>()!.diningFloorMRs, r => r.colors.Count == 0);
    }
}
