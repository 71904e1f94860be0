/*
 * Checks how the balloon event's tables are parsed and looked up: player groups by daily passes,
 * rank rewards by band, and base rewards by draw. Config, Npc and Seed come from the statically
 * imported fixtures, and each test builds its own config from JSON strings before querying it.
 * Lookups rely on the groups being sorted by threshold while reading, and missing tables lead to
 * null answers and log lines instead of exceptions.
 */
using QDRuna.Activities.Balloon;
using QDRuna.Activities.Hunting;
using static Game.Tests.Activities.Balloon.BalloonFixtures;

namespace Game.Tests.Activities.Balloon;

public sealed class BalloonActivityConfigTests : IDisposable
{
    readonly ActivityTestRuntime _runtime = new();

    public void Dispose() => _runtime.Dispose();

    /// <summary>
    /// Listed as low, high, mid on purpose for the checks below: the reader has to sort by
    /// DailyPassCount, since the order in the text is not the order of the lookup.
    /// </summary>
    const string ThreeGroups = "{\"low\":{\"DailyPassCount\":0,\"NPCGroups\":[\"a\"]},\"high\":{\"DailyPassCount\":10,\"NPCGroups\":[\"c\",\"a\"]}," +
                               "\"mid\":{\"DailyPassCount\":5,\"NPCGroups\":[\"b\"]}}";

    /// <summary>
    /// Thresholds are 10, 5 and 0, tried from the top. Exactly 10 passes are not above 10 and give
    /// "mid". With 0 passes no threshold lies strictly below, and the lowest group is still
    /// returned.
    /// </summary>
    [Theory]
    [InlineData(11, "high")]
    [InlineData(10, "mid")]
    [InlineData(6, "mid")]
    [InlineData(5, "low")]
    [InlineData(0, "low")]
    public void The_player_group_is_the_first_whose_threshold_lies_strictly_below_the_passes(int passes, string group)
        => Assert.Equal(group, Config(ThreeGroups, "{}").GetPlayerGroupConf(passes)!.groupId);

    [Fact]
    public void Tables_read_into_their_fields_in_order()
    {
        var config = Config(ThreeGroups, "{\"a\":" + Npc(3, gain: 2, gap: 30) + "}", target: 25);
        Assert.Equal((25, 1), (config.baseAwawrdBombCount, config.baseAwardsGroupId));
        // Groups come out by falling threshold, while the NPC names inside a group keep their
        // written order, "c" before "a".
        Assert.Equal(["high", "mid", "low"], config._playerGroups.Select(g => g.groupId));
        Assert.Equal(["c", "a"], config._playerGroups[0].npcGroups);
        Assert.Equal((3, 2, 30), (config.GetNPCGroupConf("a")!.npcCount, config.GetNPCGroupConf("a")!.maxBoomCountPerMission, config.GetNPCGroupConf("a")!.refreshTimeGap));
        Assert.Equal(("BH", "ED", "ZI"), (config.staticItem.beginCutscenePath_House, config.staticItem.perion2EndCutscenePath_Downtown, config.staticItem.perion0EndCutscenePath_Island));
    }

    /// <summary>
    /// Bands end at ranks 1, 2, 3 and 15, so rank 4 belongs to the band of 15 and gets its 100.
    /// Rank 16 lies past the last band and has no rewards, which the test counts as 0.
    /// </summary>
    [Theory]
    [InlineData(1, 1000)]
    [InlineData(2, 500)]
    [InlineData(3, 300)]
    [InlineData(4, 100)]
    [InlineData(15, 100)]
    [InlineData(16, 0)]
    public void Rank_bands_pay_every_rank_above_the_previous_band_down_to_their_own(int rank, int coins)
        => Assert.Equal(coins, Config(ThreeGroups, "{}").GetRankAwards(rank)?.Single().num ?? 0);

    [Fact]
    public void A_base_table_of_one_row_always_pays_that_row()
    {
        // Fixes the random sequence, so the 20 draws below are the same on every run.
        Seed(3);
        var config = Config(ThreeGroups, "{}", baseAwards: "{\"only\":{\"awards\":[{\"type\":5,\"subType\":0,\"num\":77}]}}");
        Assert.All(Enumerable.Range(0, 20), _ => Assert.Equal(77, config.GetBaseAwards()!.Single().num));
    }

    [Fact]
    public void Missing_tables_answer_no_group_and_no_reward_with_log_lines()
    {
        var log = new List<string>();
        var config = Config(null, null, baseAwards: null, log: log);
        // With no groups read at all the answer is null; the fallback to the lowest group needs at
        // least one group.
        Assert.Null(config.GetPlayerGroupConf(3));
        Assert.Null(config.GetBaseAwards());
        Assert.Contains("BalloonActivityConfig::ReadPlayerGroupsConf: Config is null.", log);
        Assert.Contains("BalloonActivityConfig::ReadNPCGroupsConf: Config is null.", log);
        Assert.Contains("BalloonActivityConfig::ReadBaseAwardsConf: Config is null.", log);
        // The lookups log as well, in addition to the three lines written while reading the
        // tables.
        Assert.Contains(log, l => l.Contains("GetPlayerGroupConf") && l.Contains("no player group"));
        Assert.Contains(log, l => l.Contains("GetBaseAwards") && l.Contains("no base reward"));
    }
}
