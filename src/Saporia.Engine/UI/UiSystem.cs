using Saporia.Engine.Core;

namespace Saporia.Engine.UI;

/// <summary>The registered UI canvases, their layout and hit testing. (Placeholder until the UI model lands.)</summary>
public sealed class UiSystem(World world)
{
    internal World World { get; } = world;

    internal void Update() { }
}
