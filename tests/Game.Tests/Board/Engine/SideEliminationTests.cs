/*
 * Checks the two steps of side elimination. EliminateCell only queues the neighbours, depending on
 * the source of the hit, and StartSideEliminate then hits the queued cells and empties the queue.
 * EliminateMatches runs both steps itself, which is why the last test never starts the side hits.
 */
using QDRuna.Board;

namespace Game.Tests.Board.Engine;

/// <summary>The side queue: which neighbours of an eliminated piece are queued, in which order, and their side hits.</summary>
public sealed class SideEliminationTests
{
    static readonly string[] Cross = [".C.", "CrC", ".C."];

    [Theory]
    [InlineData(ElimSource.Match, new[] { "0,1", "2,1", "1,0", "1,2" })]
    [InlineData(ElimSource.ColorBomb, new[] { "0,1", "2,1", "1,0", "1,2" })]
    [InlineData(ElimSource.Bomb, new string[0])]
    public void NeighboursAreQueuedInSideDirectionOrderByTheSourcesRule(ElimSource source, string[] queued)
    {
        using var fx = new EngineFixture(Cross);
        fx.Engine.EliminateCell(fx.At(1, 1), source);
        Assert.Equal(queued, fx.Engine.sideElimCells.Select(fx.Name));
    }

    [Fact]
    public void SideHitsPassBordersAndEmptyTheQueue()
    {
        // Two borders are set at the centre cell, yet all four neighbours must still take their
        // side hit.
        using var fx = new EngineFixture(Cross, borders: ["1,1>s", "1,1^s"]);
        var engine = fx.Engine;
        engine.isStable = false;
        engine.EliminateCell(fx.At(1, 1), ElimSource.Match);
        engine.StartSideEliminate();
        Assert.Empty(engine.sideElimCells);
        foreach (var (row, col) in new[] { (0, 1), (2, 1), (1, 0), (1, 2) }) Assert.Equal(1, fx.At(row, col).obstacle!.hp);
    }

    [Fact]
    public void TwoMatchesBesideOneContainerHitItOnce()
    {
        using var fx = new EngineFixture(["rrrCggg", "gbgbrbr"]);
        var engine = fx.Engine;
        engine.isStable = false;
        var infos = engine.matcher.GetCollapseMatchInfos(fx.Grid, fx.Grid.activeRange)!;
        Assert.Equal(2, infos.Count);
        engine.EliminateMatches(infos);
        // The container touches both matches, yet is left with 1 hp, as after the single side hit
        // in the test above.
        Assert.Equal(1, fx.At(0, 3).obstacle!.hp);
        Assert.Empty(engine.sideElimCells);
    }
}
