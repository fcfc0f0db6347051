/*
 * Checks which restaurant layout LevelManager builds for a stored level number, and what it stores
 * and reports when a level ends. WorldWithLevels registers small layouts by name, and Manager
 * stores the level number and then adds a configured LevelManager, which builds its level at once.
 * The tests cover the ordered and looping lists, bad numbers and layouts, the cohort lists,
 * generated levels, the preparation level and completion.
 */
using Saporia.Engine.Core;
using Saporia.Game.Core;
using Saporia.Game.Progression;
using Saporia.Game.Tests.Support;

namespace Saporia.Game.Tests.Core;

public class LevelChoiceTests
{
    private static World WorldWithLevels(ABTestRemoteConfig? record = null, string cohort = "")
    {
        var sdk = TestGame.QuietSdk(cohort);
        var world = TestGame.Create(sdk: sdk, record: record);
        // Only these names can be loaded. Names such as "Broken0" or "Gone0" in the tests below
        // have no asset, which is what makes them unusable. The complete area is added because one
        // test reads its cost.
        foreach (var name in new[] { "A0", "A1", "A2", "A3", "A4", "Loop0", "Loop1", "Loop2", "Short", "Town", "Prog", "Gen" })
            world.Assets.Register("Levels/" + name, w =>
            {
                var t = GameObject.CreateTemplate(w, name);
                t.AddComponent<Level>(l => l.levelCompleteArea = t.AddComponent<LevelCompleteArea>());
                return t;
            });
        // The cohort is applied directly because a record makes the game ignore the name from the
        // SDK, and one test needs both together.
        if (cohort != "") ABTestManager.ApplyCohort(cohort, world.Log);
        return world;
    }

    private static LevelManager Manager(World world, int levelNumber, List<string>? looping = null, bool genLevels = false)
    {
        // This has to come before the LevelManager is added, because the tests read currLevel
        // straight afterwards without running a frame.
        world.Settings.SetInt("levelNumber", levelNumber);
        var generator = new GameObject(world, "Generator").AddComponent<LevelGenerator>(LevelGenContent.Configure);
        return new GameObject(world, "LevelManager").AddComponent<LevelManager>(m =>
        {
            m.levelPrefabs = ["A0", "A1", "A2", "A3", "A4"];
            m.loopingLevelPrefabs = looping ?? [];
            m.levelPrefabs2 = ["Short"];
            m.levelPrefabs3 = ["Town"];
            m.levelPrefabs4 = ["Prog"];
            m.levelUnlockCosts4 = [100, 200];
            m.genLevels = genLevels;
            m.levelGenerator = generator;
        });
    }

    /// <summary>
    /// The ordered list covers levels 0 to 4. Beyond it, the looping list is indexed by the levels
    /// past the end modulo its length: 7 - 5 = 2 gives "Loop2", and 8 - 5 = 3 wraps to "Loop0".
    /// Without a looping list the last ordered layout repeats.
    /// </summary>
    [Theory]
    [InlineData(0, false, "A0")]
    [InlineData(4, false, "A4")]
    [InlineData(5, false, "A4")]
    [InlineData(7, false, "A4")]
    [InlineData(5, true, "Loop0")]
    [InlineData(7, true, "Loop2")]
    [InlineData(8, true, "Loop0")]
    public void Ordered_then_looping_or_last_repeated(int level, bool withLoop, string expected)
    {
        using var world = WorldWithLevels();
        var manager = Manager(world, level, withLoop ? ["Loop0", "Loop1", "Loop2"] : null);
        Assert.Equal(expected, manager.GetCurrLevelName());
        Assert.Equal(expected + "(Clone)", manager.currLevel!.name);
        Assert.Same(manager.currLevel, Level.CurrentLevel);
    }

    /// <summary>
    /// Negative numbers become 0 and the largest integer becomes 99,999, which lies past the
    /// ordered list and so plays its last layout. The corrected number is also written back to the
    /// settings.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, "A0")]
    [InlineData(int.MinValue, 0, "A0")]
    [InlineData(int.MaxValue, 99_999, "A4")]
    public void A_stored_level_number_out_of_range_is_clamped_and_builds_a_restaurant(int stored, int played, string layout)
    {
        using var world = WorldWithLevels();
        var manager = Manager(world, stored);

        Assert.Equal(played, manager.levelNumber);
        Assert.Equal(layout + "(Clone)", manager.currLevel!.name);
        Assert.Equal(played, world.Settings.GetInt("levelNumber"));
        Assert.Contains(world.Log.Recent, l => l.Contains("out of range"));
    }

    /// <summary>
    /// The search runs in both directions. From index 2, "A1" is one step away and "A4" two, so
    /// "A1" wins. From index 3 it is the other way round. From index 0 only later entries exist.
    /// </summary>
    [Theory]
    [InlineData(2, "A1")]
    [InlineData(0, "A1")]
    [InlineData(3, "A4")]
    public void A_layout_that_cannot_be_used_falls_back_to_the_nearest_good_one_of_the_list(int level, string played)
    {
        using var world = WorldWithLevels();
        world.Settings.SetInt("levelNumber", level);
        var manager = new GameObject(world, "LevelManager").AddComponent<LevelManager>(m => m.levelPrefabs = ["Broken0", "A1", "Broken2", "Broken3", "A4"]);

        Assert.Equal(played + "(Clone)", manager.currLevel!.name);
        Assert.Contains(world.Log.Recent, l => l.Contains("cannot be used; playing \"" + played + "\""));
        // A replaced layout is logged but does not count as a failure of the world.
        Assert.Null(world.Failure);
    }

    [Fact]
    public void With_no_usable_layout_at_all_the_game_fails_with_a_reason_instead_of_an_empty_world()
    {
        using var world = WorldWithLevels();
        var manager = new GameObject(world, "LevelManager").AddComponent<LevelManager>(m => m.levelPrefabs = ["Gone0", "Gone1"]);

        Assert.Null(manager.currLevel);
        // With nothing left to fall back to, the reason is kept on the world and no exception
        // reaches the caller.
        Assert.Contains("No restaurant can be built", world.Failure);
    }

    [Fact]
    public void Cohorts_pick_their_lists_in_order()
    {
        // Each step removes the winner of the one before, which fixes the order: the shorter
        // onboarding cohort beats Town, and Town beats the different level progression.
        using (var world = WorldWithLevels(new ABTestRemoteConfig { Town = true, DifferentLevelProgression = true }, cohort: "ShorterOnboardingLevel"))
            Assert.Equal("Short", Manager(world, 0).GetCurrLevelName());
        using (var world = WorldWithLevels(new ABTestRemoteConfig { Town = true, DifferentLevelProgression = true }))
            Assert.Equal("Town", Manager(world, 0).GetCurrLevelName());
        using (var world = WorldWithLevels(new ABTestRemoteConfig { DifferentLevelProgression = true }))
        {
            var manager = Manager(world, 3);
            Assert.Equal("Prog", manager.GetCurrLevelName());
            // Level 3 is past both the single layout and the two costs. The layout repeats, and so
            // does the last cost, 200.
            Assert.Equal(200, manager.currLevel!.levelCompleteArea!.cost);
        }
    }

    /// <summary>
    /// Generation needs both the switch and a level past the five hand-built ones. Level 4 is the
    /// last of those, so it is not generated even with the switch on.
    /// </summary>
    [Theory]
    [InlineData(false, 5, false)]
    [InlineData(true, 4, false)]
    [InlineData(true, 5, true)]
    public void Generator_makes_levels_past_the_hand_built_ones(bool genLevels, int level, bool generated)
    {
        using var world = WorldWithLevels();
        var manager = Manager(world, level, genLevels: genLevels);
        Assert.Equal(generated, manager.currLevel!.generatedLevel);
        if (generated) Assert.StartsWith("Template", manager.currLevel.name);
        else Assert.Equal(level >= 4 ? "A4(Clone)" : $"A{level}(Clone)", manager.currLevel.name);
    }

    [Fact]
    public void Preparation_cohort_swaps_in_the_preparation_level_then_advances()
    {
        using var world = WorldWithLevels(new ABTestRemoteConfig { UsePrepareLevel = true });
        world.Assets.Register("Levels/PrepareLevel", w =>
        {
            var t = GameObject.CreateTemplate(w, "Prep");
            t.AddComponent<Level>(l => l.PrepareLevel = true);
            return t;
        });
        var manager = Manager(world, 2);
        var first = manager.currLevel!;
        // The first call only swaps in the preparation level. The stored number stays at 2, the
        // old level is destroyed and no level_finish is reported.
        manager.NextLevel();
        world.Step(1f / 60f);
        Assert.Equal(2, world.Settings.GetInt("levelNumber"));
        Assert.True(first.gameObject.IsDestroyed);
        // The template is called "Prep", so this name shows that the manager names the object
        // itself.
        Assert.Equal("PrepareLevel", manager.PrepareLevel!.name);
        Assert.True(manager.PrepareLevel.activeInHierarchy);
        Assert.Same(manager.currLevel, Level.CurrentLevel);
        Assert.True(manager.currLevel!.PrepareLevel);
        Assert.Empty(world.Sdk().Reported("level_finish"));

        // The second call leaves the preparation level, and only now is the number advanced and
        // level 2 reported as finished. The slice drops the later fields, one of which depends on
        // play time.
        manager.NextLevel();
        Assert.Equal(3, world.Settings.GetInt("levelNumber"));
        Assert.Equal(["2", "True"], world.Sdk().Reported("level_finish")[0][..2]);
    }

    [Fact]
    public void Completing_a_level_stores_the_next_number_and_resets_coins()
    {
        using var world = WorldWithLevels();
        world.Settings.SetInt("CoinCount", 77);
        world.Settings.SetInt("LevelGeneratorSavedLevel", 1);
        world.Settings.SetInt("started1", 1);
        var manager = Manager(world, 1);
        // Coins must survive ordinary play, so they are checked before the level is completed. The
        // 2.5 seconds also supply the play time read from the report below.
        world.RunSeconds(2.5f);
        Assert.Equal(77, world.Settings.GetInt("CoinCount"));
        manager.NextLevel();
        Assert.Equal(2, world.Settings.GetInt("levelNumber"));
        Assert.Equal(0, world.Settings.GetInt("CoinCount"));
        Assert.Equal(0, world.Settings.GetInt("LevelGeneratorSavedLevel"));
        // The third field of the report is the play time in seconds. The range from 2 to 3 allows
        // for frame rounding around 2.5.
        var score = float.Parse(Assert.Single(world.Sdk().Reported("level_finish"))[2], System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(score, 2f, 3f);
        Assert.False(manager.shouldSavePlaytime);
    }
}
