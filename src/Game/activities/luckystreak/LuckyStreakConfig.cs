/*
 * Turns two config tables into typed lucky streak data held on one shared component. Init reads
 * each table by name and passes it to its own parser, and both parsers pull their rows through
 * Rows, which checks the keys and logs a bad row. Until a parser has run, the cutscene paths are
 * empty and the reward list has no grades, so Init has to come before the lookups.
 */
using Platform;
using QDRuna.App;
using QDRuna.Economy;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>
/// The lucky streak's pack tables: the cutscene paths ("LuckyStreakStaticConf", the last row wins) and the
/// rewards of each grade ("LuckyStreakRewardsConf", in row order). A row that lacks a required key ends the
/// reading of its table there.
/// </summary>
public sealed class LuckyStreakConfig : Behaviour
{
    /// <summary>
    /// The order must match the parameters of LuckyStreakStaticItem, because InitStaticConfig
    /// passes the values by position: index 0 is the house start path, index 5 the downtown close
    /// path.
    /// </summary>
    static readonly string[] StaticKeys =
    [
        "beginCutscenePath_House", "endCutscenePath_House", "beginCutscenePath_Island", "endCutscenePath_Island",
        "beginCutscenePath_Downtown", "endCutscenePath_Downtown",
    ];

    static readonly PersistentConfigComponent<LuckyStreakConfig> single = new("LuckyStreakConfig");

    public static LuckyStreakConfig Instance => single.Instance;

    public LuckyStreakStaticItem staticItem = new("", "", "", "", "", "");
    public readonly List<LuckyStreakRewardItem> luckyStreakRewardItems = [];

    static string TableName(LuckyStreakActivityConfigEnumsFileEnum table) => LuckyStreakActivityConfigEnums.fileNames[(int)table];

    public void Init()
    {
        InitStaticConfig(GameConfig.ReadConfig(TableName(LuckyStreakActivityConfigEnumsFileEnum.LuckyStreakStaticConf), false));
        InitStreakRewardsConfig(GameConfig.ReadConfig(TableName(LuckyStreakActivityConfigEnumsFileEnum.LuckyStreakRewardsConf), false));
    }

    /// <summary>
    /// Checks run lazily while the caller loops, so rows before a bad one are already handed out
    /// and stay in use. If the second of three rows lacks "rewards", the caller keeps the first,
    /// one error is logged and the third is not read.
    /// </summary>
    static IEnumerable<(string id, QDJSONObject row)> Rows(QDJSONObject? table, string name, string[] required)
    {
        var messages = new TableMessages(name + "::Init: Config is null", name + "::Init: Config should has only one object.", name + "::Init: Config has no items.");
        foreach (var (id, row) in ConfigRows.Of(table, messages) ?? [])
        {
            if (row == null || required.Any(key => row.Get(key) == null))
            {
                QDDebug.LogError(name + "::Init: row " + id + " lacks " + (row == null ? "its fields" : required.First(key => row.Get(key) == null)));
                yield break;
            }
            yield return (id, row);
        }
    }

    public void InitStaticConfig(QDJSONObject? table)
    {
        // Reset first, so a table without a valid row leaves empty paths rather than those of an
        // earlier load.
        staticItem = new("", "", "", "", "", "");
        foreach (var (_, row) in Rows(table, TableName(LuckyStreakActivityConfigEnumsFileEnum.LuckyStreakStaticConf), StaticKeys))
        {
            var p = StaticKeys.Select(key => row.GetString(key) ?? "").ToArray();
            staticItem = new(p[0], p[1], p[2], p[3], p[4], p[5]);
        }
    }

    public void InitStreakRewardsConfig(QDJSONObject? table)
    {
        // Cleared so that a repeated Init replaces the grades instead of appending them again.
        luckyStreakRewardItems.Clear();
        foreach (var (_, row) in Rows(table, TableName(LuckyStreakActivityConfigEnumsFileEnum.LuckyStreakRewardsConf), ["streakCount", "rewards"]))
            luckyStreakRewardItems.Add(new LuckyStreakRewardItem(row.GetInt("streakCount"),
                (row.Get("rewards")?.list ?? []).OfType<QDJSONObject>().Select(r => new SystemAwardItem(r))));
    }

    /// <summary>The rewards of the first grade <paramref name="countValue"/>; a new empty list for a grade without a row.</summary>
    public List<SystemAwardItem> GetRewardsItemsByStreakCount(int countValue)
        => luckyStreakRewardItems.FirstOrDefault(r => r.streakCount == countValue)?.rewards ?? [];
}
