using Platform.UI.Widgets;
using QDRuna.App;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// The "New area ready" popup: the resources of new areas are on the device; its OK button reloads the map scene
/// afresh so that they appear; the close button and the back key only close it.
/// </summary>
public class AreaResourcesReadyBox : ClosablePopup
{
    public const string OkButtonName = "btnOk";

    protected override void Awake()
    {
        base.Awake();
        foreach (var button in GetComponentsInChildren<Button>(true))
            if (button.GameObject.Name == OkButtonName) button.OnClick.AddListener(OnOk);
    }

    public void OnOk()
    {
        if (IsShowingOrHiding()) return;
        OnClose();
        GameManager.Instance?.GotoMapScene(TrackChangeMapActionType.FreshScene);
    }
}
