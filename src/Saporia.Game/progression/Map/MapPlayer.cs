using Saporia.Engine.Core;
using Saporia.Engine.Physics;

namespace Saporia.Game.Progression.Map;

/// <summary>
/// The character on the map. It walks with the joystick like in a restaurant, so every booth (old restaurants, the
/// current one, the dock) can be reached; its body stays kinematic so the boat and the dock never shove it.
/// </summary>
public sealed class MapPlayer : Component
{
    protected override void Start()
    {
        if (GetComponent<Rigidbody>() is { } body) body.isKinematic = true;
    }
}
