using Saporia.Engine.Core;

namespace Saporia.Engine.Tweening;

/// <summary>Advances every running tween once per frame. (Placeholder until the tween library lands.)</summary>
public sealed class TweenEngine(World world)
{
    internal World World { get; } = world;

    internal void Update(float deltaTime, float unscaledDeltaTime) { }
}
