using System.Collections;
using Platform;
using Platform.UI.Widgets;
using QDRuna.Actions;

namespace QDRuna.UI;

/// <summary>
/// The rating flow's feedback box: the player types what they dislike and sends it. Its input block slides to its
/// end holder as the box shows, and the input line takes the keyboard once the box has shown. Sending a typed
/// text thanks the player with an alert once the box has finished hiding; the text itself goes nowhere.
/// </summary>
public class RatingGameFeedbackBox : ClosablePopup
{
    public const float InputMoveSeconds = 0.3f;
    public const string ThanksTextKey = "Rating.ratingsendSucc";

    public InputField? _input;
    public Transform? _endHolder;
    public GameObject? _inputContent;
    QDActionState? _action;
    bool _tellUserSendSucc;

    protected override void Awake()
    {
        base.Awake();
        _inputContent ??= Transform.Find("Frame/inputContent")?.GameObject;
        _endHolder ??= Transform.Find("Frame/endHolder");
        _input ??= _inputContent?.GetComponentsInChildren<InputField>(true).FirstOrDefault();
        if (_input != null)
        {
            _input.TextComponent ??= _input.Transform.Find("text")?.GameObject.GetComponent<Text>();
            _input.Placeholder ??= _input.Transform.Find("placeholder")?.GameObject.GetComponent<Text>();
        }
        if (Transform.Find("Frame/btnConfirm")?.GameObject.GetComponent<Button>() is { } confirm) confirm.OnClick.AddListener(OnConfirm);
    }

    public string Text => _input?.Value ?? "";

    protected override void OnShowEffectStart()
    {
        if (_inputContent != null && _endHolder != null)
            _action = _inputContent.RunAction(new QDSequence(new QDMoveTo(InputMoveSeconds, _endHolder.LocalPosition, false), new QDCallFunc(() => _action = null)));
        base.OnShowEffectStart();
    }

    protected override void OnShowEffectDone()
    {
        base.OnShowEffectDone();
        _input?.ActivateInputField();
    }

    /// <summary>Closes the box; a typed text is thanked for once the box has hidden.</summary>
    public void OnConfirm()
    {
        string typed = Text;
        OnClose();
        if (typed.Length > 0 && IsHiding()) _tellUserSendSucc = true;
    }

    protected override void OnHideEffectDone()
    {
        base.OnHideEffectDone();
        if (!_tellUserSendSucc) return;
        _tellUserSendSucc = false;
        var info = new AlertInfo { content = LangConfig.Current.GetLangByKey(ThanksTextKey) };
        PopupPanelManager.Current?.ShowAlert(PopupPanelType.Alert_RatingSendSucc, info, AlertType.OK);
    }

    /// <summary>Gives the keyboard back to the input line whenever it loses it, once a frame while it runs.</summary>
    public IEnumerator CheckFocused()
    {
        while (true)
        {
            if (_input is { IsFocused: false }) _input.ActivateInputField();
            yield return null;
        }
    }
}
