using System.Text;
using Platform;
using QDRuna.Board;
using QDRuna.Level;
using QDRuna.Utils;

namespace QDRuna.App;

/// <summary>
/// The level sources: normal levels (ids up to 100000, kept up to the highest opened level), bonus levels
/// (above 100000 up to 110000) and side levels of the events (above 110000), from the pack table "levels",
/// from the level resources, or one resource at a time on demand.
/// </summary>
public sealed partial class GameConfig
{
    public const int MAX_NORMAL_LEVEL_ID = 100000;
    public const int MAX_BONUS_LEVEL_ID = 110000;
    public const string LEVEL_RESOURCE_FOLDER = "LevelData/Level";
    public const string LEVEL_SEED_FOLDER = "LevelData/LevelSeed/";
    public const string LEVEL_BYTES_FOLDER = "LevelData/LevelBytes/";

    Dictionary<int, LevelConfig>? _levelsMap;
    List<int>? _levelIdList;
    Dictionary<int, LevelConfig>? _sideLevelsMap;

    /// <summary>The bonus levels of the last full parse.</summary>
    public List<LevelConfig>? bonusLevel;

    public IReadOnlyList<int>? levelIdList => _levelIdList;

    /// <summary>
    /// The number of main levels the game ships and the level set opens, as the last full parse found them; 0 before
    /// the levels are read (a level parsed on demand alone does not make a set).
    /// </summary>
    public int MainLevelCount { get; private set; }

    /// <summary>The live config's main level count; 0 while no config is live.</summary>
    public static int CurrentMainLevelCount => IsInstantiated ? Instance?.MainLevelCount ?? 0 : 0;

    /// <summary>Fills the level fields from the "levels" table: an object whose member "levels" lists level objects.</summary>
    public void ParseLevels(QDJSONObject? json) => FillLevels((json?.Get("levels")?.list ?? []).Select(LevelConfig.TryRead));

    /// <summary>Fills the level fields from every level resource, in the order the resources are listed (read ahead when the launch started that).</summary>
    public void ParseLevelsFormAssets()
        => FillLevels(LevelResourcesAhead.Take()
                      ?? [.. Runtime.Resources.LoadAllText(LEVEL_RESOURCE_FOLDER).Select(r => LevelConfig.TryRead(QDJSON.Deserialize(r.Text)))]);

    void FillLevels(IEnumerable<LevelConfig?> levels)
    {
        _levelsMap = [];
        _levelIdList = [];
        var bonus = new List<LevelConfig>();
        int maxOpened = LevelSetConfig.Current.MaxOpenedLevel;
        foreach (var level in levels.OfType<LevelConfig>())
        {
            if (level.id > MAX_BONUS_LEVEL_ID) (_sideLevelsMap ??= [])[level.id] = level;
            else if (level.id > MAX_NORMAL_LEVEL_ID) bonus.Add(level);
            else if (level.id <= maxOpened && _levelsMap.TryAdd(level.id, level)) _levelIdList.Add(level.id);
        }
        bonusLevel = bonus;
        _levelIdList.Sort();
        MainLevelCount = _levelIdList.Count;
    }

    /// <summary>
    /// Parses the resource of one level and keeps a normal or side level; the bonus list is left as it is, so a
    /// lookup of an unknown level never loses the bonus levels of the last full parse.
    /// </summary>
    public LevelConfig? ParseLevelsFormAssets(int level)
    {
        _levelsMap ??= [];
        _levelIdList ??= [];
        var text = Runtime.Resources.LoadText(LEVEL_RESOURCE_FOLDER + "/Level" + level);
        var config = text == null ? null : LevelConfig.TryRead(text);
        if (config == null) return null;
        if (config.id > MAX_BONUS_LEVEL_ID)
        {
            (_sideLevelsMap ??= []).TryAdd(config.id, config);
        }
        else if (config.id <= MAX_NORMAL_LEVEL_ID && config.id <= LevelSetConfig.Current.MaxOpenedLevel)
        {
            _levelsMap.TryAdd(config.id, config);
            if (!_levelIdList.Contains(config.id))
            {
                _levelIdList.Add(config.id);
                _levelIdList.Sort();
            }
        }
        return config;
    }

    /// <summary>A normal, side or bonus level by number, else the on-demand parse of its resource.</summary>
    public LevelConfig? GetLevel(int level)
    {
        if (_levelsMap != null && _levelsMap.TryGetValue(level, out var normal)) return normal;
        if (_sideLevelsMap != null && _sideLevelsMap.TryGetValue(level, out var side)) return side;
        var bonus = bonusLevel?.FindLast(b => b.id == level);
        return bonus ?? ParseLevelsFormAssets(level);
    }

    /// <summary>The bonus levels, or none before the levels were parsed.</summary>
    public LevelConfig[]? GetBonusLevelList() => bonusLevel?.ToArray();

    /// <summary>A seed resource ("LevelData/LevelSeed/" + name) as JSON, or none.</summary>
    public QDJSONObject? GetSeedFormResources(string seed)
        => QDJSON.Deserialize(Runtime.Resources.LoadText(LEVEL_SEED_FOLDER + seed));

    /// <summary>The LZF level target data of a seed ("LevelData/LevelBytes/" + name) as JSON, or none.</summary>
    public QDJSONObject? GetLevelTargetFormResources(string seed)
    {
        var bytes = Runtime.Resources.LoadBytes(LEVEL_BYTES_FOLDER + seed);
        if (bytes == null || bytes.Length == 0) return null;
        var expanded = new LZF().DecompressBytes(bytes);
        return expanded == null ? null : QDJSON.Deserialize(Encoding.UTF8.GetString(expanded));
    }

    public string GetSpineElementResName() => "Level/Elements/SpineElements";
}
