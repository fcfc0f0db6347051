/*
 * Tests how fast the drink machine fills cups, where it stops, and that its cup count survives in
 * the settings. The first test records the time of each rise in the stack; the second starts from
 * a stored count and takes a cup away.
 */
using Saporia.Engine.Storage;
using Saporia.Game.Core;
using Saporia.Game.Tests.Support;
using static Saporia.Game.Tests.Kitchen.KitchenRig;

namespace Saporia.Game.Tests.Kitchen;

public class DrinkMachineTests
{
    /// <summary>
    /// A speed-up of 2 halves the four-second interval only when the booster cohort is on; outside
    /// it the factor has no effect.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 4f)]
    [InlineData(false, 2f, 4f)]
    [InlineData(true, 2f, 2f)]
    public void Cups_fill_every_interval_until_the_stack_is_full(bool cohort, float speedUp, float gap)
    {
        using var world = TestGame.Create(record: new ABTestRemoteConfig { SpeedUpBooster = cohort });
        SpeedUpPlayer(world, speedUp);
        var machine = MakeDrinkMachine(world, MakeFood(world, "Soda", FoodType.Soda), size: 3);
        var fills = new List<float>();
        var last = 0;
        // Twenty seconds would be enough for at least four cups even at the slow rate, so stopping
        // at three shows that the full stack halts the machine.
        while (world.Time.time < 20f)
        {
            world.Step(1f / 60f);
            if (machine.filledStack!.Count > last) fills.Add(world.Time.time);
            last = machine.filledStack.Count;
        }
        Assert.Equal(3, fills.Count);
        Assert.InRange(fills[0], gap - 0.05f, gap + 0.05f);
        Assert.InRange(fills[2] - fills[1], gap - 0.05f, gap + 0.05f);
        Assert.Equal(3, world.Settings.GetInt("LVL0DrinkMachinefilled"));
    }

    [Fact]
    public void Stored_cups_come_back_and_taken_cups_are_written_back()
    {
        var store = new MemorySettingsStore();
        store.SetInt("LVL0DrinkMachinefilled", 2);
        using var world = TestGame.Create(store);
        var machine = MakeDrinkMachine(world, MakeFood(world, "Slushie", FoodType.Slushie));
        // One step is far shorter than the fill interval, so both cups must come from the store.
        world.Step(1f / 60f);
        Assert.Equal(2, machine.GetReadyItemsCount());
        world.Destroy(machine.filledStack!.RemoveTopItem()!.gameObject);
        world.Step(1f / 60f);
        Assert.Equal(1, store.GetInt("LVL0DrinkMachinefilled"));
    }
}
