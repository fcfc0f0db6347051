namespace Saporia.Game.Core;

public enum ItemType { Raw = 0, Cooked = 1, Coin = 2 }
