namespace Saporia.Engine.UI;

/// <summary>
/// A list of listeners a UI control calls (a button's click). Adding a listener twice is ignored; listeners
/// added or removed while it is being raised take effect from the next raise. Copies of a template start empty.
/// </summary>
[Serializable]
public sealed class UiEvent
{
    private Action[] listeners = [];

    public void AddListener(Action listener)
    {
        if (Array.IndexOf(listeners, listener) >= 0) return;
        listeners = [.. listeners, listener];
    }

    public void RemoveListener(Action listener)
    {
        var index = Array.IndexOf(listeners, listener);
        if (index < 0) return;
        var next = new List<Action>(listeners);
        next.RemoveAt(index);
        listeners = [.. next];
    }

    public void RemoveAllListeners() => listeners = [];

    public int ListenerCount => listeners.Length;

    public void Invoke()
    {
        var current = listeners;
        foreach (var listener in current) listener();
    }
}
