/*
 * Asks the level controller questions about a small board and checks the answers without opening a
 * level scene. The constructor puts a controller on a bare object and gives it a four by four
 * level; Grid and Cell read the current grid through it. The queries cover jam coverage, square
 * and cross shapes within a set of cells, and the fall speed for a chain length. The speed tests
 * set PlayStep first, because the same chain length gives different results in play and in the
 * bonus.
 */
using System.Numerics;
using Game.Tests.Board;
using Game.Tests.Framework;
using Platform;
using QDRuna.Board;
using QDRuna.Level;

namespace Game.Tests.Level;

public sealed class LevelBoardQueryTests : IDisposable
{
    readonly FrameworkRuntime fw = new();
    readonly LevelController controller;

    public LevelBoardQueryTests()
    {
        controller = new GameObject("Level").AddComponent<LevelController>();
        // Each row is the one before it shifted by one colour, so no two neighbours match.
        controller.level = BoardFixture.LevelModel("""{"type":3,"subType":1,"color":4,"num":50}""", ["rgby", "gbyr", "byrg", "yrgb"]);
    }

    public void Dispose() => fw.Dispose();

    GridModel Grid => controller.level!.currentGrid!;

    CellModel Cell(int row, int col) => Grid.GetCellAt(row, col)!;

    /// <summary>
    /// The open cell is the one left without jam; -1, -1 matches no cell, so the board is fully
    /// covered. The last case has full cover too but no SprawlJam mode, and the answer is then
    /// false.
    /// </summary>
    [Theory]
    [InlineData(true, -1, -1, true)]
    [InlineData(true, 2, 3, false)]
    [InlineData(false, -1, -1, false)]
    public void AJamScreenIsDoneOnlyWhenEveryCellHasJam(bool jamMode, int openRow, int openCol, bool done)
    {
        if (jamMode) controller.mode.AddType(LevelModeType.SprawlJam);
        for (int row = 0; row < 4; row++)
            for (int col = 0; col < 4; col++)
                Cell(row, col).hasJam = (row, col) != (openRow, openCol);
        Assert.Equal(done, controller.TargetCompeleteInRange(new GridRange(0, 0, 4, 4)));
    }

    [Fact]
    public void TheSquareSearchAnswersTheFirstFullBlockOrNothing()
    {
        var target = Cell(2, 2);
        // Four of these cells form the two by two block around the target. Cell (3, 3) touches the
        // target only at a corner and its block lacks two cells, so taking out (1, 1) leaves no
        // full square.
        HashSet<CellModel> set = [target, Cell(2, 1), Cell(1, 1), Cell(1, 2), Cell(3, 3)];
        Assert.Equal([target, Cell(2, 1), Cell(1, 1), Cell(1, 2)], controller.GetSquareCellModels(set, target));
        set.Remove(Cell(1, 1));
        Assert.Empty(controller.GetSquareCellModels(set, target));
    }

    [Fact]
    public void TheCrossNamesItsBendAndRotation()
    {
        var target = Cell(1, 1);
        // Around the target lie two cells on the higher rows, one on the lower row and one on the
        // left, with none on the right. The returned cells leave out the target itself.
        HashSet<CellModel> set = [target, Cell(2, 1), Cell(3, 1), Cell(1, 0), Cell(0, 1)];
        // The angle starts at 45 so that the zero read back proves the method wrote it.
        var angle = new Vector3(0, 0, 45);
        var cells = controller.GetCrossCellModels(set, target, new Vector2(1, 0), out int type, ref angle);
        Assert.Equal((2, Vector3.Zero), (type, angle));
        Assert.Equal([Cell(2, 1), Cell(3, 1), Cell(0, 1), Cell(1, 0)], cells);
        controller.GetCrossCellModels(set, target, new Vector2(0, -1), out type, ref angle);
        Assert.Equal((2, Vector3.Zero), (type, angle));
    }

    /// <summary>
    /// The scale multiplies DefaultMaxVelocity. In play a chain of 3 changes nothing, 4 gives 1.1
    /// and 10 gives 1.3; in the bonus 3 already gives 1.1 and 12 gives 1.5.
    /// </summary>
    [Theory]
    [InlineData(LevelPlayStep.Playing, 3, 1.0f)]
    [InlineData(LevelPlayStep.Playing, 4, 1.1f)]
    [InlineData(LevelPlayStep.Playing, 10, 1.3f)]
    [InlineData(LevelPlayStep.JammingTime, 3, 1.1f)]
    [InlineData(LevelPlayStep.JammingTime, 12, 1.5f)]
    public void LongChainsSpeedTheFallUpToTheirCap(LevelPlayStep step, int cascades, float scale)
    {
        controller.PlayStep = step;
        controller.UpdateElementMoveSpeedInfo(cascades);
        Assert.Equal(ElemMoveSpeedController.DefaultMaxVelocity * scale, controller.elemMoveSpeedController.MaxVelocity, 4);
    }

    [Fact]
    public void TheBonusSwitchesTheCommonGeneratorOnAtItsFirstFastCascade()
    {
        // The seed asks for the new generator method but lists no generators, so the common one is
        // absent until something creates it.
        var level = LevelModel.Create(BoardFixture.Level("""{"type":3,"subType":1,"color":4,"num":50}""",
            extraSeed: "\"itemGeneratorManager\":{\"UseNewMethod\":true,\"itemGenerators\":[]}", grids: BoardFixture.GridJson(["rg", "gr"])), 1)!;
        level.SetCurrentGrid(0);
        controller.level = level;
        // Four cascades already raise the speed in ordinary play, yet the generator stays null.
        // Three are enough once the step is JammingTime, so the switch depends on the step and not
        // on speed alone.
        controller.UpdateElementMoveSpeedInfo(4);
        Assert.Null(level.ItemGeneratorManager!.CommonGenerator);
        controller.PlayStep = LevelPlayStep.JammingTime;
        controller.UpdateElementMoveSpeedInfo(3);
        Assert.NotNull(level.ItemGeneratorManager.CommonGenerator);
    }
}
