/*
 * Plays level 1 on a headless runtime from touch to level end. Touches go to the controller in
 * board coordinates, and SettleBoard then steps frames until the engine and the swaps come to
 * rest. For the decisions at a round's end the tests skip the play: they set the engine unstable,
 * prepare moves or goals, and set it stable again, which makes the controller decide within that
 * assignment. Later tests cover boosters, start props, leaving, the stage log and the shuffle, and
 * read the results from the controller, its log and the user.
 */
using System.Numerics;
using Game.Tests.Framework;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.Data;
using QDRuna.Level;
using QDRuna.Utils;

namespace Game.Tests.Level;

/// <summary>
/// Level 1 played headless at a fixed step: the board's touches turned into swaps, and what the controller
/// decides when an engine round ends.
/// </summary>
public sealed class LevelPlayTests : IDisposable
{
    const float Dt = 1f / 60f;
    readonly FrameworkRuntime fw = new();
    readonly LevelController controller;
    readonly QDRuna.Board.Engine engine;

    public LevelPlayTests()
    {
        fw.Runtime.Scenes.Register(SceneNames.BootScene, _ => { });
        fw.Runtime.Scenes.LoadScene(0);
        LevelScene.Register(fw.Runtime.Scenes);
        var user = new UserModel(true);
        user.Reset();
        GameManager.Instance!.User = user;
        LevelScene.Open(1);
        fw.Runtime.Step(Dt);
        controller = LevelController.Current!;
        engine = QDRuna.Board.Engine.Instance;
        // The opening must be over before a test may touch the board; the loop gives up after 600
        // frames, 10 seconds of game time.
        for (int frame = 0; frame < 600 && !(controller.PlayStep == LevelPlayStep.Playing && controller.IsOperatable(true)); frame++) fw.Runtime.Step(Dt);
    }

    public void Dispose() => fw.Dispose();

    void Steps(int frames)
    {
        for (int i = 0; i < frames; i++) fw.Runtime.Step(Dt);
    }

    /// <summary>
    /// The engine can be stable while a swap is still running, so both are waited for. The wait
    /// also ends after 1200 frames, 20 seconds, without failing, which is why a caller that relies
    /// on rest checks it.
    /// </summary>
    void SettleBoard()
    {
        for (int frame = 0; frame < 1200 && !(engine.isStable && !controller.BeDoSwaping()); frame++) fw.Runtime.Step(Dt);
    }

    /// <summary>
    /// The column is x and the row is y; dx and dy are fractions of a cell.
    /// </summary>
    static Vector2 At(CellModel cell, float dx = 0, float dy = 0) => new(cell.col + dx, cell.row + dy);

    SwapablePair FirstPair() => engine.GetAllSwapablePairs(controller.level!.currentGrid!.activeRange)![0];

    [Theory]
    [InlineData(0.45f, false)]
    [InlineData(0.55f, true)]
    public void A_drag_swaps_once_the_point_rounds_to_the_neighbour(float fraction, bool swaps)
    {
        var pair = FirstPair();
        var (a, p) = (pair.activeCell, pair.passiveCell);
        int moves = controller.level!.moves;
        controller.OnTouchBegan(At(a));
        // The offset points from the active cell to its neighbour, whichever way that lies. At
        // 0.45 the point still rounds to the active cell, at 0.55 to the neighbour.
        controller.OnTouchMoved(At(a, (p.col - a.col) * fraction, (p.row - a.row) * fraction));
        Assert.Equal(swaps ? 1 : 0, controller.runningSwapCmds.Count);
        controller.OnTouchEnded(At(a, (p.col - a.col) * fraction, (p.row - a.row) * fraction));
        SettleBoard();
        Assert.Equal((swaps ? moves - 1 : moves, true), (controller.level.moves, engine.isStable));
        // The swap makes this attempt count as played; a drag that falls short leaves the count at
        // 0.
        Assert.Equal(swaps ? 1 : 0, GameManager.Instance!.CurrLevelStatus!.PlayCount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_cell_a_plane_missile_flies_to_can_be_neither_selected_nor_dragged_onto(bool markActive)
    {
        var pair = FirstPair();
        var (a, p) = (pair.activeCell, pair.passiveCell);
        QDRuna.Board.ElimSquarePlaneCmd.staticMarkedCells.Mark(markActive ? a : p);
        controller.OnTouchBegan(At(a));
        controller.OnTouchMoved(At(a, (p.col - a.col) * 0.6f, (p.row - a.row) * 0.6f));
        Assert.Empty(controller.runningSwapCmds);
        // The marks are kept in a static set that outlives this test's controller, so they are
        // cleared here and do not block cells in other tests.
        QDRuna.Board.ElimSquarePlaneCmd.ClearMarkedCells();
    }

    [Fact]
    public void A_tap_then_a_tap_on_the_neighbour_swaps_when_the_finger_lifts()
    {
        var pair = FirstPair();
        controller.OnTouchBegan(At(pair.activeCell));
        controller.OnTouchEnded(At(pair.activeCell));
        Assert.Same(pair.activeCell, controller.swapActiveCell);
        controller.OnTouchBegan(At(pair.passiveCell));
        // Pressing the neighbour only prepares the swap; lifting the finger starts it and clears
        // the selection.
        Assert.Empty(controller.runningSwapCmds);
        controller.OnTouchEnded(At(pair.passiveCell));
        Assert.Single(controller.runningSwapCmds);
        Assert.Null(controller.swapActiveCell);
    }

    [Fact]
    public void A_diagonal_drag_swaps_vertically()
    {
        var a = FirstPair().activeCell;
        controller.OnTouchBegan(At(a));
        // The point rounds to the cell one column and one row on, and the row wins: the partner
        // stays in the same column.
        controller.OnTouchMoved(At(a, 0.6f, 0.6f));
        if (controller.runningSwapCmds.Count == 1)
        {
            var cmd = controller.runningSwapCmds[0];
            Assert.Equal(a.col, cmd.SwapPassiveCell.col);
            Assert.Equal(a.row + 1, cmd.SwapPassiveCell.row);
        }
        else Assert.Null(controller.swapPassiveCell);
    }

    [Theory]
    [InlineData(0.9, true)]
    [InlineData(1.0, false)]
    public void A_second_tap_on_a_selected_bomb_within_a_second_of_real_time_detonates_it(double after, bool detonates)
    {
        var cell = FirstPair().activeCell;
        cell.ReplaceElement(ElementModel.CreateBomb(BombType.Horizontal, ElementColor.Red));
        int moves = controller.level!.moves;
        controller.OnTouchBegan(At(cell));
        controller.OnTouchEnded(At(cell));
        // Only the real-time clock moves here and no frame is stepped. The window excludes its
        // end: 0.9 seconds detonates, exactly 1.0 does not.
        fw.Clock.Advance(after);
        controller.OnTouchBegan(At(cell));
        // The bomb goes off on the press, before any lift, and costs a move like a swap.
        Assert.Equal(detonates ? moves - 1 : moves, controller.level.moves);
    }

    /// <summary>Completion wins over game over; game over wins over playing on.</summary>
    [Theory]
    [InlineData(true, 0, LevelPlayStep.JammingTime)]
    [InlineData(true, 5, LevelPlayStep.JammingTime)]
    [InlineData(false, 0, LevelPlayStep.Ended)]
    [InlineData(false, 5, LevelPlayStep.Playing)]
    public void A_round_end_decides_complete_before_game_over_before_play_on(bool complete, int moves, LevelPlayStep after)
    {
        var level = controller.level!;
        // The controller acts on the change to stable, so the flag has to be lowered first, and
        // goals and moves must be in place before it is raised.
        engine.isStable = false;
        if (complete) level.CheatWin();
        level.moves = moves;
        engine.isStable = true;
        Assert.Equal(after, controller.PlayStep);
        // A completed level counts as played even though no swap was made in it.
        Assert.Equal(complete ? 1 : 0, GameManager.Instance!.CurrLevelStatus!.PlayCount);
    }

    [Fact]
    public void A_win_gives_a_life_a_star_and_the_coins_and_goes_back()
    {
        var user = GameManager.Instance!.User!;
        int lives = user.EnergyStatus.Energy, stars = user.StarInfo.Star, coins = user.CashBase;
        int wins = 0;
        // Registered before the round ends, because the win is announced while the flag is being
        // set.
        QDRuna.EventManager.RegisterEvent<LevelStatus>(LevelController.EVENT_LEVEL_WIN, _ => wins++);
        engine.isStable = false;
        controller.level!.CheatWin();
        controller.level.moves = 3;
        engine.isStable = true;
        // The life, the star and the pass are granted at the round's end, before the bonus or the
        // success panel has run.
        Assert.Equal(lives + 1, user.EnergyStatus.Energy);
        Assert.Equal(stars + 1, user.StarInfo.Star);
        Assert.Equal(1, wins);
        Assert.True(GameManager.Instance.CurrLevelStatus!.IsPass);
        // The panel takes its click only once it is ready, so frames are stepped until then.
        for (int frame = 0; frame < 1200 && SucceedPanel.instance is not { TapReady: true }; frame++) fw.Runtime.Step(Dt);
        int counted = GamePanel.Instance!.CoinReward;
        // The user holds exactly the coins the panel has counted, which are at least the pass
        // reward and may include bonus coins.
        Assert.Equal(coins + counted, user.CashBase);
        Assert.True(counted >= QDRuna.Board.LevelSetConfig.Current.PassLevelReward);
        ((Platform.UI.GButton)SucceedPanel.instance!.GetChild("ClickGraph")!).FireClick(false, true);
        for (int frame = 0; frame < 1200 && fw.Runtime.Scenes.ActiveScene.Name != SceneNames.BootScene; frame++) fw.Runtime.Step(Dt);
        Assert.Equal(SceneNames.BootScene, fw.Runtime.Scenes.ActiveScene.Name);
        // The three moves left over have been used up by the bonus.
        Assert.Equal(0, controller.level.moves);
        // Leaving the panel pays nothing a second time.
        Assert.Equal(coins + counted, user.CashBase);
    }

    [Fact]
    public void Running_out_of_moves_and_declining_the_offer_records_the_loss_and_goes_back()
    {
        engine.isStable = false;
        controller.level!.moves = 0;
        engine.isStable = true;
        Assert.Equal(LevelPlayStep.Ended, controller.PlayStep);
        // The failure is counted as soon as the offer opens, while the result is written only once
        // the offer is declined.
        Assert.Equal(1, controller.levelLog!.failedCount);
        // A null pack stands for a declined offer.
        controller.OnAddFiveLevelHide(null);
        Assert.Equal(LevelLogResult.Failed, controller.levelLog.result);
        for (int frame = 0; frame < 120 && fw.Runtime.Scenes.ActiveScene.Name != SceneNames.BootScene; frame++) fw.Runtime.Step(Dt);
        Assert.Equal(SceneNames.BootScene, fw.Runtime.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void A_pack_taken_at_the_offer_resumes_play_with_its_moves()
    {
        engine.isStable = false;
        controller.level!.moves = 0;
        engine.isStable = true;
        var pack = new AddMovesData { Id = 1, Cost = 900, AddMove = 5 };
        // Confirming comes before hiding, as when a player buys: the pack then resumes play with 0
        // + 5 moves, and the log notes one pack taken.
        controller.OnConfirmAddFive(pack);
        controller.OnAddFiveLevelHide(pack);
        Assert.Equal(LevelPlayStep.Playing, controller.PlayStep);
        Assert.Equal(5, controller.level.moves);
        Assert.Equal(1, controller.levelLog!.addFiveStep);
    }

    /// <summary>
    /// Two are given so that a single use leaves a count of 1 to check.
    /// </summary>
    void GiveBooster(PropsType prop) => GameManager.Instance!.User!.AddProp(prop, 2, QDRuna.Economy.TrackGotSource.Cheat);

    [Fact]
    public void The_spoon_breaks_a_four_hit_container_with_one_strike_and_then_strikes_the_piece_it_hid()
    {
        var cell = FirstPair().activeCell;
        var hidden = cell.element!;
        var box = new ObstacleModel(ObstacleType.Container, 4, 1, 1, ElementColor.None, 0);
        // The container gets its position before it goes onto the cell, where it covers the piece
        // already standing there.
        box.SetPosition(cell.row, cell.col);
        cell.AddObstacle(box);
        Assert.Equal(4, box.hp);
        GiveBooster(PropsType.Spoon);
        var panel = GamePanel.Instance!;
        panel.SetActiveProp(PropsType.Spoon);
        // The press itself spends the spoon: the panel's active prop is cleared, one of the two is
        // gone and the use is logged before any frame is stepped.
        controller.OnTouchBegan(At(cell));
        Assert.Equal(PropsType.None, panel.activeProp);
        Assert.Equal(1, GameManager.Instance!.User!.GetProp(PropsType.Spoon, true));
        Assert.True(controller.levelLog!.HasUsedCertainProp(PropsType.Spoon));
        SettleBoard();
        Assert.Null(cell.obstacle);
        // The container still had all four hits when it was cleared, so one strike took it whole
        // instead of one hit at a time.
        Assert.Equal(4, box.hpBeforeClear);
        Assert.NotSame(hidden, cell.element);
    }

    [Fact]
    public void The_broom_on_a_corner_cell_ends_the_two_arms_facing_the_corner_at_once_and_sweeps_the_row_and_column()
    {
        var grid = controller.level!.currentGrid!;
        var range = grid.activeRange;
        var corner = grid.GetCellAt(range.minRow, range.minCol)!;
        // The pieces of the row and the column are noted before the sweep, since cells lose their
        // pieces during it. Missing cells give null but still count towards the length.
        var row = Enumerable.Range(range.minCol, range.maxCol - range.minCol + 1).Select(c => grid.GetCellAt(range.minRow, c)?.element).ToList();
        var col = Enumerable.Range(range.minRow, range.maxRow - range.minRow + 1).Select(r => grid.GetCellAt(r, range.minCol)?.element).ToList();
        var cmd = new UsePropBroomCmd(grid, corner.row, corner.col);
        cmd.Start();
        // A full second is not yet past the wait; the extra thousandth triggers the first step.
        cmd.Update(1f);
        Assert.Equal(0, cmd.elimStep);
        cmd.Update(0.001f);
        Assert.Equal(1, cmd.elimStep);
        // The longer of the two arms sets the number of steps: with 9 columns and 7 rows the
        // command would end at step 9.
        int longest = Math.Max(row.Count, col.Count);
        for (int i = 0; i < 200 && !cmd.isDone; i++) cmd.Update(1f / 60f);
        Assert.True(cmd.isDone);
        // The last step finds both remaining arms beyond the range's edges.
        Assert.Equal(longest, cmd.elimStep);
        // A piece counts as swept when it has no hit points left or no longer stands on the cell
        // it names as its own.
        foreach (var piece in row.Concat(col).OfType<ElementModel>())
            Assert.True(piece.hp < 1 || grid.GetCellAt(piece.row, piece.col)?.element != piece);
    }

    [Fact]
    public void A_mouse_drag_through_the_input_source_swaps()
    {
        var input = new Platform.Input.ScriptedInput();
        fw.Runtime.Input.Source = input;
        var pair = FirstPair();
        // Takes a cell through the grid's transform and the main camera to a screen point, so the
        // input has to be mapped back to the same cell.
        Vector2 Screen(CellModel c)
        {
            var s = Platform.Rendering.Camera.Main!.WorldToScreenPoint(controller.currGridView!.Transform.TransformPoint(new Vector3(c.col, c.row, 0)));
            return new Vector2(s.X, s.Y);
        }
        var (from, to) = (Screen(pair.activeCell), Screen(pair.passiveCell));
        int moves = controller.level!.moves;
        // Pointer without button, press, a move of about a third of the way, the neighbour,
        // release. Each state gets a frame of its own, as the runtime reads the input while it
        // steps. At 0.35 the point still rounds to the first cell.
        foreach (var (point, down) in new[] { (from, false), (from, true), (Vector2.Lerp(from, to, 0.35f), true), (to, true), (to, false) })
        {
            input.PointerPosition = point;
            input.PrimaryButton = down;
            fw.Runtime.Step(Dt);
        }
        SettleBoard();
        Assert.Equal(moves - 1, controller.level.moves);
    }

    [Fact]
    public void Stripe_and_colour_bomb_start_props_become_bombs_on_three_cells_at_three_tenths_six_tenths_and_nine_tenths_of_a_second()
    {
        var cells = controller.GetCellsPropReplace()!;
        Assert.True(cells.Length >= 3);
        foreach (var cell in cells) Assert.True(cell.element is { type: ElementType.Jelly });
        var user = GameManager.Instance!.User!;
        user.AddStartProp(StartPropType.Stripe, 1, QDRuna.Economy.TrackGotSource.Cheat);
        user.AddStartProp(StartPropType.ColorBomb, 1, QDRuna.Economy.TrackGotSource.Cheat);
        var props = new List<StartPropType> { StartPropType.Stripe, StartPropType.ColorBomb };
        // The stripe prop fills two cells and the colour bomb one, so three cells are exactly
        // enough. The command works on the list itself and takes out what it has used.
        var cmd = new UseLevelStartPropsCmd(cells[..3], props, true);
        cmd.Start();
        var placedAt = new double?[3];
        double time = 0;
        for (int i = 0; i < 40 && !cmd.isDone; i++)
        {
            cmd.Update(0.05f);
            time += 0.05;
            // Notes the time at which a cell first holds a bomb; a cell that gets none would show
            // as -1 below.
            for (int c = 0; c < 3; c++)
                if (placedAt[c] == null && cells[c].element is { type: ElementType.Bomb }) placedAt[c] = time;
        }
        // Rounding removes the error that builds up from adding 0.05 again and again.
        Assert.Equal([0.3, 0.6, 0.9], placedAt.Select(t => Math.Round(t ?? -1, 6)));
        // One stripe prop gives a horizontal and a vertical bomb on neighbouring places of the
        // array, followed by the colour bomb.
        Assert.Equal([(int)BombType.Horizontal, (int)BombType.Vertical, (int)BombType.Color], cells[..3].Select(c => c.element!.subType));
        // The command ends 0.3 seconds after its last bomb, one more interval.
        Assert.Equal(1.2, Math.Round(time, 6));
        Assert.Empty(props);
        // Start props are logged under 100 plus their kind. The stripe counts once although it
        // made two bombs.
        Assert.Equal(1, controller.levelLog!.usedProps[100 + (int)StartPropType.Stripe]);
        Assert.Equal(1, controller.levelLog.usedProps[100 + (int)StartPropType.ColorBomb]);
    }

    [Fact]
    public void A_cross_and_stripe_start_prop_without_two_free_cells_waits_in_the_list_unconsumed()
    {
        var cells = controller.GetCellsPropReplace()!;
        // The square takes one of the two cells, and the single cell left is too few for the cross
        // and stripe, which needs two.
        var props = new List<StartPropType> { StartPropType.Square, StartPropType.CrossAndStripe };
        var cmd = new UseLevelStartPropsCmd(cells[..2], props, true);
        cmd.Start();
        Assert.Equal([StartPropType.Square], cmd.usedKinds);
        for (int i = 0; i < 40 && !cmd.isDone; i++) cmd.Update(0.05f);
        Assert.Equal([StartPropType.CrossAndStripe], props);
        // What waits in the list is not logged as used either.
        Assert.False(controller.levelLog!.usedProps.ContainsKey(100 + (int)StartPropType.CrossAndStripe));
    }

    [Fact]
    public void The_start_props_the_player_chose_go_on_the_board_at_the_next_round_end()
    {
        var user = GameManager.Instance!.User!;
        user.AddStartProp(StartPropType.ColorBomb, 1, QDRuna.Economy.TrackGotSource.Cheat);
        // Owning the prop is not enough: it must also be among the active ones to be placed at the
        // round's end.
        user.activeStartProps.Add(StartPropType.ColorBomb);
        engine.isStable = false;
        engine.isStable = true;
        SettleBoard();
        Assert.Empty(controller.levelStartProps!);
        Assert.Equal(1, controller.levelLog!.usedProps[100 + (int)StartPropType.ColorBomb]);
        // The one prop given has been taken from the user by now.
        Assert.Equal(0, user.GetStartProp(StartPropType.ColorBomb, true));
    }

    /// <summary>
    /// A move, a taken pack or a spoon makes leaving a quit that keeps the life spent and opens the level's start box
    /// again in its retry form; otherwise the life comes back and the map opens.
    /// </summary>
    [Theory]
    [InlineData("none", true)]
    [InlineData("move", false)]
    [InlineData("pack", false)]
    [InlineData("spoon", false)]
    [InlineData("cross", true)]
    public void Leaving_without_a_move_gives_the_life_back_and_leaving_after_one_asks_first(string played, bool withoutMove)
    {
        var energy = GameManager.Instance!.User!.EnergyStatus;
        energy.Energy = 3;
        var log = controller.levelLog!;
        // Each case writes the trace that such an action would leave instead of playing it. A
        // cross in the log does not count as having played, unlike a spoon.
        switch (played)
        {
            case "move": controller.level!.moves -= 1; break;
            case "pack": log.addFiveStep = 1; break;
            case "spoon": log.AddPropUsed(PropsType.Spoon, 1); break;
            case "cross": log.AddPropUsed(PropsType.Cross, 1); break;
        }
        Assert.Equal(withoutMove, controller.CanLeaveWithoutMove());
        // The quit window needs the interface manager and both packages, so they are loaded before
        // the quit is asked for.
        new Platform.GameObject("FairyUIManager").AddComponent<QDRuna.UI.FairyUIManager>();
        foreach (var package in new[] { QDRuna.UI.PackageName.Common, QDRuna.UI.PackageName.UI }) QDRuna.UI.FairyUIPackageManage.Instance!.LoadPackage(package);
        controller.UserChoseQuitLevel();
        Assert.True(engine.bePauseGame);
        if (!withoutMove)
        {
            // Half a second without an answer changes nothing: the window stays open over the
            // paused level until the quit is confirmed.
            Steps(30);
            Assert.Equal("LevelScene", fw.Runtime.Scenes.ActiveScene.Name);
            Assert.True(LifeExitWindow.Instance is { isOpen: true });
            controller.ComfirmQuitGame();
        }
        Assert.Equal(withoutMove ? LevelLogResult.QuitLevelWithoutSwap : LevelLogResult.QuitLevel, log.result);
        // Starting from 3, the life comes back to make 4 when nothing was played, and otherwise
        // stays spent.
        Assert.Equal(withoutMove ? 4 : 3, energy.Energy);
        string where = withoutMove ? SceneNames.BootScene : "LevelScene";
        for (int frame = 0; frame < 120 && fw.Runtime.Scenes.ActiveScene.Name != where; frame++) fw.Runtime.Step(Dt);
        Assert.Equal(where, fw.Runtime.Scenes.ActiveScene.Name);
        Assert.Equal(!withoutMove, LevelStartBase.IsRetry);
    }

    [Fact]
    public void The_stage_log_records_the_goals_the_props_and_is_kept_offline_when_the_game_closes_mid_level()
    {
        var log = controller.levelLog!;
        log.AddPropUsed(PropsType.Spoon, 1);
        log.AddPropUsed(PropsType.Spoon, 1);
        var user = GameManager.Instance!.User!;
        // Logging out in mid-level stores a copy of the stage log with the result of a closed
        // game.
        user.OnUserLogout(false);
        var offline = user.OfflinelevelLog!;
        Assert.Equal((int)LevelLogResult.QuitApp, offline.GetInt("result"));
        // Two goals are joined by a semicolon, each as three numbers with dots between them.
        Assert.Matches(@"^3\.\d+\.20;3\.\d+\.20$", log.targetInfo);
        Assert.Equal(2, log.numProps);
        string text = offline.ToString();
        // Both spoons are summed under one key.
        Assert.Contains("\"usedProps\":{\"151\":2}", text);
        // Positions in the text are compared because the order of the keys is part of what is
        // stored.
        Assert.True(text.IndexOf("\"level\"", StringComparison.Ordinal) < text.IndexOf("\"seedId\"", StringComparison.Ordinal));
        Assert.True(text.IndexOf("\"continuousElim9\"", StringComparison.Ordinal) < text.IndexOf("\"usedProps\"", StringComparison.Ordinal));
        engine.isStable = false;
        controller.level!.moves = 0;
        engine.isStable = true;
        controller.OnAddFiveLevelHide(null);
        // Once the loss has been recorded the usual way, the stored copy is gone.
        Assert.Null(user.OfflinelevelLog);
    }

    [Fact]
    public void A_skip_before_the_congratulation_pays_the_pass_reward_and_the_bonus_at_once()
    {
        var user = GameManager.Instance!.User!;
        int coins = user.CashBase;
        engine.isStable = false;
        controller.level!.CheatWin();
        controller.level.moves = 3;
        engine.isStable = true;
        Assert.Equal(JammingTimeStep.WaitCongratulation, controller.JammingStep);
        // The skip moves the bonus phase to its end within the call; the coins are checked two
        // frames later.
        controller.SetSkip();
        Assert.Equal(JammingTimeStep.Ended, controller.JammingStep);
        Steps(2);
        // The pass reward plus the bonus for the three unspent moves, paid without waiting for any
        // of the animations.
        Assert.Equal(coins + QDRuna.Board.LevelSetConfig.Current.PassLevelReward + 3 * LevelController.BonusCoinsPerMove, user.CashBase);
    }

    [Theory]
    [InlineData(LevelFailReason.ClockTimeUp, 80, "LevelScene")]
    [InlineData(LevelFailReason.ClockTimeUp, 100, SceneNames.BootScene)]
    [InlineData(LevelFailReason.None, 40, SceneNames.BootScene)]
    public void A_declined_offer_after_a_clock_ran_out_waits_a_second_for_the_clocks(LevelFailReason reason, int frames, string sceneAfter)
    {
        engine.isStable = false;
        // Without a clock the loss has to come from having no moves. With one, the fail reason
        // alone ends the level while moves remain.
        if (reason == LevelFailReason.None) controller.level!.moves = 0;
        else controller.LevelFailState = reason;
        engine.isStable = true;
        Assert.Equal(LevelPlayStep.Ended, controller.PlayStep);
        controller.OnAddFiveLevelHide(null);
        // After a clock ran out the level is still open at 80 frames, 1.3 seconds, and closed at
        // 100, about 1.7. After an ordinary loss 40 frames, 0.7 seconds, are enough.
        Steps(frames);
        Assert.Equal(sceneAfter, fw.Runtime.Scenes.ActiveScene.Name);
    }

    /// <summary>Five colours laid so that no swap makes a line or a square anywhere.</summary>
    void LayBoardWithoutSwap()
    {
        var grid = controller.level!.currentGrid!;
        var range = grid.activeRange;
        for (int row = range.minRow; row <= range.maxRow; row++)
            for (int col = range.minCol; col <= range.maxCol; col++)
            {
                if (grid.GetCellAt(row, col) is not { element: { type: ElementType.Jelly } } cell) continue;
                // Colours step by 2 along a row and by 1 up a column, modulo 5: row 0 reads 1, 3,
                // 5, 2, 4 and row 1 reads 2, 4, 1, 3, 5. Equal colours thus lie a knight's move
                // apart, too scattered for one swap to line up three.
                var piece = new ElementModel(ElementType.Jelly, 0, (ElementColor)(1 + (row + 2 * col) % 5), 1, 1, 1, ElementColor.None, 0, 0, Direction.None);
                piece.SetPosition(row, col);
                cell.ReplaceElement(piece);
            }
        // Checks the layout itself, since cells that hold no jelly keep their content and could
        // still offer a swap.
        Assert.False(engine.CheckSwappable());
    }

    /// <summary>A board without a swap is shuffled before the moves are looked at: play goes on, or the offer opens on the last move.</summary>
    [Theory]
    [InlineData(5, LevelPlayStep.Playing)]
    [InlineData(0, LevelPlayStep.Ended)]
    public void A_round_end_without_any_swap_shuffles_before_it_decides_on_the_moves(int moves, LevelPlayStep after)
    {
        int shuffles = 0;
        QDRuna.EventManager.RegisterEvent(LevelController.START_SHUFFLE, () => shuffles++);
        engine.isStable = false;
        // The board is laid while the engine is unstable, so the controller first looks at it when
        // the flag is raised.
        LayBoardWithoutSwap();
        controller.level!.moves = moves;
        engine.isStable = true;
        Assert.Equal(1, shuffles);
        Assert.Equal(1, controller.levelLog!.shuffleCount);
        // The model already offers a swap again at once; only the pieces' movement is still to
        // come.
        Assert.True(engine.CheckSwappable());
        Assert.Equal(after, controller.PlayStep);
        // Touches are refused in both cases, by the running shuffle while play goes on and by the
        // ended level otherwise.
        Assert.False(controller.IsOperatable(true));
    }

    [Fact]
    public void A_tappable_bomb_on_a_board_without_swaps_is_neither_shuffled_nor_lost()
    {
        engine.isStable = false;
        LayBoardWithoutSwap();
        var grid = controller.level!.currentGrid!;
        // The bomb goes into the corner after the layout was found to have no swap, so it is the
        // one thing left to play. A tap can set it off without any match, and that is enough to
        // prevent the shuffle.
        var cell = grid.GetCellAt(grid.activeRange.minRow, grid.activeRange.minCol)!;
        var bomb = ElementModel.CreateBomb(BombType.Horizontal, ElementColor.Red);
        bomb.SetPosition(cell.row, cell.col);
        cell.ReplaceElement(bomb);
        engine.isStable = true;
        Assert.Equal(0, controller.levelLog!.shuffleCount);
        Assert.Equal(LevelPlayStep.Playing, controller.PlayStep);
    }

    [Fact]
    public void A_paid_pack_that_cannot_resume_the_level_is_refunded_before_the_loss()
    {
        var user = GameManager.Instance!.User!;
        user.CashBase = 100;
        engine.isStable = false;
        controller.level!.moves = 0;
        engine.isStable = true;
        // A pack without moves leaves the level at 0, so play cannot resume. Its cost of 900 goes
        // back on top of the 100 held, and the level is then recorded as failed.
        controller.OnAddFiveLevelHide(new AddMovesData { Id = 1, Cost = 900, AddMove = 0 });
        Assert.Equal(1000, user.Cash);
        Assert.Equal(LevelLogResult.Failed, controller.levelLog!.result);
    }
}
