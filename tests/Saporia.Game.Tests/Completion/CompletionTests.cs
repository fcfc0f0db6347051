/*
 * Runs the restaurant scene to test how a level ends: the opening sign, the gem reward, the walk
 * to the exit and the load of the next level, and the star bar that opens the doors in the Stars
 * cohort. Restaurant opens the scene under a given record or cohort, and Exit finds the current
 * level's exit. Tests finish a level by activating the exit's completeLevel object, or let the
 * character do so by walking out, then read the result from live objects and saved settings.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Game.Core;
using Saporia.Game.Progression;
using Saporia.Game.Tests.Support;

namespace Saporia.Game.Tests.Completion;

public class CompletionTests
{
    private const float Frame = 1f / 50f;

    /// <summary>The restaurant scene with its first level, a second or so in.</summary>
    private static World Restaurant(ABTestRemoteConfig? record = null, string? cohort = null)
    {
        var world = TestGame.Create(record: record);
        // Applied before the scene opens, so the level's objects start under the right cohort.
        if (cohort != null) ABTestManager.ApplyCohort(cohort, world.Log);
        world.Scenes.Open("SampleScene");
        // Half a second is 25 frames of 1/50.
        world.RunSeconds(0.5f, Frame);
        return world;
    }

    /// <summary>
    /// Looked up on each use, so after a load it means the new level's exit. A test that needs the
    /// old one keeps it in a local.
    /// </summary>
    private static LevelCompleteArea Exit => Level.CurrentLevel!.levelCompleteArea!;

    [Fact]
    public void The_level_sign_greets_the_opening_view_and_then_goes()
    {
        using var world = Restaurant();
        var sign = Level.CurrentLevel!.levelText!;
        Assert.True(sign.isActiveAndEnabled);
        Assert.Equal("Level 1", sign.text);
        world.RunSeconds(LevelSign.ShowSeconds + 1f, Frame);
        Assert.False(sign.gameObject.activeSelf);
    }

    /// <summary>
    /// The preparation cohort gets neither the ten gems nor the next level number from this step.
    /// </summary>
    [Theory]
    [InlineData(false, 10, 1)]
    [InlineData(true, 0, 0)]
    public void Completing_a_level_pays_ten_gems_once_outside_the_preparation_cohort(bool prepare, int gems, int nextLevel)
    {
        using var world = Restaurant(new ABTestRemoteConfig { UsePrepareLevel = prepare });
        var complete = Exit.completeLevel!;

        complete.SetActive(true);
        world.Step(Frame);
        // Switching the object off and on again would complete the level twice if nothing
        // remembered the first time: 20 gems and level 2 instead of 10 and 1.
        complete.SetActive(false);
        complete.SetActive(true);
        world.Step(Frame);

        Assert.Equal(gems, PlayerProfile.Get(world).gems);
        Assert.Equal(gems, world.Settings.GetInt("gems", 0));
        Assert.Equal(nextLevel, world.Settings.GetInt("levelNumber", 0));
    }

    [Fact]
    public void After_the_walk_out_the_next_level_opens_in_the_restaurant_scene()
    {
        using var world = Restaurant();
        var player = MainPlayer.Instance!;
        var start = player.transform.position;
        var exit = Exit;
        // Ten units ahead of the exit and ten to its right, measured from the exit's position on
        // the ground.
        var destination = exit.transform.position with { Y = 0f } + 10f * exit.transform.forward + 10f * exit.transform.right;
        var loads = world.Scenes.LoadCount;

        exit.completeLevel!.SetActive(true);
        // After 1.5 seconds the popup, the doors and the walk are under way but nothing has
        // loaded; the second 1.5 seconds must bring exactly one load.
        world.RunSeconds(1.5f, Frame);
        Assert.True(exit.doorsOpened);
        Assert.True(exit.completeLevel.GetComponent<CompleteLevel>()!.levelCompletePopup!.activeSelf);
        // The moment is celebrated: confetti beside the opening doors, and the gem reward on its way from the card.
        var confettiAt = exit.transform.position + new Vector3(2f, 0f, 2f);
        Assert.Contains(world.FindObjectsOfType<Engine.Particles.ParticleEmitter>(), e => Vector3.Distance(e.transform.position, confettiAt) < 0.5f);
        Assert.NotEmpty(Saporia.Game.Services.UI.OldGenericRewardAnimator.Instance!.movingItems);
        // The character need not have arrived, only be more than one unit nearer than at the
        // start.
        Assert.True(Vector3.Distance(player.transform.position, destination) < Vector3.Distance(start, destination) - 1f);
        Assert.Equal(loads, world.Scenes.LoadCount);

        world.RunSeconds(1.5f, Frame);
        Assert.Equal(loads + 1, world.Scenes.LoadCount);
        Assert.Equal("SampleScene", world.Scenes.ActiveSceneName);
        Assert.Equal(1, LevelManager.Instance!.levelNumber);
        // This is the new level's exit, so its doors are closed again, while the local exit
        // belongs to the old level.
        Assert.False(Exit.doorsOpened);
    }

    [Fact]
    public void In_stars_mode_the_doors_open_after_the_first_bar_star_and_the_bar_fills_to_three()
    {
        using var world = Restaurant(cohort: "Stars");
        var stars = StarManager.Instance!;
        // Starts from no stars with ten to collect. The doors then depend on stars, so the area
        // for paying is hidden.
        stars.Set(0, 10);
        Assert.False(Exit.unlockArea!.gameObject.activeSelf);

        // Five of ten stars are not enough, even after a wait of two seconds; the sixth sets
        // enoughStars.
        for (var i = 0; i < 5; i++) stars.AddStarToProgress();
        world.RunSeconds(2f, Frame);
        Assert.False(Exit.doorsOpened);

        stars.AddStarToProgress();
        world.RunSeconds(0.5f, Frame);
        Assert.True(Exit.enoughStars);
        Assert.False(Exit.doorsOpened);
        // The doors lag behind the sixth star: still closed after 0.5 seconds, open by 1.1.
        world.RunSeconds(0.6f, Frame);
        Assert.True(Exit.doorsOpened);

        stars.AddStarToProgress();
        stars.AddStarToProgress();
        // Eight of ten stars light the second bar star, and all ten light the third.
        Assert.Equal(2, stars.progressBar!.starCount);
        stars.AddStarToProgress();
        stars.AddStarToProgress();
        Assert.Equal(3, stars.progressBar.starCount);
        Assert.Equal(10, world.Settings.GetInt(SaveKeys.LevelStars(0), 0));
    }

    /// <summary>
    /// The offsets are in the exit's own space. Of the three, only the first counts as out: the
    /// second is too little to the side, and the third is on the near side of the doors.
    /// </summary>
    [Theory]
    [InlineData(2f, 1f, true)]
    [InlineData(0.5f, 1f, false)]
    [InlineData(2f, -1f, false)]
    public void In_stars_mode_only_walking_out_past_the_open_doors_completes_the_level(float x, float z, bool completes)
    {
        using var world = Restaurant(cohort: "Stars");
        var exit = Exit;
        exit.OpenDoors();
        var player = MainPlayer.Instance!;
        // With the mover off, the character stays where the test puts it during the step.
        player.mover!.enabled = false;
        player.transform.position = exit.transform.TransformPoint(new Vector3(x, 0f, z));

        world.Step(Frame);

        Assert.Equal(completes, exit.completeLevel!.activeSelf);
        Assert.Equal(completes ? 1 : 0, world.Settings.GetInt("levelNumber", 0));
    }

    [Fact]
    public void Stars_fly_into_the_bar_and_a_resumed_level_keeps_them()
    {
        // The store outlives the first world and is the only thing handed to the second, so the
        // stars can come back only from saved settings.
        var store = new Engine.Storage.MemorySettingsStore();
        using (var world = TestGame.Create(store))
        {
            ABTestManager.ApplyCohort("Stars", world.Log);
            world.Scenes.Open("SampleScene");
            world.RunSeconds(0.5f, Frame);
            StarManager.Instance!.SpawnStar(new Vector3(0, 1, 0));
            StarManager.Instance.SpawnStar(new Vector3(1, 1, 0));
            // Time enough for both stars to reach the bar, where they are counted and their
            // objects removed.
            world.RunSeconds(2.5f, Frame);
            Assert.Equal(2, StarManager.Instance.currentLevelStars);
            Assert.Empty(world.FindObjectsOfType<Star>());
        }
        // The first world is disposed at the end of its block, before this one is made. The cohort
        // is applied again for the new run.
        using var again = TestGame.Create(store);
        ABTestManager.ApplyCohort("Stars", again.Log);
        again.Scenes.Open("SampleScene");
        again.RunSeconds(0.5f, Frame);
        Assert.Equal(2, StarManager.Instance!.currentLevelStars);
        // The 2f keeps the division from dropping its fraction; the bar must match to four
        // decimals.
        Assert.Equal(2f / Level.CurrentLevel!.levelStars, StarManager.Instance.progressBar!.percent, 4);
    }
}
