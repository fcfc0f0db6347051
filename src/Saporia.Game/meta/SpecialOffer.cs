namespace Saporia.Game.Meta;

/// <summary>One special offer: the product sold, the level from which it may show, and the discount it announces.</summary>
public sealed record SpecialOffer(string PurchaseItem, int ShowFromLevel, int PercentageValue);
