/*
 * Covers the preparation level that is played between two restaurants. Open starts a world in the
 * cohort that has it, and SwapIn finishes the restaurant through LevelManager.NextLevel and
 * returns the controller of the level that appears. From there the tests look at the spawn, the
 * choice between the single and the competition group, and the hand-over to the next restaurant
 * once a jar is full. Level progress and the start value travel through the settings store.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Storage;
using Saporia.Game.Core;
using Saporia.Game.Progression;
using Saporia.Game.Restaurant;
using Saporia.Game.Tests.Support;
using Xunit;

namespace Saporia.Game.Tests.Progression;

public class PreparationLevelTests
{
    private const float Frame = 1f / 60f;

    private static World Open(MemorySettingsStore store)
    {
        // The tutorial flag has to be stored before the world is created and the scene opened, so
        // that no tutorial runs during these tests.
        store.SetInt(SaveKeys.TutorialShown, 1);
        var world = TestGame.Create(store, record: new ABTestRemoteConfig { UsePrepareLevel = true });
        world.Scenes.Open("SampleScene");
        world.Run(10, Frame);
        return world;
    }

    private static PreparationLevelController SwapIn(World world)
    {
        // The cohort is checked first, so a wrong setup fails here under its own label and not as
        // a missing level further on.
        Assert.True(ABTestManager.TestingPrepareLevel, "cohort");
        LevelManager.Instance!.NextLevel();
        Assert.True(LevelManager.Instance!.PrepareLevel != null, string.Join(" | ", world.Log.Recent));
        world.Run(3, Frame);
        Assert.True(Level.CurrentLevel!.PrepareLevel);
        return world.FindObjectsOfType<PreparationLevelController>().Single();
    }

    [Fact]
    public void Finishing_a_restaurant_swaps_in_the_preparation_level_with_the_character_empty_handed_at_its_spawn()
    {
        using var world = Open(new MemorySettingsStore());
        var player = MainPlayer.Instance!;
        player.player.stack.AddItem(new GameObject(world, "Box").AddComponent<StackItem>());
        player.transform.position = new Vector3(4f, 0f, 4f);

        var controller = SwapIn(world);
        var level = Level.CurrentLevel!;
        Assert.Equal(0, player.player.stack.Count);
        Assert.Equal(level.playerSpawnPos!.position.X, player.transform.position.X, 1);
        Assert.Equal(level.playerSpawnPos.position.Z, player.transform.position.Z, 1);
        // Entering the preparation level does not advance the stored level; that happens only when
        // it closes.
        Assert.Equal(0, SaveKeys.StoredLevel(world));
        // The guests of the preparation level walk in from its own door.
        world.Run(600, Frame);
        Assert.Contains(level.tables, t => t.customers.Count > 0 || t.hasPayed);
        Assert.Same(controller.SingleGroup, controller.CurrentTips);
        Assert.NotNull(level.GetGoldCoin());
    }

    /// <summary>
    /// Stored levels at or above the start level get the rival, so with a start of 2, level 0 is
    /// played alone while 2 and 3 are contested.
    /// </summary>
    [Theory]
    [InlineData(0, 2, "SingleGroup")]
    [InlineData(2, 2, "CompetitionGroup")]
    [InlineData(3, 2, "CompetitionGroup")]
    public void The_rival_joins_from_the_competition_level_on(int levelNumber, int competitionStart, string group)
    {
        var store = new MemorySettingsStore();
        store.SetInt(SaveKeys.Level, levelNumber);
        using var world = Open(store);
        var controller = SwapIn(world);
        Assert.Equal(competitionStart, controller.competitionStartLevel);
        Assert.Equal(group, controller.CurrentTips!.name);
        Assert.True(controller.CurrentTips.gameObject.activeInHierarchy);
    }

    /// <summary>
    /// The start value is 40 % of the player's jar: 100 gives 40 and 55 gives 22. It goes by the
    /// player's own jar even when the rival wins.
    /// </summary>
    [Theory]
    [InlineData(100, true, 40)]
    [InlineData(55, false, 22)]
    [InlineData(0, false, 0)]
    public void A_full_jar_ends_the_level_and_the_next_restaurant_starts_with_what_the_players_jar_held(int playersJar, bool playerWins, int startValue)
    {
        var store = new MemorySettingsStore();
        store.SetInt(SaveKeys.Level, 2);
        using var world = Open(store);
        var controller = SwapIn(world);
        var tips = controller.CurrentTips!;
        tips.PlayerTipsJar!.CurrentPercentage = playersJar;
        // When the player's jar is not full, the rival's has to be, or the level would not end.
        if (!playerWins) tips.OpositionTipsJar!.CurrentPercentage = 100;
        world.Run(30, Frame);
        Assert.True(controller.PreparationCompleted);

        // ClosingDelay is in seconds and Run counts frames, hence the factor 60. The extra 30
        // frames leave half a second for the change of level.
        world.Run((int)(PreparationLevelController.ClosingDelay * 60) + 30, Frame);
        Assert.Equal(3, SaveKeys.StoredLevel(world));
        Assert.Equal(startValue, store.GetInt(SaveKeys.PrepareLevelStartValue, 0));
        // A start value of zero is not written, so the key itself must be absent.
        Assert.Equal(startValue > 0, store.HasKey(SaveKeys.PrepareLevelStartValue));
        Assert.False(Level.CurrentLevel?.PrepareLevel ?? false);
    }
}
