using System.Globalization;
using Platform;
using Platform.UI.Widgets;

namespace LevelEditor;

/// <summary>
/// A details row with a text or whole-number input. A change reaches the callback once, when an edit ends, and
/// only when the text changed; whole-number inputs turn letters or an empty text into 0.
/// </summary>
public sealed class PropertyInputView : Behaviour
{
    public InputField? inputField;
    public Text? text;
    public Action<string>? onValueChanged;
    string _stringValue = "";
    int _numberValue;

    protected override void Awake()
    {
        inputField ??= PropertyRows.FirstDirectChild<InputField>(Transform);
        text ??= PropertyRows.FirstDirectChild<Text>(Transform);
        inputField?.OnEndEdit.AddListener(SetInputValue);
    }

    bool isNumber => inputField?.ContentType == ContentType.IntegerNumber;

    public void SetView(string name, string? value, bool numberOnly, Action<string>? valueChanged)
    {
        onValueChanged = null;
        if (text != null) text.Value = name;
        if (inputField != null) inputField.ContentType = numberOnly ? ContentType.IntegerNumber : ContentType.Standard;
        SetInputValue(value);
        onValueChanged = valueChanged;
    }

    /// <summary>Normalises a whole-number value, then stores, shows and reports the text when it differs from the stored one.</summary>
    public void SetInputValue(string? value)
    {
        var next = value ?? "";
        if (isNumber)
        {
            _numberValue = int.TryParse(next, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;
            next = _numberValue.ToString(CultureInfo.InvariantCulture);
        }
        if (next == _stringValue)
        {
            inputField?.SetTextWithoutNotify(next);
            return;
        }
        _stringValue = next;
        inputField?.SetTextWithoutNotify(next);
        onValueChanged?.Invoke(next);
    }

    public int numberValue
    {
        get => _numberValue;
        set => SetInputValue(value.ToString(CultureInfo.InvariantCulture));
    }

    public string stringValue
    {
        get => _stringValue;
        set => SetInputValue(value);
    }

    public void SetPlaceholderText(string placeholder)
    {
        if (inputField?.Placeholder is Text shown) shown.Value = placeholder;
    }
}
