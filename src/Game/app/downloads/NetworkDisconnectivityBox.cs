namespace QDRuna.App;

/// <summary>
/// The popup telling the player that the device is offline. It holds no data; its close button and the back key
/// hide it through the popup manager.
/// </summary>
public sealed class NetworkDisconnectivityBox
{
    public const string ResourcePath = "Popup/NetworkDisconnectivityBox";

    /// <summary>The back key may close it.</summary>
    public bool CanEscape => true;

    public void OnClickClose() => NetworkWindows.HideNetworkDisconnectivityBox(this);

    public void OnEscape() => NetworkWindows.HideNetworkDisconnectivityBox(this);
}
