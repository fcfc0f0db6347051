namespace Saporia.Engine.Sdk;

/// <summary>The stand-in store's confirmation dialog for one purchase: buy completes it, cancel or decline fails it.</summary>
public sealed class StoreDialog
{
    public const string DialogTitle = "TEST STORE (stand-in)";
    private readonly Action<StoreDialog, StoreAnswer> answered;

    internal StoreDialog(string productId, string price, string transactionId, Action<StoreDialog, StoreAnswer> answered)
    {
        ProductId = productId;
        Price = price;
        TransactionId = transactionId;
        this.answered = answered;
    }

    public string Title => DialogTitle;
    public string ProductId { get; }
    public string Price { get; }
    public string TransactionId { get; }
    public bool IsOpen { get; private set; } = true;

    public void Confirm() => Answer(StoreAnswer.Confirmed);

    public void Cancel() => Answer(StoreAnswer.Cancelled);

    /// <summary>The payment is refused (a declined card).</summary>
    public void Decline() => Answer(StoreAnswer.Declined);

    private void Answer(StoreAnswer answer)
    {
        if (!IsOpen) return;
        IsOpen = false;
        answered(this, answer);
    }
}
