using System.Text;
using Board.Bench;
using Game.Tests.Framework;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.Level;

namespace Game.Tests.Board.Soak;

/// <summary>
/// Small boards of the kinds a designer writes with the editor, each played headless from seeded draws: two screens
/// stacked one above the other, music notes the generator drops onto a narrow board with exits, a cell no piece can
/// ever reach, and a waffle goal counted by hit points beside cupcakes and colour locks. (The notes and the waffles
/// play as their rules say: a note waits above the exit row's piece until that piece is cleared, and the waffle goal
/// counts hit points one by one, so what these boards ask is moves enough.)
/// </summary>
public sealed class BoardKindLevelTests
{
    /// <summary>A level file of one 1-to-5-colour grid: <paramref name="cell"/> answers a cell's keys (row 0 is the bottom), null for a hole.</summary>
    public static string Level(int id, int moves, string targets, int rows, int cols, Func<int, int, string?> cell, string grid = "",
        string drops = "", string dropController = "")
    {
        var cells = new StringBuilder();
        for (int row = 0; row < rows; row++)
            for (int col = 0; col < cols; col++)
            {
                if (cells.Length > 0) cells.Append(',');
                var keys = cell(row, col);
                if (keys == null)
                {
                    cells.Append("null");
                    continue;
                }
                if (row == rows - 1) keys += ",\"direction\":2,\"generatorId\":1";
                cells.Append('{').Append(keys).Append('}');
            }
        return $$$"""
            {"id":{{{id}}},"moves":{{{moves}}},"starScores":[1000,3000,7000],"targets":[{{{targets}}}],
             "seeds":[{"id":1,"grids":[{"id":0,"startRow":0,"startCol":0,"rowSpan":{{{rows}}},"colSpan":{{{cols}}}{{{grid}}},"cells":[{{{cells}}}]}],
               "generators":[{"id":1,"elements":[{"type":1,"weight":100,"useCustom":false}{{{drops}}}]}],
               "levelGenerator":{"colorWeight":[100,100,100,100,100,0,0,0,0],"dropController":[{{{dropController}}}]},"collR":[]}],
             "props":[],"startProps":[],"dataVersion":2}
            """;
    }

    const string Piece = "\"element\":{\"type\":1}";

    /// <summary>
    /// 17 rows of 7: ice layers on the three bottom rows, pretzels on three rows near the top, camera points on rows 4
    /// and 12 and the level-begin sequence "2|1", so the play starts on the lower screen.
    /// </summary>
    public static string StackedScreens() => Level(900101, 50, """{"type":2,"subType":1,"color":0,"num":21},{"type":4,"subType":1,"color":0,"num":9}""", 17, 7,
        (row, col) =>
        {
            var keys = Piece;
            if (row <= 2) keys += ",\"addition\":{\"type\":1}";
            if (row is >= 13 and <= 15 && col % 2 == 1) keys += ",\"obstacle\":{\"type\":1}";
            if ((row, col) == (4, 3)) keys += ",\"cameraTarget\":1";
            if ((row, col) == (12, 3)) keys += ",\"cameraTarget\":2";
            return keys;
        }, grid: ",\"cameraMoveSequenceLevelBegin\":\"2|1\"");

    /// <summary>Once the lower screen's ice is gone the camera moves up to the pretzels, and the level is won.</summary>
    [Theory]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(8)]
    public void Both_stacked_screens_are_played_and_the_level_is_won(int seed)
    {
        using var play = new HeadlessPlay(900101, seed, logs: true, levelText: StackedScreens());
        Assert.Equal(0, play.level.currentGrid!.activeRange.minRow);
        Assert.Equal(PlayOutcome.Won, play.PlayToEnd());
        Assert.Equal((8, 16), (play.level.currentGrid!.activeRange.minRow, play.level.currentGrid.activeRange.maxRow));
    }

    /// <summary>Five columns with exits along the bottom row; the generator drops notes of one sub-type, one at a time.</summary>
    public static string DroppedNotes(int subType, bool placed) => Level(900102, 30, """{"type":3,"subType":6,"color":0,"num":4}""", 8, 5,
        (row, col) => (placed && (row, col) == (6, 0) ? $"\"element\":{{\"type\":6,\"subType\":{subType}}}" : Piece) + (row == 0 ? ",\"isExit\":true" : ""),
        drops: $",{{\"type\":6,\"subType\":{subType},\"weight\":20,\"useCustom\":true}}", dropController: """{"type":6,"maxIn":1}""");

    /// <summary>Notes of every shape, on the board at the start or dropped in play, leave through the exits and count for their goal.</summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void Notes_leave_through_the_exits_and_count_for_their_goal(int subType, bool placed)
    {
        using var faults = new LevelFaultLog();
        int left = 0;
        for (int seed = 1; seed <= 4; seed++)
        {
            using var play = new HeadlessPlay(900102, seed, logs: true, levelText: DroppedNotes(subType, placed));
            play.PlayToEnd();
            left += play.level.targets[0].numElim;
        }
        Assert.True(faults.Lines.Count == 0, faults.Summary);
        Assert.True(left >= 4, $"{left} notes left in four plays");
    }

    /// <summary>A cell under a hole with holes on both upper corners: once cleared no piece can ever come into it.</summary>
    public static string Pocket(bool closed) => Level(900103, 20, """{"type":3,"subType":1,"color":1,"num":20}""", 9, 9,
        (row, col) => row == 6 && col is >= 3 and <= 5 && (closed || col != 4) ? null : Piece);

    [Fact]
    public void A_board_with_a_cell_no_piece_can_reach_is_refused_when_it_loads()
    {
        using var fw = new FrameworkRuntime();
        using var faults = new LevelFaultLog();
        fw.EnableLog();
        Assert.Null(LevelModel.Load(LevelConfig.TryRead(Pocket(closed: true))!, 1));
        Assert.Contains(faults.Lines, line => line.Contains("level 900103") && line.Contains("(5, 4)"));
        Assert.NotNull(LevelModel.Load(LevelConfig.TryRead(Pocket(closed: false))!, 1));
    }

    /// <summary>
    /// Waffles of one and two hit points over the two bottom rows (27 points, the goal), cupcakes and colour-lock
    /// pairs in the middle: every hit point taken off a waffle counts once for the goal.
    /// </summary>
    public static string Waffles(int moves) => Level(900104, moves, """{"type":3,"subType":4,"color":0,"num":27},{"type":3,"subType":3,"color":0,"num":2}""", 9, 9,
        (row, col) => row switch
        {
            <= 1 => (row + col) % 2 == 0 ? "\"element\":{\"type\":4}" : "\"element\":{\"type\":4,\"hp\":2}",
            4 when col is 2 or 6 => "\"element\":{\"type\":3,\"hp\":3}",
            4 when col is 3 or 5 => "\"element\":{\"type\":14,\"color\":1}",
            5 when col is 3 or 5 => "\"element\":{\"type\":14,\"color\":2}",
            _ => Piece,
        });

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Each_hit_point_off_a_waffle_counts_once_for_the_goal(int seed)
    {
        using var play = new HeadlessPlay(900104, seed, logs: true, levelText: Waffles(60));
        play.PlayToEnd(p =>
        {
            int onBoard = p.level.currentGrid!.cells.SelectMany(r => r).Where(c => c?.element?.type == ElementType.Waffle).Sum(c => c!.element!.hp);
            Assert.Equal(27, Math.Min(27, p.level.targets[0].numElim) + onBoard);
        });
        Assert.True(play.level.targets[0].numElim >= 20, $"{play.level.targets[0].numElim} of 27 waffle points in 60 moves");
    }
}
