using Game.Tests.Framework;
using QDRuna.Board;

namespace Game.Tests.Board.Views;

/// <summary>
/// Level 5's frozen row: a cell below it that the falling rules leave empty until the ice breaks is drawn shaded while
/// the board rests, and plainly again once it moves or takes a piece.
/// </summary>
public sealed class HeldCellShadeTests : IDisposable
{
    const float Dt = 1f / 60f;
    readonly FrameworkRuntime fw = new();
    readonly BoardViewScene scene;

    public HeldCellShadeTests()
    {
        scene = new BoardViewScene("LevelData/Level/Level5");
        fw.Runtime.Step(Dt);
    }

    public void Dispose() => fw.Dispose();

    /// <summary>Something the board plays out until the test ends it: the round runs meanwhile.</summary>
    sealed class Playing : BaseCommand;

    HeldCellShades Shades => scene.Grid.GetComponent<HeldCellShades>()!;

    /// <summary>Empties the cell under the middle of the frozen row, as a match under it leaves it.</summary>
    CellModel EmptyUnderTheIce()
    {
        var cell = scene.Model.GetCellAt(3, 4)!;
        Assert.NotNull(scene.Model.GetCellAt(4, 4)!.obstacle);
        scene.Grid.DestroyItem(scene.Grid.GetElement(cell.element), true);
        cell.ReplaceElement(null);
        return cell;
    }

    [Fact]
    public void An_empty_cell_of_a_board_at_rest_is_shaded_and_a_full_one_is_not()
    {
        var held = EmptyUnderTheIce();
        fw.Runtime.Step(Dt);
        Assert.True(Shades.IsShaded(held));
        Assert.False(Shades.IsShaded(scene.Model.GetCellAt(2, 4)!));
        Assert.False(Shades.IsShaded(scene.Model.GetCellAt(4, 4)!));
    }

    [Fact]
    public void The_shade_goes_while_the_board_moves_and_once_the_cell_takes_a_piece()
    {
        var held = EmptyUnderTheIce();
        fw.Runtime.Step(Dt);
        var engine = QDRuna.Board.Engine.Instance;
        engine.AddCommond(new Playing());
        engine.isStable = false;
        fw.Runtime.Step(Dt);
        Assert.True(engine.isRoundRunning);
        Assert.False(Shades.IsShaded(held));

        held.AddElement(ElementModel.CreateJelly(ElementColor.Red));
        engine.isStable = true;
        fw.Runtime.Step(Dt);
        Assert.False(engine.isRoundRunning);
        Assert.False(Shades.IsShaded(held));
    }
}
