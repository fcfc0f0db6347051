using Saporia.Engine.Core;
using Saporia.Game.Core;

namespace Saporia.Game.Restaurant;

/// <summary>A station that fills cups onto its output stack.</summary>
public class DrinkMachine : Component, WaiterPickup
{
    public Stack? cupStack;
    public FoodType foodType = FoodType.Soda;
    public int level;
}
