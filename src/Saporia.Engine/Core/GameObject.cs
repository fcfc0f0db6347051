namespace Saporia.Engine.Core;

/// <summary>
/// A node of the scene: a name, tag and layer, a transform in the hierarchy and a list of components.
/// A template (a prefab) lives outside the scene and never wakes; <see cref="World.Instantiate"/> copies it in.
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> components = [];
    private bool selfActive;
    internal bool activeInHierarchyCache;
    internal bool destroyQueued;

    public World World { get; }
    public Transform transform { get; }
    public string name { get; set; }
    public string tag { get; set; } = "Untagged";
    public int layer { get; set; }
    public bool IsTemplate { get; internal set; }
    public bool IsDestroyed { get; internal set; }
    /// <summary>Set on a root object that survives scene loads.</summary>
    public bool SurvivesLoad { get; internal set; }

    /// <summary>Creates a live object in the scene (or under <paramref name="parent"/>).</summary>
    public GameObject(World world, string name = "GameObject", Transform? parent = null, bool active = true)
        : this(world, name, parent, active, template: parent?.gameObject.IsTemplate ?? false) { }

    private GameObject(World world, string name, Transform? parent, bool active, bool template)
    {
        World = world;
        this.name = name;
        selfActive = active;
        IsTemplate = template;
        transform = new Transform(this);
        if (parent != null) transform.SetParentRaw(parent);
        else if (!template) world.AddRoot(this);
        activeInHierarchyCache = !template && active && (parent == null || parent.gameObject.activeInHierarchyCache);
    }

    /// <summary>A copy under way: made live or kept a template by the copy call once every component is in place.</summary>
    internal static GameObject CreateDetached(World world, string name, Transform? parent, bool active) =>
        new(world, name, parent, active, template: true);

    /// <summary>Creates a template root: it sits outside the scene and its components never run.</summary>
    public static GameObject CreateTemplate(World world, string name) => new(world, name, null, true, template: true);

    public IReadOnlyList<Component> Components => components;

    public bool activeInHierarchy => activeInHierarchyCache;

    public bool activeSelf => selfActive;

    /// <summary>The object's path from its root, for logs: "Level/Kitchen/Cooker".</summary>
    public string Path => transform.parent == null ? name : transform.parent.gameObject.Path + "/" + name;

    public void SetActive(bool value)
    {
        if (selfActive == value || IsDestroyed) return;
        selfActive = value;
        World.Lifecycle.RefreshHierarchy(this);
    }

    /// <summary>Adds a component; <paramref name="setup"/> sets its fields before it wakes.</summary>
    public T AddComponent<T>(Action<T>? setup = null) where T : Component, new()
    {
        var component = new T();
        setup?.Invoke(component);
        Attach(component);
        return component;
    }

    /// <summary>Adds an already constructed component (fields set) and wakes it if the object is live.</summary>
    public Component AddComponent(Component component)
    {
        Attach(component);
        return component;
    }

    private void Attach(Component component)
    {
        if (component.gameObject != null) throw new InvalidOperationException($"{component.GetType().Name} already sits on {component.gameObject.Path}");
        component.gameObject = this;
        components.Add(component);
        World.Lifecycle.Attached(component);
    }

    internal void AttachCopy(Component component)
    {
        component.gameObject = this;
        components.Add(component);
    }

    internal void RemoveComponent(Component component) => components.Remove(component);

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.destroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (c is T t && !c.destroyed) list.Add(t);
        return list;
    }

    /// <summary>This object first, then its children depth first; inactive ones only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy && !IsTemplate) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in transform.children)
        {
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    internal void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy && !IsTemplate) return;
        foreach (var c in components)
            if (c is T t && !c.destroyed) list.Add(t);
        foreach (var child in transform.children)
            child.gameObject.CollectInChildren(list, includeInactive);
    }

    /// <summary>This object first, then each parent up to the root.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t != null; t = t.parent)
        {
            var found = t.gameObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    public bool CompareTag(string value) => tag == value;

    public override string ToString() => Path;
}
