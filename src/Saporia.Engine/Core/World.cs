using System.Numerics;
using Saporia.Engine.Input;
using Saporia.Engine.Navigation;
using Saporia.Engine.Physics;
using Saporia.Engine.Scenes;
using Saporia.Engine.Storage;
using Saporia.Engine.Tweening;
using Saporia.Engine.UI;

namespace Saporia.Engine.Core;

/// <summary>What a world is made with: everything a run reads from outside, so a test can fake all of it.</summary>
public sealed record WorldOptions
{
    public int Seed { get; init; } = 1;
    public IClock? Clock { get; init; }
    public DateTime? ClockStart { get; init; }
    public ISettingsStore? Settings { get; init; }
    public EngineLog? Log { get; init; }
    public bool IsDevelopmentBuild { get; init; }
    /// <summary>Folder of the shipped content (level layouts, translation sheet); defaults to "Content" beside the binary.</summary>
    public string? ContentRoot { get; init; }
    /// <summary>Folder where stored settings, the log and analytics live.</summary>
    public string? SaveDirectory { get; init; }
}

/// <summary>
/// One running game: the scene's objects and every engine service they reach (time, randomness, clock, storage,
/// physics, navigation, tweens, input, UI, scenes and assets). A frame is <see cref="Step"/>.
/// </summary>
public sealed class World : IDisposable
{
    private readonly List<GameObject> roots = [];
    private readonly List<GameObject> destroyQueue = [];
    private readonly List<Component> componentDestroyQueue = [];
    private readonly List<(GameObject Target, float At)> delayedDestroys = [];
    private readonly Dictionary<Type, object> services = [];
    private readonly Dictionary<string, Func<object?>> dumpSections = [];
    private double fixedAccumulator;
    private string? pendingScene;
    private bool disposed;

    public World(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        Statics.ResetAll();
        Options = options;
        Time = new GameTime();
        Random = new GameRandom(options.Seed);
        Log = options.Log ?? new EngineLog();
        Clock = options.Clock ?? new WorldClock(options.ClockStart ?? new DateTime(2027, 1, 1, 9, 0, 0, DateTimeKind.Local), () => Time.unscaledTime);
        Settings = options.Settings ?? new MemorySettingsStore();
        IsDevelopmentBuild = options.IsDevelopmentBuild;
        ContentRoot = options.ContentRoot ?? System.IO.Path.Combine(AppContext.BaseDirectory, "Content");
        SaveDirectory = options.SaveDirectory;
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineRunner(this);
        Timers = new Timers(this);
        Tweens = new TweenEngine(this);
        Physics = new PhysicsWorld(this);
        Navigation = new NavigationWorld(this);
        Input = new InputState();
        Ui = new UiSystem(this);
        Scenes = new SceneManager(this);
        Assets = new AssetRegistry(this);
    }

    public WorldOptions Options { get; }
    public GameTime Time { get; }
    public GameRandom Random { get; }
    public EngineLog Log { get; }

    /// <summary>Why the game cannot go on (its content cannot be used), or null while it can; the first reason stays.</summary>
    public string? Failure { get; private set; }

    /// <summary>The game cannot go on: the reason is logged, a window shows it and a headless run ends with an error.</summary>
    public void Fail(string reason)
    {
        Log.Write(reason);
        Failure ??= reason;
    }
    public IClock Clock { get; }
    public ISettingsStore Settings { get; }
    public bool IsDevelopmentBuild { get; set; }
    public string ContentRoot { get; }
    public string? SaveDirectory { get; }
    public RoutineRunner Routines { get; }
    public Timers Timers { get; }
    public TweenEngine Tweens { get; }
    public PhysicsWorld Physics { get; }
    public NavigationWorld Navigation { get; }
    public InputState Input { get; }
    public UiSystem Ui { get; }
    public SceneManager Scenes { get; }
    public AssetRegistry Assets { get; }
    public bool HasFocus { get; private set; } = true;

    /// <summary>Told of every piece of each frame as it runs; null (the default) outside benchmarks.</summary>
    public IStepProbe? Probe { get; set; }
    internal Lifecycle Lifecycle { get; }

    /// <summary>Root objects of the scene (and of survivors), in creation order.</summary>
    public IReadOnlyList<GameObject> Roots => roots;

    // ----- services that later layers add (the publisher SDK, haptics...) -----
    public void SetService<T>(T service) where T : class => services[typeof(T)] = service;
    public void RemoveService<T>() where T : class => services.Remove(typeof(T));
    public T? GetService<T>() where T : class => services.TryGetValue(typeof(T), out var s) ? (T)s : null;
    public T RequireService<T>() where T : class =>
        GetService<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} service in this world");

    // ----- objects -----
    internal void AddRoot(GameObject go) => roots.Add(go);
    internal void RemoveRoot(GameObject go) => roots.Remove(go);
    internal int RootIndex(GameObject go) => roots.IndexOf(go);

    /// <summary>Copies <paramref name="original"/> (a template or a live object) into the scene, named "name(Clone)"; every component of the copy wakes before this returns.</summary>
    public GameObject Instantiate(GameObject original, Transform? parent = null) => Instantiate(original, parent, null, null);

    public GameObject Instantiate(GameObject original, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Instantiate(original, parent, position, rotation);

    private GameObject Instantiate(GameObject original, Transform? parent, Vector3? position, Quaternion? rotation)
    {
        var copy = Cloner.Clone(original, this, parent);
        copy.name = original.name + "(Clone)";
        if (position.HasValue) copy.transform.position = position.Value;
        if (rotation.HasValue) copy.transform.rotation = rotation.Value;
        var makeTemplate = parent != null && parent.gameObject.IsTemplate;
        if (!makeTemplate)
        {
            MarkLive(copy);
            if (parent == null) roots.Add(copy);
            Lifecycle.RefreshHierarchy(copy);
        }
        return copy;
    }

    public T Instantiate<T>(T original, Transform? parent = null) where T : Component
    {
        var copy = Instantiate(original.gameObject, parent);
        var index = IndexOf(original.gameObject.Components, original);
        return (T)copy.Components[index];
    }

    private static int IndexOf(IReadOnlyList<Component> list, Component c)
    {
        for (var i = 0; i < list.Count; i++) if (list[i] == c) return i;
        return -1;
    }

    private static void MarkLive(GameObject go)
    {
        go.IsTemplate = false;
        foreach (var child in go.transform.children) MarkLive(child.gameObject);
    }

    /// <summary>Destroys the object and its children at the end of this frame (or after <paramref name="delay"/> seconds).</summary>
    public void Destroy(GameObject? go, float delay = 0f)
    {
        if (go == null || go.IsDestroyed || go.destroyQueued) return;
        if (delay > 0f) { delayedDestroys.Add((go, Time.time + delay)); return; }
        go.destroyQueued = true;
        destroyQueue.Add(go);
    }

    public void Destroy(Component? component)
    {
        if (component == null || component.destroyed) return;
        componentDestroyQueue.Add(component);
    }

    /// <summary>Destroys at once, with every disable and destroy call; for scene unloads and tests.</summary>
    public void DestroyImmediate(GameObject go)
    {
        if (go.IsDestroyed) return;
        go.SetActive(false);
        DestroyTree(go);
        go.transform.DetachRaw();
        roots.Remove(go);
    }

    private void DestroyTree(GameObject go)
    {
        foreach (var child in go.transform.children.ToArray()) DestroyTree(child.gameObject);
        foreach (var c in go.Components.ToArray()) Lifecycle.Destroy(c);
        go.IsDestroyed = true;
        go.activeInHierarchyCache = false;
    }

    /// <summary>Keeps a root object (and its children) alive across scene loads.</summary>
    public void DontDestroyOnLoad(GameObject go)
    {
        var root = go.transform.root.gameObject;
        root.SurvivesLoad = true;
    }

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var root in roots)
        {
            var found = root.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var root in roots) root.CollectInChildren(list, includeInactive);
        return list;
    }

    /// <summary>Finds an active object by name or by a path from a root ("Level/Kitchen").</summary>
    public GameObject? Find(string nameOrPath)
    {
        var slash = nameOrPath.IndexOf('/');
        foreach (var root in roots)
        {
            if (!root.activeInHierarchy) continue;
            if (slash < 0)
            {
                var hit = FindByName(root.transform, nameOrPath);
                if (hit != null) return hit.gameObject;
            }
            else if (root.name == nameOrPath[..slash])
            {
                var hit = root.transform.Find(nameOrPath[(slash + 1)..]);
                if (hit != null && hit.gameObject.activeInHierarchy) return hit.gameObject;
            }
        }
        return null;
    }

    private static Transform? FindByName(Transform t, string name)
    {
        if (t.name == name && t.gameObject.activeInHierarchy) return t;
        foreach (var child in t.children)
        {
            var hit = FindByName(child, name);
            if (hit != null) return hit;
        }
        return null;
    }

    public GameObject? FindWithTag(string tag) => FindTagged(tag);

    private GameObject? FindTagged(string tag)
    {
        foreach (var root in roots)
        {
            var hit = FindTag(root.transform, tag);
            if (hit != null) return hit;
        }
        return null;
    }

    private static GameObject? FindTag(Transform t, string tag)
    {
        if (!t.gameObject.activeInHierarchy) return null;
        if (t.gameObject.tag == tag) return t.gameObject;
        foreach (var child in t.children)
        {
            var hit = FindTag(child, tag);
            if (hit != null) return hit;
        }
        return null;
    }

    // ----- the frame -----

    /// <summary>
    /// One frame: first-frame steps, the physics steps due (fixed updates, bodies, triggers), the frame step,
    /// timed routines, delayed calls, tweens, navigation agents, the late step; then deferred destruction and
    /// any scene load requested during the frame.
    /// </summary>
    public void Step(float rawDeltaTime)
    {
        FrameStarting?.Invoke(rawDeltaTime);
        Input.Stepping = true;
        try { StepFrame(rawDeltaTime); }
        finally { Input.Stepping = false; }
    }

    /// <summary>Called at the start of every frame with its raw frame time, before anything moves (a run recorder listens).</summary>
    public event Action<float>? FrameStarting;

    private void StepFrame(float rawDeltaTime)
    {
        SceneOpenedThisStep = false;
        Time.BeginFrame(rawDeltaTime);
        Lifecycle.RunStarts();
        fixedAccumulator += Time.deltaTime;
        var fixedStep = Time.fixedDeltaTime;
        var maxSteps = (int)MathF.Ceiling(GameTime.MaximumDeltaTime * Math.Max(1f, Time.timeScale) / fixedStep) + 1;
        for (var steps = 0; fixedAccumulator >= fixedStep - 1e-7 && steps < maxSteps; steps++)
        {
            fixedAccumulator -= fixedStep;
            Time.BeginFixedStep();
            Lifecycle.RunPhase(Lifecycle.FixedPhase);
            Probe?.Enter("Physics", "Step");
            Physics.Step(fixedStep);
            Probe?.Leave();
            Lifecycle.RunStarts();
        }
        if (fixedAccumulator > fixedStep) fixedAccumulator = fixedStep;
        Time.EndFixedSteps();
        Lifecycle.RunPhase(Lifecycle.UpdatePhase);
        Routines.Update();
        Timers.Update();
        Tweens.Update(Time.deltaTime, Time.unscaledDeltaTime);
        Probe?.Enter("Navigation", "Update");
        Navigation.Update(Time.deltaTime);
        Probe?.Leave();
        Lifecycle.RunPhase(Lifecycle.LatePhase);
        Probe?.Enter("Ui", "Update");
        Ui.Update();
        Probe?.Leave();
        Probe?.Enter("World", "EndOfFrame");
        EndOfFrame();
        Probe?.Leave();
        Input.EndFrame();
        Time.EndFrame();
    }

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="dt"/> seconds each.</summary>
    public void Run(int frames, float dt = 1f / 60f)
    {
        for (var i = 0; i < frames; i++) Step(dt);
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of scaled game time have passed.</summary>
    public void RunSeconds(float seconds, float dt = 1f / 60f)
    {
        var until = Time.time + seconds;
        while (Time.time < until - 1e-5f) Step(dt);
    }

    public void SetFocus(bool hasFocus)
    {
        if (HasFocus == hasFocus) return;
        HasFocus = hasFocus;
        Lifecycle.BroadcastFocus(hasFocus);
    }

    private void EndOfFrame()
    {
        if (delayedDestroys.Count > 0)
        {
            for (var i = delayedDestroys.Count - 1; i >= 0; i--)
            {
                if (delayedDestroys[i].At > Time.time) continue;
                var target = delayedDestroys[i].Target;
                delayedDestroys.RemoveAt(i);
                Destroy(target);
            }
        }
        if (componentDestroyQueue.Count > 0)
        {
            foreach (var c in componentDestroyQueue.ToArray())
            {
                Lifecycle.Destroy(c);
                c.gameObject.RemoveComponent(c);
            }
            componentDestroyQueue.Clear();
        }
        while (destroyQueue.Count > 0)
        {
            var batch = destroyQueue.ToArray();
            destroyQueue.Clear();
            foreach (var go in batch) DestroyImmediate(go);
        }
        if (pendingScene != null)
        {
            var name = pendingScene;
            pendingScene = null;
            Scenes.Open(name);
            SceneOpenedThisStep = true;
        }
    }

    /// <summary>
    /// True when this step ended by opening a scene: its objects are woken but have not had their first-frame step,
    /// so a picture of this state would show panels, counters and pads before they set themselves up.
    /// </summary>
    public bool SceneOpenedThisStep { get; private set; }

    internal void RequestSceneLoad(string name) => pendingScene = name;

    /// <summary>Destroys every root that does not survive loads, at once.</summary>
    internal void UnloadScene()
    {
        foreach (var root in roots.ToArray())
            if (!root.SurvivesLoad) DestroyImmediate(root);
        delayedDestroys.RemoveAll(d => d.Target.IsDestroyed);
    }

    // ----- state dump -----

    /// <summary>Adds a named section to the state dump (the game adds its counters, the SDK its events).</summary>
    public void AddDumpSection(string name, Func<object?> read) => dumpSections[name] = read;
    public IReadOnlyDictionary<string, Func<object?>> DumpSections => dumpSections;

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        foreach (var root in roots.ToArray()) DestroyImmediate(root);
        Physics.Dispose();
        Settings.Flush();
        Statics.ResetAll();
    }
}
