/*
 * Exercises skin ownership, the worn index, gradual unlock progress and the live swap of a
 * character's model. Tests that need a world get their manager through one helper, which runs a
 * frame first; they then change what is owned or worn and read back the manager, the saved keys or
 * the spawned main player. The restart test builds two worlds over one settings store, so what the
 * second world knows of the first comes from saved settings alone. The display-order test is pure
 * index arithmetic and needs no world.
 */
using System.Numerics;
using Saporia.Engine.Animation;
using Saporia.Engine.Core;
using Saporia.Engine.Storage;
using Saporia.Game.Core;
using Saporia.Game.Meta;
using Saporia.Game.Models;
using Saporia.Game.Tests.Support;

namespace Saporia.Game.Tests.Meta;

public class SkinTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Fetches the manager first and steps afterwards, so anything it does in its first frame is
    /// over before a test reads or changes it.
    /// </summary>
    private static SkinManager Skins(World world)
    {
        var manager = SkinManager.Get(world);
        world.Step(Frame);
        return manager;
    }

    [Fact]
    public void A_fresh_install_wears_and_owns_only_the_first_skin_and_a_bought_worn_skin_survives_a_restart()
    {
        var store = new MemorySettingsStore();
        using (var first = TestGame.Create(store))
        {
            var skins = Skins(first);
            Assert.Equal(0, skins.skinIndex);
            Assert.True(skins.IsUnlocked(0));
            Assert.False(skins.IsUnlocked(3));
            // True although skin 0 counts as unlocked: the starting skin is left out of the tally,
            // which is why the second world later reports 1 with only skin 3 bought.
            Assert.True(skins.NoSkinsUnlocked());

            // Wearing a locked skin is refused quietly, so the index stays 0 until Unlock(3) has
            // run.
            skins.SetSkinIndex(3);
            Assert.Equal(0, skins.skinIndex);
            skins.Unlock(3);
            skins.SetSkinIndex(3);
            // Called last on purpose: skin 4 is locked again in the second world, which shows that
            // this unlock lasts for the session and never reaches the store.
            skins.UnlockAll();
        }

        using var second = TestGame.Create(store);
        var again = Skins(second);
        Assert.Equal(3, again.skinIndex);
        Assert.True(again.IsUnlocked(3));
        Assert.False(again.IsUnlocked(4));
        Assert.Equal(1, again.GetNumberOfSkinsUnlocked());
        var main = MainPlayerTemplate.Spawn(second);
        second.Step(Frame);
        Assert.Equal(CharacterModels.IconOf(3), main.skinLoader!.skin!.Icon);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(99)]
    public void Indices_outside_the_catalogue_are_locked_and_cannot_be_unlocked_or_worn(int index)
    {
        using var world = TestGame.Create();
        var skins = Skins(world);
        skins.Unlock(index);
        skins.SetSkinIndex(index);
        Assert.False(skins.IsUnlocked(index));
        Assert.Equal(0, skins.skinIndex);
        // Looks at the store itself, since IsUnlocked could answer false for a bad index even if a
        // stray key had been written.
        Assert.False(world.Settings.HasKey(SaveKeys.SkinUnlocked(index)));
    }

    [Fact]
    public void The_display_order_puts_the_worn_skin_first_then_owned_then_locked()
    {
        // The map goes from display position to skin index. With 0, 2 and 3 owned and 2 worn,
        // position 0 holds 2, the other owned skins 0 and 3 follow in index order, then the locked
        // 1 and 4.
        var map = DisplayOrder.Sorted([true, false, true, true, false], chosen: 2);
        Assert.Equal([2, 0, 3, 1, 4], Enumerable.Range(0, 5).Select(p => map[p]));
    }

    [Fact]
    public void A_random_skin_other_than_the_worn_one_never_is_the_worn_one_and_a_lone_skin_answers_at_once()
    {
        using var world = TestGame.Create();
        var skins = Skins(world);
        skins.Unlock(5);
        skins.SetSkinIndex(5);
        // The set must end up holding every index but 5, so locked skins are drawn too; 300 draws
        // give each one many chances to appear.
        var drawn = Enumerable.Range(0, 300).Select(_ => skins.GetRandomSkinIndex(excludePlayerSkin: true)).ToHashSet();
        Assert.DoesNotContain(5, drawn);
        Assert.Equal(skins.GetSkinsCount() - 1, drawn.Count);

        // With a single skin that is also the worn one, nothing is left to draw. The call must
        // still return, where a loop that redraws until the result differs would never end.
        skins.skinPrefabs = ["Skin0"];
        skins.skinIndex = 0;
        Assert.Equal(0, skins.GetRandomSkinIndex(excludePlayerSkin: true));
    }

    [Fact]
    public void The_gradual_target_is_the_lowest_locked_skin_and_moves_on_when_it_is_bought()
    {
        using var world = TestGame.Create();
        var skins = Skins(world);
        skins.CheckSkinProgression();
        Assert.Equal(1, skins.GetNextUnlockItem());
        skins.SetUnlockProgression(50);

        // Skin 1 was the target with progress 50. Buying 1 and 2 makes 3 the lowest locked skin,
        // and the progress must drop to 0 instead of passing to the new target.
        skins.Unlock(1);
        skins.Unlock(2);
        skins.CheckSkinProgression();
        Assert.Equal(3, skins.GetNextUnlockItem());
        Assert.Equal(0, skins.GetSkinProgression());
        Assert.Equal(3, world.Settings.GetInt(SaveKeys.SkinProgressionTarget, -1));
    }

    [Fact]
    public void Swapping_the_worn_skin_keeps_the_pose_and_the_place()
    {
        using var world = TestGame.Create();
        var skins = Skins(world);
        var main = MainPlayerTemplate.Spawn(world);
        for (var i = 0; i < 20; i++) world.Step(Frame);
        var old = main.skinLoader!.skin!;
        // A turn of 1.1 radians set by hand marks the pose. No frame runs between here and the
        // comparison, so animation cannot overwrite it.
        old.GetBone(HumanBone.UpperArmL)!.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 1.1f);
        var hips = old.GetHips()!.position;

        skins.Unlock(7);
        main.SetSkinIndex(7);
        var fresh = main.skinLoader.skin!;
        Assert.NotSame(old, fresh);
        // Either state will do, because no frame has run since the swap and the old object may be
        // hidden before it is destroyed.
        Assert.True(old.gameObject.IsDestroyed || !old.gameObject.activeSelf);
        Assert.Equal(CharacterModels.IconOf(7), fresh.Icon);
        // The dot product of two unit quaternions is the cosine of half the angle between them, so
        // 0.999 allows a difference of about 5 degrees.
        Assert.True(Quaternion.Dot(Quaternion.CreateFromAxisAngle(Vector3.UnitX, 1.1f), fresh.GetBone(HumanBone.UpperArmL)!.localRotation) > 0.999f);
        Assert.True(Vector3.Distance(hips, fresh.GetHips()!.position) < 1e-3f);
    }
}
