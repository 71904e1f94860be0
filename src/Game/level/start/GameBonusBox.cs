using Platform.UI.Widgets;
using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>
/// The bonus-level box, requested by the bonus-level manager once the player has reached the last open main level:
/// confirming starts the bonus entry (the box counts as entered, the bonus cutscene plays and the bonus level's start
/// box follows it), then the box closes; its close button and the back key just close it.
/// </summary>
public class GameBonusBox : ClosablePopup
{
    public const string ConfirmButtonName = "btnConfirm";

    protected override void Awake()
    {
        base.Awake();
        var confirm = GetComponentsInChildren<Button>(true).FirstOrDefault(b => b.GameObject.Name == ConfirmButtonName);
        confirm?.OnClick.AddListener(ConfirmEnter);
    }

    public void ConfirmEnter()
    {
        if (IsShowingOrHiding()) return;
        BonusDataManager.Instance.CutsceneEnterBonus();
        Close();
    }

    public void Close() => PopupPanelManager.Current?.HideGameBonusBoxUI(this, (int)PopupPanelCloseType.Close);
}
