using Game.Tests.Board.Engine;
using Platform;
using QDRuna.Board;

namespace Game.Tests.Board.Obstacles;

/// <summary>Locks tied to the chains of their colour: a chain breaks when every lock tied to it is destroyed.</summary>
public sealed class LockAndChainTests
{
    static ChainController Chains(EngineFixture fx)
    {
        var grid = new GameObject("Grid").AddComponent<Grid>();
        grid.model = fx.Grid;
        grid.InitChains();
        fx.Controller.currGridView = grid;
        return grid.chainController!;
    }

    static void DestroyLock(EngineFixture fx, CellModel lockCell)
    {
        fx.Engine.isStable = false;
        fx.Engine.EliminateCell(lockCell, ElimSource.Bomb);
        for (int i = 0; i < 100 && !fx.Engine.commander.isEmpty; i++) fx.Engine.commander.Update(0.05f);
        Assert.True(fx.Engine.commander.isEmpty);
    }

    [Fact]
    public void Two_locks_of_one_colour_on_a_run_must_both_be_destroyed_before_its_chains_break()
    {
        using var fx = new EngineFixture(["LXXXL", "rgbyr"]);
        var controller = Chains(fx);
        Assert.Equal(3, controller.GetConnectedObstacles(fx.At(0, 0).element!).Count);
        Assert.All(Enumerable.Range(1, 3), c => Assert.Equal(2, fx.At(0, c).obstacle!.hp));

        DestroyLock(fx, fx.At(0, 0));
        Assert.All(Enumerable.Range(1, 3), c => Assert.Equal(1, fx.At(0, c).obstacle!.hp));
        Assert.True(fx.At(0, 2).HasDeadLock());

        DestroyLock(fx, fx.At(0, 4));
        Assert.All(Enumerable.Range(1, 3), c => Assert.Null(fx.At(0, c).obstacle));
        Assert.False(fx.At(0, 2).HasDeadLock());
    }

    [Fact]
    public void A_lock_breaks_only_the_chains_of_its_own_colour()
    {
        using var fx = new EngineFixture(["LXYM", "rgby"]);
        var controller = Chains(fx);
        Assert.Equal([fx.At(0, 1)], controller.GetConnectedObstacles(fx.At(0, 0).element!));
        DestroyLock(fx, fx.At(0, 0));
        Assert.Null(fx.At(0, 1).obstacle);
        Assert.Equal(1, fx.At(0, 2).obstacle!.hp);
    }

    [Fact]
    public void Link_and_cell_keys_of_neighbouring_cells_never_collide()
    {
        using var fx = new EngineFixture(["rg", "by"]);
        var controller = new ChainController();
        var a = new GridPosition(1, 0);
        var b = new GridPosition(1, 1);
        var link = controller.GetChainKey(a, b);
        Assert.True(link.row % 2 != 0 || link.col % 2 != 0);
        Assert.NotEqual(link, controller.GetChainKey(a, a));
        Assert.NotEqual(link, controller.GetChainKey(b, b));
    }
}
