/*
 * Puts special pieces on a level's board by hand, sets them off by a swap or a tap, and runs play
 * until the board is stable. Place and PlacePiece set up the cells, one Step follows, then DoSwap
 * or TriggerBombByClick must accept the move before RunUntilStable plays it out. Each test ends in
 * AssertSettledWhole, which checks the board as a whole rather than which pieces were cleared.
 */
using QDRuna.Board;

namespace Game.Tests.Board.Soak;

/// <summary>Special pieces set off on a shipped level with its generators: the board refills and settles whole.</summary>
public sealed class SpecialPieceSoakTests
{
    /// <summary>
    /// The bomb is given its coordinates before it replaces the cell's piece, because a piece keeps
    /// its own row and col beside the cell's, and AssertSettledWhole compares the two.
    /// </summary>
    static void Place(LevelPlay play, int row, int col, BombType kind)
    {
        var cell = play.Grid.GetCellAt(row, col)!;
        var bomb = ElementModel.CreateBomb(kind, ElementColor.None);
        bomb.SetPosition(row, col);
        cell.ReplaceElement(bomb);
    }

    /// <summary>
    /// Three faults are told apart: a cell left empty, one piece held by two cells (the second Add
    /// to the set returns false), and a piece whose own row and col differ from its cell's.
    /// </summary>
    static void AssertSettledWhole(LevelPlay play)
    {
        var seen = new HashSet<ElementModel>();
        foreach (var cell in play.ActiveCells())
        {
            Assert.True(cell.element != null, $"cell {cell} stays empty");
            Assert.True(seen.Add(cell.element!), $"one piece on two cells at {cell}");
            Assert.Equal((cell.row, cell.col), (cell.element!.row, cell.element.col));
        }
    }

    [Theory]
    [InlineData(BombType.Color, BombType.None)]
    [InlineData(BombType.Color, BombType.Horizontal)]
    [InlineData(BombType.Color, BombType.Color)]
    [InlineData(BombType.Horizontal, BombType.Vertical)]
    [InlineData(BombType.Cross, BombType.Horizontal)]
    [InlineData(BombType.Cross, BombType.Cross)]
    [InlineData(BombType.Cross, BombType.None)]
    [InlineData(BombType.Square, BombType.None)]
    [InlineData(BombType.Square, BombType.Square)]
    [InlineData(BombType.Square, BombType.Horizontal)]
    [InlineData(BombType.Square, BombType.Cross)]
    [InlineData(BombType.Color, BombType.Square)]
    public void ASwappedSpecialPieceLeavesASettledWholeBoard(BombType first, BombType second)
    {
        // With BombType.None as the second kind, cell (4, 5) keeps the piece the level dealt, so
        // the bomb is swapped with an ordinary neighbour.
        using var play = new LevelPlay(1, 5);
        Place(play, 4, 4, first);
        if (second != BombType.None) Place(play, 4, 5, second);
        play.Step();

        Assert.True(play.controller.DoSwap(play.Grid.GetCellAt(4, 4)!, play.Grid.GetCellAt(4, 5)!));
        Assert.True(play.RunUntilStable());

        AssertSettledWhole(play);
    }

    [Theory]
    [InlineData(BombType.Horizontal)]
    [InlineData(BombType.Cross)]
    [InlineData(BombType.Square)]
    public void ATappedSpecialPieceLeavesASettledWholeBoard(BombType kind)
    {
        using var play = new LevelPlay(1, 6);
        Place(play, 3, 3, kind);
        play.Step();

        Assert.True(play.engine.TriggerBombByClick(play.Grid.GetCellAt(3, 3)!));
        Assert.True(play.RunUntilStable());

        AssertSettledWhole(play);
    }

    /// <summary>A line runs through a fish and a firework on its last hit point: both fly off and the round still ends.</summary>
    [Fact]
    public void AFishAndAFireworkHitByALineFlyOffAndTheBoardSettles()
    {
        using var play = new LevelPlay(1, 6);
        Place(play, 3, 3, BombType.Horizontal);
        // Fish and firework share row 3 with the horizontal bomb at column 3, one on each side, so
        // its line reaches both.
        PlacePiece(play, 3, 5, ElementModel.CreateFish(ElementColor.Red, BombType.None));
        PlacePiece(play, 3, 1, ElementModel.CreateFireWork(1));
        play.Step();

        Assert.True(play.engine.TriggerBombByClick(play.Grid.GetCellAt(3, 3)!));
        Assert.True(play.RunUntilStable());

        AssertSettledWhole(play);
        // Both collections of marked cells are static and outlive the play, so a mark left behind
        // would carry over into later boards.
        Assert.Equal(0, ElimFishCmd.fishMarkedCells.Count);
        Assert.Equal(0, ElimFireWorkCmd.staticMarkedCells.Count);
    }

    static void PlacePiece(LevelPlay play, int row, int col, ElementModel piece)
    {
        piece.SetPosition(row, col);
        play.Grid.GetCellAt(row, col)!.ReplaceElement(piece);
    }
}
