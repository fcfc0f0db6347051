namespace Saporia.Game.Economy;

/// <summary>What an <see cref="RVBuyButton"/> buys for a watched video.</summary>
public enum BuyType { Unlock = 0, Upgrade = 1, MainPlayer = 2, None = 3 }
