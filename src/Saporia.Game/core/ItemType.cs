namespace Saporia.Game.Core;

/// <summary>What kind of thing an item is: a raw box, cooked food or a drink, or a coin.</summary>
public enum ItemType
{
    Raw = 0,
    Cooked = 1,
    Coin = 2,
}
