/*
 * Supplies the hunting tests with small tables, records and times. Npc writes one rival group as
 * JSON, Config puts the tables together and initialises them, OneGroup covers the usual case of a
 * single player group, and Record ties a record to the result. Npc uses the same number for each
 * minimum and maximum, so a test can work out scores by hand; for what is still drawn, Seed makes
 * the shared random source repeatable.
 */
using Platform;
using QDRuna.Activities;
using QDRuna.Activities.Hunting;
using QDRuna.Utils;

namespace Game.Tests.Activities.Rank;

/// <summary>Hunting tables built in memory, and a record wired to them, to a fixed event window and to a seeded source.</summary>
static class HuntingFixtures
{
    public static QDJSONObject Table(string name, string rowsJson) => QDJSON.Deserialize("{\"" + name + "\":" + rowsJson + "}")!;

    /// <summary>One rival group row with the given numbers and nothing random where the test fixes min = max.</summary>
    public static string Npc(int count, int gain = 1, int start = 0, int gap = 60, int minutes = 600, int delay = 0, int combo = 1000, int comboPer = 0)
        => $"{{\"npcCount\":{count},\"minBombCountPerMission\":{gain},\"maxBombCountPerMission\":{gain},\"comboJudgeBombCount\":{combo}," +
           $"\"minComboBombPer\":{comboPer},\"maxComboBombPer\":{comboPer},\"minStartBombs\":{start},\"maxStartBombs\":{start}," +
           $"\"refreshTime\":{delay},\"refreshTimeGap\":{gap},\"minRefreshTimeDuration\":{minutes},\"maxRefreshTimeDuration\":{minutes}}}";

    /// <summary>
    /// The bands stand out of order on purpose of the lookup, 10 before 1 before 3, and each pays
    /// as many coins as its rank, so the amount alone tells which band was used.
    /// </summary>
    public const string RankAwards = "{\"a\":{\"rank\":10,\"awards\":[{\"type\":5,\"subType\":0,\"num\":10}]}," +
                                     "\"b\":{\"rank\":1,\"awards\":[{\"type\":5,\"subType\":0,\"num\":1}]}," +
                                     "\"c\":{\"rank\":3,\"awards\":[{\"type\":5,\"subType\":0,\"num\":3}]}}";

    /// <summary>
    /// A table name that is not in the dictionary yields null, and without a list the config's log
    /// lines are dropped.
    /// </summary>
    public static HuntingActivityConfig Config(string playerGroups, string npcGroups, List<string>? log = null)
    {
        var tables = new Dictionary<string, QDJSONObject>
        {
            ["HuntingActivityPlayerGroup"] = Table("HuntingActivityPlayerGroup", playerGroups),
            ["HuntingActivityNPCGroup"] = Table("HuntingActivityNPCGroup", npcGroups),
            ["HuntingActivityBaseAwardsB"] = Table("HuntingActivityBaseAwardsB",
                "{\"A\":{\"awards\":[{\"type\":5,\"subType\":0,\"num\":100}]},\"B\":{\"awards\":[{\"type\":5,\"subType\":0,\"num\":200}]},\"C\":{\"awards\":[{\"type\":5,\"subType\":0,\"num\":300}]}}"),
            ["HuntingActivityRankAwards"] = Table("HuntingActivityRankAwards", RankAwards),
        };
        var config = new HuntingActivityConfig(name => tables.GetValueOrDefault(name), line => log?.Add(line));
        config.Init();
        return config;
    }

    /// <summary>One player group fielding the listed rival groups.</summary>
    public static HuntingActivityConfig OneGroup(string npcGroupIds, string npcGroups)
        => Config("{\"G\":{\"DailyPassCount\":0,\"NPCGroups\":[" + npcGroupIds + "]}}", npcGroups);

    /// <summary>A record on the event clock <paramref name="now"/> of an event opened at <paramref name="open"/>, with names "npc0", "npc1", ….</summary>
    public static HuntingActivityUserModel Record(HuntingActivityConfig config, long open, long now, long close = long.MaxValue / 2)
    {
        // The counter belongs to the record made here, so names start at npc0 for each record and
        // do not repeat within it.
        int names = 0;
        // The default close, half of the largest long, keeps the event open at any time the tests
        // use and leaves room to add to it without overflow.
        var activity = new ActivityConfig { OpenTime = open, CloseTime = close };
        // The clock is fixed at now, so two refreshes in a row see no time pass. The record starts
        // as refreshed at that moment with 1000 seconds left.
        return new HuntingActivityUserModel
        {
            Config = () => config,
            EventConfig = () => activity,
            NewRivalName = _ => "npc" + names++,
            UtcNow = () => now,
            lastRefreshTime = now,
            timeLeft = 1000,
        };
    }

    /// <summary>
    /// Turns a wall-clock time in a zone into Unix seconds: 10:30 in Berlin on 10 June 2026 is
    /// 08:30 UTC. The kind must be Unspecified, because ConvertTimeToUtc throws when a local or UTC
    /// kind disagrees with the zone. It also throws for a time skipped by the spring change.
    /// </summary>
    public static long Utc(TimeZoneInfo zone, int year, int month, int day, int hour, int minute = 0)
        => new DateTimeOffset(TimeZoneInfo.ConvertTimeToUtc(new DateTime(year, month, day, hour, minute, 0, DateTimeKind.Unspecified), zone)).ToUnixTimeSeconds();

    public static void Seed(int seed) => SharedRandom.InitState(seed);
}
