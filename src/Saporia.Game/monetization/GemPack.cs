namespace Saporia.Game.Monetization;

/// <summary>A consumable gem pack: its product, the gems it gives and the item id its analytics carry.</summary>
public sealed record GemPack(string ProductId, int Gems, string ItemId)
{
    public static readonly GemPack S = new(ProductIds.SGems, 80, "sGems");
    public static readonly GemPack M = new(ProductIds.MGems, 500, "mGems");
    public static readonly GemPack L = new(ProductIds.LGems, 1200, "lGems");
    public static readonly GemPack XL = new(ProductIds.XLGems, 2500, "xlGems");
    public static readonly GemPack XXL = new(ProductIds.XXLGems, 6500, "2xlGems");

    /// <summary>Every pack, smallest first (the order of the shop's page).</summary>
    public static readonly IReadOnlyList<GemPack> All = [S, M, L, XL, XXL];
}
