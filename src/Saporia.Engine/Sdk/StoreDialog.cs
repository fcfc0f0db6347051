namespace Saporia.Engine.Sdk;

/// <summary>The stand-in store's confirmation dialog for one purchase: confirm completes it, cancel fails it.</summary>
public sealed class StoreDialog
{
    public const string DialogTitle = "test store";
    private readonly Action<StoreDialog, bool> answered;

    internal StoreDialog(string productId, string price, string transactionId, Action<StoreDialog, bool> answered)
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

    public void Confirm() => Answer(true);

    public void Cancel() => Answer(false);

    private void Answer(bool confirmed)
    {
        if (!IsOpen) return;
        IsOpen = false;
        answered(this, confirmed);
    }
}
