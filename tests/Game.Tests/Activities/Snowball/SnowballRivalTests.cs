/*
 * Steps the rivals' scoring through hours and days without a controller, on a bare user record.
 * Record builds one with a single rival, and its clock reads _now, so a test moves time by
 * assigning that field before it calls RefreshRankList. Each test then compares the rival's score,
 * its count for the day and the time of its last increment. The ranking test loads its rivals from
 * JSON instead.
 */
using QDRuna.Activities;
using static Game.Tests.Activities.Snowball.SnowballFixtures;

namespace Game.Tests.Activities.Snowball;

/// <summary>
/// The rivals' day simulation and the rank list, on one rival category with fixed draws: three increments of 20
/// points a day, one an hour from the day's start at 3:00 (or from the opening on the first day).
/// </summary>
public sealed class SnowballRivalTests : IDisposable
{
    static readonly long Open = Utc(1, 12);
    readonly ActivityTestRuntime _runtime = new();
    /// <summary>
    /// The equal bounds leave nothing to chance: three increments a day, 60 minutes apart, each
    /// worth 20 points.
    /// </summary>
    readonly SnowBallActivityConfig _config = Config(npcRows: [Npc("N1", 1, perDay: 3, step: 2, minutes: 60)]);
    long _now = Open;

    public void Dispose() => _runtime.Dispose();

    /// <summary>
    /// A timeLeft above zero means the fight is still on. The default close lies far beyond the
    /// times used, so it sets no limit unless a test passes its own.
    /// </summary>
    SnowBallActivityUserModel Record(long close = long.MaxValue / 2)
    {
        var record = new SnowBallActivityUserModel
        {
            Config = () => _config,
            EventConfig = () => new ActivityConfig { OpenTime = Open, CloseTime = close },
            UtcNow = () => _now,
            NewRivalName = _ => "rival",
            timeLeft = 1000,
        };
        record.PreCreateNpc("A");
        return record;
    }

    /// <summary>
    /// After 30 minutes none is due, yet one is given and stamped with the present time. After 130
    /// minutes two are due, and the stamp is the second one's hour, 120. After 600 minutes the
    /// daily limit of three holds, stamped 180.
    /// </summary>
    [Theory]
    [InlineData(30, 20, 1, 30)]
    [InlineData(130, 40, 2, 120)]
    [InlineData(600, 60, 3, 180)]
    public void The_first_refresh_counts_increments_from_the_opening_and_gives_one_when_none_is_due(int minutesOpen, int score, int count, int stampMinutes)
    {
        var record = Record();
        _now = Open + minutesOpen * 60;
        record.RefreshRankList(true, false);
        var rival = record.npcData.Single();
        Assert.Equal((score, count, Open + stampMinutes * 60), (rival.score, rival.refreshCurCount, rival.lastRefreshTime));
    }

    [Fact]
    public void After_two_whole_days_away_the_rest_of_the_last_day_the_missed_days_and_today_from_three_are_added()
    {
        var record = Record();
        var rival = record.npcData.Single();
        (rival.score, rival.refreshCurCount, rival.refreshCountMax, rival.lastRefreshTime) = (100, 1, 3, Utc(1, 15));
        _now = Utc(4, 5);
        record.RefreshRankList(false, false);
        // 2 left of day 1, 3 on each of days 2 and 3, then 4:00 and 5:00 of day 4.
        Assert.Equal((100 + 20 * (2 + 6 + 2), 2, Utc(4, 5)), (rival.score, rival.refreshCurCount, rival.lastRefreshTime));
    }

    /// <summary>
    /// The clock stands on day 3, but with no time left the count runs only to the close at 16:30.
    /// From 13:00 that gives 14:00, 15:00 and 16:00, three times 20 points. The limit of 9 for the
    /// day plays no part.
    /// </summary>
    [Fact]
    public void Once_the_time_is_up_the_rivals_move_only_up_to_the_close()
    {
        var record = Record(close: Utc(1, 16, 30));
        var rival = record.npcData.Single();
        (rival.score, rival.refreshCurCount, rival.refreshCountMax, rival.lastRefreshTime) = (0, 0, 9, Utc(1, 13));
        record.timeLeft = 0;
        _now = Utc(3, 12);
        record.RefreshRankList(false, false);
        Assert.Equal((60, Utc(1, 16)), (rival.score, rival.lastRefreshTime));
    }

    [Fact]
    public void Equal_scores_rank_the_earlier_scorer_first_and_a_rise_is_flagged()
    {
        var record = new SnowBallActivityUserModel { Config = () => _config, EventConfig = () => new ActivityConfig { OpenTime = Open }, UtcNow = () => _now, timeLeft = 1000 };
        record.DeserializeFromJson(QDRuna.Utils.QDJSON.Deserialize(
            """{"curRank":3,"curShowIndex":2,"playerScore":40,"lastAddScoreTime":100,"npcData":[""" +
            """{"name":"late","score":40,"lastRefreshTime":200,"refreshCountMax":3,"refreshCurCount":3,"category":"N1"},""" +
            """{"name":"early","score":40,"lastRefreshTime":50,"refreshCountMax":3,"refreshCurCount":3,"category":"N1"}]}"""));
        // Both rivals have used their three increments, so the scores stay tied at 40 and the
        // times 50, 100 and 200 settle the order.
        _now = 300;
        record.RefreshRankList(false, false);
        Assert.Equal(["early", "me", "late"], record.rankList.Select(r => r.isSelf ? "me" : r.npc!.name));
        Assert.Equal((2, 1, 3, true), (record.curRank, record.curShowIndex, record.lastShownRank, record.isScoreRankUp));

        // A refresh from the window keeps the rank shown before, 3, so the rise can still be
        // played from there.
        record.RefreshRankList(false, fromUI: true);
        Assert.Equal(3, record.lastShownRank);
    }
}
