/*
 * Checks that curtains switch after a move and that the cells behind them follow. A curtain
 * switches only if a view for it is registered on the controller's current grid, so the main test
 * builds that grid and the last test leaves it out.
 */
using Game.Tests.Board.Engine;
using Platform;
using QDRuna.Board;

namespace Game.Tests.Board.Obstacles;

/// <summary>After a move every curtain switches; the model follows the switch at its start.</summary>
public sealed class CurtainTests
{
    static readonly Dictionary<char, string?> Curtains = new()
    {
        ['o'] = """{"element":{"type":1,"color":1},"curtain":{"isOpen":true}}""",
        ['x'] = """{"element":{"type":1,"color":2},"curtain":{"isOpen":false}}""",
    };

    /// <summary>
    /// The view gets its model before it is registered, and is returned so that the test can read
    /// its state and step it.
    /// </summary>
    static CurtainView View(Grid grid, CurtainModel model)
    {
        var view = new GameObject("Curtain").AddComponent<CurtainView>();
        view.model = model;
        grid.AddCurtain(model, view);
        return view;
    }

    [Fact]
    public void A_move_closes_the_open_curtain_and_opens_the_closed_one_and_waits_one_second()
    {
        using var fx = new EngineFixture(["rgbrgb", "gbrgbr", "obrxrg"], extraLegend: Curtains);
        var grid = new GameObject("Grid").AddComponent<Grid>();
        grid.model = fx.Grid;
        fx.Controller.currGridView = grid;
        var open = View(grid, fx.At(2, 0).Curtain!);
        var closed = View(grid, fx.At(2, 3).Curtain!);
        // A curtain covers more than the cell that declares it: (1,1) lies behind the open one at
        // (2,0), and (1,4) behind the closed one at (2,3).
        Assert.True(fx.At(1, 1).swapable);
        Assert.False(fx.At(1, 4).swapable);

        Assert.True(fx.Engine.CheckRoundEndTasks());
        fx.Engine.commander.Update(0.5f);
        Assert.Equal(CurtainView.State.Closing, open.state);
        Assert.Equal(CurtainView.State.Opening, closed.state);
        // The cells have already swapped roles while both views are still in motion.
        Assert.False(fx.At(1, 1).swapable);
        Assert.True(fx.At(1, 4).swapable);

        fx.Engine.commander.Update(0.5f);
        Assert.True(fx.Engine.commander.isEmpty);
        // The commander does not carry the views to their end state here; each is stepped by its
        // own full time.
        open.Step(CurtainView.ClosingTime);
        closed.Step(CurtainView.OpeningTime);
        Assert.Equal(CurtainView.State.Closed, open.state);
        Assert.Equal(CurtainView.State.Opend, closed.state);
        Assert.False(fx.Engine.CheckRoundEndTasks());
    }

    [Fact]
    public void A_board_without_curtain_views_switches_nothing()
    {
        using var fx = new EngineFixture(["rgb", "gbr", "xrg"], extraLegend: Curtains);
        Assert.False(fx.Engine.CheckRoundEndTasks());
        // The curtain declared at (2,0) is also found from (0,0), and it is still closed.
        Assert.False(fx.At(0, 0).Curtain!.isOpen);
    }
}
