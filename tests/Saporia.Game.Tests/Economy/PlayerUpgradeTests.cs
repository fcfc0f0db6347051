/*
 * Checks the pads that upgrade the player, whose progress follows the player from one restaurant
 * to the next. The tests seed or share a settings store, build a pad, step one frame so that it
 * loads, then pay with AddCoins and read the index, labels and collider. How far the pad may sell
 * depends on the level number written by OnLevel.
 */
using Saporia.Engine.Physics;
using Saporia.Engine.Storage;
using Saporia.Game.Core;
using Saporia.Game.Economy;
using Saporia.Game.Services.Localization;
using static Saporia.Game.Tests.Economy.EconomyRig;

namespace Saporia.Game.Tests.Economy;

public class PlayerUpgradeTests
{
    /// <summary>
    /// The pad sells while its index is below the level number: 2 of 3 is open, 3 of 3 is closed.
    /// With six levels in the pad, running out of levels cannot be what closes it.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(3, 3, false)]
    [InlineData(3, 2, true)]
    public void A_restaurant_sells_at_most_one_level_per_restaurant_completed(int levelNumber, int savedIdx, bool sells)
    {
        var store = new MemorySettingsStore();
        // The key is the pad's name plus "currIdx" with no "LVL" prefix, which is why the value
        // holds across restaurants. It must be in the store before the step that loads it.
        store.SetInt("PlayerUpgradecurrIdx", savedIdx);
        using var world = OnLevel(store, levelNumber);
        var pad = PlayerPad(world, levels: 6);
        world.Step(Frame);

        Assert.Equal(sells, pad.GetComponent<SphereCollider>()!.enabled);
        Assert.Equal(!sells, pad.costCanvas!.messageText!.gameObject.activeSelf);
        Assert.Equal(sells, pad.costCanvas.costText!.gameObject.activeSelf);
        Assert.Equal(5 + savedIdx, pad.GetStackSize());
    }

    [Fact]
    public void Progress_is_kept_across_restaurants()
    {
        var store = new MemorySettingsStore();
        using (var first = OnLevel(store, levelNumber: 2))
        {
            var pad = PlayerPad(first, levels: 5);
            first.Step(Frame);
            // Level 1 costs 10 and is bought at once. Level 2 costs 20, so 5 leaves 15 owing and
            // returns false, and 15 completes it. Index 2 then equals level number 2, and the pad
            // closes.
            Assert.True(pad.AddCoins(10));
            Assert.False(pad.AddCoins(5));
            Assert.True(pad.AddCoins(15));
            Assert.Equal(2, pad.currIdx);
            Assert.False(pad.GetComponent<SphereCollider>()!.enabled);
        }

        using var next = OnLevel(store, levelNumber: 3);
        var again = PlayerPad(next, levels: 5);
        next.Step(Frame);
        // Index 2 comes from the shared store: the stack is 5 + 2, the label shows the index plus
        // one, and the next level costs 10 * 3. Level number 3 opens the pad again.
        Assert.Equal(2, again.currIdx);
        Assert.Equal(7, again.GetStackSize());
        Assert.Equal("LV3", again.costCanvas!.levelText!.text);
        Assert.Equal(30, again.GetAmountLeft());
        Assert.True(again.GetComponent<SphereCollider>()!.enabled);
    }

    [Fact]
    public void The_speed_pad_names_the_next_gain_and_lifts_speeds_for_fluid_gameplay()
    {
        using var world = OnLevel(new MemorySettingsStore(), 5, new ABTestRemoteConfig { GameplayFluidity = true });
        var pad = world.Instantiate(world.Assets.Load(PadTemplates.PlayerPad2)!).GetComponent<MainPlayerUpgradable2>()!;
        pad.name = "PlayerUpgrade2";
        for (var i = 0; i < 3; i++)
            pad.upgradeLevels.Add(new Saporia.Engine.Core.GameObject(world, "V" + i, pad.transform).AddComponent<UpgradeLevel>(l => l.cost = 10));
        pad.speedUpgrades = [5f, 5.5f, 5.5f];
        pad.stackUpgrades = [5, 5, 6];
        // Load runs only after the name and lists are set, since it works on them. Each speed must
        // end up exactly 2 higher, so 5 becomes 7 and not 9 even though a frame follows.
        pad.Load();
        world.Step(Frame);

        Assert.Equal([7f, 7.5f, 7.5f], pad.speedUpgrades);
        // The text names whichever value grows next. From 5 to 5.5 the speed grows; after that
        // purchase the speed stays level and the stack goes from 5 to 6.
        Assert.Equal("<b>" + Localization.GetTranslation("upgrade_player") + "</b> \n<i> +1 " + Localization.GetTranslation("speed") + "</i>", pad.descText!.text);
        Assert.True(pad.AddCoins(10));
        Assert.EndsWith("+1 " + Localization.GetTranslation("stack"), Saporia.Engine.UI.RichText.Strip(pad.descText.text));
        Assert.Equal("event:MainPlayerUpgrade:Level 1", Assert.Single(Support.TestGame.Sdk(world).Events));
    }
}
