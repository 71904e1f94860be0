namespace QDRuna.Sdk;

/// <summary>The toolkit's language codes of the engine's system-language numbers.</summary>
public static class ULanguageUtil
{
    /// <summary>Codes by number 0 to 41; 42 (no language known) and every other number give "zh_Hans".</summary>
    static readonly string[] Codes =
    [
        "af", "ar", "eu", "be", "bg", "ca", "zh_Hans", "cs", "da", "nl", "en", "et", "fo", "fu", "fr", "de", "el",
        "he", "hu", "is", "id", "it", "ja", "ko", "lv", "lt", "nn", "pl", "pt", "ro", "ru", "sr", "sk", "sl", "es",
        "sv", "th", "tr", "uk", "vi", "zh_Hans", "zh_Hant",
    ];

    public const string DefaultCode = "zh_Hans";

    public static string SystemLanguageToCode(int language)
        => language >= 0 && language < Codes.Length ? Codes[language] : DefaultCode;
}
