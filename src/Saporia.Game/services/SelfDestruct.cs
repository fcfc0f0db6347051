using Saporia.Engine.Core;

namespace Saporia.Game.Services;

/// <summary>Removes its object a while after it appears (one-shot bursts made of several emitters).</summary>
public class SelfDestruct : Component
{
    public float seconds = 3f;

    protected override void Start() => World.Destroy(gameObject, seconds);
}
