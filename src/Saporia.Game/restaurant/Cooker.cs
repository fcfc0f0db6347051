using Saporia.Engine.Core;
using Saporia.Game.Core;

namespace Saporia.Game.Restaurant;

/// <summary>A station that turns raw boxes from <see cref="rawStack"/> into cooked food on <see cref="cookedStack"/>.</summary>
public class Cooker : Component, WaiterPickup
{
    public Stack? rawStack;
    public Stack? cookedStack;
    public FoodType foodType;
    public int level;
}
