using Saporia.Engine.Core;

namespace Saporia.Engine.Sdk;

/// <summary>The stand-in store: prices from the local catalogue, and a confirmation dialog for each purchase.</summary>
public sealed class LocalStore(EngineLog log)
{
    private IPurchaseListener? listener;
    private int transactions;

    public bool IsReady { get; private set; }
    public StoreDialog? Dialog { get; private set; }

    public void SetListener(IPurchaseListener purchaseListener)
    {
        listener = purchaseListener;
        if (IsReady) listener.OnInitializeSuccess();
    }

    public void MarkReady()
    {
        IsReady = true;
        listener?.OnInitializeSuccess();
    }

    public string GetPrice(string productId) => ProductCatalogue.Prices.GetValueOrDefault(productId, "");

    public void Purchase(string productId)
    {
        var refusal = !IsReady ? PurchaseFailureReason.PurchasingUnavailable
            : Dialog != null ? PurchaseFailureReason.ExistingPurchasePending
            : !ProductCatalogue.Prices.ContainsKey(productId) ? PurchaseFailureReason.ProductUnavailable
            : (PurchaseFailureReason?)null;
        if (refusal != null)
        {
            listener?.OnPurchaseFailure(productId, refusal.Value, "");
            return;
        }
        transactions++;
        Dialog = new StoreDialog(productId, GetPrice(productId), $"test-{transactions}", Answered);
    }

    public void Restore() => log.Write("Restore purchases: the test store has nothing to restore");

    private void Answered(StoreDialog dialog, bool confirmed)
    {
        if (dialog != Dialog) return;
        Dialog = null;
        if (confirmed) listener?.OnPurchaseComplete(dialog.ProductId);
        else listener?.OnPurchaseFailure(dialog.ProductId, PurchaseFailureReason.UserCancelled, dialog.TransactionId);
    }
}
