using QDRuna.Data;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// On entering the map, opens the save-state choice when the cloud archive waits for the player to choose
/// between the local and the server progress; asked once, whether or not there is anything to show.
/// </summary>
public sealed class OrderActionArchiveDetection : IOrderAction
{
    public IOrderActionType CurrOrderActionType() => IOrderActionType.UpdateArchiveDetection;

    public bool Execute()
    {
        OrderActionManager.UnRegisterAction(this);
        return CheckNeedShow() && SavestateWindow.Open() != null;
    }

    public static bool CheckNeedShow() => ServerArchivesManager.Instance is { IsSyncing: true };
}
