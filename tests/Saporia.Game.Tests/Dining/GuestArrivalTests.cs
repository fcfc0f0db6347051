/*
 * Checks that a guest sent to a table ends up seated, whether the way is open, crowded or blocked.
 * One test plays a whole restaurant and polls its guests; the other two put a walkable floor in a
 * DiningRoom and create one awkward spot. They share the limit Customer.GiveUpAfter, past which a
 * walking guest is put on its seat, and the log line that tells such a forced seating from a real
 * arrival.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Navigation;
using Saporia.Game.Restaurant;
using Saporia.Game.Tests.Autoplay;

namespace Saporia.Game.Tests.Dining;

public class GuestArrivalTests
{
    [Fact]
    public void In_the_burger_corner_every_guest_reaches_its_seat_and_tables_keep_paying_for_five_minutes()
    {
        using var run = new AutoplayRun(w => BurgerCorner.Add(w));
        // Holds the time of the check that first saw each guest walking. Walks are therefore
        // measured to the polling interval, not exactly.
        var walkingSince = new Dictionary<Customer, float>();
        var longest = 0f;
        var paidByMinute = new int[5];
        for (var minute = 0; minute < 5; minute++)
        {
            var paidBefore = ServiceStats.Of(run.World).tablesPaid;
            for (var check = 0; check < 120; check++)
            {
                run.Play(30);
                var now = run.World.Time.time;
                foreach (var guest in run.World.FindObjectsOfType<Customer>())
                {
                    if (guest.state == Customer.State.Walking) walkingSince.TryAdd(guest, now);
                    else if (walkingSince.Remove(guest, out var since)) longest = MathF.Max(longest, now - since);
                }
                // A guest that is no longer found while marked as walking stays in the map, so it
                // too fails here once the limit has passed.
                foreach (var (guest, since) in walkingSince)
                    Assert.True(now - since < Customer.GiveUpAfter, $"{guest.gameObject.name} still walking at {guest.transform.position} after {now - since:0.#} s");
            }
            paidByMinute[minute] = ServiceStats.Of(run.World).tablesPaid - paidBefore;
        }

        // Without this the test could pass with nobody ever walking.
        Assert.True(longest > 0f, "some guest walked to a seat");
        // The first minute may pass without a payment; each of the other four needs at least one.
        Assert.All(paidByMinute.Skip(1), paid => Assert.True(paid > 0, "tables paid by minute: " + string.Join(", ", paidByMinute)));
        Assert.False(run.World.Log.Contains("could not reach its seat"));
    }

    [Fact]
    public void A_guest_spawned_inside_a_waiting_guest_in_a_corner_steps_round_it_to_its_seat()
    {
        using var room = new DiningRoom(["Burger"], []);
        new GameObject(room.World, "Floor").AddComponent<NavSurface>(s => s.size = new Vector2(20f, 20f));
        room.Run(0.1f);
        // The point lies off the 20 by 20 floor, so sampling yields the walkable spot nearest to
        // it, in the corner.
        Assert.True(room.World.Navigation.SamplePosition(new Vector3(-12f, 0f, -12f), 8f, out var corner));
        var guests = room.Guests(2);
        var (walker, waiting) = (guests[0], guests[1]);
        // The waiting guest stands a hair nearer the seat and goes first, so the walker is pushed back into the corner.
        waiting.agent!.avoidancePriority = 1;
        walker.agent!.avoidancePriority = 39;
        waiting.agent.Warp(corner + new Vector3(0.002f, 0f, 0.002f));
        walker.agent.Warp(corner);
        room.Tables[0].AddCustomers([walker]);

        // Stopping at nine tenths of the limit rules out a forced seating, so AtTable can only
        // mean that the guest walked there.
        room.Run(Customer.GiveUpAfter * 0.9f);

        Assert.Equal(Customer.State.AtTable, walker.state);
        Assert.False(room.World.Log.Contains("could not reach its seat"));
        Assert.Equal(Customer.State.Waiting, waiting.state);
    }

    [Fact]
    public void A_guest_whose_seat_is_walled_off_is_seated_there_after_a_while_and_the_table_orders()
    {
        using var room = new DiningRoom(["Burger"], []);
        new GameObject(room.World, "Floor").AddComponent<NavSurface>(s => s.size = new Vector2(20f, 20f));
        LooseCoins.Pen(room.World, room.Tables[0].transform.position, 2f);
        var guest = room.Guests(1)[0];
        room.Run(0.5f);
        var home = guest.transform.position;
        room.Tables[0].AddCustomers([guest]);

        room.Run(Customer.GiveUpAfter / 2f);
        Assert.Equal(Customer.State.Walking, guest.state);
        Assert.False(room.Tables[0].hasOrdered);
        Assert.True(Vector3.Distance(guest.transform.position, home) > 1f, "walked up to the pen");

        // Together with the half above this makes twice GiveUpAfter, which passes the limit and
        // leaves time for the table to order.
        room.Run(Customer.GiveUpAfter * 1.5f);
        Assert.Equal(Customer.State.AtTable, guest.state);
        Assert.True(room.Tables[0].hasOrdered);
        Assert.True(Vector3.Distance(guest.transform.position, guest.destPos) < 0.01f);
        Assert.True(room.World.Log.Contains($"Customer: {guest.gameObject.name} could not reach its seat at Table0"));
    }
}
