/*
 * Exercises the town scene, where restaurant plots follow the stored level and other plots are
 * bought as tasks with stars. AtLevel prepares a store and OpenTown starts a world on it; tests
 * that reopen the town pass the same store to a second world to see what was saved. The Manager
 * and Town shortcuts go through the static BuildManager instance, so they refer to the world
 * opened last. Later tests cover the way from the town into a restaurant, by button and by
 * autoplay, and the format of the saved keys.
 */
using Saporia.Engine.Core;
using Saporia.Engine.Storage;
using Saporia.Engine.UI;
using Saporia.Game.Core;
using Saporia.Game.Progression.Map;
using Saporia.Game.Progression.Town;
using Saporia.Game.Tests.Support;
using Xunit;

namespace Saporia.Game.Tests.Progression;

public class TownTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Without a stars argument the key is left unset, so the game's own default applies. Passing 0
    /// does store a zero.
    /// </summary>
    private static MemorySettingsStore AtLevel(int level, int? stars = null)
    {
        var store = new MemorySettingsStore();
        store.SetInt("levelNumber", level);
        if (stars is { } s) store.SetInt("stars", s);
        return store;
    }

    private static World OpenTown(ISettingsStore store)
    {
        var world = TestGame.Create(store);
        world.Scenes.Open("TownScene");
        // The wait gives the arrival time to fill the earlier plots and bring up the card of the
        // offered one.
        world.RunSeconds(0.8f);
        return world;
    }

    private static BuildManager Manager => BuildManager.Instance!;
    private static BuildTown Town => Manager.buildTown!;

    [Theory]
    // A stored level 0 counts as 1: the first plot is built silently and the second offered.
    [InlineData(0, 1)]
    [InlineData(3, 3)]
    // Past the last plot every restaurant stands and nothing is offered.
    [InlineData(8, -1)]
    [InlineData(12, -1)]
    public void Arriving_fills_earlier_plots_and_offers_the_current_one(int level, int offered)
    {
        using var world = OpenTown(AtLevel(level));
        var plots = Town.restaurantBuildGroups;
        for (var i = 0; i < plots.Count; i++)
        {
            // Max(1, level) treats level 0 like level 1: only plot 0 is expected to be built. At
            // level 12 the condition holds for each plot in the list.
            var expectBuilt = i < Math.Max(1, level);
            Assert.Equal(expectBuilt, plots[i].isBuilt);
            Assert.Equal(expectBuilt ? 1 : 0, world.Settings.GetInt("Island0" + i + "isBuilt", 0));
            // Plots filled in on arrival take the first look, index 0, because the player never
            // chose one.
            if (expectBuilt) Assert.Equal(0, plots[i].selectedIdx);
        }
        Assert.Equal(offered >= 0, Manager.buildUI!.buildPopup!.IsShown);
        // The button group is hidden exactly while the card is open.
        Assert.Equal(offered >= 0, !Manager.buttonGroup!.activeSelf);
        if (offered >= 0) Assert.Same(plots[offered], Manager.GetSelectedBuildGroup());
    }

    [Fact]
    public void Closing_the_card_of_a_restaurant_plot_builds_its_first_look_and_a_choice_is_stored()
    {
        var store = AtLevel(3);
        // The first world is disposed before the second opens, since both are reached through the
        // same static instance.
        using (var world = OpenTown(store))
        {
            var ui = Manager.buildUI!;
            // Nothing chosen yet: the build buttons do nothing, and no index −1 is used.
            ui.Build();
            ui.BuildSelectedAndClose();
            Assert.False(Town.restaurantBuildGroups[3].isBuilt);
            // Escape closes the card like its close button.
            world.Input.KeysPressed.Add("Escape");
            world.Step(Frame);
            // Closing the card without a choice falls back to look 0, and both the built flag and
            // the index reach the store at once.
            Assert.True(Town.restaurantBuildGroups[3].isBuilt);
            Assert.Equal(1, store.GetInt("Island03isBuilt"));
            Assert.Equal(0, store.GetInt("Island03selectedIdx"));
            Assert.True(Manager.buttonGroup!.activeSelf);
        }
        // Raising the stored level makes plot 4 the offered one in the second visit.
        store.SetInt("levelNumber", 4);
        using (var world = OpenTown(store))
        {
            var ui = Manager.buildUI!;
            // Tapping a look only selects it. The index changes while isBuilt stays false until a
            // build button is accepted.
            world.Tap(ui.buildButtons[2]);
            Assert.Equal(2, Town.restaurantBuildGroups[4].selectedIdx);
            Assert.False(Town.restaurantBuildGroups[4].isBuilt);
            // The bistro costs gems the player does not have: nothing is built.
            world.Tap(ui.buildButton!);
            Assert.False(Town.restaurantBuildGroups[4].isBuilt);
            world.Tap(ui.buildButtons[0]);
            // Look 0 costs nothing, so the free button takes the place of the priced one.
            Assert.True(ui.buildButtonFree!.gameObject.activeSelf);
            Assert.False(ui.buildButton!.gameObject.activeSelf);
            world.Tap(ui.buildButtonFree);
            Assert.True(Town.restaurantBuildGroups[4].isBuilt);
            Assert.True(Town.restaurantBuildGroups[3].isBuilt);
        }
    }

    /// <summary>
    /// Stars are spent down the list in order. With 2, the fountain leaves 1 and the park leaves 0,
    /// so the line falls before the bakery. With 0 the line comes first, and with 9 the total cost
    /// of 6 is covered and no line appears.
    /// </summary>
    [Theory]
    // Level 3 offers four tasks: the fountain and the park (1 star each), the bakery and the gazebo (2 each).
    [InlineData(2, "T,T,line,t,t")]
    [InlineData(0, "line,t,t,t,t")]
    [InlineData(9, "T,T,T,T")]
    public void The_task_list_activates_as_many_tasks_as_the_stars_cover(int stars, string expected)
    {
        using var world = OpenTown(AtLevel(3, stars));
        Manager.buildUI!.Hide();
        // The card slides away first; until then it takes the touch.
        world.RunSeconds(0.6f);
        world.Tap(Manager.buttonGroup!.transform.Find("TasksButton")!.gameObject.GetComponent<Button>()!);
        // The entries become letters: T for an open task, t for one that is both dimmed to
        // LockedAlpha and not clickable, and "line" for an entry without a TaskButton. A task with
        // only one of the two locked signs counts as T and fails the comparison.
        var shown = Manager.taskUI!.spawnedButtons.Select(go => go.GetComponent<TaskButton>() is { } b
            ? (b.GetComponent<CanvasGroup>() is { alpha: TaskUI.LockedAlpha } && !b.GetComponent<Button>()!.interactable ? "t" : "T")
            : "line");
        Assert.Equal(expected, string.Join(",", shown));
        // The counter shows the open tasks whether or not the stars cover them.
        Assert.Equal("4", Manager.taskUI.taskCountText!.text);
    }

    [Fact]
    public void A_task_is_paid_once_in_stars_even_when_its_card_is_closed_and_the_stars_last()
    {
        var store = AtLevel(3, stars: 5);
        using (var world = OpenTown(store))
        {
            Manager.buildUI!.Hide();
            Manager.ShowTasks();
            // The null check skips the dividing line, which has no TaskButton. Task 2 is the
            // bakery, at 2 stars.
            var bakery = Manager.taskUI!.spawnedButtons.Select(g => g.GetComponent<TaskButton>()).First(b => b != null && b.taskIdx == 2)!;
            bakery.Click();
            // The stars are taken on the click, before a look is chosen: 5 - 2 = 3.
            Assert.Equal(3, PlayerProfile.Instance!.stars);
            Assert.Same(Town.buildGroups[2], Manager.GetSelectedBuildGroup());
            Assert.True(Manager.buildUI.buildPopup!.IsShown);
            Manager.buildUI.Hide();
            // Unlike a restaurant plot, a task plot is not built when its card is closed.
            Assert.False(Town.buildGroups[2].isBuilt);

            Manager.ShowTasks();
            // The button is looked up again because ShowTasks has been called since, and the
            // earlier reference may no longer be the one on show.
            bakery = Manager.taskUI.spawnedButtons.Select(g => g.GetComponent<TaskButton>()).First(b => b != null && b.taskIdx == 2)!;
            // The price now reads 0, and clicking again leaves the 3 stars untouched.
            Assert.Equal("0", bakery.starsText!.text);
            bakery.Click();
            Assert.Equal(3, PlayerProfile.Instance.stars);
            Manager.buildUI.Select(0);
            Manager.buildUI.Build();
            Assert.True(Town.buildGroups[2].isBuilt);
            Assert.Equal("3", Manager.taskUI.taskCountText!.text);
        }
        // A second world on the same store proves that stars, building and task count were saved
        // and not just held in memory.
        using (var world = OpenTown(store))
        {
            Assert.Equal(3, PlayerProfile.Get(world).stars);
            Assert.True(Town.buildGroups[2].isBuilt);
            Assert.Equal(3, Manager.GetNumTasks());
        }
    }

    [Fact]
    public void The_play_button_walks_the_character_into_the_current_restaurant_and_opens_it_once()
    {
        using var world = OpenTown(AtLevel(3));
        Manager.buildUI!.Hide();
        var play = world.FindObjectOfType<PlayButton>()!;
        // Levels are stored from 0 and shown from 1, so a stored 3 reads LEVEL 4.
        Assert.Equal("LEVEL 4", play.levelNumText!.text);
        var loads = world.Scenes.LoadCount;
        // Two taps and a direct call ask for the same entry; the load count at the end must still
        // rise by only one.
        world.Tap(play.button!);
        world.Tap(play.button!);
        play.Play();
        world.RunSeconds(0.6f);
        var player = MainPlayer.Instance!;
        var restaurant = Town.restaurantBuildGroups[3].GetSelected()!.GetComponent<IslandRestaurant>()!;
        Assert.True(player.gameObject.activeInHierarchy);
        Assert.Equal(BuildTown.WalkInScale, player.transform.localScale.X, 3);
        // Being closer to the spawn than the door is shows that the character is still on its way
        // in when the scene has not yet changed.
        Assert.True(System.Numerics.Vector3.Distance(player.transform.position, restaurant.playerSpawn!.position)
            < System.Numerics.Vector3.Distance(restaurant.doorsDestination!.position, restaurant.playerSpawn.position));
        Assert.False(Manager.buttonGroup!.activeSelf);
        world.RunSeconds(0.6f);
        Assert.Equal("SampleScene", world.Scenes.ActiveSceneName);
        Assert.Equal(loads + 1, world.Scenes.LoadCount);
    }

    [Fact]
    public void In_the_town_cohort_the_autoplay_builds_the_offered_plot_and_walks_into_the_next_restaurant()
    {
        var store = AtLevel(2);
        using var world = TestGame.Create(store, record: new ABTestRemoteConfig { Town = true });
        world.Scenes.Open(SaporiaGame.FirstScene);
        var bot = new Saporia.Game.Autoplay.AutoplayBot();
        // The loop gives up after 20 * 60 frames, 20 seconds of game time, so a stuck bot fails
        // the checks below and does not hang the run.
        for (var i = 0; i < 20 * 60 && world.Scenes.ActiveSceneName != "SampleScene"; i++)
        {
            bot.Feed(world);
            world.Step(Frame);
        }
        // At stored level 2 the offered plot is index 2. Its saved flag shows that the bot built
        // it before leaving town.
        Assert.Equal(1, store.GetInt("Island02isBuilt"));
        Assert.Equal("SampleScene", world.Scenes.ActiveSceneName);
        Assert.Equal(2, LevelManager.Instance!.LevelNumber);
    }

    /// <summary>
    /// Island 0 keeps the form without a separator, and higher islands put an underscore before the
    /// build number. Without it, island 1 with build 12 and island 11 with build 2 would both
    /// become Island112.
    /// </summary>
    [Theory]
    [InlineData(0, 3, "Island03")]
    [InlineData(1, 12, "Island1_12")]
    [InlineData(11, 2, "Island11_2")]
    public void Town_keys_of_different_islands_never_meet(int island, int build, string prefix) =>
        Assert.Equal(prefix, SaveKeys.TownPrefix(island, build));
}
