/*
 * Checks the level robot by running it inside headless plays and reading what it did to the level,
 * the time scale and the load requests. Most tests take a play, its robot and a list of recorded
 * loads from RobotOn, set the moves left or tap a panel switch, call Play on the robot and then
 * advance the play by a number of seconds. Two tests lay out the board by hand, waffles first and
 * a few bombs on top, and ask for one move through DoSimSwap. The last tests hand whole plays to
 * PlayToEnd or RobotBatch.Run and compare outcomes. Time.TimeScale and LevelRobot.IsSimulating are
 * static, so they are read without the robot instance.
 */
using Board.Bench;
using LevelEditor;
using Platform;
using QDRuna.Board;
using QDRuna.Level;
using Game.Tests.Board.Soak;

namespace Game.Tests.Editor;

/// <summary>
/// The level robot on shipped levels played headless at the fixed step: the time scale it plays at, the replay or
/// the next level after a loss, the list's end, always-win, and its choice of a swap or a bomb.
/// </summary>
public sealed class LevelRobotTests
{
    /// <summary>The wait before the robot's first look at the board, the restart wait, and a frame's margin.</summary>
    const double UntilRestart = LevelRobot.StartWait + LevelRobot.RestartWait;

    /// <summary>
    /// Swaps the robot's three delegates for test ones, so the list and the current level are the
    /// caller's and a load request only adds its number to the returned list. The board therefore
    /// stays as it is after a "load". The caller owns the play and must dispose it.
    /// </summary>
    static (HeadlessPlay play, LevelRobot robot, List<int> loads) RobotOn(int level, int[] list, int seed = 5)
    {
        var play = new HeadlessPlay(level, seed, robot: true);
        var robot = play.robot!;
        var loads = new List<int>();
        robot.levelIds = () => list;
        robot.currentLevel = () => level;
        robot.loadLevel = loads.Add;
        return (play, robot, loads);
    }

    [Fact]
    public void The_slider_sets_the_time_scale_while_playing_and_stopping_restores_one()
    {
        var (play, robot, _) = RobotOn(1, [1]);
        using var _ = play;
        // With a range of 0 to 2 the middle of the slider stands for normal speed, which is why it
        // reads 0.5 after the first run.
        robot._minTimeScale = 0;
        robot._maxTimeScale = 2;
        play.Run(0);
        Assert.Equal(0.5f, robot.sliderValue);

        // While the robot is stopped the slider value is kept but not applied. Play then applies
        // it: 0.75 of the range 0 to 2 is 1.5, and a later 0.25 takes effect at once as 0.5.
        robot.SetTimeScale(0.75f);
        Assert.Equal(1f, Time.TimeScale);
        robot.Play();
        Assert.Equal(1.5f, Time.TimeScale);
        robot.SetTimeScale(0.25f);
        Assert.Equal(0.5f, Time.TimeScale);

        robot.Stop();
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(LevelRobot.IsSimulating());
    }

    [Fact]
    public void The_play_button_closes_an_open_settings_bar_and_then_plays()
    {
        using var play = new HeadlessPlay(1, 5);
        // The play button is the shared package's button, which the game has loaded before any level.
        Platform.UI.UIPackage.AddPackage("FGUI/Common");
        // The play is made without its own robot here, so the robot is added by hand, after the
        // package that holds its button is loaded.
        var robot = new GameObject(nameof(LevelRobot)).AddComponent<LevelRobot>();
        robot.levelIds = () => [1];
        robot.currentLevel = () => 1;
        play.Run(2);
        var bar = SettingsBarOnTheLevel();
        play.Run(0.1);
        // The gear is on while the bar is folded, so switching it off is what opens the bar.
        bar.btSetting!.IsOn = false;
        Assert.True(bar.IsOpen);

        // A single tap has to do both things, fold the bar and start the robot. The second tap
        // finds the bar closed and just stops it.
        Tap(robot, "playOrStopButton");
        Assert.False(bar.IsOpen);
        Assert.True(robot.isSimulating);
        Tap(robot, "playOrStopButton");
        Assert.False(robot.isSimulating);
    }

    /// <summary>The level screen's settings bar: its gear (on = folded), the backdrop that folds it, and its switches.</summary>
    static SettingsBar SettingsBarOnTheLevel()
    {
        var root = GameObject.CreateUI("SettingsBarRoot");
        var node = GameObject.CreateUI("SettingsBar");
        node.Transform.SetParent(root.Transform, false);
        // The toggles start on without raising their change event, so the bar begins folded and no
        // handler runs during the set-up. The backdrop goes under the root, beside the bar's node,
        // and the component is added last, when the named children are in place.
        foreach (var name in new[] { "btSetting", "btBGM", "btSounds" })
            Child(node, name).AddComponent<Platform.UI.Widgets.Toggle>().SetIsOnWithoutNotify(true);
        Child(root, "bg").SetActive(false);
        return node.AddComponent<SettingsBar>();
    }

    static GameObject Child(GameObject parent, string name)
    {
        var child = GameObject.CreateUI(name);
        child.Transform.SetParent(parent.Transform, false);
        return child;
    }

    /// <summary>
    /// With the list 1, 2, 3 and level 1 running, a loss asks for level 1 again, or for level 2
    /// when the next-level switch is on.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void A_level_out_of_moves_loads_again_after_the_wait(bool nextLevel, int expected)
    {
        var (play, robot, loads) = RobotOn(1, [1, 2, 3]);
        using var _ = play;
        if (nextLevel) Tap(robot, "autoNextLevel");
        Assert.Equal(nextLevel, robot.simNextLevel);
        // The moves are taken away before Play, so the robot meets a lost level at its first look
        // and the whole delay is StartWait plus RestartWait.
        play.level.moves = 0;
        robot.Play();

        // The two runs bracket the expected moment by 0.1 seconds on either side: no load just
        // before it, exactly one just after.
        play.Run(UntilRestart - 0.1);
        Assert.Empty(loads);
        play.Run(0.2);
        Assert.Equal([expected], loads);
        Assert.True(robot.isSimulating);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_level_outside_the_list_is_replayed_itself_or_with_next_level_on_ends_in_its_normal_failure(bool nextLevel)
    {
        var (play, robot, loads) = RobotOn(1, [1, 2, 3]);
        using var _ = play;
        // The board is still level 1, but the robot is told it plays 75, which the list does not
        // hold. There is then no next level to find.
        robot.currentLevel = () => 75;
        if (nextLevel) Tap(robot, "autoNextLevel");
        play.level.moves = 1;
        robot.Play();

        // One move is left and twelve seconds are enough to spend it and sit out the wait. Replay
        // mode asks for 75 a single time and goes on playing; next-level mode asks for nothing,
        // stops the robot and lets the level end.
        play.Run(12);
        Assert.Equal(0, play.level.moves);
        Assert.Equal(nextLevel ? [] : [75], loads);
        Assert.Equal(!nextLevel, robot.isSimulating);
        if (nextLevel) Assert.Equal(LevelPlayStep.Ended, play.controller.PlayStep);
        // An explicit replay uses the current level and not the list, so 75 is requested in
        // next-level mode too, where no load had been recorded until now.
        robot.AutoReplayCurLevel();
        Assert.Equal(75, loads[^1]);
    }

    [Fact]
    public void At_the_last_level_of_the_list_running_out_of_moves_stops_the_robot_and_fails_the_level()
    {
        // Level 1 is last by its place in the list, not by its number, so a robot that looked for
        // a higher number or wrapped round to 5 would fail here.
        var (play, robot, loads) = RobotOn(1, [5, 1]);
        using var _ = play;
        Tap(robot, "autoNextLevel");
        play.level.moves = 1;
        robot.Play();

        play.Run(12);
        Assert.Equal(0, play.level.moves);
        Assert.False(LevelRobot.IsSimulating());
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(LevelPlayStep.Ended, play.controller.PlayStep);
        Assert.Empty(loads);
    }

    [Fact]
    public void Always_win_keeps_swapping_with_no_moves_left_and_the_moves_at_zero()
    {
        var (play, robot, loads) = RobotOn(1, [1]);
        using var _ = play;
        Tap(robot, "alwayWin");
        Assert.True(robot.isInvencible);
        // Without always-win, zero moves would make the robot ask for a load. The swap count is
        // taken before Play so that just the robot's own swaps are measured.
        play.level.moves = 0;
        int swapsBefore = play.controller.levelLog!.SwapCount;
        robot.Play();

        play.Run(15);
        // Two swaps show that the robot carries on after the first one. The moves must still be
        // exactly 0 afterwards, not below it, and the level must not have moved on from Playing.
        Assert.True(play.controller.levelLog.SwapCount - swapsBefore >= 2, $"swaps made {play.controller.levelLog.SwapCount - swapsBefore}");
        Assert.Equal(0, play.level.moves);
        Assert.True(LevelRobot.IsSimulating());
        Assert.Equal(LevelPlayStep.Playing, play.controller.PlayStep);
        Assert.Empty(loads);
    }

    /// <summary>A source that always draws the last choice, so a random pick never lands on the heaviest pair.</summary>
    sealed class LastChoice : Random
    {
        public override int Next(int maxValue) => maxValue - 1;
    }

    [Fact]
    public void A_pair_of_two_specials_is_swapped_without_a_draw()
    {
        var (play, robot, _) = RobotOn(1, [1]);
        using var _ = play;
        play.Run(0);
        // Two pairs will be on offer, so a random draw with this source would return index 1, the
        // striped and plain pair. Seeing the other pair swapped proves that no draw decided it.
        robot.choice = new LastChoice();
        var grid = play.level.currentGrid!;
        // Waffles cannot take part in a swap, so the pieces placed next are the only ones that can
        // form pairs. Both pairs need the cell to the right of a row's first enabled cell to
        // exist.
        FillWithWaffles(grid);
        var (left, _) = EndCells(grid, grid.activeRange.minRow);
        var right = grid.GetCellAt(left.row, left.col + 1)!;
        var (far, _) = EndCells(grid, grid.activeRange.maxRow);
        var plain = grid.GetCellAt(far.row, far.col + 1)!;
        Put(left, BombType.Square);
        Put(right, BombType.Horizontal);
        Put(far, BombType.Vertical);
        // A blue jelly beside the red striped bomb gives a pair with one special in it and no
        // colour match to confuse the result.
        plain.RemoveElement();
        plain.AddElement(ElementModel.CreateJelly(ElementColor.Blue));
        var pairs = play.engine.GetAllSwapablePairs(grid.activeRange)!;
        // The order matters as well as the content: the pair of two specials is at index 0 and the
        // one LastChoice would draw is at index 1.
        Assert.Equal([SwapType.Square_Striped, SwapType.Striped_Normal], pairs.Select(p => p.type));

        robot.DoSimSwap();
        // Both cells of the chosen pair must be held by a swap command, while the first cell of
        // the other pair must not be.
        Assert.True(play.controller.CheckDoSwapCmd(left));
        Assert.True(play.controller.CheckDoSwapCmd(right));
        Assert.False(play.controller.CheckDoSwapCmd(far));
    }

    [Fact]
    public void With_no_pair_the_free_bomb_of_the_higher_sub_type_goes_off()
    {
        var (play, robot, _) = RobotOn(1, [1]);
        using var _ = play;
        play.Run(0);
        var grid = play.level.currentGrid!;
        var cells = grid.activeRange;
        FillWithWaffles(grid);
        // The three bombs stand on different rows with waffles around them, so none has a partner
        // to swap with. The square bomb is put on the last row to show that its place at the head
        // of the trigger list does not come from board order.
        var (striped, _) = EndCells(grid, cells.minRow);
        var (_, square) = EndCells(grid, cells.maxRow);
        var (colour, _) = EndCells(grid, cells.minRow + 2);
        Put(striped, BombType.Horizontal);
        Put(square, BombType.Square);
        Put(colour, BombType.Color);
        // The pattern accepts a null list as well as an empty one as "no pair".
        Assert.True(play.engine.GetAllSwapablePairs(grid.activeRange) is not { Count: > 0 });
        // The colour bomb is on the board but not among the bombs that can be set off alone.
        Assert.Equal([square, striped], LevelRobot.GetTriggerBombs(play.controller));
        int moves = play.level.moves;

        // Setting off a bomb costs one move like a swap. The square check also passes when its
        // cell has become empty or holds another piece by now.
        robot.DoSimSwap();
        Assert.Equal(moves - 1, play.level.moves);
        Assert.True(striped.element is { isBomb: true });
        Assert.False(square.element is { subType: (int)BombType.Square });
    }

    /// <summary>Moves the robot makes in ten seconds after the level's start event was raised that many times.</summary>
    static int MovesAfterStartEvents(int events)
    {
        // The level and seed are the same on every call, so two results differ only through the
        // number of start events.
        var (play, robot, _) = RobotOn(1, [1]);
        using var _ = play;
        play.Run(0);
        robot.Play();
        for (int i = 0; i < events; i++) QDRuna.EventManager.ExecuteEvent(LevelController.LEVEL_DOSTART_EVENT);
        play.Run(10);
        return play.movesAtStart - play.level.moves;
    }

    [Fact]
    public void Repeated_start_events_leave_one_play_routine()
    {
        // The lower limit of three moves keeps the comparison from passing as 0 equal to 0. If
        // each event left its own routine running, three events would spend moves faster than one.
        int once = MovesAfterStartEvents(1);
        Assert.True(once >= 3, $"{once} moves in ten seconds");
        Assert.Equal(once, MovesAfterStartEvents(3));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void With_cheat_access_a_clock_is_not_counted_below_one_while_the_robot_plays(bool cheat, int expected)
    {
        var (play, robot, _) = RobotOn(1, [1]);
        using var _ = play;
        play.Run(0);
        // The profile and the cheat flag are static settings, put in place before the robot
        // starts. The profile is the same in both cases, so the flag alone makes the difference.
        QDRuna.App.GameBaseInit.Profile = QDRuna.App.BuildProfile.Development;
        QDRuna.DevTools.CheatPanel.cheatAccess = cheat;
        robot.Play();
        var (cell, _) = EndCells(play.level.currentGrid!, play.level.currentGrid!.activeRange.minRow);
        cell.RemoveElement();
        // The clock starts at 1 and the command takes one off: it reaches 0 without cheat access
        // and is held at 1 with it.
        cell.AddElement(new ElementModel(ElementType.Clock, 1, ElementColor.None, 1, 1, 1, ElementColor.None, 0, 0, QDRuna.Utils.Direction.None));

        var count = new CountDownClockCmd([cell], -1);
        count.Start();
        // The command is stepped by hand, not by the play. Sixty frames make one second, a limit
        // that ends the loop even if the command does not finish.
        for (int frame = 0; frame < 60 && !count.isDone; frame++) count.Update(1 / 60f);
        Assert.Equal(expected, cell.element!.subType);
    }

    /// <summary>The robot's choices on three shipped levels bring each to its end.</summary>
    [Theory]
    [InlineData(1, 3)]
    [InlineData(5, 8)]
    [InlineData(21, 2)]
    public void The_robot_plays_a_shipped_level_to_its_end(int level, int seed)
    {
        using var play = new HeadlessPlay(level, seed, robot: true);
        // Winning and losing both count as an end; any other outcome fails with the level and swap
        // count in the message. The swap check rules out a level that ended without being played.
        var outcome = play.PlayToEnd();
        Assert.True(outcome is PlayOutcome.Won or PlayOutcome.Lost, $"level {level} ended {outcome} after {play.swaps} swaps");
        Assert.True(play.swaps > 0);
    }

    /// <summary>Every shipped level with flying mobs or water is won by the robot in one of its first plays.</summary>
    [Theory]
    [MemberData(nameof(QuickSwapBoardTests.MobAndWaterLevels), MemberType = typeof(QuickSwapBoardTests))]
    public void The_robot_wins_each_level_with_flying_mobs_or_water(int level)
    {
        var outcomes = new List<PlayOutcome>();
        // Seeds 1 to 10 are tried in turn and the loop stops at the first win. Each play is
        // disposed before the next one starts, and a failure lists all ten outcomes.
        for (int seed = 1; seed <= 10 && !outcomes.Contains(PlayOutcome.Won); seed++)
        {
            using var play = new HeadlessPlay(level, seed, robot: true);
            outcomes.Add(play.PlayToEnd());
        }
        Assert.True(outcomes.Contains(PlayOutcome.Won), $"level {level}: " + string.Join(", ", outcomes));
    }

    /// <summary>
    /// The robot's batch on four threads gives the one-thread results play by play, boards included, over two
    /// levels and a few seeds each (the plays finish out of order on the threads).
    /// </summary>
    [Fact]
    public void The_robot_batch_on_many_threads_gives_the_one_thread_results_in_order()
    {
        (int level, int seed)[] plays = [.. new[] { 1, 5 }.SelectMany(level => Enumerable.Range(1, 4).Select(seed => (level, seed)))];
        // Eight plays are run, seeds 1 to 4 of level 1 and then of level 5. With the boards
        // traced, equal results mean equal board hashes and not just equal outcomes.
        var one = RobotBatch.Run(plays, threads: 1, traceBoards: true);
        var many = RobotBatch.Run(plays, threads: 4, traceBoards: true);
        Assert.Equal(one, many);
        // The results must come back in the order the plays were given. The last check makes sure
        // there was something to compare, as runs without swaps or with a zero hash would match
        // trivially.
        Assert.Equal(plays, one.Select(r => (r.Level, r.Seed)));
        Assert.All(one, r => Assert.True(r.Swaps > 0 && r.BoardHash != 0, $"level {r.Level} seed {r.Seed}: {r.Outcome} after {r.Swaps} swaps"));
    }

    /// <summary>Pieces that neither swap nor take a swap on every cell of the board.</summary>
    static void FillWithWaffles(GridModel grid)
    {
        // Walks the full range and not the active one, so cells outside the active part are filled
        // too; positions without a cell are skipped.
        var range = grid.range;
        for (int row = range.minRow; row <= range.maxRow; row++)
            for (int col = range.minCol; col <= range.maxCol; col++)
                if (grid.GetCellAt(row, col) is { } cell)
                {
                    cell.RemoveElement();
                    cell.AddElement(ElementModel.CreateWaffle(1));
                }
    }

    /// <summary>A tap on a panel switch, as the pointer's click reaches it.</summary>
    static void Tap(LevelRobot robot, string name) => ((Platform.UI.GButton)robot.panel!.GetChild(name)!).FireClick(false, true);

    /// <summary>
    /// Empties the cell first, so the bomb replaces what stood there. A colour bomb carries no
    /// colour of its own; the others are made red.
    /// </summary>
    static void Put(CellModel cell, BombType bomb)
    {
        cell.RemoveElement();
        cell.AddElement(ElementModel.CreateBomb(bomb, bomb == BombType.Color ? ElementColor.None : ElementColor.Red));
    }

    /// <summary>The first and the last enabled cell of a row.</summary>
    static (CellModel, CellModel) EndCells(GridModel grid, int row)
    {
        var range = grid.activeRange;
        // Positions without an active cell drop out through OfType, and disabled cells through the
        // filter. The row needs at least one enabled cell, or the indexing throws; with exactly
        // one, both results are that cell.
        var enabled = Enumerable.Range(range.minCol, range.colSpan).Select(c => grid.GetActiveCellAt(row, c)).OfType<CellModel>().Where(c => c.enable).ToList();
        return (enabled[0], enabled[^1]);
    }
}
