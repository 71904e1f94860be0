namespace QDRuna.UI;

/// <summary>The "No connection" popup: it shows its layout and closes with its close button or the back key.</summary>
public class NetworkDisconnectivityBox : ClosablePopup;
