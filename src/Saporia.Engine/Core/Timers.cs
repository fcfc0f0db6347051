namespace Saporia.Engine.Core;

/// <summary>A call waiting for its time; cancel it to drop it.</summary>
public sealed class DelayedCall
{
    internal DelayedCall() { }

    public bool IsPending { get; internal set; } = true;

    public void Cancel() => IsPending = false;
}

/// <summary>
/// Delayed calls, run once per frame after the routines, in the order they fall due (calls due at the same time
/// in the order they were made). A call made with a state and a static lambda costs no memory.
/// </summary>
public sealed class Timers(World world)
{
    private struct Entry
    {
        public Delegate Action;
        public object? State;
        // Calls Action with State; null for a plain Action.
        public Action<Delegate, object?>? Run;
        public double Due;
        public long Order;
        public bool Unscaled;
        public bool Cancelled;
        public Component? Owner;
        public DelayedCall? Handle;

        public readonly bool Live => !Cancelled && Handle is not { IsPending: false };
    }

    private static class StateCall<T> where T : class
    {
        public static readonly Action<Delegate, object?> Run = static (action, state) => ((Action<T>)action)((T)state!);
    }

    private static readonly Comparison<Entry> ByDue = static (a, b) =>
    {
        var byTime = a.Due.CompareTo(b.Due);
        return byTime != 0 ? byTime : a.Order.CompareTo(b.Order);
    };

    private readonly List<Entry> pending = [];
    private readonly List<Entry> due = [];
    private long made;

    public int Count => pending.Count;

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/>; the handle cancels it.</summary>
    public DelayedCall After(float seconds, Action action, bool unscaled = false, Component? owner = null)
    {
        var handle = new DelayedCall();
        Add(seconds, action, null, null, unscaled, owner, handle);
        return handle;
    }

    /// <summary>
    /// Calls <paramref name="action"/> with <paramref name="state"/> after <paramref name="seconds"/>. Gives no
    /// handle: the owner's disabling or <see cref="CancelAll"/> drops it. With a static lambda nothing is allocated.
    /// </summary>
    public void After<TState>(float seconds, Action<TState> action, TState state, bool unscaled = false, Component? owner = null)
        where TState : class =>
        Add(seconds, action, state, StateCall<TState>.Run, unscaled, owner, null);

    private void Add(float seconds, Delegate action, object? state, Action<Delegate, object?>? run, bool unscaled, Component? owner, DelayedCall? handle)
    {
        ArgumentNullException.ThrowIfNull(action);
        var now = unscaled ? world.Time.unscaledTime : world.Time.time;
        pending.Add(new Entry
        {
            Action = action, State = state, Run = run, Due = now + Math.Max(0f, seconds), Order = made++,
            Unscaled = unscaled, Owner = owner, Handle = handle,
        });
    }

    /// <summary>Drops every call of <paramref name="owner"/>, also one already due later in the frame being run.</summary>
    public void CancelAll(Component owner)
    {
        Cancel(pending, owner);
        Cancel(due, owner);
    }

    private static void Cancel(List<Entry> calls, Component owner)
    {
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(calls);
        for (var i = 0; i < span.Length; i++)
            if (span[i].Owner == owner)
            {
                span[i].Cancelled = true;
                if (span[i].Handle != null) span[i].Handle!.IsPending = false;
            }
    }

    internal void Update()
    {
        if (pending.Count == 0) return;
        var write = 0;
        for (var i = 0; i < pending.Count; i++)
        {
            var call = pending[i];
            if (!call.Live) continue;
            var now = call.Unscaled ? world.Time.unscaledTime : world.Time.time;
            if (now + 1e-6 >= call.Due) due.Add(call);
            else pending[write++] = call;
        }
        pending.RemoveRange(write, pending.Count - write);
        due.Sort(ByDue);
        // Read in place: a call run earlier in this frame may cancel a later one.
        for (var i = 0; i < due.Count; i++) Run(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(due)[i]);
        due.Clear();
    }

    private void Run(in Entry call)
    {
        if (!call.Live) return;
        if (call.Handle != null) call.Handle.IsPending = false;
        world.Probe?.Enter((object?)call.Owner ?? call.Action, "delayed call");
        try
        {
            if (call.Run != null) call.Run(call.Action, call.State);
            else ((Action)call.Action)();
        }
        catch (Exception e)
        {
            if (call.Owner != null) world.Lifecycle.Report(call.Owner, "delayed call", e);
            else world.Log.WriteException("Exception in delayed call", e);
        }
        world.Probe?.Leave();
    }
}
