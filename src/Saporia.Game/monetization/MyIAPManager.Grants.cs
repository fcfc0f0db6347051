/*
 * Turns a completed purchase into what the player keeps. OnPurchaseComplete lets a transaction
 * through only on its first delivery, then calls Grant, which picks a Give method by product id,
 * and raises Granted afterwards. Gem packs and the starter pack share AddGems, while the permanent
 * boosters are written to the player profile. In each path the lasting state is stored first and
 * the shop, player or offer views are told after it.
 */
using Saporia.Engine.Sdk;
using Saporia.Game.Core;

namespace Saporia.Game.Monetization;

public sealed partial class MyIAPManager
{
    /// <summary>
    /// An id with no case, such as RareSkin, gives nothing here and throws nothing, so Granted is
    /// still raised for it.
    /// </summary>
    private void Grant(string productId)
    {
        switch (productId)
        {
            case ProductIds.SGems: GiveSGems(); break;
            case ProductIds.MGems: GiveMGems(); break;
            case ProductIds.LGems: GiveLGems(); break;
            case ProductIds.XLGems: GiveXLGems(); break;
            case ProductIds.XXLGems: Give2XLGems(); break;
            case ProductIds.NoAds: GiveNoAds(); break;
            // The four starter pack ids lead to one grant, so all of them give the same contents.
            case ProductIds.StarterPack or ProductIds.StarterPackTwenty or ProductIds.StarterPackFifty or ProductIds.StarterPackSixtySix:
                GiveStarterPack();
                break;
            case ProductIds.PermanentStack: GivePermanentInfiniteStack(); break;
            case ProductIds.PermanentMagnet: GivePermanentMagnet(); break;
            case ProductIds.PermanentMultiplier: GivePermanentMultiplier(); break;
        }
    }

    public void GiveSGems() => GiveGems(GemPack.S);
    public void GiveMGems() => GiveGems(GemPack.M);
    public void GiveLGems() => GiveGems(GemPack.L);
    public void GiveXLGems() => GiveGems(GemPack.XL);
    public void Give2XLGems() => GiveGems(GemPack.XXL);

    /// <summary>
    /// GemPack.S, for example, becomes 80 gems reported under "sGems".
    /// </summary>
    private void GiveGems(GemPack pack) => AddGems(pack.Gems, pack.ItemId);

    public void GiveNoAds()
    {
        NoAdsManager.RemoveAds(World);
        Meta.ShopManager.Instance?.Refresh();
    }

    public void GiveStarterPack()
    {
        AddGems(StarterPackGems, "StarterPack");
        NoAdsManager.RemoveAds(World);
        Meta.ShopManager.Instance?.Refresh();
        Meta.SpecialOfferPopUp.Instance?.Hide();
    }

    public void GivePermanentInfiniteStack()
    {
        PlayerProfile.Get(World).PermanentStack(1);
        Sdk?.LogEvent("buy_permanent_stack");
        NewBoostersABManager.Instance?.CheckPermanentBooster();
        // PurchaseMade reads ownership back from the profile, so it has to follow the write above.
        PermanentIAPView.Instance?.PurchaseMade();
    }

    public void GivePermanentMultiplier()
    {
        PlayerProfile.Get(World).PermanentMultiplier(1);
        Sdk?.LogEvent("buy_permanent_multiplier");
        MainPlayer.Instance?.CheckPermanentMultiplier();
        PermanentIAPView.Instance?.PurchaseMade();
    }

    public void GivePermanentMagnet()
    {
        PlayerProfile.Get(World).PermanentMagnet(1);
        Sdk?.LogEvent("buy_permanent_magnet");
        MainPlayer.Instance?.CheckPermanentMagnet();
        PermanentIAPView.Instance?.PurchaseMade();
    }

    /// <summary>Adds the gems, reports them, and flies them into the shop's counter when the shop is open.</summary>
    private void AddGems(int gems, string itemId)
    {
        PlayerProfile.Get(World).AddGems(gems);
        // The leading true marks gems gained; spending them on the VIP coins offer reports false.
        Sdk?.LogResourceEvent(true, "Gems", gems, "IAP", itemId);
        Meta.ShopManager.Instance?.PlayGemsAnimation(null, gems, useGem: true);
    }
}
