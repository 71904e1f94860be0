using QDRuna.Board;

namespace Game.Tests.Board.Soak;

/// <summary>Special pieces set off on a shipped level with its generators: the board refills and settles whole.</summary>
public sealed class SpecialPieceSoakTests
{
    static void Place(LevelPlay play, int row, int col, BombType kind)
    {
        var cell = play.Grid.GetCellAt(row, col)!;
        var bomb = ElementModel.CreateBomb(kind, ElementColor.None);
        bomb.SetPosition(row, col);
        cell.ReplaceElement(bomb);
    }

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
    public void ASwappedSpecialPieceLeavesASettledWholeBoard(BombType first, BombType second)
    {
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
    public void ATappedSpecialPieceLeavesASettledWholeBoard(BombType kind)
    {
        using var play = new LevelPlay(1, 6);
        Place(play, 3, 3, kind);
        play.Step();

        Assert.True(play.engine.TriggerBombByClick(play.Grid.GetCellAt(3, 3)!));
        Assert.True(play.RunUntilStable());

        AssertSettledWhole(play);
    }
}
