/*
 * Checks the record and its opponents without a controller: how opponents gain balloons over time
 * and in answer to the player, how the roster and ranking are built, and how names and saved data
 * are applied. Most tests build a record with OneOpponent, call RefreshNPCs to fill the roster and
 * step it, or RefreshRankList to rank it as well, and read the opponents back. Times are Unix
 * seconds, while the gaps and durations in the tables are minutes. The generator is seeded before
 * each test, so the draws repeat.
 */
using QDRuna.Activities.Balloon;
using QDRuna.Utils;
using static Game.Tests.Activities.Balloon.BalloonFixtures;

namespace Game.Tests.Activities.Balloon;

public sealed class BalloonOpponentsTests : IDisposable
{
    const long Now = 1_780_300_800; // 2026-06-01 08:00 UTC
    const int Minute = 60;
    readonly ActivityTestRuntime _runtime = new();

    public BalloonOpponentsTests() => Seed(11);

    public void Dispose() => _runtime.Dispose();

    /// <summary>
    /// One opponent group under one player group; the row's npcCount still decides how many
    /// opponents there are.
    /// </summary>
    static BalloonActivityUserModel OneOpponent(string npcRow, long open, long now = Now, List<string>? log = null)
        => Record(OneGroup("\"n\"", "{\"n\":" + npcRow + "}"), open, now, log);

    /// <summary>
    /// With a gap of 30, 95 minutes give steps at 30, 60 and 90 and leave 5. Exactly 30 minutes
    /// give none, since a step must lie strictly before the clock; 31 give one and leave 1.
    /// </summary>
    [Theory]
    [InlineData(95, 3, 5)]
    [InlineData(30, 0, 30)]
    [InlineData(31, 1, 1)]
    public void Opponents_step_once_per_gap_strictly_behind_the_event_clock(int minutesBehind, int steps, int minutesLeft)
    {
        var record = OneOpponent(Npc(1, gain: 1, gap: 30), open: Now - minutesBehind * Minute);
        record.RefreshNPCs();
        var npc = record.npcs.Single();
        Assert.Equal(steps, npc.bombCount);
        Assert.Equal(minutesLeft * Minute, Now - npc.lastRefreshTime);
    }

    [Fact]
    public void The_daily_cap_is_play_minutes_over_the_gap_and_stops_further_steps_that_day()
    {
        var record = OneOpponent(Npc(1, gap: 30, minutes: 120, maxMinutes: 180), open: Now);
        record.RefreshNPCs();
        var npc = record.npcs.Single();
        // 120 to 180 minutes over a gap of 30 give caps of 4 to 6. The 200 draws are there to meet
        // all three values.
        var caps = Enumerable.Range(0, 200).Select(_ => npc.GetMaxLevelPerDay()).ToHashSet();
        Assert.Equal([4, 5, 6], caps.Order());

        // Ten hours would have room for 19 steps of 30 minutes, but the cap of 120 / 30 = 4 stops
        // the opponent at 4 balloons.
        var capped = OneOpponent(Npc(1, gain: 1, gap: 30, minutes: 120), open: Now - 10 * 60 * Minute);
        capped.RefreshNPCs();
        Assert.Equal(4, capped.npcs.Single().bombCount);
    }

    /// <summary>
    /// The gain must reach the judge count of 10, and the percentage is cut to whole hundreds: 12
    /// at 150 % adds 12, 12 at 200 % adds 24, 12 at 90 % adds 0, and 9 stays below the judge count.
    /// </summary>
    [Theory]
    [InlineData(12, 150, 12)]
    [InlineData(12, 200, 24)]
    [InlineData(9, 150, 0)]
    [InlineData(12, 90, 0)]
    public void A_large_gain_is_answered_with_the_whole_hundreds_of_the_drawn_percentage(int gain, int percent, int answer)
    {
        var record = OneOpponent(Npc(1, start: 5, gap: 60, combo: 10, comboPer: percent), open: Now);
        // Creates the opponent before the player gains anything, so the answer below has someone
        // to go to.
        record.RefreshRankList();
        record.bombCache = gain;
        record.OnBombCountChanged();
        Assert.Equal(5 + answer, record.npcs.Single().bombCount);
        // OnBombCountChanged moves the cached gain into bombCount and stamps it with the record's
        // clock.
        Assert.Equal((gain, Now), (record.bombCount, record.lastGotBombTime));
        record.RefreshRankList();
        // A further ranking refresh adds the same answer again, so at 200 % the opponent goes from
        // 5 to 29 and then to 53.
        Assert.Equal(5 + 2 * answer, record.npcs.Single().bombCount);
    }

    [Fact]
    public void A_group_without_a_positive_gap_is_skipped_with_one_log_line()
    {
        var log = new List<string>();
        // Two opponents are refreshed twice with 600 minutes to catch up on, yet the log must hold
        // one line for the group and not one per opponent or call.
        var record = OneOpponent(Npc(2, gain: 1, gap: 0), open: Now - 600 * Minute, log: log);
        record.RefreshNPCs();
        record.RefreshRankList();
        Assert.All(record.npcs, npc => Assert.Equal(0, npc.bombCount));
        Assert.Single(log, l => l.Contains("refreshTimeGap"));
    }

    [Fact]
    public void The_roster_follows_the_groups_in_order_and_a_smaller_roster_leaves_the_rest_frozen()
    {
        var config = Config("{\"small\":{\"DailyPassCount\":0,\"NPCGroups\":[\"b\"]},\"big\":{\"DailyPassCount\":3,\"NPCGroups\":[\"a\",\"b\"]}}",
            "{\"a\":" + Npc(2, start: 7, gap: 30) + ",\"b\":" + Npc(3, start: 1, gap: 30) + "}");
        // Five passes on the last day reach the 3 that "big" asks for, while zero passes later
        // leave only "small".
        int passes = 5;
        var record = Record(config, Now, Now);
        record.LastDayPassCount = () => passes;
        record.RefreshNPCs();
        Assert.Equal(["npc0", "npc1", "npc2", "npc3", "npc4"], record.npcs.Select(n => n.name));
        Assert.Equal([7, 7, 1, 1, 1], record.npcs.Select(n => n.bombCount));
        // Five opponents and the player.
        Assert.Equal(6, record.rankList.Count);
        Assert.All(record.npcs, n => Assert.InRange(int.Parse(n.defaultHeadIconID), 1, 15));

        passes = 0;
        // Only lastRefreshTime moves here and UtcNow stays at Now, so the steps are measured
        // against lastRefreshTime.
        record.lastRefreshTime = Now + 120 * Minute;
        record.RefreshNPCs();
        Assert.Equal("small", record.playerGroup);
        Assert.All(record.npcs, n => Assert.Equal("b", n._groupId));
        // "small" fields three opponents, so the first three step at 30, 60 and 90 minutes and
        // gain 3 each. The two that came from group a keep their 7 and go on from there; the last
        // two keep both count and time.
        Assert.Equal([10, 10, 4, 1, 1], record.npcs.Select(n => n.bombCount));
        Assert.Equal([Now + 90 * Minute, Now + 90 * Minute, Now + 90 * Minute, Now, Now], record.npcs.Select(n => n.lastRefreshTime));
    }

    /// <summary>
    /// The first number of each row of counts is the player's and the rest are opponents'; the
    /// ranks are listed in sorted order, not in the order of the counts.
    /// </summary>
    public static TheoryData<int[], int[]> Rankings => new()
    {
        { [10, 8, 8, 8, 5], [1, 2, 2, 2, 5] },
        // Vector from SQL: SELECT c, RANK() OVER (ORDER BY c DESC) over these counts.
        { [3, 7, 7, 0, 12, 3, 3, 7, 1, 12], [1, 1, 3, 3, 3, 6, 6, 6, 9, 10] },
    };

    [Theory]
    [MemberData(nameof(Rankings))]
    public void Equal_counts_share_a_rank_and_skip_the_next_ranks(int[] counts, int[] ranks)
    {
        // The player group fields nobody, so the opponents inserted by hand are not stepped and
        // keep their counts.
        var record = Record(Config("{\"G\":{\"DailyPassCount\":0,\"NPCGroups\":[]}}", "{}"), Now, Now);
        record.bombCount = counts[0];
        record.lastGotBombTime = Now;
        for (int i = 1; i < counts.Length; i++)
        {
            var npc = record.InsertNewNPC();
            npc.bombCount = counts[i];
            // Later opponents get earlier times, so a sort that merely kept the insertion order of
            // equal counts would fail the last check.
            npc.lastRefreshTime = Now - i;
        }
        record.RefreshRankList();
        Assert.Equal(ranks, record.rankList.Select(r => r.rank));
        Assert.Equal(Enumerable.Range(0, counts.Length), record.rankList.Select(r => r.index));
        // A record that has never been shown starts one place below the last entry: the first row
        // of counts gives rank 6 and index 5.
        Assert.Equal((ranks[^1] + 1, counts.Length), (record.lastShownRank, record.lastShowIndex));
        var tied = record.rankList.Where(r => r.bombCount == record.rankList[1].bombCount).Select(r => r.lastGotBombTime).ToList();
        // Among equal counts, whoever reached the count first stands higher.
        Assert.Equal(tied.Order(), tied);
    }

    /// <summary>
    /// The bounds are rounded down, so a single opponent gives 0 for both and nobody is asked for.
    /// </summary>
    [Theory]
    [InlineData(10, 5, 8)]
    [InlineData(1, 0, 0)]
    public void Identities_are_asked_for_half_to_four_fifths_of_the_opponents(int opponents, int least, int most)
    {
        var record = OneOpponent(Npc(opponents), open: Now);
        record.RefreshNPCs();
        var asked = Enumerable.Range(0, 100).Select(_ => record.IdentityRequestCount()).ToList();
        Assert.All(asked, n => Assert.InRange(n, least, most));
        // The lower bound itself must turn up among the 100 draws, so it is part of the range.
        Assert.Contains(least, asked);
    }

    [Fact]
    public void Served_identities_go_to_distinct_opponents_as_plain_names_and_checked_picture_ids()
    {
        var record = OneOpponent(Npc(3), open: Now);
        record.RefreshNPCs();
        // Four entries for three opponents: one with markup in its name, one with a path as its
        // id, one without an id and with an overlong name, and one too many, which is dropped.
        var users = QDJSON.Deserialize("[{\"fbId\":\"Head_03\",\"name\":\"<color=red>Ann</color>\"},{\"fbId\":\"../x\",\"name\":\"Bob\"}," +
                                       "{\"name\":\"" + new string('z', 80) + "\"},{\"fbId\":\"extra\",\"name\":\"Dan\"}]")!.list!;
        record.SetNPCHeadIconsAndNames(users);
        Assert.True(record.hasGotNPCHeadIconsAndNames);
        // Sorted before comparing, because which opponent receives which entry is not fixed. The
        // path and the missing id both end up as an empty id.
        Assert.Equal(["", "", "Head_03"], record.npcs.Select(n => n.fbID).Order());
        Assert.Equal(["Ann", "Bob", new string('z', NPCModel.MaxNameLength)], record.npcs.Select(n => n.name).Order());

        // An empty answer still counts as received, so a race is not left waiting for names.
        var empty = OneOpponent(Npc(2), open: Now);
        empty.SetNPCHeadIconsAndNames([]);
        Assert.True(empty.hasGotNPCHeadIconsAndNames);
    }

    [Fact]
    public void The_saved_form_keeps_the_race_and_merges_opponents_by_position()
    {
        var record = OneOpponent(Npc(2, start: 4), open: Now);
        record.RefreshRankList();
        record.bombCache = 6;
        record.OnBombCountChanged();
        record.period = 2;
        record.npcs[0].SetIdentity("Head_01", "Eve");
        var json = record.SerializeToJson(false);
        // The first 15 keys come before the race's own and are skipped here. The order of the rest
        // is checked as well as the names.
        Assert.Equal(["playerGroup", "bombCount", "bombCache", "lastBombCount", "lastGotBombTime", "period", "lastShownRank", "lastShowIndex",
            "hasGotBaseAwards", "hasGotRankAwards", "hasGotNPCHeadIconsAndNames", "npcData"], json.dict!.Keys.Skip(15));
        Assert.Equal(["fbID", "defaultHeadIconID", "name", "bombCount", "lastRefreshTime", "maxLevelPerDay", "startRefreshSec", "levelPassedCurDay"],
            json.Get("npcData")!.list![0]!.dict!.Keys);

        var copy = OneOpponent(Npc(2), open: Now);
        // Goes through text, so the copy is built from what a save would contain and not from
        // shared objects.
        copy.DeserializeFromJson(QDJSON.Deserialize(json.ToString()));
        Assert.Equal((6, 2, "G"), (copy.bombCount, copy.period, copy.playerGroup));
        Assert.Equal(["Eve", record.npcs[1].name], copy.npcs.Select(n => n.name));
        Assert.Equal(3, copy.rankList.Count);
        Assert.Equal("Head_01", copy.npcs[0].fbID);

        // Without saved opponents the ones in memory are left alone, so the 99 set here has to
        // survive the load.
        json.dict!.Remove("npcData");
        copy.npcs[1].bombCount = 99;
        copy.DeserializeFromJson(json);
        Assert.Equal(99, copy.npcs[1].bombCount);

        copy.isClosed = copy.isCloseCutsceneTriggered = true;
        // Once the race is closed and its close cutscene triggered, only the 15 leading keys are
        // written and the race's own data is left out.
        Assert.Equal(15, copy.SerializeToJson(false).dict!.Count);
    }
}
