/*
 * Checks the game mode in which a restaurant is played as a series of days, each with a quota of
 * customers. Stored writes a saved position, Open starts the restaurant scene on it, and the tests
 * add stars through StarManager until DayManager ends the day. The store is written when a day
 * completes, and NextDay then loads the scene again, so managers have to be fetched anew through
 * Instance after it.
 */
using Saporia.Engine.Core;
using Saporia.Engine.Storage;
using Saporia.Game.Core;
using Saporia.Game.Progression;
using Saporia.Game.Restaurant;
using Saporia.Game.Tests.Support;

namespace Saporia.Game.Tests.Days;

public class DayTests
{
    /// <summary>The restaurant scene in days mode on a stored game, a moment in.</summary>
    private static World Open(MemorySettingsStore store)
    {
        var world = TestGame.Create(store, record: new ABTestRemoteConfig { Days = true });
        world.Scenes.Open("SampleScene");
        world.RunSeconds(0.3f);
        return world;
    }

    /// <summary>
    /// Restaurant and day are indexes from zero, so day 0 is shown as "Day 1". The served count is
    /// the progress within that day.
    /// </summary>
    private static MemorySettingsStore Stored(int restaurant, int day, int served, int coins = 0)
    {
        var store = new MemorySettingsStore();
        store.SetInt("currRestaurantIdx", restaurant);
        store.SetInt("currDayIdx", day);
        store.SetInt("currCustomersServed", served);
        store.SetInt("CoinCount", coins);
        return store;
    }

    [Fact]
    public void A_day_resumes_its_count_after_a_restart_ends_at_its_quota_and_the_next_day_begins()
    {
        var store = Stored(0, 0, 2);
        using (var world = Open(store))
        {
            var days = DayManager.Instance!;
            Assert.Equal("Day 1", days.dayStartUI!.dayText!.text);
            Assert.Equal((2, 4), (StarManager.Instance!.currentLevelStars, StarManager.Instance.levelStars));
            // Two of the day's four customers were served before the restart, so only the
            // remaining two are still to come.
            Assert.Equal(2, CustomerManager.Instance!.numCustomersToSpawn);
            Assert.False(Level.CurrentLevel!.levelCompleteArea!.gameObject.activeSelf);

            StarManager.Instance.AddStarToProgress();
            StarManager.Instance.AddStarToProgress();
            // A star still flying when the quota was met belongs to no day.
            StarManager.Instance.AddStarToProgress();

            Assert.True(days.dayCompleteUI!.popup!.gameObject.activeSelf);
            Assert.Equal("Day 1 Complete", days.dayCompleteUI.titleText!.text);
            // The next day is stored as soon as the quota is met, before NextDay is called. The
            // third star must not count towards it, or the served count would be 1.
            Assert.Equal((1, 0), (store.GetInt("currDayIdx"), store.GetInt("currCustomersServed")));
            Assert.False(MobileInput.Instance!.enabled);
            // In days mode the stars of the day are not saved under the level's own star key.
            Assert.Equal(0, store.GetInt("Level0Stars"));

            days.NextDay();
            world.RunSeconds(0.8f);
            // NextDay replaced the scene, so the old manager no longer speaks for the current day.
            // The new day starts from 0 with a quota of 6.
            Assert.NotSame(days, DayManager.Instance);
            Assert.Equal("Day 2", DayManager.Instance!.dayStartUI!.dayText!.text);
            Assert.Equal((0, 6), (StarManager.Instance!.currentLevelStars, StarManager.Instance.levelStars));
        }
    }

    [Fact]
    public void The_last_day_completes_the_restaurant_and_the_next_one_opens_on_the_next_level_with_no_coins()
    {
        // Day index 2 is the last day, and with 7 already served a single star completes it.
        var store = Stored(0, 2, 7, coins: 50);
        using var world = Open(store);
        var days = DayManager.Instance!;
        Assert.Equal("Burger Barn", days.titleText!.text);
        Assert.Equal("Burger Barn", Level.CurrentLevel!.LevelLabel);

        StarManager.Instance!.AddStarToProgress();

        var popup = days.dayCompleteUI!;
        Assert.Equal("Restaurant complete", popup.titleText!.text);
        // The restaurant has three days, so three slots show the complete sprite and the fourth
        // stays hidden.
        Assert.All(popup.dayImgs.Take(3), slot => Assert.Equal(popup.completeDaySprite, slot.sprite));
        Assert.False(popup.dayImgs[3].gameObject.activeInHierarchy);
        Assert.Equal(1f, popup.slider!.value);
        // Finishing the last day moves to the next restaurant and returns day and count to zero.
        // The level number follows, and the 50 coins are not carried over.
        Assert.Equal((1, 0, 0), (store.GetInt("currRestaurantIdx"), store.GetInt("currDayIdx"), store.GetInt("currCustomersServed")));
        Assert.Equal(1, store.GetInt("levelNumber"));
        Assert.Equal(0, store.GetInt("CoinCount"));

        days.NextDay();
        world.RunSeconds(0.8f);
        Assert.Equal("Pizza Palace", DayManager.Instance!.titleText!.text);
        Assert.Equal("Day 1", DayManager.Instance.dayStartUI!.dayText!.text);
    }

    /// <summary>
    /// Restaurant index 1 is "Pizza Palace" in the test above. Index 5 lands on the same entry and
    /// index 4 on the first one, so the stored count may grow past the end of the list.
    /// </summary>
    [Theory]
    [InlineData(5, "Pizza Palace")]
    [InlineData(4, "Burger Barn")]
    public void The_restaurant_count_runs_on_and_the_list_wraps_around(int finished, string current)
    {
        using var world = Open(Stored(finished, 0, 0));
        Assert.Equal(current, DayManager.Instance!.titleText!.text);
    }

    [Fact]
    public void A_restaurant_of_one_day_shows_a_full_bar_and_an_empty_list_asks_for_nobody()
    {
        using var world = TestGame.Create();
        var popup = DayCompleteUI.Build(world);
        // With a single day there is no distance between the first and the last day, and the bar
        // must still read full.
        popup.Show(1, 1);
        Assert.Equal(1f, popup.slider!.value);
        Assert.Equal("Restaurant complete", popup.titleText!.text);

        // This manager has no restaurants configured, and its quota must be zero rather than an
        // error.
        var days = new GameObject(world, "Days").AddComponent<DayManager>();
        Assert.Equal(0, days.GetCurrDayNumCustomers());
    }
}
