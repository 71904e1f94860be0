using System.Globalization;
using Platform.Device;
using QDRuna.App;
using QDRuna.Utils;

namespace QDRuna.UI;

/// <summary>
/// The source of player-visible text: the key table "langConfKeys" (key to index, shared by every language)
/// and the text list "langConf_&lt;code&gt;" of the current language, both built-in resources. A key without a
/// text answers itself.
/// </summary>
public sealed class LangConfig
{
    public const string KEYS_TABLE = "langConfKeys";
    public const string TEXTS_TABLE_FORMAT = "langConf_{0}";

    public static readonly string[] ActiveLang = ["en", "zh", "cn", "pt"];

    static readonly Dictionary<SystemLanguage, string> _langDict = new()
    {
        [SystemLanguage.English] = "en",
        [SystemLanguage.ChineseTraditional] = "zh",
        [SystemLanguage.Chinese] = "cn",
        [SystemLanguage.ChineseSimplified] = "cn",
        [SystemLanguage.Portuguese] = "pt",
    };

    static readonly RuntimeScoped<Holder> holder = new(() => new Holder());

    sealed class Holder
    {
        public LangConfig? instance;
    }

    string _curLangCode;
    SerializableDictionary<string, QDJSONObject?>? _langKeys;
    List<QDJSONObject?>? _langJsonData;
    bool _isLoaded;

    /// <summary>The instance, created on first use with the device's language.</summary>
    public static LangConfig Current => holder.Value.instance ??= new LangConfig();

    LangConfig() => _curLangCode = GetLangType(DeviceInfo.Current.SystemLanguage);

    public string CurLangCode => _curLangCode;

    public bool IsLoaded => _isLoaded;

    public SerializableDictionary<string, QDJSONObject?>? LangKeys => _langKeys;

    /// <summary>The code of a device language; "en" for one without texts of its own.</summary>
    public static string GetLangType(SystemLanguage language) => _langDict.TryGetValue(language, out var code) ? code : "en";

    public void Init() => LoadAllLangJson();

    /// <summary>Loads the key table once and the text list of the current language.</summary>
    public void LoadAllLangJson()
    {
        _isLoaded = false;
        if (_langKeys == null)
        {
            _langKeys = LoadLangJson(KEYS_TABLE)?.dict;
            if (_langKeys == null) return;
        }
        _langJsonData = LoadLangJson(string.Format(CultureInfo.InvariantCulture, TEXTS_TABLE_FORMAT, _curLangCode))?.list;
        _isLoaded = _langJsonData != null;
    }

    /// <summary>The single member's value of a built-in language table, or none with a log line.</summary>
    public QDJSONObject? LoadLangJson(string confName)
    {
        var table = GameConfig.ReadConfig(confName, true);
        if (table == null || !table.isDict)
        {
            QDDebug.LogError("LangConfig::LoadLangJson: Config is null.");
            return null;
        }
        if (table.count != 1) QDDebug.LogError("LangConfig::LoadLangJson: Config should has only one object.");
        return ConfigRows.FirstMember(table);
    }

    /// <summary>The text of a key formatted with the arguments, or the key itself.</summary>
    public string GetDefaultLangByKey(string key, params object?[] args)
    {
        var text = TextOf(key);
        if (text == null) return key;
        return args.Length == 0 ? text : string.Format(CultureInfo.InvariantCulture, text, args);
    }

    public string GetLangByKey(string key, params object?[] args) => GetDefaultLangByKey(key, args);

    public bool HasLangByKey(string key) => _langKeys != null && _langKeys.TryGetValue(key, out var index) && index != null && !index.isNull;

    string? TextOf(string key)
    {
        if (_langKeys == null || _langJsonData == null || !_langKeys.TryGetValue(key, out var index) || index == null) return null;
        int i = index.i;
        return i >= 0 && i < _langJsonData.Count ? _langJsonData[i]?.s : null;
    }

    public bool IsArabic() => _curLangCode == "ar";

    public bool IsSimplifiedChinese() => _curLangCode == "cn";
}
