using Platform;
using Platform.Rendering;
using QDRuna.UI;

namespace QDRuna.App;

/// <summary>
/// A text of the title drawn in the world, read from a language key: it stays empty until the language tables have
/// loaded, then shows the key's text and follows every change of language.
/// </summary>
public sealed class TitleCaption : Behaviour
{
    public string langKey = "";
    bool listening;

    protected override void Update()
    {
        if (listening || !LangConfig.Current.IsLoaded) return;
        listening = true;
        EventManager.RegisterEvent(LangConfig.ON_CHANGE_LANG_EVENT, Refresh);
        Refresh();
        Enabled = false;
    }

    protected override void OnDestroy()
    {
        if (listening) EventManager.UnregisterEvent(LangConfig.ON_CHANGE_LANG_EVENT, Refresh);
    }

    void Refresh()
    {
        if (GetComponent<TextRenderer>() is { } label) label.Text = LangConfig.Current.GetLangByKey(langKey);
    }
}
