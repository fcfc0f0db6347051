/*
 * Checks the reward offered for time spent away from the game. Level3 prepares a store with a
 * level number and a past leave time, starts a LevelManager on it and records what the popup
 * service was asked to show. The tests then vary the time away, the launch number, the focus and
 * the level.
 */
using System.Globalization;
using Saporia.Engine.Core;
using Saporia.Engine.Storage;
using Saporia.Game.Core;
using Saporia.Game.Tests.Support;

namespace Saporia.Game.Tests.Core;

public class IdleEarningsCheckTests
{
    /// <summary>
    /// Registered as the popup service, it keeps the amounts in order, so a test can check both the
    /// reward and how often it was offered.
    /// </summary>
    private sealed class PopupSpy : IIdleEarningsPopup
    {
        public List<int> Shown { get; } = [];
        public void Show(int amount) => Shown.Add(amount);
    }

    private static (World World, PopupSpy Popup) Level3(MemorySettingsStore store, int launch, double minutesAway)
    {
        var world = TestGame.Create(store, TestGame.QuietSdk(launchCount: launch), new ABTestRemoteConfig { IdleEarnings = true });
        var popup = new PopupSpy();
        world.SetService<IIdleEarningsPopup>(popup);
        store.SetInt("levelNumber", 3);
        // The leave time is stored as the text of DateTime.ToBinary in the invariant culture. It
        // is written before the LevelManager is added, so the value is there when the check runs.
        // The caller disposes the returned world.
        store.SetString("idle_timer", TestGame.Start.AddMinutes(-minutesAway).ToBinary().ToString(CultureInfo.InvariantCulture));
        new GameObject(world, "LevelManager").AddComponent<LevelManager>(m => m.levelPrefabs = ["Level1"]);
        world.Run(3);
        return (world, popup);
    }

    /// <summary>
    /// A null reward means no popup. Four minutes pay nothing and 5.5 minutes pay 12, so the
    /// threshold lies between them. Four times the time, from 45 to 180 minutes, raises the reward
    /// only from 30 to 50.
    /// </summary>
    [Theory]
    [InlineData(4, null)]
    [InlineData(5.5, 12)]
    [InlineData(45, 30)]
    [InlineData(180, 50)]
    public void Reward_grows_with_time_away(double minutes, int? reward)
    {
        var (world, popup) = Level3(new MemorySettingsStore(), launch: 2, minutes);
        using (world)
        {
            Assert.Equal(reward.HasValue ? [reward.Value] : [], popup.Shown);
            Assert.True(LevelManager.Instance!.saveTimer);
        }
    }

    [Fact]
    public void The_check_runs_once_per_launch_and_again_after_focus_returns()
    {
        var store = new MemorySettingsStore();
        var (first, popup) = Level3(store, launch: 4, 60);
        first.Dispose();
        Assert.Single(popup.Shown);
        Assert.Equal(4, store.GetInt("last_shown_idle"));

        // The same store and launch number are used again with a fresh hour away. The stored
        // last_shown_idle is already 4, so the time alone must not bring a second popup.
        var (again, popup2) = Level3(store, launch: 4, 60);
        using (again)
        {
            Assert.Empty(popup2.Shown);
            // Losing and regaining focus opens the check again within the same launch, and the
            // hour away then pays 36.
            again.SetFocus(false);
            again.SetFocus(true);
            again.Run(2);
            Assert.Equal([36], popup2.Shown);
        }
    }

    [Fact]
    public void Level_zero_never_checks()
    {
        using var world = TestGame.Create(record: new ABTestRemoteConfig { IdleEarnings = true });
        var popup = new PopupSpy();
        world.SetService<IIdleEarningsPopup>(popup);
        // Three hours away pay 50 on level 3. No level number is stored here, so the level is zero
        // and the check must not even write its launch marker.
        world.Settings.SetString("idle_timer", TestGame.Start.AddHours(-3).ToBinary().ToString(CultureInfo.InvariantCulture));
        new GameObject(world, "LevelManager").AddComponent<LevelManager>(m => m.levelPrefabs = ["Level1"]);
        world.Run(3);
        Assert.Empty(popup.Shown);
        Assert.False(world.Settings.HasKey("last_shown_idle"));
    }
}
