using Saporia.Engine.Core;

namespace Saporia.Game.Core;

/// <summary>
/// A manager that lives with its scene: the latest one to wake is <see cref="Instance"/> until it is destroyed or a
/// new world starts. Subclasses do their waking in <see cref="OnSingletonAwake"/> and their tearing down in
/// <see cref="OnSingletonDestroy"/>, so the slot is always set and cleared the same way.
/// </summary>
public abstract class SceneSingleton<T> : Component where T : SceneSingleton<T>
{
    private static T? instance;

    static SceneSingleton() => Statics.Register(() => instance = null);

    /// <summary>The live manager of the running scene, or null when there is none (or it has been destroyed).</summary>
    public static T? Instance => instance is { IsAlive: true } ? instance : null;

    protected override void Awake()
    {
        instance = (T)this;
        OnSingletonAwake();
    }

    /// <summary>The manager's own waking, after it has taken the slot.</summary>
    protected virtual void OnSingletonAwake() { }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
        OnSingletonDestroy();
    }

    /// <summary>The manager's own tearing down, after it has given the slot back.</summary>
    protected virtual void OnSingletonDestroy() { }
}
