/*
 * Turns changes in a component's state into its Awake, OnEnable, Start, per-step, OnDisable and
 * OnDestroy calls. Attached and RefreshHierarchy go through Wake to RefreshEnabled, which puts the
 * component in the list of each phase its type overrides and queues its Start. RunStarts empties
 * that queue, and RunPhase passes over components that have not started. Flags on the component
 * record how far it has got; they are set before the matching call, so a call that throws or
 * re-enters is not repeated. Exceptions from these calls end up in the log through Report.
 */
using System.Reflection;

namespace Saporia.Engine.Core;

/// <summary>Keeps components in the per-step lists, wakes, enables, starts and disables them, and shields the frame from their exceptions.</summary>
internal sealed class Lifecycle(World world)
{
    internal const int FixedPhase = 0, UpdatePhase = 1, LatePhase = 2, FocusPhase = 3;
    /// <summary>
    /// Indexed by the phase constants, so both must keep the same order. The names serve the
    /// reflection lookup as well as the log and the probe.
    /// </summary>
    private static readonly string[] PhaseMethods = ["FixedUpdate", "Update", "LateUpdate", "OnApplicationFocus"];
    /// <summary>
    /// Shared by all worlds, hence the lock around its use; reflection then runs once per component
    /// type.
    /// </summary>
    private static readonly Dictionary<Type, int> overrideMasks = [];

    private readonly PhaseList[] phases = [new(FixedPhase), new(UpdatePhase), new(LatePhase), new(FocusPhase)];
    private readonly List<Component> pendingStarts = [];
    private readonly List<Component> startBatch = [];

    public int ActiveCount(int phase) => phases[phase].Count;

    /// <summary>
    /// Builds one bit per phase method that is declared below Component. A type overriding only
    /// Update and LateUpdate gets 2 + 4 = 6 and so never enters the fixed or focus list.
    /// </summary>
    private static int OverrideMask(Type type)
    {
        lock (overrideMasks)
        {
            // A miss leaves mask at 0, which is the start value the loop below relies on.
            if (overrideMasks.TryGetValue(type, out var mask)) return mask;
            for (var i = 0; i < PhaseMethods.Length; i++)
            {
                var method = type.GetMethod(PhaseMethods[i], BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
                if (method != null && method.DeclaringType != typeof(Component)) mask |= 1 << i;
            }
            overrideMasks[type] = mask;
            return mask;
        }
    }

    /// <summary>A component was added to an object: wake and enable it if the object is live.</summary>
    public void Attached(Component c)
    {
        if (c.gameObject.IsTemplate || !c.gameObject.activeInHierarchy) return;
        Wake(c);
        RefreshEnabled(c);
    }

    /// <summary>
    /// Runs Awake at most once. The flag goes up first, so an Awake that throws is logged and not
    /// tried again.
    /// </summary>
    public void Wake(Component c)
    {
        if (c.awoken || c.destroyed) return;
        c.awoken = true;
        Call(c, static x => x.InvokeAwake(), "Awake");
    }

    /// <summary>Brings the component's enabled calls and list places in line with its state.</summary>
    public void RefreshEnabled(Component c)
    {
        // A component that has not woken counts as not running, so OnEnable cannot come before
        // Awake.
        var shouldRun = c.isActiveAndEnabled && c.awoken;
        if (shouldRun == c.enabledCalled) return;
        c.enabledCalled = shouldRun;
        if (shouldRun)
        {
            // Listed before OnEnable runs, so if OnEnable disables the component again, the nested
            // call finds its slots and removes them.
            AddToPhases(c);
            world.Probe?.Enter(c, "OnEnable");
            Call(c, static x => x.InvokeOnEnable(), "OnEnable");
            world.Probe?.Leave();
            // startQueued keeps a component that is switched off and on before its first Start
            // from being queued twice.
            if (!c.started && !c.startQueued)
            {
                c.startQueued = true;
                pendingStarts.Add(c);
            }
        }
        else
        {
            RemoveFromPhases(c);
            // Routines and timers stop before OnDisable is called.
            world.Routines.StopAll(c);
            world.Timers.CancelAll(c);
            world.Probe?.Enter(c, "OnDisable");
            Call(c, static x => x.InvokeOnDisable(), "OnDisable");
            world.Probe?.Leave();
        }
    }

    /// <summary>After an activation or parent change: recompute active-in-hierarchy below <paramref name="go"/> and run the calls it implies.</summary>
    public void RefreshHierarchy(GameObject go)
    {
        var parentActive = go.transform.parent == null || go.transform.parent.gameObject.activeInHierarchyCache;
        Propagate(go, parentActive && !go.IsTemplate);
    }

    /// <summary>
    /// Recomputes the cached flag from the top down, since a child needs its parent's new value. A
    /// child whose own activeSelf is false stays inactive when its parent comes on. Loops go by
    /// index and reread Count because the calls made here may add components or children.
    /// </summary>
    private void Propagate(GameObject go, bool parentActive)
    {
        var now = parentActive && go.activeSelf && !go.IsDestroyed;
        var was = go.activeInHierarchyCache;
        go.activeInHierarchyCache = now;
        if (now && !was)
        {
            // Wake everything on this object first, then enable, as a copy does.
            var list = go.Components;
            for (var i = 0; i < list.Count; i++) Wake(list[i]);
            for (var i = 0; i < list.Count; i++) RefreshEnabled(list[i]);
        }
        else if (!now && was)
        {
            var list = go.Components;
            for (var i = 0; i < list.Count; i++) RefreshEnabled(list[i]);
        }
        var children = go.transform.children;
        for (var i = 0; i < children.Count; i++) Propagate(children[i].gameObject, now);
    }

    /// <summary>Runs the first-frame step of every component woken since the last call.</summary>
    public void RunStarts()
    {
        // A Start may enable further components; they land in pendingStarts while the batch is
        // walked, and the next turn of this loop starts them within the same call.
        while (pendingStarts.Count > 0)
        {
            startBatch.AddRange(pendingStarts);
            pendingStarts.Clear();
            foreach (var c in startBatch)
            {
                // Cleared even when the component is skipped below, so one disabled before its
                // Start is queued again on its next enable.
                c.startQueued = false;
                if (c.started || c.destroyed || !c.isActiveAndEnabled) continue;
                // Set before the call, so a component whose Start throws still receives its phase
                // steps.
                c.started = true;
                world.Probe?.Enter(c, "Start");
                Call(c, static x => x.InvokeStart(), "Start");
                world.Probe?.Leave();
            }
            startBatch.Clear();
        }
    }

    public void RunPhase(int phase)
    {
        var list = phases[phase];
        list.CompactIfIdle();
        // While this is above zero, compaction is held off and slots keep their positions. It is a
        // counter so that nested walks of one list also work.
        list.Iterating++;
        var items = list.Items;
        // Taken once, so components added during the walk wait for the next run of the phase.
        var count = list.Count;
        var probe = world.Probe;
        for (var i = 0; i < count; i++)
        {
            var c = items[i];
            // Null is the hole left by a removal. Unstarted components are listed from OnEnable on
            // but get no step until RunStarts has reached them.
            if (c == null || !c.started) continue;
            probe?.Enter(c, PhaseMethods[phase]);
            try
            {
                switch (phase)
                {
                    case FixedPhase: c.InvokeFixedUpdate(); break;
                    case UpdatePhase: c.InvokeUpdate(); break;
                    case LatePhase: c.InvokeLateUpdate(); break;
                }
            }
            catch (Exception e)
            {
                Report(c, PhaseMethods[phase], e);
            }
            probe?.Leave();
        }
        list.Iterating--;
        list.CompactIfIdle();
    }

    /// <summary>
    /// Unlike RunPhase, this reaches components that have not started yet, and it rereads Count, so
    /// one enabled during the broadcast is told as well.
    /// </summary>
    public void BroadcastFocus(bool hasFocus)
    {
        var list = phases[FocusPhase];
        list.CompactIfIdle();
        list.Iterating++;
        for (var i = 0; i < list.Count; i++)
        {
            var c = list.Items[i];
            if (c == null) continue;
            try { c.InvokeFocus(hasFocus); }
            catch (Exception e) { Report(c, "OnApplicationFocus", e); }
        }
        list.Iterating--;
        list.CompactIfIdle();
    }

    /// <summary>Final step of a destroyed component: disable, forget, then its destroy call if it ever woke.</summary>
    public void Destroy(Component c)
    {
        // OnDisable runs while destroyed is still false and OnDestroy after it is true, so
        // GetComponent no longer returns the component by then. Routines and timers are cancelled
        // between the two, which also catches those begun in OnDisable.
        if (c.destroyed) return;
        if (c.enabledCalled)
        {
            c.enabledCalled = false;
            RemoveFromPhases(c);
            Call(c, static x => x.InvokeOnDisable(), "OnDisable");
        }
        c.destroyed = true;
        world.Routines.StopAll(c);
        world.Timers.CancelAll(c);
        if (c.awoken) Call(c, static x => x.InvokeOnDestroy(), "OnDestroy");
    }

    public void Call(Component c, Action<Component> step, string stepName)
    {
        try { step(c); }
        catch (Exception e) { Report(c, stepName, e); }
    }

    public void Report(Component c, string step, Exception e) =>
        world.Log.WriteException($"Exception in {c.GetType().Name}.{step} on {c.gameObject.Path}", e);

    private void AddToPhases(Component c)
    {
        var mask = OverrideMask(c.GetType());
        for (var p = 0; p < phases.Length; p++)
            if ((mask & (1 << p)) != 0) phases[p].Add(c);
    }

    /// <summary>
    /// A slot of -1 means the component is not in that phase's list.
    /// </summary>
    private void RemoveFromPhases(Component c)
    {
        for (var p = 0; p < phases.Length; p++)
            if (c.phaseSlots[p] >= 0) phases[p].Remove(c);
    }

    /// <summary>A list that tolerates adds and removes while it is being walked: removals leave a hole filled at the next compaction.</summary>
    private sealed class PhaseList(int phase)
    {
        public Component?[] Items = new Component?[64];
        public int Count;
        public int Iterating;
        private int holes;

        public void Add(Component c)
        {
            if (Count == Items.Length) Array.Resize(ref Items, Items.Length * 2);
            c.phaseSlots[phase] = Count;
            Items[Count++] = c;
        }

        public void Remove(Component c)
        {
            // The slot stored on the component makes removal constant time, with no search. The
            // entry is only nulled, because moving others would upset a walk in progress.
            var slot = c.phaseSlots[phase];
            c.phaseSlots[phase] = -1;
            if (slot < 0 || slot >= Count || Items[slot] != c) return;
            Items[slot] = null;
            holes++;
        }

        /// <summary>
        /// Closes the holes and keeps the order: [A, null, C] becomes [A, C], C's slot goes from 2
        /// to 1 and Count from 3 to 2. Slots must be rewritten with each move, or a later Remove
        /// would miss its entry. Clearing the tail drops the leftover references.
        /// </summary>
        public void CompactIfIdle()
        {
            if (Iterating > 0 || holes == 0) return;
            var write = 0;
            for (var read = 0; read < Count; read++)
            {
                var c = Items[read];
                if (c == null) continue;
                c.phaseSlots[phase] = write;
                Items[write++] = c;
            }
            Array.Clear(Items, write, Count - write);
            Count = write;
            holes = 0;
        }
    }
}
