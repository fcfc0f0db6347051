using Saporia.Engine.Core;
using Saporia.Game.Monetization;

namespace Saporia.Game.Meta;

/// <summary>The shop's page: the no-ads offer shows only while no-ads is not owned.</summary>
public sealed class ShopUI : Component
{
    public GameObject? noAdsGroup;

    protected override void OnEnable() => Refresh();

    public void Refresh() => noAdsGroup?.SetActive(!MyIAPManager.BoughtNoAds(World));
}
