namespace QDRuna.Home;

/// <summary>On an idle home, hands back the stars of tasks a table update took away; asked once.</summary>
public sealed class OrderActionTaskUpdateShow : IOrderAction
{
    public IOrderActionType CurrOrderActionType() => IOrderActionType.TaskUpdatePanel;

    public bool Execute()
    {
        if (OrderActionGuard.MapBusy()) return false;
        OrderActionManager.UnRegisterAction(this);
        return TaskUpdateShow.Show();
    }
}
