using Saporia.Engine.Core;
using Saporia.Game.Core;

namespace Saporia.Game.Restaurant;

/// <summary>A delivery truck that drops raw boxes on its pile.</summary>
public class Truck : Component
{
    public Stack? rawStack;
    public int capacity = 10;
}
