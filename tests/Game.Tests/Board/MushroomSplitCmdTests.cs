/*
 * Checks which cells a splitting mushroom picks for its little mushrooms, first as bare offsets
 * and then by running the command on a 3 × 3 board.
 */
using Game.Tests.Framework;
using QDRuna.Board;

namespace Game.Tests.Board;

public sealed class MushroomSplitCmdTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each gets its own runtime
    /// and disposes it afterwards.
    /// </summary>
    readonly FrameworkRuntime fw = new();

    public void Dispose() => fw.Dispose();

    [Fact]
    public void TheCandidatesRunAcrossTheSourceThenOppositeThenTheMushroomItself()
    {
        // The arguments are source minus mushroom: (5,4) against (5,5) gives (0,-1), a source on
        // the left.
        var offsets = MushroomSplitCmd.CandidateOffsets(5 - 5, 4 - 5);
        Assert.Equal([(6, 5), (4, 5), (5, 6), (5, 5)], offsets.Select(o => (5 + o.row, 5 + o.col)));
    }

    /// <summary>
    /// The source is always (1,0). In the second case a non-plain piece and a `#` rule out both
    /// cells across, so the opposite cell and the centre are used; in the third the opposite cell
    /// is ruled out too and only the centre remains.
    /// </summary>
    [Theory]
    [InlineData(new[] { "rgb", "gmy", "byr" }, "(2,1) (0,1)")]
    [InlineData(new[] { "rBb", "gmy", "b#r" }, "(1,2) (1,1)")]
    [InlineData(new[] { "rBb", "gmB", "b#r" }, "(1,1)")]
    public void UpToTwoMovablePlainPiecesBecomeLittleMushrooms(string[] picture, string expected)
    {
        var legend = BoardFixture.Legend(('m', """{"element":{"type":26,"subType":0,"color":10}}"""), ('B', """{"element":{"type":2,"subType":1,"color":1}}"""));
        var grid = BoardFixture.Grid(picture, legend);
        // The command receives two cells but no grid, so the grid is put on the shared engine
        // before `Start`.
        QDRuna.Board.Engine.Instance.grid = grid;
        var origin = grid.GetCellAt(1, 1)!;
        var split = new MushroomSplitCmd(origin, grid.GetCellAt(1, 0)!);
        split.Start();
        var little = grid.cells.SelectMany(row => row).Where(c => c?.element is { type: ElementType.Mushroom, subType: MushroomSplitCmd.LittleMushroomSubType })
            .Select(c => $"({c!.row},{c.col})").Order();
        // Both sides are sorted, so this compares the set of cells and not the order of choice.
        Assert.Equal(expected.Split(' ').Order(), little);
        // The pieces have changed by the end of `Start`, yet the command counts as done only after
        // an update.
        Assert.False(split.isDone);
        split.Update(0.02f);
        Assert.True(split.isDone);
    }
}
