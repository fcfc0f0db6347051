/*
 * Checks what raises or changes the main character's abilities: stack size, skates, magnet, timed
 * boosts and the ad timer. The tests build a fresh PlayerScene, spawn the character from its
 * template and advance the world in frames of 0.02 s, then read public state. Where an upgrade pad
 * matters, it is created and handed to a Level before the character is spawned. Boosts are started
 * by direct calls on the character, and their ends are reached by running the scene slightly past
 * the duration.
 */
using Saporia.Engine.Animation;
using Saporia.Engine.Core;
using Saporia.Engine.Rendering;
using Saporia.Game.Models;
using Saporia.Game.Core;
using Saporia.Game.Economy;
using Saporia.Game.Restaurant;
using Xunit;

namespace Saporia.Game.Tests.Player;

public class MainPlayerTests
{
    /// <summary>
    /// The last two rows separate the sources: a pad size of 6 gives 6 without the cohort but 9
    /// with it. So the pad's value is neither added whole to the cohort's 8 (14) nor simply taken
    /// as the larger of the two (8).
    /// </summary>
    [Theory]
    [InlineData(false, 0, 5)]
    [InlineData(true, 0, 8)]
    [InlineData(true, 6, 9)]
    [InlineData(false, 6, 6)]
    public void Capacity_comes_from_the_start_stack_cohort_and_the_upgrade_pad(bool increasedStart, int padStackSize, int expected)
    {
        using var scene = new PlayerScene(new ABTestRemoteConfig { IncreasedStartStack = increasedStart });
        // A size of 0 stands for no pad at all: neither a pad nor a Level is created, so the start
        // stack alone decides the result.
        if (padStackSize > 0)
        {
            var pad = new GameObject(scene.World, "PlayerPad").AddComponent<MainPlayerUpgradable>(p =>
            {
                p.stackUpgrades = [padStackSize];
                p.speedUpgrades = [5f];
            });
            // Without the control cohort the second pad variant is the one in play.
            new GameObject(scene.World, "Level").AddComponent<Level>(l => l.mainPlayerUpgradable2 = pad);
        }
        var main = scene.SpawnMain();
        scene.Steps(2);

        Assert.Equal(expected, main.player.stack.maxNumItems);
        Assert.Equal(expected, main.player.stack.numHigh);
    }

    /// <summary>
    /// The index picks an entry in both six-entry upgrade lists. Index 0 leaves the skates off,
    /// index 2 (speed 6) puts on the level 0 pair, and index 5 (speed 7) the level 1 pair.
    /// </summary>
    [Theory]
    [InlineData(0, false, 0)]
    [InlineData(2, true, 0)]
    [InlineData(5, true, 1)]
    public void Skates_bought_on_the_player_pad_are_worn_on_the_skin(int padIndex, bool worn, int skateLevel)
    {
        using var scene = new PlayerScene();
        var pad = new GameObject(scene.World, "PlayerPad").AddComponent<MainPlayerUpgradable>(p =>
        {
            p.stackUpgrades = [5, 5, 5, 6, 6, 7];
            p.speedUpgrades = [5f, 5.5f, 6f, 6f, 6.5f, 7f];
        });
        new GameObject(scene.World, "Level").AddComponent<Level>(l => l.mainPlayerUpgradable2 = pad);
        var main = scene.SpawnMain();
        scene.Steps(1);
        // The index changes after the character has already run a step at index 0, so the skates
        // have to appear on a running character and not just at spawn.
        pad.currIdx = padIndex;
        scene.Steps(1);

        var skin = main.humanoidAnimationControl!.skin!;
        Assert.Equal(worn, main.rollerSkatesActive);
        Assert.Equal(worn, skin.leftRollerSkate!.activeSelf && skin.rightRollerSkate!.activeSelf);
        Assert.Equal(skateLevel, skin.rollerSkateLevel);
        // The level number alone would not prove that the look changed, so the colour of the left
        // boot, slot 1 of the model, is compared with the table entry for that level.
        var boot = skin.leftRollerSkate.GetComponent<ModelRenderer>()!.ColorOf(new ModelPart { Slot = 1 });
        Assert.Equal(CharacterModels.SkateBoots[skateLevel], boot);
    }

    [Fact]
    public void Skates_bought_on_the_pad_stay_on_after_a_timed_skate_boost_ends()
    {
        using var scene = new PlayerScene();
        var pad = new GameObject(scene.World, "PlayerPad").AddComponent<MainPlayerUpgradable>(p =>
        {
            p.stackUpgrades = [5, 5, 5, 6, 6, 7];
            p.speedUpgrades = [5f, 5.5f, 6f, 6f, 6.5f, 7f];
        });
        new GameObject(scene.World, "Level").AddComponent<Level>(l => l.mainPlayerUpgradable2 = pad);
        var main = scene.SpawnMain();
        scene.Steps(1);
        pad.currIdx = 5;
        scene.Steps(1);

        // The timed boost starts on top of skates already owned through pad index 5. Running 1.1 s
        // passes its 1 s end, after which the skates, their level and the pad's speed of 7 must
        // all still be in place.
        main.EnableRollerSkatesForTime(1f);
        scene.Run(1.1f);

        var skin = main.humanoidAnimationControl!.skin!;
        Assert.True(main.rollerSkatesActive);
        Assert.True(skin.leftRollerSkate!.activeSelf);
        Assert.Equal(1, skin.rollerSkateLevel);
        Assert.Equal(7f, main.mover!.speed);
    }

    [Fact]
    public void The_magnet_is_held_while_its_boost_runs_and_follows_a_new_skin()
    {
        using var scene = new PlayerScene();
        var main = scene.SpawnMain();
        scene.Steps(1);
        Assert.False(main.humanoidAnimationControl!.skin!.magnet!.activeSelf);

        main.EnableMagnetForTime(1f);
        // The skin is swapped while the boost is running, so the new skin has to take over the
        // magnet's visible state. The skin is read again on the next line because the check
        // concerns the one now worn.
        main.SetSkinIndex(1);
        var skin = main.humanoidAnimationControl.skin!;
        // Checking activeInHierarchy also covers the parents: a magnet switched on under an
        // inactive object would fail here.
        Assert.True(skin.magnet!.activeInHierarchy);
        Assert.Equal(HumanBone.HandR, skin.magnet.transform.parent!.gameObject.GetComponent<Bone>()!.bone);
        scene.Run(1.1f);
        Assert.False(skin.magnet.activeSelf);
    }

    [Fact]
    public void The_magnet_collects_three_coin_groups_half_a_second_apart()
    {
        using var scene = new PlayerScene();
        var groups = Enumerable.Range(0, 3).Select(i => new GameObject(scene.World, $"Coins{i}").AddComponent<CoinGroup>()).ToList();
        var main = scene.SpawnMain();
        scene.Steps(1);
        var collectedAt = new float?[3];
        var start = scene.World.Time.time;

        // The boost lasts 1.5 s, which leaves room for collections at 0, 0.5 and 1.0 s. The 100
        // frames below cover 2 s, so the boost is over when magnetActive is checked.
        main.EnableMagnetForTime(1.5f);
        for (var frame = 0; frame < 100; frame++)
        {
            // Groups are inspected before the step, so a collection made inside the
            // EnableMagnetForTime call is recorded at time 0. The null check keeps the first time
            // seen and stops later frames from overwriting it.
            for (var i = 0; i < 3; i++)
                if (groups[i].collected && collectedAt[i] == null) collectedAt[i] = scene.World.Time.time - start;
            scene.Steps(1);
        }

        Assert.Equal(0f, collectedAt[0]!.Value, 0.03f);
        Assert.Equal(0.5f, collectedAt[1]!.Value, 0.03f);
        Assert.Equal(1.0f, collectedAt[2]!.Value, 0.03f);
        Assert.False(main.magnetActive);
    }

    [Fact]
    public void A_boost_started_again_runs_to_the_later_end()
    {
        using var scene = new PlayerScene();
        var main = scene.SpawnMain();
        scene.Steps(1);

        // Both boosts would end at 1 s. Double earnings is started again at 0.5 s for 5 s, moving
        // its end to about 5.5 s. At 1.1 s the speed boost is therefore over while the coin
        // multiplier is still 2, and by 6.1 s that has returned to 1 as well.
        main.EnableDoubleEarnings(1f);
        main.SetSpeedUpMultiplier(2f, 1f);
        scene.Run(0.5f);
        main.EnableDoubleEarnings(5f);
        Assert.Equal(2, main.coinMultiplier);
        scene.Run(0.6f);
        Assert.Equal(2, main.coinMultiplier);
        Assert.Equal(1f, main.speedUpMultiplier);
        scene.Run(5f);
        Assert.Equal(1, main.coinMultiplier);
    }

    [Fact]
    public void Roller_skates_change_the_walking_speed_for_their_time()
    {
        using var scene = new PlayerScene();
        var main = scene.SpawnMain();
        scene.Steps(1);
        var walking = main.mover!.speed;

        main.EnableRollerSkatesForTime(1f);
        // No step runs between the call and these checks, so the new speed and the 0.3 lift of the
        // model must be applied at once.
        Assert.Equal(main.rollerSkateMovementSpeed, main.mover.speed);
        Assert.Equal(0.3f, main.model!.localPosition.Y, 0.001f);
        scene.Run(1.1f);
        Assert.Equal(walking, main.mover.speed);
        Assert.False(main.rollerSkatesActive);
        Assert.False(main.humanoidAnimationControl!.skin!.leftRollerSkate!.activeSelf);
    }

    [Fact]
    public void The_ad_timer_asks_at_80_90_and_100_seconds_while_no_ad_can_show()
    {
        using var scene = new PlayerScene(null, "AdFreqMoon");
        scene.Sdk.AdsAvailable = false;
        var main = scene.SpawnMain();
        var requests = new List<float>();
        var last = 0f;
        while (scene.World.Time.unscaledTime < 105f)
        {
            scene.Steps(1);
            // With no ad able to show, nothing is recorded by the SDK, so a request is recognised
            // by adTimer falling below its value in the previous frame. Stopping at 105 s leaves
            // out the next request, which the 10 s rhythm would put at 110 s.
            if (main.adTimer < last) requests.Add(scene.World.Time.unscaledTime);
            last = main.adTimer;
        }

        Assert.Equal(3, requests.Count);
        for (var i = 0; i < 3; i++) Assert.Equal(80f + 10f * i, requests[i], 0.1f);
    }

    [Fact]
    public void A_shown_timer_ad_restarts_the_full_wait()
    {
        using var scene = new PlayerScene(null, "AdFreqMoon");
        var main = scene.SpawnMain();
        scene.Run(81f);

        Assert.Equal(["AdTimer"], scene.Sdk.ShownInterstitials);
        // The ad comes at about 80 s, so after 81 s a timer restarted from zero reads about 1.
        Assert.True(main.adTimer < 2f);
    }
}
