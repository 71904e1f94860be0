using Engine.Tests.Window;
using Game.Tests.Board.Views;
using Platform;
using Platform.Rendering;
using QDRuna.Board;

namespace Game.Tests.Window;

[Collection("Window")]
public class BoardBuildWindowTests
{
    /// <summary>
    /// The shipped levels drawn from their files: tiles, pieces, floor layers, obstacles, walls, conveyors, dye rugs,
    /// portals, a curtain, a plank, a door and its key and the bubble nozzle all stand at their cells.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(36)]
    [InlineData(30)]
    [InlineData(73)]
    public void A_level_file_board_is_drawn_in_the_window(int level)
    {
        BoardViewScene? scene = null;
        var frame = WindowCapture.Run($"board-level{level}", runtime =>
        {
            scene = new BoardViewScene($"LevelData/Level/Level{level}");
        }, frames: 5);

        var camera = scene!.Camera;
        foreach (var view in scene.Grid.items.Values.Where(v => v.GameObject.ActiveInHierarchy))
        {
            var p = camera.WorldToScreenPoint(view.Transform.Position);
            if (p.X < 0 || p.Y < 0 || p.X >= frame.Width || p.Y >= frame.Height) continue;
            Assert.NotEqual(camera.BackgroundColor.ToRgba32(), frame.GetPixel((int)p.X, (int)p.Y).ToRgba32());
        }
        Assert.Contains(scene.Grid.items.Values, v => v is Element);
        Assert.True(scene.Grid.GetHolder(GridHolderType.Tiles).ChildCount > 0);
    }

    /// <summary>
    /// Level 5's cells below its frozen row, emptied and left so by the falling rules until the ice breaks, are drawn
    /// shaded and hatched while the board rests: darker than the bare floor of a cell beside them.
    /// </summary>
    [Fact]
    public void Level_fives_cells_held_below_the_frozen_row_are_drawn_shaded()
    {
        BoardViewScene? scene = null;
        var frame = WindowCapture.Run("board-level5-held", runtime =>
        {
            scene = new BoardViewScene("LevelData/Level/Level5");
            runtime.Step(1f / 60f);
            foreach (var col in new[] { 3, 4, 5 })
            {
                var cell = scene.Model.GetCellAt(3, col)!;
                scene.Grid.DestroyItem(scene.Grid.GetElement(cell.element), true);
                cell.ReplaceElement(null);
            }
        }, frames: 5);

        var camera = scene!.Camera;
        // The mean of the four corners of a cell, where only its floor shows: a piece is smaller than its cell (the
        // frame's rows run from the top, the screen's from the bottom).
        float Corners(int row, int col)
        {
            float sum = 0;
            foreach (var (dx, dy) in new[] { (-0.4f, -0.4f), (0.4f, -0.4f), (-0.4f, 0.4f), (0.4f, 0.4f) })
            {
                var p = camera.WorldToScreenPoint(scene.Grid.Transform.TransformPoint(new System.Numerics.Vector3(col + dx, row + dy, 0)));
                var c = frame.GetPixel((int)p.X, frame.Height - 1 - (int)p.Y);
                sum += c.R + c.G + c.B;
            }
            return sum / 4;
        }
        // Cell (2, 5) lies on a floor tile of the same tone as the held cell (3, 4).
        float floor = Corners(2, 5), held = Corners(3, 4);
        Assert.True(held < floor * 0.8f, $"a held cell's brightness {held}, the bare floor's {floor}");
    }
}
