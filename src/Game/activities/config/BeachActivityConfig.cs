using System.Globalization;
using QDRuna.App;
using QDRuna.Economy;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>
/// The beach-party event's tables: the refill time and price ("BeachActivityCommonConf"), per level group the
/// eight levels of a run and its three rewards ("BeachActivityLevels", rows keyed by the group's number), and the
/// characters that join the beach as the best run grows ("NpcUnlock"). Loading it tells the configuration
/// validator which level groups exist.
/// </summary>
public sealed class BeachActivityConfig
{
    public const string COMMON_TABLE = "BeachActivityCommonConf";
    public const string LEVELS_TABLE = "BeachActivityLevels";
    public const string NPC_TABLE = "NpcUnlock";
    public const int _LEVEL_COUNT_EACH_GROUP = 8;
    public const int _REWARD_COUNT_EACH_GROUP = 3;
    const string Prefix = "BeachActivityConfig::";

    /// <summary>A character that joins the beach: its id, the best run it needs and the map points it brings.</summary>
    public sealed class NPCUnlockConfig
    {
        public int unlockLevel;
        public string npcName = "";
        public string[] npcPoint = [];

        public bool CotainPoint(string point) => npcPoint.Contains(point);
    }

    static readonly RuntimeScoped<BeachActivityConfig> current = new(() => new BeachActivityConfig());

    public static BeachActivityConfig Current => current.Value;

    public int energyRecoverSec;
    public int energyPrice;
    readonly Dictionary<int, int[]> _levels = [];
    readonly Dictionary<int, List<SystemAwardItem>[]> _awards = [];
    readonly List<NPCUnlockConfig> _npcUnlockConfig = [];

    public IReadOnlyList<NPCUnlockConfig> npcUnlockConfig => _npcUnlockConfig;

    /// <summary>The table reader; the game's configuration packs by default.</summary>
    public Func<string, QDJSONObject?> ReadTable { get; set; } = name => GameConfig.ReadConfig(name, false);

    public void Init()
    {
        ReadCommonConf(COMMON_TABLE);
        ReadLevelsConf(LEVELS_TABLE);
        ReadNPCConf(NPC_TABLE);
        ActivityConfigValidator.IsLevelGroupLegal = group => Current.IsLevelGroupLegal(group);
    }

    public void ReadCommonConf(string name) => MapEventCommonConf.Read(ReadTable(name), Prefix, ref energyRecoverSec, ref energyPrice);

    public void ReadLevelsConf(string name)
    {
        _levels.Clear();
        _awards.Clear();
        var rows = ConfigRows.Of(ReadTable(name), TableMessages.Standard(Prefix + "ReadLevelsConf"));
        foreach (var (key, row) in rows ?? [])
        {
            if (row == null || !int.TryParse(key, NumberStyles.Integer, CultureInfo.InvariantCulture, out int group))
            {
                QDDebug.LogErrorFormat("[BeachActivityConfig] BeachActivityLevels 包含非法key值");
                continue;
            }
            SetGroup(group,
                [.. Enumerable.Range(1, _LEVEL_COUNT_EACH_GROUP).Select(i => row.GetInt("level_" + i, 0))],
                [.. Enumerable.Range(1, _REWARD_COUNT_EACH_GROUP).Select(i => ReadAwards(row.Get("reward_" + i)))]);
        }
    }

    static List<SystemAwardItem> ReadAwards(QDJSONObject? list)
        => [.. (list?.list ?? []).OfType<QDJSONObject>().Select(a => new SystemAwardItem(a) { trackSource = TrackGotSource.BranchLevelEvent })];

    public void ReadNPCConf(string name)
    {
        _npcUnlockConfig.Clear();
        var json = ReadTable(name);
        if (json is not { isDict: true } || ConfigRows.FirstMember(json)?.dict is not { Count: > 0 } rows) return;
        if (json.count != 1) QDDebug.LogError(Prefix + "ReadNPCConf: Config should has only one object.");
        foreach (var row in rows.Values.OfType<QDJSONObject>())
            _npcUnlockConfig.Add(new NPCUnlockConfig
            {
                unlockLevel = row.GetInt("UnlockLevel", 0),
                npcName = row.GetString("UnlockNPC") ?? "",
                npcPoint = (row.GetString("NPCPoint") ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries),
            });
    }

    /// <summary>Sets a group's eight levels and three rewards, as the levels table does.</summary>
    public void SetGroup(int group, int[] levels, List<SystemAwardItem>[] rewards)
    {
        _levels[group] = levels;
        _awards[group] = rewards;
    }

    /// <summary>The group's eight levels; empty for a group the table lacks.</summary>
    public int[] GetLevels(int levelGroup) => _levels.GetValueOrDefault(levelGroup) ?? [];

    public List<SystemAwardItem> GetAwards(int levelGroup, int rewardIndex)
        => _awards.GetValueOrDefault(levelGroup) is { } rewards && rewardIndex >= 0 && rewardIndex < rewards.Length ? [.. rewards[rewardIndex]] : [];

    public bool IsLevelGroupLegal(int levelGroup) => _levels.ContainsKey(levelGroup);

    /// <summary>Whether some character row lists the point and <paramref name="level"/> is below its unlock level.</summary>
    public bool PointLocked(string pointName, int level) => _npcUnlockConfig.Any(n => n.CotainPoint(pointName) && level < n.unlockLevel);
}
