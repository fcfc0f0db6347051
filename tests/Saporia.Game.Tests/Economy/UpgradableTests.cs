/*
 * Checks the pads that swap a station for its next version. A pad's index names the version on
 * show, and AddCoins pays toward the version after it, returning true when that one is bought.
 * Prices come from the stations found on the pad, and index and debt are saved per level and pad
 * name. The tests also cover the pause before a pad takes payment and the states in which it has
 * nothing left to sell.
 */
using Saporia.Engine.Physics;
using Saporia.Engine.Storage;
using Saporia.Game.Economy;
using Saporia.Game.Services.Localization;
using static Saporia.Game.Tests.Economy.EconomyRig;

namespace Saporia.Game.Tests.Economy;

public class UpgradableTests
{
    /// <summary>
    /// On mixed pads one kind sets the prices: cooker and truck win over drink, and waiter wins
    /// over truck. Entry 0 is the version the pad starts with, so it costs nothing for known
    /// stations, while "none" keeps the rig's price of 7 throughout.
    /// </summary>
    [Theory]
    [InlineData("cooker", new[] { 0, 20, 50, 100, 100 })]
    [InlineData("truck", new[] { 0, 20, 50, 100, 100 })]
    [InlineData("drink", new[] { 0, 15, 30, 50, 50 })]
    [InlineData("waiter", new[] { 0, 40, 80, 100, 100 })]
    [InlineData("unloader", new[] { 0, 40, 80, 100, 100 })]
    [InlineData("none", new[] { 7, 7, 7, 7, 7 })]
    [InlineData("drink+cooker", new[] { 0, 20, 50, 100, 100 })]
    [InlineData("drink+truck", new[] { 0, 20, 50, 100, 100 })]
    [InlineData("truck+waiter", new[] { 0, 40, 80, 100, 100 })]
    public void Level_prices_follow_the_station_kind_and_a_fifth_level_costs_as_the_fourth(string kind, int[] prices)
    {
        using var world = OnLevel(new MemorySettingsStore());
        var pad = UpgradePad(world, "Pad", kind, levels: 5);
        world.Step(Frame);

        Assert.Equal(prices, pad.upgradeLevels.Select(l => l.cost));
        // A new pad stands at index 0 and so owes entry 1, which is 15 for a drink machine.
        Assert.Equal(prices[1], pad.GetAmountLeft());
    }

    [Fact]
    public void A_bought_level_swaps_the_version_and_the_label_and_survives_a_restart()
    {
        var store = new MemorySettingsStore();
        using (var first = OnLevel(store, levelNumber: 2))
        {
            var pad = UpgradePad(first, "CookerPad", "cooker", levels: 4);
            first.Step(Frame);
            // Level 1 of a cooker costs 20, so 15 leaves 5 owing and the next 5 buys it. The debt
            // saved afterwards is already the 50 for level 2.
            Assert.False(pad.AddCoins(15));
            Assert.True(pad.AddCoins(5));
            AssertAtLevel1(pad);
            Assert.Equal(50, store.GetInt("LVL2CookerPadamtLeft", 0));
            Assert.Equal(1, store.GetInt("LVL2CookerPadcurrIdx", 0));
        }

        using var second = OnLevel(store, levelNumber: 2);
        var again = UpgradePad(second, "CookerPad", "cooker", levels: 4);
        second.Step(Frame);
        AssertAtLevel1(again);
    }

    /// <summary>
    /// Run both before and after the restart, so the reloaded pad must match the one that was paid.
    /// Exactly one root is active, the one at the current index.
    /// </summary>
    private static void AssertAtLevel1(Upgradable pad)
    {
        Assert.Equal(1, pad.currIdx);
        Assert.Equal("LV2", pad.costCanvas!.levelText!.text);
        Assert.Equal("50", pad.costCanvas.costText!.text);
        Assert.Equal([false, true, false, false], pad.upgradeLevels.Select(l => l.root!.activeSelf));
    }

    /// <summary>
    /// The pause is enforced by CanTrigger, not by AddCoins: the restart test pays successfully
    /// after a single frame. Callers that want the pause must ask CanTrigger first.
    /// </summary>
    [Fact]
    public void The_pad_takes_no_payment_for_a_second_after_it_is_enabled_or_upgraded()
    {
        using var world = OnLevel(new MemorySettingsStore());
        var pad = UpgradePad(world, "Pad", "drink", levels: 3);
        world.Step(Frame);
        Assert.False(pad.CanTrigger());

        world.RunSeconds(1.1f);
        Assert.True(pad.CanTrigger());

        // Buying starts the second over. It is still closed after 0.9 s and open after 1.1 s, and
        // checking on both sides leaves room for frame rounding.
        Assert.True(pad.AddCoins(15));
        Assert.False(pad.CanTrigger());
        world.RunSeconds(0.9f);
        Assert.False(pad.CanTrigger());
        world.RunSeconds(0.2f);
        Assert.True(pad.CanTrigger());
    }

    [Fact]
    public void The_last_level_below_the_cap_closes_the_pad_and_refuses_coins()
    {
        var store = new MemorySettingsStore();
        using var world = OnLevel(store);
        var pad = UpgradePad(world, "Pad", "none", levels: 8);
        // The index is set before the first step so that the pad loads one purchase short of the
        // cap. Eight levels are present, yet index 5 is the last that can be reached.
        pad.currIdx = 4;
        world.Step(Frame);

        Assert.True(pad.AddCoins(7));
        Assert.Equal(5, pad.currIdx);
        Assert.False(pad.HasUpgrade());
        Assert.False(pad.GetComponent<SphereCollider>()!.enabled);
        Assert.Equal(Localization.GetTranslation("max"), pad.costCanvas!.messageText!.text);
        Assert.True(pad.costCanvas.messageText.gameObject.activeSelf);
        Assert.False(pad.costCanvas.level!.activeSelf);
        Assert.False(pad.costCanvas.ring!.gameObject.activeSelf || pad.costCanvas.newRing!.gameObject.activeSelf);

        // The saved debt is read before the refused payment and compared after it, so refusing
        // coins must change neither the index nor the store.
        var saved = store.GetInt("LVL0PadamtLeft", 99);
        Assert.False(pad.AddCoins(7));
        Assert.Equal(5, pad.currIdx);
        Assert.Equal(saved, store.GetInt("LVL0PadamtLeft", 99));
    }

    [Fact]
    public void A_pad_with_a_single_level_is_not_shown_as_an_offer()
    {
        using var world = OnLevel(new MemorySettingsStore());
        var pad = UpgradePad(world, "WaiterUpgrade", "none", levels: 1);
        world.Step(Frame);

        Assert.False(pad.HasUpgrade());
        // With only the starting version there is nothing to buy, and the whole canvas is hidden.
        // A pad that has reached the cap keeps its canvas and shows the "max" message instead.
        Assert.False(pad.costCanvas!.gameObject.activeSelf);
        Assert.False(pad.GetComponent<SphereCollider>()!.enabled);
    }
}
