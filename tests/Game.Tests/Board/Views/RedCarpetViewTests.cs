/*
 * Plays a level with its views to check how carpet squares are laid and outlined. The first test
 * sets the controller up for play, clears a cell through the engine, steps the runtime and then
 * compares model, views and outline. The second drives one square's view directly, without an
 * engine round.
 */
using Game.Tests.Framework;
using QDRuna.Board;
using QDRuna.Level;

namespace Game.Tests.Board.Views;

/// <summary>The shipped red-carpet level with its views: a cleared roll lays its squares, and the outline joins them.</summary>
public sealed class RedCarpetViewTests : IDisposable
{
    const float Dt = 1f / 60f;
    readonly FrameworkRuntime fw = new();

    public void Dispose() => fw.Dispose();

    [Fact]
    public void A_cleared_roll_lays_still_squares_along_its_row_joined_by_the_outline()
    {
        var scene = new BoardViewScene("LevelData/Level/Level38");
        scene.Controller.PlayStep = LevelPlayStep.Playing;
        scene.Controller.levelLog = new LevelLog();
        fw.Runtime.Step(Dt);
        var engine = QDRuna.Board.Engine.Instance;
        engine.isStable = false;
        engine.Run();
        engine.EliminateCell(scene.Model.GetCellAt(2, 4), ElimSource.Bomb);
        for (int i = 0; i < 120; i++) fw.Runtime.Step(Dt);

        // Columns 0 to 8 of row 2, so the carpet must spread both ways from the cleared cell in
        // column 4.
        var squares = Enumerable.Range(0, 9).Select(c => scene.Model.GetCellAt(2, c)!.addition).ToList();
        Assert.All(squares, s => Assert.Equal(AdditionType.RedCarpet, s!.type));
        var views = squares.Select(s => (RedCarpetAddition)scene.Grid.GetAddition(s)!).ToList();
        Assert.All(views, v => Assert.Equal(RedCarpetAddition.State.Still, v.state));
        var outline = scene.Controller.CurRedCarpetSmoothGrid;
        // A corner point between two laid squares of the row holds both squares' bits on each side of the row.
        Assert.Equal(1 | 2, outline.smoothAssetIDs[(1.5f, 3.5f)]);
        Assert.Equal(4 | 8, outline.smoothAssetIDs[(2.5f, 3.5f)]);
        Assert.True(outline.smoothViews[(2.5f, 3.5f)].ActiveSelf);
        Assert.False(views[4].childNode!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_laid_square_ignores_a_second_scroll()
    {
        var scene = new BoardViewScene("LevelData/Level/Level13");
        fw.Runtime.Step(Dt);
        var square = scene.Grid.items.Values.OfType<RedCarpetAddition>().First();
        square.SetState(RedCarpetAddition.State.Still);
        // Cleared by hand as a marker: a scroll that took effect could turn it on again.
        square.leftUpActive = false;
        square.ScrollPart2(true);
        square.BeginScroll();
        Assert.Equal(RedCarpetAddition.State.Still, square.state);
        Assert.False(square.leftUpActive);
    }
}
