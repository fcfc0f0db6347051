using Saporia.Engine.Sdk;
using Saporia.Game.Core;

namespace Saporia.Game.Monetization;

/// <summary>
/// The purchase gateway: starts purchases by product id and grants what a product gives when the store reports it
/// complete, and only then. A completion the store repeats (same transaction) grants once; a failure grants nothing.
/// It lives for the whole run, so a purchase that completes during a scene load is not lost.
/// </summary>
public sealed partial class MyIAPManager : SharedManager<MyIAPManager>, IPurchaseListener
{
    public const int StarterPackGems = 250;
    /// <summary>Transactions remembered against repeats; a store repeats only its latest ones.</summary>
    public const int RememberedTransactions = 64;

    public bool isReady;

    private IPublisherSdk? Sdk => World.GetService<IPublisherSdk>();

    /// <summary>Raised after a product's grant (the shop and offers refresh on it).</summary>
    public event Action<string>? Granted;

    public static bool BoughtNoAds(Engine.Core.World world) => NoAdsManager.HasBoughtNoAds(world);

    protected override void OnSingletonAwake() => Sdk?.AddPurchaseListener(this);

    protected override void OnSingletonDestroy() => Sdk?.RemovePurchaseListener(this);

    public bool IsReady() => isReady;

    public void Purchase(string productId)
    {
        if (Sdk is not { } sdk)
        {
            Log("IAP Failed. Product: " + productId + ". Reason: no store");
            return;
        }
        sdk.Purchase(productId);
    }

    public string GetPrice(string productId) => Sdk?.GetLocalizedPrice(productId) ?? "";

    public void BuyNoAd() => Purchase(ProductIds.NoAds);
    public void BuyStarterPack() => Purchase(ProductIds.StarterPack);
    public void BuySGems() => Purchase(ProductIds.SGems);
    public void BuyMGems() => Purchase(ProductIds.MGems);
    public void BuyLGems() => Purchase(ProductIds.LGems);
    public void BuyXLGems() => Purchase(ProductIds.XLGems);
    public void Buy2XLGems() => Purchase(ProductIds.XXLGems);

    public void OnInitializeSuccess() => isReady = true;

    public void OnInitializeFailure(string reason) { }

    public void OnPurchaseComplete(string productId, string transactionId)
    {
        if (!FirstDelivery(transactionId))
        {
            Log("IAP already granted: " + productId + " (" + transactionId + ")");
            return;
        }
        Log("IAP Success " + productId);
        try
        {
            Grant(productId);
            Granted?.Invoke(productId);
        }
        catch (Exception e)
        {
            // The store has taken the money: a fault in what follows a grant must not reach it.
            World.Log.WriteException("IAP grant of " + productId + " failed part-way", e);
        }
    }

    public void OnPurchaseFailure(string productId, PurchaseFailureReason reason, string transactionId) =>
        Log("IAP Failed. Product: " + productId + ". Reason: + " + reason);

    private bool FirstDelivery(string transactionId)
    {
        if (string.IsNullOrEmpty(transactionId)) return true;
        var stored = World.Settings.GetString(SaveKeys.GrantedTransactions, "");
        var seen = stored.Length == 0 ? [] : stored.Split('\n').ToList();
        if (seen.Contains(transactionId)) return false;
        seen.Add(transactionId);
        if (seen.Count > RememberedTransactions) seen.RemoveRange(0, seen.Count - RememberedTransactions);
        World.Settings.SetString(SaveKeys.GrantedTransactions, string.Join('\n', seen));
        return true;
    }
}
