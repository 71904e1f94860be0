namespace QDRuna.Sdk;

/// <summary>The toolkit's text table: texts by key in the current language.</summary>
public sealed class ULanguageManager : Singleton<ULanguageManager>
{
    sealed class Table
    {
        public readonly Dictionary<string, string> lanDic = new(StringComparer.Ordinal);
        public string languageCode = ULanguageUtil.DefaultCode;
    }

    static readonly RuntimeScoped<Table> table = new(() => new Table());

    public static Dictionary<string, string> lanDic => table.Value.lanDic;

    public static string languageCode
    {
        get => table.Value.languageCode;
        set => table.Value.languageCode = value ?? ULanguageUtil.DefaultCode;
    }

    /// <summary>The text of the key; the empty text when the table lacks it.</summary>
    public static string GetString(string key) => key != null && lanDic.TryGetValue(key, out var text) ? text : "";

    public static string GetLang() => languageCode;
}
