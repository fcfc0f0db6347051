/*
 * Checks that unloaders carry boxes from the truck's pile to a cooker, and that staff speed and
 * carrying size follow the pad's level and a running speed-up. The tests build a StaffScene, hire
 * staff, let time pass and read the staff member's target, carried stack and agent speed.
 */
using System.Numerics;
using Saporia.Game.Core;
using Saporia.Game.Restaurant;
using Saporia.Game.Services;

namespace Saporia.Game.Tests.Staff;

public class UnloaderTests
{
    [Fact]
    public void An_unloader_carries_the_trucks_boxes_into_the_cooker()
    {
        using var scene = new StaffScene();
        var truck = scene.Truck(new Vector3(10, 0, 0));
        var cooker = scene.Cooker("Burger", new Vector3(-8, 0, 0));
        var unloader = scene.Hire<Unloader>(StaffTemplates.UnloaderPath, new Vector3(0, 0, 0));

        scene.Run(40f);

        // Two loads of four have gone in (the first truck brings ten), and the unloader went back for more.
        Assert.True(cooker.GetTotalItemsCount() + cooker.cookedStack!.Count >= 8, $"cooker holds {cooker.GetTotalItemsCount()}");
        Assert.Same(cooker, unloader.targetCooker);
    }

    [Fact]
    public void An_unloader_waits_at_an_empty_pile_until_it_can_leave_full()
    {
        using var scene = new StaffScene();
        var truck = scene.Truck(new Vector3(10, 0, 0));
        // With the truck switched off no boxes arrive, so the pile stays empty until the test
        // fills it by hand.
        truck.enabled = false;
        scene.Cooker("Burger", new Vector3(-8, 0, 0));
        var unloader = scene.Hire<Unloader>(StaffTemplates.UnloaderPath, new Vector3(0, 0, 0));

        scene.Run(10f);
        // Here targetType is 1 while the unloader waits at the pile, and it turns to 0 once four
        // boxes are on board.
        Assert.Equal(1, unloader.targetType);
        Assert.Equal(0, unloader.player!.stack.Count);

        var box = scene.World.Assets.Load("Items/RawBox")!;
        for (var i = 0; i < 4; i++) truck.unloadedRawStack!.AddItem(scene.World.Instantiate(box).GetComponent<StackItem>()!);
        scene.Run(3f);
        Assert.Equal(0, unloader.targetType);
        Assert.Equal(4, unloader.player.stack.Count);
    }

    /// <summary>
    /// Expected speed is the level's walking speed times a factor. Speed-ups of 0.5 and 1 count as
    /// given, while 1.5 and 3 both count as 2.5, so a level 2 waiter reaches 2.5 * 4.5 = 11.25.
    /// </summary>
    [Theory]
    [InlineData(StaffTemplates.WaiterPath, 0, 1f, 3.5f)]
    [InlineData(StaffTemplates.WaiterPath, 2, 1.5f, 2.5f * 4.5f)]
    [InlineData(StaffTemplates.UnloaderPath, 9, 3f, 2.5f * 5f)]
    [InlineData(StaffTemplates.UnloaderPath, 1, 0.5f, 0.5f * 4f)]
    public void Staff_walk_at_their_level_speed_and_hurry_during_a_speed_up(string path, int upgrade, float speedUp, float expected)
    {
        using var scene = new StaffScene(new ABTestRemoteConfig { SpeedUpBooster = true });
        scene.Level.cookers.Clear();
        Kitchen.KitchenRig.SpeedUpPlayer(scene.World, speedUp);
        // Hire needs the concrete type to find the component, so the path chooses the call and the
        // cast gives both branches a common type.
        var staff = path == StaffTemplates.WaiterPath
            ? (StaffMember)scene.Hire<Waiter>(path, Vector3.Zero, upgrade)
            : scene.Hire<Unloader>(path, Vector3.Zero, upgrade);

        scene.Run(0.1f);

        Assert.Equal(expected, staff.agent!.speed, 3);
        // Level 9 lies beyond the list, so the last size applies, just as the speed does not grow
        // past the last level.
        Assert.Equal(staff.stackUpgradeSizes[Math.Clamp(upgrade, 0, staff.stackUpgradeSizes.Count - 1)], staff.player!.stack.maxNumItems);
    }
}
