/*
 * Builds the race's config tables as JSON text and parses them, so the tests run the real config
 * and record classes without content files. Config collects the tables and initialises the config
 * object; OneGroup is the short form for a single player group, and Npc writes the opponent rows
 * they take. Record then wires a user model to such a config with fixed times and counted names.
 * The random source behind the draws is shared by the process, so a test class calls Seed before
 * it relies on drawn values.
 */
using Platform;
using QDRuna.Activities;
using QDRuna.Activities.Balloon;
using QDRuna.Utils;

namespace Game.Tests.Activities.Balloon;

/// <summary>Balloon race tables built in memory, and a record wired to them, to a fixed race window and to a seeded source.</summary>
static class BalloonFixtures
{
    /// <summary>
    /// Wraps the rows in an object keyed by the table's own name. The rows must be valid JSON,
    /// since the parse result is taken as non-null.
    /// </summary>
    public static QDJSONObject Table(string name, string rowsJson) => QDJSON.Deserialize("{\"" + name + "\":" + rowsJson + "}")!;

    /// <summary>One opponent group row; min = max everywhere, so nothing is random but what the test asks for.</summary>
    public static string Npc(int count, int gain = 1, int start = 0, int gap = 60, int minutes = 600, int delay = 0, int combo = 1000,
        int comboPer = 0, int maxComboPer = -1, int maxMinutes = -1)
        => $"{{\"npcCount\":{count},\"minBombCountPerMission\":{gain},\"maxBombCountPerMission\":{gain},\"comboJudgeBombCount\":{combo}," +
           $"\"minComboBombPer\":{comboPer},\"maxComboBombPer\":{(maxComboPer < 0 ? comboPer : maxComboPer)},\"minStartBombs\":{start},\"maxStartBombs\":{start}," +
           $"\"refreshTime\":{delay},\"refreshTimeGap\":{gap},\"minRefreshTimeDuration\":{minutes},\"maxRefreshTimeDuration\":{(maxMinutes < 0 ? minutes : maxMinutes)}}}";

    /// <summary>
    /// Each path is a different short string, so the value of curPlayingCutscene alone tells which
    /// phase and map were chosen.
    /// </summary>
    public const string StaticRow = "{\"1\":{\"beginCutscenePath_House\":\"BH\",\"beginCutscenePath_Island\":\"BI\",\"beginCutscenePath_Downtown\":\"BD\"," +
                                    "\"perion2EndCutscenePath_House\":\"EH\",\"perion2EndCutscenePath_Island\":\"EI\",\"perion2EndCutscenePath_Downtown\":\"ED\"," +
                                    "\"perion0EndCutscenePath_House\":\"ZH\",\"perion0EndCutscenePath_Island\":\"ZI\",\"perion0EndCutscenePath_Downtown\":\"ZD\"}}";

    /// <summary>Rank bands 1, 2, 3 and 15 paying 1000, 500, 300 and 100 coins.</summary>
    public const string RankAwards = "{\"a\":{\"rank\":15,\"awards\":[{\"type\":5,\"subType\":0,\"num\":100}]}," +
                                     "\"b\":{\"rank\":1,\"awards\":[{\"type\":5,\"subType\":0,\"num\":1000}]}," +
                                     "\"c\":{\"rank\":3,\"awards\":[{\"type\":5,\"subType\":0,\"num\":300}]}," +
                                     "\"d\":{\"rank\":2,\"awards\":[{\"type\":5,\"subType\":0,\"num\":500}]}}";

    /// <summary>
    /// The two rows differ in amount, so the coins paid reveal which one was drawn.
    /// </summary>
    public const string BaseAwards = "{\"A\":{\"awards\":[{\"type\":5,\"subType\":0,\"num\":100}]},\"B\":{\"awards\":[{\"type\":5,\"subType\":0,\"num\":200}]}}";

    /// <summary>The race's tables; a table given as null is missing.</summary>
    public static BalloonActivityConfig Config(string? playerGroups, string? npcGroups, int target = 30, string? baseAwards = BaseAwards,
        List<string>? log = null)
    {
        // These three tables are present in each config; the player groups, opponent groups and
        // base awards can be left out.
        var tables = new Dictionary<string, QDJSONObject>
        {
            ["BalloonActivityCommonConf"] = Table("BalloonActivityCommonConf", "{\"baseAwardBombCount\":{\"v0\":" + target + "}}"),
            ["BalloonActivityStaticConf"] = Table("BalloonActivityStaticConf", StaticRow),
            ["BalloonActivityRankAwards"] = Table("BalloonActivityRankAwards", RankAwards),
        };
        if (playerGroups != null) tables["BalloonActivityPlayerGroup"] = Table("BalloonActivityPlayerGroup", playerGroups);
        if (npcGroups != null) tables["BalloonActivityNPCGroup"] = Table("BalloonActivityNPCGroup", npcGroups);
        if (baseAwards != null) tables["BalloonActivityBaseAwardsB"] = Table("BalloonActivityBaseAwardsB", baseAwards);
        // A table that was left out is looked up as null instead of throwing. Log lines are
        // dropped when the caller passes no list.
        var config = new BalloonActivityConfig(name => tables.GetValueOrDefault(name), line => log?.Add(line));
        config.Init();
        return config;
    }

    /// <summary>One player group fielding the listed opponent groups.</summary>
    public static BalloonActivityConfig OneGroup(string npcGroupIds, string npcGroups, int target = 30)
        => Config("{\"G\":{\"DailyPassCount\":0,\"NPCGroups\":[" + npcGroupIds + "]}}", npcGroups, target);

    /// <summary>A record on the event clock <paramref name="now"/> of a race opened at <paramref name="open"/>, with names "npc0", "npc1", ….</summary>
    public static BalloonActivityUserModel Record(BalloonActivityConfig config, long open, long now, List<string>? log = null)
    {
        // The lambda below captures this counter, so names start again at "npc0" for each record
        // and go up in the order they are asked for.
        int names = 0;
        // Half of long.MaxValue lies far beyond the test times, so the race does not run out, and
        // seconds can still be added to it without overflow.
        var activity = new ActivityConfig { OpenTime = open, CloseTime = long.MaxValue / 2 };
        // lastRefreshTime and UtcNow start at the same moment but are separate: UtcNow returns the
        // captured value for good, while a test can move lastRefreshTime forward to let opponents
        // step.
        return new BalloonActivityUserModel
        {
            Config = () => config,
            EventConfig = () => activity,
            NewNPCName = _ => "npc" + names++,
            UtcNow = () => now,
            Log = line => log?.Add(line),
            lastRefreshTime = now,
            timeLeft = 1000,
        };
    }

    /// <summary>
    /// Resets the one shared generator, so a test's draws depend on this seed and on the draws made
    /// since.
    /// </summary>
    public static void Seed(int seed) => SharedRandom.InitState(seed);
}
