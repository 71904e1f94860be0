using System.Globalization;

namespace QDRuna.UI;

/// <summary>
/// The culture whose dates a language's players read: United States English, Brazilian Portuguese, simplified
/// Chinese for "cn" and traditional Chinese for "zh"; any other code reads as English.
/// </summary>
public static class LangCulture
{
    public static CultureInfo Of(string langCode) => CultureInfo.GetCultureInfo(langCode switch
    {
        "pt" => "pt-BR",
        "cn" => "zh-CN",
        "zh" => "zh-TW",
        _ => "en-US",
    });

    /// <summary>The culture of the language the player chose.</summary>
    public static CultureInfo Current => Of(LangConfig.Current.CurLangCode);
}
