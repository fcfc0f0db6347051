/*
 * Checks how a remote record or a cohort name becomes the static flags of ABTestManager, and how
 * the components behind those flags behave in a running world. A test builds its world with
 * TestGame.Create, adds the component with its fields set in the AddComponent callback, advances
 * time and then reads flags, log lines or object state. The flags are read through the type and
 * not through a world, so the world under test has to be created first, and a later world changes
 * what an earlier test step saw.
 */
using Saporia.Engine.Core;
using Saporia.Game.Core;
using Saporia.Game.Restaurant;
using Saporia.Game.Tests.Support;

namespace Saporia.Game.Tests.Core;

public class FlagTests
{
    [Fact]
    public void Without_remote_values_the_default_record_applies()
    {
        // No record is passed, so the log line below proves that the default record was applied
        // and that the flags did not come from somewhere else.
        using var world = TestGame.Create();
        Assert.True(world.Log.Contains("ABTest : Default"));
        Assert.True(ABTestManager.TestingNewBoosters);
        Assert.True(ABTestManager.TestingUIRVBoost);
        Assert.True(ABTestManager.TestingUpgradePlayerBooth);
        Assert.True(ABTestManager.TestingNewOnboarding);
        Assert.False(ABTestManager.TestingTown);
        Assert.False(ABTestManager.TestingVIP);
        Assert.False(ABTestManager.TestingPrepareLevel);

        // The flags are static, so applying a second record changes them although the first world
        // is still open. TestingUIRVBoost and TestingNewOnboarding were true above and must now be
        // false, which shows that a new record also clears flags.
        RemoteConfigsLoader.InitializeABTest(WorldWith(new ABTestRemoteConfig { ControlV1_7 = true, ABTestGAName = "Control" }));
        Assert.False(ABTestManager.TestingUIRVBoost);
        Assert.False(ABTestManager.TestingNewOnboarding);
    }

    private static World WorldWith(ABTestRemoteConfig record) => TestGame.Create(record: record);

    [Theory]
    [InlineData("Stars", "TestingStars=true")]
    [InlineData("GemsUI", "TestingGemsUI=true")]
    [InlineData("BoosterSet2", "TestingBoosterSet2=true")]
    [InlineData("IdleEarnings", "TestingIdleEarnings=true")]
    [InlineData("VIP", "TestingVIP=true")]
    [InlineData("TestingTown", "TestingTown=true")]
    [InlineData("stars", null)]
    [InlineData("Town", null)]
    public void Cohort_names_set_flags_and_log_their_lines(string cohort, string? line)
    {
        // The cohort name reaches the game through the SDK, and no record is passed. With a record
        // the name would be ignored, as the next test shows.
        using var world = TestGame.Create(sdk: TestGame.QuietSdk(cohort));
        new GameObject(world, "AB").AddComponent<ABTestManager>();
        world.Step(1f / 60f);
        // A null line marks a name that must match nothing. Matching is exact: "stars" fails on
        // its case, and "Town" fails although "TestingTown" is accepted.
        if (line == null) Assert.DoesNotContain(world.Log.Recent, l => l.StartsWith("Testing", StringComparison.Ordinal));
        else Assert.Contains(line, world.Log.Recent);
        Assert.Equal(cohort == "Stars", ABTestManager.TestingStars);
        Assert.Equal(cohort == "GemsUI", ABTestManager.TestingGemsUI);
        // The rows "VIP" and "TestingTown" log their line and still leave these two flags false,
        // so a logged line is no proof that the static flag is set.
        Assert.False(ABTestManager.TestingTown);
        Assert.False(ABTestManager.TestingVIP);
    }

    [Fact]
    public void With_remote_configuration_in_use_cohort_names_are_ignored()
    {
        // A record with nothing set is enough to count as remote configuration. The name "Stars"
        // sets its flag in the test above and must leave it false here.
        using var world = TestGame.Create(sdk: TestGame.QuietSdk("Stars"), record: new ABTestRemoteConfig());
        new GameObject(world, "AB").AddComponent<ABTestManager>();
        world.Step(1f / 60f);
        Assert.False(ABTestManager.TestingStars);
    }

    /// <summary>
    /// The stored level number counts from zero and the label from one, so 4 gives "Level 5". Type
    /// 1 gives "Town" whatever the level. With the flag off the label stays empty and nothing is
    /// shown.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 0, "", false)]
    [InlineData(true, 0, 0, "Level 1", true)]
    [InlineData(true, 4, 0, "Level 5", true)]
    [InlineData(true, 4, 1, "Town", true)]
    public void Transition_screen_label_and_hiding(bool on, int level, int type, string label, bool shown)
    {
        using var world = TestGame.Create(record: new ABTestRemoteConfig { Transitions = on });
        world.Settings.SetInt("levelNumber", level);
        // The group starts inactive, so finding it active after Show proves that the manager
        // switched it on.
        var group = new GameObject(world, "Group", active: false);
        var panel = new GameObject(world, "Top", group.transform).AddComponent<TransitionPanel>();
        var manager = new GameObject(world, "Transitions").AddComponent<TransitionsABManager>(m => { m.transitionGroup = group; m.Top = panel; });
        manager.Show((TransitionType)type);
        Assert.Equal(label, manager.LabelText);
        Assert.Equal(shown, group.activeSelf);
        Assert.Equal(shown, panel.Covering);
        // Hiding has two stages. At 0.7 seconds the panel no longer covers the screen but the
        // group is still active, and at 1.1 seconds the group is off too. Switching the group off
        // in the first stage would fail the middle check.
        manager.Hide(0.5f);
        world.RunSeconds(0.7f);
        Assert.False(panel.Covering);
        Assert.Equal(shown, group.activeSelf);
        world.RunSeconds(0.4f);
        Assert.False(group.activeSelf);
    }

    [Fact]
    public void Daily_rewards_show_from_the_third_session()
    {
        using var world = TestGame.Create(record: new ABTestRemoteConfig { DailyReward = true });
        var window = new GameObject(world, "DailyRewards");
        for (var session = 1; session <= 4; session++)
        {
            // Adding the component counts one session in DR_SESSIONS, so four components in one
            // world act as four sessions. The window must be hidden in sessions 1 and 2 and
            // visible in 3 and 4.
            new GameObject(world, "DR").AddComponent<DailyRewardsABManager>(m => m.dailyRewards = window);
            Assert.Equal(session, world.Settings.GetInt("DR_SESSIONS"));
            Assert.Equal(session >= 3, window.activeSelf);
        }
    }

    [Fact]
    public void Infinite_stack_records_sizes_keeps_upgrades_and_restores()
    {
        using var world = TestGame.Create();
        Stack NewStack(string name, int max) => new GameObject(world, name).AddComponent<Stack>(s => s.numHigh = max);
        var kitchen = new GameObject(world, "Kitchen");
        // Cooker 0 gets the limits 4 and 6, cooker 1 gets 5 and 7. These are the pairs the boost
        // has to record before it raises the limits.
        var cookers = Enumerable.Range(0, 2).Select(i => new GameObject(world, "Cooker" + i, kitchen.transform).AddComponent<Cooker>(c =>
        {
            c.rawStack = NewStack("Raw" + i, 4 + i);
            c.cookedStack = NewStack("Cooked" + i, 6 + i);
        })).ToList();
        new GameObject(world, "Level").AddComponent<Level>(l => l.cookerParents = [kitchen]);
        var player = NewStack("Player", 5);
        var boost = new GameObject(world, "Boosters").AddComponent<NewBoostersABManager>(m => m.playerStack = player);
        world.Step(1f / 60f);

        boost.EnableInfiniteStack(10f);
        Assert.True(boost.infiniteStackEnabled);
        Assert.Equal([(4, 6), (5, 7)], boost.cookersOriginalMax);
        Assert.All(cookers, c => Assert.Equal(1000, c.rawStack!.maxNumItems));
        Assert.Equal(1000, player.maxNumItems);

        // The player's limit is changed without a report, while cooker 1 is changed and then
        // reported. One frame later the limits checked are back at 1000, so the boost keeps
        // enforcing its value while it lasts.
        player.maxNumItems = 8;
        cookers[1].rawStack!.maxNumItems = 9;
        cookers[1].cookedStack!.maxNumItems = 12;
        boost.ReportUpgrade(cookers[1]);
        world.Step(1f / 60f);
        Assert.Equal(1000, player.maxNumItems);
        Assert.Equal(1000, cookers[1].rawStack!.maxNumItems);

        // Just over the ten seconds. The unreported 8 is lost and the player returns to 5, cooker
        // 0 returns to its recorded 4 and 6, and cooker 1 keeps the reported 9 and 12.
        world.RunSeconds(10.1f);
        Assert.False(boost.infiniteStackEnabled);
        Assert.Equal(5, player.maxNumItems);
        Assert.Equal((4, 6), (cookers[0].rawStack!.maxNumItems, cookers[0].cookedStack!.maxNumItems));
        Assert.Equal((9, 12), (cookers[1].rawStack!.maxNumItems, cookers[1].cookedStack!.maxNumItems));
    }

    [Fact]
    public void The_fill_label_reads_the_count_again_when_the_infinite_stack_ends()
    {
        using var world = TestGame.Create();
        var stack = new GameObject(world, "Player").AddComponent<Stack>(s => s.numHigh = 5);
        new GameObject(world, "Boosters").AddComponent<NewBoostersABManager>(m => m.playerStack = stack);
        var text = new GameObject(world, "Count").AddComponent<Engine.UI.Text>();
        new GameObject(world, "Label").AddComponent<StackCount>(c => { c.countText = text; c.stack = stack; });
        world.Step(1f / 60f);
        Assert.Equal("0/5", text.text);

        NewBoostersABManager.Instance!.EnableInfiniteStack(1f);
        world.Step(1f / 60f);
        Assert.Equal("Infinite", text.text);

        // The stack's contents do not change during this test, so the label has to be rewritten
        // because the boost ended and not because an item was added.
        world.RunSeconds(1.2f);
        Assert.Equal("0/5", text.text);
    }
}
