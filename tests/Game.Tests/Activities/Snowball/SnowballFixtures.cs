/*
 * Builds the snowball tables as JSON text and loads them into a real SnowBallActivityConfig
 * through its own Init, so the tests exercise the parsing too. Static, Npc, Rank and Categories
 * write single tables or rows, and Config fills in a default for each one a test leaves out. The
 * numbers are chosen for easy sums, and the expected values in the other tests are computed from
 * them.
 */
using Platform;
using QDRuna.Activities;
using QDRuna.Utils;

namespace Game.Tests.Activities.Snowball;

/// <summary>Snowball tables built in memory: snow levels 0 to 5 (level n throws n balls and a win pays 10·n + 20), categories and steps.</summary>
static class SnowballFixtures
{
    /// <summary>
    /// Sizes the level table and is also its maxLv, so the rows run from 0 to this value inclusive.
    /// </summary>
    public const int MaxLv = 5;

    /// <summary>
    /// perSnowScore is fixed at 10 and the bonus goes to N1, so a test of the bonus needs an N1
    /// rival.
    /// </summary>
    public static string Static(int beginLv = 2, int streakMax = 3, int operateCount = 3, int addScore = 60)
        => $$"""{"maxLv":{{MaxLv}},"beginLv":{{beginLv}},"streakMax":{{streakMax}},"addScore":{{addScore}},"addNpcCategory":"N1","perSnowScore":10,"operateCount":{{operateCount}},"beginCutscenePath":""}""";

    /// <summary>One rival category row; equal bounds make its draws fixed.</summary>
    public static string Npc(string name, int count, int perDay = 3, int step = 2, int minutes = 60)
        => $$"""{"npcCategory":"{{name}}","count":{{count}},"refreshMin":{{perDay}},"refreshMax":{{perDay}},"oneLevelScoreMin":{{step}},"oneLevelScoreMax":{{step}},"refreshTime":{{minutes}}}""";

    /// <summary>
    /// Tables are objects keyed from "1", not arrays: two rows a and b become {"1":a,"2":b}.
    /// </summary>
    static string Rows(IEnumerable<string> rows) => "{" + string.Join(",", rows.Select((r, i) => $"\"{i + 1}\":{r}")) + "}";

    /// <summary>
    /// A null argument takes the default table. A caller's missing list receives the names that
    /// Init asked for and found no table for.
    /// </summary>
    public static SnowBallActivityConfig Config(string? staticRow = null, string[]? npcRows = null, string? categories = null, string? rankAwards = null, List<string>? missing = null)
    {
        // By default, category A needs 20 passes and C none, and both draw on N1 and N2. Steps
        // need 100, 200 and 300 points. Rank rows close bands, so 1, 15 and 30 cover the ranks 1,
        // 2 to 15 and 16 to 30.
        var tables = new Dictionary<string, string>
        {
            ["SnowBallStaticConf"] = Rows([staticRow ?? Static()]),
            ["SnowBallLevelConf"] = Rows(Enumerable.Range(0, MaxLv + 1).Select(lv => $$"""{"level":{{lv}},"snowCount":{{lv}},"snowScore":{{10 * lv}},"completeScore":20}""")),
            ["SnowBallUserCategoryConf"] = categories ?? Rows(["""{"playerCategory":"A","DailyPassCount":20,"NPCGroups":["N1","N2"]}""",
                                                              """{"playerCategory":"C","DailyPassCount":0,"NPCGroups":["N1","N2"]}"""]),
            ["SnowBallNpcDataConf"] = Rows(npcRows ?? [Npc("N1", 2), Npc("N2", 1)]),
            ["SnowBallScoreConf"] = Rows(new[] { 1, 2, 3 }.Select(g => $$"""{"grade":{{g}},"needScore":{{g * 100}},"awardType":0,"awards":[{"type":5,"subType":0,"num":{{g}}}]}""")),
            ["SnowBallRankAwardConf"] = rankAwards ?? Rows(["""{"rank":1,"awards":[{"type":5,"subType":0,"num":100}]}""",
                                                           """{"rank":15,"awards":[{"type":5,"subType":0,"num":15}]}""",
                                                           """{"rank":30,"awards":[{"type":5,"subType":0,"num":30}]}"""]),
        };
        var config = new GameObject("SnowBallActivityConfig").AddComponent<SnowBallActivityConfig>();
        config.Init(name =>
        {
            // Init expects each table wrapped in an object under its own name; null stands for a
            // table that isn't there.
            if (tables.TryGetValue(name, out var json)) return QDJSON.Deserialize("{\"" + name + "\":" + json + "}");
            missing?.Add(name);
            return null;
        });
        return config;
    }

    /// <summary>
    /// Rows keep the order given, which lets a test pass them unsorted.
    /// </summary>
    public static string Rank(params (int rank, int coins)[] rows)
        => Rows(rows.Select(r => $$"""{"rank":{{r.rank}},"awards":[{"type":5,"subType":0,"num":{{r.coins}}}]}"""));

    /// <summary>
    /// Each row takes its rivals from N1 alone, unlike the default categories.
    /// </summary>
    public static string Categories(params (string name, float threshold)[] rows)
        => Rows(rows.Select(r => $$"""{"playerCategory":"{{r.name}}","DailyPassCount":{{r.threshold}},"NPCGroups":["N1"]}"""));

    /// <summary>A UTC timestamp (the tests run in the UTC zone).</summary>
    public static long Utc(int day, int hour, int minute = 0) => new DateTimeOffset(2026, 12, day, hour, minute, 0, TimeSpan.Zero).ToUnixTimeSeconds();
}
