/*
 * Checks how the guitar streak controller counts levels, hands out start props, opens its window
 * and saves its state. The constructor sets the fake clock to the opening time, then calls Init,
 * SetConfigData, SetUserModel and UpdatePeriod in that order, which leaves the run started with a
 * fresh model. Tests then send level events through Play or directly, and read the result from the
 * model and the controller. A level start moves streakCount into lastStreakCount and sets it to 0;
 * a win puts it back one higher, and any other ending leaves it at 0.
 */
using Game.Tests.Framework;
using Platform;
using QDRuna.Activities;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.Utils;

namespace Game.Tests.Activities.StreakEvents;

/// <summary>A started guitar streak on the fakes, counting the levels it is given; its window opens into a counter.</summary>
public sealed class GuitarStreakTests : IDisposable
{
    const long Open = 1000, Close = 100_000;
    readonly ActivityTestRuntime _runtime = new();
    readonly GuitarStreakActivityController _guitar;
    int _windowsShown;

    public GuitarStreakTests()
    {
        new GameObject("GameBaseInit").AddComponent<QDRuna.App.GameBaseInit>().beShowLog = true;
        _runtime.Clock.ServerTime = Open;
        // The second delegate stands for opening the window. It captures the field while the
        // controller is still being constructed, which works because it runs only later, and it
        // calls OnMainUIShown so that the model records the streak the window was opened for.
        _guitar = new GuitarStreakActivityController(() => new GameObject("GuitarStreakConfig").AddComponent<GuitarStreakConfig>(), () =>
        {
            _windowsShown++;
            _guitar!.OnMainUIShown();
            return true;
        }) { Environment = _runtime.Environment, CheatAccess = () => false };
        _guitar.Init();
        _guitar.SetConfigData(ActivityTestRuntime.Config(Open, Close));
        _guitar.SetUserModel(null, Open);
        _guitar.UpdatePeriod();
    }

    public void Dispose() => _runtime.Dispose();

    GuitarStreakActivityUserModel Model => _guitar.UserModel;

    LevelStatus Level(LevelGroupType group = LevelGroupType.Main) => new(_runtime.User, 5, group);

    /// <summary>
    /// The same level object goes to the start and to the ending. Either ending needs the start
    /// first, because that is where the streak is set aside.
    /// </summary>
    void Play(bool win, LevelStatus? level = null)
    {
        level ??= Level();
        _guitar.OnLevelStart(level);
        if (win) _guitar.OnLevelWin(level);
        else _guitar.OnLevelFaild(level);
    }

    /// <summary>
    /// True asks for the props of the level being played, based on the streak it started with;
    /// false asks for those of the current streak. A null answer becomes an empty array.
    /// </summary>
    AutoStartPropType[] Props(bool playing) => [.. (_guitar.GetAwardsByStreakCount(playing) ?? []).Select(a => (AutoStartPropType)a.SubTypeNumber)];

    [Fact]
    public void The_start_marks_the_open_cutscene_played_so_levels_count_from_the_first()
    {
        Assert.Equal((ActivityPeriod.Started, ActivityStatus.Normal), (_guitar.GetPeriod(), _guitar.GetStatus()));
        Assert.True(Model.isOpenCutsceneTriggered);
    }

    [Fact]
    public void Wins_climb_without_bound_while_the_props_stop_at_those_of_three()
    {
        var streaks = new List<int>();
        for (int i = 0; i < 3; i++)
        {
            Play(true);
            streaks.Add(Model.streakCount);
        }
        Assert.Equal([1, 2, 3], streaks);
        var level = Level();
        _guitar.OnLevelStart(level);
        // The running level has taken the streak of 3 with it, so the current count reads 0 and
        // Props(false) is empty while Props(true) still lists four props.
        Assert.Equal((0, 3, 3), (Model.streakCount, Model.lastStreakCount, _guitar.GetStreakCount(true)));
        Assert.Equal([AutoStartPropType.Square, AutoStartPropType.ColorBomb, AutoStartPropType.Line_H, AutoStartPropType.Line_V], Props(true));
        Assert.Empty(Props(false));
        // The win continues from the 3 set aside at the start, giving 4, and the round stays the
        // first because the streak was not broken.
        _guitar.OnLevelWin(level);
        Assert.Equal(4, Model.streakCount);
        _guitar.OnLevelStart(Level());
        Assert.Equal(4, Props(true).Length);
        Assert.Equal(1, Model.roundCount);
    }

    [Theory]
    [InlineData("fail")]
    [InlineData("leave")]
    public void A_counted_level_not_won_after_two_wins_loses_the_streak(string outcome)
    {
        Play(true);
        Play(true);
        var level = Level();
        _guitar.OnLevelStart(level);
        if (outcome == "fail") _guitar.OnLevelFaild(level);
        else _guitar.OnLevelLeavedWithoutMove(level);
        // A further start is needed to see the loss: it moves the 0 left by the lost level into
        // lastStreakCount, so the new level starts without props.
        _guitar.OnLevelStart(Level());
        Assert.Equal((0, 0), (Model.streakCount, _guitar.GetStreakCount(true)));
        Assert.Empty(Props(true));
    }

    [Fact]
    public void A_win_a_loss_and_a_win_make_two_rounds()
    {
        Play(true);
        Play(false);
        Play(true);
        // The first win opens round 1, the loss drops the streak to 0, and the win from 0 opens
        // round 2 with a streak of 1.
        Assert.Equal((1, 2), (Model.streakCount, Model.roundCount));
    }

    [Fact]
    public void A_level_that_does_not_count_changes_nothing()
    {
        Play(true);
        Play(true);
        Play(true, Level(LevelGroupType.Other));
        Play(false, Level(LevelGroupType.Other));
        // The second counted win left streak 2 over a last streak of 1. Had an uncounted start
        // been handled, it would have moved the 2 into lastStreakCount.
        Assert.Equal((2, 1, 1), (Model.streakCount, Model.lastStreakCount, Model.roundCount));
        _runtime.Clock.ServerTime = Close + 10;
        // Moving the clock is not enough; the period changes to TimeUp when UpdatePeriod reads it.
        _guitar.UpdatePeriod();
        Assert.Equal(ActivityPeriod.TimeUp, _guitar.GetPeriod());
        Play(false);
        Play(true);
        Assert.Equal((2, 1, 1), (Model.streakCount, Model.lastStreakCount, Model.roundCount));
    }

    [Fact]
    public void The_window_opens_by_itself_once_per_change_and_no_more_past_a_streak_of_three()
    {
        var opened = new List<bool>();
        for (int i = 0; i < 5; i++)
        {
            // Asked twice per streak: the first answer shows whether the change opens the window,
            // the second that the opening was recorded and does not repeat.
            opened.Add(_guitar.CheckBlockMapSceneAutoShow(MapType.House));
            opened.Add(_guitar.CheckBlockMapSceneAutoShow(MapType.House));
            Play(true);
        }
        // Streaks 0 (nothing changed yet), 1, 2, 3 and 4.
        Assert.Equal([false, false, true, false, true, false, true, false, false, false], opened);
        // Five wins were played, but the last opening was at streak 3, so the record stays at 3.
        // The loss brings the streak to 0, which differs from that record and opens the window
        // again.
        Assert.Equal((5, 3), (Model.streakCount, Model.mainUiRecordCount));
        Play(false);
        Assert.True(_guitar.CheckBlockMapSceneAutoShow(MapType.House));
        Assert.Equal(0, Model.mainUiRecordCount);
    }

    [Fact]
    public void Away_from_the_house_the_window_opens_once_before_it_was_ever_opened()
    {
        // At streak 0 the house map answers false, so this opening comes from the window never
        // having been shown, not from a changed streak.
        _runtime.User.CurrentMap = MapType.Island;
        Assert.True(_guitar.CheckBlockMapSceneAutoShow(MapType.Island));
        Assert.False(_guitar.CheckBlockMapSceneAutoShow(MapType.Island));
        Assert.True(Model.isFirstOpened);
        Assert.Equal(1, _windowsShown);
    }

    [Fact]
    public void The_saved_state_reads_back_and_a_closed_run_writes_only_the_base_part()
    {
        Play(true);
        Play(true);
        _guitar.CheckBlockMapSceneAutoShow(MapType.House);
        var copy = new GuitarStreakActivityUserModel();
        // The model goes through text and back, so the values must survive being written as JSON
        // and not merely being held in the same objects.
        copy.DeserializeFromJson(QDJSON.Deserialize(Model.SerializeToJson(false).ToString()));
        Assert.Equal((true, 2, 1, 2, 1, 1), (copy.isFirstOpened, copy.streakCount, copy.lastStreakCount, copy.mainUiRecordCount, copy.mainUiRecordRoundCount, copy.roundCount));
        // With both flags set, the streak keys are left out of the saved object.
        Model.isClosed = Model.isCloseCutsceneTriggered = true;
        var closed = Model.SerializeToJson(false);
        Assert.Null(closed.Get("streakCount"));
        // Null input resets the fields to their defaults instead of keeping the values read
        // before.
        copy.DeserializeFromJson(null);
        Assert.Equal((false, 0, 0), (copy.isFirstOpened, copy.streakCount, copy.roundCount));
    }

    [Fact]
    public void The_table_gives_the_last_rows_paths_and_a_missing_table_leaves_them_empty()
    {
        var config = new GameObject("GuitarStreakConfig").AddComponent<GuitarStreakConfig>();
        config.InitStaticConfig(QDJSON.Deserialize("""
            {"GuitarStreakStaticConf": {"1": {"beginCutscenePath_House": "a", "endCutscenePath_House": "b"},
                                        "2": {"beginCutscenePath_House": "c", "endCutscenePath_House": "d"}}}
            """));
        // Both rows are read into the one staticItem, so row 2 replaces row 1.
        Assert.Equal(new GuitarStreakStaticItem("c", "d"), config.staticItem);
        using var log = new LogCapture("GuitarStreakStaticConf", true);
        // The paths c and d from the first reading must not survive: a null table puts empty
        // strings in their place and logs the reason.
        config.InitStaticConfig(null);
        Assert.Equal(new GuitarStreakStaticItem("", ""), config.staticItem);
        Assert.Contains(log.Lines, l => l.Contains("GuitarStreakStaticConf::Init: Config is null"));
    }
}
