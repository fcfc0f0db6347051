namespace Saporia.Game.Monetization;

/// <summary>The store's product identifiers, exactly as the stores know them.</summary>
public static class ProductIds
{
    public const string SGems = "saporia.sgems";
    public const string MGems = "saporia.mgems";
    public const string LGems = "saporia.lgems";
    public const string XLGems = "saporia.xlgems";
    public const string XXLGems = "saporia.2xlgems";
    public const string NoAds = "saporia.noads";
    public const string StarterPack = "saporia.starterpack";
    public const string StarterPackTwenty = "saporia.starterpack.twenty";
    public const string StarterPackFifty = "saporia.starterpack.fifty";
    public const string StarterPackSixtySix = "saporia.starterpack.sixtysix";
    public const string PermanentStack = "saporia.permanentstack";
    public const string PermanentMagnet = "saporia.permanentmagnet";
    public const string PermanentMultiplier = "saporia.permanentmultiplier";
    /// <summary>The skin shop's skin sold for money; granted by the shop item itself, not by the purchase manager.</summary>
    public const string RareSkin = "saporia.rareskin";
}
