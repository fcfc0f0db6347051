/*
 * Tests the truck's delivery round and the garbage can. MakeTruck builds a road with a truck and a
 * pile on it, and RunUntil steps the world until the truck reaches a given state, so the tests
 * follow its cycle of backing up, unloading and pulling forward. The pile's count is kept in the
 * settings under a key made from the road and truck names.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Game.Core;
using Saporia.Game.Restaurant;
using Saporia.Game.Tests.Support;
using static Saporia.Game.Tests.Kitchen.KitchenRig;

namespace Saporia.Game.Tests.Kitchen;

public class DeliveryTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// The truck and the pile are both children of the road, so the pile stays put while the truck
    /// moves in the road's local space. The cargo stack hangs on the truck and travels with it; its
    /// 20 places leave room for the capacity of 10 used here.
    /// </summary>
    private static Truck MakeTruck(World world, int capacity, int pileSize)
    {
        var road = new GameObject(world, "Road");
        var go = new GameObject(world, "Truck", road.transform);
        go.transform.localPosition = new Vector3(0, 0, 20);
        var cargo = MakeStack(world, "Cargo", go.transform, Vector3.Zero, 20);
        var pile = MakeStack(world, "Pile", road.transform, new Vector3(3, 0, 0), pileSize);
        return go.AddComponent<Truck>(t =>
        {
            t.capacity = capacity;
            t.rawStack = cargo;
            t.unloadedRawStack = pile;
            t.rawItemPrefab = ItemTemplate(world, "RawBox", ItemType.Raw);
            t.moveSpeed = 0.5f;
            t.unloadDelay = 0.2f;
        });
    }

    /// <summary>
    /// Returns the world time at which the condition is first seen, accurate to one frame. The
    /// limit is in simulated seconds and turns a condition that never comes true into a failure
    /// instead of an endless loop.
    /// </summary>
    private static float RunUntil(World world, Func<bool> done, float limit = 60f)
    {
        var until = world.Time.time + limit;
        while (!done())
        {
            Assert.True(world.Time.time < until, "timed out");
            world.Step(Frame);
        }
        return world.Time.time;
    }

    [Fact]
    public void A_truck_of_ten_fills_a_pile_of_six_leaves_with_four_and_comes_back_full()
    {
        using var world = TestGame.Create();
        var truck = MakeTruck(world, capacity: 10, pileSize: 6);
        world.Step(Frame);
        Assert.Equal(10, truck.rawStack!.Count);

        var stopped = RunUntil(world, () => truck.state == Truck.State.Unloading);
        Assert.True(truck.transform.localPosition.Z < Truck.UnloadZ);
        var firstBox = RunUntil(world, () => truck.unloadedRawStack!.Count == 1);
        // The first box lands about a second after the stop, with a margin of two and a half
        // frames for state changes seen only at steps.
        Assert.InRange(firstBox - stopped, 1f - 2.5f * Frame, 1f + 2.5f * Frame);

        // The truck leaves when the pile is full, not when it is empty itself: 10 - 6 = 4 boxes
        // stay aboard.
        RunUntil(world, () => truck.state == Truck.State.PullingForward);
        Assert.Equal(6, truck.unloadedRawStack!.Count);
        Assert.Equal(4, truck.rawStack.Count);
        Assert.Equal(6, world.Settings.GetInt("LVL0RoadTruckunloaded"));

        // The cargo is topped up to 10 by the time the truck starts to back up again.
        RunUntil(world, () => truck.state == Truck.State.BackingUp);
        Assert.Equal(10, truck.rawStack.Count);

        // The pile is still full: the truck turns straight back with its whole cargo.
        RunUntil(world, () => truck.state == Truck.State.Unloading);
        RunUntil(world, () => truck.state == Truck.State.PullingForward);
        Assert.Equal(10, truck.rawStack.Count);
        Assert.Equal(6, truck.unloadedRawStack.Count);
    }

    [Fact]
    public void The_pile_is_restored_and_boxes_taken_from_it_are_written_back()
    {
        using var world = TestGame.Create();
        // Nine stored boxes exceed the pile's 6 places, so 6 are restored, and taking one must
        // store 5.
        world.Settings.SetInt("LVL0RoadTruckunloaded", 9);
        var truck = MakeTruck(world, capacity: 10, pileSize: 6);
        world.Step(Frame);
        Assert.Equal(6, truck.unloadedRawStack!.Count);
        world.Destroy(truck.unloadedRawStack.RemoveTopItem()!.gameObject);
        world.Step(Frame);
        Assert.Equal(5, world.Settings.GetInt("LVL0RoadTruckunloaded"));
    }

    [Fact]
    public void A_dumped_item_hops_over_the_can_and_is_gone_after_a_quarter_second()
    {
        using var world = TestGame.Create();
        var can = new GameObject(world, "GarbageCan").AddComponent<GarbageCan>();
        can.transform.position = new Vector3(2, 0, 0);
        var items = new List<StackItem>();
        for (var i = 0; i < 5; i++) items.Add(Box(world, ItemTemplate(world, "Burger", ItemType.Cooked)));
        // Each item is dumped after the one before it has gone, so the can is shown to work
        // repeatedly.
        foreach (var item in items)
        {
            can.Dump(item);
            // At 0.15 s the item is in mid-hop, above a height of 2; at 0.27 s, just past the
            // quarter second, it has been destroyed.
            world.RunSeconds(0.15f);
            Assert.True(item.IsAlive);
            Assert.True(item.transform.position.Y > 2f);
            world.RunSeconds(0.12f);
            Assert.False(item.IsAlive);
        }
    }
}
