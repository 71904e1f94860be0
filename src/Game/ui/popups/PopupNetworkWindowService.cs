using QDRuna.App;

namespace QDRuna.UI;

/// <summary>
/// The window service of the start-up's network views: the disconnection box is the popup of the popup queue and
/// the network error window closes through the window manager. The popup manager registers it when it is created.
/// </summary>
public sealed class PopupNetworkWindowService : INetworkWindowService
{
    public void ShowNetworkDisconnectivityBox() => PopupPanelManager.Current?.ShowNetworkDisconnectivityBox();

    /// <summary>Hides the disconnection popup now on screen, if any.</summary>
    public void HideNetworkDisconnectivityBox(App.NetworkDisconnectivityBox box)
    {
        var holder = UIManager.IsInstantiated ? UIManager.Instance?.GetHolderByType(UIHolderType.Box) : null;
        if (holder?.GameObject.GetComponentInChildren<NetworkDisconnectivityBox>() is { } popup)
            PopupPanelManager.Current?.HideNetworkDisconnectivityBox(popup);
    }

    public void HideNetErrorWindow(NetErrorWindow window) => FairyUIManager.Instance?.HideWindow(WindowName.NetErrorWindow);
}
