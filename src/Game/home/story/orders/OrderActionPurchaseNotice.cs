namespace QDRuna.Home;

/// <summary>A purchase notice of the map entry; it has nothing to show and stays queued.</summary>
public sealed class OrderActionPurchaseNotice : IOrderAction
{
    public IOrderActionType CurrOrderActionType() => IOrderActionType.Purchase;

    /// <summary>Nothing to show; the kind keeps its place in the queue.</summary>
    public bool Execute() => false;
}
