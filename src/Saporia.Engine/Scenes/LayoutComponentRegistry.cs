using Saporia.Engine.Core;

namespace Saporia.Engine.Scenes;

/// <summary>The component types a level layout may name: filled by the game, so data never loads arbitrary types.</summary>
public sealed class LayoutComponentRegistry
{
    private readonly Dictionary<string, Func<Component>> factories = new(StringComparer.Ordinal);

    public void Register<T>() where T : Component, new() => factories[typeof(T).Name] = () => new T();

    public void Register(string name, Func<Component> create) => factories[name] = create;

    public bool TryCreate(string name, out Component component)
    {
        if (factories.TryGetValue(name, out var create))
        {
            component = create();
            return true;
        }
        component = null!;
        return false;
    }

    public IEnumerable<string> Names => factories.Keys;
}
