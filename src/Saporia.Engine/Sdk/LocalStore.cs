/*
 * Takes a purchase from request to outcome: Purchase either refuses at once or opens a dialog,
 * whose answer comes back through Answered and on to the listeners. MarkReady has to run first,
 * because until then a purchase is refused as unavailable. Listeners are called through Tell over
 * a snapshot of the list, so they may add or remove listeners while being told.
 */
using Saporia.Engine.Core;

namespace Saporia.Engine.Sdk;

/// <summary>
/// The stand-in store: prices from the local catalogue, and a confirmation dialog for each purchase. Every
/// registered delegate hears every outcome; a delegate that throws is logged and the others still hear it.
/// </summary>
public sealed class LocalStore(EngineLog log, bool purchasesDisabled = false)
{
    private readonly List<IPurchaseListener> listeners = [];
    private int transactions;

    public bool IsReady { get; private set; }
    public bool PurchasesDisabled => purchasesDisabled;
    public StoreDialog? Dialog { get; private set; }

    public void AddListener(IPurchaseListener listener)
    {
        if (listeners.Contains(listener)) return;
        listeners.Add(listener);
        // A listener that joins after start-up has missed the call from MarkReady, so it gets it
        // here.
        if (IsReady) Tell(listener, l => l.OnInitializeSuccess());
    }

    public void RemoveListener(IPurchaseListener listener) => listeners.Remove(listener);

    public void MarkReady()
    {
        if (purchasesDisabled)
        {
            log.Write("Test store: purchases are disabled in this build");
            foreach (var l in listeners.ToArray()) Tell(l, x => x.OnInitializeFailure("PurchasingUnavailable"));
            return;
        }
        // Set before the loop, so a listener added from inside a callback is told by AddListener;
        // it is not in the snapshot, so it hears once.
        IsReady = true;
        foreach (var l in listeners.ToArray()) Tell(l, x => x.OnInitializeSuccess());
    }

    public string GetPrice(string productId) => ProductCatalogue.Prices.GetValueOrDefault(productId, "");

    public void Purchase(string productId)
    {
        // The first matching reason wins: while a dialog is open, an unknown product is reported
        // as ExistingPurchasePending, not ProductUnavailable.
        var refusal = !IsReady ? PurchaseFailureReason.PurchasingUnavailable
            : Dialog != null ? PurchaseFailureReason.ExistingPurchasePending
            : !ProductCatalogue.Prices.ContainsKey(productId) ? PurchaseFailureReason.ProductUnavailable
            : (PurchaseFailureReason?)null;
        if (refusal != null)
        {
            Fail(productId, refusal.Value, "");
            return;
        }
        // Only purchases that reach a dialog use up a number, giving test-1, test-2 and so on;
        // refusals carry an empty id.
        transactions++;
        Dialog = new StoreDialog(productId, GetPrice(productId), $"test-{transactions}", Answered);
    }

    public void Restore() => log.Write("Restore purchases: the test store has nothing to restore");

    private void Answered(StoreDialog dialog, StoreAnswer answer)
    {
        if (dialog != Dialog) return;
        // Cleared before the listeners are told, so one of them can start another purchase from
        // its callback.
        Dialog = null;
        switch (answer)
        {
            case StoreAnswer.Confirmed:
                foreach (var l in listeners.ToArray()) Tell(l, x => x.OnPurchaseComplete(dialog.ProductId, dialog.TransactionId));
                break;
            case StoreAnswer.Declined:
                Fail(dialog.ProductId, PurchaseFailureReason.PaymentDeclined, dialog.TransactionId);
                break;
            default:
                Fail(dialog.ProductId, PurchaseFailureReason.UserCancelled, dialog.TransactionId);
                break;
        }
    }

    private void Fail(string productId, PurchaseFailureReason reason, string transactionId)
    {
        foreach (var l in listeners.ToArray()) Tell(l, x => x.OnPurchaseFailure(productId, reason, transactionId));
    }

    private void Tell(IPurchaseListener listener, Action<IPurchaseListener> call)
    {
        try { call(listener); }
        catch (Exception e) { log.WriteException($"Purchase delegate {listener.GetType().Name} failed", e); }
    }
}
