/*
 * Runs iterator bodies as routines that pause across frames, where each yielded value decides when
 * the body goes on. RoutineRunner.Start runs a body at once up to its first wait. World.StepFrame
 * then calls Update once per frame, which checks running routines with IsReady and has Advance
 * carry the ready ones to their next wait. The wait is stored on the Routine as a frame number, a
 * YieldInstruction or another Routine. Stopping clears IsRunning, and the next Update drops the
 * routine.
 */
using System.Collections;

namespace Saporia.Engine.Core;

/// <summary>What a timed routine can wait on besides <c>yield return null</c> (one frame) and another routine.</summary>
public abstract class YieldInstruction
{
    internal abstract bool KeepWaiting(World world);
    internal virtual void Begin(World world) { }
}

public sealed class WaitForSeconds(float seconds) : YieldInstruction
{
    /// <summary>
    /// Set by Begin at the yield, not at construction, so yielding the same instance again starts
    /// its time afresh. It holds one deadline, so two routines must not wait on one instance at
    /// once.
    /// </summary>
    private float until;
    internal override void Begin(World world) => until = world.Time.time + seconds;
    /// <summary>
    /// The small margin ends the wait on a frame whose summed time falls a rounding error short of
    /// the deadline.
    /// </summary>
    internal override bool KeepWaiting(World world) => world.Time.time < until - 1e-6f;
}

public sealed class WaitForSecondsRealtime(float seconds) : YieldInstruction
{
    private float until;
    internal override void Begin(World world) => until = world.Time.unscaledTime + seconds;
    internal override bool KeepWaiting(World world) => world.Time.unscaledTime < until - 1e-6f;
}

public sealed class WaitUntil(Func<bool> condition) : YieldInstruction
{
    internal override bool KeepWaiting(World world) => !condition();
}

public sealed class WaitWhile(Func<bool> condition) : YieldInstruction
{
    internal override bool KeepWaiting(World world) => condition();
}

/// <summary>A running timed routine; stop it, or wait on it from another routine.</summary>
public sealed class Routine
{
    internal readonly RoutineFrames frames = new();
    internal YieldInstruction? waiting;
    internal Routine? waitingOn;
    /// <summary>
    /// First frame in which the routine may move again: yielding null in frame 10 stores 11. During
    /// the other kinds of wait it keeps an older number, which blocks nothing.
    /// </summary>
    internal int resumeFrame;

    internal Routine(Component? owner) => Owner = owner;

    public Component? Owner { get; }
    public bool IsRunning { get; internal set; } = true;

    public void Stop() => IsRunning = false;
}

/// <summary>
/// A routine's bodies, innermost last. Most routines never wait on a nested body, so the first one is held in a
/// field and the stack behind it is made only when a body nests another.
/// </summary>
internal sealed class RoutineFrames
{
    private IEnumerator? top;
    private Stack<IEnumerator>? below;

    public int Count => top == null ? 0 : 1 + (below?.Count ?? 0);

    public IEnumerator Peek() => top ?? throw new InvalidOperationException("The routine has no body left");

    public void Push(IEnumerator body)
    {
        // With body A running and B nested in it, top becomes B, below holds A and Count is 2; Pop
        // then brings A back.
        if (top != null) (below ??= new Stack<IEnumerator>()).Push(top);
        top = body;
    }

    public void Pop() => top = below is { Count: > 0 } ? below.Pop() : null;
}

/// <summary>Runs every timed routine once per frame, after the components' frame step.</summary>
public sealed class RoutineRunner(World world)
{
    private readonly List<Routine> running = [];
    /// <summary>
    /// Routines started since the last Update. Start adds here and not to running, so a body may
    /// start routines while Update is walking and compacting that list.
    /// </summary>
    private readonly List<Routine> added = [];

    public int Count => running.Count + added.Count;

    public Routine Start(Component? owner, IEnumerator body)
    {
        var routine = new Routine(owner);
        routine.frames.Push(body);
        if (owner != null)
        {
            if (!owner.isActiveAndEnabled)
            {
                world.Log.Write($"Routine not started: {owner.GetType().Name} on {owner.gameObject.Path} is inactive");
                routine.IsRunning = false;
                return routine;
            }
            (owner.routines ??= []).Add(routine);
        }
        Advance(routine);
        if (routine.IsRunning) added.Add(routine);
        return routine;
    }

    public void StopAll(Component owner)
    {
        if (owner.routines == null) return;
        foreach (var r in owner.routines) r.IsRunning = false;
        owner.routines.Clear();
    }

    internal void Update()
    {
        running.AddRange(added);
        added.Clear();
        // Routines still running move down over the ended ones, in order. The write index never
        // passes i, so no unread entry is overwritten.
        var write = 0;
        for (var i = 0; i < running.Count; i++)
        {
            var r = running[i];
            if (r.IsRunning && IsReady(r))
            {
                world.Probe?.Enter((object?)r.Owner ?? r, "routine");
                Advance(r);
                world.Probe?.Leave();
            }
            if (r.IsRunning) running[write++] = r;
            else r.Owner?.routines?.Remove(r);
        }
        running.RemoveRange(write, running.Count - write);
    }

    private bool IsReady(Routine r)
    {
        if (r.resumeFrame > world.Time.frameCount) return false;
        if (r.waitingOn != null)
        {
            // Finishing, Stop and an exception all release the waiter. It goes on in the same
            // Update if it comes later in the list than the routine it waited on, otherwise in the
            // next.
            if (r.waitingOn.IsRunning) return false;
            r.waitingOn = null;
        }
        if (r.waiting != null)
        {
            if (r.waiting.KeepWaiting(world)) return false;
            r.waiting = null;
        }
        return true;
    }

    private void Advance(Routine r)
    {
        while (r.IsRunning)
        {
            var top = r.frames.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                if (r.Owner != null) world.Lifecycle.Report(r.Owner, "routine", e);
                else world.Log.WriteException("Exception in routine", e);
                // Ends the whole routine: when a nested body throws, the bodies around it are not
                // resumed.
                r.IsRunning = false;
                return;
            }
            if (!moved)
            {
                r.frames.Pop();
                if (r.frames.Count == 0) { r.IsRunning = false; return; }
                // The outer body goes on in the same frame, so the end of a nested body costs no
                // extra frame.
                continue;
            }
            switch (top.Current)
            {
                case null:
                    r.resumeFrame = world.Time.frameCount + 1;
                    return;
                case YieldInstruction wait:
                    wait.Begin(world);
                    // A wait that is already over, such as zero seconds, still takes one frame;
                    // without that, a body yielding it in an endless loop would never leave this
                    // method.
                    if (!wait.KeepWaiting(world)) { r.resumeFrame = world.Time.frameCount + 1; return; }
                    r.waiting = wait;
                    return;
                case Routine other:
                    r.waitingOn = other;
                    return;
                case IEnumerator nested:
                    r.frames.Push(nested);
                    continue;
                default:
                    r.resumeFrame = world.Time.frameCount + 1;
                    return;
            }
        }
    }
}
