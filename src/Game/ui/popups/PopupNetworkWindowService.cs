using QDRuna.App;

namespace QDRuna.UI;

/// <summary>
/// The window service of the network views: the disconnection box is the popup of the popup queue and the network
/// error window closes through the window manager. The popup manager registers it when it is created.
/// </summary>
public sealed class PopupNetworkWindowService : INetworkWindowService
{
    public void ShowNetworkDisconnectivityBox() => PopupPanelManager.Current?.ShowNetworkDisconnectivityBox();

    public void HideNetworkDisconnectivityBox(NetworkDisconnectivityBox box) => PopupPanelManager.Current?.HideNetworkDisconnectivityBox(box);

    public void HideNetErrorWindow(NetErrorWindow window) => FairyUIManager.Instance?.HideWindow(WindowName.NetErrorWindow);
}
