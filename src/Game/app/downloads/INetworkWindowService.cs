namespace QDRuna.App;

/// <summary>
/// What the network views need of the window services: the popup manager queues and hides the disconnection box,
/// the window manager closes the network error window. The game's window manager implements it and registers
/// itself with <see cref="NetworkWindows.Service"/>.
/// </summary>
public interface INetworkWindowService
{
    void ShowNetworkDisconnectivityBox();
    void HideNetworkDisconnectivityBox(NetworkDisconnectivityBox box);
    void HideNetErrorWindow(NetErrorWindow window);
}
