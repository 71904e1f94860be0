/*
 * Checks which special pieces move when the camera leaves a section, and in what order they are
 * served. GetKeepDictionary maps source cells in the first range to target cells in the second,
 * and GetCellPriority ranks pieces, lowest value first.
 */
using Game.Tests.Board.Engine;
using QDRuna.Board;

namespace Game.Tests.Board.Specials;

/// <summary>The special pieces of a board section the camera leaves move on to plain pieces of the next one.</summary>
public sealed class SpecialPieceTransferTests
{
    [Fact]
    public void TwoCellsFreeToChangeColourTakeTwoOfThreeColourBombsAndLeaveTheLinePiece()
    {
        using var fx = new EngineFixture(["nnbr", "byrg", "gbyb", "KKKH"]);
        var keeper = new SpecialPieceKeeper(fx.Grid, fx.Engine.unMatchHandler);

        // The sources are the four cells of grid row 0, the picture's last line KKKH; the targets
        // are the two n cells of row 3. With only two places, one colour bomb and the line piece
        // stay behind.
        var kept = keeper.GetKeepDictionary(new GridRange(0, 0, 1, 4), new GridRange(3, 0, 1, 2));

        Assert.Equal(2, kept.Count);
        Assert.All(kept.Keys, from => Assert.True(fx.Grid.GetCellAt(from.row, from.col)!.element!.isColorBomb));
        Assert.Equal(2, kept.Values.Distinct().Count());
        Assert.All(kept.Values, to => Assert.Equal(3, to.row));
    }

    [Theory]
    [InlineData(2, 4, 0)]
    [InlineData(2, 3, 1)]
    [InlineData(2, 1, 2)]
    [InlineData(2, 6, 3)]
    [InlineData(102, 0, 13)]
    public void KeptPiecesRankColourBombsFirstAndFishLast(int type, int subType, int value)
    {
        using var fx = new EngineFixture(["rg"]);
        var keeper = new SpecialPieceKeeper(fx.Grid, null);
        var piece = new ElementModel((ElementType)type, subType, ElementColor.Red, 1, 1, 1, ElementColor.None, 0, 0, QDRuna.Utils.Direction.None);

        Assert.Equal(value, keeper.GetCellPriority(piece));
    }
}
