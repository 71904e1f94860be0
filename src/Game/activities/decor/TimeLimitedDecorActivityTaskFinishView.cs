using Platform;
using Platform.UI.Widgets;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// The confirmation of a decoration task: confirm tells its caller whether the player could have cancelled (false in
/// the tutorial, where cancel is hidden); cancel and the back key run the cancel callback. Its showing and closing
/// are announced so that the house hides and brings back its indicators.
/// </summary>
public class TimeLimitedDecorActivityTaskFinishView : PopupPanel
{
    public const string TIMELIMTEDDECOR_ACTIVITY_TASKFINISHBOX_VISIABLE_CHANGE = "TimeLimitedDecor_Activity_TaskFinishBox_Visiable_Change";

    /// <summary>The task box's buttons: cancel, confirm (told whether cancel was offered) and whether cancel is hidden.</summary>
    public sealed class BoxParamInfo
    {
        public Action? cancleAction;
        public Action<bool>? confirmAction;
        public bool hideCancel;
    }

    public Button? _cancleBtn, _confirmBtn;
    Action<bool>? _onConfirmCallback;
    Action? _onCancleCallback;
    bool _hideCancel;

    protected override void Awake()
    {
        base.Awake();
        _cancleBtn ??= FindButton("btnCancel");
        _confirmBtn ??= FindButton("btnConfirm");
        _cancleBtn?.OnClick.AddListener(OnCancle);
        _confirmBtn?.OnClick.AddListener(OnConfirm);
    }

    Button? FindButton(string name) => GetComponentsInChildren<Button>(true).FirstOrDefault(b => b.GameObject.Name == name);

    protected override void OnShowEffectStart()
    {
        base.OnShowEffectStart();
        var info = _popupPanelAnimInfo?.data as BoxParamInfo;
        _onCancleCallback = info?.cancleAction;
        _onConfirmCallback = info?.confirmAction;
        _hideCancel = info?.hideCancel ?? false;
        _cancleBtn?.GameObject.SetActive(!_hideCancel);
        EventManager.ExecuteEvent(TIMELIMTEDDECOR_ACTIVITY_TASKFINISHBOX_VISIABLE_CHANGE, true);
    }

    public void OnConfirm()
    {
        if (IsHiding()) return;
        _onConfirmCallback?.Invoke(!_hideCancel);
        Close();
    }

    public void OnCancle()
    {
        if (IsHiding()) return;
        _onCancleCallback?.Invoke();
        Close();
    }

    public override bool CanEscape()
    {
        if (!base.CanEscape() || _hideCancel) return false;
        OnCancle();
        return true;
    }

    void Close()
    {
        EventManager.ExecuteEvent(TIMELIMTEDDECOR_ACTIVITY_TASKFINISHBOX_VISIABLE_CHANGE, false);
        if (PopupPanelManager.Current is { } manager) manager.HideTimeLimitedDecorFinishTaskBox(this);
        else HidePopupPanel(PopupPanelManager.CreateDefaultPopupPanelAnimInfo(GetType()));
    }
}
