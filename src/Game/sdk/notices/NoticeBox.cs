using Platform.UI.Widgets;
using QDRuna.UI;

namespace QDRuna.Sdk;

/// <summary>
/// The notice that notifications are not allowed ("Popup/Notifications"): it shows "notification_disallowed" and
/// closes through the popup manager's notice-box close, with OK from its OK button and Close from its close button
/// or the back key.
/// </summary>
public class NoticeBox : PopupPanel
{
    public const string ContentKey = "notification_disallowed";

    public Text? content;
    NoticeBoxInfo? _info;

    public NoticeBoxInfo? Info => _info;

    protected override void Awake()
    {
        base.Awake();
        content ??= Transform.Find("Frame/content")?.GameObject.GetComponent<Text>();
        if (Transform.Find("Frame/btnOK")?.GameObject.GetComponent<Button>() is { } ok) ok.OnClick.AddListener(OnConfirm);
    }

    protected override void OnShowEffectStart()
    {
        _info = _popupPanelAnimInfo?.data as NoticeBoxInfo;
        if (content != null) content.Value = LangConfig.Current.GetLangByKey(ContentKey);
        base.OnShowEffectStart();
    }

    public void OnConfirm() => Hide(PopupPanelCloseType.OK);

    public void OnNotNow() => Hide(PopupPanelCloseType.Close);

    public override void OnClose()
    {
        base.OnClose();
        OnNotNow();
    }

    public override bool CanEscape()
    {
        if (!base.CanEscape()) return false;
        OnNotNow();
        return true;
    }

    void Hide(PopupPanelCloseType closeType)
    {
        if (IsShowingOrHiding()) return;
        PopupPanelManager.Current?.HideNotiPromptBox(this, _info, (int)closeType);
    }
}
