using System.Globalization;
using System.Text.RegularExpressions;
using Platform.Device;
using QDRuna.Actions;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Utils;

namespace QDRuna.UI;

/// <summary>
/// The source of player-visible text: the key table "langConfKeys" (key to index, shared by every language)
/// and the text list "langConf_&lt;code&gt;" of the current language, both built-in resources. A key without a
/// text answers itself. The chosen language is kept in the preference entry "LangConfig" under "curLangCode";
/// a change reloads the texts and fires <see cref="ON_CHANGE_LANG_EVENT"/>.
/// </summary>
[PreferenceEntry("LangConfig")]
public sealed partial class LangConfig
{
    public const string KEYS_TABLE = "langConfKeys";
    public const string TEXTS_TABLE_FORMAT = "langConf_{0}";
    public const string ON_CHANGE_LANG_EVENT = "On_Change_Lang_Event";
    public const string PREF_LANG_CODE = "curLangCode";
    public const string RANDOM_NAME_KEY_PREFIX = "visit.generate.name.";
    public const string DEFAULT_EN_FONT = "Font/ODUDA-BOLD-DEMO_0";
    public const string DEFAULT_CN_FONT = "Font/SOURCEHANSANSCN-MEDIUM";

    public static readonly string[] ActiveLang = ["en", "zh", "cn", "pt"];

    /// <summary>Display name to code, in the order of the settings popup's language list.</summary>
    public static readonly OrderedDictionary<string, string> LangNames = new()
    {
        ["简体中文"] = "cn",
        ["繁體中文"] = "zh",
        ["English"] = "en",
        ["Português"] = "pt",
    };

    static readonly Dictionary<SystemLanguage, string> _langDict = new()
    {
        [SystemLanguage.English] = "en",
        [SystemLanguage.ChineseTraditional] = "zh",
        [SystemLanguage.Chinese] = "cn",
        [SystemLanguage.ChineseSimplified] = "cn",
        [SystemLanguage.Portuguese] = "pt",
    };

    static readonly HashSet<string> _specialLocalizationActiveLang = ["en", "cn"];

    static readonly Dictionary<string, string> AppTitles = new(StringComparer.Ordinal)
    {
        ["en"] = GameConfig.APP_NAME,
        ["cn"] = "雷恩菲尔德霍林",
    };

    /// <summary>Language codes that may name a table; a stored code outside this form counts as none.</summary>
    [GeneratedRegex("^[a-z]{2,3}$")]
    private static partial Regex LangCodePattern();

    /// <summary>Whether a text is a language code (two or three small letters), the only form that reaches a resource path.</summary>
    public static bool IsLangCode(string? code) => code != null && LangCodePattern().IsMatch(code);

    static readonly RuntimeScoped<Holder> holder = new(() => new Holder());

    sealed class Holder
    {
        public LangConfig? instance;
    }

    string _curLangCode = "";
    SerializableDictionary<string, QDJSONObject?>? _langKeys;
    List<QDJSONObject?>? _langJsonData;
    bool _isLoaded;
    string? defaultEnFont;
    string? defaultCnFont;

    /// <summary>The instance, created on first use with the stored or the device's language.</summary>
    public static LangConfig Current => holder.Value.instance ??= new LangConfig();

    /// <summary>Drops the instance; the next <see cref="Current"/> builds a new one.</summary>
    public static void Destory() => holder.Value.instance = null;

    LangConfig()
    {
        var stored = PlayerPrefsUtils<LangConfig>.Get<string?>(PREF_LANG_CODE, null);
        if (stored != null && LangCodePattern().IsMatch(stored))
        {
            _curLangCode = stored;
            return;
        }
        if (!string.IsNullOrEmpty(stored)) QDDebug.LogError("[LangConfig]ctor: the stored language code is not a code: " + stored);
        SetAndSaveLangCode(GetLangType(DeviceInfo.Current.SystemLanguage), true);
    }

    /// <summary>The current code; setting another, non-empty code saves it, reloads the texts and announces the change.</summary>
    public string CurLangCode
    {
        get => _curLangCode;
        set
        {
            if (string.IsNullOrEmpty(value) || value == _curLangCode) return;
            if (!LangCodePattern().IsMatch(value))
            {
                QDDebug.LogError("[LangConfig]CurLangCode: not a language code: " + value);
                return;
            }
            SetAndSaveLangCode(value, true);
            LoadAllLangJson();
            EventManager.ExecuteEvent(ON_CHANGE_LANG_EVENT);
        }
    }

    public bool IsLoaded => _isLoaded;

    public SerializableDictionary<string, QDJSONObject?>? LangKeys => _langKeys;

    /// <summary>The current code when it has localisations of its own (app title), else "en".</summary>
    public string CurrSpecialLocalizationActiveLang => _specialLocalizationActiveLang.Contains(_curLangCode) ? _curLangCode : "en";

    /// <summary>The code of a device language; "en" for one without texts of its own.</summary>
    public static string GetLangType(SystemLanguage language) => _langDict.TryGetValue(language, out var code) ? code : "en";

    public void SetAndSaveLangCode(string langCode, bool save)
    {
        _curLangCode = langCode;
        if (save) PlayerPrefsUtils<LangConfig>.Set(PREF_LANG_CODE, langCode);
    }

    public void Init() => LoadAllLangJson();

    public void InitEditorData() => LoadAllLangJson();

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

    /// <summary>Editor tables are not read by the game.</summary>
    public QDJSONObject? LoadEditorLangJson(string confName) => null;

    /// <summary>The text of a key formatted with the arguments (braces untouched without any), or the key itself.</summary>
    public string GetDefaultLangByKey(string key, params object?[]? args)
    {
        var text = TextOf(key);
        if (text == null) return key;
        if (args == null || args.Length == 0) return text;
        try
        {
            return string.Format(CultureInfo.InvariantCulture, text, args);
        }
        catch (FormatException)
        {
            QDDebug.LogError("[LangConfig]GetDefaultLangByKey: the text of " + key + " does not fit its arguments: " + text);
            return text;
        }
    }

    /// <summary>The text of a key with the name placeholders filled for the user, or the game's current user.</summary>
    public string GetLangByKey(string key, UserModel? user, params object?[]? args)
        => GameConfig.FormateString(GetDefaultLangByKey(key, args), user);

    public string GetLangByKey(string key, params object?[]? args) => GetLangByKey(key, null, args);

    public bool HasLangByKey(string key) => _langKeys != null && _langKeys.TryGetValue(key, out var index) && index != null && !index.isNull;

    /// <summary>A generated visitor name: "visit.generate.name." and a number below the common table's count.</summary>
    public string GetRandomUserName()
    {
        int count = CommonConfig.Instance.VisitingGeneratedRandomNameCount;
        return RandomUserName(count > 0 ? QDRandom.GetRandomInt(0, count - 1) : 0);
    }

    /// <summary>A generated name that none of <paramref name="taken"/> is, so that a list of rivals names each once; any generated name once every one is taken.</summary>
    public string GetRandomUserName(IReadOnlyCollection<string> taken)
    {
        int count = Math.Max(CommonConfig.Instance.VisitingGeneratedRandomNameCount, 1);
        var free = Enumerable.Range(0, count).Select(RandomUserName).Where(name => !taken.Contains(name)).Distinct().ToList();
        return free.Count == 0 ? GetRandomUserName() : free[QDRandom.GetRandomInt(0, free.Count - 1)];
    }

    string RandomUserName(int n) => GetLangByKey(RANDOM_NAME_KEY_PREFIX + n.ToString(CultureInfo.InvariantCulture));

    public bool IsArabic() => _curLangCode == "ar";

    public bool IsSimplifiedChinese() => _curLangCode == "cn";

    public string DefaultEnFont => defaultEnFont ??= LoadFont(DEFAULT_EN_FONT);

    public string DefaultCnFont => defaultCnFont ??= LoadFont(DEFAULT_CN_FONT);

    /// <summary>The game's display title in the language of <see cref="CurrSpecialLocalizationActiveLang"/>.</summary>
    public string AppNameLocalization() => AppTitles[CurrSpecialLocalizationActiveLang];

    /// <summary>Text widgets name their font by resource path; the renderer resolves it (falling back to its own font).</summary>
    static string LoadFont(string path) => path;

    string? TextOf(string key)
    {
        if (!_isLoaded || _langKeys == null || _langJsonData == null || !_langKeys.TryGetValue(key, out var index) || index == null || index.isNull) return null;
        int i = index.i;
        if (i >= 0 && i < _langJsonData.Count && _langJsonData[i]?.o is string entry) return entry;
        QDDebug.LogError("[LangConfig]GetDefaultLangByKey: no text at index " + i + " for " + key);
        return null;
    }
}
