namespace QDRuna.Economy;

/// <summary>The data of the purchase result box; an exit event that answers true asks the closing box to fade so the previous screen comes back.</summary>
public sealed class PurchasePromptBoxInfo
{
    public object? parameter;
    public Func<object?, bool>? exitEvent;
    public QDPurchaseResult type = QDPurchaseResult.None;
    public IAPItem? item;
}
