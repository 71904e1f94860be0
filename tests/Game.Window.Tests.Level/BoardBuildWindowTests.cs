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
}
