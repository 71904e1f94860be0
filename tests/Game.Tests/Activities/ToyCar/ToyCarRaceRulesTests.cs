/*
 * Checks the race's calculations without opening a window: which player group a pass count
 * selects, how rivals earn pillows over time, how ranks and the team award follow from the scores,
 * and where cars and the progress bar stand. Small JSON tables go through Tables into a real
 * config, and Rival builds one rival whose draws are fixed, so expected scores can be worked out
 * by hand. Time zone and random seed are process-wide state, set in the constructor before each
 * test. One test reads the shipped tables instead of the handmade ones.
 */
using QDRuna;
using QDRuna.Activities;
using QDRuna.Activities.ToyCar;
using QDRuna.Actions;
using QDRuna.Utils;

namespace Game.Tests.Activities.ToyCar;

/// <summary>The race's tables, rival clocks, ranking and the window's placing rules, headless.</summary>
public sealed class ToyCarRaceRulesTests : IDisposable
{
    readonly ActivityTestRuntime _runtime = new();

    public void Dispose() => _runtime.Dispose();

    /// <summary>
    /// Game days are cut in local time and the awards are drawn at random, so the zone is pinned to
    /// UTC and the seed fixed; otherwise the expected stamps would shift with the machine and the
    /// draws would differ from run to run.
    /// </summary>
    public ToyCarRaceRulesTests()
    {
        TimeUtil.LocalZone = TimeZoneInfo.Utc;
        QDRandom.Randomize(5);
    }

    /// <summary>
    /// Builds a config from JSON text. The personal milestones are fixed at 10, 30 and 60 pillows,
    /// and messages go to the log list when one is given.
    /// </summary>
    static ToyCarActivityConfig Tables(string players, string npcs = "{}", string team = "{\"1\":{\"awards\":[]}}", List<string>? log = null)
    {
        var tables = new Dictionary<string, string>
        {
            ["ToyCarActivityPlayerGroup"] = players,
            ["ToyCarActivityNPCGroup"] = npcs,
            ["ToyCarActivityTeamAwards"] = team,
            ["ToyCarActivityPersonalAwards"] = "{\"1\":{\"score\":10,\"awards\":[]},\"2\":{\"score\":30,\"awards\":[]},\"3\":{\"score\":60,\"awards\":[]}}",
        };
        // Rows are wrapped in an object under the table's own name, the form the config reads. A
        // table missing from the dictionary reads as null, so Init has to cope with absent tables.
        var config = new ToyCarActivityConfig
        {
            ReadTable = name => tables.TryGetValue(name, out var rows) ? QDJSON.Deserialize("{\"" + name + "\":" + rows + "}") : null,
            Log = line => log?.Add(line),
        };
        config.Init();
        return config;
    }

    const string FourGroups = "{\"A\":{\"DailyMinPassCount\":0},\"B\":{\"DailyMinPassCount\":5},\"C\":{\"DailyMinPassCount\":12},\"D\":{\"DailyMinPassCount\":25}}";

    /// <summary>
    /// Minimums are inclusive: 12 passes reach C, 11 stay in B. With 2 passes no minimum of 5, 12
    /// or 25 is reached, so the second lowest, C, is taken; a table with only D has no second row
    /// and gives D.
    /// </summary>
    [Theory]
    [InlineData(FourGroups, 30, "D")]
    [InlineData(FourGroups, 12, "C")]
    [InlineData(FourGroups, 11, "B")]
    [InlineData("{\"B\":{\"DailyMinPassCount\":5},\"C\":{\"DailyMinPassCount\":12},\"D\":{\"DailyMinPassCount\":25}}", 2, "C")]
    [InlineData("{\"D\":{\"DailyMinPassCount\":25}}", 2, "D")]
    public void The_player_group_is_the_highest_minimum_reached_and_below_all_the_second_lowest(string groups, int passed, string expected)
        => Assert.Equal(expected, Tables(groups).GetPlayerGroupConf(passed)?.groupId);

    /// <summary>
    /// An empty log means that no shipped row was rejected on loading. Changing the number of rows
    /// in a shipped table requires changing the counts here.
    /// </summary>
    [Fact]
    public void The_shipped_tables_load_whole_without_a_log_line()
    {
        string folder = Path.Combine(Platform.Storage.StoragePaths.FindContentDirectory()!, "Resources/GameConfig");
        var log = new List<string>();
        var config = new ToyCarActivityConfig
        {
            ReadTable = name => QDJSON.Deserialize(File.ReadAllText(Path.Combine(folder, name + ".json"))),
            Log = log.Add,
        };
        config.Init();
        Assert.Empty(log);
        Assert.Equal((4, 4, 3, 2), (config.playerGroups.Count, config.npcGroups.Count, config.personalAwards.Count, config.teamAwards.Count));
        // Player groups refer to rival groups by name, so a misspelled name in the shipped tables
        // shows up here as a null lookup.
        Assert.All(config.playerGroups.SelectMany(g => g.npcGroups), name => Assert.NotNull(config.GetNPCGroupConf(name)));
        Assert.All(new[] { 1, 2, 3 }, id => Assert.NotEmpty(config.GetPersonalAwards(id)!.awards));
        Assert.NotNull(config.staticItem.winCutscenePath_Downtown);
    }

    [Fact]
    public void A_rival_group_without_a_positive_step_is_logged_and_left_out()
    {
        var log = new List<string>();
        var tables = Tables(FourGroups, "{\"Ok\":{\"refreshSpeed\":30},\"Stuck\":{\"refreshSpeed\":0}}", log: log);
        Assert.NotNull(tables.GetNPCGroupConf("Ok"));
        Assert.Null(tables.GetNPCGroupConf("Stuck"));
        Assert.Contains(log, line => line.Contains("Stuck"));
    }

    /// <summary>
    /// Twenty draws from one row must all give 7. Forty draws from two rows must show both amounts,
    /// and the fixed seed makes that outcome repeatable.
    /// </summary>
    [Fact]
    public void A_one_row_team_table_always_gives_its_row_and_several_rows_are_drawn_independently()
    {
        var one = Tables(FourGroups, team: "{\"1\":{\"awards\":[{\"type\":5,\"subType\":0,\"num\":7}]}}");
        Assert.All(Enumerable.Range(0, 20), _ => Assert.Equal(7, one.GetTeamAwards().Single().num));
        var two = Tables(FourGroups, team: "{\"1\":{\"awards\":[{\"type\":5,\"subType\":0,\"num\":1}]},\"2\":{\"awards\":[{\"type\":5,\"subType\":0,\"num\":2}]}}");
        var drawn = Enumerable.Range(0, 40).Select(_ => two.GetTeamAwards().Single().num).ToHashSet();
        Assert.Equal(new HashSet<int> { 1, 2 }, drawn);
    }

    static readonly DateTime Day = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);
    static long Stamp(DateTime t) => (long)TimeUtil.GetUTCTimestamp(t);

    /// <summary>
    /// Minimum and maximum are equal for both the daily cap and the pillows per step, so the random
    /// draws have one possible result and scores are simply steps times pillows.
    /// </summary>
    static NPCModel Rival(int minutes, int cap, int pillows = 2)
    {
        var npc = new NPCModel { Config = () => new ToyCarActivityConfig() };
        npc.SetConf("G", new NPCGroupConf { refreshSpeed = minutes, minDailyPass = cap, maxDailyPass = cap, minPillowCountPerMission = pillows, maxPillowCountPerMission = pillows });
        return npc;
    }

    [Fact]
    public void Ninety_five_minutes_at_thirty_are_three_steps_with_five_minutes_kept()
    {
        var npc = Rival(30, 10);
        npc.lastRefreshTime = Stamp(Day);
        // 95 minutes hold three whole steps of 30, giving 3 x 2 = 6 pillows. The clock moves to
        // minute 90 rather than 95, so the spare 5 minutes count towards the next step.
        npc.RefreshPillowCount(Stamp(Day.AddMinutes(95)), 0, default, default);
        Assert.Equal((6, 3, Stamp(Day.AddMinutes(90))), (npc.score, npc.levelPassedCurDay, npc.lastRefreshTime));
    }

    [Fact]
    public void A_used_cap_still_moves_the_clock_and_the_next_game_day_draws_a_new_cap()
    {
        var npc = Rival(60, 2);
        var evening = new DateTime(2026, 6, 1, 22, 0, 0, DateTimeKind.Utc);
        npc.lastRefreshTime = Stamp(evening);
        // From 22:00 to 02:00 there are four hourly steps, but the cap of 2 lets only two earn: 2
        // x 2 = 4 pillows. The clock still moves the full four hours, so the blocked steps cannot
        // be earned later. Midnight does not renew the cap.
        npc.RefreshPillowCount(Stamp(evening.AddHours(4)), 0, default, default);
        Assert.Equal((4, 2), (npc.score, npc.levelPassedCurDay));
        Assert.Equal(Stamp(evening.AddHours(4)), npc.lastRefreshTime);
        // By 04:00 a new game day has begun, so the two further steps earn under a new cap: 4 + 4
        // = 8, and the daily count is 2 again instead of 4.
        npc.RefreshPillowCount(Stamp(evening.AddHours(6)), 0, default, default);
        Assert.Equal((8, 2), (npc.score, npc.levelPassedCurDay));
    }

    /// <summary>
    /// A start at 12:00 puts the rival's clock at 03:00 on the same day. A start at 01:00 puts it
    /// at 01:00 on the day before, which is hour -23 counted from midnight.
    /// </summary>
    [Theory]
    [InlineData(12, 3)]
    [InlineData(1, -23)]
    public void A_fresh_rival_counts_from_the_game_day_start_of_the_event_start(int startHour, int clockHourFromMidnight)
    {
        var record = new ToyCarRacingActivityUserModel(() => new ToyCarActivityConfig()) { startTime = Stamp(Day.Date.AddHours(startHour)) };
        var (open, npcStart) = record.StartMoments();
        var npc = Rival(600, 0);
        // With a current time of 0 no step can be earned, so the call only sets the first clock
        // value from the start moments.
        npc.RefreshPillowCount(0, record.startTime, open, npcStart);
        Assert.Equal(Stamp(Day.Date.AddHours(clockHourFromMidnight)), npc.lastRefreshTime);
    }

    /// <summary>
    /// The close is 2,000,000. A time-up of 1,000,000 gives way to it, while 3,000,000 is later and
    /// wins. The larger lastRefreshTime of 5,000,000 must not be picked up.
    /// </summary>
    [Fact]
    public void After_the_time_is_up_rivals_advance_only_to_the_later_of_time_up_and_the_close()
    {
        var record = new ToyCarRacingActivityUserModel(() => new ToyCarActivityConfig())
        {
            lastRefreshTime = 5_000_000, timeLeft = 0, timeUpTime = 1_000_000,
            EventConfig = () => { var c = new ActivityConfig(); c.DeserializeFromJson(ActivityTestRuntime.Config(100, 2_000_000)); return c; },
        };
        Assert.Equal(2_000_000, record.RivalNow());
        record.timeUpTime = 3_000_000;
        Assert.Equal(3_000_000, record.RivalNow());
    }

    /// <summary>
    /// A tie at 10 still earns the award, 9 against 10 does not, and 0 against 0 gives nothing
    /// although nobody is ahead. In awardsGotLog, index 3 is the team award and 1 means waiting to
    /// be given.
    /// </summary>
    [Theory]
    [InlineData(10, 10, 1)]
    [InlineData(11, 10, 1)]
    [InlineData(9, 10, 0)]
    [InlineData(0, 0, 0)]
    public void The_team_award_waits_when_no_rival_is_ahead_and_never_for_zero_pillows(int player, int bestRival, int state)
    {
        var record = new ToyCarRacingActivityUserModel(() => new ToyCarActivityConfig()) { score = player, timeLeft = 0 };
        record.npcs[2].score = bestRival;
        record.UpdateTeamAwardLog();
        Assert.Equal(state, record.awardsGotLog[3]);
    }

    /// <summary>The group is not saved: a rival read back into draws its cap again at its first configuration, as the same save read by a new program does.</summary>
    [Fact]
    public void A_rival_read_back_draws_its_cap_at_the_next_configuration_as_a_new_one_does()
    {
        var npc = Rival(60, 2);
        var group = new NPCGroupConf { refreshSpeed = 60, minDailyPass = 5, maxDailyPass = 5 };
        npc.DeserializeFromJson(npc.SerializeToJson());
        npc.SetConf("G", group);
        var fresh = new NPCModel();
        // The saved cap of 2 must not outlive the first SetConf, which draws 5 from the group. The
        // reused rival above has to end with the same value.
        fresh.DeserializeFromJson(QDJSON.Deserialize("{\"maxLevelPerDay\":2}"));
        fresh.SetConf("G", group);
        Assert.Equal((5, 5), (npc.maxLevelPerDay, fresh.maxLevelPerDay));
    }

    /// <summary>
    /// Among the first four rivals and the player's 30, the order is 40, 30, 20, 5, 1, so the
    /// player is second. The fifth rival's 99 would lead but is left out and keeps rank 0.
    /// </summary>
    [Fact]
    public void Five_saved_rivals_stay_five_and_only_four_are_ranked()
    {
        var record = new ToyCarRacingActivityUserModel(() => new ToyCarActivityConfig());
        var saved = record.SerializeToJson(false);
        var list = QDJSONObject.CreateList();
        foreach (int score in new[] { 5, 40, 20, 1, 99 }) list.Add(QDJSON.Deserialize("{\"score\":" + score + "}"));
        saved.Add("npcData", list);
        saved.Add("score", 30);
        record.DeserializeFromJson(saved);
        record.RefreshNPCs();
        Assert.Equal(5, record.npcs.Count);
        Assert.Equal(2, record.rank);
        Assert.Equal(1, record.npcs[1].rank);
        Assert.Equal(0, record.npcs[4].rank);
    }

    /// <summary>
    /// Between 10 and 30 the middle is 20: the lowest score stands at 50, the middle at 350 and the
    /// highest at 650. When all scores are equal there is no spread to measure, so zero gives 350
    /// and any other tie gives 500.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 350f)]
    [InlineData(7, 7, 7, 500f)]
    [InlineData(30, 10, 30, 650f)]
    [InlineData(20, 10, 30, 350f)]
    [InlineData(10, 10, 30, 50f)]
    public void Car_targets_follow_the_middle_score(int score, int lo, int hi, float target)
        => Assert.Equal(target, ToyCarRaceTrack.CarTarget(score, lo, hi), 3);

    /// <summary>
    /// The marks are not evenly spaced, so the bar is filled piece by piece: 20 is halfway between
    /// 10 and 30 and gives (0.185 + 0.505) / 2 = 0.345. Scores beyond the last milestone stay at 1.
    /// </summary>
    [Theory]
    [InlineData(10, 0.185f)]
    [InlineData(30, 0.505f)]
    [InlineData(60, 1f)]
    [InlineData(20, 0.345f)]
    [InlineData(90, 1f)]
    public void A_score_at_a_milestone_fills_the_bar_to_its_mark(int score, float value)
        => Assert.Equal(value, ToyCarRaceTrack.Progress(score, 10, 30, 60), 3);
}
