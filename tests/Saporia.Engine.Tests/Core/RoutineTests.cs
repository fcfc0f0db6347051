/*
 * Checks coroutines, delayed calls and fixed steps by driving a private World frame by frame and
 * comparing what was logged with what should have run by then. Callbacks append to a local list or
 * set a local flag, so the order of entries is the evidence. Time moves only when a test calls Run
 * or Step, which is why things can be asserted between starting a routine and the first frame.
 */
using System.Collections;
using Saporia.Engine.Core;

namespace Saporia.Engine.Tests.Core;

public class RoutineTests
{
    private sealed class Host : Component;

    /// <summary>
    /// Logs the frame number after each kind of wait. With 0.1 s frames the null wait ends in frame
    /// 1, the 0.5 s wait five frames later in frame 6, and the nested routine when its own
    /// condition holds.
    /// </summary>
    private static IEnumerator Steps(List<(string, int)> log, World world)
    {
        log.Add(("start", world.Time.frameCount));
        yield return null;
        log.Add(("frame", world.Time.frameCount));
        yield return new WaitForSeconds(0.5f);
        log.Add(("half", world.Time.frameCount));
        yield return Inner(log, world);
        log.Add(("end", world.Time.frameCount));
    }

    private static IEnumerator Inner(List<(string, int)> log, World world)
    {
        // The condition reads the frame count rather than the clock, so it holds in frame 60
        // whatever the frame length.
        yield return new WaitUntil(() => world.Time.frameCount >= 60);
        log.Add(("inner", world.Time.frameCount));
    }

    [Fact]
    public void Routine_runs_to_its_first_wait_at_once_then_resumes_on_time()
    {
        using var world = new World();
        var host = new GameObject(world).AddComponent<Host>();
        var log = new List<(string, int)>();
        host.StartCoroutine(Steps(log, world));
        // Asserted before any frame has run: StartCoroutine itself must execute the body up to its
        // first yield.
        Assert.Equal([("start", 0)], log);
        world.Run(100, 0.1f);
        // "inner" and "end" share frame 60, so a routine waiting on another resumes in the frame
        // the inner one finishes, not one later.
        Assert.Equal([("start", 0), ("frame", 1), ("half", 6), ("inner", 60), ("end", 60)], log);
    }

    [Fact]
    public void Disabling_the_owner_stops_its_routines_and_delayed_calls()
    {
        using var world = new World();
        var host = new GameObject(world).AddComponent<Host>();
        var ticks = 0;
        var fired = false;
        host.StartCoroutine(Forever(() => ticks++));
        host.Invoke(() => fired = true, 1f);
        world.Run(3);
        host.enabled = false;
        var before = ticks;
        // Long enough for the 1 s call to fall due, so a call that outlived its owner would set
        // the flag.
        world.Run(120);
        Assert.Equal(before, ticks);
        Assert.False(fired);
    }

    private static IEnumerator Forever(Action tick)
    {
        while (true)
        {
            tick();
            yield return null;
        }
    }

    [Fact]
    public void Unscaled_waits_and_calls_ignore_the_time_scale()
    {
        using var world = new World();
        var host = new GameObject(world).AddComponent<Host>();
        // A scale of zero freezes scaled time, so the first call below can never fall due.
        world.Time.timeScale = 0f;
        var scaled = false;
        var unscaled = false;
        host.Invoke(() => scaled = true, 0.5f);
        host.Invoke(() => unscaled = true, 0.5f, unscaled: true);
        world.Run(60);
        Assert.False(scaled);
        Assert.True(unscaled);
    }

    [Fact]
    public void Cancelled_call_never_fires_and_calls_fire_in_due_order()
    {
        using var world = new World();
        var order = new List<int>();
        var cancelled = world.Timers.After(0.1f, () => order.Add(0));
        world.Timers.After(0.3f, () => order.Add(3));
        world.Timers.After(0.2f, () => order.Add(2));
        cancelled.Cancel();
        // One step of a third of a second passes both remaining due times, so order must come from
        // the due time and not from registration, where 0.3 precedes 0.2.
        world.Step(1f / 3f);
        Assert.Equal([2, 3], order);
    }

    [Fact]
    public void A_call_with_a_state_runs_in_turn_with_the_others_and_stops_with_its_owner()
    {
        using var world = new World();
        var order = new List<string>();
        var kept = new GameObject(world).AddComponent<FixedCounter>();
        var disabled = new GameObject(world).AddComponent<FixedCounter>();
        world.Timers.After(0.2f, () => order.Add("plain at 0.2"));
        kept.Invoke(static o => o.Add("state at 0.2"), order, 0.2f);
        kept.Invoke(static o => o.Add("state at 0.1"), order, 0.1f);
        disabled.Invoke(static o => o.Add("disabled owner"), order, 0.1f);
        disabled.enabled = false;
        world.Step(1f / 3f);
        // Two calls are due at 0.2 and the plain one was registered first, so ties run in
        // registration order, whether made through Timers or through a component.
        Assert.Equal(["state at 0.1", "plain at 0.2", "state at 0.2"], order);

        kept.Invoke(static o => o.Add("cancelled"), order, 0.1f);
        kept.CancelInvoke();
        world.Step(1f / 3f);
        Assert.Equal(3, order.Count);

        // An owner switched off by a call earlier in the same frame loses its own call of that frame.
        var late = new GameObject(world).AddComponent<FixedCounter>();
        world.Timers.After(0.1f, () => late.enabled = false);
        late.Invoke(static o => o.Add("after its owner went"), order, 0.2f);
        world.Step(1f / 3f);
        Assert.Equal(3, order.Count);
    }

    [Fact]
    public void Physics_steps_accumulate_from_frame_time_under_a_time_scale()
    {
        using var world = new World();
        var counter = new GameObject(world).AddComponent<FixedCounter>();
        world.Time.timeScale = 0.5f;
        world.Run(60, 1f / 60f);
        // Sixty frames of 1/60 s at half scale give 0.5 s of scaled time, and about 25 steps means
        // a fixed step near 0.02 s. The margin of one absorbs rounding in the accumulated time.
        Assert.InRange(counter.steps, 24, 26);
    }

    private sealed class FixedCounter : Component
    {
        public int steps;
        protected override void FixedUpdate() => steps++;
    }
}
