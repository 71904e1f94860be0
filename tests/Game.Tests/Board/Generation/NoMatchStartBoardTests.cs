/*
 * Checks that UnMatchHandler fills a start board with colours that form no ready match and, where
 * it reports success, leave a move to play. The constructor installs the colour weights in the
 * shared AI.Instance, tests build a grid from a picture, and UnmatchAll changes that grid in
 * place. BruteForceMatcher then copies the colours into an array and searches it without using the
 * handler's own logic. Its move search assumes that no ready match exists, so HasReadyMatch is
 * asserted before HasMove.
 */
using System.Text;
using Game.Tests.Framework;
using QDRuna.Actions;
using QDRuna.Board;
using QDRuna.Utils;

namespace Game.Tests.Board.Generation;

public sealed class NoMatchStartBoardTests : IDisposable
{
    /// <summary>
    /// A field initialiser runs before the constructor body, so the framework is up before
    /// AI.Instance is used there.
    /// </summary>
    readonly FrameworkRuntime fw = new();

    public NoMatchStartBoardTests()
    {
        // Five colours share one weight and the other four have none, so filled cells may only
        // take the first five, Red to Purple.
        AI.Instance.SetLevelGenerate(new LevelGenerateWeightModel(new LevelGenerateWeightConfig(
            BoardFixture.Json("""{"colorWeight":[1000,1000,1000,1000,1000,0,0,0,0]}"""))));
    }

    public void Dispose() => fw.Dispose();

    /// <summary>
    /// Only 'j' leaves its colour open. 'R', 'B' and 'x' bring a fixed one, while '1' and '2' tie
    /// their cells to a colour group.
    /// </summary>
    static readonly IReadOnlyDictionary<char, string?> Legend = BoardFixture.Legend(
        ('j', """{"element":{"type":1}}"""), ('R', """{"element":{"type":1,"color":1}}"""), ('B', """{"element":{"type":1,"color":2}}"""),
        ('1', """{"element":{"type":1,"subType":1,"colorGroupId":1}}"""), ('2', """{"element":{"type":1,"subType":1,"colorGroupId":2}}"""),
        ('x', """{"element":{"type":2,"subType":1,"color":3}}"""));

    static string[] RandomPicture(Random random, out bool holes)
    {
        // The upper bound is exclusive, so both sides range from 3 to 9.
        int rows = random.Next(3, 10), cols = random.Next(3, 10);
        // This says that holes are permitted, not that one was placed: with 12 chances in 100 per
        // cell, a small board may get none.
        holes = random.Next(2) == 0;
        var picture = new string[rows];
        for (int r = 0; r < rows; r++)
        {
            var row = new StringBuilder();
            for (int c = 0; c < cols; c++) row.Append(holes && random.Next(100) < 12 ? '#' : 'j');
            picture[r] = row.ToString();
        }
        return picture;
    }

    [Fact]
    public void ThousandsOfRandomBoardsOpenWithoutAReadyMatchAndWithAMove()
    {
        var random = new Random(20240601);
        // Both random sources start from fixed values, so the board number in a failure message
        // leads back to the same board.
        QDRandom.Randomize(99);
        for (int i = 0; i < 3000; i++)
        {
            var picture = RandomPicture(random, out bool holes);
            var grid = BoardFixture.Grid(picture, Legend);
            bool planted = new UnMatchHandler().UnmatchAll(grid, true);
            var colors = BruteForceMatcher.Colors(grid);
            Assert.False(BruteForceMatcher.HasReadyMatch(colors), "ready match on board " + i + "\n" + BruteForceMatcher.Show(colors));
            // Null stands for a hole; a cell with a piece must have one of the five weighted
            // colours.
            Assert.All(colors.Cast<ElementColor?>(), c => Assert.True(c is null or >= ElementColor.Red and <= ElementColor.Purple));
            // Holes can leave no room for a move, so success is demanded only of full boards. A
            // reported success is checked on either kind.
            if (!holes) Assert.True(planted, "no move planted on board " + i);
            if (planted) Assert.True(BruteForceMatcher.HasMove(colors, grid), "no move on board " + i + "\n" + BruteForceMatcher.Show(colors));
        }
    }

    [Fact]
    public void FixedColoursStayAndBombsKeepTheirKind()
    {
        var grid = BoardFixture.Grid(["RBRB", "BxBR", "RBRB"], Legend);
        var before = BruteForceMatcher.Show(BruteForceMatcher.Colors(grid));
        var bomb = grid.GetCellAt(1, 1)!.element!;
        new UnMatchHandler().UnmatchAll(grid, true);
        Assert.Equal(before, BruteForceMatcher.Show(BruteForceMatcher.Colors(grid)));
        // The bomb must be the same object, not an equal replacement, and its kind must survive as
        // well.
        Assert.Same(bomb, grid.GetCellAt(1, 1)!.element);
        Assert.Equal((ElementType.Bomb, 1), (bomb.type, bomb.subType));
    }

    [Fact]
    public void PiecesOfASpecialColourStayAndLeaveTheBoardFreeOfMatches()
    {
        // The shared legend is copied before 'm' is added, so the other tests do not see the extra
        // entry.
        var legend = new Dictionary<char, string?>(Legend) { ['m'] = """{"element":{"type":26,"subType":0,"color":10}}""" };
        var grid = BoardFixture.Grid(["jjjj", "jmmj", "jjjj"], legend);
        new UnMatchHandler().UnmatchAll(grid, true);
        Assert.Equal(ElementColor.MushroomColor, grid.GetCellAt(1, 1)!.element!.color);
        var colors = BruteForceMatcher.Colors(grid);
        Assert.False(BruteForceMatcher.HasReadyMatch(colors));
        Assert.True(BruteForceMatcher.HasMove(colors, grid));
    }

    [Fact]
    public void AColourGroupSharesOneColourAndTwoGroupsDiffer()
    {
        // Three stacked cells of one group necessarily make a line of three, so this test checks
        // the grouping alone and not the absence of matches.
        var grid = BoardFixture.Grid(["1.2", "1.2", "1.2"], Legend);
        new UnMatchHandler().UnmatchAll(grid, false);
        var colors = BruteForceMatcher.Colors(grid);
        Assert.Single(Enumerable.Range(0, 3).Select(r => colors[r, 0]).Distinct());
        Assert.Single(Enumerable.Range(0, 3).Select(r => colors[r, 2]).Distinct());
        Assert.NotEqual(colors[0, 0], colors[0, 2]);
    }

    [Fact]
    public void ASmallAreaTakesTheMostUsedAllowedColourThenAnotherOnTheFourthCorner()
    {
        var grid = BoardFixture.Grid(["jj", "jj"], Legend);
        new UnMatchHandler().UnmatchAll(grid, false);
        var colors = BruteForceMatcher.Colors(grid).Cast<ElementColor?>().ToList();
        // Four equal corners would be a 2x2 match, so three of one colour is the most the board
        // can hold.
        Assert.Equal(3, colors.GroupBy(c => c).Max(g => g.Count()));
        Assert.False(BruteForceMatcher.HasReadyMatch(BruteForceMatcher.Colors(grid)));
    }

    [Fact]
    public void TheWeightedChoiceNeverTakesItemsOfWeightZero()
    {
        QDRandom.Randomize(3);
        var picks = Enumerable.Range(0, 2000).Select(_ => UnMatchHandler.RandomByWeight(['a', 'b', 'c', 'd'], [0, 0, 5, 5])).ToList();
        Assert.DoesNotContain('a', picks);
        Assert.DoesNotContain('b', picks);
        // Two equal weights over 2000 picks give about 1000 each, and the margin of 150 is more
        // than six standard deviations.
        Assert.InRange(picks.Count(p => p == 'c'), 850, 1150);
        // With no weight at all the choice falls to the last item.
        Assert.Equal('d', UnMatchHandler.RandomByWeight(['a', 'b', 'c', 'd'], [0, 0, 0, 0]));
    }
}

/// <summary>An independent oracle: lines of three and 2x2 squares of one colour, and every neighbour swap.</summary>
static class BruteForceMatcher
{
    /// <summary>
    /// A missing cell and a cell without a piece both become null, so the searches treat them
    /// alike.
    /// </summary>
    public static ElementColor?[,] Colors(GridModel grid)
    {
        var colors = new ElementColor?[grid.rowSpan, grid.colSpan];
        for (int r = 0; r < grid.rowSpan; r++)
            for (int c = 0; c < grid.colSpan; c++)
                colors[r, c] = grid.GetCellAt(r, c)?.element?.color;
        return colors;
    }

    /// <summary>
    /// Positions off the board count as different, so callers can try windows that overhang the
    /// edge without checking bounds.
    /// </summary>
    static bool Same(ElementColor?[,] b, ElementColor c, params (int r, int c)[] cells)
        => cells.All(p => p.r >= 0 && p.c >= 0 && p.r < b.GetLength(0) && p.c < b.GetLength(1) && b[p.r, p.c] == c);

    static bool MatchThrough(ElementColor?[,] b, int r, int c)
    {
        if (b[r, c] is not { } color || color == ElementColor.None) return false;
        // The offset slides a window of three over the cell: for column 4 it tries columns 2 to 4,
        // 3 to 5 and 4 to 6, and likewise for rows.
        for (int k = -2; k <= 0; k++)
        {
            if (Same(b, color, (r, c + k), (r, c + k + 1), (r, c + k + 2))) return true;
            if (Same(b, color, (r + k, c), (r + k + 1, c), (r + k + 2, c))) return true;
        }
        // The cell can be any corner of a 2x2 square, which gives four squares to try.
        for (int dr = -1; dr <= 0; dr++)
            for (int dc = -1; dc <= 0; dc++)
                if (Same(b, color, (r + dr, c + dc), (r + dr + 1, c + dc), (r + dr, c + dc + 1), (r + dr + 1, c + dc + 1))) return true;
        return false;
    }

    public static bool HasReadyMatch(ElementColor?[,] b)
    {
        for (int r = 0; r < b.GetLength(0); r++)
            for (int c = 0; c < b.GetLength(1); c++)
                if (MatchThrough(b, r, c)) return true;
        return false;
    }

    public static bool HasMove(ElementColor?[,] b, GridModel grid)
    {
        // Looking only up and right visits each neighbouring pair once.
        for (int r = 0; r < b.GetLength(0); r++)
            for (int c = 0; c < b.GetLength(1); c++)
                foreach (var (r2, c2, dir) in new[] { (r + 1, c, Direction.Up), (r, c + 1, Direction.Right) })
                {
                    if (r2 >= b.GetLength(0) || c2 >= b.GetLength(1) || b[r, c] == null || b[r2, c2] == null) continue;
                    if (grid.IsBorderBlock(r, c, dir)) continue;
                    (b[r, c], b[r2, c2]) = (b[r2, c2], b[r, c]);
                    // A match made by the swap must contain one of the two moved cells, so testing
                    // those is enough on a board without ready matches. The array is swapped back
                    // before returning, since callers go on to print it.
                    bool match = MatchThrough(b, r, c) || MatchThrough(b, r2, c2);
                    (b[r, c], b[r2, c2]) = (b[r2, c2], b[r, c]);
                    if (match) return true;
                }
        return false;
    }

    public static string Show(ElementColor?[,] b)
    {
        var rows = new List<string>();
        // Rows are printed from the highest index down, matching the layout of the pictures.
        for (int r = b.GetLength(0) - 1; r >= 0; r--)
        {
            var row = new StringBuilder();
            // Colours without a letter print as '0' plus their number, so colour 10 shows as ':'.
            for (int c = 0; c < b.GetLength(1); c++)
                row.Append(b[r, c] switch { null => '#', ElementColor.Red => 'R', ElementColor.Blue => 'B', ElementColor.Green => 'x', { } other => (char)('0' + (int)other) });
            rows.Add(row.ToString());
        }
        return string.Join("\n", rows);
    }
}
