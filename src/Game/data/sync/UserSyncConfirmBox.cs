using Platform;
using Platform.UI.Widgets;

namespace QDRuna.UI;

/// <summary>
/// The typed confirmation of a save choice: it repeats the chosen side's level and takes effect only once the
/// player has typed <see cref="ConfirmKey"/> (typing is turned to upper case).
/// </summary>
public class UserSyncConfirmBox : ClosablePopup
{
    public const string ConfirmKey = "OK";

    public Button? okButton;
    public Text? levelNum;
    public InputField? input;
    public GameObject? notifyText;
    UserSyncChooseBox? _userSyncChooseBox;

    protected override void Awake()
    {
        base.Awake();
        var texts = GetComponentsInChildren<Text>(true);
        levelNum ??= texts.FirstOrDefault(t => t.GameObject.Name == nameof(levelNum));
        notifyText ??= texts.FirstOrDefault(t => t.GameObject.Name == nameof(notifyText))?.GameObject;
        input ??= GetComponentsInChildren<InputField>(true).FirstOrDefault();
        if (input != null)
        {
            input.TextComponent ??= input.GetComponentsInChildren<Text>(true).FirstOrDefault();
            input.OnValueChanged.AddListener(OnInputChanged);
        }
        foreach (var button in GetComponentsInChildren<Button>(true))
        {
            if (button.GameObject.Name == nameof(okButton)) okButton = button;
            else if (button.GameObject.Name == "btnCancel") button.OnClick.AddListener(OnClose);
        }
        okButton?.OnClick.AddListener(OnOK);
        if (okButton != null) okButton.Interactable = false;
    }

    protected override void OnShowEffectStart()
    {
        _userSyncChooseBox = _popupPanelAnimInfo?.data as UserSyncChooseBox;
        base.OnShowEffectStart();
        if (levelNum != null) levelNum.Value = _userSyncChooseBox?.ChosenLevelText ?? "";
        notifyText?.SetActive(_userSyncChooseBox is { ChooseServer: true, ShowNotice: true });
    }

    /// <summary>Turns the typing to upper case and enables OK exactly when it reads the key.</summary>
    public void OnInputChanged(string text)
    {
        var upper = text.ToUpperInvariant();
        if (upper != text) input?.SetTextWithoutNotify(upper);
        if (okButton != null) okButton.Interactable = upper == ConfirmKey;
    }

    public void OnOK()
    {
        if ((input?.Value ?? "").ToUpperInvariant() != ConfirmKey || _userSyncChooseBox == null) return;
        _userSyncChooseBox.ConfirmChoose();
        PopupPanelManager.Current?.HideUserSyncConfirmBox(this);
    }
}
