namespace QDRuna.UI;

/// <summary>
/// The "No connection" popup ("Popup/NetworkDisconnectivityBox"), queued by the network status when the device is
/// offline: it holds no data and closes with its close button or the back key through the popup manager.
/// </summary>
public class NetworkDisconnectivityBox : ClosablePopup;
