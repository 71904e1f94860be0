using Platform.UI.Widgets;

namespace QDRuna.UI;

/// <summary>
/// The "No connection" popup ("Popup/NetworkDisconnectivityBox"), queued by the network status when the device is
/// offline: it tells the player to check the connection and closes with its OK, its close button or the back key
/// through the popup manager.
/// </summary>
public class NetworkDisconnectivityBox : ClosablePopup
{
    public const string OkButtonName = "btnOk";

    protected override void Awake()
    {
        base.Awake();
        foreach (var button in GetComponentsInChildren<Button>(true))
            if (button.GameObject.Name == OkButtonName) button.OnClick.AddListener(OnClose);
    }
}
