using QDRuna.App;
using QDRuna.Utils;

namespace QDRuna.Level;

/// <summary>
/// Which main levels are hard ("HardLevelConf") and how much more a hard level pays ("HardLevelCommonConf"),
/// both built-in tables. A configured super-hard level is stored as hard.
/// </summary>
public sealed class HardLevelConfig
{
    public const string LEVELS_TABLE = "HardLevelConf";
    public const string RATES_TABLE = "HardLevelCommonConf";
    public const int CoinRateBaseValue = 100;

    static readonly RuntimeScoped<HardLevelConfig> instance = new(() => new HardLevelConfig());

    public static HardLevelConfig Instance => instance.Value;

    readonly Dictionary<int, LevelHardType> _hardLevelDic = [];
    readonly Dictionary<LevelHardType, int> _coinRewardRate = [];

    public void Init()
    {
        _hardLevelDic.Clear();
        foreach (var row in Rows(LEVELS_TABLE))
        {
            int level = row.GetInt("level");
            var type = (LevelHardType)Math.Min(1, row.GetInt("hardLevelType", 0));
            if (!_hardLevelDic.TryAdd(level, type)) QDDebug.LogErrorFormat("{0}::Init. level {1} repeat", LEVELS_TABLE, level);
        }
        _coinRewardRate.Clear();
        foreach (var row in Rows(RATES_TABLE))
        {
            var type = (LevelHardType)row.GetInt("hardLevelType");
            int rate = row.GetInt("coinRewardRate");
            if (rate <= 99) QDDebug.LogErrorFormat("难关配置错误,难关类型：{0},金币倍数:{1},", (int)type, rate);
            if (!_coinRewardRate.TryAdd(type, rate)) QDDebug.LogErrorFormat("{0}::Init. hardLevelType {1} repeat", RATES_TABLE, (int)type);
        }
    }

    static IEnumerable<QDJSONObject> Rows(string name)
    {
        var messages = new TableMessages(name + "::Init: Config is null", name + "::Init: Config should has only one object.", name + "::Init: Config has no items.");
        return ConfigRows.Of(GameConfig.ReadConfig(name, true), messages)?.Values.OfType<QDJSONObject>() ?? [];
    }

    /// <summary>
    /// The level's hard type; an unlisted level is normal, logged as a fault of the table when it is one of the
    /// shipped main levels. The level after the last one, which the map asks about once every level is won, is no
    /// fault.
    /// </summary>
    public LevelHardType GetHardType(int level)
    {
        if (_hardLevelDic.TryGetValue(level, out var type)) return type;
        if (level <= GameConfig.CurrentMainLevelCount) QDDebug.LogErrorFormat("关卡{0}在_hardLevelDic配置里找不到", level);
        return LevelHardType.Normal;
    }

    public bool IsHardLevelType(int level) => _hardLevelDic.TryGetValue(level, out var type) && type != LevelHardType.Normal;

    public int GetLevelCoinRewardRateByHardType(LevelHardType type)
    {
        if (_coinRewardRate.TryGetValue(type, out int rate)) return rate;
        QDDebug.LogError("指定的难度类型对应的配置不存在，难度：" + type);
        return CoinRateBaseValue;
    }

    public int GetLevelCoinRewardRateByLevel(int level) => GetLevelCoinRewardRateByHardType(GetHardType(level));
}
