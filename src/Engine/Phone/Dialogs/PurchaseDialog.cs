namespace Platform.Phone.Dialogs;

public enum PurchaseOutcome { Paid, Cancelled, Failed }

/// <summary>What the desktop purchase dialog asks the player about.</summary>
public sealed record PurchaseRequest(string GoodsId, string Title, string PriceText);

/// <summary>
/// The desktop stand-in for the store's pay screen: closed, or open on one purchase until the player pays,
/// cancels or makes it fail. Only one purchase is open at a time.
/// </summary>
public sealed class PurchaseDialog
{
    public PurchaseRequest? Current { get; private set; }
    public bool IsOpen => Current != null;

    /// <summary>Raised when the open purchase ends, with the player's choice.</summary>
    public event Action<PurchaseRequest, PurchaseOutcome>? Finished;

    /// <summary>Opens the dialog on a purchase; false when another one is open.</summary>
    public bool Open(PurchaseRequest request)
    {
        if (IsOpen) return false;
        Current = request;
        return true;
    }

    public void Choose(PurchaseOutcome outcome)
    {
        if (Current is not { } request) return;
        Current = null;
        Finished?.Invoke(request, outcome);
    }
}
