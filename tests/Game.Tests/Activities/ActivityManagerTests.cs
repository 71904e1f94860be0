/*
 * Tests the manager that keeps one controller per event kind: syncing with the server, restoring
 * stored state, and passing on frames, level results and map shows. The constructor replaces the
 * manager's outside calls with counters, lists and a settable clock, so no server is needed. In a
 * sync, the id reply decides which configurations to request, and the configuration reply then
 * creates a controller or queues the next instance. The controllers write to one shared log, which
 * lets tests check the order of calls across them.
 */
using QDRuna;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.Utils;

namespace Game.Tests.Activities;

/// <summary>A test controller that records refreshes, level results and whether it was asked for a blocking show.</summary>
public sealed class RecordingController(ActivityType type, List<string> log) : TestActivityController(type)
{
    public bool blockingShow;
    public bool decorated;

    public override bool GetIsCanShowLvBtnDeco() => decorated;

    public override bool Refresh(double delta)
    {
        // Logged before the base call, so the entry is there whatever the base refresh does.
        log.Add($"{Type} refresh {delta}");
        return base.Refresh(delta);
    }

    /// <summary>
    /// Replaces the base handling, so a win leaves only this log entry.
    /// </summary>
    protected override void OnLevelWined(LevelStatus levelStatus) => log.Add($"{Type} win");

    public override bool CheckBlockMapSceneAutoShow(MapType mapType)
    {
        log.Add($"{Type} asked");
        return blockingShow;
    }
}

public sealed class ActivityManagerTests : IDisposable
{
    const long Open = 1000, Close = 100_000;

    readonly ActivityTestRuntime rt = new();
    readonly List<string> log = [];
    readonly List<int> requested = [];
    readonly ActivityManager manager;
    readonly HashSet<int> soldOutPacks = [];
    double realTime;
    int scheduleRequests;
    int uploads;

    public ActivityManagerTests()
    {
        manager = ActivityManager.Instance!;
        manager.Environment = rt.Environment;
        // Returning null for Undefined models a kind that has no controller class.
        manager.ControllerFactory = type => type == ActivityType.Undefined ? null : new RecordingController(type, log);
        manager.RequestSchedule = () => scheduleRequests++;
        // Unpacks the requested ids into a plain list, so repeated requests show up as repeated
        // numbers.
        manager.RequestActivities = ids => requested.AddRange(ids.list!.Select(i => i!.i));
        manager.CanBuyPack = id => !soldOutPacks.Contains(id);
        manager.UploadActivityArchives = () => uploads++;
        // Reads the field on each call, so a test moves time by assigning realTime.
        manager.RealTime = () => realTime;
        rt.Clock.ServerTime = Open + 10;
    }

    public void Dispose() => rt.Dispose();

    static QDJSONObject Config(ActivityType type, int id, long open = Open, long close = Close)
    {
        // The id matters beyond the configuration itself: stored user state is looked up under it
        // as a string key.
        var json = ActivityTestRuntime.Config(open, close, id: id);
        json.Set("type", (int)type);
        return json;
    }

    /// <summary>
    /// Builds an id reply, which holds only kind and id. The full configuration comes in a separate
    /// reply made with List.
    /// </summary>
    static QDJSONObject Ids(params (ActivityType type, int id)[] entries)
    {
        var list = QDJSONObject.CreateList();
        foreach (var (type, id) in entries)
        {
            var entry = QDJSONObject.CreateDict();
            entry.Add("type", (int)type);
            entry.Add("activityID", id);
            list.Add(entry);
        }
        return list;
    }

    static QDJSONObject List(params QDJSONObject[] items)
    {
        var list = QDJSONObject.CreateList();
        foreach (var item in items) list.Add(item);
        return list;
    }

    /// <summary>
    /// Goes through the normal update path instead of adding a controller by hand. The false
    /// argument only looks up what that update created.
    /// </summary>
    TestActivityController Running(ActivityType type, int id)
    {
        manager.UpdateActivitiesInfo(List(Config(type, id)), rt.Clock.ServerTime);
        return (TestActivityController)manager.GetController(type, false)!;
    }

    [Fact]
    public void The_same_id_on_the_server_requests_nothing_and_closes_nothing()
    {
        var turntable = Running(ActivityType.Turntable, 7);
        // Creating the instance uploads the archives once.
        Assert.Equal(1, uploads);
        manager.OnResponseActivityIDs(Ids((ActivityType.Turntable, 7)), rt.Clock.ServerTime);
        Assert.Empty(requested);
        Assert.False(turntable.GetUserModel().isServerCallClose);
    }

    [Fact]
    public void A_new_id_closes_the_old_instance_and_waits_while_its_open_cutscene_has_played()
    {
        var turntable = Running(ActivityType.Turntable, 7);
        // Once the open cutscene has been triggered, the old instance is not replaced when its
        // successor's configuration arrives. Instance 7 stays in place and 8 waits as the next
        // activity.
        turntable.GetUserModel().isOpenCutsceneTriggered = true;
        manager.OnResponseActivityIDs(Ids((ActivityType.Turntable, 8)), rt.Clock.ServerTime);
        Assert.Equal([8], requested);
        Assert.True(turntable.GetUserModel().isServerCallClose);

        manager.OnResponseActivitiesInfo(List(Config(ActivityType.Turntable, 8)), rt.Clock.ServerTime);
        Assert.Same(turntable, manager.GetController(ActivityType.Turntable, false));
        Assert.Equal(7, turntable.GetConfig().Id);
        Assert.True(turntable.HasNextActivity);
    }

    [Fact]
    public void Of_two_server_ids_of_one_kind_only_the_larger_counts()
    {
        manager.OnResponseActivityIDs(Ids((ActivityType.Turntable, 5), (ActivityType.Turntable, 9)), rt.Clock.ServerTime);
        Assert.Equal([9], requested);
    }

    [Fact]
    public void A_bought_starter_pack_is_requested_again_on_every_sync()
    {
        Running(ActivityType.StarterPack, 4);
        // With the pack no longer for sale, the unchanged id 4 is requested on both syncs, whereas
        // an unchanged turntable id requests nothing.
        soldOutPacks.Add(921);
        manager.OnResponseActivityIDs(Ids((ActivityType.StarterPack, 4)), rt.Clock.ServerTime);
        manager.OnResponseActivityIDs(Ids((ActivityType.StarterPack, 4)), rt.Clock.ServerTime);
        Assert.Equal([4, 4], requested);
    }

    [Fact]
    public void A_stored_closed_instance_whose_close_cutscene_finished_is_dropped_and_marked()
    {
        // The user data model has to exist before state can be stored in it, so this comes before
        // the Set call.
        manager.OnGameInited();
        var stored = QDJSONObject.CreateDict();
        stored.Add("isClosed", true);
        stored.Add("isCloseCutsceneFinished", true);
        manager.GetUserDataModel()!.Data.Set("7", stored);

        manager.UpdateActivitiesInfo(List(Config(ActivityType.Turntable, 7)), rt.Clock.ServerTime);
        Assert.Null(manager.GetController(ActivityType.Turntable, false));
        // Reads the object that was stored above, so the mark was written into the saved state and
        // not only into a controller.
        Assert.True(stored.GetBool("isCloseCutsceneTriggered"));
    }

    /// <summary>
    /// A start time of 0 means the instance was not started, so it is dropped. With 1005 it is
    /// kept, although the clock is already 10 past the closing time.
    /// </summary>
    [Theory]
    [InlineData(0L, false)]
    [InlineData(Open + 5, true)]
    public void At_start_a_stored_instance_outside_its_window_stays_only_when_it_started(long startTime, bool kept)
    {
        manager.OnGameInited();
        var stored = QDJSONObject.CreateDict();
        stored.Add("startTime", startTime);
        stored.Add("lastRefreshTime", Open + 5);
        stored.Add("timeLeft", 60.0);
        manager.GetUserDataModel()!.Data.Set("7", stored);
        rt.Clock.ServerTime = Close + 10;

        // Passes 0 as the time here, where the other tests pass the clock's time.
        manager.UpdateActivitiesInfo(List(Config(ActivityType.Turntable, 7)), 0);
        Assert.Equal(kept, manager.GetController(ActivityType.Turntable, false) != null);
    }

    [Fact]
    public void A_kind_without_a_class_stores_a_null_entry_that_every_loop_skips()
    {
        // Asking with true stores an entry even though the factory returns null. It counts in
        // ControllerEntryCount, so loops over the entries have to skip null.
        Assert.Null(manager.GetController(ActivityType.Undefined, true));
        Running(ActivityType.Turntable, 7).GetUserModel().lastRefreshTime = Open;
        Assert.Equal(2, manager.ControllerEntryCount);
        Assert.Null(manager.GetController(ActivityType.Undefined, false));

        manager.RefreshControllers(1);
        manager.OnLevelWin(new LevelStatus(rt.User, 5, LevelGroupType.Main));
        Assert.Equal(["Turntable refresh 1", "Turntable win"], log);
        // A kind that has no entry reports Closed.
        Assert.Equal(ActivityPeriod.Closed, manager.GetPeriod(ActivityType.PetGift));
    }

    [Fact]
    public void Started_kinds_join_in_creation_order()
    {
        // The ids equal the enum values, Turntable 12 and PassCard 9. Turntable is created first,
        // so the result "12_9" follows creation and not ascending numbers.
        foreach (var type in new[] { ActivityType.Turntable, ActivityType.PassCard })
        {
            var controller = Running(type, (int)type);
            (controller.GetUserModel().startTime, controller.GetUserModel().timeLeft, controller.GetUserModel().isOpenCutsceneFinished) = (Open, 60, true);
        }
        Assert.Equal("12_9", manager.GetStartedActivityID());
    }

    [Fact]
    public void Saving_over_a_stored_list_moves_live_ids_to_the_end()
    {
        // The store begins as 3, 5. Event 5 has no controller and keeps its place at the front,
        // while the live events 3 and 8 are written after it, giving 5, 3, 8.
        var store = manager.GetConfigDataModel();
        store.Merge(Config(ActivityType.Turntable, 3));
        store.Merge(Config(ActivityType.Hunting, 5));
        Running(ActivityType.Turntable, 3);
        Running(ActivityType.PassCard, 8);
        Assert.Equal([5, 3, 8], store.Configs.Select(c => c.GetInt("activityID")));
    }

    /// <summary>
    /// "3," is valid because the empty piece after the comma does not count, leaving the single
    /// known house 3. Two names, an unknown name and an empty list are rejected.
    /// </summary>
    [Theory]
    [InlineData("3,4", false)]
    [InlineData("3,", true)]
    [InlineData("9", false)]
    [InlineData("", false)]
    public void A_room_decoration_configuration_names_exactly_one_known_house(string houses, bool valid)
    {
        ActivityConfigValidator.HouseExists = id => id == "3";
        try
        {
            var json = Config(ActivityType.TimeLimitedDecor, 1);
            json.Set("unlockHouseIds", houses);
            Assert.Equal(valid, ActivityConfigValidator.IsValid(json));
        }
        finally { ActivityConfigValidator.HouseExists = null; }
    }

    [Fact]
    public void A_failed_reply_and_an_unanswered_request_release_the_lock()
    {
        // The first call takes the lock, so the second sends nothing and the count stays at 1.
        manager.RequestActivityList();
        manager.RequestActivityList();
        Assert.Equal(1, scheduleRequests);
        // A reply that cannot be parsed still has to free the lock, otherwise syncing would stop
        // until the timeout.
        new Platform.GameObject("server").AddComponent<GameServerHelper>().ApplyGameParam("not json");
        Assert.False(manager.IsServerSyncLocked);

        manager.RequestActivityList();
        // The lock was taken at real time 0. One second before the timeout a new request is still
        // held back; one second after it, the request goes out.
        realTime = ActivityManager.SyncLockTimeout - 1;
        manager.RequestActivityList();
        Assert.Equal(2, scheduleRequests);
        realTime = ActivityManager.SyncLockTimeout + 1;
        manager.RequestActivityList();
        Assert.Equal(3, scheduleRequests);
    }

    [Fact]
    public void A_pause_is_counted_once_at_the_resume_and_the_next_frame_is_skipped()
    {
        Running(ActivityType.Turntable, 7).GetUserModel().lastRefreshTime = Open;
        manager.OnReadyToEnterMapScene(false);
        realTime = 10;
        manager.OnAppPause(true);
        // A frame during the pause adds nothing, because the whole gap is taken from the clock at
        // resume: 100 minus 10 gives 90.
        manager.OnFrameEnd(0.5);
        realTime = 100;
        manager.OnAppPause(false);
        // This 0.25 is missing from the log: the first frame after a resume is dropped, since its
        // time would be counted on top of the pause.
        manager.OnFrameEnd(0.25);
        manager.OnFrameEnd(0.5);
        Assert.Equal(["Turntable refresh 90", "Turntable refresh 0.5"], log);
    }

    [Fact]
    public void The_local_pass_hears_a_level_result_after_every_controller()
    {
        Running(ActivityType.Turntable, 7);
        Running(ActivityType.PassCard, 9);
        // The hosted controller is not in the manager's own list, so it is appended by hand for
        // the level start below.
        PassportSeasonManager.Instance!.HostedController = new RecordingController(ActivityType.PassportSeason, log);
        foreach (var controller in manager.Controllers.Append(PassportSeasonManager.Instance.HostedController!))
            controller.OnLevelStart(new LevelStatus(rt.User, 5, LevelGroupType.Main));
        manager.OnLevelWin(new LevelStatus(rt.User, 5, LevelGroupType.Main));
        Assert.Equal(["Turntable win", "PassCard win", "PassportSeason win"], log.Where(l => l.EndsWith(" win")));
    }

    [Fact]
    public void A_kind_outside_the_listed_ones_is_asked_for_its_blocking_show_after_them()
    {
        // Created first on purpose: being asked second shows that the listed kinds come before the
        // others, whatever the creation order.
        var toyCar = (RecordingController)Running(ActivityType.ToyCarEvent, 3);
        Running(ActivityType.Turntable, 7);
        // The open cutscenes are marked as finished so that they do not come up before the
        // blocking shows.
        foreach (var controller in manager.Controllers) controller.GetUserModel().isOpenCutsceneFinished = true;
        // Only this controller blocks, so the turntable's refusal lets the search go on and
        // Execute returns true.
        toyCar.blockingShow = true;
        Assert.True(manager.Execute());
        Assert.Equal(["Turntable asked", "ToyCarEvent asked"], log.Where(l => l.EndsWith(" asked")));
    }

    /// <summary>
    /// Row by row: a later start wins (1006 over 1005); with equal starts the later configured
    /// opening wins (1200 over 1000), for either event; with everything equal the one created first
    /// wins.
    /// </summary>
    [Theory]
    [InlineData(1005L, 1000L, 1006L, 1000L, ActivityType.Hunting)]
    [InlineData(1005L, 1000L, 1005L, 1200L, ActivityType.Hunting)]
    [InlineData(1005L, 1200L, 1005L, 1000L, ActivityType.Turntable)]
    [InlineData(1005L, 1000L, 1005L, 1000L, ActivityType.Turntable)]
    public void The_latest_event_breaks_ties_by_configured_start_then_creation(long startA, long openA, long startB, long openB, ActivityType latest)
    {
        // Later than 1200, so both configured openings have passed when the events are created.
        rt.Clock.ServerTime = 1300;
        foreach (var (type, start, open) in new[] { (ActivityType.Turntable, startA, openA), (ActivityType.Hunting, startB, openB) })
        {
            manager.UpdateActivitiesInfo(List(Config(type, (int)type, open)), rt.Clock.ServerTime);
            var controller = (RecordingController)manager.GetController(type, false)!;
            // Both are allowed to show the level button decoration, so that the times alone
            // decide.
            controller.decorated = true;
            controller.GetUserModel().startTime = start;
        }
        Assert.True(manager.GetIsLatestActivity(latest));
        Assert.False(manager.GetIsLatestActivity(latest == ActivityType.Hunting ? ActivityType.Turntable : ActivityType.Hunting));
        Assert.False(manager.GetIsLatestActivity(ActivityType.Undefined));
    }

    [Theory]
    [InlineData("../../evil")]
    [InlineData("a/b\\c")]
    [InlineData("..")]
    public void A_user_id_never_names_a_file_outside_the_save_directory(string uid)
    {
        // GetFullPath resolves ".." parts and separators, so an id that changed the directory
        // would show up as a different parent here.
        var dir = Path.Combine(Path.GetTempPath(), "act-save");
        var path = Path.GetFullPath(ActivityConfigDataModel.PathOf(dir, uid));
        Assert.Equal(Path.GetFullPath(dir), Path.GetDirectoryName(path));
    }

    [Fact]
    public void The_events_state_goes_into_the_local_save_only()
    {
        manager.OnGameInited();
        Running(ActivityType.Turntable, 7).GetUserModel().passLevelTracker = 4;
        var data = manager.GetUserDataModel()!;
        // The server form has no entries at all, while the local form keeps the state under the
        // event's id.
        Assert.Equal(0, data.SerializeToJson(UserDataSerializeType.ServerFull)!.count);
        Assert.Equal(4, data.SerializeToJson(UserDataSerializeType.Local)!.Get("7")!.GetInt("passLevelTracker"));
    }

    [Fact]
    public void A_configuration_restored_from_the_cloud_archive_carries_no_running_time()
    {
        var store = new ActivityConfigDataModel();
        var json = Config(ActivityType.Turntable, 7);
        // The duration is set before the round trip through text. Reading it back gives the
        // fallback -1, which shows that the archive leaves the field out while keeping the id.
        json.Set("duration", 30);
        store.Merge(json);
        var restored = new ActivityConfigDataModel();
        restored.DeserializeFromVBO(store.SerializeToVBO().ToString());
        var entry = Assert.Single(restored.Configs);
        Assert.Equal((7, -1), (entry.GetInt("activityID"), entry.GetInt("duration", -1)));
    }
}
