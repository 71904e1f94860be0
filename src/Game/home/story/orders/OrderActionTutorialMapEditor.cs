namespace QDRuna.Home;

/// <summary>Uses up one idle pass of the map entry on a normal map, then leaves the queue.</summary>
public sealed class OrderActionTutorialMapEditor : IOrderAction
{
    public IOrderActionType CurrOrderActionType() => IOrderActionType.TutorialMapEditor;

    public bool Execute()
    {
        if (OrderActionGuard.MapBusy() || OrderActionGuard.OnEventMap()) return false;
        OrderActionManager.UnRegisterAction(this);
        return true;
    }
}
