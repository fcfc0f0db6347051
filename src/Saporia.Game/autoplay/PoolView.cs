using Saporia.Game.Core;
using Saporia.Game.Restaurant;

namespace Saporia.Game.Autoplay;

/// <summary>An item pool the character can stand at: a truck pile, a cooker's belt or tray, a drink tray or a table.</summary>
public sealed record PoolView(ItemPool Pool, Spot Spot)
{
    public bool IsSource => Pool.poolType == PoolType.Source;
    public bool HasRoom => Pool.Count < Pool.MaxCount;
    public TablePool? Table => Pool as TablePool;

    /// <summary>What a source would hand over next, by food.</summary>
    public IEnumerable<FoodType> Offers() =>
        Pool.stack.stackItems.Where(i => i != null && i.itemType == Pool.itemType).Select(i => i.foodType);
}
