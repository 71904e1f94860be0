using QDRuna.Data;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>After the server logged the account out, opens the quit-save window; asked once.</summary>
public sealed class OrderActionQuitSaveWindow : IOrderAction
{
    public IOrderActionType CurrOrderActionType() => IOrderActionType.QuitSaveWindow;

    public bool Execute()
    {
        OrderActionManager.UnRegisterAction(this);
        if (ServerController.Instance is not { LogoutByServer: true }) return false;
        return FairyUIManager.Instance?.ShowWindow<App.QuitSaveWindow>(WindowName.QuitSaveWindow, PackageName.UI, new FairyWindowInfo("tanru", "tanchu")) != null;
    }
}
