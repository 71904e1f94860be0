/*
 * Fills a mower by bombing red pieces in other rows, then triggers its sweep by calling
 * CheckStableStateBasedTasks directly. That call returns true only when the mower is full, and
 * Settle must drain the queue before each check so that the collected pieces have arrived.
 */
using Game.Tests.Board.Engine;
using QDRuna.Board;

namespace Game.Tests.Board.Obstacles;

/// <summary>A lawnmower fills with the plain pieces of its colour and, at the next stable board, sweeps its row.</summary>
public sealed class LawnmowerTests
{
    static readonly Dictionary<char, string?> Mowers = new()
    {
        ['m'] = """{"element":{"type":37,"color":1,"hp":2,"direction":4}}""",
        ['s'] = """{"element":{"type":1,"color":1},"obstacle":{"type":3,"color":1}}""",
    };

    static void Settle(EngineFixture fx)
    {
        for (int i = 0; i < 200 && !fx.Engine.commander.isEmpty; i++) fx.Engine.commander.Update(0.05f);
        Assert.True(fx.Engine.commander.isEmpty);
    }

    [Fact]
    public void A_full_lawnmower_sweeps_every_free_cell_to_the_edge_and_unlocks_them_all()
    {
        // The mower has hp 2, so it needs both reds, at (0,0) and (2,2). Here isInvincible serves
        // as the sign that it is full.
        using var fx = new EngineFixture(["rgbyg", "mgsyb", "gbrgy"], extraLegend: Mowers);
        var mower = fx.At(1, 0).element!;
        fx.Engine.isStable = false;
        fx.Engine.EliminateCell(fx.At(0, 0), ElimSource.Bomb);
        Settle(fx);
        Assert.False(mower.isInvincible);
        Assert.False(fx.Engine.CheckStableStateBasedTasks());

        fx.Engine.EliminateCell(fx.At(2, 2), ElimSource.Bomb);
        Settle(fx);
        Assert.True(mower.isInvincible);

        Assert.True(fx.Engine.CheckStableStateBasedTasks());
        Settle(fx);
        Assert.Null(fx.At(1, 0).element);
        Assert.All(new[] { 1, 3, 4 }, c => Assert.Null(fx.At(1, c).element));
        // The red piece under an obstacle in column 2 survives, yet the sweep passes it and clears
        // columns 3 and 4.
        Assert.NotNull(fx.At(1, 2).element);
        Assert.All(Enumerable.Range(0, 5), c => Assert.False(fx.At(1, c).isReciveLocked || fx.At(1, c).isDropLocked));
        Assert.NotNull(fx.At(0, 1).element);
    }
}
