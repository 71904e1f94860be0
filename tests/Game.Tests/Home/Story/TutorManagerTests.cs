/*
 * Drives the tutor manager through a booted framework runtime with a small JSON table, checking
 * which steps fall due, what ending one records and how the tutor window treats touches. The
 * constructor loads one scene, gives the manager and the tests the same user model, loads the
 * table and registers a "level" set. Most tests then raise a step through Check, run frames so
 * that the window and its timers can act, end the step with TutoDone or a touch, and read the
 * outcome from the user model and the manager's static state.
 */
using System.Numerics;
using Game.Tests.Framework;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.Utils;

namespace Game.Tests.Home.Story;

/// <summary>The tutor manager over a small table, outside a level: due steps, chaining, passes and the cell questions.</summary>
public sealed class TutorManagerTests : IDisposable
{
    const float Dt = 1f / 60f;
    readonly FrameworkRuntime fw = new();
    readonly UserModel user;
    readonly TutorManager tutor;

    /// <summary>
    /// A row's actLv is one below the level it is shown in: Check(101, …) finds the rows with actLv
    /// 100. Rows whose index shares its hundreds form one tutorial, so 10100 and 10101 belong
    /// together while a nextIndex of 10200 leaves it. Row "e" (10401) stands before "f" (10400)
    /// although it follows it in index. Tests quote these numbers directly, so changing a row means
    /// rechecking every test that uses its level.
    /// </summary>
    const string Table = """
    {
      "a": { "actLv": 100, "tutoIndex": 10100, "nextIndex": 10101, "actNext": 1, "resetIndex": 10100, "clickAllToDone": true,
             "hightCells": [[5, 3], [5, 4]], "ctrlCells": [[5, 3], [5, 4]] },
      "b": { "actLv": 100, "tutoIndex": 10101, "nextIndex": 10200, "actNext": 0, "resetIndex": 10100, "clickAllToDone": true, "specialCells": [[0, 0]] },
      "c": { "actLv": 101, "tutoIndex": 10200, "nextIndex": 10201, "actNext": 0, "trigger": 5, "tiggermove": 3, "resetIndex": 10200, "img": "missingA" },
      "d": { "actLv": 102, "tutoIndex": 10300, "nextIndex": 10400, "resetIndex": 10300, "actScene": "start", "img": "missingB" },
      "e": { "actLv": 103, "tutoIndex": 10401, "nextIndex": 10500, "resetIndex": 10400 },
      "f": { "actLv": 103, "tutoIndex": 10400, "nextIndex": 10401, "resetIndex": 10400 },
      "g": { "actLv": 104, "tutoIndex": 10500, "nextIndex": 10501, "actNext": 1, "delayActive": 2, "resetIndex": 10500, "clickAllToDone": true },
      "h": { "actLv": 104, "tutoIndex": 10501, "nextIndex": 10600, "resetIndex": 10500 },
      "i": { "actLv": 105, "tutoIndex": 10600, "nextIndex": 10700, "resetIndex": 10600, "touchDelay": 2, "clickAllToDone": true },
      "j": { "actLv": 106, "tutoIndex": 10700, "nextIndex": 10800, "resetIndex": 10700, "useProp": true, "clickAllToDone": true, "gameObjNames": ["moves", "target"] },
      "k": { "actLv": 107, "tutoIndex": 10800, "nextIndex": 10900, "resetIndex": 10800 }
    }
    """;

    /// <summary>
    /// The order matters: a scene is loaded and stepped before the singletons are used, and the
    /// user is put into GameManager before any check, so that passes written by the tutor can be
    /// read through the same user object.
    /// </summary>
    public TutorManagerTests()
    {
        fw.Runtime.Scenes.Register(SceneNames.BootScene, _ => { });
        fw.Runtime.Scenes.LoadScene(0);
        fw.Runtime.Step(Dt);
        user = new UserModel(true);
        user.Reset();
        GameManager.Instance!.User = user;
        tutor = TutorManager.Instance!;
        tutor.Load(QDJSON.Deserialize(Table));
        tutor.Register("level", new TutorObj("level"));
    }

    public void Dispose() => fw.Dispose();

    void Steps(int frames)
    {
        for (int i = 0; i < frames; i++) fw.Runtime.Step(Dt);
    }

    /// <summary>
    /// Raises the due step, if there is one, and returns whether it did. The moves argument is the
    /// number of moves spent, and first marks the check made at the start of a level.
    /// </summary>
    bool Check(int level, int moves, bool first = false) => tutor.CheckActive(TutorManager.LEVEL_SCENE, 0, level, moves, first);

    /// <summary>
    /// A step goes with the scene it was made in (the wheel's first-spin step, made while a won level's scene still
    /// stood and spun past before it showed): the tutor window goes with it instead of staying over the next scene,
    /// where its mask took every press and its skip had no step to end.
    /// </summary>
    [Fact]
    public void A_step_that_goes_with_its_scene_takes_the_tutor_window_with_it()
    {
        // The wheel's step is added directly, without a table row or Check, so it belongs to the
        // scene that is standing now.
        tutor.AddTutoLayerList(TutorLayer.CreateForTurntabel());
        Steps(2);
        Assert.True(TutorManager.isTutorAct());

        fw.Runtime.Scenes.LoadScene(SceneNames.BootScene);
        Steps(2);
        Assert.False(TutorManager.isTutorAct(), "the tutor window stays over the next scene without its step");
        Assert.Null(tutor.GetTutorWindow().CurrentLayer);
    }

    [Fact]
    public void A_chained_pair_shows_its_second_step_at_once_and_records_the_pass_only_when_the_tutorial_changes()
    {
        Assert.True(Check(101, 0, true));
        Steps(1);
        Assert.True(TutorManager.isTutorAct());
        // Row "a" has actNext 1 and no delay, so ending it brings up "b" within the same call. The
        // user's index moves to 10101, but level 100 is not yet passed because 10101 is still in
        // the same tutorial. Ending "b" moves the index to 10200, and only that change of hundreds
        // records the pass.
        tutor.TutoDone();
        Assert.False(user.IsTutorPassed(100));
        Assert.Equal(10101, user.TutorIndex);
        Assert.True(TutorManager.isTutorAct());
        Assert.True(tutor.CheckHasNextTutorial(TutorManager.LEVEL_SCENE, 101));
        Steps(1);
        tutor.TutoDone();
        Assert.True(user.IsTutorPassed(100));
        Assert.Equal(10200, user.TutorIndex);
        Assert.False(TutorManager.isTutorAct());
        // Two steps were shown, yet the level is listed once, and under its own number 101 rather
        // than the row's actLv of 100.
        Assert.Equal([101], tutor.tutorLevel);
    }

    /// <summary>
    /// Row "c" has tiggermove 3, and the match is exact: 4 moves is as wrong as 2, so a count that
    /// is skipped over does not show the step late.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void A_trigger_five_step_is_due_only_at_its_spent_move_count(int moves, bool due)
        => Assert.Equal(due, Check(102, moves, true));

    [Fact]
    public void A_level_without_rows_shows_nothing_and_keeps_the_index_unset()
    {
        Assert.False(Check(50, 0, true));
        Assert.Equal(0, TutorManager.CurrentSceneTutor);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Replays_below_the_highest_level_show_a_step_only_with_the_debug_switch(bool debugTutor, bool shown)
    {
        // With 150 as the highest main level, starting level 101 is a replay.
        user.LevelStatus = new LevelStatus(user, 150, LevelGroupType.Main);
        GameConfig.Instance!.debugTutor = debugTutor;
        Assert.Equal(shown, Check(101, 0, true));
    }

    /// <summary>
    /// Seeing a level's tutorial through records the level before it as passed, while the check asks for the level
    /// itself: a retry of the level shows the tutorial again, until a later tutorial is passed.
    /// </summary>
    [Fact]
    public void A_tutorial_seen_through_returns_at_the_next_start_of_its_level_until_a_later_one_is_passed()
    {
        Assert.True(Check(108, 0, true));
        Steps(1);
        tutor.TutoDone();
        Assert.True(user.IsTutorPassed(107));
        Assert.False(TutorManager.isTutorAct());
        // The second check comes in the same run of the level, where the finished tutorial must
        // not come back. Only clearing the run's state below makes it due again.
        Assert.False(Check(108, 1));
        StartLevelAgain();
        Assert.True(Check(108, 0, true));
        Steps(1);
        tutor.TutoDone();
        // The pass recorded by playing was for 107, which does not stop level 108. Recording 108
        // does.
        user.SetTutorPassed(108);
        StartLevelAgain();
        Assert.False(Check(108, 0, true));
    }

    /// <summary>
    /// Clears both static indexes that remember how far the run has come. Resetting just one would
    /// leave part of the previous run behind.
    /// </summary>
    static void StartLevelAgain()
    {
        TutorManager.CurrentSceneTutor = 0;
        LevelController._inLvTutorIndex = 0;
    }

    [Fact]
    public void An_index_off_the_run_restarts_from_the_reset_row_and_keeps_the_found_index()
    {
        // Index 10401 is row "e", whose resetIndex is 10400, so the step shown is row "f". The
        // last assertion proves it: ending "f" writes its nextIndex 10401, whereas ending "e"
        // would have written 10500.
        TutorManager.CurrentSceneTutor = 10401;
        Assert.True(Check(104, 0, true));
        Assert.Equal(10401, TutorManager.CurrentSceneTutor);
        Steps(1);
        tutor.TutoDone();
        Assert.Equal(10401, user.TutorIndex);
    }

    [Fact]
    public void A_start_step_named_by_the_last_level_step_needs_the_start_set_and_passes_moves_minus_one()
    {
        // Row "d" has actScene "start", so it needs an object registered under that name. The same
        // check fails before the registration and succeeds after it, with nothing else changed.
        TutorManager.CurrentSceneTutor = 10300;
        Assert.False(Check(103, -1));
        tutor.Register("start", new TutorObj("start"));
        Assert.True(Check(103, -1));
    }

    [Fact]
    public void During_a_chained_wait_done_is_ignored_and_every_cell_may_move_then_the_step_shows_after_its_real_delay()
    {
        Assert.True(Check(105, 0, true));
        Steps(1);
        // Ending "g" starts the two-second delayActive wait for "h". The second TutoDone falls
        // inside that wait and must do nothing, otherwise the index would go on from 10501 to
        // 10600.
        tutor.TutoDone();
        Assert.True(tutor.beActivieNextDelay);
        tutor.TutoDone();
        Assert.Equal(10501, user.TutorIndex);
        Assert.True(tutor.IsAllowMove(null));
        // 121 frames of 1/60 s are about 2.02 s, just past the delay. Once "h" is up, the null
        // cell that was allowed during the wait is refused again.
        Steps(121);
        Assert.False(tutor.beActivieNextDelay);
        Assert.True(TutorManager.isTutorAct());
        Assert.False(tutor.IsAllowMove(null));
    }

    [Fact]
    public void Registering_twice_replaces_the_first_set()
    {
        var second = new TutorObj("level");
        tutor.Register("level", second);
        Assert.Same(second, tutor.GetTutorObj("level"));
        // Registering null is ignored and does not clear the entry, so the second set stays in
        // place.
        tutor.Register("level", null);
        Assert.Same(second, tutor.GetTutorObj("level"));
    }

    [Fact]
    public void Special_cells_do_not_count_as_highlighted_and_a_passed_tutorial_highlights_nothing()
    {
        // Both cells are named by rows for level 101: (0, 0) only in the specialCells of "b", and
        // (5, 4) in the hightCells of "a".
        var special = new QDRuna.Board.CellModel(0, 0, new QDRuna.Board.CellConfig());
        var taught = new QDRuna.Board.CellModel(5, 4, new QDRuna.Board.CellConfig());
        Assert.False(tutor.CheckCellWillHighlight(101, special));
        Assert.True(tutor.CheckSpecialCells(101, special));
        Assert.True(tutor.CheckCellWillHighlight(101, taught));
        user.SetTutorPassed(100);
        Assert.False(tutor.CheckCellWillHighlight(101, taught));
    }

    [Fact]
    public void The_picture_check_lists_each_missing_picture_with_its_row()
    {
        // The callback answers whether a picture exists. Rows without an img are skipped, so only
        // "c" and "d" are listed, each on a line that ends with a newline.
        Assert.False(tutor.CheckTutorImage(_ => false, out var missing));
        Assert.Equal("Index = 10200, imageName = missingA\nIndex = 10300, imageName = missingB\n", missing);
        Assert.True(tutor.CheckTutorImage(_ => true, out var all));
        Assert.Equal(TutorManager.AllImagesFound, all);
    }

    /// <summary>
    /// Y grows downwards here: going from 200 to 50 is a swipe up. Two equal points give a tap
    /// instead of a swipe.
    /// </summary>
    [Theory]
    [InlineData(100, 200, 300, 200, TutorWindow.SwipeRight)]
    [InlineData(300, 200, 100, 200, TutorWindow.SwipeLeft)]
    [InlineData(100, 200, 100, 50, TutorWindow.SwipeUp)]
    [InlineData(100, 50, 100, 200, TutorWindow.SwipeDown)]
    [InlineData(100, 200, 100, 200, TutorWindow.Tap)]
    public void The_hand_swipes_towards_the_second_point(float sx, float sy, float ex, float ey, string animation)
        => Assert.Equal(animation, TutorWindow.HandAnimationFor(new Vector2(sx, sy), new Vector2(ex, ey)));

    [Fact]
    public void A_design_position_keeps_its_place_from_the_centre_of_a_wider_root()
        => Assert.Equal(new Vector2(620, 500), TutorWindow.DesignToRoot(new Vector2(500, 500), 2160, 1080));

    [Fact]
    public void A_touch_delay_holds_mask_touches_for_its_game_time()
    {
        Assert.True(Check(106, 0, true));
        Steps(1);
        var window = TutorWindow.Instance!;
        // With the frame above this makes 101 frames, about 1.68 s, so the first press falls
        // inside the two-second touchDelay and is dropped. Twenty more frames reach about 2.02 s,
        // and the same press ends the step.
        Steps(100);
        window.OnPressDown();
        Assert.True(TutorManager.isTutorAct());
        Steps(20);
        window.OnPressDown();
        Assert.False(TutorManager.isTutorAct());
        Assert.Equal(10700, user.TutorIndex);
    }

    /// <summary>A booster step ignores touches on the window even with "clickAllToDone"; a step with neither flag too.</summary>
    [Theory]
    [InlineData(107)]
    [InlineData(108)]
    public void Only_the_steps_own_action_ends_a_step_without_window_touches(int level)
    {
        // Level 107 finds row "j", where useProp outweighs clickAllToDone; level 108 finds row
        // "k", which sets neither. Both must survive a press on the mask and one on the bottom
        // panel, and still end through TutoDone.
        Assert.True(Check(level, 0, true));
        Steps(2);
        TutorWindow.Instance!.OnPressDown();
        TutorWindow.Instance.OnBottomPanelClick();
        Assert.True(TutorManager.isTutorAct());
        tutor.TutoDone();
        Assert.False(TutorManager.isTutorAct());
    }

    /// <summary>
    /// The back key over the map does what a step's Skip does: it skips a step a touch ends, and a booster step that
    /// only its own action ends stays; either way the key is taken, and with no step it is not.
    /// </summary>
    [Theory]
    [InlineData(106, false)]
    [InlineData(107, true)]
    public void The_back_key_does_what_the_steps_Skip_does(int level, bool stays)
    {
        Assert.True(Check(level, 0, true));
        // 150 frames are 2.5 s, long enough to outlast the two-second touchDelay of the row used
        // for level 106.
        Steps(150);
        var window = TutorWindow.Instance!;
        Assert.True(window.TakeBackKey());
        Assert.Equal(stays, TutorManager.isTutorAct());
        if (stays) tutor.TutoDone();
        Assert.False(window.TakeBackKey());
    }

    [Fact]
    public void The_moves_and_goals_holes_open_for_their_names()
    {
        Assert.True(Check(107, 0, true));
        Steps(2);
        var window = TutorWindow.Instance!;
        Assert.True(window.movesMask!.Visible && window.targetsMask!.Visible);
        // Row "j" names only the moves and the target, so a booster's hole stays shut even though
        // the row has useProp set.
        Assert.False(window.propMasks[QDRuna.Level.PropsType.Spoon].Visible);
    }

    /// <summary>A step that only shows a message (not a taught swap or booster) moves on by a tap on its text or on the mask.</summary>
    [Fact]
    public void Every_message_step_of_the_shipped_table_moves_on_by_a_tap_on_its_text_or_the_mask()
    {
        // Replaces the small table with the shipped one for this test.
        tutor.Init();
        var messages = tutor.Rows.Values.Where(row => row.tutoType != (int)TutorItem.TutorType.PieceMove && !row.useProp && row.dialogPos != Vector2.Zero).ToList();
        // Without this check an empty selection would let Assert.All pass having looked at
        // nothing.
        Assert.NotEmpty(messages);
        Assert.All(messages, row => Assert.True(row.clickAllToDone && row.clickDialogToDone, $"step {row.tutoIndex} ({row.desc})"));
    }
}
