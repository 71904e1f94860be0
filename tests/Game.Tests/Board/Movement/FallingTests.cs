/*
 * Drives the engine by hand to check how pieces fall, queue and keep their speed. Boards are drawn
 * as pictures, one string per row from the top, and `fx.At(row, col)` uses those picture rows. The
 * falling tests set `isStable` to false before the first `Tick`, then read the cells and each
 * piece's `moveInfo` between ticks. The generator and cascade tests call the engine directly
 * without ticking.
 */
using Game.Tests.Board.Engine;
using Platform;
using QDRuna.Board;

namespace Game.Tests.Board.Movement;

public sealed class FallingTests
{
    /// <summary>
    /// The loop also ends quietly at `maxFrames`, 600 frames or 10 s at the default step, so the
    /// assertion after it is what fails a board that never settles.
    /// </summary>
    static void RunUntilStable(EngineFixture fx, float dt = 1f / 60f, int maxFrames = 600)
    {
        for (int i = 0; i < maxFrames && fx.Engine.isRoundRunning; i++) fx.Engine.Tick(dt);
        Assert.True(fx.Engine.isRoundEnded);
    }

    [Fact]
    public void AColumnAboveAHoleStartsMovingInOneFrameAndLandsInOrder()
    {
        using var fx = new EngineFixture(["r", "b", "g", ".", "."]);
        var (top, middle, low) = (fx.At(0, 0).element!, fx.At(1, 0).element!, fx.At(2, 0).element!);
        fx.Engine.isStable = false;
        fx.Engine.Tick(1f / 60f);
        Assert.True(top.isMoving && middle.isMoving && low.isMoving);
        // Destinations are one cell away, not the final resting place: `low` goes from row 2 to
        // row 3 although it will end in row 4, and `top` already heads for the cell `middle` is
        // leaving.
        Assert.Equal(fx.At(3, 0), low.moveInfo.destCell);
        Assert.Equal(fx.At(1, 0), top.moveInfo.destCell);
        // Row 0 has nothing left to receive, so it is open, while row 3 is reserved for `low`.
        Assert.Equal(CellReceiveMode.Allowable, fx.At(0, 0).mode);
        Assert.Equal(CellReceiveMode.Waiting, fx.At(3, 0).mode);

        RunUntilStable(fx);
        Assert.Same(low, fx.At(4, 0).element);
        Assert.Same(middle, fx.At(3, 0).element);
        Assert.Same(top, fx.At(2, 0).element);
        Assert.Null(fx.At(0, 0).element);
        Assert.All([top, middle, low], e => Assert.Equal(0f, e.moveInfo.velocity));
    }

    /// <summary>The falling pass rests while the grid counts no open cell, so the count must follow every cell's mode.</summary>
    [Fact]
    public void AFullColumnFallsOnceACellOpensAndTheGridCountsItsOpenCellsThroughout()
    {
        using var fx = new EngineFixture(["r", "b", "g"]);
        // Recounts from the cells themselves, skipping null entries, to give a figure independent
        // of the grid's own counter.
        int Open() => fx.Grid.cells.SelectMany(row => row).Count(c => c is { mode: CellReceiveMode.Allowable });
        var (top, middle) = (fx.At(0, 0).element!, fx.At(1, 0).element!);
        fx.Engine.isStable = false;
        fx.Engine.Tick(1f / 60f);
        Assert.Equal(0, fx.Grid.openCells.count);
        fx.At(2, 0).RemoveElement();
        fx.Engine.isStable = false;
        for (int i = 0; i < 600 && fx.Engine.isRoundRunning; i++)
        {
            fx.Engine.Tick(1f / 60f);
            // Compared after each tick, so a count that drifts in mid-fall and recovers by the end
            // still fails.
            Assert.Equal(Open(), fx.Grid.openCells.count);
        }
        Assert.Same(middle, fx.At(2, 0).element);
        Assert.Same(top, fx.At(1, 0).element);
        // Three cells now hold two pieces, which leaves just the top one open.
        Assert.Equal(1, fx.Grid.openCells.count);
    }

    [Fact]
    public void AFallFromRestReachesFullSpeedAfterHalfASecond()
    {
        // Thirteen rows leave enough room for the piece to reach full speed before it lands; a
        // shorter column would stop it during the checks.
        var picture = new[] { "r" }.Concat(Enumerable.Repeat(".", 12)).ToArray();
        using var fx = new EngineFixture(picture);
        var piece = fx.At(0, 0).element!;
        // With this step the 20 ticks of the loop make exactly 0.5 s.
        const float dt = 0.025f;
        fx.Engine.isStable = false;
        fx.Engine.Tick(dt);
        Assert.Equal(3.3f, piece.moveInfo.velocity, 3);
        for (int i = 0; i < 20; i++) fx.Engine.Tick(dt);
        // After 21 ticks the speed is still just short of the cap; tick 22 reaches 18 and tick 23
        // shows that it stays there.
        Assert.InRange(piece.moveInfo.velocity, 17f, 17.5f);
        fx.Engine.Tick(dt);
        Assert.Equal(18f, piece.moveInfo.velocity, 3);
        fx.Engine.Tick(dt);
        Assert.Equal(18f, piece.moveInfo.velocity, 3);
        RunUntilStable(fx);
        Assert.Same(piece, fx.At(12, 0).element);
    }

    [Fact]
    public void AFollowerNeverEntersTheCellOfThePieceAhead()
    {
        using var fx = new EngineFixture(["r", "b", "g", "y", ".", ".", ".", "."]);
        fx.Engine.isStable = false;
        for (int frame = 0; frame < 60 && fx.Engine.isRoundRunning; frame++)
        {
            fx.Engine.Tick(1f / 60f);
            // A fresh set for each frame: `Add` returns false if one piece sits in two cells, and
            // the count of 4 shows that none was overwritten.
            var seen = new HashSet<ElementModel>();
            for (int row = 0; row < 8; row++)
                if (fx.At(row, 0).element is { } e) Assert.True(seen.Add(e));
            Assert.Equal(4, seen.Count);
        }
        Assert.All(Enumerable.Range(4, 4), row => Assert.NotNull(fx.At(row, 0).element));
    }

    [Fact]
    public void NewPiecesQueuedAtOneGeneratorStartOneCellApart()
    {
        using var fx = new EngineFixture(["G", ".", "."], directions: ["v", ".", "."]);
        var generator = fx.At(0, 0);
        fx.Engine.isStable = false;
        var first = new MoveElementInfo(ElementModel.CreateJelly(ElementColor.Red), generator, generator.direction, false, generator);
        var second = new MoveElementInfo(ElementModel.CreateJelly(ElementColor.Blue), generator, generator.direction, false, generator);
        // The first piece must be created and set moving before the second is created, so that the
        // second finds one already queued at the generator.
        fx.Engine.CreateNewElementView(ref first);
        fx.Engine.MoveElement(first);
        fx.Engine.CreateNewElementView(ref second);
        Assert.Equal(generator.row + 1, first.element.row);
        // Element rows here grow upwards, unlike picture rows, so the second piece waits one row
        // above the first, and its start position is one unit higher.
        Assert.Equal(generator.row + 2, second.element.row);
        Assert.Equal(first.startPosition!.Value.Y + 1, second.startPosition!.Value.Y);
    }

    [Fact]
    public void ReplacingAFallingPieceKeepsTheFallGoingWithTheNewPiece()
    {
        using var fx = new EngineFixture(["r", ".", ".", ".", "."]);
        var old = fx.At(0, 0).element!;
        fx.Engine.isStable = false;
        for (int i = 0; i < 6; i++) fx.Engine.Tick(1f / 60f);
        Assert.True(old.isMoving);
        // Read before the replacement, to compare the new piece with the speed the old one had at
        // that moment.
        float velocity = old.moveInfo.velocity;
        var replacement = ElementModel.CreateJelly(ElementColor.Blue);
        fx.Engine.ReplaceElement(old, replacement, true, true);
        Assert.True(replacement.isMoving);
        Assert.Equal(velocity, replacement.moveInfo.velocity);
        RunUntilStable(fx);
        Assert.Same(replacement, fx.At(4, 0).element);
        // The empty rows above show that the old piece was not left behind as a second one.
        Assert.All(Enumerable.Range(0, 4), row => Assert.Null(fx.At(row, 0).element));
    }

    /// <summary>
    /// Up to 3 cascades leave the scale at 1, each of the next three adds 0.1, and 9 gives the same
    /// 1.3 as 6. For 5 cascades the speeds are 18 × 1.2 = 21.6 and 3.3 × 1.2 = 3.96.
    /// </summary>
    [Theory]
    [InlineData(4, 1.1f)]
    [InlineData(5, 1.2f)]
    [InlineData(6, 1.3f)]
    [InlineData(9, 1.3f)]
    [InlineData(3, 1f)]
    public void LongCascadesRaiseTheFallSpeedUpToTheCap(int cascades, float scale)
    {
        using var fx = new EngineFixture(["rgb", "gbr", "bry"]);
        fx.Engine.isStable = false;
        fx.Engine.round.collapseTimes = cascades;
        // The method is not public, so it is found by name: renaming it still compiles and fails
        // only when this test runs.
        typeof(QDRuna.Board.Engine).GetMethod("UpdateElementMoveSpeedInfo", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!
            .Invoke(fx.Engine, null);
        Assert.Equal(18f * scale, fx.Engine.moveSpeedController.MaxVelocity, 3);
        Assert.Equal(3.3f * scale, fx.Engine.moveSpeedController.InitialVelocity, 3);
    }
}
