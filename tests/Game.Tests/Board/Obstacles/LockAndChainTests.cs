using Game.Tests.Board.Engine;
using Platform;
using QDRuna.Board;

namespace Game.Tests.Board.Obstacles;

/// <summary>
/// Locks tied to the chains of their colour: a chain breaks when every lock tied to it is destroyed. The board plays
/// its chains the same with the board view as with the engine alone (no level controller, no view), as the level
/// robot and the headless plays run it.
/// </summary>
public sealed class LockAndChainTests
{
    /// <summary>The board of the picture with its view built, or the engine alone with the level controller gone.</summary>
    static EngineFixture Board(string[] picture, bool withViews)
    {
        var fx = new EngineFixture(picture);
        if (withViews) BuildView(fx);
        else EngineObject.DestroyImmediate(fx.Controller.GameObject);
        return fx;
    }

    static Grid BuildView(EngineFixture fx)
    {
        var grid = new GameObject("Grid").AddComponent<Grid>();
        grid.model = fx.Grid;
        grid.InitChains();
        fx.Controller.currGridView = grid;
        return grid;
    }

    static void DestroyLock(EngineFixture fx, CellModel lockCell)
    {
        fx.Engine.isStable = false;
        fx.Engine.EliminateCell(lockCell, ElimSource.Bomb);
        for (int i = 0; i < 100 && !fx.Engine.commander.isEmpty; i++) fx.Engine.commander.Update(0.05f);
        Assert.True(fx.Engine.commander.isEmpty);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Two_locks_of_one_colour_on_a_run_must_both_be_destroyed_before_its_chains_break(bool withViews)
    {
        using var fx = Board(["LXXXL", "rgbyr"], withViews);
        Assert.Equal([fx.At(0, 1), fx.At(0, 2), fx.At(0, 3)], fx.Grid.GetConnectedObstacles(fx.At(0, 4).element!).OrderBy(c => c.col));
        Assert.All(Enumerable.Range(1, 3), c => Assert.Equal(2, fx.At(0, c).obstacle!.hp));

        DestroyLock(fx, fx.At(0, 0));
        Assert.All(Enumerable.Range(1, 3), c => Assert.Equal(1, fx.At(0, c).obstacle!.hp));
        Assert.True(fx.At(0, 2).HasDeadLock());

        DestroyLock(fx, fx.At(0, 4));
        Assert.All(Enumerable.Range(1, 3), c => Assert.Null(fx.At(0, c).obstacle));
        Assert.False(fx.At(0, 2).HasDeadLock());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_lock_breaks_only_the_chains_of_its_own_colour(bool withViews)
    {
        using var fx = Board(["LXYM", "rgby"], withViews);
        DestroyLock(fx, fx.At(0, 0));
        Assert.Null(fx.At(0, 1).obstacle);
        Assert.Equal(1, fx.At(0, 2).obstacle!.hp);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Planes_aim_at_a_lock_whose_chains_hold_a_piece_the_goals_need(bool withViews)
    {
        // The goal asks for yellow pieces: the blue lock's chain holds one, the red lock's a green piece.
        using var fx = Board(["LXYM", "rgby"], withViews);
        var finder = new PlaneLockFinder(fx.Level, false);
        Assert.Equal(1800, finder.GetCellPriority(fx.At(0, 3), null));
        Assert.Equal(-1, finder.GetCellPriority(fx.At(0, 0), null));
    }

    [Fact]
    public void Every_link_and_chained_cell_has_a_view_turned_where_the_walk_from_the_lock_first_went_up_or_down()
    {
        using var fx = new EngineFixture(["LXX", "rXX"]);
        var chains = BuildView(fx).chainController!;
        bool Turned(int r1, int c1, int r2, int c2)
        {
            var view = chains.GetChainViewByPos(fx.At(r1, c1).pos, fx.At(r2, c2).pos);
            Assert.True(view != null, $"no chain view between {r1},{c1} and {r2},{c2}");
            return view!.Transform.GetChild(0).LocalEulerAngles.Z != 0;
        }

        Assert.False(Turned(0, 0, 0, 1));
        Assert.False(Turned(0, 1, 0, 2));
        Assert.True(Turned(0, 2, 1, 2));
        Assert.False(Turned(1, 2, 1, 1));
        Assert.True(Turned(1, 1, 0, 1));
        Assert.Equal([false, false, true, false], [Turned(0, 1, 0, 1), Turned(0, 2, 0, 2), Turned(1, 2, 1, 2), Turned(1, 1, 1, 1)]);
        Assert.Null(chains.GetChainViewByPos(fx.At(0, 0).pos, fx.At(1, 0).pos));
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
