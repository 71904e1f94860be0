namespace QDRuna.UI;

/// <summary>
/// The reward-link error popup: its message is the text "deepLink.award_error" followed by the popup's data when
/// that is a text (the message id), without a tail otherwise. The close button and the back key hide it.
/// </summary>
public class DeepLinkAwardErrorBox : PopupPanel
{
    public const string MessageChild = "textMsg";

    public UITextLanguage? textLangMsg;

    protected override void Awake()
    {
        base.Awake();
        textLangMsg ??= GetComponentsInChildren<UITextLanguage>(true).FirstOrDefault(t => t.GameObject.Name == MessageChild);
    }

    protected override void OnShowEffectStart()
    {
        base.OnShowEffectStart();
        if (textLangMsg != null) textLangMsg.langKeyTail = _popupPanelAnimInfo?.data as string ?? "";
    }

    public override void OnClose()
    {
        base.OnClose();
        PopupPanelManager.Current?.HideDeepLinkAwardErrorBox(this);
    }

    public override bool CanEscape()
    {
        if (!base.CanEscape()) return false;
        OnClose();
        return true;
    }
}
