using Saporia.Engine.Core;
using Saporia.Game.Core;

namespace Saporia.Game.Restaurant;

/// <summary>
/// One entry of the menu. Orders are keyed by these objects and their names sort the order bubbles, so every item
/// of one food links to the same <see cref="Food"/>.
/// </summary>
public class Food : Component
{
    /// <summary>Sprite shown in order and hint bubbles.</summary>
    public string icon = "";
    public FoodType foodType;
    /// <summary>The template of the item this entry is served as.</summary>
    public GameObject? itemTemplate;
}
