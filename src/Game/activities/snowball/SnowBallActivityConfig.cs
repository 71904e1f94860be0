/*
 * Loads the snowball fight's tables from JSON into typed rows and answers the event's questions
 * about them. Init replaces the settings object and refills each list through Rows and one row
 * parser per table; until it has run, lookups find empty lists and give their fallbacks. The
 * lookups scan the lists linearly and answer a miss with zero, an empty list, a blank item or
 * category "E" instead of null. Two of them sort their shared list in place, so the table's row
 * order does not outlast the first such call.
 */
using Platform;
using QDRuna.App;
using QDRuna.Economy;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>
/// The snowball fight's six pack tables and their lookups. A table that is missing or has no rows is logged and
/// leaves its list empty (the settings all zero); rows are taken in the order the table lists them.
/// </summary>
public sealed class SnowBallActivityConfig : Behaviour
{
    static readonly PersistentConfigComponent<SnowBallActivityConfig> single = new("SnowBallActivityConfig");

    public static SnowBallActivityConfig Instance => single.Instance;

    /// <summary>
    /// Init puts a new object here, so a reference kept from before a reload goes stale, while the
    /// lists below are refilled in place.
    /// </summary>
    public SnowBallStaticItem staticItem = new();
    public readonly List<SnowBallLevelItem> levelItems = [];
    public readonly List<SnowBallUserCategoryItem> userCategoryItems = [];
    public readonly List<SnowBallNpcCategoryItem> npcCategoryItems = [];
    public readonly List<SnowBallScoreItem> scoreItems = [];
    public readonly List<SnowBallRankAwardItem> rankAwardItems = [];

    /// <summary>Reads the six tables from the base pack.</summary>
    public void Init() => Init(name => GameConfig.ReadConfig(name, false));

    /// <summary>Reads the six tables from <paramref name="read"/> (a table name to its JSON), in the order of their file enumeration.</summary>
    public void Init(Func<string, QDJSONObject?> read)
    {
        // Starting from a blank item keeps settings of an earlier load from surviving when the
        // table is now missing or empty.
        staticItem = new SnowBallStaticItem();
        // Each row overwrites the one before, so with several rows the last one supplies all the
        // settings.
        foreach (var row in Rows(read, SnowBallActivityConfigEnumsFileEnum.SnowBallStaticConf)) staticItem = ReadStatic(row);
        Fill(levelItems, read, SnowBallActivityConfigEnumsFileEnum.SnowBallLevelConf, ReadLevel);
        Fill(userCategoryItems, read, SnowBallActivityConfigEnumsFileEnum.SnowBallUserCategoryConf, ReadUserCategory);
        Fill(npcCategoryItems, read, SnowBallActivityConfigEnumsFileEnum.SnowBallNpcDataConf, ReadNpcCategory);
        Fill(scoreItems, read, SnowBallActivityConfigEnumsFileEnum.SnowBallScoreConf, ReadScore);
        Fill(rankAwardItems, read, SnowBallActivityConfigEnumsFileEnum.SnowBallRankAwardConf, ReadRankAward);
    }

    static IEnumerable<QDJSONObject> Rows(Func<string, QDJSONObject?> read, SnowBallActivityConfigEnumsFileEnum file)
    {
        // The enum value is the index into the names, so the enum and the name array must stay in
        // step.
        string name = SnowBallActivityConfigEnums.fileNames[(int)file];
        var messages = new TableMessages(name + "::Init: Config is null", name + "::Init: Config should has only one object.", name + "::Init: Config has no items.");
        // A null result becomes an empty sequence, and entries that are not JSON objects are
        // skipped, so parsers never receive null.
        return (ConfigRows.Of(read(name), messages)?.Values ?? []).OfType<QDJSONObject>();
    }

    static void Fill<T>(List<T> items, Func<string, QDJSONObject?> read, SnowBallActivityConfigEnumsFileEnum file, Func<QDJSONObject, T> parse)
    {
        // Clearing first makes a second Init replace the rows instead of appending duplicates.
        items.Clear();
        items.AddRange(Rows(read, file).Select(parse));
    }

    /// <summary>
    /// The JSON keys come from nameof on the key enum, so renaming an enum member changes the key
    /// that is read. Property names may differ from keys, as snowMaxLv does from maxLv; missing
    /// texts become empty strings.
    /// </summary>
    static SnowBallStaticItem ReadStatic(QDJSONObject row) => new()
    {
        snowMaxLv = row.GetInt(nameof(KeySnowBallStaticConfEnum.maxLv)),
        beginLv = row.GetInt(nameof(KeySnowBallStaticConfEnum.beginLv)),
        streakMax = row.GetInt(nameof(KeySnowBallStaticConfEnum.streakMax)),
        addScore = row.GetInt(nameof(KeySnowBallStaticConfEnum.addScore)),
        addNpcCategory = row.GetString(nameof(KeySnowBallStaticConfEnum.addNpcCategory)) ?? "",
        perSnowScore = row.GetInt(nameof(KeySnowBallStaticConfEnum.perSnowScore)),
        operateCount = row.GetInt(nameof(KeySnowBallStaticConfEnum.operateCount)),
        beginCutScenePath = row.GetString(nameof(KeySnowBallStaticConfEnum.beginCutscenePath)) ?? "",
    };

    static SnowBallLevelItem ReadLevel(QDJSONObject row) => new()
    {
        snowLevel = row.GetInt(nameof(KeySnowBallLevelConfEnum.level)),
        snowCount = row.GetInt(nameof(KeySnowBallLevelConfEnum.snowCount)),
        snowScore = row.GetInt(nameof(KeySnowBallLevelConfEnum.snowScore)),
        completeScore = row.GetInt(nameof(KeySnowBallLevelConfEnum.completeScore)),
    };

    /// <summary>
    /// The threshold is read as a float and may be fractional: 2.5 is first reached at a pass count
    /// of 3. A missing threshold reads 0, which a count of 0 already reaches.
    /// </summary>
    static SnowBallUserCategoryItem ReadUserCategory(QDJSONObject row) => new()
    {
        playerCategory = row.GetString(nameof(KeySnowBallUserCategoryConfEnum.playerCategory)) ?? "",
        daylyPassCount = row.Get(nameof(KeySnowBallUserCategoryConfEnum.DailyPassCount))?.f ?? 0f,
        npcGroups = ConfigRows.Texts(row.Get(nameof(KeySnowBallUserCategoryConfEnum.NPCGroups))),
    };

    static SnowBallNpcCategoryItem ReadNpcCategory(QDJSONObject row) => new()
    {
        npcCategory = row.GetString(nameof(KeySnowBallNpcDataConfEnum.npcCategory)) ?? "",
        npcCount = row.GetInt(nameof(KeySnowBallNpcDataConfEnum.count)),
        refreshMin = row.GetInt(nameof(KeySnowBallNpcDataConfEnum.refreshMin)),
        refreshMax = row.GetInt(nameof(KeySnowBallNpcDataConfEnum.refreshMax)),
        oneLevelScoreMin = row.GetInt(nameof(KeySnowBallNpcDataConfEnum.oneLevelScoreMin)),
        oneLevelScoreMax = row.GetInt(nameof(KeySnowBallNpcDataConfEnum.oneLevelScoreMax)),
        refreshTime = row.GetInt(nameof(KeySnowBallNpcDataConfEnum.refreshTime)),
    };

    /// <summary>
    /// Two properties are named differently from their keys: completeTaskAwards is read from
    /// completeRewards, and completeTaskIconPrefab from completeTaskIcon.
    /// </summary>
    static SnowBallScoreItem ReadScore(QDJSONObject row) => new()
    {
        grade = row.GetInt(nameof(KeySnowBallScoreConfEnum.grade)),
        needScore = row.GetInt(nameof(KeySnowBallScoreConfEnum.needScore)),
        awardType = row.GetInt(nameof(KeySnowBallScoreConfEnum.awardType)),
        completeTaskAwards = Awards(row.Get(nameof(KeySnowBallScoreConfEnum.completeRewards))),
        awards = Awards(row.Get(nameof(KeySnowBallScoreConfEnum.awards))),
        completeTaskSkins = ConfigRows.Texts(row.Get(nameof(KeySnowBallScoreConfEnum.completeTaskSkins))),
        completeTaskIconPrefab = row.GetString(nameof(KeySnowBallScoreConfEnum.completeTaskIcon)) ?? "",
        skins = ConfigRows.Texts(row.Get(nameof(KeySnowBallScoreConfEnum.skins))),
        iconPrefab = row.GetString(nameof(KeySnowBallScoreConfEnum.icon)) ?? "",
    };

    static SnowBallRankAwardItem ReadRankAward(QDJSONObject row) => new()
    {
        rank = row.GetInt(nameof(KeySnowBallRankAwardConfEnum.rank)),
        awards = Awards(row.Get(nameof(KeySnowBallRankAwardConfEnum.awards))),
    };

    /// <summary>
    /// A missing list gives an empty one, and entries that are not objects are left out, so the
    /// result can be shorter than the JSON list.
    /// </summary>
    static List<SystemAwardItem> Awards(QDJSONObject? list)
        => [.. (list?.list ?? []).OfType<QDJSONObject>().Select(a => new SystemAwardItem(a))];

    // ---- lookups ----

    /// <summary>The category of the highest threshold the pass count reaches; "E" when it reaches none.</summary>
    public string GetPlayerCategory(int dailyPassCount)
    {
        // Highest threshold first, so the first row that fits is the best one. With thresholds 0,
        // 5 and 10, a count of 7 fails 10 and takes the row of 5. The sort is not stable, so equal
        // thresholds have no guaranteed winner.
        userCategoryItems.Sort((a, b) => b.daylyPassCount.CompareTo(a.daylyPassCount));
        return userCategoryItems.FirstOrDefault(row => row.daylyPassCount <= (float)dailyPassCount)?.playerCategory ?? "E";
    }

    /// <summary>
    /// Hands out the row's own list, so a caller that changes it changes the loaded table.
    /// </summary>
    public List<string> GetNpcGroupsByPlayerCategory(string category)
        => userCategoryItems.FirstOrDefault(row => row.playerCategory == category)?.npcGroups ?? [];

    /// <summary>
    /// The first row wins when a level is listed twice; a level without a row gives null, which the
    /// callers below turn into 0.
    /// </summary>
    SnowBallLevelItem? LevelRow(int level) => levelItems.FirstOrDefault(row => row.snowLevel == level);

    public int GetSnowCount(int level) => LevelRow(level)?.snowCount ?? 0;

    public int GetSnowTotalScore(int level) => LevelRow(level)?.totalScore ?? 0;

    public int GetPerSnowScore() => staticItem.perSnowScore;

    public int GetOperateCount() => staticItem.operateCount;

    /// <summary>
    /// An unknown category gives a new blank item, so callers need no null check but cannot tell a
    /// miss from a blank row.
    /// </summary>
    public SnowBallNpcCategoryItem GetNpcItemDataByCategory(string? category)
        => npcCategoryItems.FirstOrDefault(row => row.npcCategory == category) ?? new SnowBallNpcCategoryItem();

    /// <summary>
    /// Matches the row's grade value, unlike GetScoreItemAt, which goes by position in the list.
    /// </summary>
    public SnowBallScoreItem GetScoreItemByGrade(int grade) => scoreItems.FirstOrDefault(row => row.grade == grade) ?? new SnowBallScoreItem();

    /// <summary>The step at <paramref name="position"/> (0 to 2) of the table; an all-zero step beyond the rows.</summary>
    public SnowBallScoreItem GetScoreItemAt(int position) => position >= 0 && position < scoreItems.Count ? scoreItems[position] : new SnowBallScoreItem();

    /// <summary>Ranks 1 to 3: their own row; other ranks: the first row, lowest rank first, whose rank is at least the player's.</summary>
    public List<SystemAwardItem> GetLastAwardByRank(int rank)
    {
        // The top three need an exact row: if rank 2 has none, the result is empty and does not
        // fall through to rank 3.
        if (rank is >= 1 and <= 3) return rankAwardItems.FirstOrDefault(row => row.rank == rank)?.awards ?? [];
        // Ascending order makes the first match the narrowest band. With rows 1, 2, 3, 5 and 10,
        // rank 7 gets the row of 10, and rank 12 gets an empty list.
        rankAwardItems.Sort((a, b) => a.rank.CompareTo(b.rank));
        return rankAwardItems.FirstOrDefault(row => row.rank >= rank)?.awards ?? [];
    }
}
