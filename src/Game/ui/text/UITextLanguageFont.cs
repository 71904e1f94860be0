/*
 * Remembers the widget's starting font on Awake, then picks a font whenever the component is
 * enabled or the language-change event fires, until OnDestroy unregisters the handler.
 */
using Platform;
using Platform.UI.Widgets;

namespace QDRuna.UI;

/// <summary>Swaps its text widget's font between the default English font and the widget's own font as the language changes.</summary>
public sealed class UITextLanguageFont : Behaviour
{
    Text? _text;
    string? _defaultFont;
    string? _defaultFontName;

    Text? text => _text ??= GetComponent<Text>();

    protected override void Awake()
    {
        EventManager.RegisterEvent(LangConfig.ON_CHANGE_LANG_EVENT, ChangeFont);
        // Must be read before ChangeFont first runs, since that overwrites the widget's font.
        _defaultFont = text?.Font;
        _defaultFontName = _defaultFont;
    }

    protected override void OnEnable() => ChangeFont();

    protected override void OnDestroy() => EventManager.UnregisterEvent(LangConfig.ON_CHANGE_LANG_EVENT, ChangeFont);

    public void ChangeFont()
    {
        if (text == null) return;
        var lang = LangConfig.Current;
        if (lang.CurLangCode == "en")
        {
            text.Font = lang.DefaultEnFont;
            return;
        }
        if (text.Font != null && text.Font == _defaultFontName) return;
        // After English, only a widget that started with DefaultCnFont gets its font back; one
        // with another font stays on DefaultEnFont.
        text.Font = _defaultFontName == lang.DefaultCnFont ? _defaultFont : lang.DefaultEnFont;
    }
}
