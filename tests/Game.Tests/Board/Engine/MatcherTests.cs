/*
 * Checks the matcher in its two modes. GetMatchAt looks for a match around one asked cell, with
 * the moved piece's position as the wished birth cell, while GetCollapseMatchInfos scans a whole
 * range after pieces have fallen and picks birth cells itself. Boards are drawn as strings with
 * the top row first, whereas the grid counts rows from the bottom, so results are turned back into
 * picture coordinates before they are compared. The later tests cover what keeps a cell out of a
 * scan and that a scan notices changes made after an empty result.
 */
using QDRuna.Board;

namespace Game.Tests.Board.Engine;

/// <summary>Match shapes on small boards: the cells cleared, the special piece formed and its birth cell.</summary>
public sealed class MatcherTests
{
    /// <summary>
    /// Reduces a match to plain values before the fixture is disposed. A birth of "none" means no
    /// match at all, "-" a match that forms no special piece. A negative targetRow asks without a
    /// wished birth cell.
    /// </summary>
    static (BombType? bomb, int cleared, string birth) Ask(string[] picture, int askRow, int askCol, int targetRow = -1, int targetCol = -1)
    {
        using var fx = new EngineFixture(picture);
        var cell = fx.At(askRow, askCol);
        var target = targetRow < 0 ? GridPosition.invalid : fx.At(targetRow, targetCol).pos;
        var info = fx.Engine.matcher.GetMatchAt(fx.Grid, cell, target);
        if (info == null) return (null, 0, "none");
        // Flips the row back to picture order: on a board of 4 rows, grid row 2 becomes picture
        // row 1.
        var birth = info.complexFixedCell == null ? "-" : $"{fx.Grid.rowSpan - 1 - info.complexFixedCell.row},{info.complexFixedCell.col}";
        return (info.complex == null ? null : (BombType)info.complex.subType, info.matchCells.Count, birth);
    }

    /// <summary>
    /// Each row gives the name, picture, asked cell, target cell, then the expected bomb, cleared
    /// count and birth cell. A row of 4 forms a Vertical bomb and a column of 4 a Horizontal one,
    /// across the line of the match. Counts are of distinct cells: two crossing fives share their
    /// centre, so 5 + 5 - 1 = 9, while a row of 6 clears only 5. The same 2x3 block matches from
    /// its corner but not from the middle of its long side.
    /// </summary>
    public static TheoryData<string, string[], int, int, int, int, BombType?, int, string> Shapes => new()
    {
        { "row of 6, moved piece second", ["rrrrrr", "gbgbgb"], 0, 1, 0, 1, BombType.Color, 5, "0,1" },
        { "row of 4", ["rrrr", "gbgb"], 0, 1, 0, 1, BombType.Vertical, 4, "0,1" },
        { "column of 4", ["rg", "rb", "rg", "rb"], 1, 0, 1, 0, BombType.Horizontal, 4, "1,0" },
        { "L", ["rgb", "rbg", "rrr"], 2, 0, 2, 0, BombType.Cross, 5, "2,0" },
        { "T", ["rrr", "grb", "brg"], 0, 1, 0, 1, BombType.Cross, 5, "0,1" },
        { "five crossed by three", ["grgbg", "rrrrr", "bgbrb"], 1, 1, 1, 1, BombType.Color, 5, "1,1" },
        { "two fives crossing", ["gbrgb", "bgrbg", "rrrrr", "gbrgb", "bgrbg"], 2, 2, 2, 2, BombType.Color, 9, "2,2" },
        { "square", ["rrg", "rrb"], 0, 0, 0, 0, BombType.Square, 4, "0,0" },
        { "2x3 with sixth", ["rrr", "rrr", "gbg"], 0, 0, 0, 0, BombType.Square, 6, "0,0" },
        { "square and three, sixth other colour", ["rrr", "rrg", "gbb"], 0, 0, 0, 0, BombType.Square, 5, "0,0" },
        { "2x3 middle of long side", ["rrr", "rrr", "gbg"], 0, 1, 0, 1, null, 0, "none" },
        { "birth moves off a pretzel", ["rrrP", "gbgb"], 0, 3, 0, 3, BombType.Vertical, 4, "0,2" },
        { "three", ["rrr", "gbg"], 0, 0, -1, -1, null, 3, "-" },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void MatchInfoByShape(string shape, string[] picture, int askRow, int askCol, int targetRow, int targetCol,
        BombType? bomb, int cleared, string birth)
    {
        // The name takes no part in the comparison; it only labels the case in the test output.
        Assert.Equal((bomb, cleared, birth), Ask(picture, askRow, askCol, targetRow, targetCol));
        Assert.NotNull(shape);
    }

    [Theory]
    [InlineData(new[] { "rrrr", "gbgb" }, 0, 1, "Red_Vertical")]
    [InlineData(new[] { "bg", "bg", "br", "bg" }, 1, 0, "Blue_Horizontal")]
    [InlineData(new[] { "grb", "gbr", "ggg" }, 2, 0, "Green_Cross")]
    public void LineAndCrossBombsPlayWithoutColourButWearTheColourOfTheirMatch(string[] picture, int row, int col, string skin)
    {
        using var fx = new EngineFixture(picture);
        var bomb = fx.Engine.matcher.GetMatchAt(fx.Grid, fx.At(row, col), fx.At(row, col).pos)!.complex!;
        // The colour None keeps the bomb from matching by colour, while its skin still remembers
        // the match it came from.
        Assert.Equal(ElementColor.None, bomb.color);
        Assert.Equal(skin, Element.SkinOf(bomb));
    }

    [Fact]
    public void NoColourAndCoveredPiecesNeverMatch()
    {
        using var fx = new EngineFixture(["CCC", "rbg"]);
        Assert.Null(fx.Engine.matcher.GetMatchAt(fx.Grid, fx.At(0, 1), GridPosition.invalid));
    }

    [Fact]
    public void CollapseScanClearsAWhole2x3BlockWithASquareBomb()
    {
        using var fx = new EngineFixture(["rrr", "rrr", "gbg"]);
        // The scan finds this block as a whole, although GetMatchAt finds nothing when asked at
        // the middle of its long side.
        var infos = fx.Engine.matcher.GetCollapseMatchInfos(fx.Grid, fx.Grid.activeRange);
        var info = Assert.Single(infos!);
        Assert.Equal(6, info.matchCells.Count);
        Assert.True(info.complex!.isSquareBomb);
    }

    [Fact]
    public void CollapseRowOfFourWithoutDirectionNeverBornInTheFourthCell()
    {
        for (int seed = 0; seed < 20; seed++)
        {
            using var fx = new EngineFixture(["rrrr", "gbgb"]);
            // Seeding after the board is built makes the matcher's draw depend on the seed alone,
            // whatever building the board used. Cells here flow down, which favours no column of a
            // single row, so the column is drawn; twenty seeds must all stay within the first
            // three.
            Platform.SharedRandom.InitState(seed);
            var info = Assert.Single(fx.Engine.matcher.GetCollapseMatchInfos(fx.Grid, fx.Grid.activeRange)!);
            Assert.InRange(info.complexFixedCell!.col, 0, 2);
        }
    }

    /// <summary>
    /// Without an asked birth cell the direction of the cell at the first row and column of the running rectangle
    /// picks the end: Up the last row, Down the first, Right the last column, Left the first. Cells drawn without an
    /// arrow flow down.
    /// </summary>
    public static TheoryData<string, string[], string[]?, string> Directions => new()
    {
        { "row of 4 flowing right", ["rrrr", "gbgb"], [">...", "...."], "0,3" },
        { "row of 4 flowing left", ["rrrr", "gbgb"], ["<...", "...."], "0,0" },
        { "column of 4 flowing up", ["rg", "rb", "rg", "rb"], ["..", "..", "..", "^."], "0,0" },
        { "column of 4 flowing down", ["rg", "rb", "rg", "rb"], null, "3,0" },
        { "square and row, square's first cell flowing right", ["rrr", "rrg", "gbb"], ["...", ">..", "..."], "0,1" },
        { "square and row flowing down", ["rrr", "rrg", "gbb"], null, "0,0" },
    };

    [Theory]
    [MemberData(nameof(Directions))]
    public void CollapseBirthCellFollowsTheFirstCellsDirection(string name, string[] picture, string[]? directions, string birth)
    {
        using var fx = new EngineFixture(picture, directions: directions);
        var info = Assert.Single(fx.Engine.matcher.GetCollapseMatchInfos(fx.Grid, fx.Grid.activeRange)!);
        Assert.Equal(birth, fx.Name(info.complexFixedCell));
        Assert.NotNull(name);
    }

    [Fact]
    public void CellsHeldByASwapOrDropLockedAreLeftOutOfTheCollapseScan()
    {
        using var fx = new EngineFixture(["rrr", "gbg"]);
        fx.At(0, 1).AddOneOtherLocker();
        Assert.Null(fx.Engine.matcher.GetCollapseMatchInfos(fx.Grid, fx.Grid.activeRange));
        // The first lock is taken off again so that the drop lock alone must stop the second scan.
        fx.At(0, 1).RemoveOneOtherLocker();
        fx.At(0, 2).AddOneDropLocker();
        Assert.Null(fx.Engine.matcher.GetCollapseMatchInfos(fx.Grid, fx.Grid.activeRange));
    }

    static void Nothing(EngineFixture fx) { }

    /// <summary>
    /// Changes both kind and sub-type of the middle piece, which stops it from matching. Resetting
    /// just one of them is enough to match again: sub-type 0 while still a Mushroom, or Jelly while
    /// still sub-type 1.
    /// </summary>
    static void LittleMushroomAt01(EngineFixture fx) => (fx.At(0, 1).element!.type, fx.At(0, 1).element!.subType) = (ElementType.Mushroom, 1);

    /// <summary>
    /// The first action prepares a board without a match, and the second makes one change that
    /// completes a three. Nothing serves the picture that already lacks a match.
    /// </summary>
    public static TheoryData<string, string[], Action<EngineFixture>, Action<EngineFixture>> ChangesThatFormAMatch => new()
    {
        { "a piece takes the colour", ["rrg", "gbb"], Nothing, fx => fx.At(0, 2).element!.color = ElementColor.Red },
        { "a piece stops moving", ["rrr", "gbg"], fx => fx.At(0, 1).element!.isMoving = true, fx => fx.At(0, 1).element!.isMoving = false },
        { "a matched mark is cleared", ["rrr", "gbg"], fx => fx.At(0, 2).matched = true, fx => fx.At(0, 2).matched = false },
        { "an elimination lock is released", ["rrr", "gbg"], fx => fx.At(0, 1).element!.elimLocker = fx.At(0, 1).element, fx => fx.At(0, 1).element!.elimLocker = null },
        { "a chain is broken", ["rrr", "gbg"], fx => fx.At(0, 1).obstacle = new ObstacleModel(ObstacleType.Chain, 1, 1, 1, ElementColor.None, 0), fx => fx.At(0, 1).obstacle = null },
        { "a piece is placed", ["rrg", "gbb"], fx => fx.At(0, 2).element = null, fx => fx.At(0, 2).element = ElementModel.CreateJelly(ElementColor.Red) },
        { "a piece's sub-type changes", ["rrr", "gbg"], LittleMushroomAt01, fx => fx.At(0, 1).element!.subType = 0 },
        { "a piece's kind changes", ["rrr", "gbg"], LittleMushroomAt01, fx => fx.At(0, 1).element!.type = ElementType.Jelly },
    };

    /// <summary>A board scanned without a match is scanned anew after a change: the scan never answers from a stale board.</summary>
    [Theory]
    [MemberData(nameof(ChangesThatFormAMatch))]
    public void CollapseScanSeesEveryChangeSinceAnEmptyScan(string name, string[] picture, Action<EngineFixture> before, Action<EngineFixture> change)
    {
        using var fx = new EngineFixture(picture);
        before(fx);
        var matcher = fx.Engine.matcher;
        Assert.Null(matcher.GetCollapseMatchInfos(fx.Grid, fx.Grid.activeRange));
        // The second scan meets an unchanged board, where an earlier empty answer could be reused.
        // Each change in the table must therefore make the next scan look at the cells again.
        Assert.Null(matcher.GetCollapseMatchInfos(fx.Grid, fx.Grid.activeRange));
        change(fx);
        Assert.Equal(3, Assert.Single(matcher.GetCollapseMatchInfos(fx.Grid, fx.Grid.activeRange)!).matchCells.Count);
        Assert.NotNull(name);
    }
}
