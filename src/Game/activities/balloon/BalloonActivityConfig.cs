using Platform;
using QDRuna.Activities.Hunting;
using QDRuna.App;
using QDRuna.Economy;
using QDRuna.Utils;

namespace QDRuna.Activities.Balloon;

/// <summary>
/// The balloon race's tables from the configuration packs: the base target ("BalloonActivityCommonConf"), the
/// cutscene paths ("BalloonActivityStaticConf", the last row wins), the player groups (highest threshold first),
/// the opponent groups by id, the base rewards ("BalloonActivityBaseAwardsB", one row drawn per payout) and the
/// rank bands (lowest rank first). A table that cannot be read is logged and leaves its list empty.
/// </summary>
public sealed class BalloonActivityConfig
{
    const string Name = "BalloonActivityConfig";

    static readonly RuntimeScoped<BalloonActivityConfig> current = new(() => new BalloonActivityConfig(table => GameConfig.ReadConfig(table, false)));

    /// <summary>The race's tables; empty until <see cref="Init"/> has run.</summary>
    public static BalloonActivityConfig Current => current.Value;

    readonly Func<string, QDJSONObject?> _read;
    readonly Action<string> _log;

    public int baseAwawrdBombCount;
    public BalloonStaticItem staticItem = BalloonStaticItem.Empty;
    public int baseAwardsGroupId;
    public readonly List<PlayerGroupConf> _playerGroups = [];
    public readonly Dictionary<string, NPCGroupConf> _npcGroups = [];
    public readonly List<List<SystemAwardItem>> _baseAwards = [];
    public readonly List<RankAwardsConf> _rankAwards = [];

    /// <summary>Tables come from <paramref name="read"/> (a table name to its JSON); messages go to <paramref name="log"/>, by default the error log.</summary>
    public BalloonActivityConfig(Func<string, QDJSONObject?> read, Action<string>? log = null)
    {
        _read = read;
        _log = log ?? QDDebug.LogError;
    }

    static string TableName(BalloonActivityConfigEnumsFileEnum table) => BalloonActivityConfigEnums.NameOf(table);

    public void Init()
    {
        ReadStaticConf();
        ReadCommonConf();
        ReadPlayerGroupsConf();
        ReadNPCGroupsConf();
        baseAwardsGroupId = 1;
        ReadBaseAwardsConf(TableName(BalloonActivityConfigEnumsFileEnum.BalloonActivityBaseAwardsB));
        ReadRankAwardsConf();
    }

    SerializableDictionary<string, QDJSONObject?>? Rows(BalloonActivityConfigEnumsFileEnum table, string reader)
        => ConfigRows.Of(_read(TableName(table)), TableMessages.Standard(Name + "::" + reader), _log);

    /// <summary>The nine paths of the last row; a row that lacks one of them is logged and passed over.</summary>
    void ReadStaticConf()
    {
        staticItem = BalloonStaticItem.Empty;
        string name = TableName(BalloonActivityConfigEnumsFileEnum.BalloonActivityStaticConf);
        var messages = new TableMessages(name + "::Init: Config is null", name + "::Init: Config should has only one object.", name + "::Init: Config has no items.");
        foreach (var (id, row) in ConfigRows.Of(_read(name), messages, _log) ?? [])
        {
            if (row == null || BalloonStaticItem.Keys.FirstOrDefault(key => row.Get(key) == null) is { } missing)
            {
                _log(name + "::Init: row " + id + " lacks a cutscene path");
                continue;
            }
            var p = BalloonStaticItem.Keys.Select(key => row.GetString(key) ?? "").ToArray();
            staticItem = new BalloonStaticItem(p[0], p[1], p[2], p[3], p[4], p[5], p[6], p[7], p[8]);
        }
    }

    /// <summary>Only "baseAwardBombCount" is read; a missing table or one without rows is passed over silently.</summary>
    void ReadCommonConf()
    {
        var json = _read(TableName(BalloonActivityConfigEnumsFileEnum.BalloonActivityCommonConf));
        if (json is not { isDict: true }) return;
        if (json.count != 1) _log(Name + "::ReadCommonConf: Config should has only one object.");
        if (ConfigRows.FirstMember(json)?.Get("baseAwardBombCount") is { isDict: true } row) baseAwawrdBombCount = row.GetInt("v0", 0);
    }

    void ReadPlayerGroupsConf()
    {
        _playerGroups.Clear();
        foreach (var (id, row) in Rows(BalloonActivityConfigEnumsFileEnum.BalloonActivityPlayerGroup, nameof(ReadPlayerGroupsConf)) ?? [])
            _playerGroups.Add(PlayerGroupConf.FromRow(id, row));
        _playerGroups.Sort((a, b) => b.dailyPassCount.CompareTo(a.dailyPassCount));
    }

    void ReadNPCGroupsConf()
    {
        _npcGroups.Clear();
        foreach (var (id, row) in Rows(BalloonActivityConfigEnumsFileEnum.BalloonActivityNPCGroup, nameof(ReadNPCGroupsConf)) ?? [])
            _npcGroups[id] = NPCGroupConf.FromRow(id, row);
    }

    public void ReadBaseAwardsConf(string table)
    {
        _baseAwards.Clear();
        var rows = ConfigRows.Of(_read(table), TableMessages.Standard(Name + "::" + nameof(ReadBaseAwardsConf)), _log);
        foreach (var row in (rows ?? []).Values) _baseAwards.Add(Awards(row));
    }

    void ReadRankAwardsConf()
    {
        _rankAwards.Clear();
        foreach (var row in (Rows(BalloonActivityConfigEnumsFileEnum.BalloonActivityRankAwards, nameof(ReadRankAwardsConf)) ?? []).Values)
            _rankAwards.Add(new RankAwardsConf { rank = row?.GetInt("rank", 0) ?? 0, awards = Awards(row) });
        _rankAwards.Sort((a, b) => a.rank.CompareTo(b.rank));
    }

    static List<SystemAwardItem> Awards(QDJSONObject? row)
        => [.. (row?.Get("awards")?.list ?? []).OfType<QDJSONObject>().Select(a => new SystemAwardItem(a) { trackSource = TrackGotSource.BalloonActivity })];

    /// <summary>The first group whose threshold is strictly below the count; the lowest group when none is; none, with a log, for an empty table.</summary>
    public PlayerGroupConf? GetPlayerGroupConf(int lastDayLevelPassedCount)
    {
        foreach (var group in _playerGroups)
            if (group.dailyPassCount < lastDayLevelPassedCount) return group;
        if (_playerGroups.Count > 0) return _playerGroups[^1];
        _log(Name + "::GetPlayerGroupConf: no player group");
        return null;
    }

    public NPCGroupConf? GetNPCGroupConf(string groupId) => _npcGroups.GetValueOrDefault(groupId);

    /// <summary>One base-reward row, each with equal chance; none, with a log, when the table has none.</summary>
    public List<SystemAwardItem>? GetBaseAwards()
    {
        if (_baseAwards.Count > 0) return _baseAwards[SharedRandom.Range(0, _baseAwards.Count)];
        _log(Name + "::GetBaseAwards: no base reward");
        return null;
    }

    /// <summary>The awards of the band that holds <paramref name="rank"/>, or none below the last band.</summary>
    public List<SystemAwardItem>? GetRankAwards(int rank) => _rankAwards.FirstOrDefault(row => row.rank >= rank)?.awards;
}
