using Platform;
using Platform.UI.Widgets;

namespace QDRuna.UI;

/// <summary>
/// Appends cycling dots to a text: the base text, then one, two and three dots, then the base again, one step
/// every <see cref="_perAddTimeLength"/> seconds. For Arabic the dots go in front.
/// </summary>
public sealed class TextAddStringCycleEffect : Behaviour
{
    public Text? _text;
    public string _baseText = "";
    public string _perAddText = ".";
    public float _perAddTimeLength = 0.3f;
    public float _addMaxPoint = 3.0f;
    double _currAddTimeCount;
    int _currAddCount;

    public void SetBaseText(string baseText)
    {
        _baseText = baseText;
        _currAddTimeCount = 0;
        _currAddCount = 0;
        if (_text != null) _text.Value = baseText;
    }

    protected override void Start()
    {
        if (string.IsNullOrEmpty(_baseText) && _text != null) SetBaseText(_text.Value);
    }

    protected override void Update()
    {
        if (_text == null || _addMaxPoint < 1 || _perAddTimeLength <= 0 || string.IsNullOrEmpty(_perAddText)) return;
        _currAddTimeCount += Time.DeltaTime;
        if (_currAddTimeCount < _perAddTimeLength - 1e-6) return;
        _currAddTimeCount = 0;
        if (_currAddCount < _addMaxPoint)
        {
            _currAddCount++;
            _text.Value = LangConfig.Current.IsArabic() ? _perAddText + _text.Value : _text.Value + _perAddText;
        }
        else
        {
            _currAddCount = 0;
            _text.Value = _baseText;
        }
    }
}
