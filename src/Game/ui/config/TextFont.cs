using Platform;
using Platform.Rendering;
using Platform.UI.Widgets;

namespace QDRuna.UI;

/// <summary>
/// Gives a UI text and a text mesh (those of its own object unless set) the bold Chinese font at its first frame,
/// unless they already use it.
/// </summary>
public sealed class TextFont : Behaviour
{
    public Text? _text;
    public TextRenderer? _textMest;

    protected override void Start()
    {
        _text ??= GetComponent<Text>();
        _textMest ??= GetComponent<TextRenderer>();
        if (_text != null) _text.Font = Chosen(_text.Font);
        if (_textMest != null) _textMest.Font = Chosen(_textMest.Font);
    }

    static string? Chosen(string? own)
    {
        if (own != null && TextFontLoad.NameOf(own) == TextFontLoad.FontName) return own;
        return TextFontLoad.GetFont() ?? own;
    }
}
