using Platform.Input;

namespace Platform.UI.Widgets;

public enum ContentType { Standard, IntegerNumber }

/// <summary>
/// An editable line of text. A click focuses it; while focused, typed characters are appended (digits and a leading
/// minus only for integers, up to the character limit) and Backspace removes the last one, each change raising
/// <see cref="OnValueChanged"/>; Return or a click elsewhere ends the edit and raises <see cref="OnEndEdit"/>.
/// Its text shows in <see cref="TextComponent"/>; the placeholder shows while it is empty.
/// </summary>
public class InputField : Selectable, IPointerClickHandler
{
    string value = "";

    public Text? TextComponent { get; set; }
    public Graphic? Placeholder { get; set; }
    /// <summary>Most characters (0: no limit).</summary>
    public int CharacterLimit { get; set; }
    public ContentType ContentType { get; set; }
    public bool IsFocused { get; private set; }
    public UIEvent<string> OnValueChanged { get; } = new();
    public UIEvent<string> OnEndEdit { get; } = new();
    /// <summary>The per-character validation hook: (text so far, insert index, typed unit) to the unit kept; '\0' drops it.</summary>
    public Func<string, int, char, char>? OnValidateInput { get; set; }

    public string Value
    {
        get => value;
        set
        {
            var next = Filter(value ?? "");
            if (next == this.value) return;
            this.value = next;
            Show();
            OnValueChanged.Invoke(next);
        }
    }

    /// <summary>Sets the text without raising <see cref="OnValueChanged"/>.</summary>
    public void SetTextWithoutNotify(string text)
    {
        value = Filter(text ?? "");
        Show();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Show();
    }

    void Show()
    {
        if (TextComponent != null) TextComponent.Value = value;
        if (Placeholder != null) Placeholder.Enabled = value.Length == 0;
    }

    string Filter(string text)
    {
        var kept = new System.Text.StringBuilder();
        foreach (var c in text)
        {
            if (CharacterLimit > 0 && kept.Length >= CharacterLimit) break;
            if (char.IsControl(c)) continue;
            if (ContentType == ContentType.IntegerNumber && !char.IsAsciiDigit(c) && !(c == '-' && kept.Length == 0)) continue;
            kept.Append(c);
        }
        return kept.ToString();
    }

    public virtual void OnPointerClick(PointerEventData data)
    {
        if (IsInteractable()) ActivateInputField();
    }

    public void ActivateInputField()
    {
        IsFocused = true;
        EventSystem.Current?.SetSelectedGameObject(GameObject);
    }

    public void DeactivateInputField()
    {
        if (!IsFocused) return;
        IsFocused = false;
        OnEndEdit.Invoke(value);
    }

    public override void OnDeselect(PointerEventData? data)
    {
        base.OnDeselect(data);
        DeactivateInputField();
    }

    protected override void Update()
    {
        if (!IsFocused) return;
        var input = Runtime.Input;
        var next = value;
        if (input.GetKeyDown(Key.Backspace) && next.Length > 0) next = next[..^1];
        foreach (var typed in input.TypedText)
        {
            char kept = OnValidateInput?.Invoke(next, next.Length, typed) ?? typed;
            if (kept != '\0') next += kept;
        }
        Value = next;
        if (input.GetKeyDown(Key.Return))
        {
            DeactivateInputField();
            EventSystem.Current?.SetSelectedGameObject(null);
        }
    }
}
