/*
 * Tests the event's saved record: hammer stock, mission claims, daily draws, and its JSON and
 * archive forms. The constructor loads a small table, makes a running record and registers a
 * controller for it, so that reports from the user's coins and stars can reach the missions. Live
 * mission progress sits in the shared config while claims and the day's list sit in the record,
 * and saving and loading must keep the two in step. Most tests first fix the day's missions with
 * Today; the draw tests let the config choose.
 */
using Game.Tests.App;
using Platform;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Utils;

namespace Game.Tests.Activities.WhackMole;

public sealed class WhackMoleRecordTests : IDisposable
{
    readonly ConfigRuntime rt = new();
    readonly WhackMoleActivityUserModel record = new();
    readonly WhackMoleActivityConfig config;
    readonly WhackMoleTestController controller;

    /// <summary>
    /// S is the sign-in mission. A, B and C form pool 0, with A and B of one type and C of another;
    /// 11, 12 and 13 form pool 1, each of its own type. The distribution [2,1] asks two missions
    /// from pool 0 and one from pool 1.
    /// </summary>
    const string Missions = "\"WhackMoleActivityMissions\":["
        + "{\"id\":\"S\",\"missionType\":5,\"num\":1,\"awards\":[{\"type\":22,\"num\":1}]},"
        + "{\"id\":\"A\",\"missionType\":2,\"num\":10,\"awards\":[{\"type\":22,\"num\":2}],\"taskType\":0},"
        + "{\"id\":\"B\",\"missionType\":2,\"num\":10,\"taskType\":0},"
        + "{\"id\":\"C\",\"missionType\":3,\"num\":10,\"taskType\":0},"
        + "{\"id\":\"11\",\"missionType\":1,\"num\":20,\"taskType\":1},"
        + "{\"id\":\"12\",\"missionType\":0,\"num\":500,\"items\":{\"type\":5},\"taskType\":1},"
        + "{\"id\":\"13\",\"missionType\":4,\"num\":3,\"taskType\":1}],"
        + "\"WhackMoleHammerAwards\":[{\"id\":0,\"count\":10,\"awards\":[{\"type\":2,\"num\":100}]},{\"id\":1,\"count\":20,\"awards\":[{\"type\":2,\"num\":200}]}]";

    public WhackMoleRecordTests()
    {
        rt.WriteTable("WhackMoleActivityConfig", "{\"w\":{\"Common\":{\"TaskDistribution\":[2,1]}," + Missions + "}}");
        config = WhackMoleActivityConfig.Instance;
        config.Init();
        SharedRandom.InitState(5);
        record.Reset();
        record.startTime = 1;
        // Time has to be left for mission reports to count; a test below sets it to 0 to stop
        // them.
        record.timeLeft = 600;
        controller = new WhackMoleTestController(record);
        ActivityManager.Instance!.AddController(controller);
    }

    public void Dispose() => rt.Dispose();

    /// <summary>
    /// Replaces the day's list with these ids in this order. The order matters, because the first
    /// two unclaimed missions are the active ones.
    /// </summary>
    void Today(params string[] ids)
    {
        config.RecoveryDayMissionItem(ids);
        record.RefreshAllTask(config.GetMissions(false));
    }

    /// <summary>
    /// Spending from an empty stock fails and changes nothing. With 3 got and 1 used, progress is
    /// 1; returning it restores the stock to 3 but leaves the total got at 3, so progress falls
    /// back to 0.
    /// </summary>
    [Fact]
    public void Hammers_are_spent_only_from_stock_and_a_returned_hammer_takes_back_its_use()
    {
        Assert.False(record.UseWhackMoleHammer(1));
        Assert.Equal(0, record.whackMoleHammer);
        record.AddWhackMoleHammer(3);
        Assert.True(record.UseWhackMoleHammer(1));
        Assert.Equal((2, 3, 1), (record.whackMoleHammer, record.whackMoleHammerGet, record.GetCurProgress()));
        record.ReturnWhackMoleHammer(1);
        Assert.Equal((3, 3, 0), (record.whackMoleHammer, record.whackMoleHammerGet, record.GetCurProgress()));
    }

    /// <summary>
    /// Thirty used hammers cover the first award of 10, and the claim leaves 20. That exactly meets
    /// the second award's count, so equality is enough. After the last award both the data and the
    /// claim are null.
    /// </summary>
    [Fact]
    public void Progress_toward_the_next_hammer_award_counts_from_the_last_claimed_one()
    {
        record.AddWhackMoleHammer(35);
        record.UseWhackMoleHammer(30);
        Assert.Equal(30, record.GetCurProgress());
        Assert.True(record.CheckMissionCanGet());
        Assert.Equal(100, record.GetGiftAward()![0].num);
        Assert.Equal((20, 1), (record.GetCurProgress(), record.GetGiftData()!._id));
        Assert.True(record.CheckMissionCanGet());
        record.GetGiftAward();
        Assert.Null(record.GetGiftData());
        Assert.Null(record.GetGiftAward());
    }

    /// <summary>
    /// S and A are active at first; claiming S moves B up. C stays outside the first two, so a
    /// hard-level report leaves it at 0.
    /// </summary>
    [Fact]
    public void Only_the_first_two_unclaimed_missions_of_the_day_advance_by_every_matching_report()
    {
        Today("S", "A", "B", "C");
        Assert.Equal(["S", "A"], record.GetTask(WhackMoleActivityUserModel.maxCardNum).Select(m => m.missionId));
        Assert.True(record.CheckMissionCanGet());
        record.GetMissionRewards("S");
        Assert.Equal(["A", "B"], record.GetTask(2).Select(m => m.missionId));
        Assert.Equal("B", record.GetNewTask()!.missionId);
        record.OnRefreshMissionProgress(WhackMoleActivityMissionType.PassHardLevel, null, 1);
        Assert.Equal(0, config.missionItemDics["C"].progress);
        config.missionItemDics["A"].progress = 8;
        record.OnRefreshMissionProgress(WhackMoleActivityMissionType.PassNormalLevel, null, 5);
        record.OnRefreshMissionProgress(WhackMoleActivityMissionType.PassNormalLevel, null, 5);
        var a = config.missionItemDics["A"];
        // A starts at 8 and goes to 13, then 18, as progress is not capped at 10. Its increment
        // stays 5, since the second report finds it already reached. B goes 0, 5, 10 and gathers
        // the full 10.
        Assert.Equal((18, 5), (a.progress, a.progressIncrement));
        Assert.Equal((10, 10), (config.missionItemDics["B"].progress, config.missionItemDics["B"].progressIncrement));
        // An id that is not in the table gives null and does not throw.
        Assert.Null(record.GetMissionRewards("C2"));
    }

    [Fact]
    public void The_sign_in_mission_is_claimable_at_once_and_a_claim_grants_its_hammers_while_the_event_runs()
    {
        var user = new UserModel(true);
        user.Reset();
        // The claim pays its reward through the game's current user, so one must be set first.
        GameManager.Instance!.User = user;
        Today("S", "A");
        Assert.True(record.CheckMissionCanGet());
        Assert.Equal(1, record.GetMissionRewards("S")![0].num);
        Assert.True(config.missionItemDics["S"].hasGetRewards);
        Assert.Equal(1, record.whackMoleHammer);
        // With S claimed, A is the one mission left and has no progress, so nothing can be
        // claimed.
        Assert.False(record.CheckMissionCanGet());
    }

    [Fact]
    public void Coins_stars_and_club_helps_reach_their_missions_while_the_event_is_started()
    {
        var user = new UserModel(true);
        user.Reset();
        Today("12", "11");
        user.AddCash(40, TrackGotSource.none);
        user.StarInfo.AddStar(5, TrackGotSource.none);
        // Spending stars is what counts for mission 11: 5 are added and 3 spent, and progress is
        // 3. For mission 12, the coins gained count.
        user.StarInfo.ReduceStar(3, TrackGotSource.none);
        Assert.Equal((40, 3), (config.missionItemDics["12"].progress, config.missionItemDics["11"].progress));
        Today("13");
        record.OnRefreshMissionProgress(WhackMoleActivityMissionType.HelpClubMates, null, 1);
        Assert.Equal(1, config.missionItemDics["13"].progress);
        // The event is out of time from here. Setting the day's list again starts mission 12 from
        // 0, and the new coins must leave it there.
        record.timeLeft = 0;
        Today("12");
        user.AddCash(40, TrackGotSource.none);
        Assert.Equal(0, config.missionItemDics["12"].progress);
    }

    /// <summary>
    /// The day has 1 sign-in, 2 from pool 0 and 1 from pool 1, so 4 in all. The two from pool 0
    /// must differ in type: A and B share one, so C is drawn with one of them.
    /// </summary>
    [Fact]
    public void A_day_draw_takes_the_sign_in_first_and_avoids_the_previous_type_while_another_is_left()
    {
        config.RefreshDayTasks();
        var ids = config.GetMissions(false).Keys.ToList();
        Assert.Equal(4, ids.Count);
        Assert.Equal("S", ids[0]);
        var pool0 = ids.Skip(1).Take(2).Select(id => config.missionItemDics[id].missionType).ToList();
        Assert.Equal(2, pool0.Distinct().Count());
        Assert.Contains(ids[3], new[] { "11", "12", "13" });
    }

    /// <summary>
    /// Without the hard-level type, pool 0 holds just A and B. The first draw returns their type,
    /// 2. The second is told to avoid type 2 but has nothing else, so it still takes B and returns
    /// -1. An empty pool and a pool index that does not exist return -1 as well.
    /// </summary>
    [Fact]
    public void A_type_list_of_two_gives_its_first_mission_first_and_a_pool_of_one_type_draws_it_twice()
    {
        config.InitAllPool();
        config.dayMissionItemDics.Clear();
        config.totalPool[0].Remove((int)WhackMoleActivityMissionType.PassHardLevel);
        Assert.Equal(2, config.GetTask(-1, 0));
        Assert.Equal(-1, config.GetTask(2, 0));
        Assert.Equal(["A", "B"], config.dayMissionItemDics.Keys);
        Assert.Equal(-1, config.GetTask(-1, 0));
        Assert.Equal(-1, config.GetTask(-1, 5));
    }

    /// <summary>
    /// Unix seconds of a full hour at zero offset from UTC, so the times below do not depend on the
    /// machine's zone.
    /// </summary>
    static long Local(int day, int hour) => new DateTimeOffset(2026, 3, day, hour, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();

    /// <summary>
    /// The first refresh at day 1, 15:00 sets the grid. One hour before the next mark nothing
    /// happens. One second after it the stored time is 15:00 and not the moment of the call, so the
    /// schedule does not drift. After days away, a call on day 5 at 20:00 stores day 5, 15:00.
    /// </summary>
    [Fact]
    public void Day_tasks_refresh_on_the_grid_of_the_first_refresh_also_after_days_away()
    {
        Assert.True(record.RefreshDayTasksIfDue(Local(1, 15), false));
        Assert.Equal((Local(1, 15), (double)Local(2, 15)), (record.lastTaskRefreshTime, record.nextRefreshTime));
        Assert.Equal(4, record.dayTasks.Count);
        Assert.False(record.RefreshDayTasksIfDue(Local(2, 14), true));
        Assert.True(record.RefreshDayTasksIfDue(Local(2, 15) + 1, true));
        Assert.Equal(Local(2, 15), record.lastTaskRefreshTime);
        Assert.True(record.RefreshDayTasksIfDue(Local(5, 20), true));
        Assert.Equal((Local(5, 15), (double)Local(6, 15)), (record.lastTaskRefreshTime, record.nextRefreshTime));
    }

    [Fact]
    public void The_json_form_copies_live_progress_and_gives_it_back_and_a_closed_event_keeps_only_the_base_keys()
    {
        Today("S", "A", "B");
        record.AddWhackMoleHammer(2);
        record.tutorOne = true;
        config.missionItemDics["A"].progress = 6;
        record.GetMissionRewards("S");
        var json = record.SerializeToJson(false).ToString();
        // The live values are wiped after saving, so the asserts below can pass only if loading
        // writes them back into the shared config.
        config.missionItemDics["A"].progress = 0;
        config.missionItemDics["S"].hasGetRewards = false;
        var back = new WhackMoleActivityUserModel();
        back.DeserializeFromJson(QDJSON.Deserialize(json));
        Assert.Equal((2, 2, true), (back.whackMoleHammer, back.whackMoleHammerGet, back.tutorOne));
        Assert.Equal(["S", "A", "B"], back.dayTasks);
        Assert.Equal((6, true), (config.missionItemDics["A"].progress, config.missionItemDics["S"].hasGetRewards));
        Assert.Equal(["S", "A", "B"], config.GetMissions(false).Keys);
        // With both flags set the event counts as over, and the JSON drops the hammer count but
        // keeps the start time.
        record.isClosed = record.isCloseCutsceneTriggered = true;
        var closed = record.SerializeToJson(false);
        Assert.Null(closed.Get("whackMoleHammer"));
        Assert.NotNull(closed.Get("startTime"));
    }

    /// <summary>
    /// The lists are filled directly, without claims through the game, to give the archive several
    /// entries in each. After loading, the three claimed ids are skipped and C and 11 become the
    /// active missions.
    /// </summary>
    [Fact]
    public void An_archive_with_three_claims_and_five_day_tasks_restores_them_all()
    {
        Today("S", "A", "B", "C", "11");
        foreach (var id in new[] { "S", "A", "B" }) record.getMissionAwards.Add(id);
        record.missionProgress["C"] = 4;
        record.AddWhackMoleHammer(7);
        record.lastTaskRefreshTime = 1234;
        record.nextRefreshTime = 1234 + 86400;
        var archive = record.SerializeToVBO().ToString();
        var back = new WhackMoleActivityUserModel();
        back.DeserializeFromVBO(archive);
        Assert.Equal(["S", "A", "B", "C", "11"], back.dayTasks);
        Assert.Equal(3, back.getMissionAwards.Count);
        Assert.Equal((4, 7, 7), (back.GetTaskProgress("C"), back.whackMoleHammer, back.whackMoleHammerGet));
        Assert.Equal((1234L, 1234.0 + 86400), (back.lastTaskRefreshTime, back.nextRefreshTime));
        Assert.Equal(["C", "11"], back.GetTask(2).Select(m => m.missionId));
    }

    /// <summary>
    /// Fields are split by # and list entries by &amp;. The first row mixes words, negative
    /// numbers, empty entries, nan and 1e999, which is beyond the range of a double. Counts must
    /// not come out negative, empty ids must not become tasks, and the next refresh must be 0.
    /// </summary>
    [Theory]
    [InlineData("x#-4#2#x#-1#&&_#&#&#nan#1e999")]
    [InlineData("")]
    [InlineData("#####")]
    public void A_damaged_archive_reads_as_defaults_without_throwing(string archive)
    {
        var back = new WhackMoleActivityUserModel();
        back.DeserializeFromVBO(archive);
        Assert.True(back.whackMoleHammer >= 0 && back.whackMoleHammerGet >= 0 && back.hasGetWhackMoleHammerAwardIndex >= 0);
        Assert.Empty(back.dayTasks);
        Assert.Equal(0, back.nextRefreshTime);
    }

    /// <summary>
    /// The day tasks are the eighth field, hence the leading separators. Of 5000 ids just
    /// MaxSavedEntries are kept, so a huge archive cannot grow the list without end.
    /// </summary>
    [Fact]
    public void An_archive_list_longer_than_the_bound_is_cut()
    {
        string tasks = string.Join("&", Enumerable.Range(0, 5000).Select(i => "m" + i));
        var back = new WhackMoleActivityUserModel();
        back.DeserializeFromVBO("#1#1#1#0##" + "#" + tasks + "#0#0");
        Assert.Equal(WhackMoleActivityUserModel.MaxSavedEntries, back.dayTasks.Count);
    }
}
