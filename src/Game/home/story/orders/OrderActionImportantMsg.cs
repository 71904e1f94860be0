namespace QDRuna.Home;

/// <summary>An important-message notice; it waits for an idle home, then has nothing to show and stays queued.</summary>
public sealed class OrderActionImportantMsg : IOrderAction
{
    public IOrderActionType CurrOrderActionType() => IOrderActionType.ImportantMsg;

    public bool Execute() => false;
}
