namespace Saporia.Game.Monetization;

/// <summary>The publisher SDK's settings as the game reads them: which product removes the ads.</summary>
public sealed class OrvantaSettings
{
    public const string AssetPath = "OrvantaSettings";

    public string NoAdsBundleId = ProductIds.NoAds;
}
