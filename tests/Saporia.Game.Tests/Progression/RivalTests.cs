/*
 * Tests the computer-controlled rival in the competition's preparation level. Race sets up that
 * level without guests, so coins and jar contents change only as a test or the rival changes them.
 * The rival chooses a table with coins, turns the way there into an input vector, and carries
 * coins to its own jar until one is full. Race hands the world to its caller, which must dispose
 * of it.
 */
using System.Numerics;
using Saporia.Engine.Animation;
using Saporia.Engine.Core;
using Saporia.Engine.Storage;
using Saporia.Game.Core;
using Saporia.Game.Meta;
using Saporia.Game.Progression;
using Saporia.Game.Restaurant;
using Saporia.Game.Tests.Support;
using Xunit;

namespace Saporia.Game.Tests.Progression;

public class RivalTests
{
    private const float Frame = 1f / 60f;

    /// <summary>The competition's preparation level, its guests held back so only the test lays coins.</summary>
    private static (World, OpositionPlayer) Race()
    {
        var store = new MemorySettingsStore();
        // Level 3 lies past the competition start, so the group with a rival is used and
        // OpositionPlayer.Instance is set.
        store.SetInt(SaveKeys.Level, 3);
        store.SetInt(SaveKeys.TutorialShown, 1);
        var world = TestGame.Create(store, record: new ABTestRemoteConfig { UsePrepareLevel = true });
        world.Scenes.Open("SampleScene");
        world.Run(10, Frame);
        LevelManager.Instance!.NextLevel();
        world.Run(3, Frame);
        // Guests already present are switched off one by one, and disabling the manager stops its
        // own updates. A guest left active could pay and give the rival a target.
        foreach (var c in CustomerManager.Instance!.allCustomers) c.gameObject.SetActive(false);
        CustomerManager.Instance.enabled = false;
        return (world, Assert.IsType<OpositionPlayer>(OpositionPlayer.Instance));
    }

    [Fact]
    public void With_no_coins_on_any_table_the_rival_stands_still()
    {
        var (world, rival) = Race();
        using var _ = world;
        var start = rival.transform.position;
        world.Run(60, Frame);
        Assert.Equal(Vector2.Zero, rival.InputVector);
        Assert.True(Vector3.Distance(start, rival.transform.position) < 0.01f);
    }

    [Fact]
    public void The_rival_walks_to_the_table_with_coins_and_stops_once_a_jar_is_full()
    {
        var (world, rival) = Race();
        using var _ = world;
        var table = Level.CurrentLevel!.tables[2];
        // Marking the table as paid is enough to make it a target; no guest has to sit there.
        table.hasPayed = true;
        var before = Vector3.Distance(rival.transform.position, table.transform.position);
        world.Run(30, Frame);
        Assert.Same(table, rival.CurrentTable);
        // Half a second of walking must bring the rival more than 0.5 units closer, so a mere
        // twitch does not pass.
        Assert.True(Vector3.Distance(rival.transform.position, table.transform.position) < before - 0.5f);
        Assert.Equal(HumanoidController.Walk, rival.GetComponentInChildren<Skin>()!.State);

        var controller = world.FindObjectsOfType<PreparationLevelController>().Single();
        controller.CurrentTips!.OpositionTipsJar!.CurrentPercentage = 100;
        // Two frames let the rival notice the full jar before its position is taken. The 0.3
        // tolerance below allows for a short slide to a halt.
        world.Run(2, Frame);
        var stoppedAt = rival.transform.position;
        world.Run(30, Frame);
        Assert.True(Vector3.Distance(stoppedAt, rival.transform.position) < 0.3f);
        Assert.Equal(Vector2.Zero, rival.InputVector);
    }

    /// <summary>
    /// The direction is normalised on the ground plane: (3, 4) has length 5 and gives (0.6, 0.8).
    /// Offsets of 0 and 0.01 give zero, which avoids dividing by a vanishing length. The target's
    /// height of 5 must not count.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(3f, 4f, 0.6f, 0.8f)]
    [InlineData(0.01f, 0f, 0f, 0f)]
    public void The_rival_never_steers_on_a_broken_direction(float dx, float dz, float x, float y)
    {
        var v = OpositionPlayer.Toward(new Vector3(1f, 0f, 1f), new Vector3(1f + dx, 5f, 1f + dz));
        Assert.True(float.IsFinite(v.X) && float.IsFinite(v.Y));
        Assert.Equal(x, v.X, 3);
        Assert.Equal(y, v.Y, 3);
    }

    [Fact]
    public void A_deposit_into_the_rivals_jar_sends_it_looking_for_coins_again()
    {
        var (world, rival) = Race();
        using var _ = world;
        var jar = world.FindObjectsOfType<PreparationLevelController>().Single().CurrentTips!.OpositionTipsJar!;
        var level = Level.CurrentLevel!;
        // Carrying StackSize coins makes the rival head for its jar without visiting a table
        // first.
        for (var i = 0; i < RivalTemplate.StackSize; i++) rival.Player!.stack.AddItem(level.GetGoldCoin()!);
        world.Run(600, Frame);

        // Each delivered coin adds PercentPerItem, so the jar shows exactly one full load. A lost
        // or doubly counted coin would change the figure.
        Assert.Equal(RivalTemplate.StackSize * TipsJar.PercentPerItem, jar.CurrentPercentage);
        Assert.Equal(0, rival.Player!.stack.Count);
        Assert.Null(rival.CurrentTarget);
    }
}
