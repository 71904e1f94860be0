using System.Drawing;
using System.Numerics;
using Engine.Tests.Window;
using Platform;
using Platform.UI;
using QDRuna.Board;
using QDRuna.Level;

namespace Game.Tests.Window;

/// <summary>
/// Level 1 on the landscape screen at three window sizes: the board whole on the screen between the HUD's
/// columns, the moves and goals whole on the screen, and a mouse drag between two cells swapping them.
/// </summary>
[Collection("Window")]
public class LevelLayoutWindowTests
{
    /// <summary>The HUD's widgets that stay on the screen through play; the boosters show or stand locked by the player's level.</summary>
    static readonly string[] HudWidgets =
    [
        "n_frame", "n_textLevel", "n_textStep", "n_goal1", "n_goal2", "btnSettings",
        "n_btnProp1", "n_btnProp2", "n_btnProp3", "n_lock1", "n_lock2", "n_lock3",
    ];

    /// <summary>Takes the layout's measures on the first frame of play, then lets the mouse player drag one swap.</summary>
    sealed class LayoutProbe : Behaviour
    {
        public MouseLevel.MousePlayer? player;
        public RectangleF screen, board;
        public readonly Dictionary<string, RectangleF> hud = [];
        public int movesAtStart = -1, movesAfterDrag = -1;
        public bool measured;

        protected override void Update()
        {
            var controller = LevelController.Current;
            if (controller?.level == null || !controller.IsOperatable(true)) return;
            if (!measured)
            {
                Measure(controller);
                movesAtStart = controller.level.moves;
                player!.maxMoves = 1;
            }
            else if (player!.dragged == 1 && movesAfterDrag < 0) movesAfterDrag = controller.level.moves;
        }

        void Measure(LevelController controller)
        {
            measured = true;
            screen = new RectangleF(0, 0, Runtime.Screen.Width, Runtime.Screen.Height);
            board = BoardOnScreen(controller);
            foreach (var name in HudWidgets)
                if (GamePanel.Instance!.GetChild(name) is { } widget && widget.OnStage && widget.IsDisplayed) hud[name] = OnStage(widget);
        }

        /// <summary>The cells of the board in view, as a stage rectangle (pixels, y down).</summary>
        RectangleF BoardOnScreen(LevelController controller)
        {
            var grid = controller.currGridView!;
            var range = grid.model!.range;
            var camera = Platform.Rendering.Camera.Main!;
            var low = camera.WorldToScreenPoint(grid.Transform.TransformPoint(new Vector3(range.minCol - 0.5f, range.minRow - 0.5f, 0)));
            var high = camera.WorldToScreenPoint(grid.Transform.TransformPoint(new Vector3(range.maxCol + 0.5f, range.maxRow + 0.5f, 0)));
            float left = MathF.Min(low.X, high.X), right = MathF.Max(low.X, high.X);
            float top = Runtime.Screen.Height - MathF.Max(low.Y, high.Y), bottom = Runtime.Screen.Height - MathF.Min(low.Y, high.Y);
            return RectangleF.FromLTRB(left, top, right, bottom);
        }

        static RectangleF OnStage(GObject widget)
        {
            var a = widget.LocalToGlobal(Vector2.Zero);
            var b = widget.LocalToGlobal(new Vector2(widget.Width, widget.Height));
            return RectangleF.FromLTRB(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
        }
    }

    [Theory]
    [InlineData(1280, 720, 1920, 1080)]
    [InlineData(1600, 900, 1920, 1080)]
    [InlineData(1024, 768, 1920, 1440)]
    public void The_board_lies_whole_between_the_hud_columns_and_a_drag_swaps_two_cells(int windowWidth, int windowHeight, int surfaceWidth, int surfaceHeight)
    {
        LayoutProbe? probe = null;
        WindowCapture.Run($"level-layout-{windowWidth}x{windowHeight}", runtime =>
        {
            var player = MouseLevel.OpenLevel(runtime, 1);
            player.maxMoves = 0;
            probe = player.GameObject.AddComponent<LayoutProbe>();
            probe.player = player;
        }, frames: 420, windowWidth, windowHeight);

        Assert.True(probe!.measured, "the level never came into play");
        Assert.Equal(new SizeF(surfaceWidth, surfaceHeight), probe.screen.Size);
        Assert.True(probe.screen.Contains(probe.board), $"board {probe.board} off the screen {probe.screen}");
        Assert.True(probe.board.Width > probe.screen.Width * 0.3f, $"board {probe.board} too small");
        foreach (var name in new[] { "n_frame", "n_textStep", "n_goal1", "n_goal2", "btnSettings" })
            Assert.True(probe.hud.ContainsKey(name), name + " not shown");
        foreach (var (name, rect) in probe.hud)
        {
            Assert.True(probe.screen.Contains(rect), $"{name} {rect} off the screen {probe.screen}");
            Assert.False(rect.IntersectsWith(probe.board), $"{name} {rect} over the board {probe.board}");
        }
        Assert.Equal(probe.movesAtStart - 1, probe.movesAfterDrag);
    }
}
