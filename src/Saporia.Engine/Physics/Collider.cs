using Saporia.Engine.Core;

namespace Saporia.Engine.Physics;

/// <summary>A volume on an object's layer; a trigger reports enter, stay and leave, a solid one blocks bodies.</summary>
public abstract class Collider : Component
{
    public bool isTrigger;
}
