/*
 * Shows a free prop from the PropClaimInfo carried by the popup's animation data, and runs that
 * request's end call after the popup has hidden. OnShowEffectStart fills the view; the claim
 * button, the overlay and the close action all end in Hide, differing in the close type they
 * report.
 */
using Platform.UI.Widgets;
using QDRuna.Economy;
using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>A prop given for free: its picture, name, description and count; the claim button closes it.</summary>
public class PropClaimBox : ClosablePopup
{
    public Text? titleText, desText, numText;
    public Image? icon;
    PropClaimInfo? _info;

    protected override void Awake()
    {
        titleText ??= Transform.Find("Frame/textName")?.GetComponent<Text>();
        desText ??= Transform.Find("Frame/textDes")?.GetComponent<Text>();
        numText ??= Transform.Find("Frame/textNum")?.GetComponent<Text>();
        icon ??= Transform.Find("Frame/icon")?.GetComponent<Image>();
        Transform.Find("Frame/btnClaim")?.GetComponent<Button>()?.OnClick.AddListener(OnClaim);
        base.Awake();
    }

    protected override void OnShowEffectStart()
    {
        base.OnShowEffectStart();
        _info = AnimInfo?.data as PropClaimInfo;
        // Data of another kind leaves the layout's texts as they are, and no end call will run.
        if (_info == null) return;
        if (numText != null) numText.Value = string.Format("x{0}", _info.num);
        // PropTexts takes the numeric kind, so the item type is translated; whatever is not a
        // start prop is looked up as a booster.
        int kind = _info.type == SysteItemType.StartProp ? PropConfig.START_PROP : PropConfig.BOOSTER;
        if (PropTexts.Of(_info.id, kind) is not { } texts) return;
        if (titleText != null) titleText.Value = texts.name;
        if (desText != null) desText.Value = texts.description;
        if (icon != null)
        {
            icon.Sprite = texts.picture;
            icon.SetNativeSize();
        }
    }

    public override void BoxOverlayClick() => OnClose();

    public void OnClaim()
    {
        // A second press during the hide animation is dropped here.
        if (IsShowingOrHiding()) return;
        Hide(PopupPanelCloseType.OK);
    }

    public override void OnClose()
    {
        if (IsShowingOrHiding()) return;
        SoundManager.Instance?.ButtonOff();
        Hide(PopupPanelCloseType.Close);
    }

    void Hide(PopupPanelCloseType close)
    {
        var request = PopupPanelManager.CreateDefaultPopupPanelAnimInfo(GetType());
        request.trackV3 = (int)close;
        HidePopupPanel(request);
    }

    protected override void OnHideEffectDone()
    {
        base.OnHideEffectDone();
        // The request is cleared before its call runs, so the call runs once and may show this
        // popup again without its new request being wiped afterwards.
        var end = _info?.endCall;
        _info = null;
        end?.Invoke();
    }
}
