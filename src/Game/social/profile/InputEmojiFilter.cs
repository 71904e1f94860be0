using Platform;
using Platform.UI.Widgets;

namespace QDRuna.Social;

/// <summary>
/// Keeps characters outside the Basic Multilingual Plane (most emoji) out of the text field on its own object:
/// either half of a surrogate pair is dropped as it is typed.
/// </summary>
public sealed class InputEmojiFilter : Behaviour
{
    protected override void Start()
    {
        if (GetComponent<InputField>() is not { } field) return;
        var before = field.OnValidateInput;
        field.OnValidateInput = before == null ? ValidateInput
            : (text, index, added) => before(text, index, added) is var kept && kept == '\0' ? '\0' : ValidateInput(text, index, kept);
    }

    public static char ValidateInput(string text, int charIndex, char addedChar) => char.IsSurrogate(addedChar) ? '\0' : addedChar;
}
