/*
 * Checks the manuscripts event's rules without its window: which wins count, which reward steps
 * are paid, how progress along the steps is measured and how the state is saved. A LevelEventRun
 * supplies the clock, user and level callbacks, while the controller reads its steps through a
 * delegate over the _steps field. Wins raise levelCount; each claim then moves curRewardLevelCount
 * up through the steps it covers, and the difference between the two is what is still due.
 */
using QDRuna.Activities;
using QDRuna.Economy;
using QDRuna.Utils;

namespace Game.Tests.Activities.LevelEvents;

public sealed class ManuscriptsEventTests : IDisposable
{
    /// <summary>
    /// Read through the delegate in NewController at each use, so a test can swap the table after
    /// the controller has been built.
    /// </summary>
    List<ManuscriptsRewardItem> _steps = Steps(2, 5, 9);
    readonly LevelEventRun<ManuscriptsActivityController> _run;

    /// <summary>
    /// Built in the constructor because the controller's delegate captures this instance, which a
    /// field initializer may not do.
    /// </summary>
    public ManuscriptsEventTests() => _run = new(NewController());

    ManuscriptsActivityController NewController() => new(() => _steps) { ShowMainWindow = () => { }, CheatAccess = () => false };

    /// <summary>
    /// A step's reward is ten times its win count, so the amount paid tells which step it came
    /// from.
    /// </summary>
    static List<ManuscriptsRewardItem> Steps(params int[] counts)
        => [.. counts.Select(c => new ManuscriptsRewardItem(c, [new SystemAwardItem(SysteItemType.Diamond, 0, c * 10)]))];

    public void Dispose() => _run.Dispose();

    ManuscriptsActivityController Controller => _run.Controller;
    ManuscriptsActivityUserModel Model => Controller.UserModel;

    [Fact]
    public void Six_counted_wins_pay_the_step_at_2_then_the_step_at_5_then_nothing_one_per_claim()
    {
        // No win yet, so no step is due and the claim answers null.
        Assert.Null(Controller.GetCurRewards());
        for (int i = 0; i < 6; i++) _run.Play(win: true);
        int cash = _run.Runtime.User.Cash;
        // Each claim pays one step and moves the paid count to that step: 20 for the step at 2,
        // then 50 for the step at 5.
        Assert.Equal(20, Controller.GetCurRewards()?.Single().num);
        Assert.Equal(2, Model.curRewardLevelCount);
        Assert.Equal(50, Controller.GetCurRewards()?.Single().num);
        Assert.Equal(5, Model.curRewardLevelCount);
        Assert.Null(Controller.GetCurRewards());
        // The claim that finds nothing due still moves the paid count up to the 6 wins, short of
        // the step at 9. The cash rose by 20 + 50.
        Assert.Equal((6, cash + 70), (Model.curRewardLevelCount, _run.Runtime.User.Cash));
        Assert.All(_steps.SelectMany(s => s.rewards), r => Assert.Equal(TrackGotSource.ManuscriptsActivity, r.trackSource));
    }

    /// <summary>
    /// With steps 2, 5 and 9, a paid count of 7 lies between 5 and 9: start 5, width 4. At or past
    /// the last step the start is 9 and the width stays that of the last stretch, 9 - 5 = 4.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 0)]
    [InlineData(2, 3, 2)]
    [InlineData(7, 4, 5)]
    [InlineData(9, 4, 9)]
    [InlineData(12, 4, 9)]
    public void The_current_step_s_width_and_start_follow_the_paid_count(int paid, int width, int start)
    {
        Model.curRewardLevelCount = paid;
        Assert.Equal((width, start), (Controller.GetRewardLevelStep(), Controller.GetLastRewardLevelStep()));
    }

    [Fact]
    public void A_table_of_one_step_answers_widths_without_reading_before_its_start()
    {
        // Past a single step there is no earlier step to subtract, so the width is 0 and the start
        // is the step itself, 4. An empty table gives 0 for both.
        _steps = Steps(4);
        Model.curRewardLevelCount = 6;
        Assert.Equal((0, 4), (Controller.GetRewardLevelStep(), Controller.GetLastRewardLevelStep()));
        _steps = [];
        Assert.Equal((0, 0), (Controller.GetRewardLevelStep(), Controller.GetLastRewardLevelStep()));
    }

    [Fact]
    public void A_win_in_a_level_started_before_the_run_counts_nothing_and_one_started_in_the_run_counts_one()
    {
        using var early = new LevelEventRun<ManuscriptsActivityController>(NewController(), withPreview: true);
        Assert.Equal(ActivityPeriod.PreStarted, early.Controller.GetPeriod());
        var level = early.Level();
        early.Controller.OnLevelStart(level);
        // The clock passes the opening time while the level is being played. What decides is the
        // period in which the level started, so its win is not counted.
        early.Runtime.Clock.ServerTime = LevelEventRun<ManuscriptsActivityController>.Open + 10;
        early.Controller.UpdatePeriod();
        early.Controller.OnLevelWin(level);
        Assert.Equal(0, early.Controller.UserModel.levelCount);
        early.Play(win: true);
        // After the first counted win lastLevelCount holds the count before it, 0, and boxChange
        // marks that there is a change to show.
        Assert.Equal((1, 0, true), (early.Controller.UserModel.levelCount, early.Controller.UserModel.lastLevelCount, early.Controller.UserModel.boxChange));
    }

    [Fact]
    public void Failing_counts_nothing()
    {
        _run.Play(win: false);
        // -1 is the reset value of lastLevelCount, which tells "no win yet" apart from a first win
        // counted from 0.
        Assert.Equal((0, -1, false), (Model.levelCount, Model.lastLevelCount, Model.boxChange));
    }

    /// <summary>
    /// Only a saved period of 1 with more than 15 wins is raised to 2: 16 qualifies, 15 does not,
    /// and period 0 stays 0 even at 20 wins.
    /// </summary>
    [Theory]
    [InlineData(1, 16, 2)]
    [InlineData(1, 15, 1)]
    [InlineData(0, 20, 0)]
    public void A_first_stage_past_15_won_levels_reads_as_the_second(int period, int levels, int expected)
    {
        var saved = QDJSONObject.CreateDict();
        saved.Add("period", period);
        saved.Add("levelCount", levels);
        var controller = NewController();
        controller.Environment = _run.Runtime.Environment;
        controller.Init();
        controller.SetConfigData(ActivityTestRuntime.Config(1000, 1_000_000));
        controller.SetUserModel(saved, 1000);
        // MaxLevel comes from the last step of the table, 9, and not from the saved data.
        Assert.Equal((expected, 9), (controller.UserModel.period, controller.UserModel.MaxLevel));
    }

    [Fact]
    public void An_archive_of_field_0_only_reads_the_reset_values_and_keeps_the_change_mark()
    {
        Model.levelCount = 7;
        Model.beShowMainUI = true;
        Model.boxChange = true;
        // The base model writes just its own field, so the event's fields are absent from the
        // archive. They take their reset values, except boxChange, which keeps the value it had in
        // memory.
        Model.DeserializeFromVBO(new QDRuna.Activities.ActivityUserModel().SerializeToVBO().ToString());
        Assert.Equal((0, -1, false, false, true, 9), (Model.levelCount, Model.lastLevelCount, Model.beShowMainUI, Model.goStartWindow, Model.boxChange, Model.MaxLevel));
    }

    [Fact]
    public void An_archive_boolean_is_true_only_as_1_and_a_round_trip_keeps_every_field()
    {
        (Model.levelCount, Model.lastLevelCount, Model.period, Model.curRewardLevelCount) = (6, 5, 1, 2);
        (Model.boxChange, Model.beShowMainUI, Model.goStartWindow) = (true, true, false);
        var vbo = Model.SerializeToVBO().ToString();
        var copy = new ManuscriptsActivityUserModel(() => 9);
        copy.DeserializeFromVBO(vbo);
        Assert.Equal((6, 5, 1, 2, true, true, false), (copy.levelCount, copy.lastLevelCount, copy.period, copy.curRewardLevelCount, copy.boxChange, copy.beShowMainUI, copy.goStartWindow));
        // Rewrites the two set flags as words. The reader accepts only "1", so both come back
        // false, though the same archive read as true a moment before.
        copy.DeserializeFromVBO(vbo.Replace("#1#1#0", "#true#true#0"));
        Assert.Equal((true, false), (copy.boxChange, copy.beShowMainUI));
    }

    [Fact]
    public void A_closed_run_writes_base_keys_only_in_json_but_all_eight_archive_fields()
    {
        Model.levelCount = 3;
        // Closed with the closing cutscene triggered is the finished state in which the JSON
        // leaves out the event's keys. The archive keeps its full length, since its fields are
        // found by position.
        Model.isClosed = Model.isCloseCutsceneTriggered = true;
        Assert.False(Model.SerializeToJson(false).TryGet("levelCount", out _));
        Assert.Equal(8, Model.SerializeToVBO().ToString().Split('#').Length);
    }

    [Fact]
    public void The_run_closing_with_steps_due_pays_them_without_a_window()
    {
        for (int i = 0; i < 6; i++) _run.Play(win: true);
        int cash = _run.Runtime.User.Cash;
        // Closing claims what is due in one go: the steps at 2 and 5 pay 70 together, and the paid
        // count ends at the 6 wins, as after separate claims.
        _run.Controller.Close();
        Assert.Equal((6, cash + 70), (Model.curRewardLevelCount, _run.Runtime.User.Cash));
    }

    [Fact]
    public void The_main_window_opens_by_itself_once_per_run()
    {
        int shown = 0;
        Controller.ShowMainWindow = () => shown++;
        Assert.True(Controller.CheckBlockMapSceneAutoShow(QDRuna.Home.MapType.House));
        Assert.False(Controller.CheckBlockMapSceneAutoShow(QDRuna.Home.MapType.House));
        // Opening by itself also sets the static flag that makes the window's start button lead on
        // to the level start.
        Assert.Equal((1, true), (shown, ManuscriptsActivityMainUI.TO_STARTWINDOW));
    }
}
