using System.Collections;
using Saporia.Engine.Physics;

namespace Saporia.Engine.Core;

/// <summary>
/// A piece of behaviour on a <see cref="GameObject"/>. Fields are set by the scene or the template
/// before the component wakes; the engine then calls the overridden steps in this order:
/// <list type="number">
/// <item><c>Awake</c>: once, when the component first sits on an object that is active in the hierarchy
/// (at once for a live object, on the first activation otherwise, before the copy call returns for a template copy).</item>
/// <item><c>OnEnable</c>: each time it becomes active and enabled.</item>
/// <item><c>Start</c>: once, at the start of the next frame step, after every <c>Awake</c> of the same load or copy.</item>
/// <item><c>FixedUpdate</c>: each physics step (0.02 s of scaled time, accumulated from the frame time), then the
/// physics move and <c>OnTriggerEnter</c> / <c>OnTriggerStay</c> / <c>OnTriggerExit</c>, delivered once per step to both sides.</item>
/// <item><c>Update</c>: each frame, then timed routines resume, tweens advance, navigation agents move.</item>
/// <item><c>LateUpdate</c>: each frame after all of the above.</item>
/// <item><c>OnApplicationFocus</c>: when the window loses or regains focus.</item>
/// <item><c>OnDisable</c>: each time it stops being active and enabled (also just before destruction).</item>
/// <item><c>OnDestroy</c>: once, at the end of the frame in which it was destroyed, if it ever woke.</item>
/// </list>
/// Per-frame steps cost nothing for components that do not override them. An exception thrown in one step is
/// logged with the object's path and the frame goes on for every other component. Timed routines and delayed
/// calls of a component stop when it is disabled or destroyed.
/// </summary>
public abstract class Component
{
    private bool enabledSelf = true;
    internal bool awoken;
    internal bool started;
    internal bool startQueued;
    internal bool enabledCalled;
    internal bool destroyed;
    internal int[] phaseSlots = [-1, -1, -1, -1];
    internal List<Routine>? routines;

    /// <summary>The object this component sits on.</summary>
    public GameObject gameObject { get; internal set; } = null!;

    public Transform transform => gameObject.transform;
    public World World => gameObject.World;
    public GameTime Time => gameObject.World.Time;
    public GameRandom Random => gameObject.World.Random;
    public string name { get => gameObject.name; set => gameObject.name = value; }
    public string tag => gameObject.tag;

    /// <summary>True until the component or its object is destroyed.</summary>
    public bool IsAlive => !destroyed && !gameObject.IsDestroyed;

    public bool enabled
    {
        get => enabledSelf;
        set
        {
            if (enabledSelf == value) return;
            enabledSelf = value;
            if (gameObject != null) World.Lifecycle.RefreshEnabled(this);
        }
    }

    public bool isActiveAndEnabled => enabledSelf && !destroyed && gameObject.activeInHierarchy && !gameObject.IsTemplate;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void FixedUpdate() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnTriggerEnter(Collider other) { }
    protected virtual void OnTriggerStay(Collider other) { }
    protected virtual void OnTriggerExit(Collider other) { }
    protected virtual void OnCollisionEnter(Collider other) { }
    protected virtual void OnApplicationFocus(bool hasFocus) { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    // The engine calls the steps through these, so subclasses everywhere override them as plain protected members.
    internal void InvokeAwake() => Awake();
    internal void InvokeOnEnable() => OnEnable();
    internal void InvokeStart() => Start();
    internal void InvokeFixedUpdate() => FixedUpdate();
    internal void InvokeUpdate() => Update();
    internal void InvokeLateUpdate() => LateUpdate();
    internal void InvokeTriggerEnter(Collider other) => OnTriggerEnter(other);
    internal void InvokeTriggerStay(Collider other) => OnTriggerStay(other);
    internal void InvokeTriggerExit(Collider other) => OnTriggerExit(other);
    internal void InvokeCollisionEnter(Collider other) => OnCollisionEnter(other);
    internal void InvokeFocus(bool hasFocus) => OnApplicationFocus(hasFocus);
    internal void InvokeOnDisable() => OnDisable();
    internal void InvokeOnDestroy() => OnDestroy();

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public bool TryGetComponent<T>(out T component) where T : class => gameObject.TryGetComponent(out component);
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();

    /// <summary>Starts a timed routine; it runs at once up to its first wait.</summary>
    public Routine StartCoroutine(IEnumerator routine) => World.Routines.Start(this, routine);
    public void StopCoroutine(Routine? routine) => routine?.Stop();
    public void StopAllCoroutines() => World.Routines.StopAll(this);

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/> of scaled time, unless cancelled.</summary>
    public DelayedCall Invoke(Action action, float seconds, bool unscaled = false) => World.Timers.After(seconds, action, unscaled, this);

    /// <summary>
    /// Calls <paramref name="action"/> with <paramref name="state"/> after <paramref name="seconds"/>, unless cancelled
    /// or the component is disabled first. For calls made per event: with a static lambda
    /// (<c>Invoke(static c => c.WalkHome(), this, 0.1f)</c>) it costs no memory, and gives no handle.
    /// </summary>
    public void Invoke<TState>(Action<TState> action, TState state, float seconds, bool unscaled = false) where TState : class =>
        World.Timers.After(seconds, action, state, unscaled, this);
    public void CancelInvoke() => World.Timers.CancelAll(this);

    public void Log(string message) => World.Log.Write(message);

    public override string ToString() => $"{GetType().Name} on {gameObject?.Path ?? "?"}";
}
