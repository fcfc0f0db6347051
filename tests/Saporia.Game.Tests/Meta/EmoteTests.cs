/*
 * Checks emotes from ownership to playback: which ones unlocked skins earn, which choice is kept,
 * and which animator state a character then plays. Managers fetches both managers of a world, and
 * the tests unlock skins through one and read the result through the other. Two worlds built on
 * one settings store stand in for a restart. The playback tests step the world frame by frame,
 * because the animator state and the bone poses only follow as time passes.
 */
using System.Numerics;
using Saporia.Engine.Animation;
using Saporia.Engine.Core;
using Saporia.Engine.Storage;
using Saporia.Game.Core;
using Saporia.Game.Meta;
using Saporia.Game.Tests.Support;

namespace Saporia.Game.Tests.Meta;

public class EmoteTests
{
    private const float Frame = 1f / 60f;

    private static (SkinManager Skins, EmoteManager Emotes) Managers(World world)
    {
        var skins = SkinManager.Get(world);
        var emotes = EmoteManager.Get(world);
        world.Step(Frame);
        return (skins, emotes);
    }

    [Fact]
    public void A_fresh_install_owns_entry_0_of_each_list_and_an_unmade_choice_is_entry_0()
    {
        using var world = TestGame.Create(seed: 7);
        var (_, emotes) = Managers(world);
        Assert.Equal((0, 0, 0), (emotes.celebrateIndex, emotes.defeatIndex, emotes.idleIndex));
        Assert.True(emotes.IsCelebrateUnlocked(0));
        Assert.False(emotes.IsCelebrateUnlocked(1));

        // Entry 2 is still locked, so the setter must refuse it without a trace: the index stays
        // at 0 and no key is written to the settings.
        emotes.SetCelebrateIndex(2);
        Assert.Equal(0, emotes.celebrateIndex);
        Assert.False(world.Settings.HasKey(SaveKeys.CelebrateIndex));
    }

    [Fact]
    public void Skins_earn_emotes_in_turn_and_unlocks_and_choices_survive_a_restart()
    {
        var store = new MemorySettingsStore();
        using (var first = TestGame.Create(store))
        {
            var (skins, emotes) = Managers(first);
            // Four unlocks earn four emotes that go round the lists: celebrate 1, defeat 1, idle
            // 1, then celebrate 2. Defeat 2 would be next and is still locked.
            skins.Unlock(4);
            skins.Unlock(6);
            skins.Unlock(9);
            skins.Unlock(10);
            Assert.True(emotes.IsCelebrateUnlocked(1));
            Assert.True(emotes.IsDefeatUnlocked(1));
            Assert.True(emotes.IsIdleUnlocked(1));
            Assert.True(emotes.IsCelebrateUnlocked(2));
            Assert.False(emotes.IsDefeatUnlocked(2));

            emotes.SetCelebrateIndex(2);
            emotes.SetDefeatIndex(0);
        }

        using var second = TestGame.Create(store);
        var (_, again) = Managers(second);
        Assert.Equal(2, again.celebrateIndex);
        Assert.Equal(0, again.defeatIndex);
        // The fallback of -1 tells a stored 0 from a missing key, so choosing entry 0 must really
        // be saved.
        Assert.Equal(0, second.Settings.GetInt(SaveKeys.DefeatIndex, -1));
        Assert.True(again.IsCelebrateUnlocked(2));
        // The chosen entry 2 moves to the front and the others follow in ascending order.
        Assert.Equal([2, 0, 1, 3, 4], Enumerable.Range(0, 5).Select(p => again.GetSortedCelebrateUnlockedIndices()[p]));
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(true, 3)]
    [InlineData(false, 1)]
    [InlineData(false, 13)]
    public void Each_emote_plays_its_own_moving_clip_on_the_character(bool celebrate, int index)
    {
        using var world = TestGame.Create();
        var skin = Models.CharacterModels.InstantiateSkin(world, 0);
        world.Step(Frame);
        if (celebrate) skin.Celebrate(index);
        else skin.Defeat(index);
        // Celebrations start at state 10 and defeats at 20, and only the last digit of the index
        // counts: defeat 13 gives 20 + 3 = 23.
        var state = (celebrate ? 10 : 20) + index % 10;
        Assert.Equal(state, skin.animator!.GetInteger(HumanoidController.State));

        var seen = new List<Quaternion[]>();
        for (var i = 0; i < 120; i++)
        {
            world.Step(Frame);
            seen.Add(skin.CaptureBoneRotations());
        }
        Assert.Equal("Emote" + state, skin.animator.GetCurrentStateInfo(0).name);
        // The pose keeps changing once the fade into the emote is over: a clip plays, not a still.
        Assert.Contains(seen.Skip(30), pose => pose.Zip(seen[30]).Any(p => MathF.Abs(Quaternion.Dot(p.First, p.Second)) < 0.995f));
    }

    [Fact]
    public void The_character_cheers_with_its_chosen_emote_after_a_purchase_until_it_walks_on()
    {
        using var world = TestGame.Create();
        var (skins, emotes) = Managers(world);
        // Celebrate 1 has to be owned before it can be chosen; a refused choice would leave entry
        // 0 and state 10 instead of the 11 expected below.
        for (var i = 1; i <= 4; i++) skins.Unlock(i);
        emotes.SetCelebrateIndex(1);
        var main = MainPlayerTemplate.Spawn(world);
        world.Step(Frame);

        main.CelebrateBriefly();
        world.Step(Frame);
        var skin = main.skinLoader!.skin!;
        Assert.Equal(11, skin.State);
        // Two seconds without moving are enough for the cheer to end by itself.
        for (var i = 0; i < 120; i++) world.Step(Frame);
        Assert.Equal(HumanoidController.Idle, skin.State);

        main.CelebrateBriefly();
        world.Step(Frame);
        main.transform.position += new Vector3(0.5f, 0f, 0f);
        world.Step(Frame);
        world.Step(Frame);
        // Twelve frames after the move the emote must be gone, a tenth of the time granted for its
        // natural end above.
        for (var i = 0; i < 10; i++) world.Step(Frame);
        Assert.NotEqual(11, skin.State);
    }
}
