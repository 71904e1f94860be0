namespace QDRuna.Home;

/// <summary>Uses up one idle pass of the map entry, then leaves the queue; the clubs show their unlock themselves.</summary>
public sealed class OrderActionCommunityUnlock : IOrderAction
{
    public IOrderActionType CurrOrderActionType() => IOrderActionType.ChapterUnlock;

    public bool Execute()
    {
        if (OrderActionGuard.MapBusy()) return false;
        OrderActionManager.UnRegisterAction(this);
        return true;
    }
}
