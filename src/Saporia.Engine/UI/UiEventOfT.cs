/*
 * Holds listeners in an array that is replaced, never edited, on each change, so a raise in
 * progress keeps walking the array it started with.
 */
namespace Saporia.Engine.UI;

/// <summary>A <see cref="UiEvent"/> that passes a value (a toggle's state, a slider's value).</summary>
[Serializable]
public sealed class UiEvent<T>
{
    private Action<T>[] listeners = [];

    public void AddListener(Action<T> listener)
    {
        // Delegates compare by target and method, so the same method of the same object counts as
        // a duplicate.
        if (Array.IndexOf(listeners, listener) >= 0) return;
        listeners = [.. listeners, listener];
    }

    public void RemoveListener(Action<T> listener)
    {
        var index = Array.IndexOf(listeners, listener);
        if (index < 0) return;
        var next = new List<Action<T>>(listeners);
        next.RemoveAt(index);
        listeners = [.. next];
    }

    public void RemoveAllListeners() => listeners = [];

    public int ListenerCount => listeners.Length;

    public void Invoke(T value)
    {
        var current = listeners;
        foreach (var listener in current) listener(value);
    }
}
