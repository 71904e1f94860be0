using QDRuna.Utils;

namespace LevelEditor;

/// <summary>
/// The editor's working state between runs: the last user, the level-data version, a version switch under way
/// and the level and seed last open, kept as one preferences dictionary in the level database, plus the user of
/// this run.
/// </summary>
public sealed class LevelEditorModel
{
    public const int VERSION = 1;
    public const int PREFS_DATA_VERSION = 2;

    readonly LELevelDB _db;
    QDJSONObject _prefs = QDJSONObject.CreateDict();
    string? _username;

    public LevelEditorModel(LELevelDB db) => _db = db;

    public int version => VERSION;

    public void Init()
    {
        Reset();
        var prefs = _db.ReadPrefs();
        if (prefs == null || prefs.Get("dataVersion") == null)
        {
            InitPrefs();
            return;
        }
        _prefs = prefs;
        UpdatePrefs();
    }

    public void InitPrefs()
    {
        _prefs = QDJSONObject.CreateDict();
        _prefs.Add("dataVersion", PREFS_DATA_VERSION);
        _prefs.Add("lastUsername", null);
        _prefs.Add("lastVersion", 0);
        _prefs.Add("lastLevel", 0);
        _prefs.Add("lastSeed", -1);
    }

    /// <summary>Brings a stored dictionary to the current layout and writes it; one of that layout or newer is kept untouched.</summary>
    public void UpdatePrefs()
    {
        int dataVersion = _prefs.Get("dataVersion") is { } stored && double.TryParse(stored.s, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var v) ? (int)v : 0;
        if (dataVersion > 1) return;
        // A layout below the first, or none that reads as a number, is taken as the first: its user stays.
        if (dataVersion < 1) QDRuna.QDDebug.LogWarning($"[LevelEditorModel] Preferences of layout {_prefs.Get("dataVersion")} are read as the first layout.");
        int lastVersion = _prefs.GetInt("lastVersion", 0);
        int level = 0, seed = -1;
        if (_prefs.Get("lastLevels")?.Get(lastVersion.ToString(System.Globalization.CultureInfo.InvariantCulture)) is { isDict: true } entry)
        {
            level = entry.GetInt("level", 0);
            seed = entry.GetInt("seed", -1);
        }
        _prefs.Remove("lastLevels");
        _prefs.Set("lastLevel", level);
        _prefs.Set("lastSeed", seed);
        _prefs.Set("dataVersion", PREFS_DATA_VERSION);
        _db.WritePrefs(_prefs);
    }

    public void Reset()
    {
        _prefs = QDJSONObject.CreateDict();
        _username = null;
    }

    public string? username
    {
        get => _username;
        set
        {
            if (string.IsNullOrEmpty(value) || value == _username) return;
            _username = value;
            lastUsername = value;
        }
    }

    public string? lastUsername
    {
        get => _prefs.Get("lastUsername") is { isNull: false } name ? name.s : null;
        set => Store("lastUsername", value, lastUsername == value);
    }

    public int lastVersion
    {
        get => _prefs.GetInt("lastVersion", 0);
        set => Store("lastVersion", value, lastVersion == value);
    }

    public bool isSwitchingVersion
    {
        get => _prefs.GetBool("isSwitchingVersion", false);
        set => Store("isSwitchingVersion", value, isSwitchingVersion == value);
    }

    public int lastLevel => _prefs.GetInt("lastLevel", 0);
    public int lastSeed => _prefs.GetInt("lastSeed", -1);

    public void SetLastLevelInfo(int level, int seed)
    {
        if (level == lastLevel && seed == lastSeed) return;
        _prefs.Set("lastLevel", level);
        _prefs.Set("lastSeed", seed);
        _db.WritePrefs(_prefs);
    }

    void Store(string key, object? value, bool unchanged)
    {
        if (unchanged) return;
        _prefs.Set(key, value);
        _db.WritePrefs(_prefs);
    }
}
