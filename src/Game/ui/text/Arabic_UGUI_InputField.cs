using Platform;
using Platform.UI.Text;
using Platform.UI.Widgets;

namespace QDRuna.UI;

/// <summary>
/// Shows an input field's text shaped for Arabic in a second text widget, with the field's own text made
/// invisible, and a caret before the shaped text that blinks with a one-second period after an edit.
/// </summary>
public sealed class Arabic_UGUI_InputField : Behaviour
{
    const float BlinkOnAfter = 0.5f;

    /// <summary>The input field's own text widget.</summary>
    public Text? _hideText;

    /// <summary>The widget that shows the shaped text.</summary>
    public Text? _realText;

    string _realContent = "";

    /// <summary>Seconds since editing began; negative means no caret.</summary>
    float _passTime = float.MinValue;

    InputField? _input;

    protected override void Awake()
    {
        if (GetComponent<UITextAutoUpdateArabic>() is { } autoUpdate) autoUpdate.Enabled = false;
        _input = GetComponent<InputField>();
        _input?.OnValueChanged.AddListener(OnInputChanged);
        _input?.OnEndEdit.AddListener(OnInputEnded);
        if (!LangConfig.Current.IsArabic()) return;
        _realText?.GameObject.SetActive(true);
        if (_hideText != null) _hideText.Color = _hideText.Color with { A = 0 };
    }

    protected override void OnDestroy()
    {
        _input?.OnValueChanged.RemoveListener(OnInputChanged);
        _input?.OnEndEdit.RemoveListener(OnInputEnded);
    }

    public void OnValueChanged()
    {
        if (!LangConfig.Current.IsArabic()) return;
        if (_passTime < 0) _passTime = 0;
        _realContent = RightToLeftText.FixRichText(_input?.Value ?? "", RightToLeftDigits.Western);
    }

    public void OnEndEditing() => _passTime = float.MinValue;

    protected override void Update()
    {
        _passTime += Time.DeltaTime;
        if (_realText == null) return;
        bool caret = _passTime > 0 && _passTime % 1f > BlinkOnAfter;
        _realText.Value = caret ? "|" + _realContent : _realContent;
    }

    void OnInputChanged(string _) => OnValueChanged();

    void OnInputEnded(string _) => OnEndEditing();
}
