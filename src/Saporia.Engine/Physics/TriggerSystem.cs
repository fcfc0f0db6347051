namespace Saporia.Engine.Physics;

/// <summary>
/// Finds trigger overlaps each physics step (sort and sweep on X, then an exact test) and turns them into
/// enter, stay and exit calls in registration order. A pair counts when one side is a trigger, one side has a
/// body, they are not parts of the same body and their layers may trigger each other. Lists are kept between steps, so a
/// steady scene allocates nothing.
/// </summary>
internal sealed class TriggerSystem(PhysicsWorld physics)
{
    // What the sweep asks of each collider is copied into its entry once a step, so scanning a neighbourhood
    // reads one array instead of every collider object it passes.
    private struct Entry
    {
        public float MinX;
        public float MaxX;
        public bool Trigger;
        public Rigidbody? Body;
        public Collider Collider;

        public readonly bool Before(in Entry other) =>
            MinX < other.MinX || (MinX == other.MinX && Collider.id < other.Collider.id);
    }

    private Entry[] entries = new Entry[64];
    private int entryCount;
    private int entriesVersion = -1;
    private int membershipRound;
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
        SortEntries(colliders);
        found.Clear();
        var layers = physics.Layers;
        var n = entryCount;
        for (var i = 0; i < n; i++)
        {
            ref readonly var ea = ref entries[i];
            var maxX = ea.MaxX;
            for (var j = i + 1; j < n && entries[j].MinX <= maxX; j++)
            {
                ref readonly var eb = ref entries[j];
                if (!ea.Trigger && !eb.Trigger) continue;
                if (ea.Body == eb.Body) continue;
                var a = ea.Collider;
                var b = eb.Collider;
                if (!layers.Trigger(a.layer, b.layer)) continue;
                if (!a.aabb.Intersects(in b.aabb)) continue;
                if (!WorldShape.Overlap(in a.shape, in b.shape)) continue;
                found.Add(new TriggerPair(a, b));
            }
        }
        SortByKey(found);
    }

    /// <summary>Keeps the sweep order from step to step: things move a little each step, so an insertion sort is nearly free.</summary>
    private void SortEntries(IReadOnlyList<Collider> colliders)
    {
        if (entriesVersion != physics.Version)
        {
            entriesVersion = physics.Version;
            UpdateMembers(colliders);
        }
        // A volume that is not at a number sorts last: a NaN in the sweep would hide every pair beyond it.
        for (var i = 0; i < entryCount; i++)
        {
            ref var e = ref entries[i];
            var c = e.Collider;
            var minX = c.aabb.min.X;
            e.MinX = float.IsFinite(minX) ? minX : float.PositiveInfinity;
            e.MaxX = c.aabb.max.X;
            e.Trigger = c.isTrigger;
            e.Body = c.body;
        }
        for (var i = 1; i < entryCount; i++)
        {
            var item = entries[i];
            var j = i - 1;
            while (j >= 0 && item.Before(in entries[j]))
            {
                entries[j + 1] = entries[j];
                j--;
            }
            entries[j + 1] = item;
        }
    }

    // Colliders come and go all the time (a coin's volumes switch off for its flight and on again when it is laid):
    // the ones that stay keep their sorted places and newcomers go at the end, so the insertion sort only moves
    // the newcomers. Rebuilt in joining order, the list had to be sorted again almost from scratch.
    private void UpdateMembers(IReadOnlyList<Collider> colliders)
    {
        var round = ++membershipRound;
        var kept = 0;
        for (var i = 0; i < entryCount; i++)
        {
            var c = entries[i].Collider;
            if (!c.registered || c.sweepRound == round) continue;
            c.sweepRound = round;
            entries[kept++] = entries[i];
        }
        var oldCount = entryCount;
        if (entries.Length < colliders.Count) Array.Resize(ref entries, Math.Max(colliders.Count, entries.Length * 2));
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.sweepRound == round) continue;
            c.sweepRound = round;
            entries[kept++] = new Entry { Collider = c };
        }
        entryCount = kept;
        if (kept < oldCount) Array.Clear(entries, kept, oldCount - kept);
    }

    private static void SortByKey(List<TriggerPair> pairs)
    {
        for (var i = 1; i < pairs.Count; i++)
        {
            var item = pairs[i];
            var j = i - 1;
            while (j >= 0 && pairs[j].Key > item.Key)
            {
                pairs[j + 1] = pairs[j];
                j--;
            }
            pairs[j + 1] = item;
        }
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
