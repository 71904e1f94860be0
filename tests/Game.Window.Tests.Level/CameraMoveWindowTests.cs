/*
 * Opens level 42 with a mouse player held at zero moves and lets a probe behaviour take over once
 * the board is at rest. The probe strips the floor tiles from the active range, allows the player
 * one move, and records the camera's height and the active range before and after the scroll that
 * follows. The assertions read those fields when WindowCapture.Run has returned.
 */
using Engine.Tests.Window;
using Platform;
using QDRuna.Board;
using QDRuna.Level;

namespace Game.Tests.Window;

/// <summary>The two-screen sample level in the window: once its lower screen is cleared, a mouse move scrolls it up.</summary>
[Collection("Window")]
public class CameraMoveWindowTests
{
    /// <summary>Clears the lower screen's floor tiles once play rests, then notes the camera's move and the active range after it.</summary>
    sealed class ScreenProbe : Behaviour
    {
        public bool cleared, moveStarted, moveDone;
        public GridRange rangeBefore = GridRange.invalid, rangeAfter = GridRange.invalid;
        public float cameraYBefore, cameraYAfter;
        /// <summary>
        /// Set by the test right after the component is added; Update relies on it when it grants
        /// the move.
        /// </summary>
        public MouseLevel.MousePlayer? player;

        protected override void Update()
        {
            if (LevelController.Current is not { gridCamera: { } camera } controller || controller.level?.currentGrid is not { } grid) return;
            // The cleared flag makes this block run once, so the event handlers are attached only
            // once.
            if (!cleared && controller.IsOperatable(true) && camera.isLevelBeginSequenceOver && !camera.isMoving)
            {
                cleared = true;
                rangeBefore = grid.activeRange;
                cameraYBefore = camera.Transform.Position.Y;
                // Both bounds are inclusive and missing cells are skipped. A cell may need several
                // crushes, so the inner loop repeats until no addition is left.
                for (int row = rangeBefore.minRow; row <= rangeBefore.maxRow; row++)
                    for (int col = rangeBefore.minCol; col <= rangeBefore.maxCol; col++)
                        if (grid.GetCellAt(row, col) is { } cell)
                            while (cell.HasAddition()) cell.CrushAddition();
                // Raises the limit from 0, so the player's single drag comes after the clearing.
                player!.maxMoves = 1;
                camera.MoveStartEvent += _ => moveStarted = true;
                camera.MoveCompleteEvent += _ =>
                {
                    moveDone = true;
                    // Read when the move completes, so it is the range the scroll arrived at.
                    rangeAfter = grid.activeRange;
                    cameraYAfter = camera.Transform.Position.Y;
                };
            }
        }
    }

    [Fact]
    public void The_two_screen_level_scrolls_up_after_its_lower_screen_is_cleared()
    {
        ScreenProbe? probe = null;
        WindowCapture.Run("level-camera-move", runtime =>
        {
            var player = MouseLevel.OpenLevel(runtime, 42);
            player.maxMoves = 0;
            probe = new GameObject("ScreenProbe").AddComponent<ScreenProbe>();
            probe.player = player;
            // Keeps the probe alive if a scene load follows.
            EngineObject.DontDestroyOnLoad(probe.GameObject);
        }, frames: 1500);
        Assert.True(probe!.cleared);
        Assert.Equal(1, probe.player!.dragged);
        Assert.True(probe.moveStarted && probe.moveDone, $"started {probe.moveStarted}, done {probe.moveDone}");
        Assert.Equal(new GridRange(0, 0, 8, 9), probe.rangeBefore);
        Assert.Equal(new GridRange(7, 0, 9, 9), probe.rangeAfter);
        // Asks for a rise of more than one unit, so a slight drift does not pass as a scroll.
        Assert.True(probe.cameraYAfter > probe.cameraYBefore + 1f, $"camera {probe.cameraYBefore} -> {probe.cameraYAfter}");
    }
}
