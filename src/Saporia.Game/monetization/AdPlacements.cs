namespace Saporia.Game.Monetization;

/// <summary>The placement names the game asks for ads under; the publisher reports and paces by them.</summary>
public static class AdPlacements
{
    // Interstitials, all through the gateway.
    public const string PlayerTriggerStay = "playerTriggerStay";
    public const string AdTimer = "AdTimer";
    public const string UnlockArea = "unlockArea";
    public const string Upgradable = "upgradable";
    public const string CollectCoinGroup = "collectCoinGroup";
    public const string CustomAdManager = "customAdManager";

    // Rewarded videos through the gateway.
    public const string BoostCoinsButton = "boostCoinsButton";
    public const string BoostStackButton = "boostStackButton";
    public const string BoostMagnetButton = "boostMagnetButton";
    public const string BoostSpeedUpButton = "boostSpeedUpButton";
    public const string InfiniteStackButton = "infiniteStackButton";
    public const string GradualUnlock = "Gradual_Unlock";
    public const string ShopRV = "shopRV";
    public const string DailyRVButton = "DailyRVButton";

    // Rewarded videos asked of the SDK directly (the gateway still sees them on screen).
    public const string BoosterUIPrefix = "BoosterUI";
    public const string UpgradeBooth = "UpgradeBooth";
    public const string RVBuyFree = "RVBuyFree";
    public const string VIP = "VIP";
    public const string Offline = "Offline";
    /// <summary>The rewarded unlock area, the idle-earnings pop-up, town building and the wheel ask without a name.</summary>
    public const string Unnamed = "";
}
