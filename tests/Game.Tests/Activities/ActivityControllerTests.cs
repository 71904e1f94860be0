/*
 * Drives an activity controller through its life: previewing, opening, downloading, counting down,
 * running out, closing and handing over to the next instance. Most tests take a controller from
 * ActivityTestRuntime with a config and optional saved state, move the fake server clock, call the
 * method under test and read the period, status and user model. The clock must be set before the
 * controller is built, since start times and remaining time are worked out then. Events are
 * gathered in lists to check that they are raised once, and the last test covers the manager's
 * period ranges separately.
 */
using QDRuna;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;

namespace Game.Tests.Activities;

public class ActivityControllerTests
{
    /// <summary>
    /// Server times in seconds. The window of 99,000 seconds is much longer than the 30 minute
    /// duration used in most tests, so there the duration decides when time runs out.
    /// </summary>
    const long Open = 1000, Close = 100_000;

    /// <summary>
    /// The rows show the precedence: a start time outranks a preview start time, and the completed
    /// and closed flags outrank a start time even with 60 seconds left.
    /// </summary>
    [Theory]
    [InlineData(false, 0L, 0L, false, false, ActivityPeriod.Opened)]
    [InlineData(true, 0L, 0L, false, false, ActivityPeriod.PreOpened)]
    [InlineData(true, 900L, 0L, false, false, ActivityPeriod.PreStarted)]
    [InlineData(true, 900L, 1000L, false, false, ActivityPeriod.Started)]
    [InlineData(false, 0L, 1000L, true, false, ActivityPeriod.Completed)]
    [InlineData(false, 0L, 1000L, false, true, ActivityPeriod.Closed)]
    public void Period_follows_the_user_model(bool preview, long preStartTime, long startTime, bool completed, bool closed, ActivityPeriod period)
    {
        using var rt = new ActivityTestRuntime();
        var controller = rt.Controller(ActivityTestRuntime.Config(Open, Close, 30, preview: preview ? 500 : 0));
        var user = controller.GetUserModel();
        (user.preStartTime, user.startTime, user.timeLeft, user.isCompleted, user.isClosed) = (preStartTime, startTime, 60, completed, closed);
        Assert.Equal(period, controller.GetPeriod());
        // Running out of time is looked at for the started row alone, where it turns Started into
        // TimeUp without any other change to the model.
        user.timeLeft = 0;
        if (period == ActivityPeriod.Started) Assert.Equal(ActivityPeriod.TimeUp, controller.GetPeriod());
    }

    [Fact]
    public void Status_moves_from_download_to_ready_to_normal_and_clears_at_the_instance_end()
    {
        using var rt = new ActivityTestRuntime();
        var controller = new TestActivityController(ActivityType.PetGift) { Environment = rt.Environment, resNames = ["ui.ab"] };
        Assert.Equal(ActivityStatus.Undefined, controller.GetStatus());
        // The bundle is marked missing before Init, so the controller finds it absent when the
        // event is due to start.
        rt.Bundles.missing.Add("ui.ab");
        controller.Init();
        controller.SetConfigData(ActivityTestRuntime.Config(Open, Close, 30));
        rt.Clock.ServerTime = Open;
        controller.SetUserModel(null, Open);
        // The opening time has been reached, yet the period stays Opened while the bundle is
        // outstanding.
        Assert.Equal(ActivityStatus.DownloadingRes, controller.GetStatus());
        Assert.Equal(ActivityPeriod.Opened, controller.GetPeriod());

        // Completing the last missing bundle starts the event by itself, with no refresh in
        // between.
        rt.Bundles.Complete("d_ui.ab", "ui.ab");
        Assert.Equal((ActivityStatus.ReadyToStart, ActivityPeriod.Started), (controller.GetStatus(), controller.GetPeriod()));
        // ReadyToStart lasts until the opening cutscene is finished; that flag is all that
        // separates it from Normal here.
        controller.GetUserModel().isOpenCutsceneFinished = true;
        Assert.Equal(ActivityStatus.Normal, controller.GetStatus());

        controller.everythingFinished = true;
        controller.Close();
        Assert.Equal((ActivityStatus.Undefined, ActivityPeriod.Closed), (controller.GetStatus(), controller.GetPeriod()));
    }

    /// <summary>
    /// With policy "s" a file is accepted under the "s_" prefix or the default "d_" one; with
    /// policy "d" the two coincide.
    /// </summary>
    [Theory]
    [InlineData("s", "s_ui.ab")]
    [InlineData("s", "d_ui.ab")]
    [InlineData("d", "d_ui.ab")]
    public void Bundles_complete_by_the_policy_prefixed_or_default_name(string policy, string fileName)
    {
        using var rt = new ActivityTestRuntime();
        rt.Bundles.policyName = policy;
        rt.Bundles.missing.UnionWith(["ui.ab", "c9.ab"]);
        rt.Clock.ServerTime = Open;
        var completed = new List<ActivityType>();
        EventManager.RegisterEvent<ActivityType>(ActivityManager.EVT_ACTIVITY_ASSETS_DOWNLOAD_COMPLETE, completed.Add);
        var controller = new TestActivityController(ActivityType.PetGift) { Environment = rt.Environment, resNames = ["ui.ab", "c9.ab"] };
        controller.Init();
        controller.SetConfigData(ActivityTestRuntime.Config(Open, Close, 30));
        controller.SetUserModel(null, Open);
        Assert.Equal(["ui.ab", "c9.ab"], rt.Bundles.requested);

        rt.Bundles.Complete("x_ui.ab", "ui.ab");
        rt.Bundles.Complete(fileName, "ui.ab");
        // One of the two bundles is still outstanding, so the controller is not ready yet.
        Assert.False(controller.IsResReady);
        rt.Bundles.Complete(policy + "_c9.ab", "c9.ab");
        Assert.True(controller.IsResReady);
        // The download event comes once for the whole set, not once per bundle.
        Assert.Equal([ActivityType.PetGift], completed);
        Assert.Equal(ActivityPeriod.Started, controller.GetPeriod());
    }

    /// <summary>
    /// A duration of 30 minutes gives 1800 seconds from the start at 1000, so the scheduled end is
    /// 2800.
    /// </summary>
    [Fact]
    public void Time_left_after_time_away_is_the_smaller_of_the_saved_and_the_scheduled()
    {
        using var rt = new ActivityTestRuntime();
        var starts = new List<ActivityType>();
        EventManager.RegisterEvent<ActivityType>(ActivityManager.EVT_ACTIVITY_START, starts.Add);
        rt.Clock.ServerTime = Open;
        var first = rt.Controller(ActivityTestRuntime.Config(Open, Close, 30));
        var user = first.GetUserModel();
        Assert.Equal((Open, 1800.0, Open), (user.startTime, user.timeLeft, user.lastRefreshTime));
        Assert.Equal([ActivityType.PetGift], starts);
        Assert.Equal(["inited", "started"], first.calls);

        rt.Clock.ServerTime = 2500;
        // The saved model still says 1800 seconds, but at 2500 the schedule leaves 2800 - 2500 =
        // 300, and the smaller value wins. Restoring a started event must not raise the start
        // event again.
        var restarted = rt.Controller(ActivityTestRuntime.Config(Open, Close, 30), user.SerializeToJson(false).Clone());
        Assert.Equal((2500L, 300.0), (restarted.GetUserModel().lastRefreshTime, restarted.GetUserModel().timeLeft));
        Assert.Single(starts);

        rt.Clock.ServerTime = 4000;
        restarted.UpdatePeriod();
        // The time-up moment is the scheduled end of 2800, not 4000 when the controller noticed
        // it.
        Assert.Equal((0.0, 2800L, ActivityPeriod.TimeUp), (restarted.GetUserModel().timeLeft, restarted.GetUserModel().timeUpTime, restarted.GetPeriod()));
    }

    [Fact]
    public void Without_duration_the_time_left_is_derived_from_the_end_again()
    {
        using var rt = new ActivityTestRuntime();
        rt.Clock.ServerTime = 5000;
        var controller = rt.Controller(ActivityTestRuntime.Config(Open, Close));
        Assert.Equal(Close - 5000, controller.GetUserModel().timeLeft);
        // A wrong value is planted to show that without a duration the remaining time is
        // recomputed from the end: 100,000 - 9000 = 91,000.
        controller.GetUserModel().timeLeft = 3;
        rt.Clock.ServerTime = 9000;
        controller.UpdatePeriod();
        Assert.Equal(Close - 9000, controller.GetUserModel().timeLeft);
    }

    [Fact]
    public void Countdown_counts_whole_seconds_and_keeps_the_fraction()
    {
        using var rt = new ActivityTestRuntime();
        rt.Clock.ServerTime = Open;
        var controller = rt.Controller(ActivityTestRuntime.Config(Open, Close, 30));
        controller.canClose = false;
        var user = controller.GetUserModel();
        var ticks = new List<long>();
        // The server clock stands still here, so the ticks come from the frame time alone. The
        // sums are 0.3, 0.6, 0.9 and 1.2; the fourth frame crosses a second and carries 0.2 over,
        // and the fifth makes it 0.5.
        for (int frame = 0; frame < 5; frame++)
        {
            controller.Refresh(0.3);
            ticks.Add(user.lastRefreshTime);
        }
        Assert.Equal([Open, Open, Open, Open + 1, Open + 1], ticks);
        Assert.Equal(1799, user.timeLeft);
        // The carried 0.5 grows to 0.9999, just short of a tick, and the next 0.0001 completes the
        // second. Dropping the fraction at a tick would delay this one.
        controller.Refresh(0.4999);
        Assert.Equal(Open + 1, user.lastRefreshTime);
        controller.Refresh(0.0001);
        Assert.Equal(Open + 2, user.lastRefreshTime);
    }

    [Fact]
    public void Countdown_catches_up_with_the_server_clock_and_closes_when_allowed()
    {
        using var rt = new ActivityTestRuntime();
        var closes = new List<ActivityType>();
        EventManager.RegisterEvent<ActivityType>(ActivityManager.EVT_ACTIVITY_CLOSE, closes.Add);
        rt.Clock.ServerTime = Open;
        var controller = rt.Controller(ActivityTestRuntime.Config(Open, Close, 30));
        controller.canClose = false;
        var user = controller.GetUserModel();

        rt.Clock.ServerTime = Open + 100;
        // A single tick jumps to the server clock when that is ahead: 100 seconds are taken off
        // 1800, not one.
        Assert.True(controller.Refresh(1.0));
        Assert.Equal((Open + 100, 1700.0), (user.lastRefreshTime, user.timeLeft));

        rt.Clock.ServerTime = Open + 5000;
        Assert.True(controller.Refresh(1.0));
        // Time has run out, but canClose is false, so the event stays unclosed and Refresh still
        // returns true. Here the time-up moment is the server time of the tick.
        Assert.Equal((0.0, Open + 5000, false), (user.timeLeft, user.timeUpTime, user.isClosed));

        controller.canClose = true;
        // Once closing is allowed, the next refresh closes the event, raises the close event and
        // returns false.
        Assert.False(controller.Refresh(1.0));
        Assert.True(user.isClosed);
        Assert.Equal([ActivityType.PetGift], closes);
    }

    [Fact]
    public void Levels_count_only_when_begun_while_started_and_normal()
    {
        using var rt = new ActivityTestRuntime();
        rt.Clock.ServerTime = Open;
        var controller = rt.Controller(ActivityTestRuntime.Config(Open, Close, 30));
        var level = new LevelStatus(rt.User, 5, LevelGroupType.Main);

        // The opening cutscene is not finished, so the status is not Normal and this level is not
        // recorded.
        controller.OnLevelStart(level);
        Assert.False(controller.IsCanGetAwardsInLevel(level));

        controller.GetUserModel().isOpenCutsceneFinished = true;
        controller.OnLevelStart(level);
        rt.Clock.ServerTime = Open + 4000;
        // 4000 seconds exceed the 1800 available, so time runs out during the level. A level begun
        // in time keeps its right to awards, but the awards display waits for the win.
        controller.UpdatePeriod();
        Assert.Equal(ActivityPeriod.TimeUp, controller.GetPeriod());
        Assert.True(controller.IsCanGetAwardsInLevel(level));
        Assert.False(controller.IsNeedShowLevelAwardsUI(level));
        controller.OnLevelWin(level);
        Assert.True(controller.IsNeedShowLevelAwardsUI(level));
        Assert.Equal(1, controller.GetUserModel().passLevelTracker);

        // Returning to the map forgets the recorded level, so its awards cannot be claimed again.
        controller.OnReadyToEnterMapScene(MapType.House, false);
        Assert.False(controller.IsCanGetAwardsInLevel(level));
    }

    [Fact]
    public void A_preview_whose_level_is_ahead_waits_until_the_end_then_closes()
    {
        using var rt = new ActivityTestRuntime();
        var preStarts = new List<ActivityType>();
        EventManager.RegisterEvent<ActivityType>(ActivityManager.EVT_ACTIVITY_PRE_START, preStarts.Add);
        rt.Clock.ServerTime = 600;
        // Level 99 keeps the start condition unmet. The preview counts down to the opening at
        // first: 1000 - 600 = 400 seconds.
        var controller = rt.Controller(ActivityTestRuntime.Config(Open, 3000, 30, preview: 500, level: 99));
        var user = controller.GetUserModel();
        Assert.Equal((ActivityPeriod.PreStarted, 600L, 400.0), (controller.GetPeriod(), user.preStartTime, user.preStartTimeLeft));
        Assert.Equal([ActivityType.PetGift], preStarts);

        rt.Clock.ServerTime = 1200;
        controller.Refresh(1);
        Assert.Equal(0.0, user.preStartTimeLeft);
        // The first refresh brings the preview to zero at 1200. As the event cannot start, the
        // second counts to the end at 3000 instead, from 1201 because each tick moves at least one
        // second.
        controller.Refresh(1);
        Assert.Equal((ActivityPeriod.PreStarted, 3000 - 1201.0), (controller.GetPeriod(), user.preStartTimeLeft));

        rt.Clock.ServerTime = 3100;
        controller.Refresh(1);
        controller.Refresh(1);
        // The server clock stays at 3100, so the second tick lands on 3101, which becomes the
        // time-up moment.
        Assert.Equal((ActivityPeriod.Closed, 3101L), (controller.GetPeriod(), user.timeUpTime));
        Assert.Single(preStarts);
    }

    [Fact]
    public void Away_from_the_normal_map_a_preview_at_its_start_time_is_kept()
    {
        using var rt = new ActivityTestRuntime();
        rt.Clock.ServerTime = 600;
        var controller = rt.Controller(ActivityTestRuntime.Config(Open, 3000, 30, preview: 500, level: 99));
        // Off the main map the preview is neither started nor closed at its opening time, but the
        // ticks go on: 1200 and 1201 pass here, and the refresh after returning is the third, at
        // 1202.
        rt.Environment.mainMap = false;
        rt.Clock.ServerTime = 1200;
        controller.Refresh(1);
        controller.Refresh(1);
        Assert.Equal(ActivityPeriod.PreStarted, controller.GetPeriod());
        rt.Environment.mainMap = true;
        controller.Refresh(1);
        Assert.Equal(3000 - 1202.0, controller.GetUserModel().preStartTimeLeft);
    }

    [Fact]
    public void The_next_instance_waits_until_the_current_one_is_everything_finished()
    {
        using var rt = new ActivityTestRuntime();
        rt.Clock.ServerTime = Open;
        var controller = rt.Controller(ActivityTestRuntime.Config(Open, Close, 30, id: 7));
        // An opening cutscene that has been triggered marks instance 7 as under way, so it has to
        // be wound up before it can be replaced.
        controller.GetUserModel().isOpenCutsceneTriggered = true;

        rt.Clock.ServerTime = 200_000;
        controller.SetConfigData(ActivityTestRuntime.Config(150_000, 300_000, 60, id: 8));
        // Instance 7 ended long before 200,000, yet the new config is only held as the next one
        // and the current user model is kept.
        controller.SetUserModel(null, 200_000);
        Assert.Equal((7, true, Open), (controller.GetConfig().Id, controller.HasNextActivity, controller.GetUserModel().startTime));

        controller.everythingFinished = true;
        controller.GetUserModel().isClosed = true;
        // The handover happens in this call, once the current instance is finished and closed.
        // Instance 8 then starts with a fresh model and 60 minutes, or 3600 seconds.
        controller.OnEverythingFinshed();
        Assert.Equal((8, false), (controller.GetConfig().Id, controller.HasNextActivity));
        Assert.Equal((200_000L, 3600.0, false), (controller.GetUserModel().startTime, controller.GetUserModel().timeLeft, controller.GetUserModel().isClosed));
        Assert.True(controller.IsInited);
    }

    /// <summary>
    /// Only coming from the launcher together with a scene change marks the cutscene as seen; the
    /// other rows each lack one of the two.
    /// </summary>
    [Theory]
    [InlineData(SceneType.LauncherScene, true, true)]
    [InlineData(SceneType.LauncherScene, false, false)]
    [InlineData(SceneType.LevelScene, true, false)]
    public void Entering_from_the_launcher_marks_a_cut_off_open_cutscene_seen_once_the_time_is_over(SceneType last, bool changeScene, bool seen)
    {
        using var rt = new ActivityTestRuntime();
        rt.Clock.ServerTime = Open;
        var controller = rt.Controller(ActivityTestRuntime.Config(Open, Close, 30));
        controller.GetUserModel().isOpenCutsceneTriggered = true;
        rt.Environment.lastScene = last;
        controller.OnReadyToEnterMapScene(MapType.House, changeScene);
        // Time is still left on the first entry, so no row may mark the cutscene yet. The second
        // entry is exactly at the end, 1800 seconds after the start.
        Assert.False(controller.GetUserModel().isOpenCutsceneFinished);
        rt.Clock.ServerTime = Open + 1800;
        controller.OnReadyToEnterMapScene(MapType.House, changeScene);
        Assert.Equal(seen, controller.GetUserModel().isOpenCutsceneFinished);
    }

    [Fact]
    public void Server_close_keeps_an_event_whose_open_cutscene_played_and_quitting_reopens_it()
    {
        using var rt = new ActivityTestRuntime();
        rt.Clock.ServerTime = Open;
        var unseen = rt.Controller(ActivityTestRuntime.Config(Open, Close, 30));
        unseen.CloseByServer(Open);
        // The player never saw this event open, so it closes at once and its closing cutscene is
        // marked as done, leaving nothing to play.
        Assert.True(unseen.GetUserModel() is { isClosed: true, isCloseCutsceneTriggered: true, isCloseCutsceneFinished: true, isServerCallClose: true });

        var seen = rt.Controller(ActivityTestRuntime.Config(Open, Close, 30));
        seen.GetUserModel().isOpenCutsceneTriggered = true;
        seen.CloseByServer(Open);
        // With the opening cutscene triggered, the server's call just ends the time, so the event
        // can still play out its close.
        Assert.True(seen.GetUserModel() is { isClosed: false, timeLeft: 0, timeUpTime: Open });
        seen.Close();
        // The closing cutscene has not been shown, so quitting undoes the close and the event can
        // finish in a later session.
        seen.OnPrepareQuitGame();
        Assert.False(seen.GetUserModel().isClosed);
    }

    [Fact]
    public void Tasks_of_the_start_condition_are_all_needed_and_a_finished_one_updates_the_period()
    {
        using var rt = new ActivityTestRuntime();
        rt.Clock.ServerTime = Open;
        var config = ActivityTestRuntime.Config(Open, Close, 30);
        config.Add("task", "missingTask");
        var controller = rt.Controller(config);
        Assert.Equal(ActivityPeriod.Opened, controller.GetPeriod());
        // Empty names count as passed, which matters because the config keeps empty pieces when it
        // splits its task list. One unmet name is enough to fail the whole condition.
        Assert.True(controller.GetIsTaskConditionPassed(["", ""], rt.User));
        Assert.False(controller.GetIsTaskConditionPassed(["", "missingTask"], rt.User));
        // The reported task is not in this event's list, so the period must stay as it was.
        controller.OnTaskFinished("otherTask");
        Assert.Equal(ActivityPeriod.Opened, controller.GetPeriod());
    }

    [Fact]
    public void Saved_state_reopens_an_event_closed_before_its_close_cutscene_and_an_archive_switch_restarts_an_unmet_one()
    {
        using var rt = new ActivityTestRuntime();
        rt.Clock.ServerTime = Open;
        // The saved event is closed although its opening cutscene was triggered and its closing
        // one was not, so loading it must bring it back to Started with the time it had left.
        var saved = new ActivityUserModel { startTime = Open, timeLeft = 100, lastRefreshTime = Open, isClosed = true, isOpenCutsceneTriggered = true };
        var controller = rt.Controller(ActivityTestRuntime.Config(Open, Close, 30), saved.SerializeToJson(false));
        Assert.Equal(ActivityPeriod.Started, controller.GetPeriod());

        var later = rt.Controller(ActivityTestRuntime.Config(Open, Close, 30, level: 40));
        // A start time is forced onto an event whose level condition of 40 is not met, a state the
        // archive switch has to correct.
        later.GetUserModel().startTime = Open;
        later.OnArchivingChanged(false);
        // The start time is cleared and the controller is initialised a second time, while the
        // config itself survives the switch.
        Assert.Equal((0L, ActivityPeriod.Opened, 40), (later.GetUserModel().startTime, later.GetPeriod(), later.GetConfig().Level));
        Assert.Equal(["inited", "inited"], later.calls);
    }

    /// <summary>
    /// The flags follow the order of the assertions: s, p and o stand for ranges from Started,
    /// PreStarted and Opened, and c, t and x for ranges to Completed, TimeUp and Closed. Closed
    /// passes the three ranges that end there, TimeUp fails just the one ending at Completed, and
    /// PreStarted and Opened lie outside each other's ranges. Undefined passes all seven, so
    /// callers cannot use these tests to rule it out.
    /// </summary>
    [Theory]
    [InlineData(ActivityPeriod.Undefined, true, true, true, true, true, true, true)]
    [InlineData(ActivityPeriod.Closed, false, false, false, true, true, false, true)]
    [InlineData(ActivityPeriod.PreStarted, false, false, true, false, true, false, false)]
    [InlineData(ActivityPeriod.Opened, false, false, false, false, false, true, true)]
    [InlineData(ActivityPeriod.TimeUp, false, true, true, true, true, true, true)]
    [InlineData(ActivityPeriod.Completed, true, true, true, true, true, true, true)]
    [InlineData(ActivityPeriod.PreOpened, false, false, false, false, false, false, false)]
    public void Range_tests(ActivityPeriod period, bool s2c, bool s2t, bool p2t, bool s2x, bool p2x, bool o2t, bool o2x)
    {
        Assert.Equal(s2c, ActivityManager.IsStarted2Completed(period));
        Assert.Equal(s2t, ActivityManager.IsStarted2TimeUp(period));
        Assert.Equal(p2t, ActivityManager.IsPreStarted2TimeUp(period));
        Assert.Equal(s2x, ActivityManager.IsStarted2Closed(period));
        Assert.Equal(p2x, ActivityManager.IsPreStarted2Closed(period));
        Assert.Equal(o2t, ActivityManager.IsOpened2TimeUp(period));
        Assert.Equal(o2x, ActivityManager.IsOpened2Closed(period));
    }
}
