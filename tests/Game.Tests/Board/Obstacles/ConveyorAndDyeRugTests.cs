/*
 * Covers three obstacles that change pieces without a match of their own: belts, dye rugs and the
 * colour copier. Belts and rugs are started by `CheckRoundEndTasks` and the copier by a side hit
 * through `EliminateCell`; in each case the commander must then be updated until it is empty.
 * Boards are compared as strings of colour numbers made by `Colours`.
 */
using Game.Tests.Board.Engine;
using QDRuna.Board;

namespace Game.Tests.Board.Obstacles;

/// <summary>Conveyor belts carry what stands on them one cell along; dye rugs recolour the pieces standing on them.</summary>
public sealed class ConveyorAndDyeRugTests
{
    // A closed belt of four corners, travelling clockwise: top-left → top-right → bottom-right → bottom-left.
    static readonly Dictionary<char, string?> Belt = new()
    {
        ['h'] = Corner(1, in_: 1, out_: 4),
        ['i'] = Corner(2, in_: 4, out_: 2),
        ['j'] = Corner(3, in_: 2, out_: 3),
        ['k'] = Corner(4, in_: 3, out_: 1),
                ['1'] = """{"element":{"type":1,"color":1},"dyeRug":3}""",
        ['2'] = """{"element":{"type":1,"color":2},"dyeRug":3}""",
        ['3'] = """{"element":{"type":1,"color":1},"obstacle":{"type":1,"hp":1},"dyeRug":3}""",
        ['4'] = """{"element":{"type":14,"color":1},"dyeRug":3}""",
    };

    /// <summary>
    /// With three dollar signs only triple braces insert a value, so the single and double braces
    /// of the JSON stay literal. The underscores avoid the keywords `in` and `out`.
    /// </summary>
    static string Corner(int colour, int in_, int out_)
        => $$$"""{"element":{"type":1,"color":{{{colour}}}},"conveyor":{"outDirection":{{{out_}}},"inDirection":{{{in_}}}}}""";

    static void Run(EngineFixture fx, double seconds)
    {
        for (double t = 0; t < seconds - 1e-9; t += 0.05) fx.Engine.commander.Update(0.05f);
    }

    /// <summary>
    /// Writes one digit per cell, 0 where there is no piece, with a slash between picture rows.
    /// </summary>
    static string Colours(EngineFixture fx, int rows, int cols)
        => string.Join("/", Enumerable.Range(0, rows).Select(r => string.Concat(Enumerable.Range(0, cols).Select(c => (int?)fx.At(r, c).element?.color ?? 0))));

    [Fact]
    public void A_belt_rotates_its_pieces_by_one_cell_after_0_7_s()
    {
        using var fx = new EngineFixture(["hi", "kj"], extraLegend: Belt);
        Assert.Single(fx.Grid.conveyorBelts!);
        Assert.True(fx.Engine.CheckRoundEndTasks());
        Run(fx, 0.65);
        // At 0.65 s nothing has moved. By 0.95 s each piece is one cell further clockwise: 1 goes
        // from top left to top right, and 4 from bottom left to top left, so 12/43 becomes 41/32.
        Assert.Equal("12/43", Colours(fx, 2, 2));
        Run(fx, 0.3);
        Assert.True(fx.Engine.commander.isEmpty);
        Assert.Equal("41/32", Colours(fx, 2, 2));
        Assert.All(fx.Grid.conveyorBelts![0].conveyorCells, c => Assert.False(c.isLockedByOther));
        // A piece stores its own row and column, which must be updated along with the cell that
        // holds it.
        Assert.All(fx.Grid.conveyorBelts![0].conveyorCells, c => Assert.Equal((c.row, c.col), (c.element!.row, c.element.col)));
    }

    [Fact]
    public void A_single_blocked_cell_stops_its_whole_belt()
    {
        // Copies the shared legend before changing `j`, so the other tests keep the plain corner.
        // The belt directions stay the same and only the obstacle is new.
        var legend = new Dictionary<char, string?>(Belt) { ['j'] = """{"element":{"type":1,"color":3},"obstacle":{"type":3,"color":1},"conveyor":{"outDirection":3,"inDirection":2}}""" };
        using var fx = new EngineFixture(["hi", "kj"], extraLegend: legend);
        fx.Engine.CheckRoundEndTasks();
        Run(fx, 1.0);
        Assert.Equal("12/43", Colours(fx, 2, 2));
    }

    [Fact]
    public void Dye_rugs_recolour_the_free_matchable_pieces_on_them_and_leave_the_others()
    {
        using var fx = new EngineFixture(["1234", "rgby"], extraLegend: Belt);
        Assert.True(fx.Engine.CheckRoundEndTasks());
        int first = -1, second = -1;
        for (int frame = 0; frame < 120; frame++)
        {
            // Steps of 5 ms are fine enough to see the two pieces change at different moments; 120
            // of them cover 0.6 s.
            fx.Engine.commander.Update(0.005f);
            if (first < 0 && fx.At(0, 0).element!.color == ElementColor.Green) first = frame;
            if (second < 0 && fx.At(0, 1).element!.color == ElementColor.Green) second = frame;
        }
        Assert.InRange(first * 0.005, DyeRugTakeEffectCmd.EXPLODE_TIME - 0.01, DyeRugTakeEffectCmd.EXPLODE_TIME + 0.01);
        // The second piece follows 7 or 8 frames later, about 0.035 to 0.04 s.
        Assert.InRange(second - first, 7, 8);
        Run(fx, 0.6);
        Assert.True(fx.Engine.commander.isEmpty);
        // The first two pieces take the rug's colour 3. The one under an obstacle and the one of
        // type 14 keep colour 1, as does the whole row without rugs.
        Assert.Equal("3311/1324", Colours(fx, 2, 4));
        Assert.False(fx.At(0, 0).isLockedByOther);
    }

    [Fact]
    public void A_board_whose_rugs_hold_nothing_to_dye_still_counts_the_rug_step_as_run()
    {
        using var fx = new EngineFixture(["34", "rg"], extraLegend: Belt);
        // True with an empty commander: the result says that the step was handled, not that a
        // command is waiting.
        Assert.True(fx.Engine.CheckRoundEndTasks());
        Assert.True(fx.Engine.commander.isEmpty);
    }
}

/// <summary>A colour copier takes the colour of a match made beside it.</summary>
public sealed class ColorCopierTests
{
    /// <summary>
    /// A hit that carries no colour leaves the copier as it is.
    /// </summary>
    [Theory]
    [InlineData(ElementColor.Red, ElementType.Jelly)]
    [InlineData(ElementColor.None, ElementType.ColorCopier)]
    public void A_side_hit_with_a_colour_turns_the_copier_into_a_plain_piece_of_that_colour(ElementColor colour, ElementType after)
    {
        var legend = new Dictionary<char, string?> { ['m'] = """{"element":{"type":22}}""" };
        using var fx = new EngineFixture(["rgb", "bmy"], extraLegend: legend);
        var cell = fx.At(1, 1);
        fx.Engine.EliminateCell(cell, ElimSource.Side, false, null, new SideElimData(colour, new GridPosition(0, 1)));
        Assert.Equal(after, cell.element!.type);
        if (after == ElementType.Jelly) Assert.Equal(colour, cell.element.color);
        for (int i = 0; i < 10; i++) fx.Engine.commander.Update(0.05f);
        Assert.True(fx.Engine.commander.isEmpty);
    }
}
