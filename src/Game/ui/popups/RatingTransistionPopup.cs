using Platform.UI.Widgets;

namespace QDRuna.UI;

/// <summary>
/// The rating flow's transition popup: its OK button, close button and the back key hide it; during a tutorial
/// the back key leaves it open.
/// </summary>
public class RatingTransistionPopup : ClosablePopup
{
    public const string OkButtonName = "btnOK";

    protected override void Awake()
    {
        base.Awake();
        foreach (var button in GetComponentsInChildren<Button>(true))
            if (button.GameObject.Name == OkButtonName) button.OnClick.AddListener(OnOK);
    }

    public void OnOK() => OnClose();
}
