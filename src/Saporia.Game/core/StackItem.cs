using Saporia.Engine.Core;

namespace Saporia.Game.Core;

/// <summary>Anything carried or piled up: a raw box, a cooked food or drink, a coin.</summary>
public class StackItem : Component
{
    public ItemType itemType;
    public FoodType foodType;
    /// <summary>Icon name for the HUD and order bubbles.</summary>
    public string icone = "";
    public float height = 0.65f;
}
