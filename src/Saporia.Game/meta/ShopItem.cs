using System.Globalization;
using Saporia.Engine.Core;
using Saporia.Engine.Sdk;
using Saporia.Game.Core;
using Saporia.Game.Monetization;

namespace Saporia.Game.Meta;

/// <summary>
/// Something the skin shop sells: its price in one currency, ownership kept in the stored settings under the item's
/// object name, and the purchase itself. Gems are spent only when the profile accepts the spend; a video counts only
/// when watched to the end; a money price goes through the store and is granted only on the store's success; coins
/// come out of the restaurant's balance.
/// </summary>
public class ShopItem : Component, IPurchaseListener
{
    public enum CurrencyType { Coin = 0, Gem = 1, RV = 2, Money = 3 }

    public const string Success = "success";
    public const string InsufficientFunds = "insufficient-funds";
    public const string Failed = "failed";
    /// <summary>The rewarded-video placement of items paid with videos.</summary>
    public const string RVPlacement = "ShopItem";
    /// <summary>The new skin shop's two price tiers: items listed at 100 cost 50, all others 150.</summary>
    public const int NewShopListedCheap = 100;
    public const int NewShopCheap = 50;
    public const int NewShopDear = 150;

    public int cost;
    public int chinaCost;
    public CurrencyType currencyType = CurrencyType.Gem;
    public string icon = "";
    public string itemName = "";
    public string itemDescription = "";
    public bool unique = true;
    public bool useRuntimeCost;
    public int runtimeCost;
    /// <summary>The store's product for a <see cref="CurrencyType.Money"/> price.</summary>
    public string productId = "";
    public Action<string>? purchaseCallback;
    public Action<bool>? rvCallback;

    private bool awaitingStore;

    private IPublisherSdk? Sdk => World.GetService<IPublisherSdk>();
    private string Key => gameObject.name;

    public virtual int GetCost()
    {
        if (Sdk is { PurchasesEnabled: false } && chinaCost != 0) return chinaCost;
        if (useRuntimeCost) return runtimeCost;
        if (ABTestManager.TestingNewSkinShop) return cost == NewShopListedCheap ? NewShopCheap : NewShopDear;
        return cost;
    }

    /// <summary>Videos still to watch (for <see cref="CurrencyType.RV"/> items).</summary>
    public int GetCostLeft() => World.Settings.GetInt(SaveKeys.ShopItemCostLeft(Key), GetCost());

    public bool HasBought() => World.Settings.GetInt(SaveKeys.ShopItemBought(Key), 0) == 1;

    public void SetRuntimePricing(int value)
    {
        useRuntimeCost = true;
        runtimeCost = value;
    }

    public virtual void Buy(Action<string>? onPurchase, Action<bool>? onVideo)
    {
        purchaseCallback = onPurchase;
        rvCallback = onVideo;
        if (unique && HasBought()) return;
        switch (currencyType)
        {
            case CurrencyType.Gem: BuyWithGems(); break;
            case CurrencyType.RV: BuyWithRV(); break;
            case CurrencyType.Money: BuyWithMoney(); break;
            default: BuyWithCoins(); break;
        }
    }

    public void BuyWithGems()
    {
        var price = GetCost();
        if (!PlayerProfile.Get(World).UseGems(price))
        {
            BuyFailed(InsufficientFunds);
            return;
        }
        BuySuccessful();
        Sdk?.LogResourceEvent(false, "Gems", price, "Skin", itemName);
    }

    /// <summary>Shows a video; only one watched to the end counts towards the price.</summary>
    public void BuyWithRV() => KelmiraHelper.ShowUnPausedRewardedVideo(World, watched =>
    {
        if (!watched)
        {
            rvCallback?.Invoke(false);
            return;
        }
        var left = GetCostLeft() - 1;
        World.Settings.SetInt(SaveKeys.ShopItemCostLeft(Key), left);
        if (left <= 0) BuySuccessful();
        else rvCallback?.Invoke(true);
    }, RVPlacement);

    public void BuyWithMoney()
    {
        if (Sdk is not { PurchasesEnabled: true } sdk || string.IsNullOrEmpty(productId))
        {
            BuyFailed(Failed);
            return;
        }
        awaitingStore = true;
        sdk.AddPurchaseListener(this);
        sdk.Purchase(productId);
    }

    public void BuyWithCoins()
    {
        var coins = CoinCount.Instance;
        if (coins == null || !coins.UseCoins(GetCost())) BuyFailed(InsufficientFunds);
        else BuySuccessful();
    }

    public virtual void BuySuccessful()
    {
        World.Settings.SetInt(SaveKeys.ShopItemBought(Key), 1);
        World.Settings.SetInt(SaveKeys.ShopItemCostLeft(Key), GetCost());
        purchaseCallback?.Invoke(Success);
        Sdk?.LogEvent("BuySkin:" + itemName);
    }

    public virtual void BuyFailed(string reason = InsufficientFunds) => purchaseCallback?.Invoke(reason);

    void IPurchaseListener.OnInitializeSuccess() { }
    void IPurchaseListener.OnInitializeFailure(string reason) { }

    void IPurchaseListener.OnPurchaseComplete(string product, string transactionId)
    {
        if (!awaitingStore || product != productId) return;
        EndStoreWait();
        BuySuccessful();
    }

    void IPurchaseListener.OnPurchaseFailure(string product, PurchaseFailureReason reason, string transactionId)
    {
        if (!awaitingStore || product != productId) return;
        EndStoreWait();
        BuyFailed(reason.ToString().ToLower(CultureInfo.InvariantCulture));
    }

    private void EndStoreWait()
    {
        awaitingStore = false;
        Sdk?.RemovePurchaseListener(this);
    }

    protected override void OnDestroy()
    {
        if (awaitingStore) EndStoreWait();
    }
}
