namespace QDRuna.App;

/// <summary>
/// What the network views need of the window services: the popup manager queues and hides the disconnection popup,
/// the window manager closes the network error window. The popup manager registers the game's implementation with
/// <see cref="NetworkWindows.Service"/>.
/// </summary>
public interface INetworkWindowService
{
    void ShowNetworkDisconnectivityBox();
    void HideNetworkDisconnectivityBox(UI.NetworkDisconnectivityBox box);
    void HideNetErrorWindow(NetErrorWindow window);
}
