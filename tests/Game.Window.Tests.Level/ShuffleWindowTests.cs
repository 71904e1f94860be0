/*
 * Checks that a shuffle moves the pieces off their cells, blocks play meanwhile, sets them back
 * down and is recorded once. The probe starts the shuffle itself, then samples the board at a
 * fixed frame in flight and again on the first frame the controller no longer reports shuffling.
 * The test compares those samples after the run.
 */
using Engine.Tests.Window;
using Platform;
using QDRuna.Level;

namespace Game.Tests.Window;

/// <summary>The small sample board in the window: a shuffle's pieces circle off their cells and land back on the new ones.</summary>
[Collection("Window")]
public class ShuffleWindowTests
{
    /// <summary>Shuffles once play rests, then notes how far the pieces stray mid-flight and where they land.</summary>
    sealed class ShuffleProbe : Behaviour
    {
        /// <summary>
        /// The -1 values mean "not yet"; frame numbers count the probe's own updates, including
        /// those before a board exists.
        /// </summary>
        public int startedAt = -1, frame, landedAt = -1;
        public float strayMidway, strayAfter = -1;
        public bool heldMidway;
        public int recorded = -1;

        protected override void Update()
        {
            frame++;
            if (LevelController.Current is not { } controller || controller.currGridView is not { } view || controller.level?.currentGrid is not { } grid) return;
            if (startedAt < 0)
            {
                // DoShuffle is called only on an operatable board and tried again each frame until
                // it returns true.
                if (controller.IsOperatable(true) && controller.DoShuffle()) startedAt = frame;
                return;
            }
            if (frame == startedAt + 90)
            {
                strayMidway = Stray(view, grid);
                heldMidway = !controller.IsOperatable(true);
            }
            // landedAt is set once, so later frames can't overwrite the landing sample.
            if (landedAt < 0 && !controller.isShuffling)
            {
                landedAt = frame;
                strayAfter = Stray(view, grid);
                recorded = QDRuna.Sdk.GamePlayTracker.Instance?.GetShuffleNum() ?? -1;
            }
        }

        /// <summary>
        /// The largest distance of a piece from its cell, as |dx| + |dy| in cell units: a piece at
        /// (3.5, 2.25) whose cell is column 3, row 2 strays 0.75. Empty cells and elements without
        /// a view are skipped.
        /// </summary>
        static float Stray(QDRuna.Board.Grid view, QDRuna.Board.GridModel grid)
        {
            float most = 0;
            foreach (var row in grid.cells)
                foreach (var cell in row)
                    if (cell != null && view.GetElement(cell.element) is { } piece)
                        most = MathF.Max(most, MathF.Abs(piece.Transform.LocalPosition.X - cell.col) + MathF.Abs(piece.Transform.LocalPosition.Y - cell.row));
            return most;
        }
    }

    [Fact]
    public void A_shuffle_circles_the_pieces_while_the_board_takes_no_touch_and_lands_them_on_their_cells_and_the_level_scene_records_it()
    {
        ShuffleProbe? probe = null;
        WindowCapture.Run("level-shuffle", runtime =>
        {
            MouseLevel.OpenLevel(runtime, 62).maxMoves = 0;
            probe = new GameObject("ShuffleProbe").AddComponent<ShuffleProbe>();
            EngineObject.DontDestroyOnLoad(probe.GameObject);
        }, frames: 900);
        Assert.True(probe!.startedAt > 0);
        Assert.True(probe.heldMidway);
        Assert.True(probe.strayMidway > 1f, $"stray {probe.strayMidway}");
        // A shuffle that never landed leaves landedAt at -1 and fails here, before strayAfter's
        // starting value is looked at.
        Assert.InRange(probe.landedAt - probe.startedAt, 180, 195);
        Assert.True(probe.strayAfter < 0.001f, $"stray {probe.strayAfter}");
        Assert.Equal(1, probe.recorded);
    }
}
