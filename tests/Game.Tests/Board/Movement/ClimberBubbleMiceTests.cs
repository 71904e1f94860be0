/*
 * Plays short scenes on small boards through the engine: climbers at the round end, breaking
 * bubbles, mice on the run and a music note on an exit. A scene starts a rule with
 * CheckRoundEndTasks or MouseTouched; timed commands then advance only when the commander is
 * updated, and waiting mice are given a target by miceHelper.Update. The fixture's At counts rows
 * from the top of the picture, so row 0 is the first string. The grid coordinates in the mouse
 * records count from the bottom instead.
 */
using Game.Tests.Board.Engine;
using QDRuna.Board;

namespace Game.Tests.Board.Movement;

/// <summary>Climbers rising, bubbles breaking at the round end, and startled mice finding a box or being caught.</summary>
public sealed class ClimberBubbleMiceTests
{
    const string MiceGoal = """{"type":1,"subType":3,"color":0,"num":3}""";

    /// <summary>B a climber, w a red piece in a bubble, s a shaft, o an empty mice box, 5 and 6 boxes with a mouse in the top row's first and second cell of a two-row board.</summary>
    static readonly Dictionary<char, string?> Extra = new()
    {
        ['B'] = """{"element":{"type":23,"color":2}}""",
        ['w'] = """{"element":{"type":1,"color":1},"obstacle":{"type":2,"hp":1}}""",
        ['s'] = """{"isShaft":true}""",
        ['o'] = """{"element":{"type":27,"hp":2}}""",
        ['5'] = Mouse(1, 0),
        ['6'] = Mouse(1, 1),
    };

    /// <summary>
    /// The collection record carries its own grid position, so a letter made here fits one cell
    /// only. Row 1 is the top row of a two-row board.
    /// </summary>
    static string Mouse(int row, int col)
        => "{\"element\":{\"type\":27,\"hp\":2},\"collection\":{\"type\":3,\"row\":" + row + ",\"col\":" + col + ",\"rowSpan\":1,\"colSpan\":1}}";

    static EngineFixture Board(string[] picture, string targets = """{"type":3,"subType":1,"color":4,"num":50}""", string[]? borders = null)
        => new(picture, targets, borders: borders, extraLegend: Extra);

    /// <summary>
    /// Advances the commander in fixed steps, without updating the mice helper. The small tolerance
    /// stops rounding in the summed time from adding an extra step.
    /// </summary>
    static void Run(EngineFixture fx, double seconds, double step = 1.0 / 60)
    {
        for (double t = 0; t < seconds - 1e-9; t += step) fx.Engine.commander.Update((float)step);
    }

    /// <summary>
    /// Reads a column from top to bottom as text. Anything that is not empty, a climber or cotton
    /// candy becomes r, so colours are not compared.
    /// </summary>
    static string Column(EngineFixture fx, int col)
        => string.Concat(Enumerable.Range(0, fx.Grid.rowSpan).Select(r => fx.At(r, col).element switch
        {
            null => '.', { type: ElementType.Climber } => 'B', { isCottonCandy: true } => 'c', _ => 'r',
        }));

    /// <summary>
    /// A row of climbers rises together and the displaced piece takes the lowest climber's place.
    /// Cotton candy holds the climbers down, and a shaft is passed over while staying empty.
    /// </summary>
    [Theory]
    [InlineData(new[] { "r", "B", "r" }, "Brr")]
    [InlineData(new[] { "r", "B", "B", "B" }, "BBBr")]
    [InlineData(new[] { "c", "B", "B" }, "cBB")]
    [InlineData(new[] { "r", "s", "B" }, "B.r")]
    public void Climbers_rise_one_cell_and_the_piece_above_drops_to_the_lowest_climber(string[] picture, string expected)
    {
        using var fx = Board(picture);
        Assert.True(fx.Engine.CheckRoundEndTasks());
        // The extra 0.05 seconds lets the move command finish, so that no piece is still marked as
        // moving and the commander is empty.
        Run(fx, MoveClimberCmd.ANIM_CLIMBER_MOVE_TIME + 0.05);
        Assert.Equal(expected, Column(fx, 0));
        Assert.All(Enumerable.Range(0, fx.Grid.rowSpan).Select(r => fx.At(r, 0).element), e => Assert.False(e?.isMoving ?? false));
        Assert.True(fx.Engine.commander.isEmpty);
    }

    [Fact]
    public void A_climber_at_the_top_floats_off_and_its_cell_refills_later()
    {
        using var fx = Board(["B", "r"]);
        fx.Engine.CheckRoundEndTasks();
        fx.Engine.commander.Update(0.01f);
        // The cell is emptied on the first update, while the exit command stays in the commander
        // for its full time.
        Assert.Null(fx.At(0, 0).element);
        Assert.Equal("r", Column(fx, 0)[1..]);
        Run(fx, ExitClimberCmd.AwayTime);
        Assert.True(fx.Engine.commander.isEmpty);
    }

    [Fact]
    public void Two_climbers_aiming_at_one_cell_are_a_level_error_and_nothing_moves()
    {
        using var fx = Board(["r", "B"]);
        // The same cell is listed twice, so both climbers aim at the cell above it. The result is
        // no chains at all, not one winner.
        var cells = new List<CellModel> { fx.At(1, 0), fx.At(1, 0) };
        var top = new List<CellModel>();
        Assert.Empty(fx.Engine.GetClimberTargetChains(cells, top));
    }

    [Fact]
    public void Bubbles_with_no_feeding_cell_above_them_break_while_the_others_stay()
    {
        using var fx = Board(["w", "w", "r"]);
        Assert.True(fx.Engine.CheckRoundEndTasks());
        // The obstacle is gone right after the call, with no update in between. The second bubble
        // has a cell above it and stays.
        Assert.Null(fx.At(0, 0).obstacle);
        Assert.Equal(ObstacleType.Bubble, fx.At(1, 0).obstacle!.type);
    }

    [Fact]
    public void A_spooned_mouse_is_caught_at_once_and_counts_for_the_mice_goal()
    {
        using var fx = Board(["5r", "rr"], MiceGoal);
        var cell = fx.At(0, 0);
        // The true flag catches the mouse inside this call, without an update, and the goal drops
        // from 3 to 2.
        fx.Engine.miceHelper.MouseTouched(new MouseModel(cell.collectionModel!, cell), true);
        Assert.Null(cell.collectionModel);
        Assert.Equal(2, fx.Level.CheckThenGetRemainNumOfTarget(ItemType.Collection, 3, ElementColor.None));
    }

    [Fact]
    public void A_startled_mouse_runs_into_the_free_box_beside_it_and_ends_there_after_the_box_animation()
    {
        using var fx = Board(["5o", "rr"], MiceGoal);
        var from = fx.At(0, 0);
        var mouse = from.collectionModel!;
        fx.Engine.miceHelper.MouseTouched(new MouseModel(mouse, from), false);
        // Touching only registers the mouse; this update picks the box and starts the run. The
        // target cell is marked MouseMoving at once, before the mouse arrives.
        fx.Engine.miceHelper.Update();
        Assert.Equal(MouseState.MouseMoving, fx.At(0, 1).MouseState);
        Run(fx, MouseMoveCmd.distance_check_flag + 0.02);
        // Past the distance mark the collection already belongs to the new cell, but the command
        // and the entry in wildMice last until the box animation is over.
        Assert.Same(mouse, fx.At(0, 1).collectionModel);
        Assert.Null(from.collectionModel);
        Run(fx, MouseMoveCmd.MOVE_ANIM_LENGTH);
        Assert.True(fx.Engine.commander.isEmpty);
        Assert.Empty(fx.Engine.miceHelper.wildMice);
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(0, false)]
    public void A_mouse_with_no_free_neighbour_goes_back_into_its_box_or_is_caught_when_the_box_is_gone(int ownBoxHp, bool hides)
    {
        // The neighbouring box already holds a mouse and the other cells hold plain pieces, so
        // there is nowhere to run.
        using var fx = Board(["56", "rr"], MiceGoal);
        var from = fx.At(0, 0);
        from.element!.hp = ownBoxHp;
        // The box has to be gone before the mouse is touched, since that decides between hiding
        // and being caught. Caught leaves 2 of the goal's 3.
        if (ownBoxHp == 0) from.RemoveElement();
        fx.Engine.miceHelper.MouseTouched(new MouseModel(from.collectionModel!, from), false);
        fx.Engine.miceHelper.Update();
        Run(fx, MouseMoveBackCmd.WAIT_TIME + MouseMoveBackCmd.MOVE_ANIM_LENGTH + 0.05);
        Assert.Equal(hides, from.collectionModel != null);
        Assert.Equal(hides ? 3 : 2, fx.Level.CheckThenGetRemainNumOfTarget(ItemType.Collection, 3, ElementColor.None));
    }

    [Fact]
    public void A_border_keeps_a_mouse_from_the_only_free_box()
    {
        using var fx = Board(["5o", "rr"], MiceGoal, ["0,0>s"]);
        var from = fx.At(0, 0);
        // Getting the starting cell back means that no target was found.
        Assert.Same(from, fx.Engine.miceHelper.TryFindMouseTarget(from));
    }

    [Fact]
    public void A_mouse_touched_twice_on_the_same_cell_is_registered_once()
    {
        using var fx = Board(["5r", "rr"], MiceGoal);
        var from = fx.At(0, 0);
        fx.Engine.miceHelper.MouseTouched(new MouseModel(from.collectionModel!, from), false);
        // A new MouseModel wraps the same mouse, so the duplicate has to be recognised by what it
        // wraps, not by the wrapper object.
        fx.Engine.miceHelper.MouseTouched(new MouseModel(from.collectionModel!, from), false);
        Assert.Single(fx.Engine.miceHelper.wildMice);
    }

    [Fact]
    public void The_run_reaches_its_target_at_the_largest_float_not_above_eight_fifteenths()
    {
        Assert.True(MouseMoveCmd.distance_check_flag <= 8.0 / 15.0);
        // Rounding 8/15 to the nearest float lands just above it, so a plain cast would fail the
        // first check. The two checks together allow exactly one float. 8/15 of a second is 32
        // steps of 1/60.
        Assert.True(MathF.BitIncrement(MouseMoveCmd.distance_check_flag) > 8.0 / 15.0);
    }

    /// <summary>
    /// A goal of 0 plays the level with an unrelated goal, and -1 then means there is no count to
    /// compare. The note has to leave in both cases.
    /// </summary>
    [Theory]
    [InlineData(3, 2)]
    [InlineData(0, -1)]
    public void A_music_note_resting_on_an_exit_leaves_the_board_and_counts_for_its_goal(int goal, int left)
    {
        // Copies the shared legend before adding the exit letter, so the static dictionary stays
        // as it is for the other tests.
        var legend = new Dictionary<char, string?>(Extra) { ['e'] = """{"isExit":true,"element":{"type":6}}""" };
        var targets = goal > 0 ? "{\"type\":3,\"subType\":6,\"color\":0,\"num\":" + goal + "}" : """{"type":3,"subType":1,"color":4,"num":50}""";
        using var fx = new EngineFixture(["rr", "er"], targets, extraLegend: legend);
        fx.Engine.Run();
        fx.Engine.Tick(1f / 60f);
        Assert.Null(fx.At(1, 0).element);
        if (left >= 0) Assert.Equal(left, fx.Level.CheckThenGetRemainNumOfTarget(ItemType.Element, (int)ElementType.MusicNote, ElementColor.None));
    }
}
