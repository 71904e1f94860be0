using System.Text;

namespace Game.Tests.Board.Soak;

/// <summary>
/// A board of two screens joined by a one-column neck: camera point 1 on the lower screen, 2 on the upper, and
/// the level-begin sequence "2|1". Once the lower screen's goal is met the camera moves on to the upper one, and
/// the level is won.
/// </summary>
public sealed class TwoScreenBoardTests
{
    const int Rows = 16, Cols = 9, NeckColumn = 4;

    /// <summary>The level file: a toy under floor tiles on each screen, pieces falling in from the top row.</summary>
    public static string TwoScreenLevel()
    {
        var toys = new[] { (row: 1, col: 3), (row: 10, col: 3) };
        var cells = new StringBuilder();
        for (int row = 0; row < Rows; row++)
            for (int col = 0; col < Cols; col++)
            {
                if (cells.Length > 0) cells.Append(',');
                if (row is 7 or 8 && col != NeckColumn)
                {
                    cells.Append("""{"enable":false}""");
                    continue;
                }
                var parts = new List<string> { "\"element\":{\"type\":1}" };
                if (toys.Any(t => row >= t.row - 1 && row <= t.row + 2 && col >= t.col - 1 && col <= t.col + 2)) parts.Add("\"addition\":{\"type\":4}");
                if (toys.Contains((row, col)))
                    parts.Add($"\"collection\":{{\"type\":1,\"direction\":1,\"row\":{row},\"col\":{col},\"rowSpan\":2,\"colSpan\":2,\"occurrence\":1}}");
                if ((row, col) == (3, 4)) parts.Add("\"cameraTarget\":1");
                if ((row, col) == (11, 4)) parts.Add("\"cameraTarget\":2");
                if (row == Rows - 1) parts.Add("\"direction\":2,\"generatorId\":1");
                cells.Append('{').Append(string.Join(',', parts)).Append('}');
            }
        return $$$"""
            {"id":900001,"moves":60,"starScores":[1000,3000,7000],"targets":[{"type":1,"subType":1,"color":0,"num":2}],
             "seeds":[{"id":1,"grids":[{"id":0,"startRow":0,"startCol":0,"rowSpan":{{{Rows}}},"colSpan":{{{Cols}}},"cameraMoveSequenceLevelBegin":"2|1","cells":[{{{cells}}}]}],
               "generators":[{"id":1,"elements":[{"type":1,"weight":100,"useCustom":false}]}],
               "levelGenerator":{"colorWeight":[100,100,100,100,100,0,0,0,0],"dropController":[]},"collR":[]}],
             "props":[],"startProps":[],"dataVersion":2}
            """;
    }

    /// <summary>Seeds whose patient player clears both screens' tiles within the moves (others run out of moves on the tiles).</summary>
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(5)]
    public void The_camera_moves_on_to_the_upper_screen_and_the_level_is_won(int seed)
    {
        using var play = new QuickSwapPlay(900001, seed, TwoScreenLevel());
        int lowest = play.Grid.activeRange.minRow;

        Assert.True(play.PlaySettled(), $"a round never ended after {play.swaps} swaps");
        Assert.True(play.level.isComplete, $"not won with {play.level.moves} moves left, {play.level.targets[0].GetRemainNum()} toys left, active rows from {play.Grid.activeRange.minRow} (from {lowest} at the start)");
        Assert.True(play.Grid.activeRange.minRow > lowest);
    }
}
