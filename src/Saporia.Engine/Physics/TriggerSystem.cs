namespace Saporia.Engine.Physics;

/// <summary>
/// Finds trigger overlaps each physics step (sort and sweep on X, then an exact test) and turns them into
/// enter, stay and exit calls in registration order. A pair counts when one side is a trigger, one side has a
/// body, they are not parts of the same body and their layers may meet. Lists are kept between steps, so a
/// steady scene allocates nothing.
/// </summary>
internal sealed class TriggerSystem(PhysicsWorld physics)
{
    private struct Entry
    {
        public float MinX;
        public Collider Collider;
    }

    private sealed class ByMinX : IComparer<Entry>
    {
        public static readonly ByMinX Instance = new();
        public int Compare(Entry x, Entry y)
        {
            var c = x.MinX.CompareTo(y.MinX);
            return c != 0 ? c : x.Collider.id.CompareTo(y.Collider.id);
        }
    }

    private Entry[] entries = new Entry[64];
    private List<TriggerPair> active = [];
    private List<TriggerPair> found = [];
    private readonly List<(TriggerPair Pair, ContactEvents.Kind Kind)> events = [];
    private readonly List<TriggerPair> pendingExits = [];
    private readonly List<Collider> deferredRemovals = [];
    private bool delivering;

    public bool Idle => active.Count == 0 && pendingExits.Count == 0;

    public void Step(IReadOnlyList<Collider> colliders)
    {
        Collect(colliders);
        Diff();
        Deliver();
    }

    /// <summary>A collider left the simulation: its standing overlaps end with an exit at the next step.</summary>
    public void Removed(Collider c)
    {
        if (delivering) { deferredRemovals.Add(c); return; }
        for (var i = active.Count - 1; i >= 0; i--)
        {
            if (!active[i].Involves(c)) continue;
            pendingExits.Add(active[i]);
            active.RemoveAt(i);
        }
    }

    private void Collect(IReadOnlyList<Collider> colliders)
    {
        var n = colliders.Count;
        if (entries.Length < n) entries = new Entry[Math.Max(n, entries.Length * 2)];
        for (var i = 0; i < n; i++) entries[i] = new Entry { MinX = colliders[i].aabb.min.X, Collider = colliders[i] };
        Array.Sort(entries, 0, n, ByMinX.Instance);
        found.Clear();
        var layers = physics.Layers;
        for (var i = 0; i < n; i++)
        {
            var a = entries[i].Collider;
            var maxX = a.aabb.max.X;
            for (var j = i + 1; j < n && entries[j].MinX <= maxX; j++)
            {
                var b = entries[j].Collider;
                if (!a.isTrigger && !b.isTrigger) continue;
                if (a.body == null && b.body == null) continue;
                if (a.body == b.body) continue;
                if (!layers.Collide(a.layer, b.layer)) continue;
                if (!a.aabb.Intersects(in b.aabb)) continue;
                if (!WorldShape.Overlap(in a.shape, in b.shape)) continue;
                found.Add(new TriggerPair(a, b));
            }
        }
        found.Sort(TriggerPair.ByKey.Instance);
    }

    private void Diff()
    {
        events.Clear();
        foreach (var p in pendingExits) events.Add((p, ContactEvents.Kind.Exit));
        pendingExits.Clear();
        int i = 0, j = 0;
        while (i < active.Count || j < found.Count)
        {
            if (j >= found.Count || (i < active.Count && active[i].Key < found[j].Key))
                events.Add((active[i++], ContactEvents.Kind.Exit));
            else if (i >= active.Count || found[j].Key < active[i].Key)
                events.Add((found[j++], ContactEvents.Kind.Enter));
            else
            {
                events.Add((found[j], ContactEvents.Kind.Stay));
                i++;
                j++;
            }
        }
        (active, found) = (found, active);
    }

    private void Deliver()
    {
        if (events.Count == 0) return;
        var sink = physics.Events;
        delivering = true;
        try
        {
            foreach (var (pair, kind) in events)
            {
                sink.SendTrigger(pair.A, pair.B, kind);
                sink.SendTrigger(pair.B, pair.A, kind);
            }
        }
        finally
        {
            delivering = false;
        }
        events.Clear();
        if (deferredRemovals.Count == 0) return;
        foreach (var c in deferredRemovals) Removed(c);
        deferredRemovals.Clear();
    }
}
