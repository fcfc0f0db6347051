/*
 * Covers the daily set of three challenges from draw to payout: targets and rewards, saved
 * progress, the midnight change, the streak and the popup. Start creates a world with the feature
 * on and fetches its ChallengeManager, which either draws a set or loads the one Today has put in
 * the store. Tests then report progress or move the clock and step the world, since the manager
 * reacts to time during updates. The settings store is the state that carries a day across worlds,
 * so a restart is a second world on the same store.
 */
using System.Globalization;
using Saporia.Engine.Core;
using Saporia.Engine.Storage;
using Saporia.Game.Core;
using Saporia.Game.Meta;
using Saporia.Game.Tests.Support;

namespace Saporia.Game.Tests.Meta;

public class DailyChallengeTests
{
    private static readonly ABTestRemoteConfig On = new() { DailyChallenges = true };
    /// <summary>
    /// The test clock starts at noon, so this first reset is twelve hours ahead.
    /// </summary>
    private static readonly DateTime Midnight = TestGame.Start.Date.AddDays(1);

    /// <summary>
    /// The caller owns the returned world and has to dispose it; the tests do so through a using
    /// local.
    /// </summary>
    private static (World World, ChallengeManager Manager) Start(ISettingsStore? store = null)
    {
        var world = TestGame.Create(store, record: On);
        return (world, ChallengeManager.Get(world));
    }

    /// <summary>A store whose day (due at tonight's midnight) holds the given catalogue entries.</summary>
    private static MemorySettingsStore Today(string indices, string? dueText = null)
    {
        var store = new MemorySettingsStore();
        store.SetString(SaveKeys.CurrChallenges, indices);
        // With no text given, the due time is still ahead when the manager loads, so the stored
        // set counts as the current one. Passing a text lets a test store another date format.
        store.SetString(SaveKeys.ChallengeTime, dueText ?? ChallengeManager.FormatRotateTime(Midnight));
        return store;
    }

    private static void Finish(ChallengeManager manager)
    {
        // Writes the progress directly and collects nothing, so the rewards stay open.
        foreach (var c in manager.currChallenges) c.currValue = c.targetValue;
    }

    [Fact]
    public void A_first_start_draws_three_distinct_tasks_with_rounded_targets_and_a_restart_keeps_them()
    {
        var store = new MemorySettingsStore();
        var (world, manager) = Start(store);
        var drawn = manager.GetCurrChallenges().ToList();
        Assert.Equal(0, manager.GetCurrStreak());
        Assert.Equal(3, drawn.Select(c => c.challengeType).Distinct().Count());
        // Two commas mean three catalogue indices, already saved at the first start.
        Assert.Equal(2, store.GetString(SaveKeys.CurrChallenges).Count(ch => ch == ','));
        foreach (var c in drawn)
        {
            // A rounded target may reach the top of its range (150 tables), never past it.
            Assert.InRange(c.targetValue, c.targetRange.Min - c.roundToNearest / 2, c.targetRange.Max);
            Assert.Equal(0, c.targetValue % c.roundToNearest);
            Assert.Contains(c.targetValue.ToString(CultureInfo.InvariantCulture), c.description);
            Assert.InRange(c.rewardAmount, 5, 10);
        }
        Assert.Equal("12:00:00", manager.GetTimeLeftString());
        // No frame runs between this change and Dispose, so the 7 has to reach the store without
        // waiting for a timed save.
        manager.currChallenges[0].currValue = 7;
        world.Dispose();

        var (again, reloaded) = Start(store);
        using var _ = again;
        Assert.Equal(drawn.Select(c => (c.challengeType, c.targetValue)), reloaded.GetCurrChallenges().Select(c => (c.challengeType, c.targetValue)));
        Assert.Equal(7, reloaded.currChallenges[0].currValue);
    }

    /// <summary>
    /// The roll is divided by the step, rounded and multiplied back. 1250 / 100 = 12.5 goes to the
    /// even 12 and gives 1200, while 13.5 goes to 14 and gives 1400; 148 / 5 = 29.6 is no tie and
    /// gives 150.
    /// </summary>
    [Theory]
    [InlineData(1250, 100, 1200)]
    [InlineData(1350, 100, 1400)]
    [InlineData(148, 5, 150)]
    [InlineData(3, 1, 3)]
    public void Targets_round_to_their_step_with_ties_to_the_even_multiple(int rolled, int step, int target) =>
        Assert.Equal(target, Challenge.RoundTarget(rolled, step));

    /// <summary>
    /// The rows fit 5 gems plus 5 times the target's share of its range. Target 3 in 2 to 5 is a
    /// third of the way: 5 + 1.67 = 6.67, so 7. Doubling comes first with a streak: 13.33 gives 13,
    /// where doubling the rounded 7 would give 14.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 5, 1, 5)]
    [InlineData(3, 2, 5, 1, 7)]
    [InlineData(4, 2, 5, 1, 8)]
    [InlineData(3, 2, 5, 2, 13)]
    [InlineData(150, 100, 150, 1, 10)]
    [InlineData(150, 100, 150, 2, 20)]
    public void Rewards_run_from_five_to_ten_gems_doubled_before_rounding_with_a_streak(int target, int min, int max, int multiplier, int gems) =>
        Assert.Equal(gems, Challenge.Reward(target, min, max, multiplier));

    [Theory]
    [InlineData(true, 12 + 1, 1)]     // all three done, even uncollected: the streak grows at midnight
    [InlineData(false, 12 + 1, 0)]    // a task left undone breaks it
    [InlineData(true, 12 + 25, 0)]    // a whole day without play breaks it too
    public void Crossing_midnight_draws_a_new_set_and_decides_the_streak(bool allDone, int hoursLater, int streak)
    {
        // From noon, 12 + 1 hours is 01:00 the next day, an hour past the reset; 12 + 25 is 01:00
        // the day after, when a second midnight has gone by.
        var (world, manager) = Start();
        using var _ = world;
        if (allDone) Finish(manager);
        var oldKeys = manager.currChallenges.Select(c => c.saveKey).ToList();
        ((WorldClock)world.Clock).Offset = TimeSpan.FromHours(hoursLater);
        // Moving the offset only changes what the clock says; the manager draws the new set during
        // this one frame.
        world.Step(1f / 60f);

        Assert.Equal(streak, manager.GetCurrStreak());
        Assert.Equal(streak, world.Settings.GetInt(SaveKeys.ChallengeStreak));
        // Fresh save keys keep the finished progress of the old set from being loaded into the new
        // one.
        Assert.All(manager.currChallenges, c => Assert.DoesNotContain(c.saveKey, oldKeys));
        Assert.All(manager.currChallenges, c => Assert.Equal(0, c.currValue));
        Assert.Equal(manager.GetRewardMultiplier() == 2, streak > 0);
        // Even after 37 hours a single rotation must land the reset in the future, or the next
        // frame would rotate again.
        Assert.True(manager.nextRotateTime > world.Clock.Now);
    }

    [Fact]
    public void A_clock_set_back_keeps_the_day_and_its_progress()
    {
        var (world, manager) = Start();
        using var _ = world;
        manager.currChallenges[1].currValue = 4;
        var keys = manager.currChallenges.Select(c => c.saveKey).ToList();
        ((WorldClock)world.Clock).Offset = TimeSpan.FromHours(-30);
        // Thirty hours back from noon is 06:00 the previous day. The stored reset then lies
        // further ahead, so this frame must not rotate the set.
        world.Step(1f / 60f);
        Assert.Equal(keys, manager.currChallenges.Select(c => c.saveKey));
        Assert.Equal(4, manager.currChallenges[1].currValue);
    }

    /// <summary>
    /// The type named in each row belongs to its first index, for example entry 4 is UseBooster.
    /// Reports with an amount add 40, the others add 1.
    /// </summary>
    [Theory]
    [InlineData("0,1,3", ChallengeType.ServeTable, 1)]
    [InlineData("1,3,5", ChallengeType.EarnCoins, 40)]
    [InlineData("3,5,6", ChallengeType.SpendCoin, 40)]
    [InlineData("5,6,7", ChallengeType.UnloadBox, 40)]
    [InlineData("6,7,8", ChallengeType.CookFood, 40)]
    [InlineData("4,7,8", ChallengeType.UseBooster, 1)]
    [InlineData("7,8,0", ChallengeType.Upgrade, 1)]
    [InlineData("8,0,1", ChallengeType.UnlockTables, 1)]
    public void Each_report_adds_to_todays_task_of_its_type(string indices, ChallengeType type, int added)
    {
        var (world, manager) = Start(Today(indices));
        using var _ = world;
        // All eight reports are sent in every row, so one that also fed another type would show up
        // as a wrong sum, such as 80 instead of 40 for coins.
        var reports = world.GetService<IChallengeReports>()!;
        reports.ReportServeTable();
        reports.ReportEarnCoins(40);
        reports.ReportSpendCoins(40);
        // This report feeds the UnloadBox task, despite the different verb.
        reports.ReportUnlockBox(40);
        reports.ReportCookFood(40);
        reports.ReportUseBooster();
        reports.ReportUpgrade();
        reports.ReportUnlockTable();
        Assert.Equal(added, manager.GetCurrChallengeOfType(type)!.currValue);
        // Types missing from today's set are ignored.
        Assert.Equal(3, manager.currChallenges.Count);
    }

    [Fact]
    public void Play_time_counts_whole_minutes_and_progress_is_saved_every_thirty_seconds()
    {
        var (world, manager) = Start(Today("2,4,7"));
        using var _ = world;
        var playtime = manager.GetCurrChallengeOfType(ChallengeType.Playtime)!;
        world.RunSeconds(29f);
        Assert.Equal(0, world.Settings.GetInt(playtime.saveKey + SaveKeys.ChallengeCurrValue));
        // 29 + 92 = 121 seconds: two whole minutes are counted, and the extra second leaves room
        // for the save due at 120.
        world.RunSeconds(92f);
        Assert.Equal(2, playtime.currValue);
        Assert.Equal(2, world.Settings.GetInt(playtime.saveKey + SaveKeys.ChallengeCurrValue));
    }

    /// <summary>
    /// The four kinds of damage are too few entries, text that is no number, an index outside the
    /// catalogue and a repeated entry. One bad entry discards the whole set rather than being
    /// replaced alone.
    /// </summary>
    [Theory]
    [InlineData("0,1")]
    [InlineData("0,x,1")]
    [InlineData("0,1,9")]
    [InlineData("0,0,1")]
    public void A_damaged_day_draws_a_new_set_and_resets_the_streak(string indices)
    {
        var store = Today(indices);
        store.SetInt(SaveKeys.ChallengeStreak, 4);
        var (world, manager) = Start(store);
        using var _ = world;
        Assert.Equal(3, manager.currChallenges.Select(c => c.challengeType).Distinct().Count());
        Assert.Equal(0, manager.GetCurrStreak());
    }

    [Fact]
    public void A_reset_time_in_the_devices_own_date_text_still_reads()
    {
        // The current culture's text differs from what FormatRotateTime may write, so the manager
        // has to accept both. A failed read would show as a redrawn set instead of entries 0, 1
        // and 3.
        var store = Today("0,1,3", Midnight.ToString(CultureInfo.CurrentCulture));
        var (world, manager) = Start(store);
        using var _ = world;
        Assert.Equal(Midnight, manager.nextRotateTime);
        Assert.Equal([ChallengeType.ServeTable, ChallengeType.EarnCoins, ChallengeType.SpendCoin], manager.currChallenges.Select(c => c.challengeType));
    }

    [Fact]
    public void Collecting_pays_once_and_the_row_and_badge_follow()
    {
        var store = Today("4,7,8");
        store.SetInt(SaveKeys.ChallengeStreak, 2);
        var (world, manager) = Start(store);
        using var _ = world;
        var hud = new GameObject(world, "Hud");
        hud.AddComponent<Engine.UI.Canvas>();
        var popup = ChallengePopupBuilder.Build(hud.transform, null);
        world.Step(1f / 60f);
        var booster = manager.GetCurrChallengeOfType(ChallengeType.UseBooster)!;
        booster.currValue = booster.targetValue;
        // Progress was written directly rather than through a report, so the badge is asked to
        // refresh by hand.
        popup.RefreshNotif();
        Assert.True(popup.notifIcon!.activeSelf);

        popup.Show();
        world.RunSeconds(1f);
        Assert.Equal("2 Day Streak", popup.streakText!.text);
        // Rows follow the stored order, and entry 4, the booster task, comes first in "4,7,8".
        var row = popup.challengeUIs[0];
        Assert.True(row.collectGroup!.activeSelf);
        Assert.Equal(booster.rewardAmount.ToString(CultureInfo.InvariantCulture), row.gemTextButton!.text);
        var before = PlayerProfile.Get(world).gems;
        row.Collect();
        // The second call stands for a double tap: the gems may rise by one reward, not two.
        row.Collect();
        Assert.Equal(before + booster.rewardAmount, PlayerProfile.Get(world).gems);
        Assert.True(row.collectedGroup!.activeSelf);
        Assert.False(row.collectGroup.activeSelf);
        Assert.Equal(1, world.Settings.GetInt(booster.saveKey + SaveKeys.ChallengeHasCollected));
        Assert.Contains("event:CollectChallengeReward", world.Sdk().Events);
        popup.Hide();
        // The other two tasks are unfinished, so after this payout nothing waits to be collected
        // and the badge goes off.
        Assert.False(popup.notifIcon.activeSelf);
    }

    [Theory]
    [InlineData("en-US", "Unlock {0} tables")]
    [InlineData("fr-FR", "Débloque {0} tables")]
    [InlineData("ja-JP", "テーブルを{0}台解放しよう")]
    public void A_task_reads_in_the_players_language_with_its_target(string culture, string sentence)
    {
        using var world = TestGame.Create(Today("8,0,1"), record: On);
        // The culture is static and is set before the manager is fetched, so the task texts are
        // built in that language.
        Saporia.Game.Services.Localization.Localization.SystemCultureName = culture;
        var manager = ChallengeManager.Get(world);
        world.Step(1f / 60f);
        var unlock = manager.GetCurrChallenges().First(c => c.challengeType == ChallengeType.UnlockTables);
        // The target is formatted into the whole sentence because its place differs by language;
        // in Japanese it stands in the middle.
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, sentence, unlock.targetValue), unlock.description);
    }
}
