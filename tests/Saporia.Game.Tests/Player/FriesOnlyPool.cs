using Saporia.Game.Core;

namespace Saporia.Game.Tests.Player;

/// <summary>A table that ordered fries only.</summary>
public class FriesOnlyPool : ItemPool
{
    public override bool CanAddItem(StackItem item) => item.foodType == FoodType.Fries && base.CanAddItem(item);
}
