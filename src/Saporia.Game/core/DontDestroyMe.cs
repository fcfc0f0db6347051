using Saporia.Engine.Core;

namespace Saporia.Game.Core;

/// <summary>Keeps its object across scene loads.</summary>
public sealed class DontDestroyMe : Component
{
    protected override void Awake() => World.DontDestroyOnLoad(gameObject);
}
