/*
 * Checks the arithmetic of the hunting rivals and their ranking: choice of the player group, timed
 * steps with a daily cap, the combo, ties, award bands and names from the rank service. Single
 * rules run on a bare NPCModel or on the config, the others on a record from HuntingFixtures whose
 * clock stands still. RefreshRankList makes missing rivals, moves them up to the clock and sorts
 * the rows. OnStarCountChanged takes in the waiting bombs and sets the gain that the combo
 * answers.
 */
using LStarnook.Rank;
using QDRuna.Activities.Hunting;
using QDRuna.Utils;
using static Game.Tests.Activities.Rank.HuntingFixtures;

namespace Game.Tests.Activities.Rank;

public sealed class HuntingRivalTests : IDisposable
{
    readonly ActivityTestRuntime _runtime = new();

    public HuntingRivalTests() => Seed(17);

    public void Dispose() => _runtime.Dispose();

    /// <summary>
    /// A zone with summer time, needed for the day of 23 hours below.
    /// </summary>
    static readonly TimeZoneInfo Berlin = TimeZoneInfo.FindSystemTimeZoneById("Europe/Berlin");

    [Theory]
    [InlineData(0, "low")]
    [InlineData(3, "low")]
    [InlineData(4, "mid")]
    [InlineData(8, "mid")]
    [InlineData(9, "high")]
    public void A_count_equal_to_a_threshold_falls_to_the_next_lower_group(int count, string group)
    {
        // A group applies when the count is above its threshold, so 3 stays in low and 4 reaches
        // mid. A count of 0 still gets low, though it is not above 0. The rows are unsorted, so
        // their order in the table must not matter.
        var config = Config("{\"mid\":{\"DailyPassCount\":3,\"NPCGroups\":[]},\"high\":{\"DailyPassCount\":8,\"NPCGroups\":[]},\"low\":{\"DailyPassCount\":0,\"NPCGroups\":[]}}", "{}");
        Assert.Equal(group, config.GetPlayerGroupConf(count)!.groupId);
    }

    [Theory]
    [InlineData(4, 150, 0)]
    [InlineData(5, 0, 0)]
    [InlineData(5, 99, 0)]
    [InlineData(5, 100, 5)]
    [InlineData(5, 199, 5)]
    [InlineData(5, 250, 10)]
    public void The_combo_answers_a_gain_at_its_threshold_with_whole_hundreds_of_the_percentage(int gain, int percent, int added)
    {
        var conf = NPCGroupConf.FromRow("n", QDJSON.Deserialize(Npc(1, combo: 5, comboPer: percent)));
        // The last refresh equals the time passed in below, so no timed step is due and any change
        // comes from the combo.
        var npc = new NPCModel { lastRefreshTime = 5000, bombCount = 7 };
        npc.SetConf("n", conf);
        npc.RefreshBombCount(gain, 5000, DateTime.UnixEpoch, 1000, DateTime.UnixEpoch);
        // The gain is multiplied by the percentage in whole hundreds: 5 at 199 percent adds 5 * 1,
        // at 250 percent 5 * 2 = 10, and at 99 percent nothing. A gain of 4 stays under the
        // threshold of 5.
        Assert.Equal(7 + added, npc.bombCount);
    }

    [Theory]
    [InlineData(600, 12)]
    [InlineData(50, 5)]
    public void On_the_opening_day_steps_before_the_start_delay_add_nothing_and_later_ones_up_to_the_cap(int minutesPerDay, int bombs)
    {
        // Opening at 10:30 and reading at 13:30 gives 180 minutes of ten-minute steps.
        long open = Utc(Berlin, 2026, 6, 10, 10, 30), now = open + 3 * 3600;
        var conf = NPCGroupConf.FromRow("n", QDJSON.Deserialize(Npc(1, gap: 10, minutes: minutesPerDay)));
        var npc = new NPCModel();
        npc.SetConf("n", conf);
        // Set after SetConf, so this delay of an hour is the one in force and not the zero of the
        // fixture row.
        npc._startRefreshSec = 3600;
        TimeUtil.LocalZone = Berlin;
        npc.RefreshBombCount(0, now, QDRuna.GameDay.ToLocal(now), open, QDRuna.GameDay.ToLocal(open));
        // Steps at minutes 10 to 50 fall in the delay, those at 60 to 170 are 12 that count, and
        // the one at 180 is not taken because it is not before now. With 50 minutes a day the cap
        // is 50 / 10 = 5, yet the refresh time still moves on to minute 170.
        Assert.Equal((bombs, open + 170 * 60), (npc.bombCount, npc.lastRefreshTime));
    }

    /// <summary>
    /// Hourly steps from an opening at 10:00 in Berlin, rival days starting at 10:00 local: across the year end
    /// three days of 5 after 2 starting bombs; across the spring change a day of 23 hours and 3 a day.
    /// </summary>
    [Theory]
    [InlineData(2026, 12, 30, 2027, 1, 1, 15, 0, 2, 300, 17)]
    [InlineData(2026, 3, 28, 2026, 3, 29, 12, 30, 0, 180, 6)]
    public void A_rival_made_late_starts_at_the_opening_and_catches_up_each_rival_day_within_its_cap(
        int y0, int m0, int d0, int y1, int m1, int d1, int hour, int minute, int start, int minutesPerDay, int bombs)
    {
        // On the last day of the first case the steps at 10, 11, 12, 13 and 14 count, which gives
        // 2 + 3 * 5 = 17. In the spring case the second day has those at 10, 11 and 12, which
        // gives 3 + 3 = 6; a day of fixed 24 hours would start at 11:00 and lose one.
        TimeUtil.LocalZone = Berlin;
        long open = Utc(Berlin, y0, m0, d0, 10), now = Utc(Berlin, y1, m1, d1, hour, minute);
        var record = Record(OneGroup("\"n\"", "{\"n\":" + Npc(1, start: start, minutes: minutesPerDay) + "}"), open, now);
        record.RefreshRankList();
        var npc = Assert.Single(record.npcs);
        Assert.Equal(bombs, npc.bombCount);
        // A step that falls exactly on now waits for the next refresh, so the difference is above
        // zero and at most one hour.
        Assert.True(now - npc.lastRefreshTime is > 0 and <= 3600);
    }

    [Theory]
    [InlineData(-10, 1)]
    [InlineData(10, 2)]
    public void Equal_scores_rank_the_earlier_time_first(long playerTimeOffset, int playerRank)
    {
        const long open = 100_000;
        // The clock stands at the opening, so the rival keeps its 5 starting bombs, stamped with
        // that time, and the player's 5 tie with them.
        var record = Record(OneGroup("\"n\"", "{\"n\":" + Npc(1, start: 5) + "}"), open, open);
        record.bombCount = 5;
        record.lastGotBombTime = open + playerTimeOffset;
        record.RefreshRankList();
        Assert.Equal(playerRank, record.GetSelfRankNum());
        Assert.Equal((3, 1), (record.lastShownRank, record.lastShowIndex));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 3)]
    [InlineData(3, 3)]
    [InlineData(4, 10)]
    [InlineData(10, 10)]
    [InlineData(11, 0)]
    [InlineData(31, 0)]
    public void Bands_1_3_and_10_pay_down_to_their_rank_and_nothing_below(int rank, int band)
    {
        var config = OneGroup("\"n\"", "{\"n\":" + Npc(30) + "}");
        // The amount equals the rank that closes the band: rank 2 gets 3 and rank 4 gets 10. No
        // award comes back as null and is read as 0.
        Assert.Equal(band, config.GetRankAwards(rank)?.Single().num ?? 0);
    }

    [Fact]
    public void The_combo_repeats_at_every_refresh_until_the_next_intake()
    {
        const long open = 100_000;
        var record = Record(OneGroup("\"n\"", "{\"n\":" + Npc(1, combo: 3, comboPer: 100) + "}"), open, open);
        record.RefreshRankList();
        record.BombCache = 4;
        record.OnStarCountChanged();
        // The gain of 4 reaches the threshold of 3, and at 100 percent the rival gets the same 4.
        Assert.Equal(4, record.npcs[0].bombCount);
        record.RefreshRankList();
        record.RefreshRankList();
        // No time has passed, so the growth is the combo again, once per refresh: 4 + 4 + 4 = 12.
        Assert.Equal(12, record.npcs[0].bombCount);
        // The waiting bombs were used up by the first intake, so this one has a gain of 0 and ends
        // the combo.
        record.OnStarCountChanged();
        record.RefreshRankList();
        Assert.Equal(12, record.npcs[0].bombCount);
    }

    [Fact]
    public void A_saved_list_longer_than_the_plan_keeps_its_extra_rivals_frozen_in_the_ranking()
    {
        const long open = 100_000, now = open + 7200;
        var record = Record(OneGroup("\"n\"", "{\"n\":" + Npc(1, gain: 2) + "}"), open, now);
        var saved = QDJSON.Deserialize("{\"lastRefreshTime\":" + now + ",\"timeLeft\":1000,\"npcData\":[" +
            "{\"name\":\"a\",\"bombCount\":1,\"lastRefreshTime\":" + open + "},{\"name\":\"b\",\"bombCount\":40,\"lastRefreshTime\":" + open + "}," +
            "{\"name\":\"c\",\"bombCount\":9,\"lastRefreshTime\":" + open + "}]}");
        record.DeserializeFromJson(saved);
        record.RefreshRankList();
        // The plan has one rival, so the first saved one takes the step an hour after the opening
        // and goes from 1 to 3; the step at now itself is not due. The other two have no group and
        // stay at 40 and 9.
        Assert.Equal([3, 40, 9], record.npcs.Select(n => n.bombCount));
        Assert.Equal(["b", "c", "a"], record.rankList.Where(r => !r.isSelf).Select(r => r._npcModel!.name));
        // The player has no bombs and comes last, behind the three rivals, so the extra ones do
        // count for the rank.
        Assert.Equal(4, record.GetSelfRankNum());
    }

    [Fact]
    public void A_step_of_no_length_and_an_unknown_group_are_passed_over()
    {
        var log = new List<string>();
        var config = Config("{\"G\":{\"DailyPassCount\":0,\"NPCGroups\":[\"zero\",\"missing\",\"n\"]}}",
            "{\"zero\":" + Npc(4, gap: 0) + ",\"n\":" + Npc(2) + "}", log);
        var record = Record(config, 100_000, 200_000);
        record.RefreshRankList();
        // The 4 rivals of the group with a gap of 0 and the group without a row are left out, and
        // the valid group after them is still made.
        Assert.Equal(2, record.npcs.Count);
        Assert.Contains(log, line => line.Contains("zero"));
    }

    [Fact]
    public void Without_a_player_group_the_record_is_left_as_it_was()
    {
        var record = Record(Config("{}", "{\"n\":" + Npc(2) + "}"), 100_000, 200_000);
        record.playerGroup = "before";
        record.RefreshRankList();
        // With no group to choose, the refresh keeps the old group id and makes no rivals, but the
        // player still has a rank, the first of one.
        Assert.Equal(("before", 0, 1), (record.playerGroup, record.npcs.Count, record.GetSelfRankNum()));
    }

    [Fact]
    public void The_intake_takes_a_negative_total_as_zero_and_stamps_the_event_clock()
    {
        const long open = 100_000;
        var record = Record(OneGroup("\"n\"", "{\"n\":" + Npc(1) + "}"), open, open + 50);
        record.bombCount = 3;
        record.BombCache = -10;
        record.OnStarCountChanged();
        // 3 - 10 would be -7 and is held at 0. The count before the intake is kept in
        // lastBombCount, the waiting bombs are cleared, and the stamp is the event clock's 50
        // seconds after opening.
        Assert.Equal((0, 3, 0, open + 50), (record.bombCount, record.lastBombCount, record.BombCache, record.lastGotBombTime));
    }

    [Theory]
    [InlineData(3, 10, 3, 3)]
    [InlineData(50, 10, 5, 8)]
    public void The_rank_service_names_half_to_four_fifths_of_the_rivals_at_most_one_per_row(int rows, int rivals, int least, int most)
    {
        var record = Record(OneGroup("\"n\"", "{\"n\":" + Npc(rivals) + "}"), 100_000, 100_000);
        record.RefreshRankList();
        record.SetNPCHeadIconsAndNames(new CommonRankData
        {
            ranks = [.. Enumerable.Range(0, rows).Select(i => new CommonRankItem { uid = "uid-" + i, nickname = "<b>{0}</b>" + i })],
        });
        int named = record.npcs.Count(n => n.uid.Length > 0);
        // Of 10 rivals, 5 to 8 get a served name, but 3 rows can name no more than 3. A uid that
        // is not empty marks a named rival.
        Assert.InRange(named, least, most);
        // The nickname holds markup and a format placeholder, and both must arrive unchanged, so
        // it may not be used as a format string.
        Assert.All(record.npcs.Where(n => n.uid.Length > 0), n => Assert.StartsWith("<b>{0}</b>", n.name));
        Assert.True(record.hasGotNPCHeadIconsAndNames);
    }

    [Theory]
    [InlineData("ab345", "player-345")]
    [InlineData("abc", "player-0")]
    [InlineData(null, "player-0")]
    public void A_row_without_nickname_names_the_rival_after_its_uid_or_its_pick_position(string? uid, string name)
    {
        var record = Record(OneGroup("\"n\"", "{\"n\":" + Npc(2) + "}"), 100_000, 100_000);
        record.RefreshRankList();
        record.SetNPCHeadIconsAndNames(new CommonRankData { ranks = [new CommonRankItem { uid = uid ?? "" }] });
        // The uid ab345 yields the number 345. With abc or an empty uid there is no number, so the
        // position of the pick is used, 0 for the single row. The other rival keeps its made name,
        // since one row names one rival.
        Assert.Equal(name, Assert.Single(record.npcs, n => n.name.StartsWith("player-")).name);
    }
}
