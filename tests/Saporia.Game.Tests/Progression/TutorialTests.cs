/*
 * Walks the tutorial through its steps, which are counted by tutIdx and shown as one object per
 * step. Open starts the restaurant on a given store, Running fetches the tutorial and fails if
 * there is none, and SkipTo moves to the step under test without meeting earlier conditions. The
 * tests then fulfil a condition, run a few frames and read tutIdx. The shown flag in the store
 * decides whether a later launch gets a tutorial.
 */
using Saporia.Engine.Core;
using Saporia.Engine.Storage;
using Saporia.Game.Core;
using Saporia.Game.Economy;
using Saporia.Game.Progression;
using Saporia.Game.Tests.Support;
using Xunit;

namespace Saporia.Game.Tests.Progression;

public class TutorialTests
{
    private const float Frame = 1f / 60f;

    private static World Open(MemorySettingsStore store)
    {
        var world = TestGame.Create(store);
        world.Scenes.Open("SampleScene");
        // Ten frames let the level and the tutorial start up before a test reads their static
        // instances.
        world.Run(10, Frame);
        return world;
    }

    private static Tutorial Running() => Assert.IsType<Tutorial>(Tutorial.Instance);

    /// <summary>Moves the tutorial on to <paramref name="step"/>, one step a frame.</summary>
    private static void SkipTo(World world, Tutorial tutorial, int step)
    {
        // Next ignores the step's condition. The loop only goes forward, so a step that is already
        // reached or passed changes nothing.
        while (tutorial.tutIdx < step)
        {
            tutorial.Next();
            world.Run(1, Frame);
        }
    }

    /// <summary>
    /// The item goes straight onto the player's stack, so no pile or cooker has to work for the
    /// step to see it.
    /// </summary>
    private static void Carry(World world, ItemType type)
    {
        var item = new GameObject(world, "Item").AddComponent<StackItem>(i => i.itemType = type);
        MainPlayer.Instance!.player.stack.AddItem(item);
    }

    [Fact]
    public void A_new_player_meets_the_first_step_and_the_tutorial_is_marked_shown_at_once()
    {
        var store = new MemorySettingsStore();
        using (var world = Open(store))
        {
            var tutorial = Running();
            Assert.True(tutorial.isActiveAndEnabled);
            Assert.Equal(0, tutorial.tutIdx);
            Assert.True(tutorial.tutorialGOs[0].activeSelf);
            Assert.All(tutorial.tutorialGOs.Skip(1), s => Assert.False(s.activeSelf));
            // The flag is written while step 0 is still showing, which is why leaving at step 3
            // does not bring the tutorial back.
            Assert.Equal(1, store.GetInt(SaveKeys.TutorialShown, 0));
            SkipTo(world, tutorial, 3);
        }
        // Quitting half-way: the next launch has no tutorial.
        using var again = Open(store);
        // No instance at all and a disabled one both count as no tutorial.
        Assert.False(Tutorial.Instance?.isActiveAndEnabled ?? false);
    }

    [Fact]
    public void From_the_third_restaurant_on_there_is_no_tutorial()
    {
        var store = new MemorySettingsStore();
        // Stored levels start at 0, so 2 means the third restaurant.
        store.SetInt(SaveKeys.Level, 2);
        using var world = Open(store);
        Assert.False(Tutorial.Instance?.isActiveAndEnabled ?? false);
        // The flag stays unset here, so a tutorial that is skipped because of the level is not
        // recorded as shown.
        Assert.Equal(0, store.GetInt(SaveKeys.TutorialShown, 0));
    }

    /// <summary>
    /// The limit is strict: 15 coins leave the tutorial on step 0, and 16 move it to step 1.
    /// </summary>
    [Theory]
    [InlineData(15, 0)]
    [InlineData(16, 1)]
    public void The_start_coins_step_waits_for_more_than_fifteen_coins(int coins, int step)
    {
        using var world = Open(new MemorySettingsStore());
        var tutorial = Running();
        CoinCount.Instance!.AddUnearnedCoins(coins);
        world.Run(3, Frame);
        Assert.Equal(step, tutorial.tutIdx);
    }

    [Fact]
    public void Each_pad_of_the_unlock_step_hides_its_marker_and_the_second_moves_on()
    {
        using var world = Open(new MemorySettingsStore());
        var tutorial = Running();
        SkipTo(world, tutorial, TutorialLayout.UnlockFirst);
        var level = Level.CurrentLevel!;
        var step = tutorial.tutorialGOs[TutorialLayout.UnlockFirst].transform;
        // The pads are found upwards from the cooker and the table, since both sit beneath their
        // UnlockArea.
        var cookerPad = level.cookers[0].GetComponentInParent<UnlockArea>()!;
        var tablePad = level.tables[0].GetComponentInParent<UnlockArea>()!;

        cookerPad.Unlock(true);
        world.Run(1, Frame);
        // Child 0 marks the cooker's pad and child 1 the table's, so changing the order of the
        // markers breaks this step.
        Assert.False(step.GetChild(0).gameObject.activeSelf);
        Assert.True(step.GetChild(1).gameObject.activeSelf);
        Assert.Equal(TutorialLayout.UnlockFirst, tutorial.tutIdx);

        tablePad.Unlock(true);
        world.Run(1, Frame);
        Assert.Equal(TutorialLayout.TruckPile, tutorial.tutIdx);
    }

    /// <summary>
    /// Each entry pairs a step with the action that completes it. The actions take the world as an
    /// argument because the level, cooker and player exist only once the test has opened it.
    /// </summary>
    public static TheoryData<int, Action<World>> Advances => new()
    {
        { TutorialLayout.TruckPile, w => Carry(w, ItemType.Raw) },
        { TutorialLayout.TakeFood, w => Carry(w, ItemType.Cooked) },
        { TutorialLayout.WaitForPay, w => Running().ReportPay() },
        { TutorialLayout.FeedCooker, w => { var c = Level.CurrentLevel!.cookers[0]; c.GetComponentInParent<UnlockArea>()!.Unlock(false); c.rawStack!.AddItem(new GameObject(w, "Box").AddComponent<StackItem>()); } },
    };

    [Theory]
    [MemberData(nameof(Advances))]
    public void A_step_moves_on_when_its_condition_is_met(int step, Action<World> meet)
    {
        using var world = Open(new MemorySettingsStore());
        var tutorial = Running();
        SkipTo(world, tutorial, step);
        // Five idle frames come first, to show that the step really waits and does not move on by
        // itself.
        world.Run(5, Frame);
        Assert.Equal(step, tutorial.tutIdx);

        meet(world);
        world.Run(2, Frame);
        Assert.Equal(step + 1, tutorial.tutIdx);
    }

    [Fact]
    public void The_cooker_upgrade_ends_the_tutorial_and_reports_it()
    {
        using var world = Open(new MemorySettingsStore());
        var tutorial = Running();
        SkipTo(world, tutorial, TutorialLayout.UpgradeCooker);
        // The tutorial must already be on the upgrade step, as this is the condition that step
        // waits for.
        TutorialLayout.FirstCookerUpgrade(Level.CurrentLevel!)!.Upgrade();
        world.Run(2, Frame);

        Assert.False(tutorial.gameObject.activeSelf);
        // The event is matched by substring, so extra text around the name does not matter.
        Assert.Contains(world.Sdk().Events, e => e.Contains(Tutorial.FinishedEvent));
    }
}
