/*
 * Plays a one-row board and compares the carpet as text at two moments: shortly after the roll is
 * hit and once the queue is empty. The cases vary the length of the first frame and the cells
 * beside the roll, since the result must not depend on how time is cut up.
 */
using Game.Tests.Board.Engine;
using QDRuna.Board;

namespace Game.Tests.Board.Obstacles;

/// <summary>A cleared red-carpet roll unrolls carpet both ways along its row until each side meets a cell that cannot take it.</summary>
public sealed class RedCarpetRollTests
{
    static readonly Dictionary<char, string?> Carpet = new()
    {
        ['R'] = """{"element":{"type":39}}""",
        ['d'] = """{"element":{"type":1,"color":2},"dyeRug":3}""",
        ['c'] = """{"element":{"type":1,"color":3},"addition":{"type":5,"hp":1}}""",
    };

    static string Laid(EngineFixture fx, int cols)
        => string.Concat(Enumerable.Range(0, cols).Select(c => fx.At(0, c).addition?.type == AdditionType.RedCarpet ? '#' : '.'));

    /// <summary>
    /// At seven cells a second, 0.05 s covers 0.35 of a cell, so only the roll's own cell shows. A
    /// single frame of 0.5 s covers 3.5 and must lay three whole cells on each side at once. The
    /// dyed cell in column 7 stops the right side.
    /// </summary>
    [Theory]
    [InlineData("rgbRyrgdb", 0.05f, "...#.....", "#######..")]
    [InlineData("rgbRyrgdb", 0.5f, "#######..", "#######..")]
    [InlineData("rgcRyrgdb", 0.5f, "#######..", "#######..")]
    [InlineData("bdRdy", 0f, "..#..", "..#..")]
    public void The_carpet_unrolls_seven_cells_a_second_and_each_side_stops_at_a_cell_that_cannot_take_it(string row, float firstFrame, string first, string after)
    {
        using var fx = new EngineFixture([row], extraLegend: Carpet);
        var laidBefore = fx.At(0, 2).addition;
        fx.Engine.EliminateCell(fx.At(0, row.IndexOf('R')), ElimSource.Bomb);
        fx.Engine.commander.Update(0.3f);
        if (firstFrame > 0) fx.Engine.commander.Update(firstFrame);
        Assert.Equal(first, Laid(fx, row.Length));
        for (int i = 0; i < 40 && !fx.Engine.commander.isEmpty; i++) fx.Engine.commander.Update(0.05f);
        Assert.True(fx.Engine.commander.isEmpty);
        Assert.Equal(after, Laid(fx, row.Length));
        // Only the row with c has an addition in column 2 beforehand; the carpet must pass over it
        // without replacing the object.
        if (laidBefore != null) Assert.Same(laidBefore, fx.At(0, 2).addition);
    }
}
