using QDRuna.App;
using QDRuna.Economy;
using QDRuna.Utils;

namespace QDRuna.Activities.Hunting;

/// <summary>The hunting event's five built-in tables.</summary>
public enum HuntingActivityConfigEnumsFileEnum
{
    HuntingActivityCommonConf = 0,
    HuntingActivityStaticConf = 1,
    HuntingActivityPlayerGroup = 2,
    HuntingActivityNPCGroup = 3,
    HuntingActivityBaseAwardsA = 4,
    HuntingActivityBaseAwardsB = 5,
    HuntingActivityRankAwards = 6,
}

/// <summary>
/// The hunting event's tables, read from the built-in resources the first time <see cref="Instance"/> is used: the
/// player groups (highest threshold first), the rival groups by id, the base-award lists and the rank-award bands
/// (lowest rank first). A table that cannot be read is logged and leaves its list empty.
/// </summary>
public sealed class HuntingActivityConfig
{
    const string Name = "HuntingActivityConfig";

    static readonly RuntimeScoped<HuntingActivityConfig> instance = new(() =>
    {
        var config = new HuntingActivityConfig(table => GameConfig.ReadConfig(table, true));
        config.Init();
        return config;
    });

    public static HuntingActivityConfig Instance => instance.Value;

    readonly Func<string, QDJSONObject?> _read;
    readonly Action<string> _log;

    public int baseAwawrdBombCount;
    public int baseAwardsGroupId;
    public readonly List<PlayerGroupConf> playerGroups = [];
    public readonly Dictionary<string, NPCGroupConf> npcGroups = [];
    public readonly List<List<SystemAwardItem>> baseAwards = [];
    public readonly List<RankAwardsConf> rankAwards = [];

    /// <summary>Tables come from <paramref name="read"/> (a table name to its JSON); messages go to <paramref name="log"/>, by default the error log.</summary>
    public HuntingActivityConfig(Func<string, QDJSONObject?> read, Action<string>? log = null)
    {
        _read = read;
        _log = log ?? QDDebug.LogError;
    }

    public void Init()
    {
        ReadCommonConf(nameof(HuntingActivityConfigEnumsFileEnum.HuntingActivityCommonConf));
        ReadPlayerGroupsConf(nameof(HuntingActivityConfigEnumsFileEnum.HuntingActivityPlayerGroup));
        ReadNPCGroupsConf(nameof(HuntingActivityConfigEnumsFileEnum.HuntingActivityNPCGroup));
        baseAwardsGroupId = 1;
        ReadBaseAwardsConf(nameof(HuntingActivityConfigEnumsFileEnum.HuntingActivityBaseAwardsB));
        ReadRankAwardsConf(nameof(HuntingActivityConfigEnumsFileEnum.HuntingActivityRankAwards));
    }

    SerializableDictionary<string, QDJSONObject?>? Rows(string table, string reader)
        => ConfigRows.Of(_read(table), TableMessages.Standard(Name + "::" + reader), _log);

    /// <summary>A missing common table, or one without rows, is passed over silently.</summary>
    public void ReadCommonConf(string table)
    {
        var json = _read(table);
        if (json is not { isDict: true }) return;
        if (json.count != 1) _log(Name + "::ReadCommonConf: Config should has only one object.");
        if (ConfigRows.FirstMember(json)?.Get("baseAwardBombCount") is { isDict: true } row) baseAwawrdBombCount = row.GetInt("v0", 0);
    }

    public void ReadPlayerGroupsConf(string table)
    {
        playerGroups.Clear();
        foreach (var (id, row) in Rows(table, nameof(ReadPlayerGroupsConf)) ?? []) playerGroups.Add(PlayerGroupConf.FromRow(id, row));
        playerGroups.Sort((a, b) => b.dailyPassCount.CompareTo(a.dailyPassCount));
    }

    /// <summary>A row whose step is shorter than a minute could never advance its rivals: it is logged and left out.</summary>
    public void ReadNPCGroupsConf(string table)
    {
        npcGroups.Clear();
        foreach (var (id, row) in Rows(table, nameof(ReadNPCGroupsConf)) ?? [])
        {
            var conf = NPCGroupConf.FromRow(id, row);
            if (conf.IsUsable) npcGroups[id] = conf;
            else _log(Name + "::ReadNPCGroupsConf: refreshTimeGap must be at least 1, row " + id + " is left out.");
        }
    }

    public void ReadBaseAwardsConf(string table)
    {
        baseAwards.Clear();
        foreach (var row in (Rows(table, nameof(ReadBaseAwardsConf)) ?? []).Values) baseAwards.Add(Awards(row));
    }

    public void ReadRankAwardsConf(string table)
    {
        rankAwards.Clear();
        foreach (var row in (Rows(table, nameof(ReadRankAwardsConf)) ?? []).Values)
            rankAwards.Add(new RankAwardsConf { rank = row?.GetInt("rank", 0) ?? 0, awards = Awards(row) });
        rankAwards.Sort((a, b) => a.rank.CompareTo(b.rank));
    }

    static List<SystemAwardItem> Awards(QDJSONObject? row)
        => [.. (row?.Get("awards")?.list ?? []).OfType<QDJSONObject>().Select(a => new SystemAwardItem(a) { trackSource = TrackGotSource.HuntingActivity })];

    /// <summary>The first group whose threshold is strictly below the count; the lowest group when none is; none for an empty table.</summary>
    public PlayerGroupConf? GetPlayerGroupConf(int lastDayLevelPassedCount)
    {
        foreach (var group in playerGroups)
            if (group.dailyPassCount < (float)lastDayLevelPassedCount) return group;
        return playerGroups.Count > 0 ? playerGroups[^1] : null;
    }

    public NPCGroupConf? GetNPCGroupConf(string groupId) => npcGroups.GetValueOrDefault(groupId);

    /// <summary>The awards of the band that holds <paramref name="rank"/>, or none below the last band.</summary>
    public List<SystemAwardItem>? GetRankAwards(int rank) => rankAwards.FirstOrDefault(row => row.rank >= rank)?.awards;

    /// <summary>One of the base-award lists, each with equal chance; empty when the table has none.</summary>
    public List<SystemAwardItem> GetBaseAwards() => baseAwards.Count == 0 ? [] : baseAwards[NPCModel.R(0, baseAwards.Count - 1)];
}
