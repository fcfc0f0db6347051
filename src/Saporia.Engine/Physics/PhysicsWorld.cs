using Saporia.Engine.Core;

namespace Saporia.Engine.Physics;

/// <summary>Bodies and trigger volumes, stepped once per physics step. (Placeholder until physics lands.)</summary>
public sealed class PhysicsWorld(World world)
{
    internal World World { get; } = world;

    internal void Step(float dt) { }
}
