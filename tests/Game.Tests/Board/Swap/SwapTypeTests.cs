/*
 * Checks how a pair of cells is classed and weighed. GetSwapType looks at the two pieces alone,
 * while TrySwapping also needs a match when both are plain and returns null without one. It tries
 * the swap on the board and puts the pieces back, so the cells read the same before and after. The
 * weight is what the hint list sorts by.
 */
using QDRuna.Board;

namespace Game.Tests.Board.Swap;

public sealed class SwapTypeTests
{
    /// <summary>
    /// The rows name the pieces in either order: "Hr" and "rV" give the same type. A dye bomb
    /// outranks a colour bomb, a fish counts as plain, and an empty cell is accepted beside a
    /// striped bomb but not beside a colour bomb.
    /// </summary>
    [Theory]
    [InlineData("rb", SwapType.Normal)]
    [InlineData("r.", SwapType.Normal)]
    [InlineData("Hr", SwapType.Striped_Normal)]
    [InlineData("rV", SwapType.Striped_Normal)]
    [InlineData("H.", SwapType.Striped_Normal)]
    [InlineData("Qr", SwapType.Square_Normal)]
    [InlineData("Xr", SwapType.Cross_Normal)]
    [InlineData("Or", SwapType.Color)]
    [InlineData("O.", SwapType.None)]
    [InlineData("HV", SwapType.Striped_Striped)]
    [InlineData("QQ", SwapType.Square_Square)]
    [InlineData("HQ", SwapType.Square_Striped)]
    [InlineData("QX", SwapType.Cross_Square)]
    [InlineData("VX", SwapType.Cross_Striped)]
    [InlineData("XX", SwapType.Cross_Cross)]
    [InlineData("XO", SwapType.Color_Cross)]
    [InlineData("OO", SwapType.Color_Color)]
    [InlineData("OH", SwapType.Color_Striped)]
    [InlineData("QO", SwapType.Color_Square)]
    [InlineData("Dr", SwapType.Dye_Fish)]
    [InlineData("OD", SwapType.Dye_Dye)]
    [InlineData("FF", SwapType.Normal)]
    [InlineData("Fr", SwapType.Normal)]
    public void PairOfPiecesGivesItsSwapType(string picture, SwapType expected)
    {
        using var board = new SwapBoard(picture);
        Assert.Equal(expected, SwapablePair.GetSwapType(board.At(0, 0), board.At(0, 1)));
    }

    /// <summary>
    /// The last digit equals the number of pieces matched: 3 for one row, 6 when both rows match, 5
    /// for the long row, which adds 32,000.
    /// </summary>
    [Theory]
    [InlineData(new[] { "rrb", "ggr" }, 5_000_003)]
    [InlineData(new[] { "rrb", "bbr" }, 5_000_106)]
    [InlineData(new[] { "rrbrr", "ggrgg" }, 5_032_005)]
    public void MatchSwapsWeighByTheirMatches(string[] picture, int weight)
    {
        using var board = new SwapBoard(picture);
        var pair = board.Engine.TrySwapping(board.At(1, 2), board.At(0, 2));
        Assert.NotNull(pair);
        Assert.Equal(SwapType.Normal, pair.type);
        Assert.Equal(weight, pair.weight);
    }

    /// <summary>
    /// These pairs need no match, so they carry no match info and stay below the 5,000,000 of a
    /// match.
    /// </summary>
    [Theory]
    [InlineData("HV", 120_000)]
    [InlineData("OD", 960_000)]
    [InlineData("Hr", 200)]
    [InlineData("Or", 3300)]
    public void SpecialSwapsWeighByTheirType(string picture, int weight)
    {
        using var board = new SwapBoard(picture, "gb");
        var pair = board.Engine.TrySwapping(board.At(0, 0), board.At(0, 1));
        Assert.NotNull(pair);
        Assert.Null(pair.activeMatchInfo);
        Assert.Equal(weight, pair.weight);
    }

    /// <summary>
    /// The dragged blue matches nothing below, while the red going up completes "rrr". The pair is
    /// turned so that activeCell is the cell whose piece matches.
    /// </summary>
    [Fact]
    public void OnlyTheDraggedIntoPieceMatchingTurnsThePairRound()
    {
        using var board = new SwapBoard("rrb", "ggr");
        var active = board.At(0, 2);
        var passive = board.At(1, 2);
        var pair = board.Engine.TrySwapping(active, passive)!;
        Assert.Same(passive, pair.activeCell);
        Assert.Same(active, pair.passiveCell);
        Assert.Null(pair.passiveMatchInfo);
        Assert.Equal(ElementColor.Blue, active.element!.color);
    }

    [Fact]
    public void PlainPiecesThatFormNothingAndBordersGiveNoPair()
    {
        using var board = new SwapBoard("rb", "gy");
        Assert.Null(board.Engine.TrySwapping(board.At(0, 0), board.At(0, 1)));
        Assert.Equal(ElementColor.Red, board.At(0, 0).element!.color);
    }
}
