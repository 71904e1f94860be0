using System.Globalization;
using System.Numerics;
using Platform;
using Platform.UI.Widgets;
using QDRuna.Actions;

namespace LevelEditor;

/// <summary>
/// The editor's prompt for one value, a text or a whole number, under a title and a field name; OK hands the
/// value to the waiting callback (an empty input cannot be confirmed), the close button hands it null. Each show
/// answers at most once.
/// </summary>
public sealed class LECommonInputPanel : Behaviour
{
    const float SlideTime = 0.2f;

    static readonly LECurrent<LECommonInputPanel> _current = new();
    public static LECommonInputPanel? current => _current.Value;

    public GameObject? contentPanel;
    public Text? textTitle, textName;
    public InputField? inputValue;
    public Button? buttonOK, buttonClose;
    Action<object?>? _callback;
    bool _isIntValue = true;

    protected override void Awake()
    {
        _current.Value = this;
        buttonOK?.OnClick.AddListener(OnButtonOKClick);
        buttonClose?.OnClick.AddListener(OnButtonCloseClick);
        Hide();
    }

    protected override void OnDestroy()
    {
        _current.Clear(this);
        _callback = null;
    }

    public string value => inputValue?.Value ?? "";

    public int intValue => int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;

    public void Show(string title, string name, Action<object?>? callback, string defaultValue = "", bool isIntValue = true)
    {
        Hide();
        GameObject.SetActive(true);
        Transform.SetAsLastSibling();
        if (textTitle != null) textTitle.Value = title;
        if (textName != null) textName.Value = name;
        _callback = callback;
        _isIntValue = isIntValue;
        if (inputValue != null)
        {
            inputValue.ContentType = isIntValue ? ContentType.IntegerNumber : ContentType.Standard;
            inputValue.Value = defaultValue;
        }
        if (contentPanel == null) return;
        var body = (RectTransform)contentPanel.Transform;
        float screenWidth = (Transform as RectTransform)?.Rect.Width ?? Runtime.Screen.Width;
        body.LocalPosition = new Vector3(-(body.SizeDelta.X + screenWidth) * 0.5f, 0, body.LocalPosition.Z);
        contentPanel.RunAction(new QDMoveTo(SlideTime, new Vector3(0, 0, body.LocalPosition.Z), false));
    }

    public void Hide()
    {
        if (!GameObject.ActiveSelf) return;
        contentPanel.StopAllActions();
        GameObject.SetActive(false);
        Transform.SetAsFirstSibling();
    }

    public void OnButtonOKClick()
    {
        if (string.IsNullOrEmpty(value)) return;
        Hide();
        CallCallback(_isIntValue ? intValue : value);
    }

    public void OnButtonCloseClick()
    {
        Hide();
        CallCallback(null);
    }

    /// <summary>Hands the value to the waiting callback, cleared first so that it may open the panel again.</summary>
    public void CallCallback(object? answer)
    {
        var callback = _callback;
        _callback = null;
        callback?.Invoke(answer);
    }
}
