using Platform;

namespace QDRuna.UI;

/// <summary>The texts of one key stored on a scene object, one per language code.</summary>
public sealed class UITextLocalLanguageInfo : Behaviour
{
    public string key = "";
    public LocalLanguageInfo[] infos = [];

    /// <summary>The text for the current language; empty when none is stored for it.</summary>
    public string GetLocalContent()
    {
        var code = LangConfig.Current.CurLangCode;
        foreach (var info in infos)
            if (info.code == code) return info.content;
        return "";
    }
}
