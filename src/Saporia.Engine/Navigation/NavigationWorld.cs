using Saporia.Engine.Core;

namespace Saporia.Engine.Navigation;

/// <summary>The walkable area and its agents. (Placeholder until navigation lands.)</summary>
public sealed class NavigationWorld(World world)
{
    internal World World { get; } = world;

    internal void Update(float dt) { }
}
