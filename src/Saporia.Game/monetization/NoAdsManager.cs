using Saporia.Engine.Core;
using Saporia.Engine.Sdk;
using Saporia.Game.Core;

namespace Saporia.Game.Monetization;

/// <summary>The no-ads state: owned once bought (alone or in the starter pack), for good; the SDK then shows no interstitial and no banner.</summary>
public static class NoAdsManager
{
    public static bool HasBoughtNoAds(World world) => world.Settings.GetInt(SaveKeys.BoughtNoAds, 0) == 1;

    /// <summary>Stores the no-ads ownership and switches the SDK to premium at once (its banner goes too).</summary>
    public static void RemoveAds(World world)
    {
        world.Settings.SetInt(SaveKeys.BoughtNoAds, 1);
        if (world.GetService<IPublisherSdk>() is { IsPremium: false } sdk) sdk.EnablePremium();
    }
}
