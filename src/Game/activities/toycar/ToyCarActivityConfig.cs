/*
 * Turns the race's configuration tables into typed rows that the race looks up while it runs. Init
 * drives the load: each table is fetched through ReadTable, its object rows are picked out, and
 * one field is refilled from them, with problems going to Log. Constructing the object reads
 * nothing, so until Init runs the lists are empty and the multiplier is 1. The lookups at the end
 * search these lists and rely on the order the readers sort them into. NPCModel takes its
 * multiplier from the shared Current instance unless it is given another source.
 */
using System.Globalization;
using QDRuna.Actions;
using QDRuna.Activities.ToyCar;
using QDRuna.App;
using QDRuna.Economy;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>
/// The toy-car race's six pack tables: the pillows per red piece, the cutscenes, the player and rival groups, the
/// three personal milestones and the team awards. A table that is missing or has no rows is logged and leaves its
/// list empty; a rival group whose step length is not positive is logged and left out.
/// </summary>
public sealed class ToyCarActivityConfig
{
    const string PlayerGroupsPrefix = "ToyCarActivityConfig::ReadPlayerGroupsConf";
    const string NpcGroupsPrefix = "ToyCarActivityConfig::ReadNPCGroupsConf";
    /// <summary>
    /// The logged text says ReadRankAwardsConf, but the method that logs under it is
    /// ReadPersonalAwardsConf; likewise ReadBaseAwardsConf stands for ReadTeamAwardsConf. Search
    /// the logs by the text, not by the method name.
    /// </summary>
    const string PersonalAwardsPrefix = "ToyCarActivityConfig::ReadRankAwardsConf";
    const string TeamAwardsPrefix = "ToyCarActivityConfig::ReadBaseAwardsConf";

    /// <summary>
    /// The factory only constructs the config; it does not call Init.
    /// </summary>
    static readonly RuntimeScoped<ToyCarActivityConfig> current = new(() => new ToyCarActivityConfig());

    public static ToyCarActivityConfig Current => current.Value;

    /// <summary>
    /// NPCModel multiplies the pillows drawn for each step by this: a draw of 4 with a multiplier
    /// of 3 adds 12 to the rival's score.
    /// </summary>
    public int scoreMagnification = 1;
    public ToyCarStaticItem staticItem = new();
    /// <summary>
    /// Init clears and refills these collections in place, so a reference held elsewhere sees the
    /// new rows, whereas staticItem is replaced by a new object.
    /// </summary>
    public readonly List<PlayerGroupConf> playerGroups = [];
    public readonly Dictionary<string, NPCGroupConf> npcGroups = [];
    public readonly List<List<SystemAwardItem>> teamAwards = [];
    public readonly List<PersonalAwardsConf> personalAwards = [];

    /// <summary>The table reader; the game's configuration packs by default.</summary>
    public Func<string, QDJSONObject?> ReadTable { get; set; } = name => GameConfig.ReadConfig(name, false);

    /// <summary>Where problems are logged; the game's error log by default.</summary>
    public Action<string> Log { get; set; } = QDDebug.LogError;

    /// <summary>
    /// The enum value is used as an index, so the enum's order and the order of fileNames must stay
    /// in step.
    /// </summary>
    static string Name(ToyCarActivityConfigEnumsFileEnum file) => ToyCarActivityConfigEnums.fileNames[(int)file];

    /// <summary>
    /// ReadTable and Log must be set before this call to have an effect on the load. Every reader
    /// resets its own field first, so a second run replaces the rows instead of adding to them, and
    /// the readers do not depend on each other's results.
    /// </summary>
    public void Init()
    {
        ReadCommonConf();
        ReadPlayerGroupsConf();
        ReadNPCGroupsConf();
        ReadPersonalAwardsConf();
        ReadTeamAwardsConf();
        ReadStaticConf();
    }

    /// <summary>
    /// A table that yields no rows becomes an empty sequence, so callers can loop without a null
    /// check. Rows that are not JSON objects are dropped here without a log of their own.
    /// </summary>
    IEnumerable<KeyValuePair<string, QDJSONObject>> Rows(ToyCarActivityConfigEnumsFileEnum file, TableMessages messages)
        => (ConfigRows.Of(ReadTable(Name(file)), messages, Log) ?? [])
            .Where(row => row.Value is { isDict: true })
            .Select(row => new KeyValuePair<string, QDJSONObject>(row.Key, row.Value!));

    /// <summary>Only the row "scoreMagnification" counts; a missing table or row keeps 1.</summary>
    void ReadCommonConf()
    {
        scoreMagnification = 1;
        var table = ReadTable(Name(ToyCarActivityConfigEnumsFileEnum.ToyCarActivityCommonConf));
        if (table is not { isDict: true }) return;
        // A wrong count is only logged; reading goes on with the first member, which holds the
        // rows by name.
        if (table.count != 1) Log(Name(ToyCarActivityConfigEnumsFileEnum.ToyCarActivityCommonConf) + "::Init: Config should has only one object.");
        // The default of 1 survives only when the row itself is absent; a row without v0 sets 0.
        if (ConfigRows.FirstMember(table)?.Get("scoreMagnification") is { isDict: true } row)
            scoreMagnification = row.GetInt(nameof(KeyToyCarActivityCommonConfEnum.v0), 0);
    }

    void ReadPlayerGroupsConf()
    {
        playerGroups.Clear();
        foreach (var (id, row) in Rows(ToyCarActivityConfigEnumsFileEnum.ToyCarActivityPlayerGroup, TableMessages.Standard(PlayerGroupsPrefix)))
            playerGroups.Add(new PlayerGroupConf
            {
                groupId = id,
                dailyMinPassCount = row.GetInt(nameof(KeyToyCarActivityPlayerGroupEnum.DailyMinPassCount), 0),
                npcGroups =
                [
                    row.GetString(nameof(KeyToyCarActivityPlayerGroupEnum.NPCGroup1), "") ?? "",
                    row.GetString(nameof(KeyToyCarActivityPlayerGroupEnum.NPCGroup2), "") ?? "",
                    row.GetString(nameof(KeyToyCarActivityPlayerGroupEnum.NPCGroup3), "") ?? "",
                    row.GetString(nameof(KeyToyCarActivityPlayerGroupEnum.NPCGroup4), "") ?? "",
                ],
            });
        // Highest minimum first: GetPlayerGroupConf takes the first group that is reached and
        // counts its fallback from the end.
        playerGroups.Sort((a, b) => b.dailyMinPassCount.CompareTo(a.dailyMinPassCount));
    }

    void ReadNPCGroupsConf()
    {
        npcGroups.Clear();
        foreach (var (id, row) in Rows(ToyCarActivityConfigEnumsFileEnum.ToyCarActivityNPCGroup, TableMessages.Standard(NpcGroupsPrefix)))
        {
            var conf = new NPCGroupConf
            {
                id = id,
                minDailyPass = row.GetInt(nameof(KeyToyCarActivityNPCGroupEnum.minDailyPass), 0),
                maxDailyPass = row.GetInt(nameof(KeyToyCarActivityNPCGroupEnum.maxDailyPass), 0),
                minPillowCountPerMission = row.GetInt(nameof(KeyToyCarActivityNPCGroupEnum.minPillowCountPerMission), 0),
                maxPillowCountPerMission = row.GetInt(nameof(KeyToyCarActivityNPCGroupEnum.maxPillowCountPerMission), 0),
                refreshSpeed = row.GetInt(nameof(KeyToyCarActivityNPCGroupEnum.refreshSpeed), 0),
            };
            // The step length drives NPCModel's clock, which does not advance at zero or less.
            if (conf.refreshSpeed <= 0)
            {
                Log(NpcGroupsPrefix + ": the group " + id + " has no positive refreshSpeed and is left out.");
                continue;
            }
            // A repeated id replaces the earlier row.
            npcGroups[id] = conf;
        }
    }

    void ReadPersonalAwardsConf()
    {
        personalAwards.Clear();
        foreach (var (id, row) in Rows(ToyCarActivityConfigEnumsFileEnum.ToyCarActivityPersonalAwards, TableMessages.Standard(PersonalAwardsPrefix)))
        {
            // Milestones are looked up by number, so a key that does not parse is skipped while
            // the other rows still load.
            if (!int.TryParse(id, NumberStyles.Integer, CultureInfo.InvariantCulture, out int number))
            {
                Log(PersonalAwardsPrefix + ": the row key " + id + " is not a number.");
                continue;
            }
            personalAwards.Add(new PersonalAwardsConf
            {
                id = number,
                score = row.GetInt(nameof(KeyToyCarActivityPersonalAwardsEnum.score), 0),
                awards = Awards(row.Get(nameof(KeyToyCarActivityPersonalAwardsEnum.awards))),
            });
        }
        // Ordered by pillows asked, not by id, so a position in the list is not a milestone id.
        personalAwards.Sort((a, b) => a.score.CompareTo(b.score));
    }

    void ReadTeamAwardsConf()
    {
        teamAwards.Clear();
        // Row keys are ignored. A row without awards still adds an empty list, which GetTeamAwards
        // can then draw.
        foreach (var (_, row) in Rows(ToyCarActivityConfigEnumsFileEnum.ToyCarActivityTeamAwards, TableMessages.Standard(TeamAwardsPrefix)))
            teamAwards.Add(Awards(row.Get(nameof(KeyToyCarActivityTeamAwardsEnum.awards))));
    }

    void ReadStaticConf()
    {
        // Starting from a blank item keeps paths of an earlier load from surviving when the table
        // is missing.
        staticItem = new ToyCarStaticItem();
        string name = Name(ToyCarActivityConfigEnumsFileEnum.ToyCarStaticConf);
        var messages = new TableMessages(name + "::Init: Config is null", name + "::Init: Config should has only one object.", name + "::Init: Config has no items.");
        // Each row replaces the whole item, so with several rows the last one wins and nothing is
        // merged.
        foreach (var (_, row) in Rows(ToyCarActivityConfigEnumsFileEnum.ToyCarStaticConf, messages))
            staticItem = new ToyCarStaticItem
            {
                beginCutscenePath_House = row.GetString(nameof(KeyToyCarStaticConfEnum.beginCutscenePath_House)),
                beginCutscenePath_Island = row.GetString(nameof(KeyToyCarStaticConfEnum.beginCutscenePath_Island)),
                beginCutscenePath_Downtown = row.GetString(nameof(KeyToyCarStaticConfEnum.beginCutscenePath_Downtown)),
                loseCutscenePath_House = row.GetString(nameof(KeyToyCarStaticConfEnum.loseCutscenePath_House)),
                loseCutscenePath_Island = row.GetString(nameof(KeyToyCarStaticConfEnum.loseCutscenePath_Island)),
                loseCutscenePath_Downtown = row.GetString(nameof(KeyToyCarStaticConfEnum.loseCutscenePath_Downtown)),
                winCutscenePath_House = row.GetString(nameof(KeyToyCarStaticConfEnum.winCutscenePath_House)),
                winCutscenePath_Island = row.GetString(nameof(KeyToyCarStaticConfEnum.winCutscenePath_Island)),
                winCutscenePath_Downtown = row.GetString(nameof(KeyToyCarStaticConfEnum.winCutscenePath_Downtown)),
            };
    }

    /// <summary>
    /// A missing list gives no awards, and entries that are not JSON objects are skipped.
    /// </summary>
    static List<SystemAwardItem> Awards(QDJSONObject? list)
        => [.. (list?.list ?? []).OfType<QDJSONObject>().Select(a => new SystemAwardItem(a))];

    /// <summary>
    /// The group of the highest minimum that <paramref name="lastDayLevelPassedCount"/> reaches; below every minimum
    /// the group with the second-lowest minimum, or the only group when there is just one. None without groups.
    /// </summary>
    public PlayerGroupConf? GetPlayerGroupConf(int lastDayLevelPassedCount)
    {
        // With minimums 30, 20 and 10, a count of 25 stops at the 20 group. A count of 5 reaches
        // none, so the second entry from the end is taken, again the 20 group and not the 10.
        var reached = playerGroups.FirstOrDefault(group => group.dailyMinPassCount <= lastDayLevelPassedCount);
        if (reached != null) return reached;
        return playerGroups.Count >= 2 ? playerGroups[^2] : playerGroups.LastOrDefault();
    }

    /// <summary>
    /// Gives null for a null id, an unknown one, or a group left out while loading;
    /// NPCModel.SetConf then falls back to a blank group, whose clock does not advance.
    /// </summary>
    public NPCGroupConf? GetNPCGroupConf(string? groupId) => groupId != null && npcGroups.TryGetValue(groupId, out var conf) ? conf : null;

    /// <summary>The only list of a one-row table, otherwise a list drawn at random; empty without rows.</summary>
    public List<SystemAwardItem> GetTeamAwards()
        => teamAwards.Count switch
        {
            0 => [],
            1 => teamAwards[0],
            _ => teamAwards[QDRandom.GetRandomInt(0, teamAwards.Count - 1)],
        };

    /// <summary>
    /// Null when no row has the id; if two rows share it, the one asking fewer pillows is found
    /// first.
    /// </summary>
    public PersonalAwardsConf? GetPersonalAwards(int id) => personalAwards.FirstOrDefault(conf => conf.id == id);
}
