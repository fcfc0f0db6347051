using Saporia.Engine.Core;

namespace Saporia.Game.Core;

/// <summary>
/// A manager that lives for the whole run: the first one to wake becomes <see cref="Instance"/> and survives scene
/// loads; a later copy (the next scene's own) removes itself. Subclasses do their waking in <see cref="OnSingletonAwake"/>.
/// </summary>
public abstract class PersistentSingleton<T> : Component where T : PersistentSingleton<T>
{
    private static T? instance;

    static PersistentSingleton() => Statics.Register(() => instance = null);

    public static T? Instance => instance is { IsAlive: true } ? instance : null;

    protected override void Awake()
    {
        var running = Instance;
        if (running != null && running != this && running.World == World)
        {
            OnDuplicate();
            World.Destroy(gameObject);
            return;
        }
        instance = (T)this;
        World.DontDestroyOnLoad(gameObject);
        OnSingletonAwake();
    }

    /// <summary>The waking of the one kept instance.</summary>
    protected virtual void OnSingletonAwake() { }

    /// <summary>A later copy is about to remove itself; the running instance stays.</summary>
    protected virtual void OnDuplicate() { }

    protected override void OnDestroy()
    {
        if (instance != this) return;
        instance = null;
        OnSingletonDestroy();
    }

    /// <summary>
    /// The tearing down of the kept instance, after it has given the slot back (by then <see cref="Instance"/> is
    /// null, so an "is it me" test belongs here, not in an override of OnDestroy).
    /// </summary>
    protected virtual void OnSingletonDestroy() { }
}

/// <summary>A run-long manager that anyone may ask for: <see cref="Get"/> makes one on its own object when there is none.</summary>
public abstract class SharedManager<T> : PersistentSingleton<T> where T : SharedManager<T>, new()
{
    /// <summary>The running manager of <paramref name="world"/>, made on a new object when there is none.</summary>
    public static T Get(World world) =>
        Instance is { } running && running.World == world ? running : new GameObject(world, typeof(T).Name).AddComponent<T>();
}
