namespace Saporia.Game.Meta;

/// <summary>One stock of the rotating shop: the items shown together for one rotation.</summary>
[Serializable]
public sealed class RotatingShopGroup
{
    public List<ShopItem> shopItems = [];
}
