namespace QDRuna.Home;

/// <summary>The end-of-pass notice; it has nothing to show and leaves the queue.</summary>
public sealed class OrderActionTXZOver : IOrderAction
{
    public IOrderActionType CurrOrderActionType() => IOrderActionType.OrderActionTXZOver;

    public bool Execute()
    {
        OrderActionManager.UnRegisterAction(this);
        return false;
    }
}
