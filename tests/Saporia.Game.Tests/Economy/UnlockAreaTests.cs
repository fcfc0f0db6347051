/*
 * Checks the pads that reveal a guarded object once they are paid off. Each test builds a pad with
 * EconomyRig, steps a frame so that the pad takes its price and saved state, then pays or inspects
 * it. Saved values sit in the settings store under "LVL", the level number, the pad's name and a
 * suffix, so a test that restarts or seeds progress must use the same level and name.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Particles;
using Saporia.Engine.Physics;
using Saporia.Engine.Storage;
using Saporia.Game.Economy;
using static Saporia.Game.Tests.Economy.EconomyRig;

namespace Saporia.Game.Tests.Economy;

public class UnlockAreaTests
{
    /// <summary>
    /// Every case passes a scene price of 35. Only the pad without a known station keeps it; a
    /// cooker pad, for example, drops to 10 in cost, amount left and label.
    /// </summary>
    [Theory]
    [InlineData("cooker", 10)]
    [InlineData("drink", 10)]
    [InlineData("truck", 10)]
    [InlineData("waiter", 20)]
    [InlineData("unloader", 20)]
    [InlineData("none", 35)]
    public void Station_pads_take_the_table_price_whatever_the_scene_says(string kind, int expected)
    {
        using var world = OnLevel(new MemorySettingsStore());
        var pad = UnlockPad(world, "Pad", 35, kind);
        world.Step(Frame);

        Assert.Equal(expected, pad.cost);
        Assert.Equal(expected, pad.GetAmountLeft());
        Assert.Equal(expected.ToString(), pad.costCanvas!.costText!.text);
        Assert.False(pad.unlockedGO!.activeSelf);
    }

    [Fact]
    public void Paying_seven_into_a_pad_owing_five_unlocks_it_and_saves_minus_two()
    {
        var store = new MemorySettingsStore();
        using var world = OnLevel(store, levelNumber: 3);
        var pad = UnlockPad(world, "TablePad", 5);
        world.Step(Frame);

        // The payment is not cut to the debt: 5 - 7 is stored as -2, so an unlocked pad may hold a
        // negative amount. The unlocked flag is saved under a key of its own.
        Assert.True(pad.AddCoins(7));

        Assert.Equal(-2, store.GetInt("LVL3TablePadamtLeft", 0));
        Assert.Equal(1, store.GetInt("LVL3TablePadunlocked", 0));
        Assert.True(pad.unlockedGO!.activeSelf);
        Assert.False(pad.visualRoot!.activeSelf);
        Assert.False(pad.GetComponent<SphereCollider>()!.enabled);
    }

    [Fact]
    public void A_partial_payment_survives_a_restart()
    {
        var store = new MemorySettingsStore();
        // The first world is disposed before the second opens on the same store, so only saved
        // values can carry over. The cooker price of 10 less 3 leaves 7, although the scene price
        // passed is 0.
        using (var first = OnLevel(store))
        {
            var pad = UnlockPad(first, "CookerPad", 0, "cooker");
            first.Step(Frame);
            Assert.False(pad.AddCoins(3));
        }

        using var second = OnLevel(store);
        var again = UnlockPad(second, "CookerPad", 0, "cooker");
        second.Step(Frame);
        Assert.Equal(7, again.GetAmountLeft());
        Assert.Equal("7", again.costCanvas!.costText!.text);
        Assert.False(again.unlockedGO!.activeSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_saved_unlock_shows_its_object_and_advances_its_group_once(bool autoUnlock)
    {
        var store = new MemorySettingsStore();
        // Only the flag is seeded, with no amount left, so the flag alone has to be enough to show
        // the object.
        store.SetInt("LVL0TablePadunlocked", 1);
        using var world = OnLevel(store);
        var group = new GameObject(world, "Group").AddComponent<UpgradeGroup>();
        group.upgradeGOs = [new GameObject(world, "First"), new GameObject(world, "Second"), new GameObject(world, "Third")];
        var pad = UnlockPad(world, "TablePad", 40);
        pad.upgradeGroup = group;
        pad.AutoUnlock = autoUnlock;
        world.Step(Frame);
        // The second frame would expose a group that advances every frame. One advance leaves
        // index 1, with First and Second active and Third still hidden.
        world.Step(Frame);

        Assert.True(pad.unlockedGO!.activeSelf);
        // An automatic unlock plays its arrival every time; a silent one just shows the object.
        Assert.Equal(autoUnlock, pad.unlockedGO.transform.localScale != Vector3.One);
        Assert.Equal(autoUnlock, world.FindObjectsOfType<ParticleEmitter>().Count > 0);
        Assert.Equal(1, group.currIdx);
        Assert.Equal([true, true, false], group.upgradeGOs.Select(go => go!.activeSelf));
        Assert.Equal(1, store.GetInt("LVL0GroupcurrIdx", 0));
    }

    /// <summary>
    /// Both conditions must hold to skip the scaling: level number 0 and the burger pad's name. The
    /// other two cases each change one of them, and the object scales in.
    /// </summary>
    [Theory]
    [InlineData(0, "CookerUnlockAreaBurger", false)]
    [InlineData(1, "CookerUnlockAreaBurger", true)]
    [InlineData(0, "CookerUnlockAreaFries", true)]
    public void Only_the_first_burger_cooker_of_the_game_appears_without_scaling_in(int levelNumber, string name, bool scalesIn)
    {
        using var world = OnLevel(new MemorySettingsStore(), levelNumber);
        var pad = UnlockPad(world, name, 0, "cooker");
        world.Step(Frame);

        Assert.True(pad.AddCoins(10));
        // The scale is read straight after the payment, before any frame can move it. Zero
        // therefore means that an animation is starting, and One that there is none.
        var start = pad.unlockedGO!.transform.localScale;
        world.RunSeconds(1.2f);

        Assert.Equal(scalesIn ? Vector3.Zero : Vector3.One, start);
        Assert.Equal(Vector3.One, pad.unlockedGO.transform.localScale);
        // Inactive emitters are counted too, so one that has already finished is still found. One
        // set of streamers is expected even when the object does not scale in.
        Assert.Single(world.FindObjectsOfType<ParticleEmitter>(includeInactive: true), e => e.name == "Streamers");
    }
}
