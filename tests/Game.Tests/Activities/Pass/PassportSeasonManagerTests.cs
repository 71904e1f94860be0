/*
 * Runs PassportSeasonManager, which hosts one local pass at a time, against a test clock and a
 * hand-set real time. Arrive stands for reaching the map and is the moment a pass may be created:
 * the parrot pass first, and the season-style pass once enough game days have gone by since
 * lastCloseTime. OnFrameEnd and OnAppPause move the countdown. The save tests write the state out,
 * empty the manager with Reset, and read it back in the JSON or the archive form.
 */
using QDRuna;
using QDRuna.Activities;
using QDRuna.Data;
using QDRuna.Utils;

namespace Game.Tests.Activities.Pass;

/// <summary>The local pass host: when a pass is created, how it ends, its countdown and its two saved forms.</summary>
public sealed class PassportSeasonManagerTests : IDisposable
{
    /// <summary>
    /// Noon, nine hours after the game day begins at 3 o'clock; the waiting times below are counted
    /// from here.
    /// </summary>
    static readonly long Day0 = new DateTimeOffset(2026, 3, 10, 12, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();

    readonly ActivityTestRuntime rt = new();
    readonly PassportSeasonManager manager;
    double realTime;

    public PassportSeasonManagerTests()
    {
        rt.Clock.ServerTime = Day0;
        // Well above the ActiveLevel of 10 that Duration loads, so the level holds back no pass
        // unless a test lowers it.
        rt.User.LevelStatus.Reset(30);
        manager = PassportSeasonManager.Instance!;
        manager.Environment = rt.Environment;
        manager.RealTime = () => realTime;
        manager.OnGameInit();
        // 1,209,600 seconds are 14 days. A pass takes its length when it is created, so a test
        // that wants another one must call Duration before Arrive.
        Duration(1_209_600);
    }

    public void Dispose() => rt.Dispose();

    static QDJSONObject Json(string text) => StringUtil.DeserializeFromStringToQDJson(text)!;

    static void Duration(int seconds)
        => ParrotPassportSeasonConfig.Instance.Load(Json(
            "{\"ParrotPassportSeasonConfig\": {\"Common\": {\"ActiveLevel\": 10, \"ActiveTask\": \"\", \"Duration\": " + seconds + "}}}"));

    /// <summary>
    /// Both steps of entering the map, in the order the manager gets them: ready first, then
    /// finished.
    /// </summary>
    void Arrive()
    {
        manager.OnReadyToEnterMapScene(false);
        manager.OnFinishedEnterMapScene(false);
    }

    [Fact]
    public void The_parrot_pass_comes_at_the_first_arrival_once_the_player_has_reached_its_level()
    {
        rt.User.LevelStatus.Reset(5);
        Arrive();
        Assert.Null(manager.GetController());

        rt.User.LevelStatus.Reset(12);
        Arrive();
        var pass = Assert.IsType<ParrotPassportSeasonController>(manager.GetController());
        Assert.Equal(PassportSeasonManager.ParrotPassId, pass.GetConfig().Id);
        Assert.Equal(ActivityPeriod.Started, pass.GetPeriod());
    }

    /// <summary>The pass closed at noon of game day N; a game day begins at 3 o'clock, so N + 2 begins 39 hours later.</summary>
    [Theory]
    [InlineData(11, false)]
    [InlineData(24, false)]
    [InlineData(38, false)]
    [InlineData(39, true)]
    public void After_a_close_the_season_style_pass_waits_two_game_days(int hoursLater, bool created)
    {
        Arrive();
        manager.OnActivityClosed(ActivityType.PassportSeason);
        Assert.Equal(Day0, manager.lastCloseTime);

        // 38 hours after noon is 2 o'clock two days later, which still belongs to game day N + 1;
        // one hour more reaches 3 o'clock and game day N + 2.
        rt.Clock.ServerTime = Day0 + hoursLater * 3600L;
        Arrive();
        if (!created)
        {
            Assert.Null(manager.GetController());
            return;
        }
        var pass = Assert.IsType<SeasonActivityController>(manager.GetController());
        Assert.Equal(PassportSeasonManager.SeasonPassId, pass.GetConfig().Id);
    }

    [Fact]
    public void A_pass_runs_its_duration_in_seconds_and_closes_at_the_next_countdown_step()
    {
        Duration(86_400);
        Arrive();
        var pass = manager.GetController()!;
        // The config's Duration stays at -1; the end is held as a fixed moment in CloseTime, here
        // one day after creation.
        Assert.Equal(-1, pass.GetConfig().Duration);
        Assert.Equal(Day0 + 86_400, pass.GetConfig().CloseTime);

        rt.Clock.ServerTime = Day0 + 86_400;
        manager.OnFrameEnd(1.0);
        // The manager has dropped the pass by now, but the local reference still reaches its
        // model, whose countdown stands at 0.
        Assert.Equal(0, pass.GetUserModel().timeLeft);
        Assert.Null(manager.GetController());
        Assert.Equal(Day0 + 86_400, manager.lastCloseTime);
    }

    [Fact]
    public void The_server_pass_closing_ends_the_hosted_pass()
    {
        Arrive();
        Assert.NotNull(manager.GetController());
        // The event names PassCard, the server pass, not PassportSeason, the type the hosted pass
        // closes with elsewhere in these tests.
        EventManager.ExecuteEvent(ActivityManager.EVT_ACTIVITY_CLOSE, ActivityType.PassCard);
        Assert.Null(manager.GetController());
        Assert.Equal(Day0, manager.lastCloseTime);
    }

    [Fact]
    public void A_pause_counts_at_once_on_resume_and_the_next_frame_counts_nothing()
    {
        Arrive();
        var model = manager.GetController()!.GetUserModel();
        double before = model.timeLeft;
        realTime = 5;
        manager.OnAppPause(true);
        // A frame that ends during the pause takes nothing off; otherwise the total after the
        // resume would be 31, not 30.
        manager.OnFrameEnd(1.0);
        realTime = 35;
        manager.OnAppPause(false);
        // The pause lasted from 5 to 35 in real time, so 30 seconds go at once. The first frame
        // afterwards is skipped, as its time is already counted, and the second takes off 1.
        Assert.Equal(before - 30, model.timeLeft);
        manager.OnFrameEnd(1.0);
        Assert.Equal(before - 30, model.timeLeft);
        manager.OnFrameEnd(1.0);
        Assert.Equal(before - 31, model.timeLeft);
    }

    [Fact]
    public void A_reset_forgets_the_pass_and_the_close_time_so_the_parrot_pass_comes_again()
    {
        Arrive();
        manager.OnActivityClosed(ActivityType.PassportSeason);
        EventManager.ExecuteEvent(UserModel.USER_MODEL_RESET_EVENT, rt.User);
        // With the close time back at 0 the manager acts as if no pass had ever run, so the next
        // arrival brings the parrot pass instead of waiting for the season-style one.
        Assert.Equal(0, manager.lastCloseTime);
        Arrive();
        Assert.IsType<ParrotPassportSeasonController>(manager.GetController());
    }

    [Fact]
    public void The_season_pass_windows_find_the_hosted_season_style_pass_while_no_server_pass_runs()
    {
        var pass = HostSeasonPassWithProgress();
        Assert.Same(pass, SeasonActivityMainUI.RunningPass());
        Assert.Null(ParrotSeasonActivityMainUI.RunningPass());
    }

    SeasonActivityController HostSeasonPassWithProgress()
    {
        Arrive();
        manager.OnActivityClosed(ActivityType.PassportSeason);
        // Three full days are 72 hours, well past the 39 that the season-style pass has to wait.
        rt.Clock.ServerTime = Day0 + 3 * 86_400;
        Arrive();
        var pass = Assert.IsType<SeasonActivityController>(manager.GetController());
        // The 37 marks this pass, so the save tests can tell restored progress from a newly
        // created pass.
        pass.UserModel.AddExp(37);
        return pass;
    }

    [Fact]
    public void A_saved_season_style_pass_is_rebuilt_with_its_progress_from_the_user_save()
    {
        var pass = HostSeasonPassWithProgress();
        // Going through text cuts every tie to the live objects, so what is rebuilt can come only
        // from the saved values.
        var saved = Json(manager.SerializeToJson().ToString());
        // Empties the manager first; without this the old controller could pass for a rebuilt one.
        manager.Reset(null);

        manager.DeserializeFromJson(saved);
        var rebuilt = Assert.IsType<SeasonActivityController>(manager.GetController());
        Assert.NotSame(pass, rebuilt);
        Assert.Equal(37, rebuilt.UserModel.exp);
        Assert.Equal(pass.UserModel.lv, rebuilt.UserModel.lv);
        Assert.Equal(Day0, manager.lastCloseTime);
    }

    [Fact]
    public void The_archive_part_keeps_the_whole_progress_although_its_values_are_joined_by_the_same_mark()
    {
        var pass = HostSeasonPassWithProgress();
        var text = manager.SerializeToVBO().ToString();
        // More than one mark shows that the progress itself contains the separator, so cutting the
        // text at every mark would lose part of it.
        Assert.True(text.Count(c => c == '#') > 1);
        manager.Reset(null);

        manager.DeserializeFromVBO(text);
        var rebuilt = Assert.IsType<SeasonActivityController>(manager.GetController());
        Assert.Equal(37, rebuilt.UserModel.exp);
        Assert.Equal(pass.GetConfig().CloseTime, rebuilt.GetConfig().CloseTime);
        Assert.Equal(Day0, manager.lastCloseTime);
        // Writing the rebuilt pass again must give the same text, which also covers values not
        // checked one by one above.
        Assert.Equal(text, manager.SerializeToVBO().ToString());
    }

    /// <summary>
    /// One save names an activity the manager does not know, the other has no controller at all.
    /// Both rebuild nothing, yet the close time of 77 is still read.
    /// </summary>
    [Theory]
    [InlineData("{\"lastCloseTime\": 77, \"SeasonController\": {\"ControllerConfig\": {\"activityID\": 5, \"type\": 23}}}")]
    [InlineData("{\"lastCloseTime\": 77}")]
    public void A_save_without_a_known_pass_rebuilds_none(string json)
    {
        manager.DeserializeFromJson(Json(json));
        Assert.Null(manager.GetController());
        Assert.Equal(77, manager.lastCloseTime);
    }

    [Fact]
    public void Before_the_game_is_initialised_the_save_form_is_what_was_read()
    {
        // The class runtime has already called OnGameInit, so it is ended and a new one started in
        // which that call is left out. Dispose runs on rt again after the test, so ending it twice
        // must do no harm.
        rt.Dispose();
        using var fresh = new ActivityTestRuntime();
        var early = PassportSeasonManager.Instance!;
        var read = Json("{\"lastCloseTime\": 5, \"other\": 1}");
        early.DeserializeFromJson(read);
        // The very object that was read comes back, so entries the manager does not use, such as
        // "other", survive a save made this early.
        Assert.Same(read, early.SerializeToJson());
    }
}
