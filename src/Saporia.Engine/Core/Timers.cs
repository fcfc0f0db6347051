namespace Saporia.Engine.Core;

/// <summary>A call waiting for its time; cancel it to drop it.</summary>
public sealed class DelayedCall
{
    internal DelayedCall(Action action, double due, bool unscaled, Component? owner)
    {
        Action = action;
        Due = due;
        Unscaled = unscaled;
        Owner = owner;
    }

    internal Action Action { get; }
    internal double Due { get; }
    internal bool Unscaled { get; }
    internal Component? Owner { get; }
    public bool IsPending { get; internal set; } = true;

    public void Cancel() => IsPending = false;
}

/// <summary>Delayed calls, run once per frame after the routines, in the order they fall due.</summary>
public sealed class Timers(World world)
{
    private readonly List<DelayedCall> pending = [];
    private readonly List<DelayedCall> due = [];

    public int Count => pending.Count;

    public DelayedCall After(float seconds, Action action, bool unscaled = false, Component? owner = null)
    {
        var now = unscaled ? world.Time.unscaledTime : world.Time.time;
        var call = new DelayedCall(action, now + Math.Max(0f, seconds), unscaled, owner);
        pending.Add(call);
        return call;
    }

    public void CancelAll(Component owner)
    {
        foreach (var call in pending)
            if (call.Owner == owner) call.IsPending = false;
    }

    internal void Update()
    {
        if (pending.Count == 0) return;
        var write = 0;
        for (var i = 0; i < pending.Count; i++)
        {
            var call = pending[i];
            if (!call.IsPending) continue;
            var now = call.Unscaled ? world.Time.unscaledTime : world.Time.time;
            if (now + 1e-6 >= call.Due) due.Add(call);
            else pending[write++] = call;
        }
        pending.RemoveRange(write, pending.Count - write);
        due.Sort(static (a, b) => a.Due.CompareTo(b.Due));
        foreach (var call in due)
        {
            if (!call.IsPending) continue;
            call.IsPending = false;
            world.Probe?.Enter((object?)call.Owner ?? call.Action, "delayed call");
            try { call.Action(); }
            catch (Exception e)
            {
                if (call.Owner != null) world.Lifecycle.Report(call.Owner, "delayed call", e);
                else world.Log.WriteException("Exception in delayed call", e);
            }
            world.Probe?.Leave();
        }
        due.Clear();
    }
}
