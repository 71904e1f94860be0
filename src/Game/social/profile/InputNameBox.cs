using System.Text;
using Platform.UI.Widgets;
using QDRuna.App;
using QDRuna.Sdk;
using QDRuna.UI;
using QDRuna.Data;

namespace QDRuna.Social;

/// <summary>
/// The nickname popup: it shows the player's name in its field, checks a typed name and sends it to the account
/// service; only an accepted name is stored, into the player's own model. While it exists it is reachable as
/// <see cref="Instance"/>.
/// </summary>
public class InputNameBox : ClosablePopup
{
    public const string SHOWED_EVENT = "InputNamePanelShowed";

    /// <summary>The pieces a name may not hold: a single slash is allowed, two in a row are not.</summary>
    public static readonly string[] ForbiddenPieces = [" ", "//", "\"", "@", ",", "[", "]", "{", "\u3000", "}", ";", ":", "'", "\\", "*"];

    sealed class Open
    {
        public InputNameBox? box;
    }

    static readonly RuntimeScoped<Open> open = new(() => new Open());

    /// <summary>The open box, or none.</summary>
    public static InputNameBox? Instance => open.Value.box is { } box && box ? box : null;

    /// <summary>Set when the account service has shown its own sensitive-word text for the current attempt.</summary>
    public bool beSensitiveTip;

    public InputField? input;
    string _objName = "C1";

    protected override void Awake()
    {
        base.Awake();
        open.Value.box = this;
        input ??= GetComponentsInChildren<InputField>(true).FirstOrDefault();
        if (input != null) input.TextComponent ??= input.GetComponentsInChildren<Text>(true).FirstOrDefault();
        foreach (var button in GetComponentsInChildren<Button>(true))
            if (button.GameObject.Name == "btnSure") button.OnClick.AddListener(OnClick);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (ReferenceEquals(open.Value.box, this)) open.Value.box = null;
    }

    protected override void OnShowEffectStart()
    {
        if (_popupPanelAnimInfo?.data is string key) _objName = key;
        input?.SetTextWithoutNotify(GameManager.Instance?.User?.GetObjectName("C1") ?? "");
        EventManager.ExecuteEvent(SHOWED_EVENT);
        base.OnShowEffectStart();
    }

    protected override void OnShowEffectDone()
    {
        base.OnShowEffectDone();
        input?.ActivateInputField();
    }

    public override void BoxOverlayClick() => OnClose();

    /// <summary>Takes the back key while open and closes nothing.</summary>
    public override bool CanEscape() => true;

    /// <summary>The confirm button: a name that passes the checks goes to the account service.</summary>
    public void OnClick()
    {
        if (!JudgeName(input?.Value)) return;
        beSensitiveTip = false;
        USDKUtils.UUser.UpdateNickName(input!.Value, "", (success, _) => OnNickNameResult(success));
    }

    void OnNickNameResult(bool success)
    {
        if (success)
        {
            GameManager.Instance?.User?.SetObjectName(_objName, input?.Value ?? "", true);
            Hide();
        }
        else if (!beSensitiveTip) TipsManager.Instance?.ShowTips(LangConfig.Current.GetLangByKey("inputNameBox.ErrorTip"));
        beSensitiveTip = false;
    }

    public void Hide() => PopupPanelManager.Current?.HideInputNameBox(this);

    /// <summary>Checks a typed name; a refused name shows its tip.</summary>
    public static bool JudgeName(string? name)
    {
        if (JudgeNameError(name) is not { } key) return true;
        var text = LangConfig.Current.GetLangByKey(key);
        if (key == "inputNameBox.ErrorNull") TipsManager.Instance?.ShowTips(text);
        else UPanelManager.Instance?.ShowTips(text);
        return false;
    }

    /// <summary>Whether a name holds a forbidden piece or a separator of the saved records.</summary>
    public static bool HasForbiddenPiece(string name)
        => !ArchiveText.IsClean(name) || ForbiddenPieces.Any(piece => name.Contains(piece, StringComparison.Ordinal));

    /// <summary>The language key of the first check a name fails, or none when it passes.</summary>
    public static string? JudgeNameError(string? name)
    {
        if (string.IsNullOrEmpty(name)) return "inputNameBox.ErrorNull";
        int bytes = Encoding.UTF8.GetByteCount(name);
        if (bytes <= 1) return "inputNameBox.ErrorSize1";
        if (HasForbiddenPiece(name)) return "inputNameBox.ErrorTip1";
        if (bytes >= 13) return "inputNameBox.ErrorSize2";
        return null;
    }
}
