using Saporia.Engine.Core;

namespace Saporia.Game.Restaurant;

/// <summary>Tells which menu entry a cooked item or a cup is; a delivered item is matched to an order through it.</summary>
public class FoodLinker : Component
{
    public Food? food;
}
