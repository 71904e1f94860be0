/*
 * Loads the rank race's tables from a JSON document, answers the lookups the race makes on them,
 * and can write them back in the same layout. Init fetches the text and hands the document to one
 * reader per table; each table reader clears its list before filling it. The player groups and
 * rank bands are sorted on load, and GetPlayerGroupConf and GetRankAwards give right answers only
 * in that order. The two start flags are separate from the document and travel through
 * SerializeToJson and DeserializeFromJson.
 */
using Platform;
using QDRuna.Economy;
using QDRuna.Utils;

namespace QDRuna.Activities.LimitTimeRank;

/// <summary>
/// The rank race's document "LimitTimeRankActivityConfig" (player groups, rival groups in read order, star
/// milestones in list order, rank-award bands lowest rank first), read by its loader step, and the two start
/// flags the user's save document keeps under "LimitTimeRankActivity".
/// </summary>
public sealed class LimitTimeRankActivityConfig
{
    public const string SaveKey = "LimitTimeRankActivity";
    public const string DocumentName = "LimitTimeRankActivityConfig";
    const string Name = "LimitTimeRankActivityConfig";

    /// <summary>
    /// The factory only constructs the object; the tables stay empty until Init is called on it.
    /// </summary>
    static readonly RuntimeScoped<LimitTimeRankActivityConfig> current = new(() => new LimitTimeRankActivityConfig());

    public static LimitTimeRankActivityConfig Current => current.Value;

    readonly Func<string, string?> _loadText;
    readonly Action<string> _log;

    /// <summary>
    /// The controller sets this when the start cutscene ends during a started race, and a true
    /// value keeps that cutscene from being due again.
    /// </summary>
    public bool beStartCutsceneTrigger;
    public bool beStartCutsceneOver;
    public int startTutorialStep;
    public readonly List<string> TutorialNames = ["1002.LimitRankActivityTutorial1", "1002.LimitRankActivityTutorial2", "1002.LimitRankActivityTutorial3"];
    public int baseAwawrdBombCount;
    public int baseAwardsGroupId;
    /// <summary>
    /// Kept from highest to lowest dailyPassCount, which the first-match search in
    /// GetPlayerGroupConf depends on.
    /// </summary>
    readonly List<PlayerGroupConf> _playerGroups = [];
    readonly List<NPCGroupConf> _npcGroups = [];
    readonly List<LevelPassAwardsConf> _levelPassAwards = [];
    /// <summary>
    /// Kept in ascending order of rank, which the first-match search in GetRankAwards depends on.
    /// </summary>
    readonly List<RankAwardsConf> _rankAwards = [];

    /// <summary>The document's text comes from <paramref name="loadText"/> (a resource path to its text), by default the built-in resources.</summary>
    public LimitTimeRankActivityConfig(Func<string, string?>? loadText = null, Action<string>? log = null)
    {
        _loadText = loadText ?? LoadResource;
        _log = log ?? QDDebug.LogError;
    }

    static string? LoadResource(string path) => Runtime.Current.Resources.LoadText(path);

    public IReadOnlyList<PlayerGroupConf> PlayerGroups => _playerGroups;
    public IReadOnlyList<NPCGroupConf> NPCGroups => _npcGroups;
    public IReadOnlyList<LevelPassAwardsConf> LevelPassAwards => _levelPassAwards;
    public IReadOnlyList<RankAwardsConf> RankAwards => _rankAwards;

    /// <summary>
    /// The editor form is a file path with its extension, the other a resource path without one;
    /// Init uses only the second.
    /// </summary>
    public static string GetConfigPath(bool editor)
        => editor ? Runtime.Current.Paths.StreamingAssetsPath + string.Format("/Resources/GameConfig/{0}.json", DocumentName) : "GameConfig/" + DocumentName;

    /// <summary>Reads the document; a missing resource or one without its top key leaves every table empty.</summary>
    public void Init()
    {
        // Both early returns below come before any list is cleared, so a failed repeat call leaves
        // the tables of the earlier load in place.
        var text = _loadText(GetConfigPath(false));
        if (text == null)
        {
            _log("读取文件出错  Resoureces  " + GetConfigPath(false));
            return;
        }
        if (QDJSON.Deserialize(text)?.Get(DocumentName) is not { isDict: true } document)
        {
            _log(Name + "::Init: the document has no \"" + DocumentName + "\" object.");
            return;
        }
        ReadCommonConf(document);
        ReadPlayerGroupsConf(document);
        ReadNPCGroupsConf(document);
        baseAwardsGroupId = 1;
        ReadBaseAwardsConf(document);
        ReadRankAwardsConf(document);
    }

    public void ReadCommonConf(QDJSONObject document)
    {
        // An absent key keeps the current value rather than setting 0.
        if (document.Get("baseAwardBombCount") is { } value) baseAwawrdBombCount = value.i;
    }

    /// <summary>The rows of one member of the document, or none after its message.</summary>
    IEnumerable<(string Key, QDJSONObject? Row)>? Rows(QDJSONObject document, string key, string reader, bool list)
    {
        var value = document.Get(key);
        // The member must have the shape its reader expects, a list or an object. Callers turn the
        // null result into an empty loop after clearing their list, so a missing or misshapen
        // member ends as an empty table and a log line, and the other readers still run.
        if (value == null || value.isNull || (list ? !value.isList : !value.isDict))
        {
            _log(Name + "::" + reader + ": Config is null.");
            return null;
        }
        if (value.count == 0)
        {
            _log(Name + "::" + reader + ": Config has no items.");
            return null;
        }
        // List rows get their index as key ("0", "1"), object rows their own key.
        return list ? value.list!.Select((row, i) => (i.ToString(), row)) : value.dict!.Select(pair => (pair.Key, pair.Value));
    }

    public void ReadPlayerGroupsConf(QDJSONObject document)
    {
        _playerGroups.Clear();
        foreach (var (id, row) in Rows(document, "playerGroups", nameof(ReadPlayerGroupsConf), false) ?? []) _playerGroups.Add(PlayerGroupConf.FromRow(id, row));
        // Descending, so the first group below the player's count is the highest one that fits.
        _playerGroups.Sort((a, b) => b.dailyPassCount.CompareTo(a.dailyPassCount));
    }

    /// <summary>Rows keep their read order; a row whose step is shorter than a minute could never advance its rivals and is left out.</summary>
    public void ReadNPCGroupsConf(QDJSONObject document)
    {
        _npcGroups.Clear();
        foreach (var (id, row) in Rows(document, "npcGroups", nameof(ReadNPCGroupsConf), false) ?? [])
        {
            var conf = NPCGroupConf.FromRow(id, row);
            if (conf.IsUsable) _npcGroups.Add(conf);
            else _log(Name + "::ReadNPCGroupsConf: refreshTimeGap must be at least 1, row " + id + " is left out.");
        }
    }

    /// <summary>The star milestones, in the document's order.</summary>
    public void ReadBaseAwardsConf(QDJSONObject document)
    {
        _levelPassAwards.Clear();
        // A null row still becomes a milestone, with levelPass 0 and no awards.
        foreach (var (_, row) in Rows(document, "levelPassAwards", nameof(ReadBaseAwardsConf), true) ?? [])
            _levelPassAwards.Add(new LevelPassAwardsConf { levelPass = row?.GetInt("levelPass", 0) ?? 0, awards = Awards(row) });
    }

    public void ReadRankAwardsConf(QDJSONObject document)
    {
        _rankAwards.Clear();
        foreach (var (_, row) in Rows(document, "rankAwards", nameof(ReadRankAwardsConf), false) ?? [])
            _rankAwards.Add(new RankAwardsConf
            {
                rank = row?.GetInt("rank", 0) ?? 0,
                minRank = row?.GetInt("minRank", 0) ?? 0,
                maxRank = row?.GetInt("maxRank", 0) ?? 0,
                awards = Awards(row),
            });
        // Ascending, so the first band whose rank reaches the player's is the narrowest one that
        // covers it.
        _rankAwards.Sort((a, b) => a.rank.CompareTo(b.rank));
    }

    /// <summary>
    /// A missing row or "awards" list gives an empty list, and null entries are skipped.
    /// </summary>
    static List<SystemAwardItem> Awards(QDJSONObject? row)
        => [.. (row?.Get("awards")?.list ?? []).OfType<QDJSONObject>().Select(a => new SystemAwardItem(a))];

    public PlayerGroupConf? GetPlayerGroupConf(int lastDayLevelPassedCount)
    {
        // The comparison is strict. With groups at 30, 10 and 0, a count of 31 picks 30, while
        // exactly 30 picks 10.
        foreach (var group in _playerGroups)
            if (group.dailyPassCount < (float)lastDayLevelPassedCount) return group;
        // A count above no threshold, such as 0 in that example, falls to the last group, the
        // lowest; null comes back only when no groups are loaded.
        return _playerGroups.Count > 0 ? _playerGroups[^1] : null;
    }

    /// <summary>
    /// The first row with the id wins; an unknown id gives null.
    /// </summary>
    public NPCGroupConf? GetNPCGroupConf(string groupId) => _npcGroups.FirstOrDefault(row => row.id == groupId);

    /// <summary>
    /// Only the band's rank is compared; minRank and maxRank play no part. With bands 1, 3 and 10,
    /// rank 2 gets the band of 3 and rank 11 gets null.
    /// </summary>
    public List<SystemAwardItem>? GetRankAwards(int rank) => _rankAwards.FirstOrDefault(row => row.rank >= rank)?.awards;

    // ---- the two flags in the user's save document ----

    public QDJSONObject SerializeToJson()
    {
        var json = QDJSONObject.CreateDict();
        json.Add("beStartCutsceneTrigger", beStartCutsceneTrigger);
        json.Add("beStartCutsceneOver", beStartCutsceneOver);
        return json;
    }

    /// <summary>An absent or non-object value leaves both flags as they are.</summary>
    public void DeserializeFromJson(QDJSONObject? json)
    {
        if (json is not { isDict: true }) return;
        // Once an object is given, a key missing from it sets its flag to false.
        beStartCutsceneTrigger = json.GetBool("beStartCutsceneTrigger", false);
        beStartCutsceneOver = json.GetBool("beStartCutsceneOver", false);
    }

    /// <summary>The document written back from the loaded tables.</summary>
    public QDJSONObject SerializableToJson()
    {
        // The member names and shapes must match what the readers ask for, or the result could not
        // be loaded by Init again.
        var document = QDJSONObject.CreateDict();
        document.Add("baseAwardBombCount", baseAwawrdBombCount);
        var groups = QDJSONObject.CreateDict();
        foreach (var group in _playerGroups)
        {
            var row = QDJSONObject.CreateDict();
            row.Add("DailyPassCount", group.dailyPassCount);
            row.Add("NPCGroups", group.ToJson());
            groups.Add(group.groupId, row);
        }
        document.Add("playerGroups", groups);
        var npcs = QDJSONObject.CreateDict();
        // Rows that ReadNPCGroupsConf left out are not in the list, so they do not come back here.
        foreach (var npc in _npcGroups) npcs.Add(npc.id, npc.ToJson());
        document.Add("npcGroups", npcs);
        // A list, not an object, because ReadBaseAwardsConf accepts only a list.
        var milestones = QDJSONObject.CreateList();
        foreach (var milestone in _levelPassAwards)
        {
            var row = QDJSONObject.CreateDict();
            row.Add("levelPass", milestone.levelPass);
            row.Add("awards", AwardsJson(milestone.awards));
            milestones.Add(row);
        }
        document.Add("levelPassAwards", milestones);
        var bands = QDJSONObject.CreateDict();
        for (int i = 0; i < _rankAwards.Count; i++)
        {
            var band = _rankAwards[i];
            var row = QDJSONObject.CreateDict();
            row.Add("rank", band.rank);
            row.Add("minRank", band.minRank);
            row.Add("maxRank", band.maxRank);
            row.Add("awards", AwardsJson(band.awards));
            // Bands are keyed "1", "2" and so on by sorted position, since the key read from the
            // document is not kept.
            bands.Add((i + 1).ToString(), row);
        }
        document.Add("rankAwards", bands);
        var root = QDJSONObject.CreateDict();
        // Init looks for the tables under this top key.
        root.Add(DocumentName, document);
        return root;
    }

    static QDJSONObject AwardsJson(List<SystemAwardItem> awards)
    {
        var list = QDJSONObject.CreateList();
        foreach (var award in awards) list.Add(award.SerializeToJson());
        return list;
    }
}
