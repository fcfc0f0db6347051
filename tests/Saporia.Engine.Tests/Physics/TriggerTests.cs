/*
 * Checks when trigger events are sent, to whom and in which order. Tests place pads and walkers,
 * advance the world by single steps and compare the recorded entries. A pair reports Enter in the
 * first step it overlaps, Stay in each later one and Exit once it ends. Since each step adds at
 * most one entry per pair and side, the logs can be worked out from the number of steps.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Physics;
using static Saporia.Engine.Tests.Physics.PhysicsScene;

namespace Saporia.Engine.Tests.Physics;

public class TriggerTests
{
    [Fact]
    public void Walking_through_a_pad_enters_once_stays_each_further_step_and_exits_once_on_both_sides()
    {
        using var world = new World();
        var pad = Pad(world, "Pad", Vector3.Zero);
        var walker = Walker(world, "Walker", new Vector3(-5f, 0f, 0f));
        world.Step(Step);
        Assert.Empty(pad.Log());

        // The walker is set down on the pad and lifted off again, so the overlap lasts exactly
        // four steps: one Enter and three Stay.
        walker.transform.position = new Vector3(0f, 0f, 0f);
        for (var i = 0; i < 4; i++) world.Step(Step);
        walker.transform.position = new Vector3(5f, 0f, 0f);
        world.Step(Step);
        // A second step after leaving shows that Exit is not repeated.
        world.Step(Step);

        string[] expectedPad = ["Enter:Walker", "Stay:Walker", "Stay:Walker", "Stay:Walker", "Exit:Walker"];
        string[] expectedWalker = ["Enter:Pad", "Stay:Pad", "Stay:Pad", "Stay:Pad", "Exit:Pad"];
        Assert.Equal(expectedPad, pad.Log());
        Assert.Equal(expectedWalker, walker.Log());
    }

    [Fact]
    public void Volumes_that_come_and_go_between_steps_leave_the_other_overlaps_as_they_were()
    {
        using var world = new World();
        // Pads of radius 1 stand 3 m apart and so never overlap; each walker touches just one of
        // them.
        var pads = Enumerable.Range(0, 3).Select(i => Pad(world, "Pad" + i, new Vector3(3f * i, 0f, 0f))).ToList();
        var stayer = Walker(world, "Stayer", new Vector3(3f, 0f, 0f));
        var blinker = Walker(world, "Blinker", new Vector3(-0.5f, 0f, 0f));
        var late = Walker(world, "Late", new Vector3(6f, 0f, 0f));
        late.SetActive(false);
        for (var i = 0; i < 6; i++)
        {
            world.Step(Step);
            // Toggled after each step, so the blinker is present in steps 0, 2 and 4 and gone in
            // 1, 3 and 5: three Enter and Exit pairs. The last toggle brings it back, but no step
            // follows to report it.
            blinker.SetActive(!blinker.activeSelf);
            // Switched on after step 2, the late walker takes part in steps 3, 4 and 5: one Enter
            // and two Stay.
            if (i == 2) late.SetActive(true);
        }

        Assert.Equal(["Enter:Pad1", "Stay:Pad1", "Stay:Pad1", "Stay:Pad1", "Stay:Pad1", "Stay:Pad1"], stayer.Log());
        Assert.Equal(["Enter:Blinker", "Exit:Blinker", "Enter:Blinker", "Exit:Blinker", "Enter:Blinker", "Exit:Blinker"], pads[0].Log());
        Assert.Equal(["Enter:Late", "Stay:Late", "Stay:Late"], pads[2].Log());
    }

    [Fact]
    public void Layers_told_not_to_trigger_each_other_still_block_each_other_and_trigger_the_rest()
    {
        using var world = new World();
        var coinLayer = world.Physics.Layers.AddLayer("Coin");
        // Silences only trigger events between coins; their solid contact is a separate setting
        // and stays on.
        world.Physics.IgnoreLayerTriggers(coinLayer, coinLayer);
        Table(world, Vector3.Zero, new Vector3(3f, 0.2f, 3f));
        GameObject Coin(string name, float y)
        {
            var go = new GameObject(world, name) { layer = coinLayer };
            go.transform.position = new Vector3(0f, y, 0f);
            go.AddComponent<CylinderCollider>(c => { c.radius = 0.25f; c.height = 0.1f; });
            // The trigger reaches well beyond the coin's 0.25 m solid, so stacked coins surely
            // overlap each other's triggers.
            go.AddComponent<SphereCollider>(c => { c.radius = 0.6f; c.isTrigger = true; });
            go.AddComponent<Rigidbody>(rb => rb.mass = 0.1f);
            go.AddComponent<TriggerRecorder>();
            return go;
        }
        var lower = Coin("Lower", 0.05f);
        var upper = Coin("Upper", 0.6f);
        // The capsule's side is at x = 0.7 - 0.3 = 0.4, inside the coins' triggers but clear of
        // their solids, so it triggers without pushing.
        Walker(world, "Walker", new Vector3(0.7f, -0.5f, 0f));
        world.RunSeconds(2f, Step);

        // The lower coin is 0.1 m thick and the upper one's centre is 0.05 above it, so about 0.15
        // shows that they stack.
        Assert.InRange(upper.transform.position.Y, 0.12f, 0.18f);
        string[] triggerCalls = ["Enter:", "Stay:", "Exit:"];
        // Compares with the three trigger entries in full, because "Hit:Upper" ends in the same
        // name and is expected.
        Assert.DoesNotContain(lower.Log(), e => triggerCalls.Any(k => e == k + "Upper"));
        Assert.DoesNotContain(upper.Log(), e => triggerCalls.Any(k => e == k + "Lower"));
        Assert.Contains("Hit:Upper", lower.Log());
        Assert.Contains("Enter:Walker", lower.Log());
        Assert.True(world.Physics.Layers.GetIgnoreLayerTriggers(coinLayer, coinLayer));
        Assert.False(world.Physics.GetIgnoreLayerCollision(coinLayer, coinLayer));
    }

    [Theory]
    [InlineData(true, false, true)]   // a body meets a trigger
    [InlineData(false, false, false)] // neither side has a body
    [InlineData(true, true, false)]   // the layers are told to ignore each other
    public void A_pair_reports_only_with_a_body_on_one_side_and_layers_that_may_meet(bool withBody, bool ignoreLayers, bool expectEvents)
    {
        using var world = new World();
        var player = world.Physics.Layers.AddLayer("Player");
        var trigger = world.Physics.Layers.AddLayer("Trigger");
        if (ignoreLayers) world.Physics.IgnoreLayerCollision(player, trigger);
        var pad = Pad(world, "Pad", Vector3.Zero, layer: trigger);
        var walker = Walker(world, "Walker", Vector3.Zero, withBody, layer: player);
        world.Run(3, Step);

        Assert.Equal(expectEvents, pad.Log().Count > 0);
        Assert.Equal(expectEvents, walker.Log().Count > 0);
        // Asks with the layers swapped: ignoring a pair has to hold in both directions.
        Assert.Equal(ignoreLayers, world.Physics.GetIgnoreLayerCollision(trigger, player));
    }

    [Theory]
    [InlineData("disable collider", "Enter:Walker Stay:Walker Exit:Walker")]
    [InlineData("deactivate object", "Enter:Walker Stay:Walker Exit:Walker")]
    [InlineData("destroy object", "Enter:Walker Stay:Walker Stay:Walker Exit:Walker")] // destruction waits for the end of the frame
    public void Taking_a_walker_away_while_it_stands_on_a_pad_tells_the_pad_it_left(string how, string expectedPad)
    {
        using var world = new World();
        var pad = Pad(world, "Pad", Vector3.Zero);
        var walker = Walker(world, "Walker", Vector3.Zero);
        // Two steps give Enter and Stay before the walker is taken away.
        world.Run(2, Step);

        switch (how)
        {
            case "disable collider": walker.GetComponent<CapsuleCollider>()!.enabled = false; break;
            case "deactivate object": walker.SetActive(false); break;
            default: world.Destroy(walker); break;
        }
        // Of these three steps, a destroyed walker is still there for the first, which explains
        // its extra Stay; the other two ways end the overlap at once.
        world.Run(3, Step);

        Assert.Equal(expectedPad.Split(' '), pad.Log());
        // Only here does the walker's object stay active, with just its collider gone, so it has
        // to hear the Exit as well.
        if (how == "disable collider") Assert.Equal(["Enter:Pad", "Stay:Pad", "Exit:Pad"], walker.Log());
    }

    [Fact]
    public void Inactive_objects_never_trigger_and_come_back_with_a_fresh_enter()
    {
        using var world = new World();
        var pad = Pad(world, "Pad", Vector3.Zero);
        // The pad goes inactive before the walker arrives, so the walker must hear nothing until
        // the pad returns.
        pad.SetActive(false);
        var walker = Walker(world, "Walker", Vector3.Zero);
        world.Run(3, Step);
        Assert.Empty(walker.Log());

        pad.SetActive(true);
        world.Run(2, Step);
        Assert.Equal(["Enter:Pad", "Stay:Pad"], walker.Log());
    }

    [Fact]
    public void A_child_collider_reports_to_its_own_object_and_to_the_body_object()
    {
        using var world = new World();
        var pad = Pad(world, "Pad", Vector3.Zero);
        var player = new GameObject(world, "Player");
        player.transform.position = new Vector3(0f, 0f, 0.5f);
        // The body is on the parent and the only collider on the child, so an event has two
        // objects to reach on this side.
        player.AddComponent<Rigidbody>(rb => rb.isKinematic = true);
        var playerLog = player.AddComponent<TriggerRecorder>();
        var feet = new GameObject(world, "Feet", player.transform);
        feet.AddComponent<SphereCollider>(c => { c.radius = 0.3f; c.isTrigger = true; });
        var feetLog = feet.AddComponent<TriggerRecorder>();

        world.Run(2, Step);

        Assert.Equal(["Enter:Pad", "Stay:Pad"], playerLog.log);
        Assert.Equal(["Enter:Pad", "Stay:Pad"], feetLog.log);
        // The pad is told of the collider that touched it, so it records "Feet" and not "Player",
        // and only once.
        Assert.Equal(["Enter:Feet", "Stay:Feet"], pad.Log());
        Assert.Same(player.GetComponent<Rigidbody>(), feet.GetComponent<SphereCollider>()!.attachedRigidbody);
    }

    [Fact]
    public void Calls_go_out_in_registration_order_and_a_failing_handler_does_not_stop_the_rest()
    {
        using var world = new World();
        var shared = new List<string>();
        var padA = Pad(world, "A", Vector3.Zero);
        var padB = Pad(world, "B", Vector3.Zero);
        padA.AddComponent<Thrower>();
        // All three recorders write into one list, which makes the order between objects visible.
        // They have to be swapped before the step that sends the events.
        padA.GetComponent<TriggerRecorder>()!.log = shared;
        padB.GetComponent<TriggerRecorder>()!.log = shared;
        var walker = Walker(world, "Walker", Vector3.Zero);
        walker.GetComponent<TriggerRecorder>()!.log = shared;
        // Announces the log entry that the thrown exception will cause.
        world.ExpectLogged("Exception in Thrower.OnTriggerEnter");

        world.Step(Step);

        // For each pair the pad hears first, then the walker, and pad A's pair comes before B's.
        // The exception on A stops neither the walker's call nor B's pair.
        Assert.Equal(["Enter:Walker", "Enter:A", "Enter:Walker", "Enter:B"], shared);
    }

    private sealed class Thrower : Component
    {
        protected override void OnTriggerEnter(Collider other) => throw new InvalidOperationException("pad broke");
    }
}
