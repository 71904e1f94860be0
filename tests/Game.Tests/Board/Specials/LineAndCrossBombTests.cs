/*
 * Checks when line, cross and square blasts start, which cells they clear on the way and when
 * their commands end. Most tests build a command directly and let RunToEnd step it, while a
 * callback samples the number of empty cells after each frame. The neighbourhood test checks the
 * engine's cell sets, whose sizes match those of the blasts, and the last test goes through a tap
 * and the runtime instead. Timings are given as frame numbers at 60 steps a second.
 */
using Game.Tests.Board.Engine;
using QDRuna.Board;
using QDRuna.Level;

namespace Game.Tests.Board.Specials;

/// <summary>Line and cross bombs advance over time, cell by cell and ring by ring, on boards with no generator.</summary>
public sealed class LineAndCrossBombTests
{
    const float Dt = 1f / 60f;

    /// <summary>
    /// Neighbours never share a letter, as the index moves by two per column and one per row, so no
    /// match exists at the start that could clear cells besides the blast.
    /// </summary>
    static string[] Board(int rows, int cols)
        => [.. Enumerable.Range(0, rows).Select(r => new string([.. Enumerable.Range(0, cols).Select(c => "rbgy"[(r + 2 * c) % 4])]))];

    /// <summary>Frames until the command is done, stepping it by hand; -1 when it never ends within five seconds.</summary>
    static int RunToEnd(BaseCommand cmd, Action<int>? eachFrame = null)
    {
        cmd.Start();
        for (int frame = 1; frame <= 300; frame++)
        {
            // The callback runs after the update but before the check for the end, so it also sees
            // the board of the last frame. Frames count from 1, which makes frame n the state
            // after n / 60 s.
            cmd.Update(Dt);
            eachFrame?.Invoke(frame);
            if (cmd.isDone) return frame;
        }
        return -1;
    }

    static int Empty(EngineFixture fx) => Cells(fx).Count(c => c.element == null);

    /// <summary>
    /// Lazy, so each count reads the board as it is at that moment.
    /// </summary>
    static IEnumerable<CellModel> Cells(EngineFixture fx)
    {
        for (int row = 0; row < fx.Grid.rowSpan; row++)
            for (int col = 0; col < fx.Grid.colSpan; col++)
                yield return fx.Grid.GetCellAt(row, col)!;
    }

    /// <summary>An arm of n cells needs n + 2 steps at 25 a second; the line ends at 0.4 s unless its last step comes later.</summary>
    [Theory]
    [InlineData(7, 8, 24)]
    [InlineData(12, 13, 29)]
    public void ALineFromTheFirstColumnTakesArmPlusTwoStepsAndEndsAtTheLaterOfItsLastStepAndPointFourSeconds(int width, int steps, int doneFrame)
    {
        using var fx = new EngineFixture(Board(2, width));
        var cmd = new ElimStripedCmd(0, 0, BombType.Horizontal, ElementColor.None, null);
        int clearedAfterFirstFrame = -1;

        int frames = RunToEnd(cmd, frame => { if (frame == 1) clearedAfterFirstFrame = Empty(fx); });

        // Width 7 has an arm of 6 and 8 steps; the last, number 7, comes at 0.28 s, so 0.4 s
        // decides and gives frame 24. Width 12 has 13 steps; number 12 comes at 0.48 s, which is
        // frame 29.
        Assert.Equal(doneFrame, frames);
        // Steps count from 0, hence one less than their number.
        Assert.Equal(steps - 1, cmd.elimStep);
        // One or two cells after the first frame prove that the line advances instead of clearing
        // the row at once.
        Assert.InRange(clearedAfterFirstFrame, 1, 2);
        Assert.All(Enumerable.Range(0, width), c => Assert.Null(fx.Grid.GetCellAt(0, c)!.element));
        Assert.All(Enumerable.Range(0, width), c => Assert.NotNull(fx.Grid.GetCellAt(1, c)!.element));
    }

    [Fact]
    public void TwoLinePiecesWaitATenthOfASecondThenClearTheWholeRowAndColumnCountingTwoBlasts()
    {
        using var fx = new EngineFixture(Board(5, 5));
        var first = fx.Grid.GetCellAt(2, 2)!.element!;
        var second = fx.Grid.GetCellAt(2, 3)!.element!;
        var cmd = new ElimStripedStripedCmd(first, second);
        var emptyByFrame = new List<int>();

        Assert.True(RunToEnd(cmd, _ => emptyByFrame.Add(Empty(fx))) > 0);

        // Five frames are 0.083 s, still inside the wait of 0.1 s.
        Assert.All(emptyByFrame.Take(5), n => Assert.Equal(0, n));
        // A row of five and a column of five share one cell.
        Assert.Equal(9, Empty(fx));
        Assert.Equal(2, fx.Controller.levelLog!.bombExplode);
    }

    /// <summary>Power 2 clears the 5 × 5 square without its corners in three rings, 0.4 s after the start.</summary>
    [Fact]
    public void ACrossBombBlastsAfterPointFourSecondsAndClearsTwentyOneCellsInThreeRings()
    {
        using var fx = new EngineFixture(Board(7, 7));
        var cmd = new ElimCrossCmd(3, 3, BombType.Cross, ElementColor.None, null);
        var emptyByFrame = new List<int>();

        Assert.True(RunToEnd(cmd, _ => emptyByFrame.Add(Empty(fx))) > 0);

        // Index 22 is frame 23, or 0.383 s, just before the blast is due.
        Assert.Equal(0, emptyByFrame[22]);
        // Distinct keeps the order of first appearance, so this lists the ring totals as they
        // grow: the centre, then 8 more, then 16 less the 4 corners.
        Assert.Equal([1, 9, 21], emptyByFrame.Distinct().Where(n => n > 0));
        Assert.Equal(21, Empty(fx));
        Assert.All(new[] { (1, 1), (1, 5), (5, 1), (5, 5) }, p => Assert.NotNull(fx.Grid.GetCellAt(p.Item1, p.Item2)!.element));
    }

    /// <summary>Cells per power and corner size, and the wait before the blast: a cross 0.1 s, a square 0.5 s.</summary>
    [Theory]
    [InlineData(BombType.Square, BombType.None, 1, 5, 30)]
    [InlineData(BombType.Cross, BombType.None, 2, 21, 6)]
    [InlineData(BombType.Square, BombType.Square, 2, 21, 30)]
    [InlineData(BombType.Cross, BombType.Cross, 3, 37, 6)]
    public void PlainSquareAndCrossBlastsClearTheirRings(BombType first, BombType second, int power, int cells, int blastFrame)
    {
        using var fx = new EngineFixture(Board(9, 9));
        // The piece is never put on the board, only given a position, so cell (4, 4) keeps its own
        // piece until the blast and counts among the cleared ones.
        var piece = ElementModel.CreateBomb(first, ElementColor.None);
        piece.SetPosition(4, 4);
        // A single bomb is told its power, while a pair works it out from its two pieces; the
        // check of cmd.power below matters mainly for the pairs.
        RingBlastCmd cmd = second == BombType.None
            ? new ElimSquareNoColorCmd(piece, power)
            : new ElimSquareSquareNoColorCmd(piece, ElementModel.CreateBomb(second, ElementColor.None));
        int firstEmptyFrame = -1;

        Assert.True(RunToEnd(cmd, frame => { if (firstEmptyFrame < 0 && Empty(fx) > 0) firstEmptyFrame = frame; }) > 0);

        Assert.Equal(power, cmd.power);
        Assert.Equal(cells, Empty(fx));
        // The wait fills frames 1 to blastFrame, 30 for 0.5 s or 6 for 0.1 s, and the first cell
        // goes on the frame after.
        Assert.Equal(blastFrame + 1, firstEmptyFrame);
    }

    /// <summary>
    /// A ring at distance 2 has 25 - 9 = 16 cells; corner size 1 takes one from each corner and
    /// leaves 12, size 2 takes three and leaves 4. Distance 0 is the centre alone.
    /// </summary>
    [Theory]
    [InlineData(2, true, 0, true, 16)]
    [InlineData(2, false, 1, true, 12)]
    [InlineData(2, false, 2, true, 4)]
    [InlineData(1, true, 0, false, 8)]
    [InlineData(1, false, 1, false, 4)]
    [InlineData(2, false, 1, false, 21)]
    [InlineData(0, true, 0, true, 1)]
    public void NeighbourhoodsCountTheirCellsByDistanceAndCornerSize(int distance, bool corners, int cornerSize, bool ring, int count)
    {
        using var fx = new EngineFixture(Board(7, 7));
        // The flag after the null decides whether the centre belongs to the set. The filled square
        // of distance 2 includes it, giving 25 - 4 = 21, while distance 1 leaves it out and gives
        // 8 or 4.
        var cells = ring
            ? fx.Engine.GetAdjacentCellsByStep(3, 3, distance, 0, null, true, corners, cornerSize)
            : fx.Engine.GetAdjacentCells(3, 3, distance, 0, null, distance == 2, corners, cornerSize);
        Assert.Equal(count, cells.Count);
        // Callers get the cells row by row, and by column within a row.
        Assert.Equal(cells.OrderBy(c => c.row).ThenBy(c => c.col), cells);
    }

    /// <summary>The wide cross: nothing for 0.5 s, then a band of three rows, then one of three columns; two blasts counted.</summary>
    [Fact]
    public void ACrossSwappedWithALinePieceClearsThreeRowsThenThreeColumns()
    {
        using var fx = new EngineFixture(Board(9, 9));
        var cross = ElementModel.CreateBomb(BombType.Cross, ElementColor.None);
        cross.SetPosition(4, 4);
        var line = ElementModel.CreateBomb(BombType.Horizontal, ElementColor.None);
        line.SetPosition(4, 5);
        var cmd = new ElimSquareStripedCmd(cross, line, null);
        int firstEmptyFrame = -1, emptyWhenRowsDone = -1;

        Assert.True(RunToEnd(cmd, frame =>
        {
            if (firstEmptyFrame < 0 && Empty(fx) > 0) firstEmptyFrame = frame;
            if (emptyWhenRowsDone < 0 && cmd.horizontalDone) emptyWhenRowsDone = Empty(fx);
        }) > 0);

        // The wait of 0.5 s is 30 frames; one frame less is accepted.
        Assert.InRange(firstEmptyFrame, 29, 30);
        // Three rows of nine are 27. The three columns then add 27 less the 9 cells already
        // cleared, which makes 45.
        Assert.Equal(27, emptyWhenRowsDone);
        Assert.Equal(45, Empty(fx));
        Assert.Equal(2, fx.Controller.levelLog!.bombExplode);
    }

    /// <summary>
    /// The end must fall between frames 40 and 60, that is 0.67 to 1 s, so a command that never
    /// ends, with its -1, fails as well.
    /// </summary>
    [Fact]
    public void AMagicMirrorBombOfASquareKindEndsAfterPointFourSeconds()
    {
        using var fx = new EngineFixture(Board(3, 3));
        var mirror = ElementModel.CreateBomb(BombType.Square, ElementColor.MagicMirror);
        mirror.color = ElementColor.MagicMirror;
        mirror.SetPosition(1, 1);

        Assert.InRange(RunToEnd(new ElimStripedCmd(mirror)), 40, 60);
    }

    /// <summary>
    /// Covers the whole path from tap to end of round: the engine accepts the tap, the runtime
    /// steps the command, and one blast is logged. At most three empty cells after one frame show
    /// the row is not cleared at once.
    /// </summary>
    [Fact]
    public void ATappedLineBombClearsItsRowOverTime()
    {
        using var fx = new EngineFixture(["rbgy", "bgHr", "gyrb", "yrbg"]);
        Assert.True(fx.Engine.TriggerBombByClick(fx.At(1, 2)));
        fx.Runtime.Step(Dt);
        int afterOneFrame = Empty(fx);
        for (int i = 0; i < 600 && fx.Engine.isRoundRunning; i++) fx.Runtime.Step(Dt);

        Assert.InRange(afterOneFrame, 1, 3);
        Assert.Equal(1, fx.Controller.levelLog!.bombExplode);
        Assert.False(fx.Engine.isRoundRunning);
    }
}
